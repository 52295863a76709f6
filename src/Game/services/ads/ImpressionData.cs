/// <summary>One paid ad impression, as the revenue events report it.</summary>
public sealed class ImpressionData
{
    public string CountryCode;
    public string NetworkName;
    public string AdUnitIdentifier;
    public string Placement;
    /// <summary>US dollars.</summary>
    public double Revenue;
    /// <summary>"interstitial_ad", "rewarded_ad", "banner_ad" or "MREC_ad".</summary>
    public string AdFormat;
}
