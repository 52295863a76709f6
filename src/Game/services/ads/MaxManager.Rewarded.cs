/*
 * Keeps a rewarded ad requested and routes the network's events to the latest show request through
 * public callback slots. Set-up, a close, a failed display and a not-ready request load at once,
 * while a failed load retries with a growing delay. A watched ad runs displayed, reward, hidden;
 * the game is paused from displayed to hidden. Callers receive completion from the reward and
 * failure from the close, so they must expect both for one request.
 */
using Engine;

/// <summary>Rewarded ads: kept loaded and shown on request; a granted reward completes, and the close then fails.</summary>
public sealed partial class MaxManager
{
    public const string RewardedNotReadyWarning = "MaxManager: Rewarded Ad Not Ready";

    // Callback slots: each holds the action of the latest show request.
    public Action OnRewardedAdReceivedReward;
    public Action OnRewardedAdDisplayed;
    public Action OnRewardedAdHidden;
    public Action<AdError> OnRewardedAdFailedToDisplay;

    private void InitializeRewardedAds()
    {
        AdEvents events = network.Rewarded;
        events.OnAdLoadedEvent += OnRewardedLoadedEvent;
        events.OnAdLoadFailedEvent += OnRewardedLoadFailedEvent;
        events.OnAdDisplayedEvent += OnRewardedDisplayedEvent;
        events.OnAdDisplayFailedEvent += OnRewardedDisplayFailedEvent;
        events.OnAdClickedEvent += OnRewardedClickedEvent;
        events.OnAdHiddenEvent += OnRewardedHiddenEvent;
        events.OnAdReceivedRewardEvent += OnRewardedReceivedRewardEvent;
        events.OnAdRevenuePaidEvent += OnRewardedRevenuePaidEvent;
        LoadRewardedAd();
    }

    private void LoadRewardedAd() => network.LoadRewardedAd(rewardedAdUnitId);

    /// <summary>Whether a rewarded ad is ready to show.</summary>
    public bool IsRewardedAdReady() => network && network.IsRewardedAdReady(rewardedAdUnitId);

    /// <summary>
    /// Shows a rewarded ad for <paramref name="buttonName"/> at <paramref name="placement"/>: <paramref name="OnCompleted"/>
    /// when the reward is granted; <paramref name="OnFailed"/> when no ad could be shown, when it fails to display, and
    /// also when it closes (so a granted reward is followed by <paramref name="OnFailed"/>).
    /// </summary>
    public void ShowRewardedAd(string placement, string buttonName, Action OnCompleted, Action OnFailed)
    {
        Debug.Log("SHOW REWARDED ADS");
        // Answers as if the reward had been granted: no blocker, analytics or quest progress, and
        // no OnFailed afterwards.
        if (IsDevelopmentEnvironment)
        {
            OnCompleted?.Invoke();
            return;
        }
        AppsflyerEventRegister.af_rewarded_ad_eligible();
        // The analytics click is the player's request, logged before it is known whether an ad is
        // ready. A tap on the ad itself is not reported.
        Analytics?.RewardedAdsClick(placement, buttonName);
        SetActiveBlocker(true);
        // Unlike an interstitial, display does not lower the blocker; it stays up until the
        // reward, the close or a display failure.
        OnRewardedAdDisplayed = () => Analytics?.RewardedAdsShow(placement, buttonName);
        OnRewardedAdReceivedReward = () =>
        {
            AppsflyerEventRegister.af_rewarded_ad_completed();
            Analytics?.RewardedAdsComplete(placement, buttonName);
            // Lowered before the caller's action runs, so that action can raise it again. The
            // close lowers it a second time, which SetActiveBlocker ignores if it is already down.
            SetActiveBlocker(false);
            OnCompleted?.Invoke();
            // Quest progress is counted after the caller's action and only while a DataManager
            // exists, so an exception from OnCompleted would skip it.
            if (DataManager.InstanceExisted()) DataManager.Instance.CheckExecutingQuest(DailyQuestType.Watch_reward_ads, 0, 1);
        };
        OnRewardedAdHidden = () =>
        {
            SetActiveBlocker(false);
            OnFailed?.Invoke();
        };
        OnRewardedAdFailedToDisplay = error =>
        {
            Analytics?.RewardedAdsFail(placement, buttonName, error?.Message ?? "");
            SetActiveBlocker(false);
            OnFailed?.Invoke();
        };

        // The slots are already filled at this point, since showing the ad leads to events that
        // read them.
        if (IsRewardedAdReady())
        {
            network.ShowRewardedAd(rewardedAdUnitId, placement);
            return;
        }
        // The failure slot is bypassed, so this path logs a warning but no RewardedAdsFail.
        Debug.LogWarning(RewardedNotReadyWarning);
        LoadRewardedAd();
        SetActiveBlocker(false);
        OnFailed?.Invoke();
    }

    private void OnRewardedLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        // A successful load ends the run of failures, so the next failure waits 2 s again.
        rewardedRetryAttempt = 0;
        AppsflyerEventRegister.af_rewarded_ad_api_called();
    }

    private void OnRewardedLoadFailedEvent(string adUnitId, AdError error)
    {
        rewardedRetryAttempt++;
        RetryLoad(rewardedRetryAttempt, LoadRewardedAd);
    }

    private void OnRewardedDisplayedEvent(string adUnitId, AdInfo adInfo)
    {
        Time.HoldPause(FullScreenAdPause);
        OnRewardedAdDisplayed?.Invoke();
        AppsflyerEventRegister.af_rewarded_ad_displayed();
    }

    private void OnRewardedDisplayFailedEvent(string adUnitId, AdError error, AdInfo adInfo)
    {
        // The replacement is requested before the callback, so a caller that reacts by asking
        // again finds a load already requested.
        LoadRewardedAd();
        OnRewardedAdFailedToDisplay?.Invoke(error);
    }

    private void OnRewardedClickedEvent(string adUnitId, AdInfo adInfo) { }

    private void OnRewardedHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        // The pause ends before the callback, so OnFailed runs with this hold on game time already
        // released.
        Time.ReleasePause(FullScreenAdPause);
        LoadRewardedAd();
        OnRewardedAdHidden?.Invoke();
    }

    private void OnRewardedReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo) => OnRewardedAdReceivedReward?.Invoke();

    private void OnRewardedRevenuePaidEvent(string adUnitId, AdInfo adInfo) => ReportRevenue(adInfo, "rewarded_ad");
}
