using Engine;

/// <summary>The settings popup: a row for music and one for sound effects, each with its switch.</summary>
public static class PopupSettingsTemplate
{
    private static readonly Vector2 BoxSize = new(860f, 660f);
    private static readonly Vector2 RowSize = new(720f, 170f);
    private static readonly Vector2 SwitchSize = new(200f, 96f);

    public static readonly Template<PopupSettings> Template = new(nameof(PopupSettings), Build);

    private static PopupSettings Build(Transform layer)
    {
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, "Settings", BoxSize, out PopupSettings popup);
        popup.toggleBM = Row<ToggleBM>(frame.Content, "Music", ThemeArt.Music, 100f);
        popup.toggleSFX = Row<ToggleSFX>(frame.Content, "Sound", ThemeArt.SoundOn, -100f);
        ThemeWidgets.CloseButton(frame.Box, popup.ButtonClose);
        return popup;
    }

    private static T Row<T>(RectTransform content, string title, string icon, float y) where T : ToggleUI, new()
    {
        RectTransform row = FlowUi.Place(title + "Row", content, new Vector2(0.5f, 0.5f), new Vector2(0f, y + 5f), RowSize);
        ThemeWidgets.Panel(row, ThemePalette.Well);
        ThemeWidgets.Icon(FlowUi.Place("Icon", row, new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(110f, 110f)), icon);
        ThemeWidgets.Text(FlowUi.Place("Title", row, new Vector2(0f, 0.5f), new Vector2(320f, 0f), new Vector2(260f, 100f)),
            title, ThemeFonts.Heading, ThemePalette.Ink, TextAnchor.MiddleLeft);

        RectTransform switchRt = FlowUi.Place("Switch", row, new Vector2(1f, 0.5f), new Vector2(-40f - SwitchSize.x / 2f, 0f), SwitchSize);
        (GameObject on, GameObject off) = ThemeWidgets.Switch(switchRt);
        Image hit = FlowUi.Image(switchRt, null, Color.clear);
        hit.raycastTarget = true;
        T toggle = switchRt.gameObject.AddComponent<T>();
        toggle.onObj = on;
        toggle.offObj = off;
        Button button = switchRt.gameObject.AddComponent<Button>();
        button.onClick.AddListener(toggle.ButtonSwitch);
        return toggle;
    }
}
