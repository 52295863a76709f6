/*
 * Builds the pause popup as two pages in one frame, each with its own title. Both titles and both
 * pages lie on top of each other, so PopupPause has to show one pair at a time through the fields
 * Build fills. Page gives the two the same layout, and the buttons call straight into the popup.
 * UIManagerBuilder does not register the Template, so the level's scene has to.
 */
using Engine;

/// <summary>The pause popup: a page to go on or give up, and a give-up page that warns a heart will be lost.</summary>
public static class PopupPauseTemplate
{
    public const string PausedTitleTerm = "levelend.pause.title";
    public const string GiveUpTitleTerm = "levelend.pause.give_up_title";
    public const string BreakTerm = "levelend.pause.break";
    public const string GiveUpTerm = "levelend.pause.give_up_text";
    private static readonly Vector2 BoxSize = new(860f, 880f);
    private static readonly Vector2 ButtonSize = new(560f, 150f);

    public static readonly Template<PopupPause> Template = new(nameof(PopupPause), Build);

    private static PopupPause Build(Transform layer)
    {
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, PausedTitleTerm, BoxSize, out PopupPause popup);
        popup.settingTmp = frame.Title;
        // A second title under the same parent, given the first one's offsets so that both cover
        // the same place on the ribbon. This holds only while both have the same anchors, so a
        // change to the frame's title anchors has to be matched here.
        RectTransform giveUpTitle = FlowUi.Fill("GiveUpTitle", frame.Title.transform.parent);
        giveUpTitle.offsetMin = frame.Title.rectTransform.offsetMin;
        giveUpTitle.offsetMax = frame.Title.rectTransform.offsetMax;
        popup.giveupTMP = ThemeWidgets.Caption(giveUpTitle, GiveUpTitleTerm, ThemeFonts.Title, ThemePalette.RibbonInk);

        popup.pause1Obj = Page(frame.Content, "PausePage", ThemeArt.Timer, BreakTerm,
            ("ContinueButton", ThemeButtonStyle.Primary, "common.continue", popup.ButtonContinue, GameArt.Play),
            ("GiveUpButton", ThemeButtonStyle.Neutral, "levelend.pause.give_up", popup.ButtonGiveUp, null));
        // Keep playing calls the same ButtonContinue as the first page's continue, so it resumes
        // the game rather than stepping back a page.
        popup.pause2Obj = Page(frame.Content, "GiveUpPage", ThemeArt.Heart, GiveUpTerm,
            ("ExitButton", ThemeButtonStyle.Price, "levelend.pause.exit", popup.ButtonExit, GameArt.House),
            ("KeepPlayingButton", ThemeButtonStyle.Primary, "levelend.pause.keep_playing", popup.ButtonContinue, GameArt.Play));

        ThemeWidgets.CloseButton(frame.Box, popup.ButtonClose);
        return popup;
    }

    /// <summary>
    /// Makes a page with an icon, a text and two buttons, and returns its root object so the whole
    /// page can be switched at once. The buttons are centred at 270 and 100 and are 150 high, which
    /// leaves 20 between them. A null icon in a tuple, as for give up, means a button without a
    /// picture.
    /// </summary>
    private static GameObject Page(RectTransform content, string name, string icon, string text,
        (string name, ThemeButtonStyle style, string caption, Action onClick, string icon) upper,
        (string name, ThemeButtonStyle style, string caption, Action onClick, string icon) lower)
    {
        RectTransform page = FlowUi.Fill(name, content);
        ThemeWidgets.Icon(FlowUi.Place("Icon", page, new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(220f, 220f)), icon);
        ThemeWidgets.Text(FlowUi.Place("Text", page, new Vector2(0.5f, 1f), new Vector2(0f, -340f), new Vector2(720f, 100f)),
            text, ThemeFonts.Body, ThemePalette.InkSoft);
        ThemeWidgets.Button(page, upper.name, new Vector2(0.5f, 0f), new Vector2(0f, 270f), ButtonSize, upper.style, upper.caption, upper.onClick, upper.icon);
        ThemeWidgets.Button(page, lower.name, new Vector2(0.5f, 0f), new Vector2(0f, 100f), ButtonSize, lower.style, lower.caption, lower.onClick, lower.icon);
        return page.gameObject;
    }
}
