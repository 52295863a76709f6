using System;
using Engine;

/// <summary>
/// One daily quest. The same record is the template of the daily-quest catalogue, where
/// <see cref="quest_first_param_list"/> is the ladder of targets and <see cref="quest_first_param_index"/> the rung in use.
/// </summary>
[Serializable]
public class QuestData
{
    public DailyQuestType questType;
    /// <summary>Target amount.</summary>
    public int quest_first_parameter;
    /// <summary>Qualifier: the tile kind for Collect_Tile, the minigame for Play_Minigame (1 sort, 2 block jam), else 0.</summary>
    public int quest_second_parameter;
    public int completed_value;
    public int XP_reward;
    public bool isCompleted;
    public string quest_description = "";
    public bool isDisplay;
    public int[] quest_first_param_list = Array.Empty<int>();
    public int quest_first_param_index;

    public QuestData() { }

    /// <summary>A player's quest whose target is <paramref name="ladder"/>[<paramref name="rung"/>].</summary>
    public QuestData(DailyQuestType questType, int[] ladder, int rung, int quest_second_parameter, int completed_value,
        int XP_reward, bool isCompleted, bool isDisplay)
    {
        this.questType = questType;
        quest_first_parameter = TargetAt(ladder, rung, questType);
        this.quest_second_parameter = quest_second_parameter;
        this.completed_value = completed_value;
        this.XP_reward = XP_reward;
        this.isCompleted = isCompleted;
        this.isDisplay = isDisplay;
    }

    /// <summary>The rung after the current one, staying on the last rung of the ladder.</summary>
    public void ClimbLadder()
    {
        int last = Math.Max(0, (quest_first_param_list?.Length ?? 0) - 1);
        quest_first_param_index = Math.Min(quest_first_param_index + 1, last);
    }

    private static int TargetAt(int[] ladder, int rung, DailyQuestType type)
    {
        if (ladder is null || ladder.Length == 0)
        {
            Debug.LogError($"Daily quest {type} has no target amounts");
            return 1;
        }
        return ladder[Math.Clamp(rung, 0, ladder.Length - 1)];
    }
}
