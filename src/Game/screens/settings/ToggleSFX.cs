/*
 * Draws the saved sound flag at start without touching AudioManager. A press reaches the
 * overridden Switch through the base ButtonSwitch, which redraws and then passes on the new state.
 */
using Engine;

/// <summary>The sound-effects switch, saved in the record.</summary>
public sealed class ToggleSFX : ToggleUI
{
    protected override void Start() => UpdateUI(DataManager.Instance.gameData.soundEnabled);

    public override void Switch(bool isOn)
    {
        base.Switch(isOn);
        AudioManager.Instance.SetActiveAllSound(isOn);
    }

    public override void ButtonSwitch()
    {
        ButtonFeedback.Press(Sound.ClickForward, "toggle_sfx", "home", "settings");
        base.ButtonSwitch();
    }
}
