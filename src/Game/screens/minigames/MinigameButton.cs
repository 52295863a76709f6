using Engine;

/// <summary>
/// The entry button of a minigame on the home page: the visits left today ("2/2"), the ad icon once the free first
/// visit is used, and the diamonds a cleared pair pays (5 for the free visit, 10 for a paid one).
/// </summary>
public class MinigameButton : Behaviour
{
    public const int FreeReward = 5, PaidReward = 10;
    /// <summary>Where the "play" caption sits while the ad icon shows; without it the caption is centred.</summary>
    public static readonly Vector3 CaptionWithAd = new(0f, 14.3f, 0f);

    public Label minigame_playTurnCountText;
    public GameObject watchAdsIcon_obj;
    public GameObject play_Text_obj;
    public int rewardValue;
    public MinigameRewardLocalization textReward;

    protected override void Start() => SetupComponents();

    /// <summary>Fills the button from the record; each minigame's button reads its own fields.</summary>
    public virtual void SetupComponents() { }

    protected void Setup(MinigameInfo minigame)
    {
        if (!DataManager.InstanceExisted()) return;
        GameData data = DataManager.Instance.gameData;
        if (minigame_playTurnCountText) minigame_playTurnCountText.SetTerm("sort.plays_left", minigame.PlaysLeft(data));
        bool free = minigame.IsFirstVisit(data);
        if (watchAdsIcon_obj) watchAdsIcon_obj.SetActive(!free);
        if (play_Text_obj) play_Text_obj.transform.localPosition = free ? Vector3.zero : CaptionWithAd;
        rewardValue = free ? FreeReward : PaidReward;
        if (textReward) textReward.SetRewardAmount(rewardValue);
    }
}
