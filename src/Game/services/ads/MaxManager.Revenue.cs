/*
 * Turns paid-impression events of the four ad formats into revenue reports. Each format's handler
 * calls ReportRevenue with its format name; one ImpressionData, filled from the ad and the country
 * code stored at initialisation, feeds both reports.
 */
using System.Globalization;

/// <summary>Paid impressions: one revenue record to analytics and one to the attribution ad-revenue module.</summary>
public sealed partial class MaxManager
{
    public const string RevenueNetwork = "applovin";
    public const string RevenueCurrency = "USD";

    private void ReportRevenue(AdInfo adInfo, string adFormat)
    {
        var data = new ImpressionData
        {
            AdFormat = adFormat,
            AdUnitIdentifier = adInfo.AdUnitIdentifier,
            CountryCode = countryCode,
            NetworkName = adInfo.NetworkName,
            Placement = adInfo.Placement,
            Revenue = adInfo.Revenue,
        };
        Analytics?.AdsRevenuePaid(data);
        // Analytics has its record in every build; only release builds go on to attribution.
        if (!BuildKind.IsRelease) return;
        // The invariant culture keeps a decimal point: 0.0125 is sent as "0.0125" even where the
        // device writes a comma.
        var extra = new List<KeyValuePair<string, string>>
        {
            new("ad_platform", RevenueNetwork),
            new("ad_source", data.NetworkName),
            new("ad_unit_name", data.AdUnitIdentifier),
            new("currency", RevenueCurrency),
            new("value", data.Revenue.ToString(CultureInfo.InvariantCulture)),
            new("placement", data.Placement),
            new("country_code", data.CountryCode),
            new("ad_format", data.AdFormat),
        };
        AttributionService.Current.LogAdRevenue(RevenueNetwork, network.GetSdkConfiguration()?.MediationType ?? HouseAdNetwork.MediationType,
            RevenueCurrency, data.Revenue, extra);
    }
}
