using System;
using System.Collections.Generic;

/// <summary>
/// The saved player record. Fields are stored in this order, as one JSON object under the settings key "GameData";
/// the field initialisers are a brand-new record's values.
/// </summary>
[Serializable]
public partial class GameData
{
    public int levelIndex = 0;
    public int levelCheckpoint = -1;
    public List<int> levelRandomList = new();
    public int minigame_sort_playTurnCount = 0;
    public int minigame_sort_levelIndex = 0;
    public int minigame_sort_lastPlayTime = 0;
    public int minigame_catjam_playTurnCount = 0;
    public int minigame_catjam_levelIndex = 0;
    public int minigame_catjam_lastPlayTime = 0;
    public int diamondAmount = 0;
    public int coinAmount = 0;
    public bool isHeartRegening = false;
    public bool isHeartUnlimited = false;
    public int heartAmount = 5;
    public int heartRegenTimestamp = 0;
    public int heartUnlimitedOverTimestamp = 0;
    public int heartRefillWatchAds = 3;
    public int heartRefillUseDiamond = 3;
    public bool isSelectCat = true;
    public int catIndex = 0;
    public bool isOfferCoin = false;
    public bool isCheckpointReward = false;
    public int checkpointIndex = -1;
    public int selectingRoomIndex = 0;
    public int offerCoinAmount = 3;
    public List<RoomState> roomStateList = new();
    public bool isGoldMission = false;
    public int normalSetIndex = 0;
    public int normalMissionIndex = 0;
    public int goldSetIndex = 0;
    public int goldMissionIndex = 0;
    public int normalMissionCollecting = 0;
    public int normalMissionCollected = 0;
    public int goldMissionCollecting = 0;
    public int goldMissionCollected = 0;
    public int missionEndTimestamp = 0;
    public int goldMissionCardId = 0;
    public List<int> normalMissionCardIds = new();
    public bool isCatMissionStart = true;
    public int catMissionIndex = 0;
    public int catMissionStartLevel = 0;
    public int catMissionPreviousLevel = 0;
    public bool musicEnabled = true;
    public bool soundEnabled = true;
    public bool vibrationEnabled = true;
    public int removeAmount = 0;
    public int undoAmount = 0;
    public int shuffleAmount = 0;
    public int removeBoosterAdsCooldown = 0;
    public int undoBoosterAdsCooldown = 0;
    public int shuffleBoosterAdsCooldown = 0;
    public int spinFreeAmount = 1;
    public int spinAdsAmount = 3;
    public int spinAdsCooldown = 0;
    public bool dr_TodayCollected = false;
    public int dr_DaysCollected = 0;
    public int dr_DaysLastOpen = 0;
    public int daily_XP_value = 0;
    public List<int> daily_chest_state = new();
    public List<int> daily_quest_state = new();
    public List<QuestData> daily_quest_list = new();
    public bool isFirstLoad = true;
    public int daysInstall = 0;
    public int daysLastOpen = 0;
    public int daysPlayed = 1;
    public int totalDays = 0;
    public int totalSession = 0;
    public int firstOpenTimestamp = 0;
    public float totalPlayTimeInDay = 0;
    public int daysDoneQuest = 0;
    /// <summary>Tile kinds the player has matched at least once, in the order found: the collection page shows them.</summary>
    public List<int> foundCardIds = new();

    /// <summary>An empty shell for the JSON reader; every field at its brand-new value, no quests yet.</summary>
    public GameData() { }

    /// <summary>A brand-new record for a first start at <paramref name="openTime"/>, with the catalogues of the data manager.</summary>
    public GameData(DateTime openTime) : this(openTime, DataManager.Instance.DailyQuest_SO, DataManager.Instance.CommonCardIds) { }

    /// <summary>A brand-new record for a first start at <paramref name="openTime"/>: today's quests start at the first
    /// rung of every ladder (the catalogue's rungs are put back to the first one too).</summary>
    public GameData(DateTime openTime, DailyQuestDataWrapperSO dailyQuests, IReadOnlyList<int> commonIndexs)
    {
        daily_quest_list = DailyQuestList.Build(dailyQuests, commonIndexs, resetLadders: true);
        SetCreationTime(openTime);
    }

    /// <summary>
    /// The values an older stored record takes for keys it lacks: those of a record made at <paramref name="now"/>,
    /// except that the catalogue's ladder rungs are left as they are.
    /// </summary>
    public static GameData DefaultsForStoredRecord(DateTime now, DailyQuestDataWrapperSO dailyQuests, IReadOnlyList<int> commonIndexs)
    {
        var data = new GameData { daily_quest_list = DailyQuestList.Build(dailyQuests, commonIndexs, resetLadders: false) };
        data.SetCreationTime(now);
        return data;
    }

    private void SetCreationTime(DateTime openTime)
    {
        isFirstLoad = true;
        daysInstall = daysLastOpen = GameTime.DayNumber(openTime);
        daysPlayed = 1;
        totalDays = 0;
        totalSession = 0;
        firstOpenTimestamp = GameTime.ToTimestamp(openTime);
        totalPlayTimeInDay = 0;
        daysDoneQuest = 0;
    }
}
