/*
 * Builds the two full-screen ads from the same parts: ScreenRoot for the touch-catching ground,
 * the FullScreen layout for the creative, then the ad mark and CloseButton. In between, each adds
 * its own way of showing time, a countdown or a progress bar. The screen component is added before
 * the creative view because its methods are the click handlers. The builder only stores references
 * in the screen and hides its root; running the count or the bar is left to the screen.
 */
using Engine;

/// <summary>
/// The full-screen house ads on a canvas above everything else: the interstitial (close button after a count) and the
/// rewarded ad (a bar filling while it is watched, a close button all along). Both start hidden.
/// </summary>
public static class HouseAdScreensBuilder
{
    public const int CanvasOrder = 3000;
    public const string CloseButtonName = "CloseButton";
    private static readonly Vector2 ProgressBarSize = new(640f, 96f);
    /// <summary>
    /// Equals the bar's height of 96 less the inset of 10 at top and bottom, so change it together
    /// with ProgressBarSize and the inset.
    /// </summary>
    private const float ProgressHeight = 76f;

    /// <summary>
    /// Used by both screens, so a change here moves the parts of the interstitial and the rewarded
    /// ad alike.
    /// </summary>
    private static readonly AdCreativeLayout FullScreen = new(
        StageAnchor: new Vector2(0.5f, 0.6f), StageSize: HouseAdCreative.StageSize,
        TitleAnchor: new Vector2(0.5f, 0.3f), TitleSize: new Vector2(1000f, 150f), TitleFont: 92f,
        BodyAnchor: new Vector2(0.5f, 0.235f), BodySize: new Vector2(940f, 90f), BodyFont: ThemeFonts.Body,
        ButtonAnchor: new Vector2(0.5f, 0.12f), ButtonSize: new Vector2(640f, 170f));

    public static (InterstitialAdScreen interstitial, RewardedAdScreen rewarded) Build(Transform parent)
    {
        Canvas canvas = FlowUi.RootCanvas("HouseAdCanvas", CanvasOrder, parent);
        return (BuildInterstitial(canvas.transform), BuildRewarded(canvas.transform));
    }

    private static RectTransform ScreenRoot(string name, Transform canvas)
    {
        RectTransform root = FlowUi.FillWindow(name, canvas);
        // The ad takes every touch that misses its buttons.
        FlowUi.Image(root, null, ThemePalette.PanelFace).raycastTarget = true;
        return root;
    }

    private static InterstitialAdScreen BuildInterstitial(Transform canvas)
    {
        RectTransform root = ScreenRoot("InterstitialAd", canvas);
        InterstitialAdScreen screen = root.gameObject.AddComponent<InterstitialAdScreen>();
        screen.view = AdCreativeViewBuilder.Build(root, FullScreen, withBackdrop: true, screen.OnClickCallToAction);
        AdCreativeViewBuilder.AdMark(root, new Vector2(100f, -80f));

        // The countdown has the same centre as the close button, which is slightly larger and made
        // later, so the button covers it when both are active. The count's object is stored so the
        // screen can switch it off.
        RectTransform count = FlowUi.Place("Countdown", root, new Vector2(1f, 1f), new Vector2(-100f, -100f), new Vector2(110f, 110f));
        FlowUi.Image(count, ThemeArt.Sprite(ThemeArt.Circle), ThemePalette.Cover);
        screen.countdownText = ThemeWidgets.Text(FlowUi.Fill("Seconds", count), "", ThemeFonts.Body, ThemePalette.Title);
        screen.countdownObject = count.gameObject;

        screen.closeButton = CloseButton(root, screen.OnClickClose);
        root.gameObject.SetActive(false);
        return screen;
    }

    private static RewardedAdScreen BuildRewarded(Transform canvas)
    {
        RectTransform root = ScreenRoot("RewardedAd", canvas);
        RewardedAdScreen screen = root.gameObject.AddComponent<RewardedAdScreen>();
        screen.view = AdCreativeViewBuilder.Build(root, FullScreen, withBackdrop: true, screen.OnClickCallToAction);
        AdCreativeViewBuilder.AdMark(root, new Vector2(100f, -80f));

        RectTransform bar = FlowUi.Place("Progress", root, new Vector2(0.5f, 1f), new Vector2(-10f, -100f), ProgressBarSize);
        ThemeWidgets.Pill(bar, ThemePalette.Cover);
        const float inset = 10f;
        RectTransform fill = FlowUi.Place("Fill", bar, new Vector2(0f, 0.5f), new Vector2(inset, 0f), new Vector2(ProgressHeight, ProgressHeight));
        // With the pivot on the left edge, the position below is that of the left end, 10 units
        // into the bar, and a change of width moves only the right end.
        fill.pivot = new Vector2(0f, 0.5f);
        fill.anchoredPosition = new Vector2(inset, 0f);
        ThemeWidgets.Pill(fill, ThemePalette.Green);
        // The fill starts as wide as it is high, 76 units, so the pill begins as a round dot
        // instead of a squeezed shape.
        screen.progressFill = fill;
        // The width of a full bar: 640 - 20 = 620, which leaves the same inset at the right end as
        // at the left.
        screen.progressWidth = ProgressBarSize.x - 2f * inset;
        screen.countdownText = ThemeWidgets.Caption(FlowUi.Fill("Seconds", bar), "", ThemeFonts.Caption, ThemePalette.GreyInk);

        screen.closeButton = CloseButton(root, screen.OnClickClose);
        // Hidden only once all its parts are in place and stored.
        root.gameObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Sits in the top right corner with its edges 38 units from the screen's sides. Both screens
    /// use the same object name, so a search by CloseButtonName should start from the screen in
    /// question.
    /// </summary>
    private static Button CloseButton(RectTransform root, Action onClick)
    {
        RectTransform rt = FlowUi.Place(CloseButtonName, root, new Vector2(1f, 1f), new Vector2(-100f, -100f), new Vector2(124f, 124f));
        Image image = ThemeWidgets.Icon(rt, ThemeArt.Close);
        // The icon is the button's target graphic and must take touches, or a press would fall
        // through to the ad's ground behind it.
        image.raycastTarget = true;
        Button button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
        return button;
    }
}
