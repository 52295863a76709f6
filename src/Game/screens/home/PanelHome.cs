using Engine;

/// <summary>
/// The home page: the room with the cat, the heart, coin and diamond displays, the settings button and the play
/// button. Its controls slide out of the way while the player decorates or a cat mission is shown. There is one
/// at a time; a second copy destroys itself.
/// </summary>
public sealed partial class PanelHome : PanelBase
{
    public RectTransform heartRt, diamondRt, coinRt, missionRt, leftRt, rightRt, bottomRt;
    public Transform buttonPlayTf;
    /// <summary>Badges of the spin, daily reward and daily quest buttons (none while those buttons are not on the page).</summary>
    public GameObject spinNotiObj, dailyNotiObj, dailyQuestNotiObj;
    public HeartUI heartUI;
    public DiamondUI diamondUI;
    public CoinUI coinUI;
    /// <summary>The play button's caption, "Level N".</summary>
    public Label levelTmp;
    public PlayButtonLevelLocalization levelLocalization;
    /// <summary>The cat living in the shown room.</summary>
    public CatSkeleton homeCat;
    /// <summary>Holds the room shown behind the controls (the decor manager puts it there).</summary>
    public RectTransform roomHolder;
    public GameData gameData;

    public static PanelHome Instance => SoleInstance<PanelHome>.Current;

    public Transform PlayButtonTransform => buttonPlayTf;
    public HeartUI HeartUI => heartUI;
    public DiamondUI DiamondUI => diamondUI;
    public CoinUI CoinUI => coinUI;

    protected override void Awake()
    {
        if (!SoleInstance<PanelHome>.Claim(this)) return;
        gameData = DataManager.InstanceExisted() ? DataManager.Instance.gameData : null;
        if (levelLocalization) levelLocalization.UpdateLocalizedTextManual();
    }

    /// <summary>The play button's caption term, filled with the next level's number.</summary>
    public const string LevelTerm = "home.level";

    /// <summary>The play button's caption for a level, in the current language.</summary>
    public static string LevelText(int levelIndex) => Localization.Format(LevelTerm, levelIndex + 1);

    /// <summary>Records where each control sits open and closed and shows the badges (the room and its cat are the decor manager's).</summary>
    public void Init()
    {
        RecordPositions();
        UpdateNotifications();
    }

    /// <summary>The spin badge while a free spin is left, the daily badge until today's gift is taken, the quest badge while a quest or chest waits to be claimed.</summary>
    public void UpdateNotifications()
    {
        if (gameData is null) return;
        SetActive(spinNotiObj, gameData.spinFreeAmount > 0);
        SetActive(dailyNotiObj, !gameData.dr_TodayCollected);
        SetActive(dailyQuestNotiObj, gameData.daily_quest_state.Contains(1) || gameData.daily_chest_state.Contains(1));
    }

    /// <summary>The play button: the next level with a heart to spend (or unlimited hearts), else the heart refill.</summary>
    public void ButtonPlay()
    {
        ButtonFeedback.Press(Sound.ClickForward, "play", "home", "gameplay");
        if (gameData is not null && (gameData.heartAmount >= 1 || gameData.isHeartUnlimited))
        {
            if (GameManager.InstanceExisted()) GameManager.Instance.ChangeScene(Scene.Game, false, null);
        }
        else if (UIManager.InstanceExisted()) UIManager.Instance.OpenPopupMoreHeart();
    }

    public void ButtonSettings()
    {
        ButtonFeedback.Press(Sound.ClickForward, "open_settings", "home", "settings");
        if (UIManager.InstanceExisted()) UIManager.Instance.OpenPopupSettings();
    }

    public void SetActiveOverrideSortingHeart(bool isActive)
    {
        if (heartUI) heartUI.SetActiveOverrideSorting(isActive);
    }

    public void SetActiveOverrideSortingDiamond(bool isActive)
    {
        if (diamondUI) diamondUI.SetActiveOverrideSorting(isActive);
    }

    public void SetActiveOverrideSortingCoin(bool isActive)
    {
        if (coinUI) coinUI.SetActiveOverrideSorting(isActive);
    }

    private static void SetActive(GameObject go, bool active)
    {
        if (go) go.SetActive(active);
    }
}
