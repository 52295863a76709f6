using Engine;

/// <summary>
/// A daily quest's description: the term named like its type ("quest.Collect_Tile") filled with the target and the
/// qualifier as words — the tile kind's name, the minigame's name, or the number.
/// </summary>
public static class QuestText
{
    public static string TermOf(DailyQuestType type) => "quest." + type;

    /// <summary>Binds <paramref name="label"/> to the quest's description; it follows language changes.</summary>
    public static void Bind(Label label, QuestData quest)
    {
        if (!label || quest is null) return;
        label.SetTerm(TermOf(quest.questType), quest.quest_first_parameter, Qualifier(quest));
    }

    private static object Qualifier(QuestData quest) => quest.questType switch
    {
        DailyQuestType.Collect_Tile => TileName(quest.quest_second_parameter),
        DailyQuestType.Play_Minigame => Localization.Get(quest.quest_second_parameter == 2 ? "quest.minigame_blockjam" : "quest.minigame_sort"),
        _ => quest.quest_second_parameter,
    };

    /// <summary>The tile kind's name in the current language, or its catalogue name when there is no term for it.</summary>
    public static string TileName(int cardId)
    {
        CardData card = DataManager.InstanceExisted() ? DataManager.Instance.GetCardData(cardId) : null;
        if (card is null || string.IsNullOrEmpty(card.cardName)) return "";
        string term = "tile." + card.cardName;
        if (Localization.Has(term)) return Localization.Get(term);
        string words = card.cardName.Replace('_', ' ');
        return char.ToUpperInvariant(words[0]) + words[1..];
    }
}
