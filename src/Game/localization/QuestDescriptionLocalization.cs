using Engine;

/// <summary>
/// A daily quest's description: its term is named like the quest type and filled with the quest's target and
/// qualifier (a tile kind's name, a minigame's name, or a number). Its owner refreshes it through
/// <see cref="GetParams"/>; it follows language changes only after a manual refresh.
/// </summary>
public sealed class QuestDescriptionLocalization : FormatStringLocalization
{
    /// <summary>The minigames' name terms, as their cards on the home's games page show them.</summary>
    public const string SortMinigameTerm = "sort.sort_name";
    public const string BlockJamMinigameTerm = "sort.blockjam_name";

    public int quest_first_parameter = 2;
    public int quest_second_parameter;

    protected override bool ListensWhenEnabled => false;

    public void GetParams(int first_param, int second_param)
    {
        quest_first_parameter = first_param;
        quest_second_parameter = second_param;
        UpdateLocalizedText();
    }

    public override void UpdateLocalizedText()
    {
        int first = quest_first_parameter, second = quest_second_parameter;
        switch (QuestType(Term))
        {
            case nameof(DailyQuestType.Collect_Tile): Show(first, TileName(second)); break;
            case nameof(DailyQuestType.Play_Minigame): Show(first, MinigameName(second)); break;
            default: Show(first, second); break;
        }
    }

    /// <summary>The quest type a term names: the term itself, or its last part after a section prefix ("quest.Login").</summary>
    private static string QuestType(string term)
    {
        if (term is null) return "";
        int dot = term.LastIndexOf('.');
        return dot < 0 ? term : term[(dot + 1)..];
    }

    private static string MinigameName(int which) => which switch
    {
        1 => Localization.Get(SortMinigameTerm),
        2 => Localization.Get(BlockJamMinigameTerm),
        _ => "",
    };

    private static string TileName(int cardId)
    {
        CardData card = DataManager.InstanceExisted() ? DataManager.Instance.CardDataWrapperSo?.GetCardData(cardId) : null;
        return card is null || string.IsNullOrEmpty(card.cardName) ? "" : Localization.Get(card.cardName);
    }
}
