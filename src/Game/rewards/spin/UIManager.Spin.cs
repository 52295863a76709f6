/*
 * Opens the spin popup, passing OpenPopup the previous instance and storing the result.
 */
using Engine;

public sealed partial class UIManager
{
    public Template<PopupSpin> popupSpinTemplate;
    public PopupSpin PopupSpin { get; private set; }
    public void OpenPopupSpin() => PopupSpin = OpenPopup(popupSpinTemplate, PopupSpin);
}
