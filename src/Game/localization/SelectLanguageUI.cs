using Engine;

/// <summary>
/// The language panel: one button a language, the current one framed. After a language change every
/// format-string text of the scene is refreshed at once.
/// </summary>
public sealed class SelectLanguageUI : Behaviour
{
    public SetLanguageButton[] setLanguageButton = [];
    private bool listening;

    protected override void Start() => UpdateAllLanguageButton();

    protected override void OnEnable()
    {
        if (!listening) { Localization.LanguageChanged += UpdateAllLanguageButton; listening = true; }
    }

    protected override void OnDisable()
    {
        if (listening) { Localization.LanguageChanged -= UpdateAllLanguageButton; listening = false; }
    }

    public void UpdateAllLanguageButton()
    {
        foreach (SetLanguageButton button in setLanguageButton) button?.UpdateFrame();
        foreach (FormatStringLocalization text in EngineObject.FindObjectsOfType<FormatStringLocalization>(true))
            text.UpdateLocalizedTextManual();
    }
}
