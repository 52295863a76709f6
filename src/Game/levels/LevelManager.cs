using System;
using System.Collections.Generic;
using Engine;
using Levels;
using Levels.Dealing;
using Tamber.Singleton;

/// <summary>
/// Prepares the one level of a game scene: maps the player's level onto the packaged list, adds keys and locks,
/// chooses the mission kind and the other kinds with their amounts (through the shared dealing code, so the game
/// and the level tools deal alike), then has the board spawn it. During spawning it deals the board.
/// </summary>
public partial class LevelManager : SingletonSerializedMB<LevelManager>
{
    public const string LEVEL_LIST_PATH = "levels/levels.json";
    public const string SECOND_STAGE_LIST_PATH = "levels/levels_second_stage.json";
    public const int MIN_GOLD_MISSION_LEVEL = 4;

    /// <summary>The level list and the second-stage list, as packaged text files.</summary>
    public string[] levelTextAssets = { LEVEL_LIST_PATH, SECOND_STAGE_LIST_PATH };
    public int missionCardId;
    public DateTime levelStartTimestamp;
    public GameData gameData;
    public CatMissionData currentCatMission;
    /// <summary>The level list being played (the packaged one unless <see cref="levelTextAssets"/> names another).</summary>
    public LevelListFile levelList;
    public LevelData currentLevelData;
    public int realLevelIndex;

    private SpawnKindPool pool;
    private DealSettings settings;
    private RandomSource dealRandom;

    /// <summary>The kinds of the level, mission kind first.</summary>
    public List<int> spawnList => pool?.spawnList;
    /// <summary>Tiles of each kind still to be placed by a draw.</summary>
    public OrderedDictionary<int, int> amountById => pool?.amountById;
    /// <summary>In gold-mission levels, the same amounts without the gold kind.</summary>
    public OrderedDictionary<int, int> amountByIdNoGold => pool?.amountByIdNoGold;

    /// <summary>Tiles of the mission kind in this level (gold tiles in a gold mission).</summary>
    public int MissionAmount => pool?.MissionAmount ?? 0;
    /// <summary>Tiles of the cat mission's kind in this level.</summary>
    public int CatMissionTileAmount => pool?.CatMissionTileAmount ?? 0;
    public int CatMissionCardId => currentCatMission?.cardId ?? -1;

    /// <summary>Seeds of this level's deal and of its extra-kind draw; the level tools replay a deal from them.</summary>
    public int DealSeed { get; private set; }
    public int KindListSeed { get; private set; }
    /// <summary>What the deal was told about the player; null until a level was prepared.</summary>
    public DealSettings Settings => settings;

    protected override void Awake()
    {
        gameData = DataManager.Instance.gameData;
    }

    protected override void Start()
    {
        BoardLaunch.ApplyLevelOption(gameData);
        LoadLevel(gameData.levelIndex);
    }

    protected override void OnApplicationQuit()
    {
        if (pool is null || BoardScreens.IsWinPopupOpen) return;
        bool gold = IsGoldMission();
        var missions = Mission.SceneGame.MissionController.Instance;
        int collected = gold ? missions.GoldMission.CurrentGoldAmount : missions.NormalMission.CurrentAmount;
        FirebaseManager.Instance?.LevelFail(gameData.levelIndex, GetLevelDuration(), MissionAmount - collected, gold ? collected : 0);
    }

    /// <summary>Prepares level <paramref name="levelIndex"/> and has the board spawn it; a broken level is refused
    /// with a logged error and the error banner.</summary>
    public void LoadLevel(int levelIndex)
    {
        if (gameData.levelCheckpoint < gameData.levelIndex)
        {
            gameData.levelCheckpoint = levelIndex;
            DataManager.Instance.MarkDirty();
            FirebaseManager.Instance?.CheckpointStartLevel(levelIndex);
        }
        FirebaseManager.Instance?.LevelStart(levelIndex);
        FirebaseManager.Instance?.LoadTime_Game(levelIndex, GameManager.Instance.GetCurrentDateTime());

        levelList = LevelListFile.Load(levelTextAssets[0]);
        if (!levelList.Success)
        {
            Refuse(levelList.Error);
            return;
        }
        realLevelIndex = RandomLevelIndexIfNeeded(levelIndex);
        if (!levelList.TryLevel(realLevelIndex, out currentLevelData, out string levelError))
        {
            Refuse(levelError);
            return;
        }

        DealResult prepared;
        try
        {
            settings = BuildDealSettings(levelIndex);
            DealSeed = World.Current.Random.Range(0, int.MaxValue);
            KindListSeed = World.Current.Random.Range(0, int.MaxValue);
            dealRandom = new RandomSource(DealSeed);
            prepared = LevelPreparation.Prepare(currentLevelData, settings, dealRandom, new RandomSource(KindListSeed));
        }
        catch (Exception e)
        {
            // Damaged data the start-up check did not foresee still ends on the level's error banner, never on the cover.
            Refuse($"LevelManager Error: level {levelIndex + 1} cannot be prepared: {e.Message}");
            return;
        }
        if (!prepared.Success)
        {
            Refuse(prepared.error);
            return;
        }
        pool = prepared.pool;
        missionCardId = pool.missionCardId;
        if (settings.isGoldMission) gameData.goldMissionCardId = pool.goldCardId;

        CoreManager.Instance.SpawnLevel(currentLevelData);
        levelStartTimestamp = GameManager.Instance.GetCurrentDateTime();
    }

    /// <summary>Deals the prepared level as spawning lays it out; false with the reason when it cannot be dealt.</summary>
    public bool TryDealBoard(LevelData levelData, out DealtBoard board, out string error)
    {
        board = null;
        error = null;
        if (pool is null) { error = "LevelManager Error: no level was prepared"; }
        else if (BoardDealer.TryDeal(levelData, settings, pool, dealRandom, out board, out error)) return true;
        Debug.LogError(error);
        return false;
    }

    /// <summary>The real level index for a player level: the level itself inside the list, a drawn replay past its end.</summary>
    public int RandomLevelIndexIfNeeded(int levelIndex)
        => LevelIndexMapper.RandomLevelIndexIfNeeded(levelIndex, levelList?.Count ?? 0, gameData.levelRandomList, World.Current.Random);

    /// <summary>Played as a gold mission: past level 4, in a gold period, with a current gold mission.</summary>
    public bool IsGoldMission() => gameData.levelIndex > MIN_GOLD_MISSION_LEVEL && gameData.isGoldMission && DataManager.Instance.GetCurrentGoldMissionData() is not null;

    /// <summary>True when the second-stage list holds a real level at the current real level index.</summary>
    public bool HaveSecondStage() => LevelListFile.Load(levelTextAssets[1]).HasStage(realLevelIndex);

    /// <summary>Whole seconds since spawning of the level began.</summary>
    public int GetLevelDuration() => (int)(GameManager.Instance.GetCurrentDateTime() - levelStartTimestamp).TotalSeconds;

    public int GetCardIdToSpawn(IReadOnlyDictionary<int, int> aroundDict) => pool.GetCardIdToSpawn(aroundDict);
    public int GetCardIdToSpawnNoGold(IReadOnlyDictionary<int, int> aroundDict) => pool.GetCardIdToSpawnNoGold(aroundDict);
    public int GetGoldIdToSpawn(IReadOnlyDictionary<int, int> aroundDict) => pool.GetGoldIdToSpawn(aroundDict);
    public void UpdateDictionary(int cardIdToSpawn) => pool.UpdateDictionary(cardIdToSpawn);

    private DealSettings BuildDealSettings(int levelIndex)
    {
        currentCatMission = gameData.isCatMissionStart ? null : DataManager.Instance.GetCurrentCatMission();
        CardDataWrapperSo cards = DataManager.Instance.CardDataWrapperSo;
        int normalIndex = gameData.normalMissionIndex;
        var normalKinds = gameData.normalMissionCardIds;
        return new DealSettings
        {
            levelIndex = levelIndex,
            isGoldMission = IsGoldMission(),
            normalMissionCardId = normalKinds is not null && normalIndex >= 0 && normalIndex < normalKinds.Count ? normalKinds[normalIndex] : -1,
            catMissionCardId = currentCatMission?.cardId ?? -1,
            commonIndexs = new List<int>(cards.commonIndexs),
            currentCardIds = new List<int>(DataManager.Instance.GetCurrentCardIds()),
            cardCatalogueSize = cards.Count,
        };
    }

    private void Refuse(string error)
    {
        Debug.LogError(error);
        BoardScreens.ShowLevelError(error);
    }
}
