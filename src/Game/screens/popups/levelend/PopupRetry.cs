using Engine;
using Mission.SceneGame;

/// <summary>
/// The retry popup after a lost level: the level and how many matches were still missing, a retry (for a heart the
/// loss already took) or the way home, each through an interstitial when one is due after a loss.
/// </summary>
public sealed class PopupRetry : PopupBase
{
    public const string LevelTerm = "levelend.retry.level";

    public Label currentLevelTmp;
    public Label matchThreeMissionAmountTmp;
    /// <summary>The player's cat, sorry about the loss.</summary>
    public CatSkeleton cat;
    public GameData gameData;

    protected override void Awake()
    {
        base.Awake();
        gameData = DataManager.Instance.gameData;
    }

    public override void Open()
    {
        base.Open();
        if (currentLevelTmp) currentLevelTmp.SetTerm(LevelTerm, gameData.levelIndex + 1);
        int missing = MissionController.InstanceExisted() ? MissionController.Instance.MatchThreeMission.matchAmount : 0;
        if (matchThreeMissionAmountTmp) matchThreeMissionAmountTmp.text = missing.ToString();
        CatFigure.ShowLoss(cat);
    }

    /// <summary>Plays the level again when a heart is left (or hearts are unlimited); otherwise offers the heart refill.</summary>
    public void OnClickRetry()
    {
        ButtonFeedback.Press(Sound.ClickForward, "retry", "game", "lose");
        if (gameData.heartAmount < 1 && !gameData.isHeartUnlimited)
        {
            UIManager.Instance.OpenPopupMoreHeart();
            return;
        }
        GameManager.Instance.StageIndex = 0;
        LevelEndFlow.AfterInterstitial(LevelEndFlow.IsLoseInterstitial(), "retry",
            shown => LevelEndFlow.ChangeScene(Scene.Game, false, thanks: shown));
    }

    public void OnClickClose()
    {
        ButtonFeedback.Press(Sound.ClickBackward, "close_popup_retry", "game", "lose");
        LevelEndFlow.AfterInterstitial(LevelEndFlow.IsLoseInterstitial(), "retry",
            shown => LevelEndFlow.ChangeScene(Scene.Home, true, thanks: shown));
    }
}
