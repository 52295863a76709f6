using System;
using Engine;
using Tamber.Singleton;

/// <summary>
/// Owns the player record: loads and saves it, changes hearts, currencies and boosters with their events, runs the
/// timers that outlive the app, detects a new day at start-up, records daily-quest progress and decor unlocks, and
/// answers the catalogue look-ups.
/// </summary>
public partial class DataManager : PersistentSingletonMB<DataManager>
{
    /// <summary>The settings key of the stored record.</summary>
    public const string SaveKey = "GameData";
    public const int MAX_HEART = 5;

    /// <summary>The live record; null until <see cref="LoadData"/>.</summary>
    public GameData gameData;
    public bool isLoaded;

    // In-memory times; the record's integer fields are only their stored form.
    public DateTime heartRegenTimestamp;
    public DateTime heartUnlimitedOverTimestamp;
    public DateTime minigame_sort_lastPlayTimeMinigame;
    public DateTime minigame_catjam_lastPlayTimeMinigame;

    public DateTime MissionEndTimestamp { get; set; }
    public DateTime SpinAdsCooldown { get; set; }
    public DateTime RemoveBoosterAdsCooldown { get; set; }
    public DateTime UndoBoosterAdsCooldown { get; set; }
    public DateTime ShuffleBoosterAdsCooldown { get; set; }

    public event Action OnMissionChanged;
    public event Action<bool> OnHeartUnlimitedChanged;
    public event Action<int> OnHeartUnlimitedTimeChanged;
    public event Action<int> OnHeartAmountChanged;
    public event Action<int> OnHeartRegenTimeChanged;
    public event Action<int> OnDiamondChanged;
    public event Action<int> OnCoinChanged;
    public event Action<int> OnRemoveChanged;
    public event Action<int> OnUndoChanged;
    public event Action<int> OnShuffleChanged;
    public event Action<int> OnRoomUnlocked;
    public event Action<int, int> OnGroupUnlocked;
    public event Action<int, int> OnOptionAdsUnlocked;
    public event Action<int, int, int> OnOptionChanged;

    private static IDataAnalytics Analytics => DataAnalytics.Current;

    protected override void Awake()
    {
        base.Awake();
        World.Current.AddSystem(FrameStage.EndOfFrame, int.MaxValue, SaveAtEndOfFrame);
        LoadMissingCatalogues();
    }

    protected override void Update()
    {
        if (!isLoaded || gameData is null) return;
        DateTime now = GameClock.Now;
        UpdateHeartRegen(now);
        UpdateHeartUnlimited(now);
        if (now >= MissionEndTimestamp) RotateMissionPeriod(now);
        UpdateMinigameTurns(now);
        gameData.totalPlayTimeInDay += Time.deltaTime;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveData();
    }

    protected override void OnApplicationQuit() => SaveData();
}
