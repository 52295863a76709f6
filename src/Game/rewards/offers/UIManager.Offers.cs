using Engine;

public sealed partial class UIManager
{
    public Template<PopupOfferCoin> popupOfferCoinTemplate;
    public PopupOfferCoin PopupOfferCoin { get; private set; }
    public void OpenPopupOfferCoin() => PopupOfferCoin = OpenPopup(popupOfferCoinTemplate, PopupOfferCoin);

    /// <summary>Opens the coin offer when the missing-coins popup armed it and offers are left today; answers whether it opened.</summary>
    public bool TryOpenPopupOfferCoin()
    {
        if (!DataManager.InstanceExisted() || !global::PopupOfferCoin.IsDue(DataManager.Instance.gameData)) return false;
        OpenPopupOfferCoin();
        return PopupOfferCoin;
    }

    public Template<PopupThanks> popupThanksTemplate;
    public PopupThanks PopupThanks { get; private set; }
    public void OpenPopupThanks() => PopupThanks = OpenPopup(popupThanksTemplate, PopupThanks);
}
