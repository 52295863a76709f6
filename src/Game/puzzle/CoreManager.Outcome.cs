using Engine;

/// <summary>How a level ends: the win when the board is empty, the loss when the tray is full (or time runs out).</summary>
public partial class CoreManager
{
    /// <summary>Called when the last tile of a triple has shrunk away: wins once the board and remove area are empty.</summary>
    public void CheckWin()
    {
        if (onBoardCards.Count > 0 || onTrayCards.Count > 3 || isWin) return;
        isWin = true;
        // A last triple still in flight lands and matches now, before the level is reported won.
        Tween.CompleteAll();
        RaiseLevelStopped(true);
        WinLevel();
    }

    public void WinLevel()
    {
        GameManager.Instance.LoseCounter = 0;
        GameManager.Instance.StageIndex = 0;
        BoardScreens.ClosePausePopup();
        BoardScreens.OpenPopupWin();
    }

    /// <summary>Plays the level's second stage: the game scene is loaded again without a fade.</summary>
    public void WinStage()
    {
        GameManager.Instance.StageIndex = 1;
        GameManager.Instance.ChangeScene(Scene.Game, false, null);
    }

    /// <summary>Loses the level: a heart is taken and the level's mission progress dropped until a revive.</summary>
    public void Lose()
    {
        GameManager.Instance.LoseCounter += 1;
        InputHandler.Instance.SetActiveBlock(true);
        DataManager.Instance.ChangeHeart(-1);
        gameData.goldMissionCollecting = 0;
        gameData.normalMissionCollecting = 0;
        DataManager.Instance.MarkDirty();
        if (ReviveTime < 3) BoardScreens.OpenPopupLose();
        else BoardScreens.OpenPopupRetry();
        RaiseLevelStopped(false);
    }
}
