/*
 * Tests key placement at two stages: on finished boards dealt from packaged levels, and on
 * LevelData before any deal. The board test works out the shaded tiles itself with Shaded, instead
 * of asking the placer or LockShadow, so it does not share their logic. The other tests call
 * MoveKeysFromUnderLocks and PlacesUnderLocks on tiny layouts where the positions decide which
 * places are blocked. A fixed seed keeps the random choice of a new place repeatable.
 */
using Levels;
using Levels.Dealing;
using static Game.Tests.Levels.LevelFixtures;

namespace Game.Tests.Levels;

/// <summary>Keys never lie under a chain lock, directly or through the tiles between, so every lock can be opened.</summary>
public class KeyPlacementTests
{
    private const int Seeds = 20;

    /// <summary>The tiles a chain-locked tile keeps out of reach: those it covers, and everything under them.</summary>
    private static HashSet<int> Shaded(DealtBoard board)
    {
        // Walks down breadth first from the locks along the covers lists. Add returns false for a
        // tile already seen, so a tile reached by two routes is queued once. A lock enters the set
        // only when it lies under another lock.
        var shaded = new HashSet<int>();
        var frontier = new Queue<int>(board.tiles.Where(t => t.isChainLock).Select(t => t.index));
        while (frontier.Count > 0)
            foreach (int below in board.tiles[frontier.Dequeue()].covers)
                if (shaded.Add(below)) frontier.Enqueue(below);
        return shaded;
    }

    [Fact]
    public void No_key_of_any_packaged_key_level_lies_under_a_lock_in_any_deal()
    {
        LevelDataWrapper list = PackagedList("levels.json");
        // The levels come from the placer's own rule. The NotEmpty check matters because an empty
        // list would let the loops pass without dealing anything.
        var keyLevels = Enumerable.Range(0, list.levels.Count).Where(KeyAndLockPlacer.TakesKeysAndLocks).ToList();
        Assert.NotEmpty(keyLevels);
        int deals = 0;
        foreach (int index in keyLevels)
            for (int seed = 0; seed < Seeds; seed++)
            {
                DealResult deal = Deal(list.levels[index], Settings(index), seed);
                Assert.True(deal.Success, deal.error);
                DealtBoard board = deal.board;
                HashSet<int> shaded = Shaded(board);
                Assert.False(board.tiles.Any(t => t.IsKey && shaded.Contains(t.index)), $"level {index} seed {seed}: a key lies under a lock");
                // One lock needs three keys, so the two counts are tied together whatever number
                // of sets the level takes.
                Assert.Equal(3 * board.chainLockTiles.Count, board.tiles.Count(t => t.IsKey));
                deals++;
            }
        Assert.Equal(keyLevels.Count * Seeds, deals);
    }

    [Fact]
    public void A_key_under_another_sets_lock_moves_to_a_free_place_of_its_own_layer()
    {
        // Layer 1 (lower) holds a key right under layer 2's lock; layer 1 has free places away from the lock.
        LevelData level = Level(
            Layer(Place(0, 0, 1, kind: GameConstants.KEY_ITEM_ID), Place(8, 0, 1), Place(12, 0, 1), Place(16, 0, 1)),
            Layer(Place(0, 0, 2, locked: true), Place(-8, 0, 2)));

        // The level is changed in place. The place at 0, 0 goes back to being drawn, and one of
        // the places at x 8, 12 or 16 takes the key, so the layer still has exactly one.
        KeyAndLockPlacer.MoveKeysFromUnderLocks(level, new Engine.RandomSource(3));

        List<CardInfo> lower = level.layers[0].cards;
        Assert.Equal(DealingConstants.RANDOM_CARD_ID, lower[0].fixedCardId);
        Assert.Single(lower, c => c.fixedCardId == GameConstants.KEY_ITEM_ID);
        Assert.True(level.layers[1].cards[0].isChainLock);
    }

    [Fact]
    public void With_no_free_place_left_the_level_loses_its_keys_and_locks_rather_than_a_lock_that_cannot_open()
    {
        // The lower layer's only place is the blocked one, so the key has nowhere to go. Both the
        // key and the lock must then be gone.
        LevelData level = Level(
            Layer(Place(0, 0, 1, kind: GameConstants.KEY_ITEM_ID)),
            Layer(Place(0, 0, 2, locked: true)));

        KeyAndLockPlacer.MoveKeysFromUnderLocks(level, new Engine.RandomSource(3));

        Assert.DoesNotContain(level.layers.SelectMany(l => l.cards), c => c.isChainLock || c.fixedCardId == GameConstants.KEY_ITEM_ID);
    }

    [Fact]
    public void A_key_under_a_tile_that_lies_under_a_lock_is_shaded_too()
    {
        // The lock at x 2 only touches the edge of the key's place at x 0, but it covers the tile
        // at x 1, which covers the key. The place at x 10 is clear of both.
        LevelData level = Level(
            Layer(Place(0, 0, 1, kind: GameConstants.KEY_ITEM_ID), Place(10, 0, 1)),
            Layer(Place(1, 0, 2)),
            Layer(Place(2, 0, 3, locked: true)));

        Assert.Contains(level.layers[0].cards[0], LockShadow.PlacesUnderLocks(level));
        Assert.DoesNotContain(level.layers[0].cards[1], LockShadow.PlacesUnderLocks(level));
    }
}
