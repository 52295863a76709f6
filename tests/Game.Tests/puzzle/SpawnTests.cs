/*
 * Checks how the game lays out a board: that it matches the level tools' deal tile by tile, how
 * stacks and scaling work, and when the start event comes relative to input. ToolDeal repeats the
 * deal from the seeds the running game exposes, so it can be called only after Launch. The other
 * tests use small levels of their own with expected numbers written out.
 */
using Engine;
using Levels;
using Levels.Dealing;
using static Game.Tests.Levels.LevelFixtures;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Puzzle;

public sealed class SpawnTests : BoardTest
{
    /// <summary>The level tools' deal of the level the game is playing, from the seeds the game dealt it with.</summary>
    private DealtBoard ToolDeal(LevelData source)
    {
        // The deal and the kind list each draw from their own seed; both must be the game's, or
        // the kinds and places would differ from the board on screen.
        DealResult deal = LevelDealer.Deal(source, Levels.Settings, new RandomSource(Levels.DealSeed), new RandomSource(Levels.KindListSeed));
        Assert.True(deal.Success, deal.error);
        return deal.board;
    }

    [Theory]
    [InlineData(0, false, false, "the tutorial level")]
    [InlineData(5, true, false, "the first gold level")]
    [InlineData(6, true, false, "a gold level")]
    [InlineData(9, false, true, "stacked tiles and question marks")]
    [InlineData(13, false, true, "question marks")]
    [InlineData(14, true, true, "a gold level with question marks")]
    [InlineData(22, false, false, "groups and stacks")]
    [InlineData(35, false, false, "two key-and-lock sets")]
    public void The_game_lays_out_exactly_the_board_the_level_tools_deal(int levelIndex, bool gold, bool mysteries, string what)
    {
        Launch(levelIndex, Missions(gold));
        // Uses the index the game settled on, realLevelIndex, and not the record's levelIndex, so
        // both sides deal the same source level.
        LevelData source = PackagedList("levels.json").levels[Levels.realLevelIndex];
        DealtBoard dealt = ToolDeal(source);

        List<Card> cards = Board.onBoardCards;
        // The counts are compared first because the loop uses one index for both lists; it also
        // makes the order of tiles part of the check.
        Assert.True(dealt.tiles.Count == cards.Count, $"{what}: {cards.Count} tiles laid, {dealt.tiles.Count} dealt");
        for (int i = 0; i < cards.Count; i++)
        {
            DealtTile tile = dealt.tiles[i];
            Card card = cards[i];
            string at = $"{what}, tile {i}";
            Assert.True(tile.kind == card.CardId, $"{at}: kind {card.CardId}, dealt {tile.kind}");
            Assert.True(tile.localPosition == card.transform.localPosition, $"{at}: at {card.transform.localPosition}, dealt {tile.localPosition}");
            Assert.True(tile.sortingOrder == card.SortingOrder, $"{at}: order {card.SortingOrder}, dealt {tile.sortingOrder}");
            Assert.True(tile.isChainLock == card.IsChainLock, $"{at}: chain lock");
            Assert.True(tile.isGold == card.IsGold, $"{at}: gold");
            Assert.True(tile.isMystery == card.isMystery, $"{at}: question mark");
            // Covering comes from the tiles' trigger areas; it must agree with the dealt geometry.
            Assert.True(tile.coveredBy.Count == card.coverAmount, $"{at}: covered by {card.coverAmount}, dealt {tile.coveredBy.Count}");
            Assert.True(tile.isUnderChainLock == card.IsUnderChainLock, $"{at}: under a chain lock");
            Assert.Equal(card.IsCovered ? Card.COVERED_COLOR : Color.white, card.cardSpriteRenderer.color);
        }
        // The deal names tutorial tiles by their index in its tile list, which the loop above has
        // shown to match the board's order.
        Assert.Equal(dealt.tutorialTiles.Select(i => cards[i]), Board.tutorialCards);
        Assert.Equal(dealt.scale, Board.cardHolder.localScale.x, 4);
        Assert.Equal(gold, dealt.routine != SpawnRoutine.Normal);
        // This line and the next make sure the chosen level really holds gold tiles or question
        // marks, so the comparisons above are not trivially true.
        Assert.Equal(gold, cards.Any(c => c.IsGold));
        Assert.Equal(mysteries, cards.Any(c => c.isMystery));
    }

    [Fact]
    public void A_stack_lists_its_deeper_tiles_first_and_each_sits_one_layer_count_lower()
    {
        NewWorld();
        // Three layers; the top place carries two extra tiles.
        UseLevels(Level(Layer(Place(-4, 0, 3), Place(4, 0, 3)), Layer(Place(-4, 2, 6), Place(4, 2, 6)), Layer(Place(0, 0, 9, clones: 2), Place(-2, -4, 9), Place(2, -4, 9))));
        Launch(2, Missions());

        // Two clones plus the place itself give three tiles at the same position, so position
        // alone finds the whole stack.
        var stack = Board.onBoardCards.Where(c => c.transform.localPosition == Vector3.zero).ToList();
        // With three layers each deeper tile sits 3 lower: 9, then 6, then 3. The deepest has two
        // tiles over it and the top one none.
        Assert.Equal([3, 6, 9], stack.Select(c => c.SortingOrder));
        Assert.Equal([2, 1, 0], stack.Select(c => c.coverAmount));
    }

    /// <summary>
    /// The expected values agree with 8 / (largest coordinate + 1), held to at most 1.4: 8 / 10 =
    /// 0.8, 8 / 6 = 1.3333, and 8 / 1 cut to 1.4.
    /// </summary>
    [Theory]
    [InlineData(7, 9, 0.8f)]
    [InlineData(0, 0, 1.4f)]
    [InlineData(5, 3, 1.3333f)]
    public void The_board_is_scaled_to_fit_its_largest_place(float maxX, float maxY, float scale)
    {
        NewWorld();
        // Three places keep the tile count divisible by three; with 0, 0 they all fall on the same
        // spot.
        UseLevels(Level(Layer(Place(maxX, 0, 1), Place(0, maxY, 1), Place(-maxX, -maxY, 1))));
        Launch(2, Missions());

        Assert.Equal(scale, Board.scale, 4);
        Assert.Equal(scale, Board.cardHolder.localScale.x, 4);
        Assert.Equal(scale, Board.removeCenter.localScale.x, 4);
    }

    [Fact]
    public void The_level_starts_once_laid_out_with_its_triples_and_input_is_freed_after_the_cover_lifts()
    {
        NewWorld();
        UseLevels(OpenRows(P, Q, R, S, T));
        var started = new List<int>();
        bool blockedAtStart = false;
        // The start event fires before Launch returns, so the handler has to be attached as the
        // scene loads.
        world.Scenes.sceneLoaded += scene =>
        {
            if (!IsRealGameScene(scene)) return;
            CoreManager.Instance.OnLevelStarted += n =>
            {
                started.Add(n);
                // Records the block at the moment of the event. Launch returns only once the block
                // is gone, so true here means that input was freed after the start.
                blockedAtStart = InputHandler.Instance.IsBlock;
            };
        };
        Launch(2, Missions());

        // The event carries the number of triples, five kinds of three tiles, and a single entry
        // shows it was raised once.
        Assert.Equal([5], started);
        Assert.True(blockedAtStart);
        Assert.False(GameManager.Instance.transitionObj.ActiveSelf);
        Assert.Equal(5, Mission.SceneGame.MissionController.Instance.MatchThreeMission.MatchAmount);
    }
}
