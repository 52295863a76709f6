/// <summary>
/// The ad deployment settings: the SDK key, the four ad-unit ids and the development-environment switch. Each is a
/// settings-store key, else an environment variable, else the built-in default below. Never logged.
/// </summary>
public static class AdSettings
{
    public const string DefaultSdkKey = "wrK8y7vAVA-WP1NYCDvuYe2Orr1JekG6y08ExUpJ1q8CMdkaXWyoMhf2mFHHJcN8Tas4XqVjz1Id8a2B_deF7i";
    public const string DefaultInterstitialAdUnitId = "6966cafea1712c58";
    public const string DefaultRewardedAdUnitId = "8f9083c413366410";
    public const string DefaultBannerAdUnitId = "f7a1a28f96183f73";
    public const string DefaultMRecAdUnitId = "755060f00207d412";

    public static readonly ServiceSetting SdkKey = new("ads.sdk_key", "WHISKER_ADS_SDK_KEY", DefaultSdkKey);
    public static readonly ServiceSetting InterstitialAdUnitId = new("ads.interstitial_unit", "WHISKER_ADS_INTERSTITIAL_UNIT", DefaultInterstitialAdUnitId);
    public static readonly ServiceSetting RewardedAdUnitId = new("ads.rewarded_unit", "WHISKER_ADS_REWARDED_UNIT", DefaultRewardedAdUnitId);
    public static readonly ServiceSetting BannerAdUnitId = new("ads.banner_unit", "WHISKER_ADS_BANNER_UNIT", DefaultBannerAdUnitId);
    public static readonly ServiceSetting MRecAdUnitId = new("ads.mrec_unit", "WHISKER_ADS_MREC_UNIT", DefaultMRecAdUnitId);

    /// <summary>
    /// On: the game runs as in the development environment, where no ad is shown: a rewarded request completes at
    /// once and an interstitial request restarts the cap and reports displayed. Off by default.
    /// </summary>
    public static readonly ServiceSetting DevelopmentEnvironment = new("ads.development_environment", "WHISKER_ADS_DEVELOPMENT", "false");
}
