using Engine;

/// <summary>The settings: music, sound-effect and comfort switches, and the language panel.</summary>
public sealed class PopupSettings : PopupBase
{
    public ToggleBM toggleBM;
    public ToggleSFX toggleSFX;
    public ToggleReducedMotion toggleReducedMotion;
    public ToggleLargerText toggleLargerText;
    public SelectLanguageUI selectLanguage;

    public void ButtonClose()
    {
        ButtonFeedback.Press(Sound.ClickBackward, "close_popup_settings", "home", "settings");
        Close(null);
    }
}
