/*
 * Checks the tiles with rules of their own: tutorial tiles, chain locks and keys, gold wrappers
 * and question marks. Each test launches a packaged or hand-built level, finds tiles by layout
 * position with At or by state with OpenCards, taps them and follows the change over virtual time.
 * The waits matter, since several effects finish only after the tap's two frames.
 */
using Engine;
using Levels;
using Mission.SceneGame;
using static Game.Tests.Levels.LevelFixtures;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Puzzle;

public sealed class SpecialTileTests : BoardTest
{
    private const int KEY = GameConstants.KEY_ITEM_ID;

    /// <summary>
    /// Turns layout units into board positions, 0.225 per step across and 0.24 per step up, so
    /// At(-4, 0) looks at x -0.9. Single throws unless exactly one tile is there, which rules out
    /// stacks.
    /// </summary>
    private Card At(float x, float y) => Board.onBoardCards.Single(c => c.transform.localPosition == new Vector3(x * 0.225f, y * 0.24f, 0));

    [Fact]
    public void The_tutorial_refuses_other_tiles_and_the_hand_moves_to_the_next_tutorial_tile()
    {
        Launch(0, Missions());
        var placed = new List<Card>();
        Board.OnCardPlacing += (_, card) => placed.Add(card);
        List<Card> tutorial = Board.tutorialCards.ToList();
        Assert.Equal(3, tutorial.Count);
        Assert.NotNull(tutorial[0].tutorialHand);

        Card other = OpenCards().Single(c => !tutorial.Contains(c));
        Tap(other);
        // OnCardPlacing is raised even for a refused tap; only the empty tray shows that the tile
        // was not taken.
        Assert.Equal([other], placed);
        Assert.Empty(Board.onTrayCards);

        for (int i = 0; i < tutorial.Count; i++)
        {
            Tap(tutorial[i]);
            Assert.Null(tutorial[i].tutorialHand);
            if (i + 1 < tutorial.Count) Assert.NotNull(tutorial[i + 1].tutorialHand);
        }
        Settle();
        Tap(other);
        // The three tutorial tiles have matched and left the tray, so the same tile that was
        // refused before is now the only one in it.
        Assert.Equal([other], Board.onTrayCards);
    }

    /// <summary>Two chain locks: the first covered by a tile, the second open with a tile under it; three keys.</summary>
    private static LevelData LocksAndKeys() => Level(
        Layer(Place(-4, 0, 1, kind: P, locked: true), Place(6, -1, 1, kind: Q), Place(0, 4, 1, kind: P), Place(3, 4, 1, kind: Q),
            Place(-2, -4, 1, kind: KEY), Place(0, -4, 1, kind: KEY), Place(2, -4, 1, kind: KEY)),
        Layer(Place(-3, 1, 2, kind: Q), Place(6, 0, 2, kind: P, locked: true)));

    [Fact]
    public void Three_matched_keys_open_the_last_uncovered_chain_lock_while_input_waits()
    {
        NewWorld();
        UseLevels(LocksAndKeys());
        Launch(2, Missions());
        // The Q at (-3, 1) overlaps the lock at (-4, 0), and the lock at (6, 0) lies over the Q at
        // (6, -1). That leaves the second lock as the only one the keys can open.
        Card coveredLock = At(-4, 0), openLock = At(6, 0), underLock = At(6, -1);
        Assert.True(coveredLock.IsCovered && coveredLock.IsChainLock && openLock.IsChainLock && underLock.IsUnderChainLock);

        // An uncovered lock still refuses the pick until a key has opened it.
        Tap(openLock);
        Assert.Empty(Board.onTrayCards);

        foreach (Card key in OpenCards().Where(c => c.IsKey).ToList()) Tap(key);
        Assert.True(host.RunUntil(() => Board.onTrayCards.Count == 0, 2f), "the keys did not match");
        Assert.True(InputHandler.Instance.IsBlock);
        Assert.True(UIManager.Instance.IsUIBlockerActive);

        Assert.True(host.RunUntil(() => !openLock.IsChainLock, 1f), "the key did not reach the open lock");
        // The covered lock stays shut and stays in chainLockCards, from which the opened one has
        // been taken out.
        Assert.True(coveredLock.IsChainLock);
        Assert.Equal([coveredLock], Board.chainLockCards);
        Assert.True(underLock.IsUnderChainLock, "a tile under an opened lock keeps the mark");
        // The lock flag clears well before input does: 1.5 seconds later taps are still blocked,
        // and they are freed within one more second.
        host.Advance(1.5f);
        Assert.True(InputHandler.Instance.IsBlock, "input waits for the opening animation");
        Assert.True(host.RunUntil(() => !InputHandler.Instance.IsBlock, 1f));
        Assert.False(UIManager.Instance.IsUIBlockerActive);
        Assert.False(openLock.chainLock.gameObject.ActiveSelf);

        Tap(openLock);
        Assert.Equal([openLock], Board.onTrayCards);
    }

    /// <summary>A gold level of two kinds: six open places over six covered ones; half the tiles are gold.</summary>
    private static LevelData GoldOverCovered()
    {
        // Gives x -5, -3, -1, 1, 3, 5. The lower row has the same x one step down, so each upper
        // tile covers the one lower tile that shares its x.
        var top = Enumerable.Range(0, 6).Select(i => Place(2 * i - 5, 1, 2)).ToArray();
        var bottom = Enumerable.Range(0, 6).Select(i => Place(2 * i - 5, 0, 1)).ToArray();
        var level = Level(Layer(bottom), Layer(top));
        level.fixedTypeAmount = 2;
        level.fixedGoldAmount = 6;
        return level;
    }

    private void LaunchGold()
    {
        NewWorld();
        UseLevels(GoldOverCovered());
        Launch(6, Missions(gold: true));
        // Both the record's gold flag and the level index decide this, so it is checked here
        // before the gold tests rely on it.
        Assert.True(Levels.IsGoldMission());
    }

    [Fact]
    public void An_open_gold_tile_cracks_at_each_of_three_other_picks_and_breaks_at_the_fourth_while_covered_ones_wait()
    {
        LaunchGold();
        Card gold = OpenCards().First(c => c.IsGold);
        GoldWrapper wrapper = gold.goldWrapper;
        List<Card> covered = Board.onBoardCards.Where(c => c.IsGold && c.IsCovered).ToList();
        Assert.NotEmpty(covered);

        var stages = new List<int>();
        for (int pick = 0; pick < 4; pick++)
        {
            // False sorts before true, so plain tiles are picked first, and the watched tile is
            // left out so that it can only crack, not be picked.
            Card other = OpenCards().Where(c => c != gold).OrderBy(c => c.IsGold).First();
            Tap(other);
            Settle(0.6f);
            // A destroyed wrapper converts to false, which is noted as -1: three picks give 1, 2,
            // 3 and the fourth breaks it.
            stages.Add(wrapper ? wrapper.StateIndex : -1);
        }

        Assert.Equal([1, 2, 3, -1], stages);
        Assert.False(gold.IsGold);
        Assert.True(gold.itemSpriteRenderer.enabled);
        // Filtered again after the picks, because a pick may have uncovered one of these tiles and
        // let it start cracking.
        foreach (Card tile in covered.Where(c => c.IsCovered)) Assert.Equal(0, tile.goldWrapper.StateIndex);
    }

    [Fact]
    public void Uncovering_a_gold_tile_does_not_crack_it_on_that_pick_but_on_the_next()
    {
        LaunchGold();
        Card hidden = Board.onBoardCards.First(c => c.IsGold && c.IsCovered);
        // Dividing by 0.225 turns the position back into layout units; row 1 at the same x holds
        // the tile that covers it.
        Card above = At(hidden.transform.localPosition.x / 0.225f, 1);

        Tap(above);
        Settle(0.6f);
        Assert.False(hidden.IsCovered);
        // The pick that uncovers the tile does not count for it, so its wrapper is still whole;
        // the next pick moves it to stage 1.
        Assert.Equal(0, hidden.goldWrapper.StateIndex);

        Tap(OpenCards().First(c => c != hidden));
        Assert.Equal(1, hidden.goldWrapper.StateIndex);
    }

    [Fact]
    public void Picking_a_gold_tile_reports_it_as_gold_removes_the_wrapper_quietly_and_counts_it_when_it_reaches_the_counter()
    {
        LaunchGold();
        var reports = new List<bool>();
        Board.OnCardPlacing += (isGold, _) => reports.Add(isGold);
        Card gold = OpenCards().First(c => c.IsGold);
        // The pool of break effects is fetched before the pick, so the check afterwards can tell a
        // quiet removal from a break that plays its particles.
        List<ParticleSystem> effects = Tamber.ObjectPooling.Version1.ParticlePool.GetPool(EffectTemplates.GoldBreak).pool;
        int collecting = Record.goldMissionCollecting;
        GoldMission counter = MissionController.Instance.GoldMission;

        Tap(gold);

        Assert.Equal([true], reports);
        Assert.False(gold.IsGold);
        Assert.False(gold.goldWrapper, "the wrapper is gone");
        Assert.DoesNotContain(effects, e => e.isPlaying);
        Assert.Equal(collecting + 1, Record.goldMissionCollecting);
        // The record rises with the pick, but the counter on screen waits until the flying gold
        // reaches it, within a second.
        Assert.Equal(0, counter.CurrentGoldAmount);
        Assert.True(host.RunUntil(() => counter.CurrentGoldAmount == 1, 1f));
    }

    /// <summary>Six open places over six covered ones, of two drawn kinds, the first the normal mission's.</summary>
    private static LevelData CoveredRow()
    {
        var level = Level(Layer(Enumerable.Range(0, 6).Select(i => Place(2 * i - 5, 0, 1)).ToArray()),
            Layer(Enumerable.Range(0, 6).Select(i => Place(2 * i - 5, 1, 2)).ToArray()));
        level.fixedTypeAmount = 2;
        return level;
    }

    /// <summary>
    /// With a mission amount of 6, 6 - 2 = 4 tiles are hidden, but only at level indexes 13 and 14;
    /// the neighbours 12 and 15 show that the range ends on both sides.
    /// </summary>
    [Theory]
    [InlineData(12, 0)]
    [InlineData(13, 4)]
    [InlineData(14, 4)]
    [InlineData(15, 0)]
    public void Question_marks_hide_mission_amount_less_two_covered_tiles_and_a_tile_shows_its_picture_once_uncovered(int levelIndex, int hidden)
    {
        NewWorld();
        UseLevels(CoveredRow());
        Launch(levelIndex, Missions(false, P));
        Assert.Equal(6, Levels.MissionAmount);
        List<Card> mysteries = Board.onBoardCards.Where(c => c.isMystery).ToList();
        Assert.Equal(hidden, mysteries.Count);
        if (hidden == 0) return;

        Card mystery = mysteries[0];
        Assert.False(mystery.itemSpriteRenderer.enabled);
        Assert.True(mystery.questionMark.gameObject.ActiveSelf);
        // Picks the tile in the upper row at the same x, which is the only one covering this
        // question mark.
        Tap(At(mystery.transform.localPosition.x / 0.225f, 1));
        Settle(0.5f);

        Assert.True(mystery.itemSpriteRenderer.enabled);
        Assert.False(mystery.questionMark.gameObject.ActiveSelf);
        // Only the first tile was uncovered, so the other three must keep their pictures hidden.
        Assert.All(mysteries.Skip(1), m => Assert.False(m.itemSpriteRenderer.enabled));
    }
}
