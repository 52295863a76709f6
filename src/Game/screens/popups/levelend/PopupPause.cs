using Engine;

/// <summary>
/// The pause popup of a level: a first page to go on playing or give up, and a give-up page that leaves the level
/// (taking a heart) or goes back to it. The level countdown stands still while it is open.
/// </summary>
public sealed class PopupPause : PopupBase
{
    public const float SettingTitleSize = 80f;
    public const float SettingTitleSizeGivingUp = 70f;

    /// <summary>The first page and the give-up page, with their titles.</summary>
    public GameObject pause1Obj;
    public GameObject pause2Obj;
    public Label settingTmp;
    public Label giveupTMP;
    public GameData gameData;

    protected override void Awake()
    {
        base.Awake();
        gameData = DataManager.Instance.gameData;
    }

    public override void Open()
    {
        base.Open();
        ShowPage(giveUp: false);
        if (settingTmp) settingTmp.fontSize = SettingTitleSize;
    }

    public void ButtonGiveUp()
    {
        ButtonFeedback.Press(Sound.ClickForward, "giveup", "game", "win");
        ShowPage(giveUp: true);
        if (settingTmp) settingTmp.fontSize = SettingTitleSizeGivingUp;
    }

    /// <summary>Leaves the level: it is reported failed, a heart is taken and the level's mission tiles are dropped.</summary>
    public void ButtonExit()
    {
        ButtonFeedback.Press(Sound.ClickBackward, "exit", "game", "win");
        LevelEndFlow.ReportLevelFail();
        DataManager.Instance.ChangeHeart(-1);
        gameData.normalMissionCollecting = 0;
        gameData.goldMissionCollecting = 0;
        DataManager.Instance.MarkDirty();
        GameManager.Instance.ChangeScene(Scene.Home);
    }

    public void ButtonContinue()
    {
        ButtonFeedback.Press(Sound.ClickForward, "continue", "game", "win");
        BackToLevel();
    }

    public void ButtonClose()
    {
        ButtonFeedback.Press(Sound.ClickBackward, "close_popup_pause", "game", "win");
        BackToLevel();
    }

    private void BackToLevel()
    {
        if (UIManager.Instance.FormGame) UIManager.Instance.FormGame.Resume();
        Close(null);
    }

    private void ShowPage(bool giveUp)
    {
        if (pause1Obj) pause1Obj.SetActive(!giveUp);
        if (settingTmp) settingTmp.gameObject.SetActive(!giveUp);
        if (pause2Obj) pause2Obj.SetActive(giveUp);
        if (giveupTMP) giveupTMP.gameObject.SetActive(giveUp);
    }
}
