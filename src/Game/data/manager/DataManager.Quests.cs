using System;
using System.Collections.Generic;

public partial class DataManager
{
    /// <summary>Shows the quest progress toast: (old progress, new progress, target, quest); without one set, the scene's
    /// popup manager shows its toast.</summary>
    public Action<int, int, int, QuestData> questProgressPopup;

    /// <summary>A daily quest reached its target (its position in the day's list): it can be claimed now.</summary>
    public event Action<int> OnQuestCompleted;

    /// <summary>
    /// Advances the first open quest of <paramref name="questType"/> with this qualifier by <paramref name="increaseValue"/>;
    /// reaching its target completes it and moves its template one rung up the ladder.
    /// </summary>
    public void CheckExecutingQuest(DailyQuestType questType, int quest_second_parameter, int increaseValue)
    {
        if (gameData is null) return;
        List<QuestData> quests = gameData.daily_quest_list;
        int index = quests.FindIndex(q => q.questType == questType && q.quest_second_parameter == quest_second_parameter && !q.isCompleted);
        if (index < 0) return;

        QuestData quest = quests[index];
        MarkDirty();
        ShowQuestProgress(quest.completed_value, quest.completed_value + increaseValue, quest.quest_first_parameter, quest);
        quest.completed_value += increaseValue;
        MarkDirty();
        if (quest.completed_value < quest.quest_first_parameter) return;

        quest.isCompleted = true;
        QuestData[] templates = dailyQuest_SO?.FirstSet;
        if (templates is not null && index < templates.Length) templates[index].ClimbLadder();
        List<int> states = gameData.daily_quest_state;
        int entries = Math.Max(DailyQuestCount, quests.Count);
        while (states.Count < entries) states.Add(0);
        states[index] = 1;
        OnQuestCompleted?.Invoke(index);
    }

    /// <summary>Entries of the day's quest state list once it is made.</summary>
    public const int DailyQuestCount = 8;

    private void ShowQuestProgress(int from, int to, int target, QuestData quest)
    {
        if (questProgressPopup is not null) questProgressPopup(from, to, target, quest);
        else if (UIManager.InstanceExisted()) UIManager.Instance.OpenPopupQuestCompleted(from, to, target, quest);
    }
}
