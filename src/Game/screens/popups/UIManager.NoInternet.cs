/*
 * Opens the no-connection notice and keeps the returned popup for the next call.
 */
using Engine;

public sealed partial class UIManager
{
    public Template<PopupNoInternet> popupNoInternetTemplate;
    public PopupNoInternet PopupNoInternet { get; private set; }
    public void OpenPopupNoInternet() => PopupNoInternet = OpenPopup(popupNoInternetTemplate, PopupNoInternet);
}
