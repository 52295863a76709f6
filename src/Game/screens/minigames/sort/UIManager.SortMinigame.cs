using Engine;

/// <summary>The sort minigame's form and popups.</summary>
public sealed partial class UIManager
{
    public FormMinigame formMinigameSort;
    public FormMinigame FormMinigameSort => formMinigameSort;

    public Template<PopupUndo> popupUndoTemplate;
    public PopupUndo PopupUndo { get; private set; }
    public void OpenPopupUndo() => PopupUndo = OpenPopup(popupUndoTemplate, PopupUndo);

    public Template<PopupMagnet> popupMagnetTemplate;
    public PopupMagnet PopupMagnet { get; private set; }
    public void OpenPopupMagnet() => PopupMagnet = OpenPopup(popupMagnetTemplate, PopupMagnet);

    public Template<PopupWarning> popupWarningTemplate;
    public PopupWarning PopupWarning { get; private set; }
    public void OpenPopupWarning() => PopupWarning = OpenPopup(popupWarningTemplate, PopupWarning);

    public Template<PopupPauseMinigame> popupPauseMinigameTemplate;
    public PopupPauseMinigame PopupPauseMinigame { get; private set; }
    public void OpenPopupPauseMinigame() => PopupPauseMinigame = OpenPopup(popupPauseMinigameTemplate, PopupPauseMinigame);

    public Template<PopupEndMinigame> popupEndMinigameTemplate;
    public PopupEndMinigame PopupEndMinigame { get; private set; }
    public void OpenPopupEndMinigame() => PopupEndMinigame = OpenPopup(popupEndMinigameTemplate, PopupEndMinigame);
}
