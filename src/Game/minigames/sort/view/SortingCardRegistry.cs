/*
 * Keeps one list of cards per world, in the order they were added; adding a card twice leaves one
 * entry, and readers see the live list.
 */
using Engine;

/// <summary>The cards on the table now, for drawing.</summary>
public static class SortingCardRegistry
{
    private static readonly WorldLocal<List<SortingCard>> cards = new(() => new List<SortingCard>(128));

    public static IReadOnlyList<SortingCard> Cards => cards.Value;

    public static void Add(SortingCard card)
    {
        if (!cards.Value.Contains(card)) cards.Value.Add(card);
    }

    public static void Remove(SortingCard card) => cards.Value.Remove(card);
}
