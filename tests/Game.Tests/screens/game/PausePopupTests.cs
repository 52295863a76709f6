/*
 * Checks the pause popup over a running level: the countdown stops, two buttons resume it, and
 * giving up leads through a second page to the home scene. PauseLevel brings each test to an
 * opened popup, and the tests then press its buttons and read the form, the saved record and the
 * recorded events.
 */
using Engine;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Screens.InGame;

public sealed class PausePopupTests : InGameTest
{
    private PopupPause Popup => UI.PopupPause;

    private void PauseLevel(int levelIndex = 3, bool matchFirst = false)
    {
        Start(levelIndex, ",\"heartAmount\":5", P, Q, R);
        if (matchFirst) Match(P);
        TapUI(Form.pauseObj.GetComponent<Button>());
        WaitOpened();
    }

    [Theory]
    [InlineData("ContinueButton", "buttonPress continue game win")]
    [InlineData("CloseButton", "buttonPress close_popup_pause game win")]
    public void The_countdown_stands_while_paused_and_runs_again_after(string button, string pressEvent)
    {
        PauseLevel();
        Assert.Equal("buttonPress pause game gameplay", screens.calls[0]);
        float paused = Form.time;
        host.Advance(2f);
        // Compared without tolerance, because not even one frame may be taken off while the popup
        // is open.
        Assert.Equal(paused, Form.time);
        screens.calls.Clear();

        Press(Popup, button);
        Assert.Equal(pressEvent, screens.calls[0]);
        Assert.False(Showing(Popup));
        host.Advance(1f);
        Assert.True(Form.time < paused - 0.9f);
    }

    [Fact]
    public void Giving_up_turns_to_the_second_page_and_exit_leaves_for_a_heart()
    {
        PauseLevel(6, matchFirst: true);
        // One match of the mission's tile leaves 3 tiles pending, which leaving the level must
        // throw away.
        Assert.Equal(3, Record.normalMissionCollecting);
        Assert.Equal(PopupPause.SettingTitleSize, Popup.settingTmp.fontSize);
        Press(Popup, "GiveUpButton");

        Assert.True(Popup.pause2Obj.ActiveSelf && Popup.giveupTMP.gameObject.ActiveSelf);
        Assert.False(Popup.pause1Obj.ActiveSelf || Popup.settingTmp.gameObject.ActiveSelf);
        Assert.Equal(PopupPause.SettingTitleSizeGivingUp, Popup.settingTmp.fontSize);

        Press(Popup, "ExitButton");
        Assert.Equal(4, Record.heartAmount);
        Assert.Equal(0, Record.normalMissionCollecting);
        // The 3 taken from MissionAmount are the tiles of the single match made before pausing.
        Assert.Contains($"level_fail 6 {LevelManager.Instance.MissionAmount - 3} 0", ends.calls);
        Assert.Equal(Scene.Home, GameManager.Instance.CurrentScene);
    }

    [Fact]
    public void Opening_again_starts_on_the_first_page()
    {
        PauseLevel();
        Press(Popup, "GiveUpButton");
        // The popup is left from its second page, so a page or title size kept from the last
        // opening would show up below.
        Press(Popup, "KeepPlayingButton");
        TapUI(Form.pauseObj.GetComponent<Button>());

        Assert.True(Popup.pause1Obj.ActiveSelf);
        Assert.False(Popup.pause2Obj.ActiveSelf);
        Assert.Equal(PopupPause.SettingTitleSize, Popup.settingTmp.fontSize);
    }
}
