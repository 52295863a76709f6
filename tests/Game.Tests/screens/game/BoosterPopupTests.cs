/*
 * Checks the popups that offer a booster or the extra slot for diamonds or a rewarded ad. A test
 * starts level 3 with chosen stocks, opens the popup from its bar button through OpenFromBar, then
 * presses a button in it. The outcome is read from the stock, the popup's state and two recorders:
 * screens for button and ad events, boosters for what was earned, spent or paid. Kind ties the
 * cases together, as PopupOf, StockOf and BarButton turn it into the popup, the amount and the
 * button name.
 */
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Screens.InGame;

public sealed class BoosterPopupTests : InGameTest
{
    /// <summary>The booster kinds as the tests name them: the bar button, the popup and the stock.</summary>
    public enum Kind { Remove, Undo, Shuffle, Slot }

    private PopupBoosterOffer PopupOf(Kind kind) => kind switch
    {
        Kind.Remove => UI.PopupMoreRemove,
        Kind.Undo => UI.PopupMoreUndo,
        Kind.Shuffle => UI.PopupMoreShuffle,
        _ => UI.PopupUnlockSlot,
    };

    /// <summary>
    /// The slot has no stock in the record: its amount is the board's current slot limit, which a
    /// purchase raises by one.
    /// </summary>
    private int StockOf(Kind kind) => kind switch
    {
        Kind.Remove => Record.removeAmount,
        Kind.Undo => Record.undoAmount,
        Kind.Shuffle => Record.shuffleAmount,
        _ => Board.maxSlot,
    };

    /// <summary>
    /// The result must equal the name of the object in the bar: Remove gives
    /// "RemoveButtonController", while Slot takes the class name because "Slot" +
    /// "ButtonController" is spelled the same but then follows no rename.
    /// </summary>
    private static string BarButton(Kind kind) => kind == Kind.Slot ? nameof(SlotButtonController) : kind + "ButtonController";

    /// <summary>Presses the booster's button in the bar with an empty stock, which opens its popup.</summary>
    private PopupBoosterOffer OpenFromBar(Kind kind)
    {
        TapUI(Find(UI.formCanvas, BarButton(kind)));
        WaitOpened();
        PopupBoosterOffer popup = PopupOf(kind);
        Assert.True(Showing(popup));
        // The press in the bar is dropped from the list, so the first entry a test sees comes from
        // the popup itself.
        screens.calls.Clear();
        return popup;
    }

    [Theory]
    [InlineData(Kind.Remove, "30", "buttonPress buy_remove_ads game ads", "rewarded booster ingame_booster_remove")]
    [InlineData(Kind.Undo, "10", "buttonPress buy_undo_ads game ads", "rewarded booster ingame_booster_undo")]
    [InlineData(Kind.Shuffle, "20", "buttonPress buy_shuffle_ads game ads", "rewarded booster ingame_booster_shuffle")]
    public void An_ad_gives_one_booster_and_starts_a_three_minute_cool_down_shown_on_the_ad_button(Kind kind, string price, string pressEvent, string adEvent)
    {
        // The three stocks are set to zero because a bar button opens its popup only when nothing
        // is left to use.
        Start(3, ",\"removeAmount\":0,\"undoAmount\":0,\"shuffleAmount\":0");
        var popup = (PopupMoreBooster)OpenFromBar(kind);
        Assert.Equal(price, popup.gemPriceTmp.text);
        Assert.False(popup.watchAdsBlockerObject.ActiveSelf);

        // TapUI is used instead of Press, which would run the clock on for CloseSeconds + 0.05
        // before the full three minutes could be read.
        TapUI(Find(popup, "WatchAdsButton"));
        Assert.Equal([pressEvent, adEvent], screens.calls);
        Assert.Equal(1, StockOf(kind));
        Assert.True(popup.watchAdsBlockerObject.ActiveSelf);
        Assert.Equal("00:03:00", popup.cooldownTimeTmp.text);
        Assert.Contains($"earned {kind.ToString().ToLowerInvariant()} ads_reward 3", boosters.calls);
        host.Advance(PopupBase.CloseSeconds + 0.05f);
        Assert.False(Showing(popup));

        // The wait for the closing counts too, so slightly less than 170 of the 180 seconds
        // remain; the text still reads 00:02:50, not 00:02:49.
        host.Advance(10f);
        popup.Open();
        Assert.True(popup.watchAdsBlockerObject.ActiveSelf);
        Assert.Equal("00:02:50", popup.cooldownTimeTmp.text);
        // With at most 170 seconds left, 171 more end the cool-down. The popup is not reopened, so
        // the blocker has to go while it is on screen.
        host.Advance(171f);
        Assert.False(popup.watchAdsBlockerObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Kind.Remove, 30, true, "buy_remove")]
    [InlineData(Kind.Remove, 29, false, "buy_remove")]
    [InlineData(Kind.Undo, 10, true, "buy_undo")]
    [InlineData(Kind.Undo, 9, false, "buy_undo")]
    [InlineData(Kind.Shuffle, 20, true, "buy_shuffle")]
    [InlineData(Kind.Shuffle, 19, false, "buy_shuffle")]
    [InlineData(Kind.Slot, 25, true, "unlock_slot")]
    [InlineData(Kind.Slot, 24, false, "unlock_slot")]
    public void Diamonds_buy_the_booster_only_when_there_are_enough(Kind kind, int diamonds, bool bought, string place)
    {
        // Each kind is tried with exactly its price and with one diamond less, for example 30 and
        // 29 for Remove.
        Start(3, $",\"diamondAmount\":{diamonds},\"removeAmount\":0,\"undoAmount\":0,\"shuffleAmount\":0");
        // Taken before the purchase because the slot limit does not start at zero like the other
        // stocks.
        int before = StockOf(kind);
        PopupBoosterOffer popup = OpenFromBar(kind);

        Press(popup, "UseDiamondButton");
        Assert.Equal($"buttonPress {place}_gems game gameplay", screens.calls[0]);
        // A purchase at the exact price leaves 0 diamonds; a refused one leaves the amount
        // untouched.
        Assert.Equal(bought ? 0 : diamonds, Record.diamondAmount);
        Assert.Equal(bought ? before + 1 : before, StockOf(kind));
        // Press has already waited for the closing time, so a popup still showing here was really
        // kept open.
        Assert.Equal(!bought, Showing(popup));
        Assert.Equal(!bought, popup.notEnough.gameObject.ActiveSelf);
        // The report carries the price as a negative change, such as "gems buy_remove -30"; after
        // a refusal that line must be missing.
        Assert.Equal(bought, boosters.calls.Contains($"gems {place} {-popup.Offer.price}"));
    }

    [Fact]
    public void The_extra_slot_for_an_ad_opens_the_eighth_slot_hides_its_button_and_has_no_cool_down()
    {
        Start(3);
        PopupBoosterOffer popup = OpenFromBar(Kind.Slot);
        Assert.Equal("25", popup.gemPriceTmp.text);
        // Leaves only the reports of the ad reward for the exact comparison below.
        boosters.calls.Clear();

        Press(popup, "WatchAdsButton");
        Assert.Equal(CoreManager.EXTRA_SLOTS, Board.maxSlot);
        Assert.False(Form.unlockObj.ActiveSelf);
        // The three buttons left close up about the middle of the screen.
        float[] row = Form.unlockObj.transform.parent.children.Where(t => t.gameObject.ActiveSelf)
            .Select(t => ((Engine.RectTransform)t).anchoredPosition.x).ToArray();
        Assert.Equal([-BoosterBarBuilder.SPACING, 0f, BoosterBarBuilder.SPACING], row);
        // The slot goes straight onto the board, so it is reported as earned and spent in one go,
        // unlike a booster that is added to the stock.
        Assert.Equal(["earned slot ads_reward 3", "spent slot 3"], boosters.calls);
        Assert.Equal(["buttonPress unlock_slot_ads game ads", "rewarded booster ingame_booster_slot"], screens.calls);

        // The bar button is hidden by now, so the popup is opened directly. A second ad request
        // straight after the first shows that no cool-down holds the button back.
        popup.Open();
        WaitOpened();
        screens.calls.Clear();
        Press(popup, "WatchAdsButton");
        Assert.Equal(["buttonPress unlock_slot_ads game ads", "rewarded booster ingame_booster_slot"], screens.calls);
        Assert.False(Showing(popup));
    }

    [Fact]
    public void A_failed_ad_gives_nothing_and_leaves_the_popup_open()
    {
        Start(3, ",\"removeAmount\":0");
        // With this off, the recorder calls only the failure callback, so no reward is handed out.
        screens.adsComplete = false;
        var popup = (PopupMoreBooster)OpenFromBar(Kind.Remove);

        Press(popup, "WatchAdsButton");
        Assert.Equal(0, Record.removeAmount);
        Assert.False(popup.watchAdsBlockerObject.ActiveSelf);
        // Press waited out the closing time, so this also rules out a popup that was on its way to
        // close.
        Assert.True(Showing(popup));
    }

    [Fact]
    public void The_close_button_closes_without_a_sound_or_a_button_event()
    {
        Start(3, ",\"undoAmount\":0");
        PopupBoosterOffer popup = OpenFromBar(Kind.Undo);

        Press(popup, "CloseButton");
        Assert.False(Showing(popup));
        // OpenFromBar emptied the list, so an empty list means the close button itself reported
        // nothing.
        Assert.Empty(screens.calls);
    }
}
