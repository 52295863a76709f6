/*
 * Checks the daily quest popup: row order and texts, XP claims with their counting bar, and the
 * chests along that bar. Tests start from a record given as JSON fragments, open the popup, press
 * rows or chests, then compare the record, the stored text and the widgets. The record changes at
 * the moment of a claim while the bar catches up over time, so tests advance the host before
 * reading the displayed XP.
 */
namespace Game.Tests.Rewards;

public sealed class DailyQuestPopupTests : RewardsTest
{
    private PopupDailyQuest Popup => UI.PopupDailyQuest;

    private void OpenQuests()
    {
        UI.OpenPopupDailyQuest();
        WaitOpened();
    }

    /// <summary>
    /// Reads the quest index of each visible row from top to bottom; inactive rows are skipped.
    /// </summary>
    private int[] ShownOrder => Popup.questList.Where(r => r.gameObject.ActiveSelf).Select(r => r.questIndex).ToArray();

    /// <summary>
    /// Starts with a comma because the fragment is appended to other record fields: States(2, 0)
    /// gives ,"daily_quest_state":[2,0]. In these tests 0 is in progress, 1 claimable and 2
    /// claimed.
    /// </summary>
    private static string States(params int[] states) => ",\"daily_quest_state\":[" + string.Join(",", states) + "]";

    [Fact]
    public void Before_any_quest_of_the_day_completes_every_row_is_in_progress_in_list_order()
    {
        StartRewardsAtHome();
        // An empty state list must read as every quest being in progress.
        Record.daily_quest_state.Clear();
        OpenQuests();
        Assert.Equal(Enumerable.Range(0, 8).ToArray(), ShownOrder);
        Assert.All(Popup.questList, r => Assert.True(r.gotoBtn_obj.ActiveSelf && !r.claimBtn_obj.ActiveSelf && !r.completed_obj.ActiveSelf));
    }

    [Fact]
    public void Rows_list_the_claimable_quests_first_then_those_in_progress_then_the_claimed_ones_and_hide_a_hidden_quest()
    {
        // Quests 2 and 5 are claimable and quest 0 is claimed; the rest are in progress, and each
        // group keeps list order.
        StartRewardsAtHome(States(2, 0, 1, 0, 0, 1, 0, 0));
        Record.daily_quest_list[7].isDisplay = false;
        OpenQuests();
        Assert.Equal(new[] { 2, 5, 1, 3, 4, 6, 0 }, ShownOrder);
        DailyQuestUI claimable = Popup.questList[0];
        Assert.True(claimable.claimBtn_obj.ActiveSelf);
        Assert.Same(claimable.xpFrameCompleted_sprite, claimable.xpFrame_Image.sprite);
        // The hidden quest 7 still takes row 6, as an inactive row at the end of those in
        // progress, so claimed quest 0 sits in row 7 although only seven rows show.
        Assert.True(Popup.questList[7].completed_obj.ActiveSelf);
        Assert.True(Popup.questList[7].completed_tmp.gameObject.ActiveSelf);
        Assert.False(Popup.questList[7].progress_tmp.gameObject.ActiveSelf);
    }

    [Fact]
    public void Rows_describe_their_quest_with_its_numbers_and_a_tile_quest_shows_its_tile()
    {
        StartRewardsAtHome();
        QuestData tiles = Record.daily_quest_list.First(q => q.questType == DailyQuestType.Collect_Tile);
        // The second parameter picks the tile: 0 gives the name Apple and the sprite
        // card_icons[0]. With 3 of 9 collected the bar stands at a third.
        tiles.quest_second_parameter = 0;
        tiles.completed_value = 3;
        OpenQuests();
        DailyQuestUI row = Popup.questList.First(r => r.questType == DailyQuestType.Collect_Tile);
        Assert.Equal("Collect 9 × Apple", row.description_tmp.text);
        Assert.Equal("3/9", row.progress_tmp.text);
        Assert.Equal(1f / 3f, row.fillProgress_image.fillAmount, 3);
        Assert.True(row.quest_icon_image.gameObject.ActiveSelf);
        Assert.Same(row.card_icons[0], row.quest_icon_image.sprite);
        Assert.False(Popup.questList.First(r => r.questType == DailyQuestType.Win_Normal_Level).quest_icon_image.gameObject.ActiveSelf);
        Assert.Equal("Win 2 levels", Popup.questList.First(r => r.questType == DailyQuestType.Win_Normal_Level).description_tmp.text);
    }

    [Fact]
    public void Claimed_XP_is_in_the_record_at_once_and_the_bar_counts_up_opening_the_chests_it_passes()
    {
        // Quest 1 is the one claimable quest, so it is in the top row; its claim adds 15 to the
        // stored 10.
        StartRewardsAtHome(States(0, 1, 0, 0, 0, 0, 0, 0) + ",\"daily_XP_value\":10");
        OpenQuests();
        Popup.questList[0].ClaimButton();
        Assert.Equal(25, Record.daily_XP_value);
        Assert.Equal(2, Record.daily_quest_state[1]);
        Assert.True(Popup.isIncreasing);
        host.Advance(0.1f);
        // Any value in this range lies strictly between 10 and 25, which shows that the bar counts
        // up instead of jumping.
        Assert.InRange(Popup.currentXP, 12, 17);
        host.Advance(0.5f);
        Assert.Equal(25, Popup.currentXP);
        Assert.Equal("25", Popup.currentXP_tmp.text);
        // The bar is full at 100 XP, so 25 fills a quarter of it and reaches the first chest but
        // not the second.
        Assert.Equal(0.25f, Popup.progressFill_image.fillAmount, 3);
        Assert.True(Popup.chestButtonList[0].IsState(ChestState.Completed));
        Assert.True(Popup.chestButtonList[1].IsState(ChestState.NotComplete));
        Assert.Equal([1, 0, 0, 0, 0], Record.daily_chest_state);
        Assert.Contains("\"daily_XP_value\":25", Stored);
    }

    [Fact]
    public void Reaching_100_XP_counts_the_day_once_however_often_more_is_claimed_or_the_popup_reopened()
    {
        // Three claimable quests take the XP from 80 to 125, so the total passes 100 and further
        // claims still add to it.
        StartRewardsAtHome(States(1, 1, 1, 0, 0, 0, 0, 0) + ",\"daily_XP_value\":80,\"daysDoneQuest\":4");
        OpenQuests();
        Popup.questList[0].ClaimButton();
        // No time passes between the two claims, so the second arrives while the bar is still
        // counting the first. Rows keep their places until the popup reopens, which is why this is
        // row 1.
        Popup.questList[1].ClaimButton();
        host.Advance(1f);
        Popup.Close(null);
        WaitClosed();
        OpenQuests();
        // Reopening sorts the rows again, so quest 2, the last one claimable, is now at the top.
        Popup.questList[0].ClaimButton();
        host.Advance(1f);

        // The reported number is the count before the day is added: 4 in the call, 5 in the
        // record.
        Assert.Equal(["quest_complete 4"], rewards.calls);
        Assert.Equal(5, Record.daysDoneQuest);
        Assert.Equal(125, Record.daily_XP_value);
        Assert.All(Popup.chestButtonList, c => Assert.True(c.IsState(ChestState.Completed)));
    }

    [Fact]
    public void A_reached_chest_not_tapped_stays_open_on_reopening_and_a_tap_pays_it_once()
    {
        // The stored chest list has two entries for five chests; the missing ones read as not
        // reached and are later stored as 0.
        StartRewardsAtHome(",\"daily_XP_value\":45,\"coinAmount\":0,\"daily_chest_state\":[2,1]");
        OpenQuests();
        Assert.Equal(new[] { ChestState.Claimed, ChestState.Completed, ChestState.NotComplete, ChestState.NotComplete, ChestState.NotComplete },
            Popup.chestButtonList.Select(c => c.GetChestState()));
        Popup.Close(null);
        WaitClosed();
        OpenQuests();
        CheckpointChestButtonUI second = Popup.chestButtonList[1];
        Assert.True(second.IsState(ChestState.Completed));

        int diamonds = Record.diamondAmount;
        // Neither a claimed chest nor one not yet reached may pay.
        Popup.chestButtonList[0].OnClick();
        Popup.chestButtonList[2].OnClick();
        Assert.Equal(diamonds, Record.diamondAmount);
        Assert.Equal(0, Record.coinAmount);

        second.OnClick();
        // The second tap meets a chest already claimed, so the five diamonds are paid once.
        second.OnClick();
        Assert.Equal(diamonds + 5, Record.diamondAmount);
        Assert.True(second.IsState(ChestState.Claimed));
        Assert.Equal([2, 2, 0, 0, 0], Record.daily_chest_state);
        Assert.Contains("\"daily_chest_state\":[2,2,0,0,0]", Stored);
        host.Advance(3f);
        // Zero shows that the payout has released the input blocker it may have held.
        Assert.Equal(0, UI.ActivateBlockerTime);
    }

    [Fact]
    public void Chests_pay_what_the_catalogue_says_today()
    {
        StartRewardsAtHome(",\"daily_XP_value\":100,\"daily_chest_state\":[1,1,1,1,1],\"coinAmount\":0,\"isHeartUnlimited\":false");
        List<DailyQuestRewardData> list = Data.DailyQuestReward_SO.rewardList;
        // Two catalogue entries are changed before the popup opens, so the payouts below match
        // only if the chests read the list instead of fixed rewards.
        list[2].rewardType = DailyQuestRewardType.Shuffle;
        list[3].rewardType = DailyQuestRewardType.Remove;
        int shuffles = Record.shuffleAmount, removes = Record.removeAmount;
        OpenQuests();
        // All chests are tapped with no time between them, so their payouts overlap.
        foreach (CheckpointChestButtonUI chest in Popup.chestButtonList) chest.OnClick();
        host.Advance(3f);

        Assert.Equal(100, Record.coinAmount);
        Assert.Equal((shuffles + 1, removes + 1), (Record.shuffleAmount, Record.removeAmount));
        Assert.True(Record.isHeartUnlimited);
        Assert.Equal(0, UI.ActivateBlockerTime);
    }
}
