using Engine;

/// <summary>The block jam's screen and its own popups (the booster offers and the pause are the minigames' shared ones).</summary>
public sealed partial class UIManager
{
    public FormBlockJam_Minigame formMinigameBlockJam;
    public FormBlockJam_Minigame FormMinigameBlockJam => formMinigameBlockJam;

    public Template<BlockJam_Minigame.PopupWin> popupWinBlockjamTemplate;
    public BlockJam_Minigame.PopupWin PopupWinBlockjam { get; private set; }
    public void OpenPopupWinBlockjam() => PopupWinBlockjam = OpenPopup(popupWinBlockjamTemplate, PopupWinBlockjam);

    public Template<BlockJam_Minigame.PopupLose> popupLoseBlockjamTemplate;
    public BlockJam_Minigame.PopupLose PopupLoseBlockjam { get; private set; }
    public void OpenPopupLoseBlockjam() => PopupLoseBlockjam = OpenPopup(popupLoseBlockjamTemplate, PopupLoseBlockjam);
}
