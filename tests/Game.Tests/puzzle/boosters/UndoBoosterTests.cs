/*
 * Plays the undo booster on an open board of four kinds and checks when it must refuse and where a
 * returned tile ends up. Each test launches the board, taps tiles, presses booster buttons and
 * settles the motion before reading the state. The refusal cases compare stock, tray and board
 * around one extra press, while the others follow a single card object through pick, undo and
 * position.
 */
using Engine;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Puzzle.Boosters;

public sealed class UndoBoosterTests : BoosterTest
{
    private static readonly int[] Kinds = [P, Q, R, S];

    public enum Before { StillFlying, Matched, AlreadyUndone, Removed, Shuffled }

    [Theory]
    [InlineData(Before.StillFlying)]
    [InlineData(Before.Matched)]
    [InlineData(Before.AlreadyUndone)]
    [InlineData(Before.Removed)]
    [InlineData(Before.Shuffled)]
    public void Undo_is_refused_without_spending_when_the_last_tile_cannot_go_back(Before situation)
    {
        LaunchOpenBoard(Kinds);
        switch (situation)
        {
            // R is tapped with no Settle after it, so the undo press meets a tile still on its way
            // to the tray.
            case Before.StillFlying:
                TapKinds([P, Q]);
                Tap(OpenOfKind(R));
                break;
            // The three Ps match and leave while Q stays, so an undo that fell back to the newest
            // remaining tile would change the tray.
            case Before.Matched:
                TapKinds([Q, P, P, P]);
                break;
            // The first undo returns Q and leaves P, so the second press shows that undo does not
            // step back to an earlier pick.
            case Before.AlreadyUndone:
                TapKinds([P, Q]);
                Press(UndoButton);
                Settle();
                break;
            case Before.Removed:
                TapKinds([P, Q, R, S]);
                Press(RemoveButton);
                Settle();
                break;
            case Before.Shuffled:
                TapKinds([P, Q]);
                Press(ShuffleButton);
                host.RunUntil(() => !Blocked, 10f);
                break;
        }
        // Taken after the setup, because one case has already spent an undo there; the comparison
        // then measures the press below alone.
        int stock = Record.undoAmount;
        List<int> tray = TrayKinds();
        int board = Board.onBoardCards.Count;

        Press(UndoButton);
        Settle();

        Assert.True(stock == Record.undoAmount, $"{situation}: a booster was spent");
        Assert.Equal(board, Board.onBoardCards.Count);
        Assert.True(tray.SequenceEqual(TrayKinds()), $"{situation}: tray is {string.Join(",", TrayKinds())}");
        Assert.All(Board.onTrayCards, c => Assert.Equal(CardState.OnTray, c.state));
    }

    [Fact]
    public void An_undone_tile_goes_back_to_its_board_place_and_can_be_picked_again()
    {
        LaunchOpenBoard(Kinds);
        TapKinds([P, Q]);
        // Card and position are read before the tap, since the tap moves the tile and the same
        // object is checked afterwards.
        Card last = OpenOfKind(R);
        Vector3 place = last.transform.position;
        Tap(last);
        Settle();

        Press(UndoButton);
        Settle();

        Assert.Equal([P, Q], TrayKinds());
        Assert.Equal(CardState.OnBoard, last.state);
        AssertAt(place, last.transform.position);
        Assert.Equal(GameConstants.SCALE_ACTIVE * Board.scale, last.transform.lossyScale.x, 4);
        Assert.Contains(last, OpenCards());
        // One press costs one undo, so the 4 rests on a launch stock of five.
        Assert.Equal(4, Record.undoAmount);
        Assert.Contains(nameof(Sound.Undo), Sounds.Played);
        Assert.Contains("buttonPress use_undo game gameplay", screens.calls);

        Tap(last);
        Settle();
        Assert.Equal([P, Q, R], TrayKinds());
    }

    /// <summary>
    /// The indexes cover both ends and the middle: with 1 picked the row is P, R, and the undo must
    /// give P, Q, R rather than P, R, Q.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_tile_picked_from_the_remove_area_goes_back_to_its_old_place_in_the_row(int picked)
    {
        LaunchOpenBoard(Kinds);
        TapKinds([P, Q, R]);
        Press(RemoveButton);
        Settle();
        Card card = Board.removeCards[picked];

        Tap(card);
        Settle();
        Assert.Equal(2, Board.removeCards.Count);
        Press(UndoButton);
        Settle();

        Assert.Equal([P, Q, R], RemoveKinds());
        Assert.Same(card, Board.removeCards[picked]);
        Assert.Empty(Board.onTrayCards);
        AssertRemoveAreaAtRest();
    }
}
