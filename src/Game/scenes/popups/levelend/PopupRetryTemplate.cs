/*
 * Lays out the popup that offers another try at a lost level. Build places the cat, the level and
 * the count of missing matches, and hands those three to PopupRetry, which has to fill the two
 * texts. Retry and close go to separate methods of the popup. UIManagerBuilder does not register
 * the Template, so a scene that uses it has to.
 */
using Engine;

/// <summary>The retry popup: the lost level, the matches that were still missing, and the retry button.</summary>
public static class PopupRetryTemplate
{
    public const string TitleTerm = "levelend.retry.title";
    public const string MissingTerm = "levelend.retry.missing";
    private static readonly Vector2 BoxSize = new(860f, 900f);
    private static readonly Vector2 ButtonSize = new(560f, 150f);

    public static readonly Template<PopupRetry> Template = new(nameof(PopupRetry), Build);

    private static PopupRetry Build(Transform layer)
    {
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, TitleTerm, BoxSize, out PopupRetry popup);
        RectTransform content = frame.Content;

        // The offset of -258 is just above the level text's top edge, -310 + 50 = -260, so move
        // the two together.
        popup.cat = CatFigure.Build(content, "Cat", new Vector2(0.5f, 1f), new Vector2(0f, -258f), 215f, shadow: false);
        popup.currentLevelTmp = ThemeWidgets.Text(FlowUi.Place("Level", content, new Vector2(0.5f, 1f), new Vector2(0f, -310f), new Vector2(600f, 100f)),
            "", ThemeFonts.Title, ThemePalette.Ink);

        // Across the 560 wide pill the icon spans 17 to 107, the amount 110 to 220 and the text
        // 220 to 520; a wider amount would run into the text.
        RectTransform missing = FlowUi.Place("Missing", content, new Vector2(0.5f, 1f), new Vector2(0f, -430f), new Vector2(560f, 110f));
        ThemeWidgets.Pill(missing, ThemePalette.Well);
        ThemeWidgets.Icon(FlowUi.Place("Icon", missing, new Vector2(0f, 0.5f), new Vector2(62f, 0f), new Vector2(90f, 90f)), GameArt.Target);
        popup.matchThreeMissionAmountTmp = ThemeWidgets.Text(FlowUi.Place("Amount", missing, new Vector2(0f, 0.5f), new Vector2(165f, 0f), new Vector2(110f, 90f)),
            "", ThemeFonts.Heading, ThemePalette.Ink);
        ThemeWidgets.Text(FlowUi.Place("Text", missing, new Vector2(0f, 0.5f), new Vector2(370f, 0f), new Vector2(300f, 80f)),
            MissingTerm, ThemeFonts.Body, ThemePalette.InkSoft, TextAnchor.MiddleLeft);

        ThemeWidgets.Button(content, "RetryButton", new Vector2(0.5f, 0f), new Vector2(0f, 110f), ButtonSize,
            ThemeButtonStyle.Primary, "common.retry", popup.OnClickRetry, ThemeArt.Heart);
        ThemeWidgets.CloseButton(frame.Box, popup.OnClickClose);
        return popup;
    }
}
