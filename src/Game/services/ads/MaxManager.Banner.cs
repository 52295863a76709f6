using Engine;

/// <summary>
/// The banner and the medium rectangle, both at the bottom centre; showing one hides the other. One asked for before
/// the ads are set up (start-up shows the banner as soon as the first scene is in) shows once they are.
/// </summary>
public sealed partial class MaxManager
{
    private bool mrecSetUp, bannerWanted, mrecWanted;

    private void InitializeBannerAds()
    {
        AdEvents events = network.Banner;
        events.OnAdLoadedEvent += OnViewEvent;
        events.OnAdLoadFailedEvent += OnViewLoadFailedEvent;
        events.OnAdClickedEvent += OnViewEvent;
        events.OnAdRevenuePaidEvent += OnBannerRevenuePaidEvent;
        events.OnAdExpandedEvent += OnViewEvent;
        events.OnAdCollapsedEvent += OnViewEvent;
        network.CreateBanner(bannerAdUnitId, AdViewPosition.BottomCenter);
        network.SetBannerBackgroundColor(bannerAdUnitId, Color.white);
        if (bannerWanted) network.ShowBanner(bannerAdUnitId);
        else if (mrecWanted) ShowMRecNow();
    }

    /// <summary>Sets up the medium rectangle at the bottom centre (once).</summary>
    public void InitializeMRecAds()
    {
        if (mrecSetUp || !network.IsInitialized) return;
        mrecSetUp = true;
        AdEvents events = network.MRec;
        events.OnAdLoadedEvent += OnViewEvent;
        events.OnAdLoadFailedEvent += OnViewLoadFailedEvent;
        events.OnAdClickedEvent += OnViewEvent;
        events.OnAdRevenuePaidEvent += OnMRecRevenuePaidEvent;
        events.OnAdExpandedEvent += OnViewEvent;
        events.OnAdCollapsedEvent += OnViewEvent;
        network.CreateMRec(mrecAdUnitId, AdViewPosition.BottomCenter);
    }

    public void ShowBanner()
    {
        Debug.Log("SHOW BANNER ADS");
        bannerWanted = true;
        network.ShowBanner(bannerAdUnitId);
        HideMRec();
    }

    public void HideBanner()
    {
        bannerWanted = false;
        network.HideBanner(bannerAdUnitId);
    }

    /// <summary>Shows the medium rectangle (setting it up on first use) and hides the banner.</summary>
    public void ShowMRec()
    {
        Debug.Log("SHOW MREC ADS");
        mrecWanted = true;
        ShowMRecNow();
        HideBanner();
    }

    private void ShowMRecNow()
    {
        InitializeMRecAds();
        network.ShowMRec(mrecAdUnitId);
    }

    public void HideMRec()
    {
        mrecWanted = false;
        network.HideMRec(mrecAdUnitId);
    }

    // The views load and refresh by themselves; their other events need nothing here.
    private void OnViewEvent(string adUnitId, AdInfo adInfo) { }
    private void OnViewLoadFailedEvent(string adUnitId, AdError error) { }

    private void OnBannerRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        Debug.Log("Banner ad revenue paid");
        ReportRevenue(adInfo, "banner_ad");
    }

    private void OnMRecRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        Debug.Log("MRECads revenue paid");
        ReportRevenue(adInfo, "MREC_ad");
    }
}
