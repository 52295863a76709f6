/*
 * Builds the two small ad views, which differ only in root rectangle, layout, backdrop and mark
 * size. BuildBanner and BuildMRec each make a root and pass it to BuildView, which adds the click
 * handling and one prebuilt creative view for each entry of HouseAdCreatives.All. Callers get both
 * views back and have to activate the root of the one they want to show.
 */
using Engine;

/// <summary>The banner strip and the medium rectangle at the bottom of the window, on a canvas above the game's screens. Both start hidden.</summary>
public static class AdViewsBuilder
{
    /// <summary>
    /// Over the scene cover at 1000 and under the full-screen ads at 3000.
    /// </summary>
    public const int CanvasOrder = 2000;
    public const float BannerHeight = 150f;
    public static readonly Vector2 MRecSize = new(810f, 675f);

    private static readonly AdCreativeLayout BannerLayout = new(
        StageAnchor: new Vector2(0.09f, 0.5f), StageSize: new Vector2(150f, 136f),
        TitleAnchor: new Vector2(0.47f, 0.64f), TitleSize: new Vector2(560f, 70f), TitleFont: ThemeFonts.Caption,
        BodyAnchor: new Vector2(0.47f, 0.28f), BodySize: new Vector2(560f, 50f), BodyFont: ThemeFonts.Badge * 0.8f,
        ButtonAnchor: new Vector2(0.86f, 0.5f), ButtonSize: new Vector2(260f, 104f), OutlinedTitle: false);

    /// <summary>
    /// A button size of zero makes AdCreativeViewBuilder.Build return before it creates a button,
    /// so callToAction and its text stay unset in these views.
    /// </summary>
    private static readonly AdCreativeLayout MRecLayout = new(
        StageAnchor: new Vector2(0.5f, 0.62f), StageSize: new Vector2(760f, 420f),
        TitleAnchor: new Vector2(0.5f, 0.27f), TitleSize: new Vector2(760f, 90f), TitleFont: ThemeFonts.Heading,
        BodyAnchor: new Vector2(0.5f, 0.16f), BodySize: new Vector2(760f, 50f), BodyFont: ThemeFonts.Badge,
        ButtonAnchor: new Vector2(0.5f, 0.065f), ButtonSize: Vector2.zero);

    public static (BannerAdView banner, BannerAdView mrec) Build(Transform parent)
    {
        Canvas canvas = FlowUi.RootCanvas("AdViewCanvas", CanvasOrder, parent);
        return (BuildBanner(canvas.transform), BuildMRec(canvas.transform));
    }

    private static BannerAdView BuildBanner(Transform canvas)
    {
        RectTransform root = GameObject.CreateUI("BannerAd", canvas).rectTransform;
        root.anchorMin = Vector2.zero;
        root.anchorMax = new Vector2(1f, 0f);
        // With the pivot on the bottom edge, the strip stands on the window's edge and a larger
        // BannerHeight grows upwards.
        root.pivot = new Vector2(0.5f, 0f);
        root.sizeDelta = new Vector2(0f, BannerHeight);
        return BuildView(root, BannerLayout, withBackdrop: false, markScale: 0.6f);
    }

    private static BannerAdView BuildMRec(Transform canvas)
    {
        // The position is that of the centre: 337.5 + 20 = 357.5, which leaves 20 units under the
        // rectangle.
        RectTransform root = FlowUi.Place("MRecAd", canvas, new Vector2(0.5f, 0f), new Vector2(0f, MRecSize.y / 2f + 20f), MRecSize);
        // The whole rectangle is the call to action, so it has no button of its own.
        return BuildView(root, MRecLayout, withBackdrop: true, markScale: 0.8f);
    }

    private static BannerAdView BuildView(RectTransform root, AdCreativeLayout layout, bool withBackdrop, float markScale)
    {
        Image background = FlowUi.Image(root, null, Color.white);
        background.raycastTarget = true;
        BannerAdView view = root.gameObject.AddComponent<BannerAdView>();
        view.background = background;
        Button button = root.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        button.pressFeedback = false;
        // The banner's call-to-action button gets this same handler, so a tap on it or beside it
        // leads to the same place.
        button.onClick.AddListener(view.OnClick);
        // One view per advertisement, filled once the ads start; the next ad only switches to its view.
        view.views = new AdCreativeView[HouseAdCreatives.All.Length];
        for (int i = 0; i < view.views.Length; i++)
        {
            RectTransform place = FlowUi.Fill($"Creative_{HouseAdCreatives.All[i].Id}", root);
            CanvasGroup group = place.gameObject.AddComponent<CanvasGroup>();
            view.views[i] = AdCreativeViewBuilder.Build(place, layout, withBackdrop, view.OnClick);
            view.views[i].group = group;
            // Only the first creative starts visible, and view.view below must point to that same
            // one. HouseAdCreatives.All needs at least one entry, or reading views[0] throws.
            view.views[i].SetShown(i == 0);
        }
        view.view = view.views[0];
        // Added after the creatives, so it lies over whichever is shown. The offset grows with the
        // scale to keep the margin small: at 0.6 the centre is at (42, -26), which puts the mark 9
        // units from the left and 8 from the top.
        AdCreativeViewBuilder.AdMark(root, new Vector2(50f * markScale + 12f, -30f * markScale - 8f), markScale);
        root.gameObject.SetActive(false);
        return view;
    }
}
