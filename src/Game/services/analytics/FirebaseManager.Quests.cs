using System.Globalization;

/// <summary>The previous day's daily-quest events.</summary>
public sealed partial class FirebaseManager
{
    /// <summary>"mission_8" when the day's eighth quest was not listed.</summary>
    public const int HiddenEighthQuestState = 2;

    public void Quest_Complete(int day) => LogEvent("quest_complete", P("day", day));

    public void Quest_Complete_Detail(int q1, int q2, int total, int date) =>
        LogEvent("quest_complete_details", P("mission_incomplete_1", Text(q1 + 1)), P("mission_incomplete_2", Text(q2 + 1)),
            P("total_incomplete", Text(total)), P("date_quest", date));

    /// <summary>
    /// "quest_incomplete": the first seven quests' states halved (integer division); the eighth's likewise when that
    /// quest was listed, else 2. A state the list lacks is sent as 0.
    /// </summary>
    public void Quest_Incomplete(int total, int totalXP, List<int> states, int dayFailMission, int dayFailReal)
    {
        var parameters = new List<EventParameter> { P("total_incomplete", Text(total)), P("total_exp", totalXP) };
        for (int i = 0; i < 7; i++) parameters.Add(P($"mission_{i + 1}", Text(StateAt(states, i) / 2)));
        int eighth = EighthQuestListed() ? StateAt(states, 7) / 2 : HiddenEighthQuestState;
        parameters.Add(P("mission_8", Text(eighth)));
        parameters.Add(P("day", Text(dayFailMission)));
        parameters.Add(P("date_quest", dayFailReal));
        LogEvent("quest_incomplete", parameters.ToArray());
    }

    public void QuestSkip(int daySkipIngame, int daySkipReal) => LogEvent("quest_skip", P("day", daySkipIngame), P("date_quest", daySkipReal));

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static int StateAt(List<int> states, int i) => states is not null && i < states.Count ? states[i] : 0;

    private static bool EighthQuestListed()
    {
        List<QuestData> quests = DataManager.InstanceExisted() ? DataManager.Instance.gameData?.daily_quest_list : null;
        return quests is { Count: > 7 } && quests[7] is { isDisplay: true };
    }
}
