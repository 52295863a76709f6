/*
 * Checks how a level ends and what that changes in the record, the missions and the popups.
 * LaunchOpenBoard starts a board where every tile can be tapped and collects match and end events,
 * in order, in the shared events list; TapAll then plays a chosen sequence. xUnit makes a new
 * instance for each test, so the list starts empty.
 */
using Engine;
using Mission.SceneGame;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Puzzle;

public sealed class OutcomeTests : BoardTest
{
    private readonly List<string> events = new();

    /// <summary>
    /// The handlers are added after Launch because the board they belong to exists only once the
    /// game scene is loaded. The kinds given become three tiles each, so P, Q, R makes nine.
    /// </summary>
    private void LaunchOpenBoard(int levelIndex, bool gold = false, params int[] kinds)
    {
        NewWorld();
        UseLevels(OpenRows(kinds));
        Launch(levelIndex, Missions(gold));
        Board.OnMatched += kind => events.Add($"matched {kind}");
        Board.OnLevelStopped += win => events.Add(win ? "won" : "lost");
    }

    /// <summary>
    /// Taps without settling in between: each tap runs only two frames, so later tiles may be
    /// picked while earlier ones still fly.
    /// </summary>
    private void TapAll(params int[] kinds)
    {
        foreach (int kind in kinds) Tap(OpenOfKind(kind));
    }

    [Fact]
    public void Clearing_the_board_wins_once_after_the_last_match_and_shows_the_win()
    {
        LaunchOpenBoard(2, false, P, Q, R);
        // Starts above zero so that the reset by the win can be seen.
        GameManager.Instance.LoseCounter = 2;

        TapAll(P, P, P, Q, Q, Q, R, R);
        Settle();
        Assert.DoesNotContain("won", events);
        Tap(OpenOfKind(R));
        Assert.True(host.RunUntil(() => events.Contains("won"), 2f));
        Settle();

        Assert.Equal(["matched 1", "matched 2", "matched 3", "won"], events);
        Assert.Equal([P, Q, R], Record.foundCardIds);
        Assert.True(Board.isWin);
        Assert.Equal(0, GameManager.Instance.LoseCounter);
        Assert.True(FormPopupUtils.IsPopupOpening(UIManager.Instance.PopupWin));
        // The amount counts triples still to match: three at the start, none after the win.
        Assert.Equal(0, MissionController.Instance.MatchThreeMission.MatchAmount);
    }

    [Fact]
    public void Tapping_fast_wins_when_the_board_empties_while_the_last_triple_is_still_flying()
    {
        LaunchOpenBoard(2, false, P, Q);
        TapAll(P, P, P, Q, Q, Q);

        Assert.True(host.RunUntil(() => events.Contains("won"), 2f));
        Assert.Equal(["matched 1", "matched 2", "won"], events);
    }

    /// <summary>
    /// Coin and ad revives are added together: 2 + 0 still offers a revive, while 2 + 1 and 0 + 3
    /// both reach three and leave only the retry.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(2, 0, false)]
    [InlineData(2, 1, true)]
    [InlineData(0, 3, true)]
    public void A_loss_offers_a_revive_until_three_were_used_then_only_a_retry(int byCoin, int byAd, bool retryOnly)
    {
        LaunchOpenBoard(2, false, P, Q, R, S);
        Board.ReviveByCoinTime = byCoin;
        Board.ReviveByAdTime = byAd;

        // Seven picks with no kind three times: nothing matches, and the seventh tile loses the
        // level.
        TapAll(P, P, Q, Q, R, R, S);

        Assert.Equal(["lost"], events);
        Assert.Equal(!retryOnly, FormPopupUtils.IsPopupOpening(UIManager.Instance.PopupLose));
        Assert.Equal(retryOnly, FormPopupUtils.IsPopupOpening(UIManager.Instance.PopupRetry));
    }

    /// <summary>
    /// Level index 6 is the seventh level and 4 the fifth. P and Q are both matched, yet only 3 is
    /// counted, because just one of the record's kinds is the mission's at this level.
    /// </summary>
    [Theory]
    [InlineData(6, 3, "a normal-mission level counts the mission kind")]
    [InlineData(4, 0, "levels up to the fifth count nothing")]
    public void Matching_the_normal_mission_kind_adds_to_the_pending_count(int levelIndex, int counted, string because)
    {
        LaunchOpenBoard(levelIndex, false, P, Q, R);
        TapAll(P, P, P, Q, Q, Q);
        Settle();

        Assert.True(counted == MissionController.Instance.NormalMission.CurrentAmount, because);
        Assert.True(counted == Record.normalMissionCollecting, because);
        Assert.Equal(1, MissionController.Instance.MatchThreeMission.MatchAmount);
    }

    [Fact]
    public void Losing_takes_a_heart_drops_the_level_mission_progress_and_blocks_the_board()
    {
        LaunchOpenBoard(6, false, P, Q, R, S, T);
        TapAll(P, P, P);
        Settle();
        Assert.Equal(3, Record.normalMissionCollecting);
        // Read after the first match and before the loss, so the difference is the loss alone.
        int hearts = Record.heartAmount;

        TapAll(Q, Q, R, R, S, S, T);

        Assert.Equal(["matched 1", "lost"], events);
        Assert.Equal(hearts - 1, Record.heartAmount);
        Assert.Equal(0, Record.normalMissionCollecting);
        Assert.Equal(0, Record.goldMissionCollecting);
        Assert.Equal(1, GameManager.Instance.LoseCounter);
        int trayBefore = Board.onTrayCards.Count;
        Settle();
        // Two T tiles are still open here, so an unchanged tray shows that the board refused the
        // tap, not that no tile was left.
        Tap(OpenOfKind(T));
        Assert.Equal(trayBefore, Board.onTrayCards.Count);
    }

    [Fact]
    public void A_tile_flown_again_before_it_lands_keeps_the_board_place_it_was_picked_from()
    {
        LaunchOpenBoard(2, false, P, Q, R);
        TapAll(P, P);
        Settle();
        Card late = OpenOfKind(Q);
        // Taken while the tile rests on the board; ActivePosition must still give this place after
        // the tray layout has redirected the flight.
        Vector3 place = late.transform.position;

        // The third P lands and matches while Q is still flying; the match lays the tray out again.
        Tap(OpenOfKind(P));
        Tap(late);
        Settle();

        Assert.Equal(["matched 1"], events);
        Assert.Equal(place, late.ActivePosition);
    }
}
