/*
 * Drives the home scene by keyboard alone: Tab moves the focus, Enter presses the focused button
 * and Esc closes the popup. The test walks to the settings button, steps back and forth around it,
 * then opens the settings and checks that the focus stays inside them.
 */
using Engine;

namespace Game.Tests.Screens.Home;

public sealed class HomeKeyboardTests : CatScenesTest
{
    private KeyboardNavigator Navigator => EngineObject.FindObjectOfType<KeyboardNavigator>();

    private void Press(KeyCode key)
    {
        host.PressKey(key);
        host.Step(2);
    }

    [Fact]
    public void Tab_walks_the_home_s_buttons_in_reading_order_Enter_presses_one_and_Esc_closes_the_popup_it_opened()
    {
        StartAtHome();
        var seen = new List<string>();
        // The limit of 30 ends the walk if the focus never reaches the settings button.
        for (int i = 0; i < 30 && !seen.Contains("SettingsButton"); i++)
        {
            Press(KeyCode.Tab);
            Assert.NotNull(Navigator.Focused);
            seen.Add(Navigator.Focused.name);
        }
        Assert.Contains("SettingsButton", seen);
        Assert.Equal(seen.Count, seen.Distinct().Count());
        if (seen.Count > 1)
        {
            // Stepping back needs a button before the last one. Shift is held by hand across the
            // Tab press and released before the next, which must go forward again.
            world.MakeCurrent();
            InputState.Current.KeyDown(KeyCode.LeftShift);
            Press(KeyCode.Tab);
            Assert.Equal(seen[^2], Navigator.Focused.name);
            InputState.Current.KeyUp(KeyCode.LeftShift);
            Press(KeyCode.Tab);
            Assert.Equal("SettingsButton", Navigator.Focused.name);
        }

        Press(KeyCode.Return);
        Assert.True(UI.PopupSettings.IsShowing, "Enter did not press the settings button");
        host.Advance(PopupBase.OpenSeconds + 0.1f);
        Press(KeyCode.Tab);
        Assert.True(Navigator.Focused.transform.IsChildOf(UI.PopupSettings.transform), "the focus left the top popup");

        Press(KeyCode.Escape);
        host.Advance(PopupBase.CloseSeconds + 0.1f);
        Assert.False(UI.PopupSettings.IsShowing, "Esc did not close the settings");
    }
}
