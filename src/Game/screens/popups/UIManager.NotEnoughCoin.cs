/*
 * Opens the coin notice, storing the popup OpenPopup returns so the next call can pass it.
 */
using Engine;

public sealed partial class UIManager
{
    public Template<PopupNotEnoughCoin> popupNotEnoughCoinTemplate;
    public PopupNotEnoughCoin PopupNotEnoughCoin { get; private set; }
    public void OpenPopupNotEnoughCoin() => PopupNotEnoughCoin = OpenPopup(popupNotEnoughCoinTemplate, PopupNotEnoughCoin);
}
