/// <summary>How the house-ad network answers loads and shows.</summary>
public enum HouseAdFillMode
{
    /// <summary>Each load fills with the probability of the fill rate.</summary>
    FillRate = 0,
    AlwaysFill = 1,
    NeverFill = 2,
    /// <summary>Ads load, but showing one fails.</summary>
    FailToDisplay = 3,
    /// <summary>Every second load of an ad unit fails (the first fills).</summary>
    FailEveryOtherLoad = 4,
}

/// <summary>
/// The house-ad network's settings, read when the network starts: settings-store key, else environment variable,
/// else the default.
/// </summary>
public sealed class HouseAdSettings
{
    public static readonly ServiceSetting FillModeSetting = new("ads.house.fill_mode", "WHISKER_ADS_FILL_MODE", nameof(HouseAdFillMode.FillRate));
    public static readonly ServiceSetting FillRateSetting = new("ads.house.fill_rate", "WHISKER_ADS_FILL_RATE", "0.9");
    public static readonly ServiceSetting LatencySetting = new("ads.house.latency_seconds", "WHISKER_ADS_LATENCY", "1.5");
    public static readonly ServiceSetting CloseDelaySetting = new("ads.house.close_delay_seconds", "WHISKER_ADS_CLOSE_DELAY", "5");
    public static readonly ServiceSetting RewardSecondsSetting = new("ads.house.reward_seconds", "WHISKER_ADS_REWARD_SECONDS", "15");
    public static readonly ServiceSetting BannerRefreshSetting = new("ads.house.banner_refresh_seconds", "WHISKER_ADS_BANNER_REFRESH", "30");
    public static readonly ServiceSetting CountryCodeSetting = new("ads.house.country_code", "WHISKER_ADS_COUNTRY", "US");

    public HouseAdFillMode FillMode = HouseAdFillMode.FillRate;
    /// <summary>0..1, used by <see cref="HouseAdFillMode.FillRate"/>.</summary>
    public float FillRate = 0.9f;
    /// <summary>Real seconds from a load request to its answer.</summary>
    public float LatencySeconds = 1.5f;
    /// <summary>Seconds before an interstitial offers its close button.</summary>
    public float CloseDelaySeconds = 5f;
    /// <summary>Seconds a rewarded ad must be watched to earn its reward.</summary>
    public float RewardSeconds = 15f;
    /// <summary>Seconds between two banner or rectangle ads while shown.</summary>
    public float BannerRefreshSeconds = 30f;
    public string CountryCode = "US";

    public static HouseAdSettings Read() => new()
    {
        FillMode = FillModeSetting.ReadEnum<HouseAdFillMode>(),
        FillRate = Math.Clamp((float)FillRateSetting.ReadNumber(), 0f, 1f),
        LatencySeconds = MathF.Max(0f, (float)LatencySetting.ReadNumber()),
        CloseDelaySeconds = MathF.Max(0f, (float)CloseDelaySetting.ReadNumber()),
        RewardSeconds = MathF.Max(0f, (float)RewardSecondsSetting.ReadNumber()),
        BannerRefreshSeconds = MathF.Max(1f, (float)BannerRefreshSetting.ReadNumber()),
        CountryCode = CountryCodeSetting.Read(),
    };
}
