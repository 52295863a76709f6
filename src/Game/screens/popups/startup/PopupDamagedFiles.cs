using Engine;

/// <summary>
/// Shown instead of the game when a packaged file it cannot run without is damaged: it names the file and what is
/// wrong, says what to do, and offers only to quit.
/// </summary>
public sealed class PopupDamagedFiles : PopupBase
{
    public const string TitleTerm = "startup.damaged_title";
    public const string MessageTerm = "startup.damaged_message";
    public const string QuitTerm = "startup.quit";

    public Label messageTmp;

    /// <summary>The damage this popup tells of.</summary>
    public CatalogueDamage Damage { get; private set; }

    /// <summary>Opens over everything on a canvas of its own.</summary>
    public static PopupDamagedFiles Show(CatalogueDamage damage)
    {
        Debug.LogError($"The game cannot start: {damage.File} is damaged ({damage.Reason})");
        Canvas canvas = FlowUi.RootCanvas("DamagedFilesCanvas", PopupDamagedFilesTemplate.CanvasOrder);
        PopupDamagedFiles popup = EngineObject.Instantiate(PopupDamagedFilesTemplate.Template, canvas.transform);
        popup.Damage = damage;
        if (popup.messageTmp) popup.messageTmp.SetTerm(MessageTerm, damage.File, damage.Reason);
        popup.Open();
        return popup;
    }

    public void ButtonQuit()
    {
        ButtonFeedback.Click(Sound.ClickBackward);
        Application.Quit();
    }
}
