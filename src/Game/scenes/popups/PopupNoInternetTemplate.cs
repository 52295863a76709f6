using Engine;

/// <summary>The no-internet popup: a sad cat and a note; it has no buttons.</summary>
public static class PopupNoInternetTemplate
{
    public const string Message = "Please check your connection.\nThe game goes on as soon as you are back online.";
    private static readonly Vector2 BoxSize = new(860f, 760f);

    public static readonly Template<PopupNoInternet> Template = new(nameof(PopupNoInternet), Build);

    private static PopupNoInternet Build(Transform layer)
    {
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, "No Internet", BoxSize, out PopupNoInternet popup);
        ThemeWidgets.Icon(FlowUi.Place("Cat", frame.Content, new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(240f, 240f)), ThemeArt.CatCrying);
        ThemeWidgets.Text(FlowUi.Place("Message", frame.Content, new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(720f, 220f)),
            Message, ThemeFonts.Body, ThemePalette.Ink);
        return popup;
    }
}
