using Engine;

/// <summary>
/// The game's single gateway to ads: starts the mediation layer, keeps one interstitial and one rewarded ad loaded
/// (reloading after failures with a back-off of 2, 4, 8 … 64 s), shows the banner, shows interstitials and rewarded
/// ads on request with a placement, blocks the screen while an ad opens, reports every step to analytics and
/// attribution, and turns paid impressions into revenue events. Interstitials are capped in time here; the level rules
/// are the callers'. One instance, reached through <see cref="Instance"/>; a second one destroys its object.
/// All callbacks arrive on the main thread, at once (not ready) or later (after the ad).
/// </summary>
public sealed partial class MaxManager : Behaviour
{
    public const float InitialInterstitialTimeCapping = 300f;
    public const int MaxRetryExponent = 6;
    /// <summary>The pause reason held while an interstitial or rewarded ad covers the game: the level's countdown and
    /// every other scaled-time wait stand still.</summary>
    public const string FullScreenAdPause = "full-screen ad";

    /// <summary>Full-screen blocker shown while an ad is being opened.</summary>
    public GameObject blockerObject;
    /// <summary>The mediation layer.</summary>
    public HouseAdNetwork network;

    public string key;
    public string interstitialAdUnitId, rewardedAdUnitId, bannerAdUnitId, mrecAdUnitId;

    public int interstitialRetryAttempt, rewardedRetryAttempt;
    /// <summary>Seconds between interstitial attempts; remote configuration overwrites it.</summary>
    public float interstitialTimeCapping = InitialInterstitialTimeCapping;
    private float interstitialTimeCounter;
    private string countryCode = "";
    private bool blockerShown, initializeCalled;
    private UIManager blockerRaisedOn;

    /// <summary>The live instance, or null before it is made.</summary>
    public static MaxManager Instance => SoleInstance<MaxManager>.Current;

    /// <summary>Seconds left until the time cap allows an interstitial again; callers test it against 0.</summary>
    public float InterstitialTimeCounter => interstitialTimeCounter;

    /// <summary>The development-environment rule is on: no ad is shown and requests answer at once.</summary>
    public bool IsDevelopmentEnvironment { get; set; }

    protected override void Awake()
    {
        if (!SoleInstance<MaxManager>.Claim(this)) return;
        DontDestroyOnLoad(gameObject);
        key = AdSettings.SdkKey.Read();
        interstitialAdUnitId = AdSettings.InterstitialAdUnitId.Read();
        rewardedAdUnitId = AdSettings.RewardedAdUnitId.Read();
        bannerAdUnitId = AdSettings.BannerAdUnitId.Read();
        mrecAdUnitId = AdSettings.MRecAdUnitId.Read();
        IsDevelopmentEnvironment = AdSettings.DevelopmentEnvironment.ReadBool();
        interstitialTimeCounter = interstitialTimeCapping;
        if (blockerObject) blockerObject.SetActive(false);
    }

    protected override void Update()
    {
        if (interstitialTimeCounter > 0f) interstitialTimeCounter -= Time.deltaTime;
    }

    /// <summary>Starts the mediation layer; the ad kinds are set up once it reports it is initialised.</summary>
    public void Initialize()
    {
        if (initializeCalled) return;
        initializeCalled = true;
        network.OnSdkInitializedEvent += OnSdkInitialized;
        network.SetSdkKey(key);
        network.InitializeSdk();
        AttributionService.Current.StartAdRevenue();
    }

    private void OnSdkInitialized(SdkConfiguration configuration)
    {
        countryCode = configuration.CountryCode ?? "";
        InitializeInterstitialAds();
        InitializeRewardedAds();
        InitializeBannerAds();
    }

    public void SetInterstitialTimeCapping(float seconds) => interstitialTimeCapping = seconds;

    /// <summary>
    /// Shows or hides the blocker; the scene's counted interface blocker is raised with it. The ad paths release it
    /// more than once (a granted reward, then the close), so only a change counts.
    /// </summary>
    public void SetActiveBlocker(bool isActive)
    {
        if (blockerShown == isActive) return;
        blockerShown = isActive;
        if (blockerObject) blockerObject.SetActive(isActive);
        if (isActive)
        {
            blockerRaisedOn = UIManager.InstanceExisted() ? UIManager.Instance : null;
            if (blockerRaisedOn) blockerRaisedOn.SetActiveUIBlocker(true);
        }
        else
        {
            if (blockerRaisedOn) blockerRaisedOn.SetActiveUIBlocker(false);
            blockerRaisedOn = null;
        }
    }

    /// <summary>Whether the blocker is up.</summary>
    public bool IsBlockerActive => blockerShown;

    /// <summary>Waits 2^min(6, attempt) seconds of game time, then runs <paramref name="load"/>.</summary>
    private void RetryLoad(int attempt, Action load) =>
        Tamber.Utilities.ScheduleUtils.DelayTask(this, RetryDelay(attempt), load);

    /// <summary>The wait before the retry after <paramref name="attempt"/> failed loads in a row: 2, 4, 8, 16, 32, 64, 64 … s.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2f, Math.Min(MaxRetryExponent, attempt));

    private static FirebaseManager Analytics => FirebaseManager.Instance;
}
