/*
 * Checks the home scene's mission panel, which credits tiles collected in levels to the running
 * normal or gold mission. Home builds the scene from two catalogues and a prepared record; pending
 * tiles then fly in, the bar fills, and a completed mission opens a reward popup whose collect
 * button pays. The collecting fields hold pending tiles and the collected fields hold credited
 * ones. Input is blocked during the animations and must be released by their end, which many tests
 * confirm with BlockRequests.
 */
using Engine;
using Mission;
using Mission.SceneHome;

namespace Game.Tests.Screens.Home;

public sealed class MissionPanelTests : MissionScreensTest
{
    /// <summary>
    /// Two missions per set give a first and a last one: 10 tiles for 100 coins, then 8 tiles for
    /// 30 minutes of unlimited lives.
    /// </summary>
    private static readonly MissionDataWrapperSO Normal = Catalogue(M(10, Coins(100)), M(8, Reward(MissionRewardType.UnlimitedLive, 30)));
    /// <summary>
    /// The second gold mission needs only 6 tiles, so a surplus from the first can complete it.
    /// </summary>
    private static readonly MissionDataWrapperSO Gold = Catalogue(M(10, Reward(MissionRewardType.Diamond, 2)), M(6, Reward(MissionRewardType.Remove, 1)));

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_panel_shows_from_the_sixth_level(int levelIndex, bool shown)
    {
        Home(Normal, Gold, r => { r.levelIndex = levelIndex; r.isGoldMission = false; r.normalMissionCollecting = 3; });

        Assert.Equal(shown, Controller.holderObject.ActiveSelf);
        // A hidden panel reports its animation as completed although 3 tiles are pending, while a
        // visible one still has to credit them.
        Assert.Equal(!shown, Controller.IsAnimationCompleted);
    }

    [Fact]
    public void A_panel_shows_its_tile_the_count_the_time_left_and_the_reward()
    {
        Home(Normal, Gold, r => { r.isGoldMission = false; r.normalMissionIndex = 1; r.normalMissionCollected = 4; }, new TimeSpan(1, 2, 3, 0));
        host.Step();

        NormalMission panel = Controller.normalMission;
        Assert.True(panel.gameObject.ActiveSelf);
        Assert.False(Controller.goldMission.gameObject.ActiveSelf);
        Assert.Equal("4/8", panel.progressTmp.text);
        // Index 1 is the mission of 8 tiles, so 4 collected fill half the bar.
        Assert.Equal(0.5f, panel.fillImage.fillAmount, 3);
        Assert.Equal("01d 02h", panel.countDownTmp.text);
        Assert.Equal("+30mins", panel.rewardAmountTmp.text);
        Assert.True(panel.rewardIconObjects[5].ActiveSelf);
        Assert.Single(panel.rewardIconObjects, o => o.ActiveSelf);
        Assert.Same(Data.GetCardData(1).itemSprite, panel.missionItemImage.sprite);
        Assert.True(Controller.IsAnimationCompleted);
        Assert.Equal(0, BlockRequests);
    }

    /// <summary>
    /// The largest unit that is not zero picks the form, and smaller units beyond the second are
    /// dropped. A time already past shows zeros instead of negative numbers.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 0, "01d 02h")]
    [InlineData(0, 2, 5, 0, "02h 05m")]
    [InlineData(0, 0, 59, 30, "59m 30s")]
    [InlineData(0, 0, 0, -5, "00m 00s")]
    public void The_countdown_has_three_forms(int days, int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, MissionTexts.Countdown(new TimeSpan(days, hours, minutes, seconds)));

    [Fact]
    public void Several_rewards_show_the_gift_alone()
    {
        Home(Catalogue(M(10, Coins(100), Reward(MissionRewardType.Undo, 1))), Gold, r => r.isGoldMission = false);

        MissionPanel panel = Controller.normalMission;
        Assert.True(panel.rewardIconObjects[MissionController.SEVERAL_REWARDS_INDEX].ActiveSelf);
        Assert.Single(panel.rewardIconObjects, o => o.ActiveSelf);
        Assert.False(panel.rewardAmountObject.ActiveSelf);
    }

    [Fact]
    public void Normal_eight_of_ten_with_five_pending_fills_pays_drops_the_surplus_and_starts_the_next_at_zero()
    {
        // 8 collected and 5 pending make 13, which is 3 more than the mission needs.
        Home(Normal, Gold, r => { r.isGoldMission = false; r.normalMissionCollected = 8; r.normalMissionCollecting = 5; r.coinAmount = 50; });
        NormalMission panel = Controller.normalMission;
        Assert.False(Controller.IsAnimationCompleted);

        RunToRewardPopup();
        Assert.Equal("10/10", panel.progressTmp.text);
        Assert.Equal(1f, panel.fillImage.fillAmount, 3);
        Assert.Equal([0], missionEvents.completed);
        // The badge has flown to the centre by the time the popup shows, and it must be back at
        // its original point when the animation ends.
        Assert.Equal(panel.centerPointTransform.position, panel.rewardTransform.position);

        Tap(RewardPopup, "CollectButton");
        Assert.Equal(150, Record.coinAmount);
        // The next mission starts with nothing pending: the 3 surplus tiles are lost here, while a
        // gold mission keeps them.
        Assert.Equal((1, 0, 0), (Record.normalMissionIndex, Record.normalMissionCollecting, Record.normalMissionCollected));
        RunToAnimationEnd();

        Assert.Equal("0/8", panel.progressTmp.text);
        Assert.Equal(0f, panel.fillImage.fillAmount, 3);
        Assert.Equal("+30mins", panel.rewardAmountTmp.text);
        Assert.Same(Data.GetCardData(1).itemSprite, panel.missionItemImage.sprite);
        Assert.Equal(panel.rewardOriginalPoint.position, panel.rewardTransform.position);
        Assert.Equal(0, BlockRequests);
    }

    [Fact]
    public void Pending_tiles_short_of_the_amount_count_up_and_stay_on_the_mission()
    {
        Home(Normal, Gold, r => { r.isGoldMission = false; r.normalMissionCollected = 2; r.normalMissionCollecting = 3; });
        NormalMission panel = Controller.normalMission;
        host.Advance(0.3f);
        Assert.True(BlockRequests > 0);

        RunToAnimationEnd();
        Assert.Equal("5/10", panel.progressTmp.text);
        // The 3 pending tiles move over to the 2 collected, leaving 5 collected and none pending,
        // and the mission index stays.
        Assert.Equal((0, 0, 5), (Record.normalMissionIndex, Record.normalMissionCollecting, Record.normalMissionCollected));
        Assert.False(RewardPopupShowing);
        Assert.Empty(missionEvents.completed);
        Assert.Equal(0, BlockRequests);
        Assert.Equal(5, OnDisk().normalMissionCollected);
    }

    [Fact]
    public void Gold_eight_of_ten_with_five_pending_pays_and_carries_three_to_the_next()
    {
        Home(Normal, Gold, r => { r.isGoldMission = true; r.goldMissionCollected = 8; r.goldMissionCollecting = 5; r.diamondAmount = 0; });
        GoldMission panel = Controller.goldMission;

        RunToRewardPopup();
        Assert.Equal("10/10", panel.progressTmp.text);
        // The split of 8 + 5 is known while the popup waits: 10 complete the mission and 3 remain
        // pending.
        Assert.Equal((true, 10, 3), (panel.isCurrentMissionComplete, panel.newCollected, panel.newCollecting));
        Tap(RewardPopup, "CollectButton");
        Assert.Equal(2, Record.diamondAmount);
        // The surplus is saved as pending and not as collected, so the next mission credits it
        // through its own count from zero.
        Assert.Equal((1, 3, 0), (Record.goldMissionIndex, Record.goldMissionCollecting, Record.goldMissionCollected));

        // The badge comes back, then the next mission counts the surplus from 0/6.
        host.Advance(PopupBase.CloseSeconds + MissionPanel.BadgeSeconds + 0.1f);
        Assert.StartsWith("0/6", panel.progressTmp.text);
        RunToAnimationEnd();
        Assert.Equal("3/6", panel.progressTmp.text);
        Assert.Equal(0.5f, panel.fillImage.fillAmount, 3);
        Assert.Equal((1, 0, 3), (Record.goldMissionIndex, Record.goldMissionCollecting, Record.goldMissionCollected));
        Assert.Equal([0], missionEvents.completed);
        Assert.Equal(0, BlockRequests);
    }

    [Fact]
    public void A_gold_surplus_that_completes_the_next_mission_pays_that_one_too()
    {
        Home(Normal, Gold, r => { r.isGoldMission = true; r.goldMissionCollected = 8; r.goldMissionCollecting = 9; });
        RunToRewardPopup();
        Tap(RewardPopup, "CollectButton");
        // The first popup has to be gone, or the next wait could end on it instead of on the
        // second one.
        WaitClosed();
        RunToRewardPopup();
        Tap(RewardPopup, "CollectButton");
        RunToAnimationEnd();

        Assert.Equal([0, 1], missionEvents.completed);
        Assert.Equal(1, Record.removeAmount);
        // 17 tiles: 10 for the first, 6 for the last; the one left waits for the next period.
        Assert.Equal((2, 1, 0), (Record.goldMissionIndex, Record.goldMissionCollecting, Record.goldMissionCollected));
        Assert.Equal("COMPLETED", Controller.goldMission.progressTmp.text);
        Assert.False(Controller.goldMission.missionItemImage.gameObject.ActiveSelf);
        Assert.Equal(0, BlockRequests);
    }

    [Fact]
    public void Completing_the_last_mission_of_the_set_shows_completed_with_a_full_bar_and_no_badge()
    {
        Home(Normal, Gold, r => { r.isGoldMission = false; r.normalMissionIndex = 1; r.normalMissionCollected = 6; r.normalMissionCollecting = 3; });
        NormalMission panel = Controller.normalMission;
        RunToRewardPopup();
        // 6 + 3 passes the 8 tiles needed, and no mission follows, so the text says completed as
        // soon as the popup opens instead of showing 8/8.
        Assert.Equal("COMPLETED", panel.progressTmp.text);
        Tap(RewardPopup, "CollectButton");
        RunToAnimationEnd();

        Assert.Equal("COMPLETED", panel.progressTmp.text);
        Assert.Equal(1f, panel.fillImage.fillAmount, 3);
        Assert.False(panel.rewardTransform.gameObject.ActiveSelf);
        // Index 2 equals the number of missions in the set, which marks it as finished.
        Assert.Equal(2, Record.normalMissionIndex);

        // Building the panel again shows that the completed look comes from the record and is not
        // just left over from the animation.
        Controller.Initialize();
        Assert.Equal("COMPLETED", panel.progressTmp.text);
        Assert.False(panel.rewardTransform.gameObject.ActiveSelf);
        Assert.False(panel.missionItemImage.gameObject.ActiveSelf);
        Assert.True(Controller.IsAnimationCompleted);
    }

    [Fact]
    public void The_input_blocker_is_held_through_the_flight_and_the_badge_and_not_while_the_popup_waits()
    {
        Home(Normal, Gold, r => { r.isGoldMission = false; r.normalMissionCollected = 8; r.normalMissionCollecting = 5; });
        var held = new List<int>();
        while (!RewardPopupShowing)
        {
            host.Step();
            held.Add(BlockRequests);
            // Stops the loop after 600 frames if the popup never appears.
            Assert.True(held.Count < 600);
        }
        // The last two frames are left out, as the blocker is given back around the moment the
        // popup appears. Before that the count is exactly 1, so requests do not pile up.
        Assert.True(held.Take(held.Count - 2).All(n => n == 1), string.Join(",", held));
        Assert.Equal(0, BlockRequests);
        WaitOpened();
        Tap(RewardPopup, "CollectButton");
        Assert.Equal(0, BlockRequests);
        WaitClosed();
        // Once the popup has closed, the blocker is taken again for the badge's way back.
        Assert.Equal(1, BlockRequests);
        RunToAnimationEnd();
        Assert.Equal(0, BlockRequests);
    }

    [Fact]
    public void Crediting_waits_for_open_popups_to_close()
    {
        Home(Normal, Gold, r => { r.isGoldMission = false; r.normalMissionCollecting = 3; });
        UI.OpenPopupSettings();
        host.Advance(3f);
        // Three seconds would be enough for the count to move, but under an open popup it does not
        // start and takes no blocker.
        Assert.Equal("0/10", Controller.normalMission.progressTmp.text);
        Assert.Equal(0, BlockRequests);

        UI.PopupSettings.Close(null);
        RunToAnimationEnd();
        Assert.Equal("3/10", Controller.normalMission.progressTmp.text);
    }

    [Fact]
    public void A_period_that_rotates_during_the_flight_rebuilds_the_panel_and_gives_back_the_blocker()
    {
        Home(Normal, Gold, r => { r.isGoldMission = false; r.normalMissionCollected = 8; r.normalMissionCollecting = 5; });
        host.Advance(0.6f);
        Assert.True(BlockRequests > 0);

        // Ending the period now makes the next frames rotate it, here from the normal to the gold
        // mission, in the middle of the flight.
        Data.MissionEndTimestamp = GameClock.Now;
        host.Step(2);

        Assert.True(Record.isGoldMission);
        Assert.True(Controller.goldMission.gameObject.ActiveSelf);
        Assert.Equal("0/10", Controller.goldMission.progressTmp.text);
        Assert.Equal(0, BlockRequests);
        host.Advance(3f);
        // The interrupted animation must not carry on later and offer the old mission's reward.
        Assert.False(RewardPopupShowing);
    }

    [Fact]
    public void The_mission_button_opens_the_list_of_the_running_kind()
    {
        Home(Normal, Gold, r => r.isGoldMission = true);
        Tap(Controller.holderObject);
        Assert.True(UI.PopupGoldMission.IsShowing);
        // Only the list of the running kind is created.
        Assert.Null(UI.PopupNormalMission);
        Assert.Contains("buttonPress open_mission_list home mission", ads.calls);
        Assert.Contains(nameof(Sound.ClickForward), Backend.Played);
    }

    /// <summary>
    /// Coins change icon above 300 and again above 1000, and an amount of 0 gets the same icon as
    /// the largest. Diamonds change above 5. The other known types have one icon for any amount
    /// tested, and a type that is not known gives -1.
    /// </summary>
    [Theory]
    [InlineData(MissionRewardType.Coin, 300, 0)]
    [InlineData(MissionRewardType.Coin, 301, 1)]
    [InlineData(MissionRewardType.Coin, 1000, 1)]
    [InlineData(MissionRewardType.Coin, 1001, 2)]
    [InlineData(MissionRewardType.Coin, 0, 2)]
    [InlineData(MissionRewardType.Diamond, 5, 3)]
    [InlineData(MissionRewardType.Diamond, 6, 4)]
    [InlineData(MissionRewardType.UnlimitedLive, 30, 5)]
    [InlineData(MissionRewardType.Remove, 1, 6)]
    [InlineData(MissionRewardType.Undo, 1, 7)]
    [InlineData(MissionRewardType.Shuffle, 1, 8)]
    [InlineData((MissionRewardType)9, 1, -1)]
    public void The_reward_icon_follows_the_type_and_amount(MissionRewardType type, int amount, int index)
    {
        Assert.Equal(index, MissionController.GetRewardObjectIndex(M(10, Reward(type, amount))));
        // A second reward overrides the type and the amount, even when the first type has no icon
        // of its own.
        Assert.Equal(MissionController.SEVERAL_REWARDS_INDEX, MissionController.GetRewardObjectIndex(M(10, Reward(type, amount), Coins(5))));
        if (index < 0) Assert.True(world.Log.Contains(MissionController.NoIconError, LogLevel.Error));
    }
}
