/*
 * Requests interstitials from the ad manager and checks which callback runs, what the screen shows
 * and which events reach the analytics and attribution logs. Show makes the request and returns an
 * Outcome that collects the callbacks; done arrives once the ad is up, not when it is closed.
 * Events are read back from the log files through LoggedEvents, so the tests see what was really
 * written.
 */
using Engine;

namespace Game.Tests.Services;

public sealed class InterstitialAdTests : ServicesTest
{
    private InterstitialAdScreen Screen => Network.interstitialScreen;

    /// <summary>
    /// Steps no frame, so what a test reads straight afterwards is the immediate effect of the
    /// request.
    /// </summary>
    private Outcome Show(string placement = "win")
    {
        var outcome = new Outcome();
        Ads.ShowInterstitial(placement, outcome.Done, outcome.Failed);
        return outcome;
    }

    [Theory]
    [InlineData(HouseAdFillMode.AlwaysFill, "done", new[] { "ad_inter_show", "ad_impression", "ad_impression_abi" }, null)]
    [InlineData(HouseAdFillMode.NeverFill, "failed", new string[0], MaxManager.InterstitialNotReadyWarning)]
    // The failed ad is replaced at once; its load is reported with the request's placement.
    [InlineData(HouseAdFillMode.FailToDisplay, "failed", new[] { "ad_inter_fail", "ad_inter_load" }, null)]
    public void A_request_runs_exactly_one_of_its_actions(HouseAdFillMode mode, string call, string[] events, string warning)
    {
        SetFillMode(mode);
        StartServices();

        Outcome outcome = Show();
        // Goes past the close delay, so that a late second callback would be caught by the exact
        // list below.
        host.Advance(CloseDelay + 1f);

        Assert.Equal([call], outcome.calls);
        // Compares the whole list in order, so an extra event fails as well as a missing one.
        // NeverFill, for example, must leave a warning in the log but no analytics event.
        Assert.Equal(events, LoggedEvents.AnalyticsNames());
        if (warning is not null) Assert.True(world.Log.Contains(warning, LogLevel.Warning));
        // A shown ad stays up after its count has ended, until its close button is tapped.
        Assert.Equal(call == "done", Screen.IsShowing);
        Assert.False(Ads.IsBlockerActive);
        // Eligibility goes to attribution in all three modes, whether or not an ad could be shown.
        Assert.Contains(LoggedEvents.Attribution(), e => e.Name == "af_inters_ad_eligible");
    }

    [Fact]
    public void The_ad_covers_the_window_and_offers_its_close_button_only_after_the_count()
    {
        StartServices();
        Outcome outcome = Show();
        Assert.Equal(["done"], outcome.calls);
        Assert.True(Screen.IsShowing);
        Assert.False(Screen.closeButton.gameObject.ActiveSelf);
        Assert.Equal("5", Screen.countdownText.text);

        // A tap where the close button will be does nothing yet: the ad takes it.
        Tap(Screen.closeButton);
        Assert.True(Screen.IsShowing);
        host.Advance(CloseDelay);
        Assert.True(Screen.closeButton.gameObject.ActiveSelf);

        Tap(Screen.closeButton);
        Assert.False(Screen.IsShowing);
        // Closing starts the load of the next ad for the same unit at once.
        Assert.True(Network.IsLoading(Ads.interstitialAdUnitId));
        // Closing brings nothing more to the caller.
        Assert.Equal(["done"], outcome.calls);
    }

    [Fact]
    public void The_call_to_action_sends_a_click_with_the_placement()
    {
        StartServices();
        // A placement other than the default of Show proves that the click carries the one given
        // with the request.
        Show("retry");

        Tap(Screen.view.callToAction);

        Assert.Contains("ad_inter_click placement:text=retry", LoggedEvents.Analytics());
    }

    [Fact]
    public void A_paid_impression_reports_its_revenue_to_analytics_and_attribution()
    {
        StartServices();
        Show("lose");

        List<LoggedEvent> impressions = LoggedEvents.Read(LoggedEvents.AnalyticsLog).Where(e => e.Name.StartsWith("ad_impression", StringComparison.Ordinal)).ToList();
        Assert.Equal(["ad_impression", "ad_impression_abi"], impressions.Select(e => e.Name));
        // Both names report the same impression, so their parameters must match in order and
        // value; the checks below then need to look only at the first.
        Assert.Equal(impressions[0].Parameters, impressions[1].Parameters);
        // Parameters read name:type=value, and the part before the = gives name and type. An entry
        // value:double=0.01 would become value:double, so this fixes names, types and order but no
        // values.
        Assert.Equal(["ad_platform:text", "ad_source:text", "ad_unit_name:text", "currency:text", "value:double", "placement:text", "country_code:text", "ad_format:text"],
            impressions[0].Parameters.Select(p => p.Split('=')[0]));
        Assert.Equal("applovin", impressions[0].Value("ad_platform"));
        Assert.Equal(HouseAdNetwork.NetworkName, impressions[0].Value("ad_source"));
        Assert.Equal(Ads.interstitialAdUnitId, impressions[0].Value("ad_unit_name"));
        Assert.Equal("lose", impressions[0].Value("placement"));
        Assert.Equal("US", impressions[0].Value("country_code"));
        Assert.Equal("interstitial_ad", impressions[0].Value("ad_format"));
        Assert.True(world.Log.Contains("Interstitial revenue paid"));

        // Attribution gets a single revenue record for the impression, with names of its own:
        // monetization_network where analytics says ad_platform, and revenue where it says value.
        LoggedEvent revenue = Assert.Single(LoggedEvents.Attribution(), e => e.Kind == EventRecord.AdRevenueKind);
        Assert.Equal("applovin", revenue.Value("monetization_network"));
        Assert.Equal("USD", revenue.Value("currency"));
        // Compared as written text, so both logs must give the amount in the same notation.
        Assert.Equal(impressions[0].Value("value"), revenue.Value("revenue"));
        Assert.Equal("lose", revenue.Value("placement"));
        Assert.Equal("interstitial_ad", revenue.Value("ad_format"));
    }

    [Fact]
    public void An_empty_placement_sends_no_interstitial_event()
    {
        StartServices();
        Show("");

        // The prefix covers show, click, load and fail events but not ad_impression, which this
        // test leaves open.
        Assert.DoesNotContain(LoggedEvents.AnalyticsNames(), n => n.StartsWith("ad_inter_", StringComparison.Ordinal));
    }
}
