/*
 * Offers a decor group for a rewarded ad when coins are short. Open dresses the cat and records
 * that the offer was made, OnOpen stores which group is meant, and a watched ad unlocks that group
 * through DecorManager before the popup closes.
 */
using Engine;

/// <summary>Not enough coins for a decor group: the cat offers it for an ad and every coin the player holds.</summary>
public sealed class PopupUnlockDecorAds : PopupBase
{
    public CatSkeleton catGraphic;
    public int roomIndex, groupIndex;

    public override void Open()
    {
        base.Open();
        if (catGraphic && DataManager.InstanceExisted())
        {
            catGraphic.ChangeCat(DataManager.Instance.gameData.catIndex);
            catGraphic.SetAnimation(CatSkeleton.Head.Idle1);
        }
        // PopupDecor reads this flag when its closing slide ends and, if offerCoinAmount is above
        // zero, raises the coin offer.
        DataManager.Instance.gameData.isOfferCoin = true;
        DataManager.Instance.MarkDirty();
    }

    public void OnOpen(int price, int roomId, int groupId)
    {
        roomIndex = roomId;
        groupIndex = groupId;
    }

    public void OnClickWatch()
    {
        ButtonFeedback.Press(Sound.ClickForward, "missing_coin_watch", "decor", "ads");
        // Copied so that the ad's callback unlocks the group chosen at the press, even if OnOpen
        // has since changed the fields.
        int room = roomIndex, group = groupIndex;
        ScreenServices.Current.ShowRewardedAd(DecorManager.AdPlacement, "missing_coin", () =>
        {
            DecorManager.Instance.UnlockWithAllCoins(room, group);
            Close(null);
        }, null);
    }

    public void OnClickClose()
    {
        ButtonFeedback.Press(Sound.ClickForward, "missing_coin_close", "decor", "ads");
        Close(null);
    }
}
