/*
 * Checks the popup that refills hearts for diamonds or a watched ad. Tests set hearts, diamonds
 * and remaining refills in the starting record, open the popup, use a button and then compare the
 * record, the reported calls and whether the popup is still showing. A refill adds two hearts up
 * to a limit of five, uses up one refill of its kind and closes the popup; a refused or failed one
 * must leave the record as it was.
 */
using Engine;

namespace Game.Tests.Screens;

public sealed class HeartRefillTests : ScreensTest
{
    private PopupMoreHeart Popup => UI.PopupMoreHeart;

    /// <summary>
    /// Waits until the popup is fully open, then clears the calls, so that a test's expected list
    /// holds what its own button reports and not the opening's calls.
    /// </summary>
    private void OpenRefill()
    {
        UI.OpenPopupMoreHeart();
        WaitOpened();
        screens.calls.Clear();
    }

    [Theory]
    [InlineData(3, 3, false, false)]
    [InlineData(0, 3, true, false)]
    [InlineData(3, 0, false, true)]
    [InlineData(0, 0, true, true)]
    public void Used_up_refills_are_covered(int adRefills, int diamondRefills, bool adCovered, bool diamondCovered)
    {
        StartAtHome($",\"heartAmount\":1,\"heartRefillWatchAds\":{adRefills},\"heartRefillUseDiamond\":{diamondRefills}");
        // Opened directly, because OpenRefill would clear the offer call that is reported during
        // opening and checked below.
        UI.OpenPopupMoreHeart();

        Assert.Equal(adCovered, Popup.watchAdsBlockerObject.ActiveSelf);
        Assert.Equal(diamondCovered, Popup.useDiamondBlockerObject.ActiveSelf);
        Assert.Equal(diamondRefills > 0, screens.calls.Contains("ads_reward_offer lives full_lives_ads"));
        Assert.Equal("50", Popup.gemPriceTmp.text);
    }

    [Fact]
    public void Open_refill_shows_the_hearts_and_the_time_to_the_next_one_then_full()
    {
        StartAtHome(",\"heartAmount\":5");
        // Losing two of five hearts starts the ten-minute countdown. The popup's opening uses up
        // part of its first second, hence 09:59.
        Data.ChangeHeart(-2);
        OpenRefill();
        Assert.Equal("3", Popup.heartAmountTmp.text);
        Assert.Equal("09:59", Popup.regenTimeTmp.text);

        Data.ChangeHeart(2);
        host.Step();
        Assert.Equal("5", Popup.heartAmountTmp.text);
        Assert.Equal(Localization.Get(PopupMoreHeart.FullTerm), Popup.regenTimeTmp.text);
    }

    [Fact]
    public void Diamonds_refill_two_hearts_capped_at_five_and_close_the_popup()
    {
        StartAtHome(",\"heartAmount\":4,\"diamondAmount\":50");
        OpenRefill();
        // Four hearts plus two would be 6 and are cut to 5. The price of 50 takes the last
        // diamond, and the refills go from 3 to 2.
        Tap(Popup, "UseDiamondButton");

        Assert.Equal(5, Record.heartAmount);
        Assert.Equal(0, Record.diamondAmount);
        Assert.Equal(2, Record.heartRefillUseDiamond);
        Assert.Equal(["buttonPress full_live_gems home_game lives"], screens.calls);
        WaitClosed();
        Assert.False(Popup.IsShowing);
    }

    /// <summary>
    /// The first case is one diamond short of the price of 50; the second has plenty of diamonds
    /// but no refill left.
    /// </summary>
    [Theory]
    [InlineData(49, 3, true)]
    [InlineData(500, 0, false)]
    public void Diamond_refill_without_enough_diamonds_or_refills_left_changes_nothing(int diamonds, int refills, bool noteShown)
    {
        StartAtHome($",\"heartAmount\":1,\"diamondAmount\":{diamonds},\"heartRefillUseDiamond\":{refills}");
        OpenRefill();
        // Called directly, since with no refills left a cover lies over the button and a tap would
        // not reach it.
        Popup.ButtonUseDiamond();
        // Leaves time for a closing to finish, so that IsShowing below would expose a popup that
        // closed by mistake.
        WaitClosed();

        Assert.Equal(1, Record.heartAmount);
        Assert.Equal(diamonds, Record.diamondAmount);
        Assert.Equal(refills, Record.heartRefillUseDiamond);
        Assert.True(Popup.IsShowing);
        Assert.Equal(noteShown, Popup.notEnough.gameObject.ActiveSelf); // used-up refills have their own cover
    }

    [Fact]
    public void A_watched_ad_refills_two_hearts_and_a_failed_one_changes_nothing()
    {
        StartAtHome(",\"heartAmount\":1");
        OpenRefill();
        // The failed ad is reported like any other, but hearts and refills stay at 1 and 3 and the
        // popup stays open for another try.
        screens.adsComplete = false;
        Tap(Popup, "WatchAdsButton");
        Assert.Equal(["buttonPress buy_lives_ads home_game ads", "rewarded lives buy_lives_ads"], screens.calls);
        Assert.Equal(1, Record.heartAmount);
        Assert.Equal(3, Record.heartRefillWatchAds);
        Assert.True(Popup.IsShowing);

        screens.adsComplete = true;
        Tap(Popup, "WatchAdsButton");
        // One heart plus two makes 3, and now the refill is counted, from 3 down to 2.
        Assert.Equal(3, Record.heartAmount);
        Assert.Equal(2, Record.heartRefillWatchAds);
        WaitClosed();
        Assert.False(Popup.IsShowing);
    }

    [Fact]
    public void With_no_ad_refills_left_the_ad_button_is_covered_and_shows_no_ad()
    {
        StartAtHome(",\"heartAmount\":1,\"heartRefillWatchAds\":0");
        OpenRefill();
        Tap(Popup, "WatchAdsButton");

        // The tap lands on the cover, so not even the button press is reported.
        Assert.Empty(screens.calls);
        Assert.Equal(1, Record.heartAmount);
    }

    [Fact]
    public void Close_button_plays_the_back_click_and_closes()
    {
        StartAtHome(",\"heartAmount\":1");
        OpenRefill();
        int from = Backend.Events.Count;
        Tap(Popup, "CloseButton");

        Assert.Equal(["buttonPress close_popup_lives home_game lives"], screens.calls);
        Assert.Contains(Backend.Events.Skip(from), e => e.Action == "play" && e.Clip == nameof(Sound.ClickBackward));
        WaitClosed();
        Assert.False(Popup.IsShowing);
    }
}
