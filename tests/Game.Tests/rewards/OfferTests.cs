/*
 * Checks the coin offer and the thank-you popup: when they open, what they pay and that they pay
 * no more than once. The coin offer depends on two record fields, the isOfferCoin flag that arms
 * it and the offerCoinAmount count of offers left today. Opening clears the flag, while only a
 * watched ad lowers the count.
 */
namespace Game.Tests.Rewards;

public sealed class OfferTests : RewardsTest
{
    [Fact]
    public void The_coin_offer_opens_only_when_armed_and_at_most_three_times_a_day()
    {
        StartRewardsAtHome(",\"coinAmount\":0,\"isOfferCoin\":false");
        Assert.False(UI.TryOpenPopupOfferCoin());

        for (int offer = 0; offer < 3; offer++)
        {
            // Opening uses up the flag, so each round has to arm the offer again.
            Record.isOfferCoin = true;
            Assert.True(UI.TryOpenPopupOfferCoin());
            Assert.False(Record.isOfferCoin);
            WaitOpened();
            UI.PopupOfferCoin.OnClickWatch();
            host.Advance(3f);
            Assert.False(UI.PopupOfferCoin.IsShowing);
        }
        // Three watched ads pay 1000 coins each and bring the count from 3 to 0.
        Assert.Equal((3000, 0), (Record.coinAmount, Record.offerCoinAmount));
        Assert.Contains("\"offerCoinAmount\":0", Stored);

        // Armed again, so the refusal can only come from the used-up count.
        Record.isOfferCoin = true;
        Assert.False(UI.TryOpenPopupOfferCoin());
    }

    [Fact]
    public void Closing_the_decor_popup_with_the_offer_armed_opens_it_unless_another_popup_just_opened()
    {
        StartRewardsAtHome(",\"coinAmount\":0,\"isOfferCoin\":true");
        UI.OpenPopupSettings();
        WaitOpened();
        DecorManager.Instance.RaiseCoinOfferDue();
        // The popup may not exist yet, and null counts as not showing.
        Assert.False(UI.PopupOfferCoin?.IsShowing ?? false);
        // A blocked offer stays armed, which lets the second raise below open it.
        Assert.True(Record.isOfferCoin);

        UI.PopupSettings.Close(null);
        host.Advance(1f);
        DecorManager.Instance.RaiseCoinOfferDue();
        WaitOpened();
        Assert.True(UI.PopupOfferCoin.IsShowing);
        Assert.False(Record.isOfferCoin);
    }

    [Fact]
    public void A_failed_offer_ad_pays_nothing_and_keeps_the_offer_for_today()
    {
        StartRewardsAtHome(",\"coinAmount\":0,\"isOfferCoin\":true");
        UI.TryOpenPopupOfferCoin();
        WaitOpened();
        screens.adsComplete = false;
        UI.PopupOfferCoin.OnClickWatch();
        host.Advance(1f);
        // The count is still 3, so the player can try the ad again.
        Assert.Equal((0, 3), (Record.coinAmount, Record.offerCoinAmount));
        Assert.True(UI.PopupOfferCoin.IsShowing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_thank_you_gives_exactly_one_diamond_whether_claimed_early_or_left_to_close(bool claimEarly)
    {
        StartRewardsAtHome(",\"diamondAmount\":4");
        UI.OpenPopupThanks();
        // The diamond is paid on opening, before any claim, so claiming must add nothing.
        Assert.Equal(5, Record.diamondAmount);
        host.Step();
        Assert.Contains("\"diamondAmount\":5", Stored);
        if (claimEarly)
        {
            host.Advance(0.6f);
            UI.PopupThanks.OnClickClaim();
            UI.PopupThanks.OnClickClaim();
        }
        // Runs past the automatic close in both cases, so a second payment from either path would
        // show.
        host.Advance(PopupThanks.AutoCloseSeconds + 1f);
        Assert.Equal(5, Record.diamondAmount);
        Assert.False(UI.PopupThanks.IsShowing);
    }
}
