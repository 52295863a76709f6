/*
 * Builds the popup shown for damaged files through a Template whose Build lays everything out
 * under the given layer. The popup leaves only through Quit, as no close button is added here.
 * Build does not use CanvasOrder, so the code that opens the popup has to apply it.
 */
using Engine;

/// <summary>The damaged-files popup: a worried cat, the file and what to do, and a Quit button.</summary>
public static class PopupDamagedFilesTemplate
{
    /// <summary>Above the loading screen and the scene fade.</summary>
    public const int CanvasOrder = 2000;
    private static readonly Vector2 BoxSize = new(900f, 1080f);

    public static readonly Template<PopupDamagedFiles> Template = new(nameof(PopupDamagedFiles), Build);

    private static PopupDamagedFiles Build(Transform layer)
    {
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, "", BoxSize, out PopupDamagedFiles popup);
        frame.Title.SetTerm(PopupDamagedFiles.TitleTerm);
        RectTransform content = frame.Content;
        ThemeWidgets.Icon(FlowUi.Place("Cat", content, new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(240f, 240f)), ThemeArt.CatCrying);
        // Starts empty; messageTmp is the popup's handle for filling in the text.
        popup.messageTmp = ThemeWidgets.Text(FlowUi.Place("Message", content, new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(780f, 420f)),
            "", ThemeFonts.Body, ThemePalette.Ink);
        Button quit = ThemeWidgets.Button(content, "QuitButton", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(520f, 150f),
            ThemeButtonStyle.Primary, "", popup.ButtonQuit);
        // The button is made with an empty caption and gets its term here, so it must hold a Label
        // even then.
        quit.GetComponentInChildren<Label>().SetTerm(PopupDamagedFiles.QuitTerm);
        return popup;
    }
}
