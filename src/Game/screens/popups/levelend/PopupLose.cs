using Engine;

/// <summary>
/// The lose popup: a revive for coins (dearer with each coin revive in the level) or for an ad, a reminder of the
/// mission tiles that would be lost (or the sad cat when there are none), and the way to give up. It closes at once,
/// without animation, and frees the board's taps that the loss blocked.
/// </summary>
public sealed class PopupLose : PopupBase
{
    public const int CONTINUE_PRICE = 900;
    public const int CONTINUE_STEP = 1000;
    public const string AmountFormat = "x{0}";
    public const string TimeUpTerm = "levelend.lose.time_up";

    public GameObject missionObject;
    public GameObject catObject;
    public GameObject goldMissionItemObject;
    public Image normalMissionItemImage;
    public Label revivePriceTmp;
    public NotEnoughNote notEnough;
    public Label missionCollectingAmountTmp;
    public CatSkeleton cat;
    public Label titleTmp;
    public int revivePrice;
    public GameData gameData;

    protected override void Awake()
    {
        base.Awake();
        gameData = DataManager.Instance.gameData;
    }

    public override void Open()
    {
        base.Open();
        // A loss to the clock says so; a full tray keeps the usual title.
        if (titleTmp) titleTmp.SetTerm(CoreManager.Instance.isTimeOut ? TimeUpTerm : PopupLoseTemplate.TitleTerm);
        revivePrice = CONTINUE_PRICE + CONTINUE_STEP * CoreManager.Instance.ReviveByCoinTime;
        if (revivePriceTmp) revivePriceTmp.text = revivePrice.ToString();
        ShowReminder();
        ScreenServices.Current.RewardedAdsOffer("ingame", "revive_ads");
    }

    /// <summary>The tiles this level gathered for the running mission, which a give-up loses; the sad cat when there are none.</summary>
    private void ShowReminder()
    {
        if (missionObject) missionObject.SetActive(false);
        if (catObject) catObject.SetActive(false);
        bool gold = LevelManager.Instance.IsGoldMission();
        int goldTiles = LevelEndFlow.GatheredTiles(goldMission: true);
        int normalTiles = LevelEndFlow.GatheredTiles(goldMission: false);
        if (gold && goldTiles > 0) ShowMission(goldTiles, goldItem: true);
        else if (normalTiles > 0) ShowMission(normalTiles, goldItem: false);
        else ShowCat();
    }

    private void ShowMission(int amount, bool goldItem)
    {
        if (missionObject) missionObject.SetActive(true);
        if (goldMissionItemObject)
        {
            goldMissionItemObject.SetActive(goldItem);
            if (goldItem && goldMissionItemObject.TryGetComponent(out Image goldImage)) goldImage.sprite = MissionCards.GoldMissionPicture(gameData) ?? goldImage.sprite;
        }
        if (normalMissionItemImage)
        {
            normalMissionItemImage.gameObject.SetActive(!goldItem);
            if (!goldItem) normalMissionItemImage.sprite = DataManager.Instance.GetCardData(MissionCards.NormalMissionCardId(gameData))?.itemSprite;
            normalMissionItemImage.enabled = normalMissionItemImage.sprite is not null;
        }
        if (missionCollectingAmountTmp) missionCollectingAmountTmp.text = string.Format(AmountFormat, amount);
    }

    private void ShowCat()
    {
        if (catObject) catObject.SetActive(true);
        CatFigure.ShowLoss(cat);
    }

    /// <summary>Revive for coins; with too few coins only the not-enough label rises.</summary>
    public void ButtonContinue()
    {
        ButtonFeedback.Press(Sound.ClickForward, "revive_coin", "game", "lose");
        if (gameData.coinAmount < revivePrice)
        {
            notEnough.Show();
            return;
        }
        LevelEndFlow.AfterInterstitial(LevelEndFlow.IsLoseInterstitial(), "lose",
            shown => ReviveByCoin(shown ? LevelEndServices.Current.OpenPopupThanks : null));
    }

    public void ButtonContinueAds()
    {
        ButtonFeedback.Press(Sound.ClickForward, "revive_ads", "game", "ads");
        ScreenServices.Current.ShowRewardedAd("ingame", "revive_ads", () =>
        {
            CoreManager.Instance.ReviveByAdTime += 1;
            CoreManager.Instance.Revive();
            Close(null);
        }, null);
    }

    public void ButtonClose()
    {
        ButtonFeedback.Press(Sound.ClickBackward, "close_popup_lose", "game", "lose");
        GiveUp();
    }

    public void ButtonNothanks()
    {
        ButtonFeedback.Press(Sound.ClickForward, "no_thanks", "game", "lose");
        GiveUp();
    }

    private void ReviveByCoin(Action followUp)
    {
        CoreManager.Instance.ReviveByCoinTime += 1;
        DataManager.Instance.ChangeCoin(-revivePrice, "revive_coin");
        CoreManager.Instance.Revive();
        Close(followUp);
    }

    private void GiveUp()
    {
        LevelEndFlow.ReportLevelFail();
        UIManager.Instance.OpenPopupRetry();
        Close(null);
    }

    /// <summary>Closes at once: the follow-up runs, the popup hides and the board takes taps again.</summary>
    public override void Close(Action OnComplete)
    {
        if (!IsShowing) return;
        OnComplete?.Invoke();
        gameObject.SetActive(false);
        if (InputHandler.InstanceExisted()) InputHandler.Instance.SetActiveBlock(false);
    }
}
