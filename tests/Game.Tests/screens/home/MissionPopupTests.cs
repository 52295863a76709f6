/*
 * Drives the mission list popup and the mission reward popup in the home scene, and checks what
 * they show, what they pay and what reaches the disk. A test sets up catalogues and a record with
 * Home, directly or through a helper, then opens a popup by tapping the panel or by waiting for a
 * finished mission to raise it. Results are read from the UI objects, the live record and the
 * calls logged by the deferred ads. The restart tests pass a saved record to RestartFrom and carry
 * on in the rebuilt scene.
 */
using Engine;
using Mission.SceneHome;

namespace Game.Tests.Screens.Home;

public sealed class MissionPopupTests : MissionScreensTest
{
    /// <summary>
    /// The tests mostly start at index 2, where the mission needs 10 tiles and pays 5 diamonds. The
    /// fourth mission has three rewards and the fifth has one, so the rows still ahead cover both
    /// the type3 and the type1 layout.
    /// </summary>
    private static readonly MissionDataWrapperSO FiveMissions = Catalogue(
        M(6, Coins(100)), M(8, Coins(300)), M(10, Reward(MissionRewardType.Diamond, 5)),
        M(12, Coins(200), Reward(MissionRewardType.Undo, 1), Reward(MissionRewardType.Shuffle, 1)), M(20, Reward(MissionRewardType.UnlimitedLive, 30)));
    /// <summary>
    /// The second mission needs 6 tiles and pays 100 coins. The payment tests start there at index
    /// 1, so taking its reward moves the index to 2, which is past the end of the set.
    /// </summary>
    private static readonly MissionDataWrapperSO HeartsReward = Catalogue(M(10, Reward(MissionRewardType.UnlimitedLive, 30)), M(6, Coins(100)));

    /// <summary>
    /// The tap opens the list of the kind that the record's isGoldMission selects, so the argument
    /// must match the record. Otherwise this returns the popup that was not opened.
    /// </summary>
    private PopupMissionList OpenList(bool gold)
    {
        Tap(Controller.holderObject);
        WaitOpened();
        return gold ? UI.PopupGoldMission : UI.PopupNormalMission;
    }

    /// <summary>
    /// The markers are tested in the order claimed, current, next, and the first active one wins. A
    /// row with two active markers would therefore report only the earlier one.
    /// </summary>
    private static string State(MissionRewardSetUI row) =>
        row.claimedObj.ActiveSelf ? "claimed" : row.currentObj.ActiveSelf ? "current" : row.nextObj.ActiveSelf ? "next" : "none";

    /// <summary>
    /// Both kinds get the same index and count, so the one thing that may differ between the two
    /// runs is the item picture.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_list_shows_every_mission_of_the_set_and_the_set_bar(bool gold)
    {
        Home(FiveMissions, FiveMissions, r =>
        {
            r.isGoldMission = gold;
            r.normalMissionIndex = r.goldMissionIndex = 2;
            r.normalMissionCollected = r.goldMissionCollected = 4;
        });
        PopupMissionList list = OpenList(gold);

        // Rows that are switched off are left out, so the comparison below also proves that
        // exactly five rows are in use.
        MissionRewardSetUI[] rows = list.missionRewardSetsUi.Where(r => r.gameObject.ActiveSelf).ToArray();
        Assert.Equal(["claimed", "claimed", "current", "next", "next"], rows.Select(State));
        Assert.Equal(["1", "2", "3", "4", "5"], rows.Select(r => r.orderTmp.text));
        Assert.True(rows[2].currentOrderObj.ActiveSelf && rows[0].claimedOrderObj.ActiveSelf && rows[4].nextOrderObj.ActiveSelf);
        Assert.True(rows[3].type3Obj.ActiveSelf);
        // The fourth mission carries coins, an undo and a shuffle, hence three active reward
        // entries.
        Assert.Equal(3, rows[3].typeList.Count(t => t.gameObject.ActiveSelf));
        Assert.True(rows[4].type1Obj.ActiveSelf);
        Assert.True(rows[4].typeList[0].unlimitedLives.ActiveSelf);
        Assert.Equal("30mins", rows[4].typeList[0].amountTmp.text);
        // A claimed row hides its reward boxes, whichever layout it would have used.
        Assert.False(rows[0].type1Obj.ActiveSelf || rows[0].type3Obj.ActiveSelf);

        Assert.Equal("4/10", list.progressTmp.text);
        Assert.Equal(0.4f, list.currentMissionFillImg.fillAmount, 3);
        // The set bar counts finished missions plus the share of the current one: (2 + 4/10) / 5 =
        // 0.48.
        Assert.Equal((0.4f + 2f) / 5f, list.allMissionFillImg.fillAmount, 3);
        Assert.Equal("+5", list.rewardAmountTmp.text);
        Assert.True(list.rewardIconObjects[3].ActiveSelf);
        // Home puts the end of the period one day ahead, and the time spent opening the list
        // brings the display just under 24 hours.
        Assert.Equal("23h 59m", list.countDownTmp.text);
        // The list borrows its picture from a panel, so it equals the gold panel's sprite in the
        // gold run and must differ from it in the normal run.
        Assert.Equal(gold, list.missionItemImage.sprite == Controller.goldMission.missionItemImage.sprite);
    }

    /// <summary>
    /// The index stays at 2 throughout, so the change from current to claimed comes from the tile
    /// count alone: 9 of 10 is current, 10 of 10 is claimed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_current_row_shows_claimed_exactly_when_its_kinds_count_reaches_the_amount(bool gold)
    {
        // The other kind's count is full too: only the list's own kind decides.
        Home(FiveMissions, FiveMissions, r =>
        {
            r.isGoldMission = gold;
            r.normalMissionIndex = r.goldMissionIndex = 2;
            r.normalMissionCollected = gold ? 10 : 9;
            r.goldMissionCollected = gold ? 9 : 10;
        });
        Assert.Equal("current", State(OpenList(gold).missionRewardSetsUi[2]));
        Assert.True(UIPopup(gold).IsShowing);
        UIPopup(gold).ButtonClose();
        WaitClosed();

        // The record is changed without calling Initialize again, so the list has to read the
        // count afresh when it is reopened.
        if (gold) Record.goldMissionCollected = 10;
        else Record.normalMissionCollected = 10;
        Assert.Equal("claimed", State(OpenList(gold).missionRewardSetsUi[2]));
    }

    private PopupMissionList UIPopup(bool gold) => gold ? UI.PopupGoldMission : UI.PopupNormalMission;

    [Fact]
    public void A_completed_set_fills_both_bars_and_says_completed()
    {
        // Index 5 is one past the last of the five missions (0 to 4), which is how a finished set
        // is recorded. There is no current mission left to take an item or a reward from.
        Home(FiveMissions, FiveMissions, r => { r.isGoldMission = false; r.normalMissionIndex = 5; });
        PopupMissionList list = OpenList(gold: false);

        Assert.All(list.missionRewardSetsUi.Take(5), r => Assert.Equal("claimed", State(r)));
        Assert.Equal("COMPLETED", list.progressTmp.text);
        Assert.Equal(1f, list.currentMissionFillImg.fillAmount);
        Assert.Equal(1f, list.allMissionFillImg.fillAmount);
        Assert.False(list.missionItemImage.gameObject.ActiveSelf);
        Assert.False(list.rewardAmountTmp.gameObject.ActiveSelf);
    }

    [Fact]
    public void A_set_longer_than_the_list_window_scrolls()
    {
        MissionData[] many = Enumerable.Range(0, 9).Select(i => M(6 + i, Coins(50))).ToArray();
        Home(Catalogue(many), FiveMissions, r => r.isGoldMission = false);
        PopupMissionList list = OpenList(gold: false);

        Assert.Equal(9, list.missionRewardSetsUi.Count(r => r.gameObject.ActiveSelf));
        RectTransform view = list.scrollRect.viewport, content = list.scrollRect.content;
        Assert.True(content.rect.height > view.rect.height);
        // A normalized position of 1 is the top of the scroll range and 0 is the bottom, so the
        // list opens at its first mission. Moving to 0 must shift the content upwards, which gives
        // a positive y.
        Assert.Equal(1f, list.scrollRect.verticalNormalizedPosition, 2);
        list.scrollRect.verticalNormalizedPosition = 0f;
        Assert.True(content.anchoredPosition.y > 0f);
    }

    [Fact]
    public void The_list_closes_itself_when_the_period_rotates()
    {
        Home(FiveMissions, FiveMissions, r => r.isGoldMission = false);
        PopupMissionList list = OpenList(gold: false);

        // Setting the end to the present makes the period run out at the next step. The record
        // then flips from normal to gold while the normal list is still open.
        Data.MissionEndTimestamp = GameClock.Now;
        host.Step();
        WaitClosed();
        Assert.False(list.IsShowing);
        Assert.True(Record.isGoldMission);
    }

    [Fact]
    public void Closing_the_list_clicks_back_and_reports_the_button()
    {
        Home(FiveMissions, FiveMissions, r => r.isGoldMission = false);
        PopupMissionList list = OpenList(gold: false);
        Tap(Find(list, "CloseButton"));
        WaitClosed();

        Assert.False(list.IsShowing);
        Assert.Contains("buttonPress close_mission_list home mission", ads.calls);
        Assert.Contains(nameof(Sound.ClickBackward), Backend.Played);
    }

    [Fact]
    public void Doubling_thirty_minutes_of_unlimited_hearts_grants_an_hour()
    {
        // 8 collected plus 2 collecting reaches the 10 tiles of the first mission, so the reward
        // popup opens by itself after the animation.
        Home(HeartsReward, HeartsReward, r => { r.isGoldMission = false; r.normalMissionCollected = 8; r.normalMissionCollecting = 2; });
        RunToRewardPopup();
        Assert.Equal("+30mins", RewardPopup.rewardAmountTmp.text);
        Assert.True(RewardPopup.rewardIconObjects[5].ActiveSelf);

        Tap(RewardPopup, "CollectX2Button");
        Assert.Contains("rewarded mission_reward claim_mission_reward_x2", ads.calls);
        // Asking for the double only queues an ad. Nothing may be granted until that ad completes.
        Assert.False(Record.isHeartUnlimited);
        ads.Complete();

        Assert.True(Record.isHeartUnlimited);
        // 30 minutes doubled is 60. The tolerance of 0.1 minutes allows for the little game time
        // that passes between the grant and this check.
        Assert.Equal(60, (Data.heartUnlimitedOverTimestamp - GameClock.Now).TotalMinutes, 0.1);
        Assert.Contains("buttonPress claim_mission_reward_x2 home ads", ads.calls);
        Assert.Equal(1, Record.normalMissionIndex);
    }

    [Theory]
    [InlineData(MissionRewardType.Coin, 120)]
    [InlineData(MissionRewardType.Diamond, 4)]
    [InlineData(MissionRewardType.Remove, 2)]
    [InlineData(MissionRewardType.Undo, 3)]
    [InlineData(MissionRewardType.Shuffle, 1)]
    public void Every_reward_type_is_paid_through_the_economy(MissionRewardType type, int amount)
    {
        // Six tiles finish the first mission and leave 2 over. The second needs 6, so no other
        // reward can disturb the stock being compared.
        var catalogue = Catalogue(M(4, Reward(type, amount)), M(6, Coins(1)));
        Home(catalogue, catalogue, r => { r.isGoldMission = false; r.normalMissionCollecting = 6; });
        // The record is a live object that the payment changes, so the starting stock is kept in a
        // separate copy made through JSON.
        GameData before = JsonUtility.FromJson<GameData>(JsonUtility.ToJson(Record));
        RunToRewardPopup();
        Tap(RewardPopup, "CollectButton");

        // The last arm reads the shuffle stock for any type not listed, so a new reward type in
        // the data above needs its own arm here.
        int Stock(GameData d) => type switch
        {
            MissionRewardType.Coin => d.coinAmount,
            MissionRewardType.Diamond => d.diamondAmount,
            MissionRewardType.Remove => d.removeAmount,
            MissionRewardType.Undo => d.undoAmount,
            _ => d.shuffleAmount,
        };
        Assert.Equal(Stock(before) + amount, Stock(Record));
        Assert.Contains("buttonPress claim_mission_reward home mission", ads.calls);
    }

    // ---- once and only once ----

    private void ToRewardPopup()
    {
        Home(HeartsReward, HeartsReward, r =>
        {
            r.isGoldMission = false;
            r.normalMissionIndex = 1;
            r.normalMissionCollected = 3;
            r.normalMissionCollecting = 3;
            r.coinAmount = 0;
        });
        RunToRewardPopup();
    }

    /// <summary>Runs one order of events on the open reward popup and answers the coins paid in all.</summary>
    private int Coins(Action<PopupMissionReward> events)
    {
        events(RewardPopup);
        host.Advance(5f);
        return Record.coinAmount;
    }

    /// <summary>
    /// Each entry lists steps separated by spaces and the total coins expected. Closing counts as
    /// taking the single reward, so "x2 close complete" gives 100 and the late ad adds nothing. A
    /// failed ad pays nothing and keeps the choice open: "x2 fail" gives 0, "x2 fail x2 complete"
    /// gives 200.
    /// </summary>
    public static TheoryData<string, int> Orders => new()
    {
        { "collect", 100 },
        { "collect collect", 100 },
        { "collect x2", 100 },
        { "x2 complete", 200 },
        { "x2 complete collect", 200 },
        { "x2 x2 complete complete", 200 },
        { "x2 fail", 0 },
        { "x2 fail collect", 100 },
        { "x2 fail x2 complete", 200 },
        { "x2 collect complete", 100 },
        { "x2 close complete", 100 },
        { "x2 close fail collect", 100 },
        { "close collect x2 complete", 100 },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_reward_is_paid_once_whatever_the_order_of_taps_ads_and_closing(string order, int coins)
    {
        ToRewardPopup();
        int paid = Coins(popup =>
        {
            foreach (string step in order.Split(' '))
            {
                switch (step)
                {
                    case "collect": popup.ButtonCollect(); break;
                    case "x2": popup.ButtonCollectX2(); break;
                    // Taking an answer from an empty ad queue would throw, so an answer step with
                    // no waiting ad is skipped.
                    case "complete": if (ads.Pending > 0) ads.Complete(); break;
                    case "fail": if (ads.Pending > 0) ads.Fail(); break;
                    case "close": popup.ClosePopup(); break;
                }
                host.Step();
            }
        });

        Assert.Equal(coins, paid);
        bool taken = coins > 0;
        // Payment and progress go together: the index moves from 1 to 2 when the reward is taken,
        // and otherwise stays at 1 with the popup still open.
        Assert.Equal(taken ? 2 : 1, Record.normalMissionIndex);
        Assert.Equal(!taken, RewardPopupShowing);
        if (!taken) Assert.False(RewardPopup.AdShowing);
        // The test does not save here, so this shows that the game itself wrote the balance.
        Assert.Equal(Record.coinAmount, OnDisk().coinAmount);
    }

    [Fact]
    public void An_ad_that_fails_leaves_the_popup_usable_and_an_ad_answer_after_a_new_opening_pays_nothing_more()
    {
        ToRewardPopup();
        Tap(RewardPopup, "CollectX2Button");
        ads.Fail();
        Assert.True(RewardPopupShowing);
        Assert.False(RewardPopup.AdShowing);

        Tap(RewardPopup, "CollectX2Button");
        // One waiting ad means the failed one has left the queue and the second request was
        // accepted.
        Assert.Equal(1, ads.Pending);
        RewardPopup.ClosePopup();
        // Closing pays the single reward at once, while the ad is still unanswered.
        Assert.Equal(100, Record.coinAmount);
        WaitClosed();
        UI.OpenPopupMissionReward();
        WaitOpened();
        // The answer belongs to the earlier opening. It must neither pay again nor close the popup
        // that is showing now.
        ads.Complete();
        Assert.Equal(100, Record.coinAmount);
        Assert.True(RewardPopupShowing);
    }

    [Fact]
    public void The_reward_popup_calls_each_callback_once_and_clears_it()
    {
        ToRewardPopup();
        int closing = 0, closed = 0;
        RewardPopup.OnClosingPopup = () => closing++;
        RewardPopup.OnPopupClosed = () => closed++;
        RewardPopup.ButtonCollect();
        RewardPopup.ClosePopup();
        // The closing callback runs as soon as closing starts, while the closed callback waits for
        // the animation. The extra ClosePopup call must not trigger either one again.
        Assert.Equal((1, 0), (closing, closed));
        Assert.Null(RewardPopup.OnClosingPopup);
        WaitClosed();
        Assert.Equal((1, 1), (closing, closed));
        Assert.Null(RewardPopup.OnPopupClosed);
    }

    [Fact]
    public void A_period_that_rotates_with_the_reward_popup_open_still_pays_it_once_and_leaves_the_new_period_alone()
    {
        ToRewardPopup();
        // The reward was earned in the normal period. After the switch to gold it must still pay
        // 100 coins without touching the gold counters, which Home left at zero.
        Data.MissionEndTimestamp = GameClock.Now;
        host.Step(2);
        Assert.True(Record.isGoldMission);
        Assert.True(RewardPopupShowing);

        Tap(RewardPopup, "CollectButton");
        RunToAnimationEnd();
        Assert.Equal(100, Record.coinAmount);
        Assert.Equal((0, 0, 0), (Record.goldMissionIndex, Record.goldMissionCollecting, Record.goldMissionCollected));
        Assert.Equal(0, BlockRequests);
    }

    // ---- quitting part-way ----

    /// <summary>Starts the game again from the record a quit left: the home scene comes up anew from what is on disk.</summary>
    private void RestartFrom(GameData saved)
    {
        Prefs.SetString(DataManager.SaveKey, JsonUtility.ToJson(saved));
        Data.LoadData();
        Data.MissionEndTimestamp = GameClock.Now + TimeSpan.FromDays(1);
        Game.ChangeScene(Scene.Home);
        // Comparing the controller's record with the loaded one keeps the wait from ending on a
        // controller still tied to the record from before the restart.
        Assert.True(host.RunUntil(() => Controller is not null && Controller.gameData is not null && Controller.gameData == Record, 10f));
        host.Step();
    }

    [Fact]
    public void Quitting_during_the_flight_keeps_the_pending_tiles_for_the_next_start()
    {
        // Starts the same finished mission as ToRewardPopup but does not wait for the popup, so
        // the quit falls inside the animation.
        ToRewardPopupStart();
        host.Advance(0.6f);
        GameData saved = SavedAtQuit();
        // The 3 flying tiles are still stored as collecting and no coins are paid, so the next
        // start can play the flight again.
        Assert.Equal((1, 3, 3, 0), (saved.normalMissionIndex, saved.normalMissionCollecting, saved.normalMissionCollected, saved.coinAmount));

        RestartFrom(saved);
        RunToRewardPopup();
        Assert.Equal(0, BlockRequests);
        Tap(RewardPopup, "CollectButton");
        Assert.Equal(100, Record.coinAmount);
        host.Step();
        Assert.Equal((2, 0, 100), (OnDisk().normalMissionIndex, OnDisk().normalMissionCollecting, OnDisk().coinAmount));
    }

    private void ToRewardPopupStart() => Home(HeartsReward, HeartsReward, r =>
    {
        r.isGoldMission = false;
        r.normalMissionIndex = 1;
        r.normalMissionCollected = 3;
        r.normalMissionCollecting = 3;
        r.coinAmount = 0;
    });

    [Fact]
    public void Quitting_with_the_reward_popup_open_pays_on_the_next_start_and_only_then()
    {
        ToRewardPopup();
        GameData saved = SavedAtQuit();
        // An open popup has changed nothing in the record yet; index and tiles move when the
        // reward is taken.
        Assert.Equal((1, 3, 0), (saved.normalMissionIndex, saved.normalMissionCollecting, saved.coinAmount));

        RestartFrom(saved);
        RunToRewardPopup();
        Tap(RewardPopup, "CollectX2Button");
        ads.Complete();
        host.Step();
        GameData afterPay = OnDisk();
        Assert.Equal((2, 0, 200), (afterPay.normalMissionIndex, afterPay.normalMissionCollecting, afterPay.coinAmount));

        // A quit straight after taking the reward, and a start from that record: nothing more is paid.
        RestartFrom(SavedAtQuit());
        host.Advance(5f);
        Assert.False(RewardPopupShowing);
        Assert.Equal(200, Record.coinAmount);
        // Index 2 is past the end of the two-mission set, so the panel has nothing left to finish
        // or pay.
        Assert.Equal("COMPLETED", Controller.normalMission.progressTmp.text);
    }

    [Fact]
    public void A_gold_surplus_is_on_disk_as_pending_tiles_once_the_reward_is_taken()
    {
        var gold = Catalogue(M(10, Coins(100)), M(6, Coins(50)));
        // 8 + 5 = 13 tiles against a goal of 10 leaves a surplus of 3 for the second mission.
        Home(gold, gold, r => { r.isGoldMission = true; r.goldMissionCollected = 8; r.goldMissionCollecting = 5; r.coinAmount = 0; });
        RunToRewardPopup();
        Tap(RewardPopup, "CollectButton");
        host.Step();
        // The surplus is saved as collecting, not collected, so a quit before its animation ends
        // does not lose it.
        Assert.Equal((1, 3, 0, 100), (OnDisk().goldMissionIndex, OnDisk().goldMissionCollecting, OnDisk().goldMissionCollected, OnDisk().coinAmount));

        // Quit while the surplus animates: the next start counts the three tiles again, once.
        host.Advance(0.8f);
        RestartFrom(SavedAtQuit());
        RunToAnimationEnd();
        host.Advance(MissionPanel.CountSeconds);
        // The 3 tiles have moved from collecting to collected exactly once, and the coins stay at
        // 100.
        Assert.Equal((1, 0, 3, 100), (Record.goldMissionIndex, Record.goldMissionCollecting, Record.goldMissionCollected, Record.coinAmount));
        Assert.Equal("3/6", Controller.goldMission.progressTmp.text);
    }
}
