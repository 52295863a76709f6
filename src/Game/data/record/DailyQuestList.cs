using System.Collections.Generic;
using Engine;

/// <summary>Builds a day's quests from the first set of the daily-quest catalogue.</summary>
public static class DailyQuestList
{
    /// <summary>
    /// One quest per template, in catalogue order, at the template's rung (put back to the first rung when
    /// <paramref name="resetLadders"/>), shown; a Collect_Tile quest asks for a common tile kind drawn at random.
    /// </summary>
    public static List<QuestData> Build(DailyQuestDataWrapperSO catalogue, IReadOnlyList<int> commonIndexs, bool resetLadders)
    {
        var quests = new List<QuestData>();
        if (catalogue is null) return quests;
        foreach (QuestData template in catalogue.FirstSet)
        {
            if (resetLadders) template.quest_first_param_index = 0;
            var quest = new QuestData(template.questType, template.quest_first_param_list, template.quest_first_param_index,
                template.quest_second_parameter, template.completed_value, template.XP_reward, template.isCompleted, isDisplay: true);
            if (quest.questType == DailyQuestType.Collect_Tile && commonIndexs is { Count: > 0 })
                quest.quest_second_parameter = commonIndexs[Rng.Range(0, commonIndexs.Count)];
            quests.Add(quest);
        }
        return quests;
    }
}
