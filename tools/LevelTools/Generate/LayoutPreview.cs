/*
 * Prints a level's layers and then its groups as character grids, each under a line with its
 * counts, and ends with the tile total. The grids share one bounding box taken over the whole
 * level, so the same column and row mean the same place in each.
 */
using System.Text;
using Levels;

namespace LevelTools.Generate;

/// <summary>Draws each layer of a layout as text: one character per grid step, a digit or '#' at each tile centre.</summary>
public static class LayoutPreview
{
    public static string Draw(LevelData level)
    {
        var sb = new StringBuilder();
        var sets = level.layers.Select((l, i) => ((CardSetData)l, $"layer {i}"))
            .Concat(level.groups.Select((g, i) => ((CardSetData)g, $"group {i}"))).ToList();
        var all = level.AllSets().SelectMany(s => s.Places()).ToList();
        // Without any place there are no bounds to take, and Min would throw.
        if (all.Count == 0) return "(empty)\n";
        int minX = (int)Math.Floor(all.Min(c => c.matrixPos.x)), maxX = (int)Math.Ceiling(all.Max(c => c.matrixPos.x));
        int minY = (int)Math.Floor(all.Min(c => c.matrixPos.y)), maxY = (int)Math.Ceiling(all.Max(c => c.matrixPos.y));
        foreach (var (set, name) in sets)
        {
            var places = set.Places().ToList();
            sb.Append($"{name}: {places.Count} places, {set.GetCardAmountIncludeClone()} tiles\n");
            // Starts at the highest Y because text is printed from the top down.
            for (int y = maxY; y >= minY; y--)
            {
                sb.Append("  ");
                for (int x = minX; x <= maxX; x++)
                {
                    // Positions are rounded to whole steps; when several cards land on one, the
                    // first is drawn.
                    var card = places.FirstOrDefault(c => (int)MathF.Round(c.matrixPos.x) == x && (int)MathF.Round(c.matrixPos.y) == y);
                    sb.Append(card is null ? '.' : Mark(card));
                }
                sb.Append('\n');
            }
        }
        sb.Append($"total {level.GetCardAmountIncludeClone()} tiles\n");
        return sb.ToString();
    }

    /// <summary>
    /// The first match wins: a chain-locked card shows 'L' even with a fixed id, and clone amounts
    /// above 9 show as 9.
    /// </summary>
    private static char Mark(CardInfo card)
        => card.isChainLock ? 'L' : card.fixedCardId == GameConstants.KEY_ITEM_ID ? 'K' : card.fixedCardId > 0 ? 'F'
            : card.cloneAmount > 0 ? (char)('0' + Math.Min(9, card.cloneAmount)) : '#';
}
