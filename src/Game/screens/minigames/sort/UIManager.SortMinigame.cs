using Engine;

/// <summary>The sort minigame's form and its own popups (the booster offers and the pause are the minigames' shared ones).</summary>
public sealed partial class UIManager
{
    public FormMinigame formMinigameSort;
    public FormMinigame FormMinigameSort => formMinigameSort;

    public Template<PopupWarning> popupWarningTemplate;
    public PopupWarning PopupWarning { get; private set; }
    public void OpenPopupWarning() => PopupWarning = OpenPopup(popupWarningTemplate, PopupWarning);

    public Template<PopupEndMinigame> popupEndMinigameTemplate;
    public PopupEndMinigame PopupEndMinigame { get; private set; }
    public void OpenPopupEndMinigame() => PopupEndMinigame = OpenPopup(popupEndMinigameTemplate, PopupEndMinigame);
}
