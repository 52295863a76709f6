/*
 * Plays the card sorting by tapping holders and collectors, and checks the stacks, positions,
 * counters and states that follow. Most tests enter the minigame, put down a known table with Lay,
 * act, let simulated time pass, and compare the result. Stacks are written as kind, x and count
 * from the bottom up, so "0x3 1x2" is three cards of kind 0 under two of kind 1. Parse reads that
 * form and Stacks gives it back. Only the top stack of a holder moves by taps, while the magnet
 * reaches every depth.
 */
using Engine;

namespace Game.Tests.Minigames;

public sealed class SortRulesTests : SortTest
{
    [Theory]
    [InlineData("0x3 1x2", "", "0x3", "1x2", true)]            // onto an empty holder: the whole top stack
    [InlineData("0x3 1x2", "1x4", "0x3", "1x6", true)]         // onto its own kind: merged
    [InlineData("0x3 1x2", "2x4", "0x3 1x2", "2x4", false)]    // onto another kind: drops back
    public void A_stack_goes_onto_an_empty_holder_or_its_own_kind_whole(string source, string target, string sourceAfter, string targetAfter, bool recorded)
    {
        EnterSort();
        Lay(("0", Parse(source)), ("1", Parse(target)));
        Move("0", "1");
        Assert.Equal(sourceAfter, Stacks(Holder(0)));
        Assert.Equal(targetAfter, Stacks(Holder(1)));
        // Only a move that changed the table enters the history; a stack that dropped back leaves
        // nothing to undo.
        Assert.Equal(recorded ? 1 : 0, Levels.MoveHistory.Count);
        Assert.All(Holder(0).CardStackList.SelectMany(s => s.CardList), c => Assert.False(c.IsHighlighted));
        Assert.True(Manager.MinigameStateIs(MinigameState.Playing));
    }

    [Fact]
    public void Moved_cards_land_in_reverse_order_at_tenths_of_a_unit()
    {
        EnterSort();
        Lay(("0", [(4, 3)]), ("1", [(4, 1)]));
        List<SortingCard> moving = Holder(0).CardStackList[0].CardList.ToList();
        Move("0", "1");
        List<SortingCard> landed = Holder(1).CardStackList[0].CardList;
        // The card on top leaves first and so lands lowest. Index 0 is the card that was already
        // there, so the three moved ones are compared from index 1.
        Assert.Equal([moving[2], moving[1], moving[0]], landed.Skip(1));
        for (int k = 0; k < landed.Count; k++) Assert.Equal(k * 0.1f, landed[k].TF.position.y, 3);
        Assert.Equal(Holder(1).TF.position.x, landed[3].TF.position.x, 3);
        // Four cards at 0.1 each: the collider grows with the pile, so that all of it can be
        // tapped.
        Assert.Equal(0.4f, Holder(1).boxCol.size.y, 3);
    }

    [Fact]
    public void Taps_lift_and_put_back_and_an_empty_holder_alone_does_nothing()
    {
        EnterSort();
        Lay(("0", [(2, 2)]));
        Manager.Tap(Holder(1));
        Assert.Null(Manager.selectingHolder);
        Manager.Tap(Holder(0));
        Assert.All(Holder(0).TopStack.CardList, c => Assert.True(c.IsHighlighted));
        // The bottom card of the pile rests at 0, so 0.15 is the height of the lift itself.
        Assert.Equal(0.15f, Holder(0).TopStack.CardList[0].TF.position.y, 3);
        Manager.Tap(null);
        Assert.Null(Manager.selectingHolder);
        Assert.Equal(0f, Holder(0).TopStack.CardList[0].TF.position.y, 3);
    }

    [Fact]
    public void Ten_on_a_collector_fly_to_the_mission_icon_and_the_history_is_cleared()
    {
        EnterSort();
        Form.SetupMission([3, 5]);
        Lay(("0", [(5, 4)]), ("1", [(3, 6), (5, 2)]), ("2", [(3, 4)]), ("3", [(5, 4)]), ("c0", [(3, 0)]));
        // The zero-count entry only names the collector in the layout; clearing it leaves the
        // collector without any stack, so the first move lands on an empty one.
        Collector(0).CardStackList.Clear();
        Move("1", "0");                  // 5x6 on holder 0
        Move("2", "c0");                 // 3x4 on the collector
        Assert.Equal("4/10", Collector(0).cardCountText.text);
        // Tapped by hand so that the test can look in the middle of the collection. The first move
        // took the 5x2 away, so the 3x6 is now on top of holder 1, and 6 on 4 makes the full 10.
        Manager.Tap(Holder(1));
        Manager.Tap(Collector(0));       // 3x10: collected
        host.Advance(0.4f);
        Assert.True(Manager.MinigameStateIs(MinigameState.Collecting));
        Assert.Equal("10/10", Collector(0).cardCountText.text);
        // The middle term gives each of the ten cards 0.05 to leave; the others cover the waits
        // around the flight, 1.5 in all.
        host.Advance(0.6f + 10 * 0.05f + 0.4f);
        Assert.Empty(Collector(0).CardStackList);
        Assert.Empty(Levels.MoveHistory);
        Assert.True(Form.MissionList[0].IsCompleted);
        Assert.False(Form.MissionList[1].IsCompleted);
        host.Advance(1.5f);
        Assert.True(Manager.MinigameStateIs(MinigameState.Playing));
    }

    [Fact]
    public void Undo_takes_the_last_move_back_as_a_new_stack_and_shows_its_error_without_history()
    {
        EnterSort();
        Lay(("0", [(1, 3)]), ("1", [(1, 2)]));
        Form.IncreaseUndo();
        Form.ButtonUndo();
        Assert.Equal(1, Form.undoCount);   // nothing to undo: kept in hand
        Assert.Equal(1f, Form.undoErrorLog.group.alpha);

        Move("0", "1");
        Assert.Equal("1x5", Stacks(Holder(1)));
        Form.ButtonUndo();
        Settle();
        Assert.Equal("1x3", Stacks(Holder(0)));
        // The target keeps its own two cards, although all five had merged into one stack: the
        // history knows how many had come over.
        Assert.Equal("1x2", Stacks(Holder(1)));
        Assert.Equal(0, Form.undoCount);
        Assert.False(Form.undoButton.interactable);

        Form.IncreaseMagnet();              // a spent undo offers no second ad
        Assert.False(Form.undo0_obj.ActiveSelf);
        Assert.False(Form.undo1_obj.ActiveSelf);
        Assert.True(Form.magnet1_obj.ActiveSelf);
    }

    [Fact]
    public void A_levels_holders_are_centred_in_their_rows_and_the_overlays_follow()
    {
        EnterSort(",\"minigame_sort_levelIndex\":0");
        Assert.Equal(3, Levels.CardHolders.Count(h => h.IsActive));
        // Holders stand 1.4 apart around 0, so three lie at -1.4, 0 and 1.4. A row of four has its
        // centre between the middle two, which puts the outer ones at 1.5 times 1.4, or 2.1.
        Assert.Equal([-1.4f, 0f, 1.4f], Levels.CardHolders.Take(3).Select(h => MathF.Round(h.TF.position.x, 3)));
        Levels.LoadLevel(3);                // five holders: four in the near row, one alone behind
        Assert.Equal([-2.1f, -0.7f, 0.7f, 2.1f, 0f], Levels.CardHolders.Take(5).Select(h => MathF.Round(h.TF.position.x, 3)));
        TableAnchor anchor = Holder(4).lockObj.GetComponent<TableAnchor>();
        Assert.Equal(Holder(4).TF.position.x, anchor.WorldPoint.x);
    }

    [Fact]
    public void The_magnet_gathers_every_stack_of_a_kind_at_any_depth_and_never_a_locked_collector()
    {
        EnterSort();
        Lay(("0", [(6, 2), (7, 3)]), ("1", [(6, 3)]), ("2", [(7, 1), (6, 4), (8, 2)]), ("c1", [(6, 1)]));
        Collector(0).IsLock = true;
        Collector(2).IsLock = true;
        // With collectors 0 and 2 locked, only 1 is left to choose. The draw is random, so it is
        // repeated twenty times to catch a locked one slipping in.
        for (int i = 0; i < 20; i++) Assert.Equal(1, Manager.GetRandomCollectorIndex());
        Manager.StartCoroutine(Manager.AttractCard());
        // Three holders have a stack of kind 6, at 0.4 each, plus a margin. The sum 2 + 3 + 4
        // joins the one card on the collector to make 10.
        host.Advance(3 * 0.4f + 0.3f);
        Assert.Equal("7x3", Stacks(Holder(0)));
        Assert.Equal("", Stacks(Holder(1)));
        Assert.Equal("7x1 8x2", Stacks(Holder(2)));
        Assert.Equal("6x10", Stacks(Collector(1)));
        host.Advance(0.6f + 0.5f + 1.6f);
        Assert.Empty(Collector(1).CardStackList);
        // What stays is 7x3 on holder 0 and 7x1 and 8x2 on holder 2: 3 + 1 + 2 = 6.
        Assert.Equal(6, SortTable.RemainingCards());
    }

    [Fact]
    public void Unlocking_a_holder_needs_a_completed_ad_and_a_failed_one_keeps_it_locked()
    {
        EnterSort();
        CardHolder holder = Holder(3);
        holder.IsActive = true;
        holder.IsLock = true;
        holder.CardStackList = new List<CardStack>();
        holder.SetupHolder();
        bool ready = false;
        // The check reads the local variable on every call, so setting ready later changes its
        // answer while the holder is still waiting.
        MinigameAds.ReadyCheck = () => ready;

        screens.adsComplete = false;
        holder.UnlockButton();
        host.Advance(1f);
        Assert.True(holder.loadingObj.ActiveSelf);
        Assert.DoesNotContain(screens.calls, c => c.StartsWith("rewarded", StringComparison.Ordinal));
        // The waiting holder notices the ad by itself, with no second press. That ad fails, so the
        // holder stays locked, but the UI blocker must be gone or the player could tap nothing.
        ready = true;
        host.Advance(0.2f);
        Assert.Contains("rewarded inminigame unlock_slot", screens.calls);
        Assert.True(holder.IsLock);
        Assert.False(holder.boxCol.enabled);
        Assert.False(UIManager.Instance.IsUIBlockerActive);

        screens.adsComplete = true;
        holder.UnlockButton();
        host.Advance(0.2f);
        Assert.False(holder.IsLock);
        Assert.True(holder.boxCol.enabled);
        Assert.False(holder.lockObj.ActiveSelf);
        Assert.False(holder.loadingObj.ActiveSelf);
        Assert.False(UIManager.Instance.IsUIBlockerActive);
    }

    /// <summary>
    /// Icons stand 125 apart around the middle, at (i - (n - 1) / 2) * 125: with four, the first is
    /// at -1.5 * 125 = -187.5. No missions give an empty row.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { -125f, 0f, 125f })]
    [InlineData(4, new[] { -187.5f, -62.5f, 62.5f, 187.5f })]
    [InlineData(0, new float[0])]
    public void The_mission_row_is_centred(int n, float[] xs)
    {
        EnterSort();
        Form.SetupMission(Enumerable.Range(0, n).ToList());
        host.Step(1);
        Assert.Equal(xs, Form.MissionList.Select(m => m.transform.localPosition.x));
        Assert.All(Form.MissionList, m => Assert.Equal(-18f, m.transform.localPosition.y));
    }

    /// <summary>
    /// The empty string is caught first, because splitting it would still give one empty part,
    /// which int.Parse rejects. "0x3 1x2" becomes (0, 3), (1, 2).
    /// </summary>
    private static (int, int)[] Parse(string stacks) => stacks.Length == 0 ? [] :
        stacks.Split(' ').Select(s => s.Split('x')).Select(p => (int.Parse(p[0]), int.Parse(p[1]))).ToArray();
}
