/*
 * Checks the daily check-in popup: a plain claim, a doubled claim behind an ad, today's
 * highlighted card with its countdown, and the gift layouts. Each test sets the check-in fields of
 * the record, opens the popup through OpenDaily and compares the record with what the cards show.
 * A claim changes the record first; the card's tick and the waiting panel are checked after its
 * animation.
 */
using Engine;

namespace Game.Tests.Rewards;

public sealed class DailyRewardPopupTests : RewardsTest
{
    private PopupDailyReward Popup => UI.PopupDailyReward;

    private void OpenDaily()
    {
        UI.OpenPopupDailyReward();
        WaitOpened();
        // Drops the calls logged while opening, so later checks would see only what the test
        // itself causes.
        screens.calls.Clear();
    }

    [Fact]
    public void Claim_pays_todays_gifts_once_ticks_the_card_and_is_on_disk_by_the_end_of_the_frame()
    {
        // One collected day makes today index 1, the second card, since the index counts from
        // zero.
        StartRewardsAtHome(",\"coinAmount\":10,\"dr_DaysCollected\":1");
        OpenDaily();
        Assert.True(Popup.claimObj.ActiveSelf);
        Assert.False(Popup.waitingObj.ActiveSelf);
        Assert.Equal(1, Popup.todayIndex);
        Assert.True(Popup.dayArray[0].collectedObj.ActiveSelf);
        Assert.False(Popup.dayArray[1].collectedObj.ActiveSelf);

        Popup.ButtonClaim();
        // One frame is enough for the claim to reach the stored text, well before the animation
        // ends.
        host.Step();
        Assert.True(Record.dr_TodayCollected);
        Assert.Equal((210, 1), (Record.coinAmount, Record.removeAmount)); // week 1, day 2: 200 coins and a Remove
        Assert.Contains("\"coinAmount\":210", Stored);
        Assert.Contains("\"dr_TodayCollected\":true", Stored);
        Assert.Equal(["daily_checkin_claim day_2 x2=False"], rewards.calls);

        host.Advance(3f);
        Assert.Equal(0, UI.ActivateBlockerTime);
        Assert.True(Popup.dayArray[1].collectedObj.ActiveSelf);
        Assert.True(Popup.waitingObj.ActiveSelf);
        // Both buttons are pressed again after the claim; the balance staying at 210 shows that
        // neither pays twice.
        Popup.ButtonClaim();
        Popup.ButtonClaimX2();
        Assert.Equal(210, Record.coinAmount);
    }

    [Fact]
    public void Claim_x2_whose_ad_fails_keeps_the_day_claimable_and_a_watched_one_pays_double()
    {
        StartRewardsAtHome(",\"coinAmount\":0");
        OpenDaily();
        screens.adsComplete = false;
        Popup.ButtonClaimX2();
        host.Step();
        Assert.False(Record.dr_TodayCollected);
        Assert.Equal(0, Record.coinAmount);
        Assert.True(Popup.claimObj.ActiveSelf && Popup.claimX2Obj.ActiveSelf);
        Assert.Equal(0, UI.ActivateBlockerTime);

        // The same open popup is used for the second try, so a failed ad must leave its buttons
        // working. Day 1 then pays 200, twice its single gift of 100.
        screens.adsComplete = true;
        Popup.ButtonClaimX2();
        Assert.True(Record.dr_TodayCollected);
        Assert.Equal(200, Record.coinAmount);
        Assert.Equal(["daily_checkin_claim day_1 x2=True"], rewards.calls);
    }

    [Fact]
    public void Today_stands_out_and_the_countdown_runs_to_midnight()
    {
        // The last-open day is set to today, so opening the popup does not step the track on and
        // index 3 remains today.
        StartRewardsAtHome(",\"dr_DaysCollected\":3,\"dr_TodayCollected\":true,\"dr_DaysLastOpen\":" + GameTime.DayNumber(now));
        OpenDaily();
        DailyRewardUI today = Popup.dayArray[3];
        Assert.Equal(today.todayColor, today.bgImg.color);
        Assert.Equal(today.normalColor, Popup.dayArray[4].bgImg.color);
        // Today's card must be the last child of its parent although it is fourth in dayArray, so
        // sibling order cannot stand in for day order.
        Assert.Same(today.transform, today.transform.parent.GetChild(today.transform.parent.childCount - 1));
        Assert.True(Popup.waitingObj.ActiveSelf);
        Assert.False(Popup.claimObj.ActiveSelf);
        host.Step();
        // Fourteen hours to midnight means the test clock stands at 10:00.
        Assert.Equal("14:00:00", Popup.countdownTmp.text);
    }

    [Fact]
    public void Day_cards_use_the_layout_for_their_number_of_gifts()
    {
        StartRewardsAtHome();
        OpenDaily();
        int[] counts = [1, 2, 1, 4, 2, 1, 5];
        // Starts at 1, so the first card's layout is not checked here; counts[i] is the number of
        // gifts on card i, and the switch default stands for five.
        for (int i = 1; i < 7; i++)
        {
            DailyRewardUI card = Popup.dayArray[i];
            Assert.Equal(counts[i], card.typeList.Count);
            GameObject shown = counts[i] switch { 1 => card.type1Obj, 2 => card.type2Obj, 4 => card.type4Obj, _ => card.type5Obj };
            Assert.True(shown.ActiveSelf);
        }
        Assert.Equal("+1000", Popup.dayArray[6].typeList[0].amountTmp.text);
        Assert.True(Popup.dayArray[6].typeList[0].coinLarge.ActiveSelf);
    }
}
