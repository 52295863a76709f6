/*
 * Checks the banner and the rectangle advertisement: when they are visible, what they log and what
 * can be tapped. Requests go in through Ads, the resulting views are read from Network, and paid
 * impressions are counted from the analytics log file.
 */
using Engine;
using Engine.Tests.Services;

namespace Game.Tests.Services;

public sealed class AdViewTests : ServicesTest
{
    /// <summary>
    /// Counts over the whole log since the test began, so the expected figures are running totals,
    /// not increases.
    /// </summary>
    private int Impressions(string format) =>
        LoggedEvents.Read(LoggedEvents.AnalyticsLog).Count(e => e.Name == "ad_impression" && e.Value("ad_format") == format);

    [Fact]
    public void The_banner_shows_at_the_bottom_and_each_refresh_is_a_paid_impression()
    {
        StartServices();
        Ads.ShowBanner();

        BannerAdView banner = Network.bannerView;
        Assert.True(banner.IsVisible);
        Assert.Equal(Color.white, banner.background.color);
        Rect area = banner.rectTransform.rect;
        // Takes the middle of the lower edge in local space and converts it to screen pixels,
        // where y 0 is the bottom of the screen.
        Vector2 bottom = RectTransformUtility.WorldToScreenPoint(banner.rectTransform, banner.rectTransform.TransformPoint(new Vector2(area.center.x, area.yMin)));
        Assert.True(bottom.y < 2f, $"the banner's bottom edge is at {bottom.y} px");
        Assert.Equal(1, Impressions("banner_ad"));
        Assert.True(world.Log.Contains("Banner ad revenue paid"));
        Assert.DoesNotContain(world.Log.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains("revenue"));

        // The banner refreshes after 30 s and the new load needs Latency to answer; the extra 0.2
        // s covers frame steps. The total rises from 1 to 2.
        host.Advance(30f + Latency + 0.2f);
        Assert.Equal(2, Impressions("banner_ad"));
    }

    [Fact]
    public void Each_advertisement_has_its_own_filled_view_and_only_the_one_on_the_banner_is_seen_or_tapped()
    {
        StartServices();
        Ads.ShowBanner();
        // Gives the views one frame for each advertisement, and one more, to be filled before they
        // are inspected.
        host.Step(HouseAdCreatives.All.Length + 1);
        BannerAdView banner = Network.bannerView;
        Assert.Equal(HouseAdCreatives.All.Length, banner.views.Length);
        // Every view was filled with its own advertisement ahead of being shown.
        Assert.Equal(HouseAdCreatives.All, banner.views.Select(v => v.Creative));

        foreach (HouseAdCreative shown in HouseAdCreatives.All)
        {
            banner.Show(shown, null, showAction: false);
            Assert.Equal(shown, banner.view.Creative);
            foreach (AdCreativeView v in banner.views)
            {
                bool onBanner = v.Creative == shown;
                Assert.Equal(onBanner ? 1f : 0f, v.group.alpha);
                // Alpha alone would leave a hidden view open to taps, so its group must also stop
                // blocking raycasts and taking input.
                Assert.Equal(onBanner, v.group.blocksRaycasts && v.group.interactable);
            }
        }
    }

    [Fact]
    public void A_banner_asked_for_before_the_ads_are_set_up_shows_once_they_are()
    {
        BuildManagers();
        Analytics.Initialize();
        Assert.True(host.StepUntil(() => Analytics.IsFirebaseReady));
        // Analytics is ready but the advertisements are not initialized yet, so the request has to
        // be remembered until they are.
        Ads.ShowBanner();

        Ads.Initialize();
        host.Advance(2 * Latency + 0.1f);

        Assert.True(Network.bannerView.IsVisible);
        Assert.Equal(1, Impressions("banner_ad"));
    }

    [Fact]
    public void The_rectangle_and_the_banner_take_turns()
    {
        StartServices();
        Ads.ShowBanner();

        Ads.ShowMRec();
        host.Advance(Latency + 0.1f);
        Assert.True(Network.mrecView.IsVisible);
        Assert.False(Network.bannerView.IsVisible);
        Assert.Equal(1, Impressions("MREC_ad"));
        Assert.True(world.Log.Contains("MRECads revenue paid"));

        // The banner returns at once, with no time advanced, and puts the rectangle away in the
        // same call.
        Ads.ShowBanner();
        Assert.True(Network.bannerView.IsVisible);
        Assert.False(Network.mrecView.IsVisible);
    }

    [Fact]
    public void Away_from_home_a_banner_only_tells_it_has_no_button_and_a_tap_does_nothing()
    {
        StartServices();
        Ads.ShowBanner();
        int clicks = 0;
        // Listens on the network's own click event, so a tap that gets through is counted even if
        // it opens nothing.
        Network.Banner.OnAdClickedEvent += (_, _) => clicks++;

        Assert.False(Network.bannerView.view.callToAction.gameObject.ActiveSelf);
        Tap(Network.bannerView);

        Assert.Equal(0, clicks);
    }
}
