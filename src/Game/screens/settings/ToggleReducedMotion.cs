/// <summary>The reduced-motion switch, kept in the settings store.</summary>
public sealed class ToggleReducedMotion : ToggleUI
{
    /// <summary>
    /// UpdateUI only draws the stored choice; going through Switch here would write the same value
    /// back to the store.
    /// </summary>
    protected override void Start() => UpdateUI(ComfortSettings.ReducedMotion);

    public override void Switch(bool isOn)
    {
        base.Switch(isOn);
        // The setter saves the preference at once.
        ComfortSettings.ReducedMotion = isOn;
    }

    public override void ButtonSwitch()
    {
        ButtonFeedback.Press(Sound.ClickForward, "toggle_reduced_motion", "home", "settings");
        base.ButtonSwitch();
    }
}
