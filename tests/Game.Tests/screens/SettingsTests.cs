/*
 * Checks the settings popup in the home scene: what its two switches show, what they change and
 * what reaches the save. Tests start the game with a record, open the popup through OpenSettings
 * and tap the switches where they are drawn. Results are read from the game record, the audio
 * sources, the audio backend's event list and the recorded button events.
 */
using Engine;

namespace Game.Tests.Screens;

public sealed class SettingsTests : ScreensTest
{
    private PopupSettings Popup => UI.PopupSettings;

    private void OpenSettings()
    {
        UI.OpenPopupSettings();
        WaitOpened();
        // Events from the opening are dropped, so a test can compare the whole list with the one
        // line its own tap adds.
        screens.calls.Clear();
    }

    /// <summary>
    /// Both halves are checked, since a switch with its on and off pictures visible together would
    /// otherwise pass as on.
    /// </summary>
    private static bool ShowsOn(ToggleUI toggle) => toggle.onObj.ActiveSelf && !toggle.offObj.ActiveSelf;

    [Theory]
    [InlineData("", true, true)]
    [InlineData(",\"musicEnabled\":false", false, true)]
    [InlineData(",\"soundEnabled\":false", true, false)]
    public void Switches_show_the_saved_settings(string fields, bool music, bool sound)
    {
        StartAtHome(fields);
        OpenSettings();

        Assert.Equal(music, ShowsOn(Popup.toggleBM));
        Assert.Equal(sound, ShowsOn(Popup.toggleSFX));
        Assert.Equal(music, Popup.toggleBM.isOn);
        Assert.Equal(sound, Popup.toggleSFX.isOn);
    }

    [Fact]
    public void Music_switch_turns_the_music_off_and_on_and_the_choice_is_saved()
    {
        StartAtHome();
        OpenSettings();
        Tap(Find(Popup.toggleBM, "Switch"));

        Assert.False(Record.musicEnabled);
        Assert.False(AudioManager.Instance.musicSource.enabled);
        Assert.False(ShowsOn(Popup.toggleBM));
        Assert.Equal(["buttonPress toggle_bm home settings"], screens.calls);
        // The tap changes the record in memory; the saved text is read only after this explicit
        // save.
        Data.SaveData();
        Assert.Contains("\"musicEnabled\":false", Prefs.GetString(DataManager.SaveKey, ""));

        Tap(Find(Popup.toggleBM, "Switch"));
        Assert.True(Record.musicEnabled);
        Assert.True(AudioManager.Instance.musicSource.enabled);
        Assert.True(ShowsOn(Popup.toggleBM));
    }

    [Fact]
    public void Sound_switch_silences_the_buttons_at_once_and_brings_them_back_without_a_restart()
    {
        StartAtHome();
        OpenSettings();
        Tap(Find(Popup.toggleSFX, "Switch"));
        Assert.False(Record.soundEnabled);
        Assert.All(AudioManager.Instance.soundSources, s => Assert.False(s.enabled));
        Assert.Equal(["buttonPress toggle_sfx home settings"], screens.calls);

        // Events are counted from here, after the switch was tapped, so only sounds caused by the
        // close button are judged.
        int from = Backend.Events.Count;
        Tap(Popup, "CloseButton");
        Assert.DoesNotContain(Backend.Events.Skip(from), e => e.Action == "play");

        // The closing has to run out before the same popup is opened again and its switch tapped.
        WaitClosed();
        UI.OpenPopupSettings();
        WaitOpened();
        Tap(Find(Popup.toggleSFX, "Switch"));
        from = Backend.Events.Count;
        Tap(Popup, "CloseButton");
        Assert.Contains(Backend.Events.Skip(from), e => e.Action == "play" && e.Clip == nameof(Sound.ClickBackward));
        Assert.Contains("buttonPress close_popup_settings home settings", screens.calls);
    }
}
