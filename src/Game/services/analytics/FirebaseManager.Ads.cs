/*
 * Reports interstitial, rewarded and revenue events to analytics. The interstitial and rewarded
 * methods differ mainly in event name and pass through one small helper per ad kind, which builds
 * the parameters and hands them to LogEvent. Paid impressions take their own path: they go
 * straight to Service, with a release check and an exception handler around them. The parameter
 * helper P is shared with the level and economy events of this class.
 */
using System.Globalization;
using Engine;

/// <summary>The ad events and the revenue of paid impressions.</summary>
public sealed partial class FirebaseManager
{
    public void InterstitialAdsLoad(string placement) => InterstitialEvent("ad_inter_load", placement);
    public void InterstitialAdsShow(string placement) => InterstitialEvent("ad_inter_show", placement);
    public void InterstitialAdsClick(string placement) => InterstitialEvent("ad_inter_click", placement);
    public void InterstitialAdsFail(string placement) => InterstitialEvent("ad_inter_fail", placement);

    /// <summary>Nothing is sent for an empty placement.</summary>
    private void InterstitialEvent(string name, string placement)
    {
        // Null counts as empty here. The rewarded events below have no such check and are passed
        // on even without a placement.
        if (string.IsNullOrEmpty(placement)) return;
        LogEvent(name, P("placement", placement));
    }

    public void RewardedAdsOffer(string placement, string buttonName) => RewardedEvent("ads_reward_offer", placement, buttonName);
    public void RewardedAdsClick(string placement, string buttonName) => RewardedEvent("ads_reward_click", placement, buttonName);
    public void RewardedAdsShow(string placement, string buttonName) => RewardedEvent("ads_reward_show", placement, buttonName);
    public void RewardedAdsComplete(string placement, string buttonName) => RewardedEvent("ads_reward_complete", placement, buttonName);

    /// <summary>
    /// Built apart from RewardedEvent because it carries a third parameter, the error text.
    /// </summary>
    public void RewardedAdsFail(string placement, string buttonName, string errorMessage) =>
        LogEvent("ads_reward_fail", P("placement", placement), P("button_name", buttonName), P("errormsg", errorMessage));

    private void RewardedEvent(string name, string placement, string buttonName) =>
        LogEvent(name, P("placement", placement), P("button_name", buttonName));

    /// <summary>One paid impression as "ad_impression" and then "ad_impression_abi", with the same parameters.</summary>
    public void AdsRevenuePaid(ImpressionData data)
    {
        // This method calls Service directly, so it makes the build check itself.
        if (!BuildKind.IsRelease) return;
        try
        {
            // Built once so both events carry identical values. The revenue uses EventParameter.Of
            // because P takes text or whole numbers.
            EventParameter[] parameters =
            [
                P("ad_platform", "applovin"),
                P("ad_source", data.NetworkName),
                P("ad_unit_name", data.AdUnitIdentifier),
                P("currency", "USD"),
                EventParameter.Of("value", data.Revenue),
                P("placement", data.Placement),
                P("country_code", data.CountryCode),
                P("ad_format", data.AdFormat),
            ];
            Service.LogEvent("ad_impression", parameters);
            Service.LogEvent("ad_impression_abi", parameters);
        }
        catch (Exception e)
        {
            // A failure is logged and goes no further, so the caller carries on. If the first send
            // throws, the second is skipped.
            Debug.LogError("FirebaseManager Exception - AdsRevenuePaid: " + e);
        }
    }
}
