/*
 * Puts a full-screen ad over the running game and watches two clocks: the game's scaled time,
 * which must stop while the ad is up, and the ad's own count, which must go on then and stop only
 * while the window is paused. One test body serves both formats, so the branches on format pick
 * the show call, the close action and the place where the count can be read.
 */
using Engine;

namespace Game.Tests.Services;

/// <summary>While a rewarded or interstitial ad covers the game, its scaled time (the level's countdown with it) stands
/// still; the ad's own count stands still while the window is out of focus.</summary>
public sealed class FullScreenAdPauseTests : ServicesTest
{
    [Theory]
    [InlineData("rewarded")]
    [InlineData("interstitial")]
    public void Scaled_time_stands_still_while_a_full_screen_ad_is_shown_and_runs_on_after_it(string format)
    {
        StartServices();
        host.Advance(Ads.interstitialTimeCapping + 1f);
        var outcome = new Outcome();
        if (format == "rewarded") Ads.ShowRewardedAd("lives", "buy_lives_ads", outcome.Done, outcome.Failed);
        else Ads.ShowInterstitial("win", outcome.Done, outcome.Failed);
        host.Step();
        Assert.True(Time.isPaused);
        float before = world.Time.time;

        // Runs beyond the reward count; the exact comparison after it means that no frame may add
        // to scaled time.
        host.Advance(RewardSeconds + 3f);
        Assert.Equal(before, world.Time.time);

        if (format == "rewarded") Network.rewardedScreen.OnClickClose();
        else Network.interstitialScreen.OnClickClose();
        host.Advance(1f);
        Assert.False(Time.isPaused);
        // Asking for 0.9 of the 1 second advanced leaves room for the frame in which the ad
        // closes.
        Assert.True(world.Time.time > before + 0.9f);
        Assert.Equal("done", outcome.calls[0]);
    }

    [Theory]
    [InlineData("rewarded")]
    [InlineData("interstitial")]
    public void An_ads_count_stands_still_while_the_window_is_out_of_focus(string format)
    {
        StartServices();
        host.Advance(Ads.interstitialTimeCapping + 1f);
        var outcome = new Outcome();
        bool rewarded = format == "rewarded";
        float length = rewarded ? RewardSeconds : CloseDelay;
        if (rewarded) Ads.ShowRewardedAd("lives", "buy_lives_ads", outcome.Done, outcome.Failed);
        else Ads.ShowInterstitial("win", outcome.Done, outcome.Failed);
        // The two counts end in different ways: a rewarded ad reports done, while an interstitial
        // has reported done on being shown and now reveals its close button.
        bool CountEnded() => rewarded ? outcome.calls.Contains("done") : Network.interstitialScreen.closeButton.gameObject.ActiveSelf;
        string Count() => rewarded ? Network.rewardedScreen.countdownText.text : Network.interstitialScreen.countdownText.text;

        host.Advance(length / 2f);
        string shown = Count();
        world.NotifyPause(true);
        // Half the count is left here, so three full lengths would end it if it still ran.
        host.Advance(length * 3f);
        Assert.False(CountEnded(), "the count ran on behind another window");
        Assert.Equal(shown, Count());

        world.NotifyPause(false);
        host.Advance(length / 2f + 0.5f);
        Assert.True(CountEnded(), "the count did not go on with the focus");
        Assert.True(Time.isPaused, "the ad still holds the game while it is up");
    }
}
