/*
 * Drives the home panel's daily reward, lucky spin and daily quest buttons through a started home
 * scene. One test changes the shared Record and calls UpdateNotifications to recompute the badges;
 * the other taps a button, lets the opening time pass and checks the popup and the recorded press
 * event.
 */
using Engine;

namespace Game.Tests.Screens.Home;

public sealed class RewardButtonsTests : CatScenesTest
{
    private PanelHome Panel => PanelHome.Instance;

    [Fact]
    public void Badges_show_what_waits_today_and_go_when_it_is_taken()
    {
        StartAtHome(",\"spinFreeAmount\":1,\"dr_TodayCollected\":false");
        Assert.True(Panel.spinNotiObj.ActiveSelf);
        Assert.True(Panel.dailyNotiObj.ActiveSelf);
        Assert.True(Panel.dailyQuestNotiObj.ActiveSelf, "the login quest waits to be claimed");

        Record.spinFreeAmount = 0;
        Record.dr_TodayCollected = true;
        // The first quest goes to 2, already claimed, so the badge asserted below can come from
        // the chest alone.
        Record.daily_quest_state = [2, 0, 0, 0, 0, 0, 0, 0];
        Record.daily_chest_state = [1];
        Panel.UpdateNotifications();
        Assert.False(Panel.spinNotiObj.ActiveSelf);
        Assert.False(Panel.dailyNotiObj.ActiveSelf);
        Assert.True(Panel.dailyQuestNotiObj.ActiveSelf, "a reached chest waits to be claimed");
        // Chest state 1 is reached but unclaimed and lights the badge; 2 is claimed and clears it.
        Record.daily_chest_state = [2];
        Panel.UpdateNotifications();
        Assert.False(Panel.dailyQuestNotiObj.ActiveSelf);
    }

    [Theory]
    [InlineData("DailyRewardButton", "buttonPress open_daily home daily")]
    [InlineData("LuckySpinButton", "buttonPress open_spin home spin")]
    [InlineData("DailyQuestButton", null)]
    public void The_daily_buttons_open_their_popups(string button, string expectedEvent)
    {
        StartAtHome();
        // Starting the scene may record calls of its own; clearing them leaves those made by the
        // tap.
        screens.calls.Clear();
        Tap(Find(Panel, button));
        host.Advance(PopupBase.OpenSeconds);
        PopupBase opened = button switch
        {
            "DailyRewardButton" => UI.PopupDailyReward,
            "LuckySpinButton" => UI.PopupSpin,
            _ => UI.PopupDailyQuest,
        };
        Assert.True(opened.IsShowing);
        // A null expectation means the button opens its popup without a buttonPress event.
        if (expectedEvent is null) Assert.DoesNotContain(screens.calls, c => c.StartsWith("buttonPress"));
        else Assert.Contains(expectedEvent, screens.calls);
    }
}
