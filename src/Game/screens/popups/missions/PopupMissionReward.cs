using Engine;
using Mission;
using Mission.SceneHome;

/// <summary>
/// Pays a completed mission: its reward before turning rays, taken as it is or doubled for a rewarded ad. The
/// reward is paid once per opening, whatever the order of taps, ad answers and closing; an ad that fails or is
/// closed early leaves the popup as it was.
/// </summary>
public sealed class PopupMissionReward : PopupBase
{
    public const string AdPlacement = "mission_reward";
    public const string RewardPlace = "mission_reward";
    public const float RaysSeconds = 0.5f;
    /// <summary>Degrees a second the rays turn while the popup shows.</summary>
    public const float RaysTurnSpeed = 18f;

    /// <summary>Called once as the player has taken the reward and the popup starts closing; cleared after.</summary>
    public Action OnClosingPopup;
    /// <summary>Called once when the popup is gone; cleared after.</summary>
    public Action OnPopupClosed;
    public Label rewardAmountTmp;
    /// <summary>What shows and hides with the amount (its label and the pill behind it); the label alone when not set.</summary>
    public GameObject rewardAmountObject;
    /// <summary>Reward icons in the order of <see cref="MissionController.GetRewardObjectIndex"/>; the last stands for several rewards.</summary>
    public GameObject[] rewardIconObjects = [];
    /// <summary>The turning rays behind the reward.</summary>
    public Transform sunrayHolderTf;
    /// <summary>For several rewards, each of them under the several-rewards icon.</summary>
    public MissionRewardUI[] rewardList = [];
    public MissionData missionData;
    public GameData gameData;

    private bool rewardPaid;
    private bool closing;
    private bool adShowing;
    /// <summary>Counts openings, so an ad answer that comes after the popup was opened again is ignored.</summary>
    private int opening;

    /// <summary>Whether the reward of this opening has been paid.</summary>
    public bool RewardPaid => rewardPaid;
    /// <summary>Whether an x2 ad is showing for this opening.</summary>
    public bool AdShowing => adShowing;

    public override void Open()
    {
        base.Open();
        opening++;
        rewardPaid = closing = adShowing = false;
        gameData = DataManager.Instance.gameData;
        missionData = gameData.isGoldMission ? DataManager.Instance.GetCurrentGoldMissionData() : DataManager.Instance.GetCurrentNormalMissionData();
        ShowReward();
        if (sunrayHolderTf)
        {
            sunrayHolderTf.localScale = Vector3.zero;
            sunrayHolderTf.TweenScale(1f, RaysSeconds).SetEase(Ease.OutBack);
        }
        if (AudioManager.InstanceExisted()) AudioManager.Instance.PlaySFX(Sound.Win);
    }

    protected override void Update()
    {
        if (sunrayHolderTf) sunrayHolderTf.Rotate(-RaysTurnSpeed * Time.deltaTime);
    }

    private void ShowReward()
    {
        MissionReward[] rewards = missionData?.rewards ?? [];
        for (int i = 0; i < rewardList.Length; i++)
        {
            bool shown = rewards.Length > 1 && i < rewards.Length;
            if (rewardList[i]) rewardList[i].gameObject.SetActive(shown);
            if (shown) rewardList[i].Init(rewards[i]);
        }
        MissionRewardBadge.Show(missionData, rewardIconObjects, rewardAmountObject ? rewardAmountObject : rewardAmountTmp ? rewardAmountTmp.gameObject : null, rewardAmountTmp);
    }

    public void ButtonCollect()
    {
        ButtonFeedback.Press(Sound.ClickForward, "claim_mission_reward", "home", "mission");
        if (rewardPaid || closing) return;
        CollectReward(1);
        ClosePopup();
    }

    public void ButtonCollectX2()
    {
        ButtonFeedback.Press(Sound.ClickForward, "claim_mission_reward_x2", "home", "ads");
        if (rewardPaid || closing || adShowing) return;
        adShowing = true;
        int asked = opening;
        ScreenServices.Current.ShowRewardedAd(AdPlacement, "claim_mission_reward_x2", () =>
        {
            if (asked != opening || rewardPaid || closing) return;
            adShowing = false;
            CollectReward(2);
            ClosePopup();
        }, () =>
        {
            if (asked == opening) adShowing = false;
        });
    }

    /// <summary>Pays every reward of the mission <paramref name="multiplier"/> times over, once per opening.</summary>
    public void CollectReward(int multiplier)
    {
        if (rewardPaid || missionData is null) return;
        rewardPaid = true;
        MissionRewardPayment.Pay(missionData.rewards, multiplier, RewardPlace);
    }

    /// <summary>
    /// Tells the panel the reward is taken, closes, and tells it again when gone; each callback runs once. Closing
    /// takes the reward: one not yet paid is paid once as it is.
    /// </summary>
    public void ClosePopup()
    {
        if (closing || !IsShowing) return;
        CollectReward(1);
        closing = true;
        Action closingCallback = OnClosingPopup;
        OnClosingPopup = null;
        closingCallback?.Invoke();
        Close(() =>
        {
            closing = false;
            Action closed = OnPopupClosed;
            OnPopupClosed = null;
            closed?.Invoke();
        });
    }
}
