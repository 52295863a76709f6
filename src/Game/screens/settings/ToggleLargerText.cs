/// <summary>The larger-text switch, kept in the settings store; it applies at once.</summary>
public sealed class ToggleLargerText : ToggleUI
{
    protected override void Start() => UpdateUI(ComfortSettings.LargerText);

    public override void Switch(bool isOn)
    {
        base.Switch(isOn);
        ComfortSettings.LargerText = isOn;
    }

    public override void ButtonSwitch()
    {
        ButtonFeedback.Press(Sound.ClickForward, "toggle_larger_text", "home", "settings");
        base.ButtonSwitch();
    }
}
