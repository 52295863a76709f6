/*
 * Lays out the settings popup from the top down, with each switch and language button tied to a
 * component that acts on a tap. Build makes four rows through Row and then the language panel,
 * storing each component on PopupSettings. UIManagerBuilder gives the Template to the UIManager.
 * Positions are computed from the shared sizes and steps, so a change to one of these moves what
 * lies below.
 */
using Engine;

/// <summary>
/// The settings popup: switches for music, sound effects, reduced motion and larger text, then the language panel
/// (one button a language, in its own name, the current one framed).
/// </summary>
public static class PopupSettingsTemplate
{
    private static readonly Vector2 BoxSize = new(900f, 1300f);
    private static readonly Vector2 RowSize = new(780f, 130f);
    private static readonly Vector2 SwitchSize = new(190f, 90f);
    private static readonly Vector2 LanguageSize = new(370f, 100f);
    /// <summary>
    /// Distance between row centres; with rows 130 high it leaves a gap of 15.
    /// </summary>
    private const float RowStep = 145f;
    private const float FirstRowY = -100f;

    public static readonly Template<PopupSettings> Template = new(nameof(PopupSettings), Build);

    private static PopupSettings Build(Transform layer)
    {
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, "settings.title", BoxSize, out PopupSettings popup);
        RectTransform content = frame.Content;
        popup.toggleBM = Row<ToggleBM>(content, "MusicRow", "settings.music", ThemeArt.Music, FirstRowY);
        popup.toggleSFX = Row<ToggleSFX>(content, "SoundRow", "settings.sound", ThemeArt.SoundOn, FirstRowY - RowStep);
        popup.toggleReducedMotion = Row<ToggleReducedMotion>(content, "ReducedMotionRow", "settings.reduced_motion", null, FirstRowY - 2 * RowStep);
        popup.toggleLargerText = Row<ToggleLargerText>(content, "LargerTextRow", "settings.larger_text", null, FirstRowY - 3 * RowStep);
        // The four rows are centred at -100, -245, -390 and -535, so the panel's top comes to -100
        // - 580 - 40 = -720. A fifth row needs this factor raised to 5 and a taller box.
        popup.selectLanguage = LanguagePanel(content, FirstRowY - 4 * RowStep - 40f);
        ThemeWidgets.CloseButton(frame.Box, popup.ButtonClose);
        return popup;
    }

    /// <summary>A row of <paramref name="content"/> with an icon, a title and a switch of kind <typeparamref name="T"/>, its centre <paramref name="y"/> below the top.</summary>
    public static T Row<T>(RectTransform content, string name, string title, string icon, float y) where T : ToggleUI, new()
    {
        RectTransform row = FlowUi.Place(name, content, new Vector2(0.5f, 1f), new Vector2(0f, y), RowSize);
        ThemeWidgets.Panel(row, ThemePalette.Well);
        // Left edge of the title, moved right to 150 when an icon takes the space; a null icon
        // leaves it at 40.
        float textX = 40f;
        if (icon is not null)
        {
            ThemeWidgets.Icon(FlowUi.Place("Icon", row, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(96f, 96f)), icon);
            textX = 150f;
        }
        // What the row leaves for the title: 780 - 150 - 190 - 70 = 370 with an icon and 480
        // without. Either way the title ends at 520, 40 before the switch, which starts at 560.
        float textWidth = RowSize.x - textX - SwitchSize.x - 70f;
        ThemeWidgets.Text(FlowUi.Place("Title", row, new Vector2(0f, 0.5f), new Vector2(textX + textWidth / 2f, 0f), new Vector2(textWidth, 100f)),
            title, ThemeFonts.Body, ThemePalette.Ink, TextAnchor.MiddleLeft);

        RectTransform switchRt = FlowUi.Place("Switch", row, new Vector2(1f, 0.5f), new Vector2(-30f - SwitchSize.x / 2f, 0f), SwitchSize);
        (GameObject on, GameObject off) = ThemeWidgets.Switch(switchRt);
        // An invisible image over the whole switch, there to catch taps on all of its 190 by 90
        // area.
        Image hit = FlowUi.Image(switchRt, null, Color.clear);
        hit.raycastTarget = true;
        T toggle = switchRt.gameObject.AddComponent<T>();
        toggle.onObj = on;
        toggle.offObj = off;
        Button button = switchRt.gameObject.AddComponent<Button>();
        button.onClick.AddListener(toggle.ButtonSwitch);
        return toggle;
    }

    /// <summary>
    /// Builds one button for each entry of Localization.Languages, read once at build time, and
    /// gives the array to SelectLanguageUI in the same order. The panel's centre is 200 below the
    /// given top.
    /// </summary>
    private static SelectLanguageUI LanguagePanel(RectTransform content, float top)
    {
        RectTransform panel = FlowUi.Place("LanguagePanel", content, new Vector2(0.5f, 1f), new Vector2(0f, top - 200f), new Vector2(RowSize.x, 460f));
        ThemeWidgets.Text(FlowUi.Place("Title", panel, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(RowSize.x, 80f)),
            "settings.language", ThemeFonts.Heading, ThemePalette.Ink);
        SelectLanguageUI ui = panel.gameObject.AddComponent<SelectLanguageUI>();
        IReadOnlyList<string> languages = Localization.Languages;
        var buttons = new SetLanguageButton[languages.Count];
        for (int i = 0; i < languages.Count; i++)
        {
            // Even indexes go left and odd ones right, at -195 and 195, which leaves 20 between
            // the columns.
            float x = (i % 2 == 0 ? -1f : 1f) * (LanguageSize.x / 2f + 10f);
            // Integer division puts two languages on a row: indexes 0 and 1 at -140, 2 and 3 at
            // -258, 4 and 5 at -376. A seventh would land at -494, below the panel's height of
            // 460.
            float y = -140f - (i / 2) * (LanguageSize.y + 18f);
            buttons[i] = LanguageButton(panel, languages[i], new Vector2(x, y));
        }
        ui.setLanguageButton = buttons;
        return ui;
    }

    private static SetLanguageButton LanguageButton(RectTransform panel, string language, Vector2 at)
    {
        // Same centre as the button but 16 larger each way, so 8 show around it; made before the
        // button so that it lies behind.
        RectTransform frameRt = FlowUi.Place("Frame_" + language, panel, new Vector2(0.5f, 1f), at, LanguageSize + new Vector2(16f, 16f));
        ThemeWidgets.Panel(frameRt, ThemePalette.Ribbon);
        // Declared ahead of the button because the click handler captures the variable, while the
        // component can only be added once the button exists. The handler reads it at the click,
        // when it has been set.
        var setter = default(SetLanguageButton);
        Button button = ThemeWidgets.Button(panel, "Language_" + language, new Vector2(0.5f, 1f), at, LanguageSize,
            ThemeButtonStyle.Neutral, LanguageNameTerm(language), () => setter.Apply());
        setter = button.gameObject.AddComponent<SetLanguageButton>();
        setter.language = language;
        setter.frame = frameRt.gameObject;
        return setter;
    }

    /// <summary>The term holding a language's own name ("Deutsch" in every language).</summary>
    public static string LanguageNameTerm(string language) => "settings.language." + language;
}
