/*
 * Builds a DealtBoard from a prepared level: TryDeal picks one of three routines and runs it on a
 * fresh BoardLayout. Each routine sends the layers, highest index first, through LayPlaces and
 * LayPlace, which append to one shared tile list; the normal and gold routines then lay the
 * groups. Finish has to wait until all tiles exist, because it compares them pair by pair, and
 * gold and question marks come after it. The lay methods return null for success or an error text
 * that ends the deal. Place lists are rotated in place and pool draws are spent, so a second call
 * on the same level and pool starts from different input.
 */
using Engine;

namespace Levels.Dealing;

/// <summary>
/// Lays a prepared level out as spawning does: the places of each layer and group in a randomly rotated
/// order, a kind drawn for every open place from its neighbourhood, extra stacked tiles under their place,
/// chain locks, tutorial tiles, gold tiles and question marks, then covering and the board scale.
/// A neighbour scan sees the tiles of the places laid before, not those of the place being laid.
/// </summary>
public static class BoardDealer
{
    /// <summary>
    /// Lays out <paramref name="level"/> (already prepared, see <see cref="LevelPreparation.Prepare"/>) with the
    /// routine its settings call for, spending the draws of <paramref name="pool"/>. The board's tile list is
    /// the board list in spawn order, so a board controller can make one tile per wait straight from it.
    /// Answers false with an error when a place finds no kind left to draw.
    /// </summary>
    public static bool TryDeal(LevelData level, DealSettings settings, SpawnKindPool pool, RandomSource random,
        out DealtBoard board, out string error)
    {
        // Level index 5 gets the FirstGold routine only when it is played as a gold mission;
        // otherwise it is laid as Normal.
        var routine = !settings.isGoldMission ? SpawnRoutine.Normal
            : settings.levelIndex == 5 ? SpawnRoutine.FirstGold : SpawnRoutine.Gold;
        var layout = new BoardLayout(level, settings.levelIndex, pool, random, routine);
        error = routine switch
        {
            SpawnRoutine.Normal => layout.LayNormal(),
            SpawnRoutine.Gold => layout.LayGold(),
            _ => layout.LayFirstGold(),
        };
        // A failed routine leaves a half-filled board, so the caller gets null instead of the
        // partial tiles.
        board = error is null ? layout.board : null;
        return error is null;
    }

    /// <summary>
    /// Holds the state of a single deal. The board only grows and is never reset, so each deal
    /// needs its own instance.
    /// </summary>
    private sealed class BoardLayout
    {
        public readonly DealtBoard board = new();
        private readonly LevelData level;
        private readonly int levelIndex;
        private readonly SpawnKindPool pool;
        private readonly RandomSource random;
        private readonly List<LayerData> layers;
        private readonly List<GroupData> groups;

        public BoardLayout(LevelData level, int levelIndex, SpawnKindPool pool, RandomSource random, SpawnRoutine routine)
        {
            this.level = level;
            this.levelIndex = levelIndex;
            this.pool = pool;
            this.random = random;
            // Missing lists become empty ones, so the loops and L need no null checks; single
            // entries may still be null and are handled in LayPlaces.
            layers = level.layers ?? new List<LayerData>();
            groups = level.groups ?? new List<GroupData>();
            board.routine = routine;
            board.layerCount = layers.Count;
        }

        private int L => layers.Count;

        public string LayNormal()
        {
            // The order matters beyond the tile list: each neighbour scan sees only what is
            // already laid, so lower layers draw their kinds against the higher ones. The pattern
            // "is string e" matches only a non-null result, that is, an error.
            for (int i = L - 1; i >= 0; i--)
                if (LaySet(layers[i], i, false, _ => pool.GetCardIdToSpawn) is string e) return e;
            if (LayGroups() is string g) return g;
            Finish();
            // From level index 8 on, two levels in five get question marks: 8, 9, 13, 14, 18, 19
            // and so on.
            if (levelIndex >= 8 && (levelIndex % 5 == 3 || levelIndex % 5 == 4))
                MakeMysteries(t => !t.isGold && !t.isChainLock && !t.IsKey);
            return null;
        }

        public string LayGold()
        {
            // Without layers there is no last layer to index, and the level goes straight on to
            // its groups.
            if (L > 0)
            {
                var last = layers[L - 1];
                RandomPick.RotateRight(last?.cards, random);
                // The upper bound is exclusive, so this gives 1 to 3 gold places. The draw is
                // spent even when the layer proves too small, which keeps later draws in step.
                int goldPlaces = random.Range(1, 4);
                int count = last?.cards?.Count ?? 0;
                // Needs at least four places, so that even three gold ones leave an ordinary place
                // in the layer; smaller layers get no chosen gold place.
                var chosen = count > 3 ? RandomPick.DistinctIndexes(goldPlaces, count, random) : new List<int>();
                // Chosen numbers refer to the list after rotation. A chosen place with a fixed
                // kind keeps that kind, because LayPlace then never calls the gold draw.
                if (LayPlaces(last, L - 1, false, p => chosen.Contains(p) ? pool.GetGoldIdToSpawn : pool.GetCardIdToSpawnNoGold) is string e) return e;
            }
            // Starts at L - 2 because the last layer is already laid above.
            for (int i = L - 2; i >= 0; i--)
                if (LaySet(layers[i], i, false, _ => pool.GetCardIdToSpawn) is string e) return e;
            if (LayGroups() is string g) return g;
            Finish();
            // Must run before MakeMysteries, whose filter reads isGold to keep gold tiles
            // uncovered by question marks.
            MarkGold();
            // The cycle here is six levels, not five: 8, 9, 14, 15, 20, 21 and so on.
            if (levelIndex >= 8 && (levelIndex % 6 == 2 || levelIndex % 6 == 3))
                MakeMysteries(t => !t.isGold);
            return null;
        }

        /// <summary>
        /// Differs from LayGold in asking for exactly three gold places whatever the layer size,
        /// and in laying neither groups nor question marks.
        /// </summary>
        public string LayFirstGold()
        {
            for (int i = L - 1; i >= 0; i--)
            {
                var layer = layers[i];
                RandomPick.RotateRight(layer?.cards, random);
                string e;
                if (i == L - 1)
                {
                    var chosen = RandomPick.DistinctIndexes(3, layer?.cards?.Count ?? 0, random);
                    e = LayPlaces(layer, i, false, p => chosen.Contains(p) ? pool.GetGoldIdToSpawn : pool.GetCardIdToSpawnNoGold, tutorial: false);
                }
                else e = LayPlaces(layer, i, false, _ => pool.GetCardIdToSpawn, tutorial: false);
                if (e is not null) return e;
            }
            Finish();
            MarkGold();
            return null;
        }

        private string LayGroups()
        {
            for (int i = 0; i < groups.Count; i++)
                if (LaySet(groups[i], i, true, _ => pool.GetCardIdToSpawn) is string e) return e;
            return null;
        }

        private string LaySet(CardSetData set, int setIndex, bool isGroup, Func<int, Func<IReadOnlyDictionary<int, int>, int>> drawFor)
        {
            RandomPick.RotateRight(set?.cards, random);
            return LayPlaces(set, setIndex, isGroup, drawFor);
        }

        private string LayPlaces(CardSetData set, int setIndex, bool isGroup, Func<int, Func<IReadOnlyDictionary<int, int>, int>> drawFor, bool tutorial = true)
        {
            if (set?.cards is null) return null;
            for (int p = 0; p < set.cards.Count; p++)
            {
                var info = set.cards[p];
                // A null entry is skipped but still uses up its number, so placeIndex stays the
                // position in the rotated list.
                if (info is null) continue;
                // Only places of layer 1 in level 0 count as tutorial places; a group with index 1
                // does not.
                bool isTutorial = tutorial && levelIndex == 0 && !isGroup && setIndex == 1;
                if (LayPlace(info, setIndex, isGroup, p, drawFor(p), isTutorial) is string e) return e;
            }
            return null;
        }

        private string LayPlace(CardInfo info, int setIndex, bool isGroup, int placeIndex, Func<IReadOnlyDictionary<int, int>, int> draw, bool isTutorial)
        {
            // A negative amount would skip the loop below and leave the stack empty, so reading
            // stack[0] would throw.
            if (info.cloneAmount < 0) return $"Level error: negative clone amount {info.cloneAmount} at ({info.matrixPos.x}, {info.matrixPos.y})";
            board.maxX = Math.Max(board.maxX, info.matrixPos.x);
            board.maxY = Math.Max(board.maxY, info.matrixPos.y);
            // Taken once, before the stack is built, so extra tiles draw from the same
            // neighbourhood and do not count their own stack mates.
            var around = ScanAround(info.matrixPos);

            // Each deeper tile drops by the full layer count: order 5 in a four-layer level gives
            // 5, 1, -3 for two extra tiles. Group stacks share one order, so Finish records no
            // covering among them.
            int layerAmount = isGroup ? 0 : L;
            var stack = new List<DealtTile>();
            for (int depth = 0; depth <= info.cloneAmount; depth++)
            {
                bool top = depth == 0;
                // A fixed kind applies to the top tile only; the extra tiles below always draw,
                // through the general draw even on a gold place.
                int kind = top && info.fixedCardId != DealingConstants.RANDOM_CARD_ID ? info.fixedCardId
                    : top ? draw(around) : pool.GetCardIdToSpawn(around);
                // Besides a failed draw, this also stops a fixed kind that is negative but not
                // RANDOM_CARD_ID.
                if (kind < 0) return $"Level error: no tile kind left to draw at ({info.matrixPos.x}, {info.matrixPos.y})";
                stack.Add(new DealtTile
                {
                    kind = kind,
                    matrixPos = info.matrixPos,
                    localPosition = BoardGeometry.LocalPosition(info.matrixPos),
                    sortingOrder = info.sortingOrder - depth * layerAmount,
                    layerAmount = layerAmount,
                    setIndex = setIndex,
                    isGroup = isGroup,
                    placeIndex = placeIndex,
                    stackDepth = depth,
                });
            }

            for (int depth = stack.Count - 1; depth >= 0; depth--)
            {
                var tile = stack[depth];
                // The index is the count before adding, so tiles[index] is the tile itself, which
                // the covering lists rely on. With 10 tiles laid and a stack of three, depths 2,
                // 1, 0 get 10, 11, 12.
                tile.index = board.tiles.Count;
                board.tiles.Add(tile);
            }
            // Lock and tutorial marks go to the top tile alone, and its index is valid only after
            // the loop above.
            var placed = stack[0];
            if (info.isChainLock)
            {
                placed.isChainLock = true;
                board.chainLockTiles.Add(placed.index);
            }
            if (isTutorial)
            {
                placed.isTutorial = true;
                board.tutorialTiles.Add(placed.index);
            }
            return null;
        }

        /// <summary>Kinds of the tiles already laid within two tiles of the place, in the order first found.</summary>
        private OrderedDictionary<int, int> ScanAround(Vector2 place)
        {
            var around = new OrderedDictionary<int, int>();
            foreach (var tile in board.tiles)
            {
                // The reach is 3 steps on both axes, edges excluded: from (4, 4) a tile at (6, 6)
                // counts, one at (7, 4) does not.
                if (!BoardGeometry.InScan(place, tile.matrixPos)) continue;
                around[tile.kind] = around.TryGetValue(tile.kind, out int n) ? n + 1 : 1;
            }
            return around;
        }

        private void Finish()
        {
            var tiles = board.tiles;
            for (int i = 0; i < tiles.Count; i++)
                for (int j = i + 1; j < tiles.Count; j++)
                {
                    var a = tiles[i];
                    var b = tiles[j];
                    // On equal orders b lands in upper, but LiesOver demands a strictly higher
                    // order, so such a pair is skipped.
                    var (upper, lower) = a.sortingOrder > b.sortingOrder ? (a, b) : (b, a);
                    if (!BoardGeometry.LiesOver(upper.sortingOrder, upper.matrixPos, lower.sortingOrder, lower.matrixPos)) continue;
                    lower.coveredBy.Add(upper.index);
                    upper.covers.Add(lower.index);
                }
            MarkUnderChainLocks();
            // With maxX 9 and maxY 5 the limits are 0.8 and about 1.33, so the scale is 0.8.
            board.scale = BoardGeometry.BoardScale(board.maxX, board.maxY);
            board.tripleCount = level.GetCardAmountIncludeClone() / 3;
        }

        /// <summary>Marks every tile a chain lock lies over, directly or through the tiles between.</summary>
        private void MarkUnderChainLocks()
        {
            var tiles = board.tiles;
            // The walk starts from the locks themselves without flagging them; a lock is flagged
            // only if another lock lies above it.
            var frontier = new Queue<DealtTile>(tiles.Where(t => t.isChainLock));
            while (frontier.Count > 0)
                foreach (int lower in frontier.Dequeue().covers)
                {
                    // The flag doubles as the visited mark, so a tile reached by several paths is
                    // queued just once from here.
                    if (tiles[lower].isUnderChainLock) continue;
                    tiles[lower].isUnderChainLock = true;
                    frontier.Enqueue(tiles[lower]);
                }
        }

        private void MarkGold()
        {
            foreach (var tile in board.tiles) if (tile.kind == pool.goldCardId) tile.isGold = true;
        }

        /// <summary>The first MissionAmount - 2 of the covered tiles that pass <paramref name="allowed"/>, in random order, hide under question marks.</summary>
        private void MakeMysteries(Func<DealtTile, bool> allowed)
        {
            // Relies on Finish having filled coveredBy; before that, no tile would count as
            // covered.
            var candidates = board.tiles.Where(t => t.IsCoveredAtStart && allowed(t)).ToList();
            RandomPick.Shuffle(candidates, random);
            // May be zero or negative when MissionAmount is 2 or less; the loop then marks
            // nothing, though the shuffle has already run. With MissionAmount 9 and 5 candidates,
            // all 5 are marked.
            int amount = Math.Min(pool.MissionAmount - 2, candidates.Count);
            for (int i = 0; i < amount; i++) candidates[i].isMystery = true;
        }
    }
}
