using Engine;

/// <summary>Where the parts of a house advertisement sit in one kind of ad view (anchors in fractions of the view, sizes in
/// canvas units); the headline is white with an outline on the pictured backdrops, plain ink on a white strip.</summary>
public sealed record AdCreativeLayout(
    Vector2 StageAnchor, Vector2 StageSize,
    Vector2 TitleAnchor, Vector2 TitleSize, float TitleFont,
    Vector2 BodyAnchor, Vector2 BodySize, float BodyFont,
    Vector2 ButtonAnchor, Vector2 ButtonSize,
    bool OutlinedTitle = true);

/// <summary>Builds the parts of an <see cref="AdCreativeView"/> into an ad view by a layout.</summary>
public static class AdCreativeViewBuilder
{
    public const string CallToActionName = "CallToAction";

    /// <summary>
    /// Adds the view to <paramref name="root"/>: a backdrop filling it (when <paramref name="withBackdrop"/>), the stage with
    /// its picture places, the headline, the text and the call-to-action button calling <paramref name="onCallToAction"/>
    /// (none when the layout gives it no size).
    /// </summary>
    public static AdCreativeView Build(RectTransform root, AdCreativeLayout layout, bool withBackdrop, Action onCallToAction)
    {
        AdCreativeView view = root.gameObject.AddComponent<AdCreativeView>();
        if (withBackdrop) view.backdrop = FlowUi.Image(FlowUi.Fill("Backdrop", root), null, Color.white);

        RectTransform stage = FlowUi.Place("Stage", root, layout.StageAnchor, Vector2.zero, layout.StageSize);
        view.stage = stage;
        view.pictures = new Image[HouseAdCreatives.MaxPictures];
        for (int i = 0; i < view.pictures.Length; i++)
            view.pictures[i] = FlowUi.Image(FlowUi.Place($"Picture{i}", stage, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 100f)),
                null, Color.white, preserveAspect: true);

        RectTransform titleRt = FlowUi.Place("Title", root, layout.TitleAnchor, Vector2.zero, layout.TitleSize);
        view.title = layout.OutlinedTitle
            ? ThemeWidgets.Caption(titleRt, "", layout.TitleFont, ThemePalette.RibbonInk)
            : ThemeWidgets.Text(titleRt, "", layout.TitleFont, ThemePalette.Ink);
        view.body = ThemeWidgets.Text(FlowUi.Place("Body", root, layout.BodyAnchor, Vector2.zero, layout.BodySize), "", layout.BodyFont, ThemePalette.Ink);

        if (layout.ButtonSize == Vector2.zero) return view;
        Button button = ThemeWidgets.Button(root, CallToActionName, layout.ButtonAnchor, Vector2.zero, layout.ButtonSize,
            ThemeButtonStyle.Primary, "", onCallToAction);
        view.callToAction = button.GetComponent<Image>();
        view.callToActionText = button.transform.Find("Caption").GetComponent<Label>();
        return view;
    }

    /// <summary>The small "Ad" mark every ad view carries in its top left corner.</summary>
    public static void AdMark(RectTransform root, Vector2 offset, float scale = 1f)
    {
        RectTransform mark = FlowUi.Place("AdMark", root, new Vector2(0f, 1f), offset, new Vector2(110f, 60f) * scale);
        ThemeWidgets.Pill(mark, ThemePalette.Cover);
        Label text = ThemeWidgets.Text(FlowUi.Fill("Text", mark, 4f * scale), "housead.badge", ThemeFonts.Badge * scale, ThemePalette.Title);
        text.minFontSize = ThemeFonts.Badge * 0.4f * scale;
    }
}
