/*
 * Tests how tile kinds are counted, shared out and drawn, along with key sets and the choice of a
 * level past the end of the list. SpawnKindPool first derives the number of kinds from the average
 * places per layer, then splits the drawn tiles into triples per kind, and finally hands out kinds
 * one draw at a time while its amounts shrink. The pool tests either fill it through
 * GenerateSpawnDictionary or write the amounts directly to isolate a single draw. The last two
 * tests go through the whole dealer and through LevelIndexMapper.
 */
using Engine;
using Levels;
using Levels.Dealing;
using static Game.Tests.Levels.LevelFixtures;

namespace Game.Tests.Levels;

public class KindPoolTests
{
    /// <summary>
    /// Upper bounds belong to the lower step: 5 still gives 6 kinds and 5.01 gives 7. An average of
    /// 0 gives 12, the same as an average above 30.
    /// </summary>
    [Theory]
    [InlineData(0f, 12)]
    [InlineData(4.5f, 6)]
    [InlineData(5f, 6)]
    [InlineData(5.01f, 7)]
    [InlineData(12f, 8)]
    [InlineData(30f, 11)]
    [InlineData(30.5f, 12)]
    public void TypeAmount_FollowsPlacesPerLayer(float average, int kinds)
        => Assert.Equal(kinds, SpawnKindPool.CalculateTypeAmount(average));

    /// <summary>A level of <paramref name="places"/> drawn places spread over <paramref name="layers"/> layers.</summary>
    private static LevelData Sized(int places, int layers)
    {
        // Places go to the layers in turn, seven to a row. With 4 layers, place 29 goes to layer 1
        // as its eighth, so it starts the second row at x -7, y -6 with order 2.
        var level = new LevelData();
        for (int j = 0; j < layers; j++) level.layers.Add(new LayerData());
        for (int i = 0; i < places; i++) level.layers[i % layers].cards.Add(Place(2 * (i / layers) % 14 - 7, 2 * (i / layers / 7) - 8, i % layers + 1));
        return level;
    }

    /// <summary>
    /// Amounts are whole triples, and any triples left after an even split go to the earliest
    /// kinds. For 45 gold tiles, 15 triples less 3 for gold leave 12 for seven kinds: one each and
    /// a second for the first five, hence five 6s and two 3s.
    /// </summary>
    [Theory]
    // 60 drawn tiles, 7 kinds: 20 triples, the first six kinds get 9, the seventh 6.
    [InlineData(60, 1, 7, false, 30, new[] { 9, 9, 9, 9, 9, 9, 6 })]
    // 48 places over 4 layers: 8 kinds, capped at 7 common kinds.
    [InlineData(48, 4, 0, false, 7, new[] { 9, 9, 6, 6, 6, 6, 6 })]
    // A gold level with 45 drawn tiles and 8 kinds: 9 gold, the other 7 kinds share 12 triples.
    [InlineData(45, 3, 8, true, 30, new[] { 9, 6, 6, 6, 6, 6, 3, 3 })]
    // 48 places over 4 layers in a gold mission: 8 kinds give 9 gold tiles.
    [InlineData(48, 4, 0, true, 30, new[] { 9, 6, 6, 6, 6, 6, 6, 3 })]
    public void Amounts_ShareTheTriplesInSpawnOrder(int places, int layers, int fixedKinds, bool gold, int commonCount, int[] amounts)
    {
        var level = Sized(places, layers);
        level.fixedTypeAmount = fixedKinds;
        var settings = Settings(10, gold);
        settings.commonIndexs = CommonKinds.Take(commonCount).ToList();
        settings.currentCardIds = settings.commonIndexs;
        var pool = new SpawnKindPool(new RandomSource(3));

        // Null means that no error was found; a refusal would come back as text.
        Assert.Null(pool.GenerateSpawnDictionary(level, settings, new RandomSource(4)));

        Assert.Equal(amounts, pool.amountById.Values);
        Assert.Equal(pool.missionCardId, pool.amountById.Keys.First());
        Assert.Equal(amounts[0], pool.MissionAmount);
        // The second dictionary is filled only in a gold mission, and then holds the same amounts
        // without the gold kind.
        Assert.Equal(gold ? amounts.Skip(1) : Array.Empty<int>(), pool.amountByIdNoGold.Values);
    }

    [Fact]
    public void Draw_WhenEveryKindIsNearby_WeighsAmountAgainstCrowding()
    {
        // Both kinds are already nearby, so neither wins by being absent. Kind 10 has 6 left and
        // one neighbour, against 3 left and two neighbours for kind 11, and its amount drops to 5.
        var pool = new SpawnKindPool(new RandomSource(1));
        pool.amountById[10] = 6;
        pool.amountById[11] = 3;

        int kind = pool.GetCardIdToSpawn(new Dictionary<int, int> { [10] = 1, [11] = 2 });

        Assert.Equal(10, kind);
        Assert.Equal(5, pool.amountById[10]);
    }

    [Fact]
    public void Draw_PrefersAbsentKindsWithTheMostLeft_AndRemovesSpentKinds()
    {
        // The first draw may use only the no-gold amounts, so it returns 2 although kind 1 has
        // more left, and it must take the tile out of both dictionaries. In the second draw kind 3
        // is nearby and kind 2 is spent, which leaves kind 1.
        var pool = new SpawnKindPool(new RandomSource(1));
        pool.amountById[1] = 9;
        pool.amountById[2] = 1;
        pool.amountById[3] = 1;
        pool.amountByIdNoGold[2] = 1;

        Assert.Equal(2, pool.GetCardIdToSpawnNoGold(new Dictionary<int, int> { [1] = 1 }));
        Assert.False(pool.amountById.ContainsKey(2));
        Assert.False(pool.amountByIdNoGold.ContainsKey(2));
        Assert.Equal(1, pool.GetCardIdToSpawn(new Dictionary<int, int> { [3] = 2 }));
    }

    [Theory]
    [InlineData(24, 1)]
    [InlineData(29, 1)]
    [InlineData(30, 1)]
    [InlineData(35, 2)]
    [InlineData(59, 1)]
    [InlineData(60, 2)]
    [InlineData(23, 0)]
    [InlineData(33, 0)]
    public void KeysAndLocks_OneOrTwoSetsOnTheirLevels(int levelIndex, int sets)
    {
        // The layout starts with three hand-placed keys and one lock, so the test can tell whether
        // they are kept or replaced.
        var level = Level(Row(6, 1, y: 4), Row(6, 2), Row(6, 3, y: -4));
        foreach (var key in level.layers[0].cards.Take(3)) key.fixedCardId = GameConstants.KEY_ITEM_ID;
        level.layers[2].cards[0].isChainLock = true;

        var deal = Deal(level, Settings(levelIndex));

        Assert.True(deal.Success, deal.error);
        var tiles = deal.board.tiles;
        // Above index 23, a remainder of 5 or 0 on division by 6 marks a level whose hand-placed
        // set is replaced by generated ones. Index 35 gives 2 locks and 6 keys; index 33
        // (remainder 3) and index 23 (too low) keep their single set.
        int handPlaced = levelIndex > 23 && (levelIndex % 6 is 5 or 0) ? 0 : 1;
        Assert.Equal(sets + handPlaced, tiles.Count(t => t.isChainLock));
        Assert.Equal(3 * (sets + handPlaced), tiles.Count(t => t.IsKey));
        Assert.Equal(sets + handPlaced, deal.board.chainLockTiles.Count);
    }

    [Fact]
    public void LevelIndex_PastTheList_DrawsUnplayedLevelsAndStartsAfresh()
    {
        var random = new RandomSource(5);
        var played = new List<int>();

        // An index inside the list is returned unchanged and is not recorded as played, as the
        // check for a single entry below confirms.
        Assert.Equal(150, LevelIndexMapper.RandomLevelIndexIfNeeded(150, 200, played, random));
        int drawn = LevelIndexMapper.RandomLevelIndexIfNeeded(250, 200, played, random);
        Assert.InRange(drawn, 30, 99);
        Assert.Equal(new[] { drawn }, played);

        // One draw is already recorded, so 69 more use up the 70 levels from 30 to 99. Only then
        // does the range move on to 100 to 199.
        for (int i = 1; i < 70; i++) LevelIndexMapper.RandomLevelIndexIfNeeded(250, 200, played, random);
        Assert.Equal(Enumerable.Range(30, 70), played.Order());
        Assert.InRange(LevelIndexMapper.RandomLevelIndexIfNeeded(250, 200, played, random), 100, 199);

        played.Clear();
        // This marks 30 to 199 as played, leaving nothing to draw, so the history is emptied and
        // holds just the new draw.
        played.AddRange(Enumerable.Range(30, 170));
        LevelIndexMapper.RandomLevelIndexIfNeeded(250, 200, played, random);
        Assert.Single(played);
    }
}
