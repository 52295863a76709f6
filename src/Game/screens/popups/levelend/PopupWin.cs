using Engine;

/// <summary>
/// The win popup: the cat cheers in front of turning rays, the coin reward is shown and the level moves on. A button
/// pays the reward (single, or double for free on the early levels or for an ad later) and leaves for the next level
/// or home, with an interstitial on the way home when one is due.
/// </summary>
public sealed class PopupWin : PopupBase
{
    public const float RaysSeconds = 0.75f;
    /// <summary>Degrees a second the rays turn while the popup shows.</summary>
    public const float RaysTurnSpeed = 18f;

    public GameObject nextLevelObj;
    public GameObject continueObj;
    public GameObject doubleRewardObj;
    public GameObject doubleRewardFreeObj;
    /// <summary>The rays behind the cat.</summary>
    public Transform sunrayHolderTf;
    public Label rewardAmountTmp;
    public CatSkeleton cat;
    public GameData gameData;
    /// <summary>The box, fitted to the buttons shown: its height with one row of buttons (x) and with two (y).</summary>
    public RectTransform boxRect;
    public Vector2 boxHeights;

    /// <summary>The reward of this win has been paid (by a button, or on quitting); it is paid once.</summary>
    private bool rewardPaid;

    private static ILevelEndServices Services => LevelEndServices.Current;

    protected override void Awake()
    {
        base.Awake();
        gameData = DataManager.Instance.gameData;
    }

    public override void Open()
    {
        base.Open();
        rewardPaid = false;
        if (AudioManager.InstanceExisted())
        {
            AudioManager.Instance.PlaySFX(Sound.Win);
            AudioManager.Instance.PlaySFX(Sound.CatMeow);
        }
        if (cat)
        {
            cat.ChangeCat(gameData.catIndex);
            cat.SetAnimation(CatSkeleton.Head.Victory, false);
            cat.AddAnimation(CatSkeleton.Head.Idle1);
        }
        if (sunrayHolderTf) sunrayHolderTf.gameObject.SetActive(!ComfortSettings.ReducedMotion);
        if (sunrayHolderTf && !ComfortSettings.ReducedMotion)
        {
            sunrayHolderTf.localScale = Vector3.zero;
            sunrayHolderTf.TweenScale(1f, RaysSeconds).SetEase(Ease.Linear);
        }
        if (rewardAmountTmp) rewardAmountTmp.text = "+" + GameConstants.COIN_REWARD;
        ShowButtons(gameData.levelIndex);
        Report();
        if (gameData.levelIndex > 1) DataManager.Instance.CheckExecutingQuest(DailyQuestType.Win_Normal_Level, 0, 1);
        gameData.levelIndex += 1;
        gameData.winCoinsPending = GameConstants.COIN_REWARD;
        DataManager.Instance.MarkDirty();
    }

    protected override void Update()
    {
        if (sunrayHolderTf) sunrayHolderTf.Rotate(-RaysTurnSpeed * Time.deltaTime);
    }

    /// <summary>The buttons of a won level <paramref name="levelIndex"/>: the next level right away on the first, a free
    /// double reward on the second and third, the double reward for an ad from the fourth on.</summary>
    private void ShowButtons(int levelIndex)
    {
        bool first = levelIndex == 0, early = levelIndex is 1 or 2;
        if (nextLevelObj) nextLevelObj.SetActive(first);
        if (continueObj) continueObj.SetActive(!first);
        if (doubleRewardFreeObj) doubleRewardFreeObj.SetActive(early);
        if (doubleRewardObj) doubleRewardObj.SetActive(levelIndex >= 3);
        if (boxRect) boxRect.sizeDelta = new Vector2(boxRect.sizeDelta.x, first ? boxHeights.x : boxHeights.y);
    }

    private void Report()
    {
        LevelManager levels = LevelManager.Instance;
        int gold = levels.IsGoldMission() ? LevelEndFlow.GatheredTiles(goldMission: true) : 0;
        Services.LevelComplete(gameData.levelCheckpoint, levels.GetLevelDuration(), gold);
        Services.CheckpointEndLevel(gameData.levelCheckpoint);
        ScreenServices.Current.RewardedAdsOffer("ingame", "claim_reward_x2");
        Services.LevelAchieved(gameData.levelIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void ButtonNextLevel()
    {
        ButtonFeedback.Press(Sound.ClickForward, "next_level", "game", "gameplay");
        if (!PayReward(GameConstants.COIN_REWARD, "win_reward")) return;
        GameManager.Instance.ChangeScene(Scene.Game, false, null);
    }

    public void ButtonContinue()
    {
        ButtonFeedback.Press(Sound.ClickForward, "continue_win", "game", "gameplay");
        if (PayReward(GameConstants.COIN_REWARD, "win_reward")) BackHome();
    }

    public void ButtonDoubleRewardFree()
    {
        ButtonFeedback.Press(Sound.ClickForward, "claim_reward_x2_free", "game", "gameplay");
        if (PayReward(2 * GameConstants.COIN_REWARD, "win_reward_x2_free")) BackHome();
    }

    public void ButtonDoubleReward()
    {
        ButtonFeedback.Press(Sound.ClickForward, "claim_reward_x2", "game", "ads");
        if (rewardPaid) return;
        ScreenServices.Current.ShowRewardedAd("ingame", "claim_reward_x2", () =>
        {
            if (PayReward(2 * GameConstants.COIN_REWARD, "win_reward_x2")) GameManager.Instance.ChangeScene(Scene.Home);
        }, null);
    }

    /// <summary>Goes home, through an interstitial when one is due.</summary>
    public void BackHome() =>
        LevelEndFlow.AfterInterstitial(IsShowInterstitial(), "win", shown => LevelEndFlow.ChangeScene(Scene.Home, true, thanks: shown));

    /// <summary>
    /// Whether going home after this win shows an interstitial: from the remote start level on, at the start level
    /// and every remote number of levels after it (at the start level only when that number is 0, after every win when
    /// it is -1); otherwise when the interstitial time cap has run out.
    /// </summary>
    public bool IsShowInterstitial()
    {
        int start = Services.InterStartLevel, every = Services.InterWinAmount, level = gameData.levelIndex;
        if (level >= start && LevelRuleHolds(level - start, every)) return true;
        return FlowServices.Current.InterstitialTimeCounter <= 0f;
    }

    private static bool LevelRuleHolds(int levelsAfterStart, int every) => every switch
    {
        0 => levelsAfterStart == 0,
        -1 => true,
        _ => levelsAfterStart % every == 0,
    };

    protected override void OnApplicationQuit()
    {
        if (!IsShowing || rewardPaid) return;
        PayReward(GameConstants.COIN_REWARD, "win_reward");
        DataManager.Instance.SaveData();
    }

    /// <summary>Pays the win's coins unless they were paid already, in place of the single reward the record holds
    /// pending since the win (paid at the next start if the game closes first); answers whether it paid now.</summary>
    private bool PayReward(int coins, string place)
    {
        if (rewardPaid) return false;
        rewardPaid = true;
        gameData.winCoinsPending = 0;
        DataManager.Instance.ChangeCoin(coins, place);
        return true;
    }
}
