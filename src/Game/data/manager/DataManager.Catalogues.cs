using System.Collections.Generic;

public partial class DataManager
{
    public const string CatsFile = "data/cats.json";
    public const string NormalMissionsFile = "data/normal_missions.json";
    public const string GoldMissionsFile = "data/gold_missions.json";
    public const string WeeklyRewardsFile = "data/weekly_rewards.json";
    public const string CatMissionsFile = "data/cat_missions.json";
    public const string DailyQuestsFile = "data/daily_quests.json";
    public const string DailyQuestRewardsFile = "data/daily_quest_rewards.json";

    public CatDataWrapperSo catDataWrapperSo;
    public CardDataWrapperSo cardDataWrapperSo;
    public MissionDataWrapperSO normalMissionWrapperSo;
    public MissionDataWrapperSO goldMissionWrapperSo;
    public WeeklyRewardListSO weeklyRewardListSo;
    public CatMissionWrapperSO catMissionWrapperSo;
    public DailyQuestDataWrapperSO dailyQuest_SO;
    public DailyQuestRewardListSO dailyQuestReward_SO;

    public CardDataWrapperSo CardDataWrapperSo => cardDataWrapperSo;
    public WeeklyRewardListSO WeeklyRewardListSo => weeklyRewardListSo;
    public DailyQuestDataWrapperSO DailyQuest_SO => dailyQuest_SO;
    public DailyQuestRewardListSO DailyQuestReward_SO => dailyQuestReward_SO;

    /// <summary>Tile kinds found in every level, used for missions and quests; empty without a tile catalogue.</summary>
    public IReadOnlyList<int> CommonCardIds => (IReadOnlyList<int>)cardDataWrapperSo?.commonIndexs ?? System.Array.Empty<int>();

    /// <summary>Reads every catalogue that was not handed in from its packaged file.</summary>
    private void LoadMissingCatalogues()
    {
        catDataWrapperSo ??= CatalogueFiles.Read<CatDataWrapperSo>(CatsFile);
        cardDataWrapperSo ??= CatalogueFiles.ReadIfPresent<CardDataWrapperSo>(CardDataWrapperSo.PACKAGED_PATH);
        normalMissionWrapperSo ??= CatalogueFiles.Read<MissionDataWrapperSO>(NormalMissionsFile);
        goldMissionWrapperSo ??= CatalogueFiles.Read<MissionDataWrapperSO>(GoldMissionsFile);
        weeklyRewardListSo ??= WeeklyRewardListSO.Checked(CatalogueFiles.Read<WeeklyRewardListSO>(WeeklyRewardsFile));
        catMissionWrapperSo ??= CatalogueFiles.Read<CatMissionWrapperSO>(CatMissionsFile);
        dailyQuest_SO ??= CatalogueFiles.Read<DailyQuestDataWrapperSO>(DailyQuestsFile);
        dailyQuestReward_SO ??= CatalogueFiles.Read<DailyQuestRewardListSO>(DailyQuestRewardsFile);
    }

    /// <summary>The record of tile kind <paramref name="id"/>; null without a tile catalogue or for an unknown kind.</summary>
    public CardData GetCardData(int id) => cardDataWrapperSo?.GetCardData(id);

    public CatData GetCatData(int id)
    {
        CatData[] cats = catDataWrapperSo?.catDatas;
        return cats is not null && id >= 0 && id < cats.Length ? cats[id] : null;
    }

    public MissionData GetCurrentNormalMissionData() =>
        normalMissionWrapperSo?.GetMissionData(gameData.normalSetIndex, gameData.normalMissionIndex);

    public MissionData GetCurrentGoldMissionData() =>
        goldMissionWrapperSo?.GetMissionData(gameData.goldSetIndex, gameData.goldMissionIndex);

    public MissionDataSet GetCurrentNormalMissionDataSet() => SetAt(normalMissionWrapperSo, gameData.normalSetIndex);

    public MissionDataSet GetCurrentGoldMissionDataSet() => SetAt(goldMissionWrapperSo, gameData.goldSetIndex);

    /// <summary>The current cat mission, or null once every cat mission is done.</summary>
    public CatMissionData GetCurrentCatMission()
    {
        CatMissionData[] missions = catMissionWrapperSo?.missions;
        int index = gameData.catMissionIndex;
        return missions is not null && index >= 0 && index < missions.Length ? missions[index] : null;
    }

    /// <summary>The last room of the unbroken run of unlocked rooms from room 0; -1 when room 0 is locked.</summary>
    public int GetNewestRoomIndex()
    {
        List<RoomState> rooms = gameData.roomStateList;
        int newest = -1;
        while (newest + 1 < rooms.Count && rooms[newest + 1].isUnlocked) newest++;
        return newest;
    }

    /// <summary>The tile kinds a level may use: the common kinds, plus the living-room or bathroom kinds while that room is the newest.</summary>
    public List<int> GetCurrentCardIds()
    {
        var ids = new List<int>(CommonCardIds);
        if (cardDataWrapperSo is null) return ids;
        int[] extra = GetNewestRoomIndex() switch
        {
            (int)RoomName.LivingRoom => cardDataWrapperSo.livingRoomIndexs,
            (int)RoomName.Bathroom => cardDataWrapperSo.bathroomIndexs,
            _ => null,
        };
        if (extra is not null) ids.AddRange(extra);
        return ids;
    }

    private static MissionDataSet SetAt(MissionDataWrapperSO catalogue, int index) =>
        catalogue is not null && index >= 0 && index < catalogue.sets.Length ? catalogue.sets[index] : null;
}
