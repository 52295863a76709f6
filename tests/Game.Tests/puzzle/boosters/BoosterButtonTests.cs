/*
 * Presses the booster buttons by simulated pointer input and checks the stock they show, their
 * scale while held, and what a press does when the stock is zero. A test launches an open board
 * with chosen stocks, acts on a button, then compares the button's objects, the saved record, the
 * recorded sounds and the reported button events.
 */
using Engine;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Puzzle.Boosters;

public sealed class BoosterButtonTests : BoosterTest
{
    /// <summary>
    /// Exactly one of the two objects may show: the plus at stock 0, the badge at other values. The
    /// badge text is compared only while the badge is shown.
    /// </summary>
    private static void AssertBadge(BoosterButtonBase button, int stock)
    {
        string name = button.GetType().Name;
        Assert.True((stock == 0) == button.moreIconObject.ActiveSelf, $"{name}: plus shown wrongly for {stock}");
        Assert.True((stock != 0) == button.amountObject.ActiveSelf, $"{name}: badge shown wrongly for {stock}");
        if (stock != 0) Assert.Equal(stock.ToString(), button.amountTmp.text);
    }

    [Fact]
    public void Each_button_shows_its_stock_or_a_plus_and_follows_the_stock_as_it_changes()
    {
        LaunchOpenBoard([P, Q, R], Stocks(remove: 2, undo: 0, shuffle: 1));
        AssertBadge(RemoveButton, 2);
        AssertBadge(UndoButton, 0);
        AssertBadge(ShuffleButton, 1);

        // Remove is refused on an empty tray and would spend nothing, so one tile has to lie there
        // first.
        TapKinds([P]);
        Press(RemoveButton);
        // These stocks change without a press, so the buttons must follow the data itself: undo
        // goes from 0 to 3 and shuffle from 1 to 0, which swaps badge and plus both ways.
        DataManager.Instance.ChangeUndo(3, "gems");
        DataManager.Instance.ChangeShuffle(-1);

        AssertBadge(RemoveButton, 1);
        AssertBadge(UndoButton, 3);
        AssertBadge(ShuffleButton, 0);
    }

    [Fact]
    public void A_button_shrinks_while_held()
    {
        LaunchOpenBoard([P, Q, R]);
        RectTransform rt = UndoButton.rectTransform;
        // Taken before the press, while the button still has its full size.
        Vector2 at = RectTransformUtility.WorldToScreenPoint(rt, rt.TransformPoint(rt.rect.center));

        host.PointerDown(at);
        host.Advance(0.2f);
        Assert.True(rt.localScale.x < 0.95f, $"scale {rt.localScale.x} while held");
        host.PointerUp(at);
        host.Advance(0.3f);
        Assert.Equal(1f, rt.localScale.x, 3);
    }

    [Theory]
    [InlineData("remove", "use_remove")]
    [InlineData("undo", "use_undo")]
    [InlineData("shuffle", "use_shuffle")]
    [InlineData("slot", "unlock_slot")]
    public void With_no_stock_a_press_clicks_reports_and_opens_the_popup_that_sells_it_without_touching_the_board(string which, string buttonId)
    {
        LaunchOpenBoard([P, Q, R], Stocks(remove: 0, undo: 0, shuffle: 0));
        TapKinds([P, Q]);
        List<int> tray = TrayKinds();
        // Counted after the tile taps, so the comparison below measures the press alone.
        int clicks = Sounds.Played.Count(s => s == nameof(Sound.ClickForward));
        UIManager ui = UIManager.Instance;

        Press(which switch
        {
            "remove" => RemoveButton,
            "undo" => UndoButton,
            "shuffle" => ShuffleButton,
            _ => SlotButton,
        });

        PopupBase popup = which switch
        {
            "remove" => ui.PopupMoreRemove,
            "undo" => ui.PopupMoreUndo,
            "shuffle" => ui.PopupMoreShuffle,
            _ => ui.PopupUnlockSlot,
        };
        Assert.True(popup && popup.gameObject.ActiveSelf, $"{which}: its popup did not open");
        Assert.Equal(clicks + 1, Sounds.Played.Count(s => s == nameof(Sound.ClickForward)));
        // The report must be the first recorded call; with none recorded this yields null and the
        // assert fails.
        Assert.Equal($"buttonPress {buttonId} game gameplay", screens.calls.FirstOrDefault());
        Assert.Equal(tray, TrayKinds());
        Assert.Empty(Board.removeCards);
        // Pressing the slot button just opens the offer; the tray must not grow yet.
        Assert.Equal(CoreManager.DEFAULT_SLOTS, Board.maxSlot);
        Assert.Equal((0, 0, 0), (Record.removeAmount, Record.undoAmount, Record.shuffleAmount));
    }
}
