/*
 * Builds the pause popup with the title and button terms taken from a Names object. Make captures
 * the names in the template's build function, so each caller of Make gets a template with its own
 * wording, and Build stores them on the popup too.
 */
using Engine;

/// <summary>The pause both minigames show: the settings popup's music and sound rows, keep playing, give up for home.</summary>
public static class PopupPauseMinigameTemplate
{
    private static readonly Vector2 BoxSize = new(860f, 900f);
    private static readonly Vector2 ButtonSize = new(520f, 150f);

    public static Template<PopupPauseMinigame> Make(string name, PopupPauseMinigame.Names names) => new(name, layer => Build(layer, names));

    private static PopupPauseMinigame Build(Transform layer, PopupPauseMinigame.Names names)
    {
        ThemePopupFrame frame = MinigamePopupParts.Frame(layer, names.TitleTerm, BoxSize, out PopupPauseMinigame popup);
        popup.names = names;

        RectTransform content = frame.Content;
        // The type argument decides which toggle the row carries and returns, so it must match the
        // popup field it is assigned to.
        popup.toggleBM = PopupSettingsTemplate.Row<ToggleBM>(content, "MusicRow", "settings.music", ThemeArt.Music, -100f);
        popup.toggleSFX = PopupSettingsTemplate.Row<ToggleSFX>(content, "SoundRow", "settings.sound", ThemeArt.SoundOn, -245f);
        // Keep playing and the close button both run ButtonClose, so they end the pause in the
        // same way; only GiveUpButton has a handler of its own.
        MinigamePopupParts.Button(content, "ContinueButton", new Vector2(0.5f, 0f), new Vector2(0f, 300f), ButtonSize,
            ThemeButtonStyle.Primary, names.KeepPlayingTerm, popup.ButtonClose, ThemeArt.Play);
        MinigamePopupParts.Button(content, "GiveUpButton", new Vector2(0.5f, 0f), new Vector2(0f, 120f), ButtonSize,
            ThemeButtonStyle.Neutral, names.GiveUpTerm, popup.ButtonGiveUp, "art/ui/house.png");
        ThemeWidgets.CloseButton(frame.Box, popup.ButtonClose);
        return popup;
    }
}
