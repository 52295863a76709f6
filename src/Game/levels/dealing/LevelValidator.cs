namespace Levels.Dealing;

/// <summary>Refuses layouts that cannot be dealt: a tile total that is not a multiple of 3, broken places, unknown kinds.</summary>
public static class LevelValidator
{
    public const string NOT_DIVISIBLE_ERROR = "LevelManager Error: Card Amount Is Not Divisible By 3";

    /// <summary>The first reason the level cannot be dealt, or null.</summary>
    public static string ValidateForDeal(LevelData level, int cardCatalogueSize)
    {
        if (level is null) return "Level error: the level is missing";
        if (level.GetCardAmountIncludeClone() % 3 != 0) return NOT_DIVISIBLE_ERROR;
        foreach (var (set, name) in NamedSets(level))
        {
            if (set is null) return $"Level error: {name} is missing";
            if (set.cards is null) return $"Level error: {name} has no card list";
            for (int i = 0; i < set.cards.Count; i++)
            {
                var card = set.cards[i];
                string where = $"{name} place {i}";
                if (card is null) return $"Level error: {where} is missing";
                if (card.cloneAmount < 0) return $"Level error: {where} has a negative clone amount ({card.cloneAmount})";
                if (card.fixedCardId != DealingConstants.RANDOM_CARD_ID && (card.fixedCardId < 1 || card.fixedCardId >= cardCatalogueSize))
                    return $"Level error: {where} has tile kind {card.fixedCardId}, outside the card catalogue (1..{cardCatalogueSize - 1}, or -1 to draw)";
                if (!float.IsFinite(card.matrixPos.x) || !float.IsFinite(card.matrixPos.y))
                    return $"Level error: {where} has no valid position";
            }
        }
        return null;
    }

    /// <summary>Layers and groups with readable names ("layer 2", "group 0"), missing entries included.</summary>
    public static IEnumerable<(CardSetData set, string name)> NamedSets(LevelData level)
    {
        if (level.layers is not null)
            for (int i = 0; i < level.layers.Count; i++) yield return (level.layers[i], $"layer {i}");
        if (level.groups is not null)
            for (int i = 0; i < level.groups.Count; i++) yield return (level.groups[i], $"group {i}");
    }
}
