/*
 * Deals small hand-made layouts and packaged levels, then checks the finished board: sorting
 * orders, who covers whom, lock shading, kind counts and the gold and question-mark marks. The
 * small layouts are built so that one geometric fact decides the result, with extra places that
 * bring the tile total to a multiple of three, as the dealer demands. The packaged cases repeat
 * deals with chosen seeds, because a deal must be reproducible from level, settings and seed.
 * Boards are compared through Describe, which turns the tiles into text.
 */
using Levels;
using Levels.Dealing;
using static Game.Tests.Levels.LevelFixtures;

namespace Game.Tests.Levels;

public class BoardDealingTests
{
    [Theory]
    [InlineData(false, new[] { 3, 6, 9 })]
    [InlineData(true, new[] { 9, 9, 9 })]
    public void StackedTiles_SitOneLayerCountLowerInLayers_KeepTheOrderInGroups(bool inGroup, int[] expectedOrders)
    {
        // Two clones make three tiles on one spot, listed deepest first. With three layers, each
        // step down in a layer lowers the order by 3, giving 3, 6, 9; in a group the three tiles
        // keep order 9. The rows supply 9 tiles, so the total is 12.
        var stacked = Place(0, 6, 9, clones: 2);
        var level = Level(Row(3, 1), Row(3, 2, y: -4), Row(3, 3, y: -8));
        if (inGroup) level.groups.Add(Group(stacked));
        else level.layers[2].cards.Add(stacked);

        var deal = Deal(level, Settings());

        Assert.True(deal.Success, deal.error);
        var stack = deal.board.tiles.Where(t => t.matrixPos.y == 6).ToList();
        Assert.Equal(expectedOrders, stack.Select(t => t.sortingOrder));
        Assert.Equal(new[] { 2, 1, 0 }, stack.Select(t => t.stackDepth));
        Assert.All(stack, t => Assert.NotEqual(-1, t.kind));
        // The deepest tile in a layer lies under the other two. In a group the orders are equal,
        // so nothing covers it.
        Assert.Equal(inGroup ? 0 : 3, stack[0].layerAmount);
        Assert.Equal(inGroup ? 0 : 2, stack[0].coveredBy.Count);
    }

    /// <summary>
    /// Tiles cover each other only if they are less than 2 apart on both axes. At exactly 2 they
    /// share an edge but no area, while 1.9 and -1.9 still leave a small common corner.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1.5f, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(0, 2, false)]
    [InlineData(1.9f, -1.9f, true)]
    public void Covering_NeedsSharedAreaAndAHigherOrder(float dx, float dy, bool overlaps)
    {
        // The two places at x -6 coincide with the same order, which shows that overlap alone
        // covers nothing.
        var level = Level(Layer(Place(0, 0, 1), Place(6, 0, 1), Place(-6, 0, 1)), Layer(Place(dx, dy, 2), Place(6, 0, 2), Place(-6, 0, 1)));

        var board = Deal(level, Settings()).board;

        // The order has to be part of the filter: in the row with dx 0 the upper tile is at x 0
        // too, and Single would find two.
        var below = board.tiles.Single(t => t.sortingOrder == 1 && t.matrixPos.x == 0);
        Assert.Equal(overlaps ? 1 : 0, below.coveredBy.Count);
        var sameOrder = board.tiles.Where(t => t.matrixPos.x == -6).ToList();
        Assert.All(sameOrder, t => Assert.Empty(t.coveredBy));
    }

    [Fact]
    public void TileUnderTwoHigherTiles_IsCoveredByBoth()
    {
        // The upper tiles are offset diagonally, so each overlaps a different corner of the tile
        // at x 0 and they do not overlap one another. The tile at 6, 6 brings the total to six.
        var level = Level(Layer(Place(0, 0, 1), Place(6, 0, 1), Place(-6, 0, 1)), Layer(Place(-1, 1, 2), Place(1, -1, 2)), Layer(Place(6, 6, 3)));

        var below = Deal(level, Settings()).board.tiles.Single(t => t.matrixPos.x == 0);

        Assert.Equal(2, below.coveredBy.Count);
    }

    [Fact]
    public void UnderAChainLock_CountsTheTilesBelowTheTilesItCovers()
    {
        // A lock over the tile at x 1, which lies over the tile at x 2; the lock does not touch x 2 nor x 10.
        var level = Level(Layer(Place(2, 0, 1), Place(10, 0, 1), Place(-6, 0, 1)), Layer(Place(1, 0, 2), Place(10, 6, 2), Place(-6, 6, 2)),
            Layer(Place(0, 0, 3, locked: true), Place(6, 6, 3), Place(-6, -6, 3)));

        var tiles = Deal(level, Settings()).board.tiles;

        Assert.Equal(new[] { 1f, 2f }, tiles.Where(t => t.isUnderChainLock).Select(t => t.matrixPos.x).Order());
    }

    /// <summary>
    /// Index 0 is dealt only as a plain mission, and the eight indexes above 4 both plain and as
    /// gold, which makes 17 cases.
    /// </summary>
    public static IEnumerable<object[]> PackagedDeals()
    {
        foreach (int index in new[] { 0, 5, 9, 24, 44, 59, 60, 99, 137 })
            foreach (bool gold in index > 4 ? new[] { false, true } : new[] { false })
                yield return new object[] { index, gold };
    }

    [Theory]
    [MemberData(nameof(PackagedDeals))]
    public void PackagedLevel_SameSeedSameDeal_KindsComeInThrees(int index, bool gold)
    {
        // The same level object is dealt three times, so a dealer that changed its input could
        // also make the first two boards differ.
        var level = PackagedList("levels.json").levels[index];
        var settings = Settings(index, gold);

        var first = Deal(level, settings, seed: 7);
        var again = Deal(level, settings, seed: 7);
        var other = Deal(level, settings, seed: 8);

        Assert.True(first.Success, first.error);
        Assert.Equal(level.GetCardAmountIncludeClone(), first.board.tiles.Count);
        Assert.Equal(Describe(first.board), Describe(again.board));
        Assert.NotEqual(Describe(first.board), Describe(other.board));
        Assert.All(first.board.tiles.GroupBy(t => t.kind), kind => Assert.Equal(0, kind.Count() % 3));
        // Drawing removes a kind from the pool once its last tile is used, so an empty dictionary
        // passes here too. A remainder would mean that an amount was planned but never placed.
        Assert.All(first.pool.amountById, left => Assert.Equal(0, left.Value));
    }

    [Fact]
    public void TutorialLevel_ListsLayerOneInLaidOrder()
    {
        var level = PackagedList("levels.json").levels[0];

        var board = Deal(level, Settings(0)).board;

        // Only the top tile of each stack counts, and group tiles are left out. The comparison is
        // ordered, so the tutorial list must follow the order in which the tiles were laid.
        var layerOne = board.tiles.Where(t => t.setIndex == 1 && !t.isGroup && t.stackDepth == 0).Select(t => t.index);
        Assert.Equal(layerOne, board.tutorialTiles);
        Assert.All(board.tutorialTiles, i => Assert.False(board.tiles[i].IsCoveredAtStart));
    }

    [Fact]
    public void FirstGoldLevel_HasTheWholeGoldAmountWrapped_ThreeInTheLastLayer()
    {
        var level = PackagedList("levels.json").levels[5];

        var deal = Deal(level, Settings(5, gold: true));

        Assert.Equal(SpawnRoutine.FirstGold, deal.board.routine);
        var gold = deal.board.tiles.Where(t => t.isGold).ToList();
        Assert.Equal(deal.pool.MissionAmount, gold.Count);
        Assert.All(gold, t => Assert.Equal(deal.pool.goldCardId, t.kind));
        // A gold tile can land in any layer, so the total is checked separately from this minimum
        // for the last one.
        Assert.True(gold.Count(t => t.setIndex == level.layers.Count - 1) >= 3);
    }

    [Theory]
    [InlineData(12, false, false)]
    [InlineData(13, false, true)]
    [InlineData(14, false, true)]
    [InlineData(13, true, false)]
    [InlineData(14, true, true)]
    public void QuestionMarks_OnTheirLevels_MissionAmountLessTwo(int levelIndex, bool gold, bool expected)
    {
        // These rows make 18 tiles. The eight of order 1 lie under order 2, and four of order 2
        // lie under the top pair, so 12 start covered. With two kinds the mission kind gets 9
        // tiles, which allows at most 7 question marks.
        var level = Level(Row(4, 1, y: 2), Row(4, 1, y: -2), Row(4, 2, y: 1), Row(4, 2, y: -1), Row(2, 3, y: 0));
        level.fixedTypeAmount = 2;
        level.fixedGoldAmount = 9;

        var deal = Deal(level, Settings(levelIndex, gold));

        Assert.True(deal.Success, deal.error);
        var mysteries = deal.board.tiles.Where(t => t.isMystery).ToList();
        // Gold tiles cannot be question marks, so a gold deal may have fewer candidates than the
        // mission amount allows; Math.Min covers that case.
        int candidates = deal.board.tiles.Count(t => t.IsCoveredAtStart && !t.isGold);
        Assert.Equal(expected ? Math.Min(deal.pool.MissionAmount - 2, candidates) : 0, mysteries.Count);
        Assert.All(mysteries, t => Assert.True(t.IsCoveredAtStart && !t.isGold && !t.isChainLock));
    }

    /// <summary>
    /// Writes each tile in list order as kind, position, sorting order and flags; a locked tile of
    /// kind 5 at 1, -2 with order 3 reads 5@1,-2/3L. Cover lists and stack depths are not included,
    /// so equal texts say nothing about them.
    /// </summary>
    private static string Describe(DealtBoard board)
        => string.Join(";", board.tiles.Select(t => $"{t.kind}@{t.matrixPos.x},{t.matrixPos.y}/{t.sortingOrder}{(t.isChainLock ? "L" : "")}{(t.isGold ? "G" : "")}{(t.isMystery ? "?" : "")}"));
}
