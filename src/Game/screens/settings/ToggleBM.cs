/*
 * Draws the switch from the record's music flag at start; a press gives its feedback, then flips
 * the state through Switch, which redraws and tells AudioManager.
 */
using Engine;

/// <summary>The music switch, saved in the record.</summary>
public sealed class ToggleBM : ToggleUI
{
    protected override void Start() => UpdateUI(DataManager.Instance.gameData.musicEnabled);

    public override void Switch(bool isOn)
    {
        base.Switch(isOn);
        AudioManager.Instance.SetActiveMusic(isOn);
    }

    public override void ButtonSwitch()
    {
        ButtonFeedback.Press(Sound.ClickForward, "toggle_bm", "home", "settings");
        base.ButtonSwitch();
    }
}
