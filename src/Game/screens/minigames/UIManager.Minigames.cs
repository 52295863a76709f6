using Engine;

/// <summary>The popups both minigames share: the no-chance notice on the home screen, and the leave-for-home question.</summary>
public sealed partial class UIManager
{
    public Template<PopupNotEnoughPlayChance> popupNotEnoughPlayChanceTemplate;
    public PopupNotEnoughPlayChance PopupNotEnoughPlayChance { get; private set; }
    public void OpenPopupNotEnoughPlayChance() => PopupNotEnoughPlayChance = OpenPopup(popupNotEnoughPlayChanceTemplate, PopupNotEnoughPlayChance);

    public Template<PopupBackToHomeMinigame> popupBackToHomeTemplate;
    public PopupBackToHomeMinigame PopupBackToHome { get; private set; }
    public void OpenPopupBackToHome() => PopupBackToHome = OpenPopup(popupBackToHomeTemplate, PopupBackToHome);
}
