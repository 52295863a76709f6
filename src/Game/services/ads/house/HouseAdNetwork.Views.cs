using Engine;

/// <summary>The banner and the medium rectangle: created once, loaded and refreshed while shown, each shown ad a paid impression.</summary>
public sealed partial class HouseAdNetwork
{
    public void CreateBanner(string adUnitId, AdViewPosition position) => CreateView(adUnitId, AdFormat.Banner);
    public void SetBannerBackgroundColor(string adUnitId, Color color) { if (bannerView) bannerView.SetBackground(color); }
    public void ShowBanner(string adUnitId) => SetViewShown(adUnitId, true);
    public void HideBanner(string adUnitId) => SetViewShown(adUnitId, false);

    public void CreateMRec(string adUnitId, AdViewPosition position) => CreateView(adUnitId, AdFormat.MRec);
    public void ShowMRec(string adUnitId) => SetViewShown(adUnitId, true);
    public void HideMRec(string adUnitId) => SetViewShown(adUnitId, false);

    private BannerAdView ViewOf(Unit unit) => unit.format == AdFormat.Banner ? bannerView : mrecView;

    private void CreateView(string adUnitId, AdFormat format)
    {
        if (RefuseLoad(adUnitId) is { } refused)
        {
            EventsOf(format).LoadFailed(adUnitId, refused);
            return;
        }
        Unit unit = UnitOf(adUnitId, format);
        if (unit.created) return;
        unit.created = true;
        LoadView(adUnitId, unit);
    }

    private void SetViewShown(string adUnitId, bool shown)
    {
        if (!units.TryGetValue(adUnitId ?? "", out Unit unit) || !unit.created || unit.shown == shown) return;
        unit.shown = shown;
        BannerAdView view = ViewOf(unit);
        if (view) view.SetVisible(shown && unit.onView is not null);
        if (shown && unit.onView is not null) PutOnView(unit, unit.onView);
    }

    private void LoadView(string adUnitId, Unit unit)
    {
        if (unit.loading) return;
        unit.loading = true;
        StartCoroutine(After(Settings.LatencySeconds, () =>
        {
            unit.loading = false;
            AdEvents events = EventsOf(unit.format);
            AdInfo ad = Fills(unit) ? NewAd(adUnitId, unit.format) : null;
            if (ad is null)
            {
                events.LoadFailed(adUnitId, new AdError(AdError.NoFillCode, "No fill"));
                unit.refreshAt = Time.realtimeSinceStartup + ViewRetrySeconds;
                return;
            }
            events.Loaded(ad);
            if (unit.shown) PutOnView(unit, ad);
            else unit.onView = ad;
        }));
    }

    /// <summary>Shows an ad on the unit's view: one paid impression; the next ad follows after the refresh time.</summary>
    private void PutOnView(Unit unit, AdInfo ad)
    {
        unit.onView = ad;
        unit.refreshAt = Time.realtimeSinceStartup + Settings.BannerRefreshSeconds;
        AdEvents events = EventsOf(unit.format);
        BannerAdView view = ViewOf(unit);
        if (view)
        {
            // From the first ad on, the view's other advertisements are filled a frame at a time (their pictures were
            // decoded on a worker when the network started), so no later refresh builds anything.
            view.Prepare();
            // The ad leads to its feature only where that is reached without leaving play; elsewhere it only tells.
            HouseAdCreative creative = CreativeOf(ad);
            bool leads = creative.Follow is not null && HouseAdDestinations.CanFollowNow();
            view.Show(creative, leads ? () =>
            {
                events.Clicked(ad);
                if (HouseAdDestinations.CanFollowNow()) creative.Follow();
            } : null, showAction: leads);
            view.SetVisible(true);
        }
        events.RevenuePaid(ad);
    }

    protected override void OnEnable() => World.Current.Scenes.sceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => World.Current?.Scenes.sceneLoaded -= OnSceneLoaded;

    /// <summary>A new screen gets a new banner or rectangle; one advertising that very screen is taken down at once.</summary>
    private void OnSceneLoaded(LoadedScene scene)
    {
        foreach ((string adUnitId, Unit unit) in units)
        {
            if (!unit.created || !unit.shown || unit.format is not (AdFormat.Banner or AdFormat.MRec)) continue;
            BannerAdView view = ViewOf(unit);
            if (view && unit.onView is { } ad && CreativeOf(ad).Advertises(scene.name)) view.SetVisible(false);
            LoadView(adUnitId, unit);
        }
    }

    protected override void Update()
    {
        if (bannerView) bannerView.PrepareNext();
        if (mrecView) mrecView.PrepareNext();
        float now = Time.realtimeSinceStartup;
        foreach ((string adUnitId, Unit unit) in units)
            if (unit.created && unit.shown && !unit.loading && now >= unit.refreshAt) LoadView(adUnitId, unit);
    }
}
