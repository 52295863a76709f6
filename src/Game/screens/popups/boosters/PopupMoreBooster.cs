using Engine;
using Tamber.Utilities;

/// <summary>
/// A booster popup whose ad offer cools down: after an ad the ad button stays covered for three minutes, the cover
/// counting the time left, also when the popup is opened again.
/// </summary>
public abstract class PopupMoreBooster : PopupBoosterOffer
{
    /// <summary>The cover over the ad button during the cool-down.</summary>
    public GameObject watchAdsBlockerObject;
    public Label cooldownTimeTmp;

    /// <summary>When this booster's ad cool-down ends (game clock).</summary>
    protected abstract DateTime CooldownEnd { get; set; }

    public override void Open()
    {
        base.Open();
        RefreshCooldown();
    }

    protected override void Update() => RefreshCooldown();

    protected override void OnAdWatched()
    {
        CooldownEnd = GameClock.Now.AddSeconds(GameConstants.BOOSTER_ADS_WAIT_TIME);
        RefreshCooldown();
        base.OnAdWatched();
    }

    /// <summary>Covers the ad button while the cool-down runs, showing the time left as hours, minutes and seconds.</summary>
    private void RefreshCooldown()
    {
        double left = Math.Round((CooldownEnd - GameClock.Now).TotalSeconds);
        bool cooling = left > 0;
        if (watchAdsBlockerObject && watchAdsBlockerObject.ActiveSelf != cooling) watchAdsBlockerObject.SetActive(cooling);
        if (cooling && cooldownTimeTmp) cooldownTimeTmp.text = TimeUtils.SecondsToString_HMS((float)left);
    }
}
