using Engine;

/// <summary>
/// The coin offer after the player was short of coins for decor: 1000 coins for a rewarded ad, at most three a day.
/// The missing-coins popup arms it; the decor popup opens it as it closes.
/// </summary>
public sealed class PopupOfferCoin : PopupBase
{
    public const int OfferCoins = 1000;
    public const string AdPlacement = "home", AdButton = "offer_coin";

    public CatSkeleton cat;
    public UIParticleEmitter coinPi;

    private bool paying;

    private static GameData Record => DataManager.Instance.gameData;

    /// <summary>Whether the offer is armed and any are left today.</summary>
    public static bool IsDue(GameData data) => data is not null && data.isOfferCoin && data.offerCoinAmount > 0;

    public override void Open()
    {
        base.Open();
        if (cat)
        {
            cat.ChangeCat(Record.catIndex);
            cat.SetAnimation(CatSkeleton.Head.Idle1);
        }
        Record.isOfferCoin = false;
        DataManager.Instance.MarkDirty();
        ScreenServices.Current.RewardedAdsOffer(AdPlacement, AdButton);
    }

    public void OnClickClose()
    {
        ButtonFeedback.Press(Sound.ClickForward, "offer_coin_close", "home", "ads");
        if (!paying) Close(null);
    }

    /// <summary>The ad pays the coins (saved at once, one offer used), then they fly to the coin display and the popup closes.</summary>
    public void OnClickWatch()
    {
        ButtonFeedback.Press(Sound.ClickForward, "offer_coin_watch", "home", "ads");
        if (paying || Record.offerCoinAmount <= 0) return;
        ScreenServices.Current.ShowRewardedAd(AdPlacement, AdButton, () =>
        {
            if (paying || Record.offerCoinAmount <= 0) return;
            paying = true;
            Record.offerCoinAmount -= 1;
            DataManager.Instance.ChangeCoin(OfferCoins);
            DataManager.Instance.MarkDirty();
            UIManager.Instance.SetActiveUIBlocker(true);
            RewardFlight.Particles(coinPi, RewardFlight.CoinTarget, 20f, () =>
            {
                paying = false;
                UIManager.Instance.SetActiveUIBlocker(false);
                Close(null);
            });
        }, null);
    }
}
