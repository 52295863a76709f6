/*
 * Builds a popup of fixed content, which UIManagerBuilder hands to the UIManager as a Template.
 * Both texts are set by term, so Build fills no field of the popup. With no button to dismiss it,
 * closing has to come from code.
 */
using Engine;

/// <summary>The no-internet popup: a sad cat and a note; it has no buttons.</summary>
public static class PopupNoInternetTemplate
{
    public const string MessageTerm = "popup.no_internet.text";
    private static readonly Vector2 BoxSize = new(860f, 760f);

    public static readonly Template<PopupNoInternet> Template = new(nameof(PopupNoInternet), Build);

    private static PopupNoInternet Build(Transform layer)
    {
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, "popup.no_internet.title", BoxSize, out PopupNoInternet popup);
        ThemeWidgets.Icon(FlowUi.Place("Cat", frame.Content, new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(240f, 240f)), ThemeArt.CatCrying);
        ThemeWidgets.Text(FlowUi.Place("Message", frame.Content, new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(720f, 220f)),
            MessageTerm, ThemeFonts.Body, ThemePalette.Ink);
        return popup;
    }
}
