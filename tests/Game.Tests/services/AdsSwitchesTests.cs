/*
 * Checks the switches and guards around showing advertisements: the development environment that
 * skips them, the button that follows readiness, the blocker raised while one opens, and the
 * single set of managers. Settings and fill modes are put in place before StartServices, and
 * callbacks or events then record what happened during a show.
 */
using Engine;

namespace Game.Tests.Services;

public sealed class AdsSwitchesTests : ServicesTest
{
    [Fact]
    public void In_the_development_environment_rewards_complete_and_interstitials_display_at_once()
    {
        Prefs.SetString(AdSettings.DevelopmentEnvironment.StoreKey, "true");
        StartServices();
        host.Advance(20f);
        var rewarded = new Outcome();
        var interstitial = new Outcome();

        Ads.ShowRewardedAd("spin", "spin_ads", rewarded.Done, rewarded.Failed);
        Ads.ShowInterstitial("win", interstitial.Done, interstitial.Failed);

        // No time is advanced after the requests, so both callbacks must have run inside the calls
        // themselves, once each and without a failure.
        Assert.Equal(["done"], rewarded.calls);
        Assert.Equal(["done"], interstitial.calls);
        Assert.Equal(Ads.interstitialTimeCapping, Ads.InterstitialTimeCounter);
        Assert.False(Network.rewardedScreen.IsShowing);
        Assert.False(Network.interstitialScreen.IsShowing);
        // The skipped advertisements must leave no analytics event behind either.
        Assert.Empty(LoggedEvents.AnalyticsNames());
    }

    [Fact]
    public void A_rewarded_ad_button_is_usable_only_while_an_ad_is_ready()
    {
        SetFillMode(HouseAdFillMode.FailEveryOtherLoad);
        StartServices();
        Canvas canvas = FlowUi.RootCanvas("Test", 0);
        Button button = ThemeWidgets.Button(canvas.transform, "WatchAd", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(400f, 150f),
            ThemeButtonStyle.Ad, "Watch", null);
        button.gameObject.AddComponent<AdsButtonInteractableController>();
        // The controller sets the button's state as frames run, so frames must pass before each
        // check.
        host.Step(2);
        Assert.True(button.interactable);

        // Showing uses up the loaded advertisement, so the button goes dead although nothing has
        // failed yet.
        Ads.ShowRewardedAd("lives", "buy_lives_ads", null, null);
        host.Step(2);
        Assert.False(button.interactable);

        // The next load fails, the retry 2 s later fills.
        host.Advance(RewardSeconds + 0.1f);
        // The screen is closed after the reward time has run out, and the next load follows the
        // close.
        Network.rewardedScreen.OnClickClose();
        host.Advance(Latency + 0.1f);
        Assert.False(button.interactable);
        host.Advance(MaxManager.RetryDelay(1) + Latency + 0.1f);
        Assert.True(button.interactable);
    }

    [Fact]
    public void The_blocker_is_up_only_while_an_ad_opens_and_the_scene_blocker_goes_with_it()
    {
        StartServices();
        UIManager ui = UIManagerBuilder.Build();
        host.Step();
        bool blockedWhileOpening = false;
        // The blockers are up only briefly, so their state is captured inside the displayed event;
        // by the time of the assertions both are down again.
        Network.Rewarded.OnAdDisplayedEvent += (_, _) => blockedWhileOpening = Ads.IsBlockerActive && ui.IsUIBlockerActive;

        Ads.ShowRewardedAd("lives", "buy_lives_ads", null, null);
        host.Advance(RewardSeconds + 0.1f);
        Network.rewardedScreen.OnClickClose();

        Assert.True(blockedWhileOpening);
        Assert.False(Ads.IsBlockerActive);
        // A reward and then the close both release the blocker; the scene's count drops only once.
        Assert.Equal(0, ui.ActivateBlockerTime);
    }

    [Fact]
    public void A_second_set_of_managers_destroys_itself_and_the_first_stays()
    {
        BuildManagers();
        MaxManager ads = Ads;
        FirebaseManager analytics = Analytics;

        ServiceManagersBuilder.Build();
        // The surplus managers remove themselves, and a frame must pass before they are gone from
        // the searches below.
        host.Step();

        Assert.Same(ads, Ads);
        Assert.Same(analytics, Analytics);
        // The argument makes the search cover inactive objects too, so a copy that was merely
        // switched off would still be counted.
        Assert.Single(EngineObject.FindObjectsOfType<MaxManager>(true));
        Assert.Single(EngineObject.FindObjectsOfType<FirebaseManager>(true));
    }
}
