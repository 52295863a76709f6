using Engine;

/// <summary>
/// The home screen: a row of swiped pages (minigames, rooms, home, collection) with a bottom bar of page buttons,
/// set above the banner advertisement. While the player decorates, or a cat mission takes the stage, the bar
/// and the home page's controls slide away.
/// </summary>
public sealed class FormHome : FormBase
{
    public const float BarSlideSeconds = 0.25f;
    /// <summary>How far below its open place the bar sits when closed.</summary>
    public const float BarCloseDrop = 700f;
    /// <summary>A standard banner is 320 x 50 on a phone and 728 x 90 on a tablet; the bar keeps 50 more units clear.</summary>
    public const float PhoneBannerWidth = 320f, PhoneBannerHeight = 50f, TabletBannerWidth = 728f, TabletBannerHeight = 90f, BannerMargin = 50f;

    public RectTransform bottomBarRt;
    public PageSwiper pageSwiper;
    public PanelBase panelMinigame, panelRoom, panelCollection;
    public PanelHome panelHome;
    public RectTransform[] panelRtArray = [];
    public float bannerHeight, bottomBarOpenY, bottomBarCloseY;

    public PageSwiper PageSwiper => pageSwiper;

    /// <summary>The bar's height above the screen's bottom: a full-width banner's height plus the margin.</summary>
    public static float BannerHeight(float screenWidth, bool isTablet) => isTablet
        ? screenWidth / TabletBannerWidth * TabletBannerHeight + BannerMargin
        : screenWidth / PhoneBannerWidth * PhoneBannerHeight + BannerMargin;

    protected override void Start()
    {
        SetupBottomBar();
        if (panelHome) panelHome.Init();
        if (AudioManager.InstanceExisted()) AudioManager.Instance.PlayMusic(Music.Home);
        if (DataManager.InstanceExisted()) DataManager.Instance.CheckExecutingQuest(DailyQuestType.Login, 0, 1);
        if (GameManager.InstanceExisted() && GameManager.Instance.PreviousScene == Scene.Game && DataManager.InstanceExisted())
            HomeServices.Current.LoadTimeHome(DataManager.Instance.gameData.levelIndex, GameClock.Now);
    }

    /// <summary>Puts the bar just above the banner and records its open and closed heights.</summary>
    public void SetupBottomBar()
    {
        bannerHeight = BannerHeight(ScreenWidth, HomeServices.Current.IsTablet);
        bottomBarOpenY = bannerHeight;
        bottomBarCloseY = bannerHeight - BarCloseDrop;
        if (bottomBarRt) bottomBarRt.anchoredPosition = new Vector2(0f, bannerHeight);
    }

    /// <summary>The screen's width in interface units.</summary>
    private float ScreenWidth => transform is RectTransform rt && rt.rect.width > 0f ? rt.rect.width : Screen.width;

    /// <summary>Decorating starts: the bar drops, the home page keeps only the coin and diamond displays.</summary>
    public void SetupStartDecor(bool isTweening, Action OnComplete)
    {
        MoveBar(bottomBarCloseY, isTweening, 0f);
        panelHome.HideAllUI(isTweening, () => panelHome.ShowDiamondCoinUI(isTweening, OnComplete));
    }

    /// <summary>Decorating ends: the bar comes back after a short pause, and every control returns.</summary>
    public void SetupStopDecor(bool isTweening, Action OnComplete)
    {
        MoveBar(bottomBarOpenY, isTweening, BarSlideSeconds);
        panelHome.HideDiamondCoinUI(isTweening, () => panelHome.ShowAllUI(isTweening, OnComplete));
    }

    /// <summary>A cat mission takes the stage: the bar drops and every control slides away.</summary>
    public void SetupStartFocusCatMission(bool isTweening, Action OnComplete)
    {
        MoveBar(bottomBarCloseY, isTweening, 0f);
        panelHome.HideAllUI(isTweening, OnComplete);
    }

    public void SetupStopFocusCatMission(bool isTweening, Action OnComplete)
    {
        MoveBar(bottomBarOpenY, isTweening, BarSlideSeconds);
        panelHome.ShowAllUI(isTweening, OnComplete);
    }

    private void MoveBar(float y, bool isTweening, float delay)
    {
        if (!bottomBarRt) return;
        Tween.Kill(bottomBarRt);
        if (isTweening) bottomBarRt.TweenAnchorPosY(y, BarSlideSeconds).SetEase(Ease.Linear).SetDelay(delay);
        else bottomBarRt.anchoredPosition = new Vector2(bottomBarRt.anchoredPosition.x, y);
    }
}
