/*
 * Sells hearts in two ways and keeps its labels live while enabled. Open fills in the price and
 * covers the button whose daily count has reached zero, while OnEnable and OnDisable tie the heart
 * and timer labels to DataManager's events. Both buying buttons follow the same path: check the
 * count left, lower it, add the hearts through DataManager, then close. On the home scene Open
 * also raises the heart display above the popup, and Close puts it back.
 */
using Engine;
using Tamber.Utilities;

/// <summary>
/// The heart refill: two hearts for a rewarded ad or for diamonds, each a few times a day. Shows the hearts held and
/// the time to the next one while it is open.
/// </summary>
public sealed class PopupMoreHeart : PopupBase
{
    public const int RefillHearts = 2;
    public const string FullTerm = "common.full_caps";

    /// <summary>Covers over the two buttons when their refills are used up today.</summary>
    public GameObject watchAdsBlockerObject;
    public GameObject useDiamondBlockerObject;
    public Label gemPriceTmp;
    public NotEnoughNote notEnough;
    public Label regenTimeTmp;
    public Label heartAmountTmp;

    private HeartUI liftedHeartUI;

    private static GameData Record => DataManager.Instance.gameData;

    public override void Open()
    {
        base.Open();
        GameData data = Record;
        if (data.heartRefillUseDiamond > 0) ScreenServices.Current.RewardedAdsOffer("lives", "full_lives_ads");
        if (gemPriceTmp) gemPriceTmp.text = GameConstants.REFILL_HEART_GEM_PRICE.ToString();
        if (watchAdsBlockerObject) watchAdsBlockerObject.SetActive(data.heartRefillWatchAds == 0);
        if (useDiamondBlockerObject) useDiamondBlockerObject.SetActive(data.heartRefillUseDiamond == 0);
        if (ScreenScenes.IsCurrent(Scene.Home)) LiftHeartUI(true);
    }

    public override void Close(Action OnComplete)
    {
        // A Close while the popup is not showing ends here, so OnComplete is not called for it.
        if (!IsShowing) return;
        base.Close(OnComplete);
        if (ScreenScenes.IsCurrent(Scene.Home)) LiftHeartUI(false);
    }

    protected override void OnEnable()
    {
        if (!DataManager.InstanceExisted()) return;
        DataManager data = DataManager.Instance;
        data.OnHeartAmountChanged += DataManager_OnHeartAmountChanged;
        data.OnHeartRegenTimeChanged += DataManager_OnHeartRegenTimeChanged;
        // The event tells only of later changes, so the present amount is written once by hand.
        DataManager_OnHeartAmountChanged(data.gameData.heartAmount);
    }

    protected override void OnDisable()
    {
        // Removes the same two handlers OnEnable added; if one stayed subscribed, it would go on
        // writing to this popup's labels after it is disabled, and enabling again would add it
        // twice.
        if (!DataManager.InstanceExisted()) return;
        DataManager data = DataManager.Instance;
        data.OnHeartAmountChanged -= DataManager_OnHeartAmountChanged;
        data.OnHeartRegenTimeChanged -= DataManager_OnHeartRegenTimeChanged;
    }

    private void DataManager_OnHeartAmountChanged(int hearts)
    {
        if (heartAmountTmp) heartAmountTmp.text = hearts.ToString();
        // At full hearts the timer label shows the "full" term instead of a time; the next timer
        // event would overwrite it.
        if (hearts == DataManager.MAX_HEART && regenTimeTmp) regenTimeTmp.SetTerm(FullTerm);
    }

    private void DataManager_OnHeartRegenTimeChanged(int seconds)
    {
        if (regenTimeTmp) regenTimeTmp.SetPlainText(TimeUtils.SecondsToString_MS(seconds));
    }

    public void ButtonWatchAds()
    {
        ButtonFeedback.Press(Sound.ClickForward, "buy_lives_ads", "home_game", "ads");
        // Checked here too because the cover is optional and is set only in Open.
        if (Record.heartRefillWatchAds <= 0) return;
        ScreenServices.Current.ShowRewardedAd("lives", "buy_lives_ads", () =>
        {
            // The day's count drops when the callback runs, not at the press, so an ad that never
            // reaches it uses up no refill.
            Record.heartRefillWatchAds -= 1;
            DataManager.Instance.ChangeHeart(RefillHearts, "ads_reward");
            Close(null);
        }, null);
    }

    public void ButtonUseDiamond()
    {
        ButtonFeedback.Press(Sound.ClickForward, "full_live_gems", "home_game", "lives");
        GameData data = Record;
        if (data.heartRefillUseDiamond <= 0) return;
        // A balance equal to the price is enough; below it the note shows and neither count nor
        // diamonds change.
        if (data.diamondAmount < GameConstants.REFILL_HEART_GEM_PRICE)
        {
            if (notEnough) notEnough.Show();
            return;
        }
        data.heartRefillUseDiamond -= 1;
        DataManager.Instance.ChangeDiamond(-GameConstants.REFILL_HEART_GEM_PRICE, "buy_lives");
        DataManager.Instance.ChangeHeart(RefillHearts, "gems");
        Close(null);
    }

    public void ButtonClose()
    {
        ButtonFeedback.Press(Sound.ClickBackward, "close_popup_lives", "home_game", "lives");
        Close(null);
    }

    /// <summary>Draws the home screen's heart display above this popup (true) or back on its own layer.</summary>
    private void LiftHeartUI(bool lift)
    {
        // Finds the display on the first lift and keeps it for later calls; lowering never
        // searches, so without an earlier lift it does nothing.
        if (lift && !liftedHeartUI && UIManager.Instance.formCanvas)
            liftedHeartUI = UIManager.Instance.formCanvas.GetComponentInChildren<HeartUI>();
        if (liftedHeartUI) liftedHeartUI.SetActiveOverrideSorting(lift);
    }
}
