/*
 * Drives a rewarded ad from the request to the close on a simulated host, and checks which of the
 * caller's two callbacks run, in what order, and what is logged. The tests start the services,
 * request an ad, move host time on and tap the close button of the ad screen. A fill mode has to
 * be set before StartServices, because the first loads are answered during that call. The waits
 * are built from the Latency and RewardSeconds that the base class writes to the preferences.
 */
using Engine;

namespace Game.Tests.Services;

public sealed class RewardedAdTests : ServicesTest
{
    private RewardedAdScreen Screen => Network.rewardedScreen;

    private Outcome Show()
    {
        var outcome = new Outcome();
        Ads.ShowRewardedAd("lives", "buy_lives_ads", outcome.Done, outcome.Failed);
        return outcome;
    }

    [Fact]
    public void Without_a_ready_ad_the_failure_runs_at_once_and_a_load_starts()
    {
        SetFillMode(HouseAdFillMode.NeverFill);
        StartServices();
        Assert.False(Ads.IsRewardedAdReady());
        // Lets the first retry start and be answered too, so that the load seen after the request
        // is one the request started.
        host.Advance(MaxManager.RetryDelay(1) + Latency + 0.1f);

        Outcome outcome = Show();

        Assert.Equal(["failed"], outcome.calls);
        Assert.True(world.Log.Contains(MaxManager.RewardedNotReadyWarning, LogLevel.Warning));
        Assert.True(Network.IsLoading(Ads.rewardedAdUnitId));
        Assert.False(Ads.IsBlockerActive);
        Assert.False(Screen.IsShowing);
    }

    [Fact]
    public void A_reward_watched_to_the_end_completes_and_the_close_then_fails()
    {
        StartServices();
        Assert.True(Ads.IsRewardedAdReady());

        Outcome outcome = Show();
        Assert.True(Screen.IsShowing);
        // 14.5 of 15 s have been watched: progress is about 0.967, and the remaining 0.5 s is
        // shown as 1 s because the countdown rounds up.
        host.Advance(RewardSeconds - 0.5f);
        Assert.Empty(outcome.calls);
        Assert.Equal((RewardSeconds - 0.5f) / RewardSeconds, Screen.Progress, 0.02f);
        Assert.Equal("Reward in 1 s", Screen.countdownText.text);
        // At 15.1 s the reward is granted while the screen is still open; it does not wait for the
        // close.
        host.Advance(0.6f);
        Assert.Equal(["done"], outcome.calls);
        Assert.Equal(Localization.Get(RewardedAdScreen.RewardGrantedTerm), Screen.countdownText.text);

        Tap(Screen.closeButton);
        // The failure callback runs on the close even after a granted reward, so a caller must not
        // read it as "no reward was given".
        Assert.Equal(["done", "failed"], outcome.calls);
        Assert.False(Screen.IsShowing);
        Assert.False(Ads.IsBlockerActive);
        Assert.Equal(["ads_reward_click", "ads_reward_show", "ad_impression", "ad_impression_abi", "ads_reward_complete"], LoggedEvents.AnalyticsNames());
        Assert.Contains("ads_reward_complete placement:text=lives button_name:text=buy_lives_ads", LoggedEvents.Analytics());
        Assert.Equal(["af_rewarded_ad_eligible", "af_rewarded_displayed", "af_rewarded_ad_completed"],
            LoggedEvents.Attribution().Where(e => e.Kind == EventRecord.EventKind && e.Name != "af_rewarded_api_called" && e.Name != "af_inters_api_called").Select(e => e.Name));

        // The next ad loads as soon as this one is closed.
        Assert.True(Network.IsLoading(Ads.rewardedAdUnitId));
        host.Advance(Latency + 0.1f);
        Assert.True(Ads.IsRewardedAdReady());
    }

    [Fact]
    public void Closing_before_the_end_grants_nothing()
    {
        StartServices();
        Outcome outcome = Show();
        host.Advance(RewardSeconds / 2f);

        Tap(Screen.closeButton);

        Assert.Equal(["failed"], outcome.calls);
        Assert.DoesNotContain("ads_reward_complete", LoggedEvents.AnalyticsNames());
        Assert.DoesNotContain(LoggedEvents.Attribution(), e => e.Name == "af_rewarded_ad_completed");
    }

    [Fact]
    public void A_display_failure_sends_its_error_fails_and_loads_again()
    {
        // In this mode the load succeeds and the ad counts as ready; the error comes only when it
        // is shown.
        SetFillMode(HouseAdFillMode.FailToDisplay);
        StartServices();
        Assert.True(Ads.IsRewardedAdReady());

        Outcome outcome = Show();

        Assert.Equal(["failed"], outcome.calls);
        Assert.False(Screen.IsShowing);
        Assert.False(Ads.IsBlockerActive);
        Assert.Equal(["ads_reward_click", "ads_reward_fail"], LoggedEvents.AnalyticsNames());
        Assert.Equal("The ad could not be displayed", LoggedEvents.Read(LoggedEvents.AnalyticsLog).Last().Value("errormsg"));
        Assert.True(Network.IsLoading(Ads.rewardedAdUnitId));
    }

    [Fact]
    public void A_new_request_replaces_the_callbacks_of_the_previous_one()
    {
        StartServices();
        var first = new Outcome();
        Ads.ShowRewardedAd("spin", "spin_ads", first.Done, first.Failed);
        // Closing at once gives the first request its single failure and starts the next load,
        // which the wait below lets finish.
        Tap(Screen.closeButton);
        host.Advance(Latency + 0.1f);

        Outcome second = Show();
        host.Advance(RewardSeconds + 0.1f);
        Tap(Screen.closeButton);

        // Had the first callbacks stayed registered, the second ad's reward and close would have
        // been added to this list.
        Assert.Equal(["failed"], first.calls);
        Assert.Equal(["done", "failed"], second.calls);
    }

    [Fact]
    public void A_granted_reward_counts_for_the_daily_quest_of_watching_ads()
    {
        StartServices();
        QuestData quest = DataManager.Instance.gameData.daily_quest_list.FirstOrDefault(q => q.questType == DailyQuestType.Watch_reward_ads);
        Assert.NotNull(quest);
        int before = quest.completed_value;

        Show();
        host.Advance(RewardSeconds + 0.1f);
        Tap(Screen.closeButton);

        // The close also runs the failure callback, but that neither takes the count back nor adds
        // a second one.
        Assert.Equal(before + 1, quest.completed_value);
    }
}
