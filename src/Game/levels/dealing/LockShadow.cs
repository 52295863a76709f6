using Engine;

namespace Levels.Dealing;

/// <summary>
/// The places of a prepared level that lie under a chain lock, directly or through the tiles between: none of them can
/// be reached before that lock opens. Tiles are laid as the dealer lays them: each place with its extra stacked tiles
/// below it (a layer's stack steps down one layer count of sorting order a tile; a group's stack shares one order).
/// </summary>
public static class LockShadow
{
    private readonly record struct Tile(CardInfo place, int depth, int order, Vector2 pos);

    /// <summary>The places (their top tiles) that lie under some chain-locked place.</summary>
    public static HashSet<CardInfo> PlacesUnderLocks(LevelData level)
    {
        var tiles = new List<Tile>();
        int layers = level.layers?.Count ?? 0;
        foreach (CardSetData set in Sets(level))
        {
            int step = set is GroupData ? 0 : layers;
            foreach (CardInfo place in set.cards)
            {
                if (place is null) continue;
                for (int depth = 0; depth <= Math.Max(0, place.cloneAmount); depth++)
                    tiles.Add(new Tile(place, depth, place.sortingOrder - depth * step, place.matrixPos));
            }
        }

        var under = new HashSet<CardInfo>();
        var reached = new bool[tiles.Count];
        var frontier = new Queue<int>();
        for (int i = 0; i < tiles.Count; i++)
            if (tiles[i].place.isChainLock && tiles[i].depth == 0) frontier.Enqueue(i);
        while (frontier.Count > 0)
        {
            Tile upper = tiles[frontier.Dequeue()];
            for (int j = 0; j < tiles.Count; j++)
            {
                if (reached[j] || !BoardGeometry.LiesOver(upper.order, upper.pos, tiles[j].order, tiles[j].pos)) continue;
                reached[j] = true;
                if (tiles[j].depth == 0) under.Add(tiles[j].place);
                frontier.Enqueue(j);
            }
        }
        return under;
    }

    /// <summary>The layers, then the groups.</summary>
    public static IEnumerable<CardSetData> Sets(LevelData level)
    {
        if (level.layers is not null) foreach (LayerData layer in level.layers) if (layer?.cards is not null) yield return layer;
        if (level.groups is not null) foreach (GroupData group in level.groups) if (group?.cards is not null) yield return group;
    }
}
