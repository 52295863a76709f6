using Engine;

namespace BlockJam_Minigame;

/// <summary>
/// The pair of levels is cleared: the board stops, the saved level moves on, and the diamonds (10 after a visit paid
/// with an ad, else 5) are owed in the record until the player takes them home, so a quit does not lose them
/// (<see cref="RecordWin"/>, at the win itself); the popup comes after the won level's shower.
/// </summary>
public sealed class PopupWin : PopupBase
{
    public const string RewardPlace = "win_minigame_reward";
    public int diamondReward;
    public Label diamondReward_tmp;
    public Transform sunrayHolderTf;

    /// <summary>The win in the record, in the frame it happens: the board stops, the saved level moves on and the
    /// diamonds are owed. The popup shows them when it opens a moment later.</summary>
    public static void RecordWin()
    {
        if (BlockJam_MinigameManager.InstanceExisted()) BlockJam_MinigameManager.Instance.ChangeState(GameState.End);
        if (InputHandler.InstanceExisted()) InputHandler.Instance.SetActiveBlock(true);
        GameData data = DataManager.Instance.gameData;
        data.minigame_catjam_levelIndex++;
        data.catjamDiamondsPending = GameManager.InstanceExisted() && GameManager.Instance.OpenMinigameByAds ? 10 : 5;
        DataManager.Instance.MarkDirty();
    }

    public override void Open()
    {
        base.Open();
        if (AudioManager.InstanceExisted()) AudioManager.Instance.PlaySFX(Sound.Win);
        diamondReward = DataManager.Instance.gameData.catjamDiamondsPending;
        if (diamondReward_tmp) diamondReward_tmp.text = "+" + diamondReward;
        if (!sunrayHolderTf) return;
        // With reduced motion the rays stay away, as on the puzzle's win.
        sunrayHolderTf.gameObject.SetActive(!ComfortSettings.ReducedMotion);
        if (ComfortSettings.ReducedMotion) return;
        sunrayHolderTf.localScale = Vector3.zero;
        sunrayHolderTf.TweenScale(1f, 0.75f).SetEase(Ease.Linear);
    }

    public void ButtonBackToHome()
    {
        ButtonFeedback.Press(Sound.ClickForward, "win_catjam_home", "catjam", "minigame");
        BackHome();
    }

    /// <summary>Pays the diamonds and goes home.</summary>
    public void BackHome()
    {
        PayOwed();
        if (GameManager.InstanceExisted()) GameManager.Instance.ChangeScene(Scene.Home);
    }

    /// <summary>Pays the diamonds a win left owed (the popup's own, or one the player quit on) and clears the debt.</summary>
    public static void PayOwed()
    {
        if (!DataManager.InstanceExisted()) return;
        GameData data = DataManager.Instance.gameData;
        int owed = data.catjamDiamondsPending;
        if (owed <= 0) return;
        data.catjamDiamondsPending = 0;
        DataManager.Instance.ChangeDiamond(owed, RewardPlace);
    }

    protected override void OnApplicationQuit() => PayOwed();
}
