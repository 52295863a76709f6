/*
 * Plays decor purchases through the running home scene and checks the record, the two sliding
 * panels and the logged screen calls. Each test writes its starting record, selects a group, waits
 * 0.6 s for the panels, buys, and then settles so that the flights and tweens are over before it
 * asserts. Stored() parses the saved JSON again, which shows what a restart would find, while
 * Record is used where only the outcome of the purchase matters. Coins, the rewarded ad and the
 * missing-coins offer each take their own route to the same isUnlocked flag.
 */
using Engine;

namespace Game.Tests.Decor;

/// <summary>Buying decor on the real home scene: coins, ads, the missing-coins offer, and what the record holds meanwhile.</summary>
public sealed class DecorPurchaseTests : DecorTest
{
    /// <summary>
    /// The closed positions are derived from PopupDecor's slide distances, so they follow a change
    /// there. The open positions, -300 and 250, are fixed here and must be changed along with the
    /// popup's layout.
    /// </summary>
    private const float OpenTop = -300f, ClosedTop = OpenTop + PopupDecor.TopSlide, OpenBottom = 250f, ClosedBottom = OpenBottom + PopupDecor.BottomSlide;

    /// <summary>The record as the settings store holds it now (what a restart would read).</summary>
    private static GameData Stored() => JsonUtility.FromJson<GameData>(Prefs.GetString(DataManager.SaveKey, null));

    /// <summary>
    /// Group 0 costs 200: the stored coins go from 300 to 100. While the coins are still flying,
    /// the store must hold the old coins and the locked group, so a restart at that moment finds
    /// neither half of the purchase.
    /// </summary>
    [Fact]
    public void Coins_fly_to_the_button_first_and_coins_and_group_change_together_in_the_stored_record()
    {
        StartDecorHome(",\"coinAmount\":300,\"levelIndex\":5");
        Tap(Group(0).selectButtonTransform);
        host.Advance(0.6f);
        Assert.True(Popup.IsShowing);
        Assert.True(Group(0).buyButtonTransform.gameObject.ActiveSelf);
        Tap(Group(0).buyButtonTransform);

        // Five steps leave the flight unfinished, which the raised input blocker confirms. A
        // longer wait here would read the record after the purchase instead of during it.
        host.Step(5);
        Assert.True(UI.IsUIBlockerActive);
        GameData during = Stored();
        Assert.Equal(300, during.coinAmount);
        Assert.False(during.roomStateList[0].groupStateList[0].isUnlocked);

        Settle();
        GameData after = Stored();
        Assert.Equal(100, after.coinAmount);
        Assert.True(after.roomStateList[0].groupStateList[0].isUnlocked);
        Assert.False(UI.IsUIBlockerActive);
        Assert.Equal(0, Group(0).GetActiveOptionIndex());
        Assert.Contains("buttonPress buy_decor home decor", screens.calls);
    }

    [Fact]
    public void An_unaffordable_group_turns_red_and_the_missing_coins_ad_takes_every_coin_even_none()
    {
        // Zero coins is the lowest case: the offer must still open and unlock the group although
        // there is nothing to take.
        StartDecorHome(",\"coinAmount\":0,\"levelIndex\":5");
        Group(0).OnClickSelect();
        Settle(0.6f);
        Assert.False(Group(0).isAffordable);
        Assert.Equal(DecorGroup.NotAffordablePrice, Group(0).priceTmp.color);
        Assert.True(Group(0).completeNowObject.ActiveSelf);

        // Buying a group that is not affordable opens the ad popup instead of spending.
        // isOfferCoin is set while that offer is open and must be cleared once the ad has paid for
        // the group.
        Group(0).OnClickBuy();
        Settle(0.6f);
        Assert.True(UI.PopupUnlockDecorAds.IsShowing);
        Assert.True(Record.isOfferCoin);
        UI.PopupUnlockDecorAds.OnClickWatch();
        Settle();
        Assert.Equal(0, Record.coinAmount);
        Assert.True(Record.roomStateList[0].groupStateList[0].isUnlocked);
        Assert.False(Record.isOfferCoin);
        Assert.Contains("rewarded decor missing_coin", screens.calls);
    }

    [Fact]
    public void The_missing_coins_ad_takes_all_coins_held_whatever_the_price()
    {
        // 150 coins are 50 short of the 200 this group costs. The ad covers the gap and all 150
        // go, so the balance ends at 0.
        StartDecorHome(",\"coinAmount\":150,\"levelIndex\":5");
        Group(0).OnClickSelect();
        Settle(0.6f);
        Group(0).OnClickBuy();
        Settle(0.6f);
        UI.PopupUnlockDecorAds.OnClickWatch();
        Settle();
        Assert.Equal(0, Record.coinAmount);
        Assert.True(Record.roomStateList[0].groupStateList[0].isUnlocked);
    }

    [Fact]
    public void An_ad_group_leaves_the_bar_alone_but_counts_for_the_decor_quest_after_confirm()
    {
        int guitar = 7;
        // RoomBought(0, 1) marks only group 0 as bought, which leaves the guitar for sale.
        StartDecorHome(",\"levelIndex\":5" + RoomBought(0, 1));
        Assert.Equal(DecorPurchaseType.WatchAds, Group(guitar).PurchaseType);
        // Taken before the purchase and compared after it: a group unlocked by an ad must not move
        // the room's progress, nor set the checkpoint reward.
        float before = Decor.RoomProgress(0);
        Group(guitar).OnClickSelect();
        Settle(0.6f);
        Assert.Equal(ClosedTop, Popup.topRt.anchoredPosition.y, 1);
        Assert.Equal(ClosedBottom, Popup.bottomRt.anchoredPosition.y, 1);
        Group(guitar).OnClickBuy();
        Settle();
        Assert.True(Record.roomStateList[0].groupStateList[guitar].isUnlocked);
        Assert.Equal(before, Decor.RoomProgress(0));
        Assert.False(Record.isCheckpointReward);
        // The unlock is already in the record here, but the flag stays up until the player
        // confirms the look.
        Assert.True(Decor.IsUnlockingNewDecor);
        Popup.OnClickConfirm();
        Settle();
        Assert.False(Decor.IsUnlockingNewDecor);
        Assert.Contains("rewarded decor buy_decor_ads", screens.calls);
    }

    [Fact]
    public void The_panels_show_the_looks_for_a_bought_group_and_the_bar_for_a_group_for_sale()
    {
        StartDecorHome(",\"coinAmount\":5000,\"levelIndex\":5" + RoomBought(0, 1));
        Group(0).OnClickSelect();
        Settle(0.6f);
        Assert.Equal(OpenBottom, Popup.bottomRt.anchoredPosition.y, 1);
        Assert.Equal(ClosedTop, Popup.topRt.anchoredPosition.y, 1);
        // Going back and settling returns the panels to rest, so the positions read next come from
        // selecting group 2 alone.
        Popup.ButtonBack();
        Settle();
        Group(2).OnClickSelect();
        Settle(0.6f);
        Assert.Equal(OpenTop, Popup.topRt.anchoredPosition.y, 1);
        Assert.Equal(ClosedBottom, Popup.bottomRt.anchoredPosition.y, 1);
    }
}
