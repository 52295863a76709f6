using Engine;

/// <summary>The block jam's screen and popups.</summary>
public sealed partial class UIManager
{
    public FormBlockJam_Minigame formMinigameBlockJam;
    public FormBlockJam_Minigame FormMinigameBlockJam => formMinigameBlockJam;

    public Template<PopupUndo_CatJam> popupUndoBlockJamTemplate;
    public PopupUndo_CatJam PopupUndoBlockJam { get; private set; }
    public void OpenPopupUndoBlockJam() => PopupUndoBlockJam = OpenPopup(popupUndoBlockJamTemplate, PopupUndoBlockJam);

    public Template<PopupRemove_CatJam> popupRemoveBlockJamTemplate;
    public PopupRemove_CatJam PopupRemoveBlockJam { get; private set; }
    public void OpenPopupRemoveBlockJam() => PopupRemoveBlockJam = OpenPopup(popupRemoveBlockJamTemplate, PopupRemoveBlockJam);

    public Template<PopupSuffle_CatJam> popupSuffleBlockJamTemplate;
    public PopupSuffle_CatJam PopupSuffleBlockJam { get; private set; }
    public void OpenPopupSuffleBlockJam() => PopupSuffleBlockJam = OpenPopup(popupSuffleBlockJamTemplate, PopupSuffleBlockJam);

    public Template<PopupPause_CatJam> popupPauseBlockJamTemplate;
    public PopupPause_CatJam PopupPauseBlockJam { get; private set; }
    public void OpenPopupPauseBlockJam() => PopupPauseBlockJam = OpenPopup(popupPauseBlockJamTemplate, PopupPauseBlockJam);

    public Template<BlockJam_Minigame.PopupWin> popupWinBlockjamTemplate;
    public BlockJam_Minigame.PopupWin PopupWinBlockjam { get; private set; }
    public void OpenPopupWinBlockjam() => PopupWinBlockjam = OpenPopup(popupWinBlockjamTemplate, PopupWinBlockjam);

    public Template<BlockJam_Minigame.PopupLose> popupLoseBlockjamTemplate;
    public BlockJam_Minigame.PopupLose PopupLoseBlockjam { get; private set; }
    public void OpenPopupLoseBlockjam() => PopupLoseBlockjam = OpenPopup(popupLoseBlockjamTemplate, PopupLoseBlockjam);
}
