using Engine;

/// <summary>
/// A daily quest's description: the term named like its type ("quest.Collect_Tile") filled with the target and the
/// qualifier as words (the tile kind's name, the minigame's name, or the number).
/// </summary>
public static class QuestText
{
    public static string TermOf(DailyQuestType type) => "quest." + type;

    /// <summary>Binds <paramref name="label"/> to the quest's description; it follows language changes.</summary>
    public static void Bind(Label label, QuestData quest)
    {
        if (!label || quest is null) return;
        QuestDescriptionLocalization text = FormatStringLocalization.Bind<QuestDescriptionLocalization>(label, TermOf(quest.questType));
        text.GetParams(quest.quest_first_parameter, quest.quest_second_parameter);
        text.UpdateLocalizedTextManual();
    }
}
