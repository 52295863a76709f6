using System.Collections;
using System.Text.RegularExpressions;
using Engine;

/// <summary>
/// The ad-mediation layer of the desktop game: a house-ad network whose ads advertise the game's own features. It is
/// initialised with an SDK key, loads interstitial and rewarded ads by ad-unit id after a short latency (filling them
/// as <see cref="HouseAdSettings.FillMode"/> says), shows them full screen over the window, and keeps a banner and a
/// medium rectangle at the bottom, refreshed while shown. Every shown ad is a paid impression with a revenue event.
/// Its events arrive on the main thread. Keys and ad-unit ids are never logged.
/// </summary>
public sealed partial class HouseAdNetwork : Behaviour
{
    public const string NetworkName = "HouseAds";
    public const string MediationType = "house";
    /// <summary>Seconds before a banner or rectangle that did not load tries again.</summary>
    public const float ViewRetrySeconds = 10f;

    private static readonly Regex SdkKeyForm = new("^[A-Za-z0-9_-]{86}$");
    private static readonly Regex AdUnitForm = new("^[0-9a-f]{16}$");

    public InterstitialAdScreen interstitialScreen;
    public RewardedAdScreen rewardedScreen;
    public BannerAdView bannerView;
    public BannerAdView mrecView;

    public readonly AdEvents Interstitial = new();
    public readonly AdEvents Rewarded = new();
    public readonly AdEvents Banner = new();
    public readonly AdEvents MRec = new();

    /// <summary>Raised once the network has started.</summary>
    public event Action<SdkConfiguration> OnSdkInitializedEvent;

    private sealed class Unit
    {
        public AdFormat format;
        public bool loading;
        public int loads;
        public AdInfo ready;
        // Banners and rectangles.
        public bool created, shown;
        public AdInfo onView;
        public float refreshAt;
    }

    private readonly Dictionary<string, Unit> units = new(StringComparer.Ordinal);
    private readonly RandomSource random = new(7);
    private string sdkKey;
    private bool initializing, keyWarned;
    private int nextCreative;
    private AdInfo fullScreenAd;
    private SdkConfiguration configuration;

    public HouseAdSettings Settings { get; set; } = new();
    public bool IsInitialized => configuration is not null;

    protected override void Awake() => Settings = HouseAdSettings.Read();

    public void SetSdkKey(string key) => sdkKey = key;

    public void InitializeSdk()
    {
        if (initializing || IsInitialized) return;
        initializing = true;
        // A new ad on a banner must not stop a frame to decode its pictures: decode them all now, off the main thread.
        Assets.Prefetch(HouseAdCreatives.All.SelectMany(c => c.Pictures.Select(p => p.Path).Append(c.Backdrop)));
        StartCoroutine(After(Settings.LatencySeconds, () =>
        {
            configuration = new SdkConfiguration(Settings.CountryCode, MediationType);
            OnSdkInitializedEvent?.Invoke(configuration);
        }));
    }

    /// <summary>The configuration once initialised, else null.</summary>
    public SdkConfiguration GetSdkConfiguration() => configuration;

    public void LoadInterstitial(string adUnitId) => LoadFullScreen(adUnitId, AdFormat.Interstitial);
    public void LoadRewardedAd(string adUnitId) => LoadFullScreen(adUnitId, AdFormat.Rewarded);
    public bool IsInterstitialReady(string adUnitId) => IsReady(adUnitId);
    public bool IsRewardedAdReady(string adUnitId) => IsReady(adUnitId);

    /// <summary>Whether a load of the ad unit is under way.</summary>
    public bool IsLoading(string adUnitId) => units.TryGetValue(adUnitId ?? "", out Unit u) && u.loading;

    private bool IsReady(string adUnitId) => units.TryGetValue(adUnitId ?? "", out Unit u) && u.ready is not null;

    private AdEvents EventsOf(AdFormat format) => format switch
    {
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        AdFormat.Banner => Banner,
        _ => MRec,
    };

    private Unit UnitOf(string adUnitId, AdFormat format)
    {
        if (!units.TryGetValue(adUnitId, out Unit unit)) units[adUnitId] = unit = new Unit { format = format };
        return unit;
    }

    /// <summary>Why a load cannot start now, or null.</summary>
    private AdError RefuseLoad(string adUnitId)
    {
        if (!IsInitialized) return new AdError(AdError.NotInitializedCode, "The ad network is not initialised");
        if (sdkKey is null || !SdkKeyForm.IsMatch(sdkKey))
        {
            if (!keyWarned) Debug.LogError("House ads: the SDK key is not valid; no ad will load");
            keyWarned = true;
            return new AdError(AdError.InvalidSdkKeyCode, "Invalid SDK key");
        }
        return adUnitId is not null && AdUnitForm.IsMatch(adUnitId) ? null : new AdError(AdError.InvalidAdUnitCode, "Invalid ad unit id");
    }

    private void LoadFullScreen(string adUnitId, AdFormat format)
    {
        if (RefuseLoad(adUnitId) is { } refused)
        {
            EventsOf(format).LoadFailed(adUnitId, refused);
            return;
        }
        Unit unit = UnitOf(adUnitId, format);
        // One load at a time per unit; a unit that holds an ad keeps it.
        if (unit.loading || unit.ready is not null) return;
        unit.loading = true;
        StartCoroutine(After(Settings.LatencySeconds, () =>
        {
            unit.loading = false;
            if (!Fills(unit))
            {
                EventsOf(format).LoadFailed(adUnitId, new AdError(AdError.NoFillCode, "No fill"));
                return;
            }
            unit.ready = NewAd(adUnitId, format);
            EventsOf(format).Loaded(unit.ready);
        }));
    }

    private bool Fills(Unit unit)
    {
        unit.loads++;
        return Settings.FillMode switch
        {
            HouseAdFillMode.AlwaysFill or HouseAdFillMode.FailToDisplay => true,
            HouseAdFillMode.NeverFill => false,
            HouseAdFillMode.FailEveryOtherLoad => unit.loads % 2 == 1,
            _ => random.value < Settings.FillRate,
        };
    }

    /// <summary>A new ad for the unit; null when a banner or rectangle has nothing of use to show (a no-fill).</summary>
    private AdInfo NewAd(string adUnitId, AdFormat format, string placement = null)
    {
        bool onView = format is AdFormat.Banner or AdFormat.MRec;
        HouseAdCreative creative = HouseAdCreatives.NextFor(CurrentSceneName, ref nextCreative, usefulOnly: onView);
        if (creative is null) return null;
        return new AdInfo(adUnitId, format, NetworkName, placement, Math.Round(Revenue(format), 6), creative.Id);
    }

    /// <summary>What one impression of a format earns, in US dollars.</summary>
    private double Revenue(AdFormat format) => format switch
    {
        AdFormat.Interstitial => random.Range(0.002f, 0.008f),
        AdFormat.Rewarded => random.Range(0.008f, 0.02f),
        AdFormat.Banner => random.Range(0.0001f, 0.0004f),
        _ => random.Range(0.0003f, 0.001f),
    };

    private static string CurrentSceneName => World.Current?.Scenes.ActiveScene?.name;

    private static HouseAdCreative CreativeOf(AdInfo ad) => HouseAdCreatives.All.First(c => c.Id == ad.CreativeId);

    private IEnumerator After(float seconds, Action then)
    {
        if (seconds > 0f) yield return new WaitForSecondsRealtime(seconds);
        then();
    }
}
