using Engine;

/// <summary>
/// The shared behaviour of the popups that sell a booster when it is needed but missing: one booster for a rewarded
/// ad or for its price in diamonds, then the popup closes. The close button just closes.
/// </summary>
public abstract class PopupBoosterOffer : PopupBase
{
    public Label gemPriceTmp;
    public NotEnoughNote notEnough;

    /// <summary>What this popup sells.</summary>
    public abstract BoosterOffer Offer { get; }

    /// <summary>Gives the player the booster, reported as earned at <paramref name="place"/>.</summary>
    protected abstract void Gain(string place);

    public override void Open()
    {
        base.Open();
        if (gemPriceTmp) gemPriceTmp.text = Offer.price.ToString();
    }

    public void OnClickWatchAds()
    {
        BoosterOffer offer = Offer;
        ButtonFeedback.Press(Sound.ClickForward, offer.adButtonId, "game", "ads");
        ScreenServices.Current.ShowRewardedAd(BoosterOffer.AdPlacement, offer.adButtonName, () =>
        {
            OnAdWatched();
            Close(null);
        }, null);
    }

    /// <summary>A watched ad gives the booster.</summary>
    protected virtual void OnAdWatched() => Gain(BoosterOffer.AdsRewardPlace);

    public void OnClickUseDiamond()
    {
        BoosterOffer offer = Offer;
        ButtonFeedback.Press(Sound.ClickForward, offer.diamondButtonId, "game", "gameplay");
        if (DataManager.Instance.gameData.diamondAmount < offer.price)
        {
            if (notEnough) notEnough.Show();
            return;
        }
        DataManager.Instance.ChangeDiamond(-offer.price, offer.diamondPlace);
        Gain(BoosterOffer.GemsPlace);
        Close(null);
    }

    public void ButtonClose() => Close(null);
}
