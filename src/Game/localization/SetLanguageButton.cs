using Engine;

/// <summary>A button that applies one language; its <see cref="frame"/> marks the current language.</summary>
public sealed class SetLanguageButton : Behaviour
{
    public string language;
    public GameObject frame;

    /// <summary>Applies the button's language; the panel then reframes every button.</summary>
    public void Apply()
    {
        ButtonFeedback.Press(Sound.ClickForward, "set_language_" + language, "home", "settings");
        Localization.SetLanguage(language);
    }

    /// <summary>Shows the frame exactly when the button's language is the current one.</summary>
    public void UpdateFrame()
    {
        if (frame) frame.SetActive(Localization.Language == language);
    }
}
