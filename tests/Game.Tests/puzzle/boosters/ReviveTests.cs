/*
 * Loses a level on purpose, calls Board.Revive and checks what is given back. With room in the
 * remove area, three tray tiles are put aside; with six tiles already there, the last tile goes
 * back to the board and a shuffle follows after a delay. Lose must run before Revive, since it
 * also hooks the counter of revive events.
 */
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Puzzle.Boosters;

public sealed class ReviveTests : BoosterTest
{
    private int revived;

    private void Lose(params int[] taps)
    {
        TapKinds(taps);
        Assert.Equal([false], stops);
        Board.OnRevived += () => revived++;
    }

    [Fact]
    public void A_revive_gives_the_heart_back_puts_three_tray_tiles_aside_and_restores_the_mission_progress()
    {
        // Level index 5 counts the normal mission, whose kind is P.
        LaunchOpenBoard([P, Q, R, S, T], levelIndex: 5);
        int hearts = Record.heartAmount;
        TapKinds([P, P, P]);
        Assert.Equal(3, Record.normalMissionCollecting);
        // The three P have matched and left the tray, so these seven tiles fill it from empty with
        // three pairs and a single.
        Lose(Q, Q, R, R, S, S, T);
        Assert.Equal(hearts - 1, Record.heartAmount);
        // The loss takes the progress of 3 back to 0, and the revive below must restore it.
        Assert.Equal(0, Record.normalMissionCollecting);

        Board.Revive();
        Settle();

        Assert.Equal(hearts, Record.heartAmount);
        Assert.Equal(3, Record.normalMissionCollecting);
        Assert.Equal(1, revived);
        Assert.Equal([Q, Q, R], RemoveKinds());
        Assert.Equal([R, S, S, T], TrayKinds());
        AssertRemoveAreaAtRest();
        Assert.False(Blocked);
    }

    [Fact]
    public void With_the_remove_area_full_a_revive_undoes_the_last_tile_and_shuffles_a_moment_after_it_is_back()
    {
        LaunchOpenBoard([P, Q, R, S, T, U, V, W], Stocks(remove: 2));
        TapKinds([P, Q, R]);
        Press(RemoveButton);
        Settle();
        TapKinds([S, T, U]);
        Press(RemoveButton);
        Settle();
        Assert.Equal(6, Board.removeCards.Count);
        // Three pairs fill six slots. One P already lies in the remove area, so the two tapped
        // here make no triple, and Q then takes the seventh slot.
        TapKinds([V, V, W, W, P, P]);
        Card last = OpenOfKind(Q);
        Lose(Q);
        Settle();

        Board.Revive();
        Assert.True(Blocked, "taps are not blocked while the last tile goes back");
        // The last tile leaves the tray list at once, while it is still flying back.
        Assert.Equal(6, Board.onTrayCards.Count);
        Assert.Equal(6, Board.removeCards.Count);

        // One frame beyond the move time: the tile has landed and taps are free until the delayed
        // shuffle starts.
        host.Advance(GameConstants.TIME_MOVE_CARD + 1f / 60f);
        Assert.Equal(CardState.OnBoard, last.state);
        Assert.False(Blocked);
        Assert.False(InputHandler.Instance.IsBlock);

        host.Advance(CoreManager.REVIVE_SHUFFLE_DELAY + 0.05f);
        Assert.True(Blocked, "no shuffle followed the undo");
        host.RunUntil(() => !Blocked, 10f);
        Assert.Equal(1, revived);
        Assert.Equal(6, Board.removeCards.Count);
        AssertRemoveAreaAtRest();
    }
}
