/*
 * Checks the coin, diamond and heart displays on the home scene against the record they show.
 * Tests change amounts through the data manager, advance simulated time and read the labels, so
 * the counting animation and the heart countdowns run without a real clock. The heart labels
 * exclude one another: full, regenerating and unlimited hearts show different sets, and the tests
 * check the hidden labels as well as the visible ones. The last two tests tap the plus buttons and
 * follow them to the popups they open.
 */
using Engine;

namespace Game.Tests.Screens;

public sealed class DisplayTests : ScreensTest
{
    private DiamondUI Diamonds => UI.formCanvas.GetComponentInChildren<DiamondUI>();

    /// <summary>
    /// Gives null for a label hidden by itself or by a parent, so Assert.Null on the result means
    /// "not on screen", whatever text the label still holds.
    /// </summary>
    private static string Shown(Label label) => label.gameObject.activeInHierarchy ? label.text : null;

    [Fact]
    public void Coins_count_up_over_one_second_and_a_second_change_first_finishes_the_running_count()
    {
        StartAtHome(",\"coinAmount\":100");
        Assert.Equal("100", Coins.amountTMP.text);

        Data.ChangeCoin(300);
        host.Advance(0.5f);
        // Halfway from 100 to 400 an even count would read 250; the wide range leaves room for
        // easing and frame steps.
        int midway = int.Parse(Coins.amountTMP.text);
        Assert.InRange(midway, 150, 350);
        host.Advance(0.55f);
        Assert.Equal("400", Coins.amountTMP.text);

        Data.ChangeCoin(300);
        host.Advance(0.3f);
        Data.ChangeCoin(-200);
        host.Step();
        // The first count was heading for 700 and would read about 490 after 0.3 seconds at an
        // even pace. The second change jumps it to 700 and counts down to 500, so a value below
        // 500 would mean the jump was skipped.
        int afterSecond = int.Parse(Coins.amountTMP.text);
        Assert.InRange(afterSecond, 500, 700);
        host.Advance(1.05f);
        Assert.Equal("500", Coins.amountTMP.text);
    }

    [Fact]
    public void Count_with_no_duration_shows_at_once_and_still_reports_its_end()
    {
        StartAtHome(",\"diamondAmount\":7");
        bool done = false;
        // No frame is stepped afterwards, so both the text and the callback must be done before
        // ChangeValue returns.
        Diamonds.ChangeValue(42, 0f, () => done = true);

        Assert.Equal("42", Diamonds.amountTMP.text);
        Assert.True(done);
    }

    [Fact]
    public void A_display_shown_again_shows_the_current_amount_and_follows_changes()
    {
        StartAtHome(",\"diamondAmount\":10");
        DiamondUI diamonds = Diamonds;
        // The change happens while the display is inactive, so it must read the current amount
        // when it is activated, 15 at once and without counting. The second change shows that it
        // follows the data again.
        diamonds.gameObject.SetActive(false);
        Data.ChangeDiamond(5);
        diamonds.gameObject.SetActive(true);
        Assert.Equal("15", diamonds.amountTMP.text);

        Data.ChangeDiamond(5);
        host.Advance(1.1f);
        Assert.Equal("20", diamonds.amountTMP.text);
    }

    [Fact]
    public void Full_hearts_show_the_full_label_without_the_plus_and_a_loss_starts_a_ten_minute_countdown()
    {
        StartAtHome();
        Assert.Equal("5", Shown(Hearts.amountTmp));
        Assert.Equal(Localization.Get(DisplayTemplates.FullTerm), Shown(Hearts.fullTmp));
        Assert.Null(Shown(Hearts.regenTimeTmp));
        Assert.False(Hearts.plusObj.ActiveSelf);
        // The position is checked although the label is hidden, because the label is moved as the
        // state changes between full and regenerating.
        Assert.Equal(HeartUI.LabelXFull, Hearts.regenTimeTmp.transform.localPosition.x);

        Data.ChangeHeart(-1);
        host.Step();
        Assert.Equal("4", Shown(Hearts.amountTmp));
        Assert.Equal("10:00", Shown(Hearts.regenTimeTmp));
        Assert.Null(Shown(Hearts.fullTmp));
        Assert.True(Hearts.plusObj.ActiveSelf);
        Assert.Equal(HeartUI.LabelXRegen, Hearts.regenTimeTmp.transform.localPosition.x);
        Assert.Equal(HeartUI.LabelXRegen, Hearts.unlimitedTimeTmp.transform.localPosition.x);

        // Ten minutes less 61 seconds is 539 seconds, shown as 08:59.
        host.Advance(61f);
        Assert.Equal("08:59", Shown(Hearts.regenTimeTmp));
    }

    [Fact]
    public void Unlimited_hearts_show_the_badge_and_its_countdown_and_their_end_brings_the_hearts_back()
    {
        StartAtHome(",\"heartAmount\":2");
        Data.ChangeHeartUnlimitedTimestamp(TimeSpan.FromMinutes(30));
        host.Step();
        Assert.True(Hearts.unlimitedObj.ActiveSelf);
        Assert.Equal("30:00", Shown(Hearts.unlimitedTimeTmp));
        Assert.Null(Shown(Hearts.amountTmp));
        Assert.Null(Shown(Hearts.regenTimeTmp));
        Assert.Null(Shown(Hearts.fullTmp));

        // A heart regained meanwhile changes the number but does not bring the countdown back over the badge.
        Data.ChangeHeart(1);
        Assert.Null(Shown(Hearts.regenTimeTmp));
        Assert.Null(Shown(Hearts.fullTmp));

        // Filling up to 5 hearts decides what comes back: the full label and no countdown. The
        // zero time added next does not prolong the half hour, so one second past it the badge is
        // gone.
        Data.ChangeHeart(2);
        Data.ChangeHeartUnlimitedTimestamp(TimeSpan.Zero);
        host.Advance(30 * 60f + 1f);
        Assert.False(Hearts.unlimitedObj.ActiveSelf);
        Assert.Null(Shown(Hearts.unlimitedTimeTmp));
        Assert.Equal("5", Shown(Hearts.amountTmp));
        Assert.Equal(Localization.Get(DisplayTemplates.FullTerm), Shown(Hearts.fullTmp));
        Assert.Null(Shown(Hearts.regenTimeTmp));
    }

    [Fact]
    public void The_coin_plus_button_opens_the_not_enough_coins_popup_with_its_click_and_event()
    {
        StartAtHome();
        // Marks the end of the sounds played so far, so that the search below finds the click of
        // this tap and no earlier one.
        int from = Backend.Events.Count;
        Tap(Find(Coins, "PlusButton"));

        Assert.True(FormPopupUtils.IsPopupOpening(UI.PopupNotEnoughCoin));
        Assert.Equal(["buttonPress more_coin home tutorial"], screens.calls);
        Assert.Contains(Backend.Events.Skip(from), e => e.Action == "play" && e.Clip == nameof(Sound.ClickForward));
    }

    [Fact]
    public void The_heart_plus_button_opens_the_refill_and_lifts_the_heart_display_above_it_until_it_closes()
    {
        StartAtHome(",\"heartAmount\":3");
        Tap(Find(Hearts, "PlusButton"));
        Assert.True(FormPopupUtils.IsPopupOpening(UI.PopupMoreHeart));
        // The heart display has a sorting order of its own above the popup canvas, or the popup
        // would cover it. It gives that up as soon as the close button is tapped, without waiting
        // for the closing to end.
        Assert.True(Hearts.canvas.overrideSorting);
        Assert.True(Hearts.canvas.sortingOrder > UI.popupCanvas.sortingOrder);

        WaitOpened();
        Tap(UI.PopupMoreHeart, "CloseButton");
        Assert.False(Hearts.canvas.overrideSorting);
    }
}
