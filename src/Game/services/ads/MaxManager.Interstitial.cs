/*
 * Subscribes to the interstitial events once the mediation layer is initialised and keeps an ad
 * requested: set-up, a close, a failed display and a not-ready request load at once, a failed load
 * after a back-off. A show request stores its placement and callbacks in the public slots, and the
 * network's event handlers run them later, so an event is credited to the latest request. The
 * screen blocker covers the time from request to display or failure; the game pause covers display
 * to close.
 */
using Engine;

/// <summary>Interstitials: kept loaded, shown on request while switched on remotely, and capped in time.</summary>
public sealed partial class MaxManager
{
    public const string InterstitialNotReadyWarning = "MaxManager: Intersitial Not Ready";

    // Callback slots: each holds the action of the latest show request.
    public Action OnInterstitialAdLoaded;
    public Action OnInterstitialAdDisplayed;
    public Action OnInterstitialAdFailedToDisplay;
    public Action OnInterstitialAdClicked;

    private void InitializeInterstitialAds()
    {
        AdEvents events = network.Interstitial;
        events.OnAdLoadedEvent += OnInterstitialLoadedEvent;
        events.OnAdLoadFailedEvent += OnInterstitialLoadFailedEvent;
        events.OnAdDisplayedEvent += OnInterstitialDisplayedEvent;
        events.OnAdDisplayFailedEvent += OnInterstitialDisplayFailedEvent;
        events.OnAdClickedEvent += OnInterstitialClickedEvent;
        events.OnAdHiddenEvent += OnInterstitialHiddenEvent;
        events.OnAdRevenuePaidEvent += OnInterstitialRevenuePaidEvent;
        LoadInterstitial();
    }

    private void LoadInterstitial() => network.LoadInterstitial(interstitialAdUnitId);

    /// <summary>
    /// Shows an interstitial at <paramref name="placement"/>: exactly one of <paramref name="OnDisplayed"/> (the ad is on
    /// screen) and <paramref name="OnFailed"/> (switched off, not ready, or it failed to display) runs. Every attempt
    /// while interstitials are on restarts the time cap.
    /// </summary>
    public void ShowInterstitial(string placement, Action OnDisplayed, Action OnFailed)
    {
        Debug.Log("SHOW INTERSTITIAL ADS");
        if (IsDevelopmentEnvironment)
        {
            // The cap restarts here too, so callers testing the counter see the same spacing as
            // with real ads.
            interstitialTimeCounter = interstitialTimeCapping;
            OnDisplayed?.Invoke();
            return;
        }
        // The pattern also fails when Analytics is null, so the request is then refused. This path
        // leaves the time cap, the blocker and the slots as they were.
        if (Analytics is not { IsShowInter: true })
        {
            OnFailed?.Invoke();
            return;
        }
        AppsflyerEventRegister.af_interstitial_ad_eligible();
        interstitialTimeCounter = interstitialTimeCapping;
        SetActiveBlocker(true);
        // The slots must be filled before the network is asked to show, because its events reach
        // this request only through them.
        OnInterstitialAdDisplayed = () =>
        {
            Analytics?.InterstitialAdsShow(placement);
            SetActiveBlocker(false);
            OnDisplayed?.Invoke();
        };
        OnInterstitialAdFailedToDisplay = () =>
        {
            Analytics?.InterstitialAdsFail(placement);
            SetActiveBlocker(false);
            OnFailed?.Invoke();
        };
        OnInterstitialAdLoaded = () => Analytics?.InterstitialAdsLoad(placement);
        OnInterstitialAdClicked = () => Analytics?.InterstitialAdsClick(placement);

        if (network.IsInterstitialReady(interstitialAdUnitId))
        {
            network.ShowInterstitial(interstitialAdUnitId, placement);
            return;
        }
        // OnFailed is called directly here, not through the failure slot, so no
        // InterstitialAdsFail is logged. The slots stay set, and the next load event is reported
        // under this placement.
        Debug.LogWarning(InterstitialNotReadyWarning);
        LoadInterstitial();
        SetActiveBlocker(false);
        OnFailed?.Invoke();
    }

    private void OnInterstitialLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        interstitialRetryAttempt = 0;
        OnInterstitialAdLoaded?.Invoke();
        AppsflyerEventRegister.af_interstitial_ad_api_called();
    }

    private void OnInterstitialLoadFailedEvent(string adUnitId, AdError error)
    {
        // Counted before the delay is worked out: the first failure waits 2 s, the third 8 s, the
        // sixth and later ones 64 s.
        interstitialRetryAttempt++;
        RetryLoad(interstitialRetryAttempt, LoadInterstitial);
    }

    private void OnInterstitialDisplayedEvent(string adUnitId, AdInfo adInfo)
    {
        // Released under the same reason in OnInterstitialHiddenEvent; the two must stay paired or
        // the game stays paused.
        Time.HoldPause(FullScreenAdPause);
        OnInterstitialAdDisplayed?.Invoke();
        AppsflyerEventRegister.af_interstitial_ad_displayed();
    }

    private void OnInterstitialDisplayFailedEvent(string adUnitId, AdError error, AdInfo adInfo)
    {
        LoadInterstitial();
        OnInterstitialAdFailedToDisplay?.Invoke();
    }

    private void OnInterstitialClickedEvent(string adUnitId, AdInfo adInfo) => OnInterstitialAdClicked?.Invoke();

    private void OnInterstitialHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        Time.ReleasePause(FullScreenAdPause);
        LoadInterstitial();
    }

    private void OnInterstitialRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        Debug.Log("Interstitial revenue paid");
        ReportRevenue(adInfo, "interstitial_ad");
    }
}
