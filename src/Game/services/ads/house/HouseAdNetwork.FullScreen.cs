/// <summary>Showing interstitial and rewarded ads.</summary>
public sealed partial class HouseAdNetwork
{
    public const string RewardLabel = "reward";

    /// <summary>
    /// The screen keeps these callbacks until the player closes it, so the click and close events
    /// arrive long after this method has returned, for the ad captured here.
    /// </summary>
    public void ShowInterstitial(string adUnitId, string placement = null)
    {
        if (!TakeForShow(adUnitId, AdFormat.Interstitial, placement, interstitialScreen, out AdInfo ad)) return;
        interstitialScreen.Present(CreativeOf(ad), Settings.CloseDelaySeconds,
            onClicked: () => Interstitial.Clicked(ad),
            onClosed: () => Closed(Interstitial, ad));
        // Raised only after Present has put the ad on screen; a refused show returns above and so
        // never counts as paid.
        Impression(Interstitial, ad);
    }

    public void ShowRewardedAd(string adUnitId, string placement = null)
    {
        // With RewardSeconds at 0 the screen grants inside Present, so ReceivedReward can arrive
        // before Displayed.
        if (!TakeForShow(adUnitId, AdFormat.Rewarded, placement, rewardedScreen, out AdInfo ad)) return;
        rewardedScreen.Present(CreativeOf(ad), Settings.RewardSeconds,
            onRewarded: () => Rewarded.ReceivedReward(new AdReward(RewardLabel, 1), ad),
            onClicked: () => Rewarded.Clicked(ad),
            onClosed: () => Closed(Rewarded, ad));
        Impression(Rewarded, ad);
    }

    /// <summary>Takes the unit's ready ad for showing, or reports why it cannot be shown.</summary>
    private bool TakeForShow(string adUnitId, AdFormat format, string placement, Engine.EngineObject screen, out AdInfo ad)
    {
        ad = null;
        AdEvents events = EventsOf(format);
        if (!units.TryGetValue(adUnitId ?? "", out Unit unit) || unit.ready is null)
        {
            events.DisplayFailed(adUnitId, new AdError(AdError.NotReadyCode, "No ad is ready"), null);
            return false;
        }
        // One ad at a time across both formats. The unit keeps its ready ad here, so the same ad
        // can be shown once the other is closed.
        if (fullScreenAd is not null)
        {
            events.DisplayFailed(adUnitId, new AdError(AdError.AlreadyShowingCode, "Another ad is showing"), unit.ready);
            return false;
        }
        // The unit gives up its ad before the display check, so a failed display uses it up too
        // and a new load is needed.
        ad = unit.ready with { Placement = placement };
        unit.ready = null;
        if (Settings.FillMode == HouseAdFillMode.FailToDisplay || !Engine.EngineObject.Exists(screen))
        {
            events.DisplayFailed(adUnitId, new AdError(AdError.DisplayFailedCode, "The ad could not be displayed"), ad);
            return false;
        }
        fullScreenAd = ad;
        return true;
    }

    private void Impression(AdEvents events, AdInfo ad)
    {
        events.Displayed(ad);
        events.RevenuePaid(ad);
    }

    private void Closed(AdEvents events, AdInfo ad)
    {
        // Cleared before Hidden is raised, so a handler may show the next ad at once.
        fullScreenAd = null;
        events.Hidden(ad);
    }
}
