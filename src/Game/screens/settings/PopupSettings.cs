using Engine;

/// <summary>The settings: music and sound-effect switches.</summary>
public sealed class PopupSettings : PopupBase
{
    public ToggleBM toggleBM;
    public ToggleSFX toggleSFX;

    public void ButtonClose()
    {
        ButtonFeedback.Press(Sound.ClickBackward, "close_popup_settings", "home", "settings");
        Close(null);
    }
}
