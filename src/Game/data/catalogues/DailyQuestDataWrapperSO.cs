using System;

/// <summary>The templates of a day's quests.</summary>
[Serializable]
public class QuestDataSet
{
    public QuestData[] missions = Array.Empty<QuestData>();
}

/// <summary>The daily-quest catalogue; only the first set is played.</summary>
[Serializable]
public class DailyQuestDataWrapperSO
{
    public QuestDataSet[] sets = Array.Empty<QuestDataSet>();

    /// <summary>The quests of the first set, or none when the catalogue is empty.</summary>
    public QuestData[] FirstSet => sets.Length > 0 ? sets[0].missions : Array.Empty<QuestData>();

    /// <summary>Quests are not looked up one by one; always null.</summary>
    public MissionData GetMissionData(int setIndex, int questIndex) => null;
}
