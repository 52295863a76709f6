/*
 * Opens the heart refill, handing OpenPopup the popup kept from the last call.
 */
using Engine;

public sealed partial class UIManager
{
    public Template<PopupMoreHeart> popupMoreHeartTemplate;
    public PopupMoreHeart PopupMoreHeart { get; private set; }
    public void OpenPopupMoreHeart() => PopupMoreHeart = OpenPopup(popupMoreHeartTemplate, PopupMoreHeart);
}
