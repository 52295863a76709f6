/*
 * Places a chest at its checkpoint on the bar, shows its closed, open or claimed look, and turns a
 * tap into a payment. SetupReward copies the type and amount from the quest reward list, and has
 * to run before a claim because ClaimReward reads those fields. SetState switches picture, glow
 * and shake together. A tap enters OnClick, which branches on the state: ClaimReward changes the
 * player's balance before it starts a flight, and the callback at the flight's end lifts the UI
 * blocker.
 */
using Engine;
using Tamber.Utilities;

/// <summary>
/// One of the five chests along the daily XP bar. It opens (with a shake) when the day's XP passes its checkpoint
/// and pays its reward when tapped; a closed chest shows what it holds for a moment instead.
/// </summary>
public sealed class CheckpointChestButtonUI : Behaviour
{
    public const float PreviewSeconds = 1.5f;
    /// <summary>Length of the XP bar the checkpoints are placed along, in canvas units.</summary>
    public float barWidth = 600f;

    public int xp_checkpoint_value;
    public Label xp_checkpoint_value_tmp;
    public RectTransform rectTF;
    public Image chestImage;
    public Sprite chestCloseSprite, chestOpenSprite, chestCollectedSprite;
    public GameObject previewReward_obj;
    public Image rewardImage;
    public Label rewardAmountTmp;
    public UIParticleEmitter coinPi, diamondPi;
    public Transform heartTF, removeTf, undoTf, suffleTf;
    public Vector3 boosterStartPos;
    /// <summary>The glow behind an opened chest.</summary>
    public GameObject glowObj;

    /// <summary>
    /// Change it through SetState, which compares the old value with the new one and updates the
    /// picture; a direct write skips both.
    /// </summary>
    public ChestState state;
    public DailyQuestRewardType rewardType;
    public int rewardAmount;
    public PopupDailyQuest popup;

    /// <summary>
    /// Holds the pending hide of the preview, null when none is waiting.
    /// </summary>
    private Coroutine previewHide;
    private Tween wiggle;

    protected override void Awake()
    {
        // 100 XP spans the whole bar: a checkpoint of 40 sits at 40 / 100 * 600 = 240. The float
        // 100f matters, as integer division would put 40 at 0.
        if (rectTF) rectTF.localPosition = new Vector3(xp_checkpoint_value / 100f * barWidth, 0f, 0f);
        if (xp_checkpoint_value_tmp) xp_checkpoint_value_tmp.text = xp_checkpoint_value.ToString();
        if (previewReward_obj) previewReward_obj.SetActive(false);
        foreach (Transform icon in new[] { heartTF, removeTf, undoTf, suffleTf })
            if (icon) icon.gameObject.SetActive(false);
    }

    public void SetupReward(int index)
    {
        List<DailyQuestRewardData> rewards = DataManager.Instance.DailyQuestReward_SO?.rewardList;
        // A missing list or an index outside it leaves the earlier type, amount and picture in
        // place.
        if (rewards is null || index < 0 || index >= rewards.Count) return;
        DailyQuestRewardData reward = rewards[index];
        rewardType = reward.rewardType;
        rewardAmount = reward.rewardAmount;
        if (rewardImage) rewardImage.sprite = reward.rewardImage;
        if (rewardAmountTmp) rewardAmountTmp.text = RewardText(rewardType, rewardAmount);
    }

    /// <summary>"+100", or for unlimited hearts the minutes as "30m".</summary>
    public static string RewardText(DailyQuestRewardType type, int amount) =>
        type == DailyQuestRewardType.UnlimitedLive ? amount + "m" : "+" + amount;

    public void SetState(ChestState newState)
    {
        // Compared before state is overwritten, so a repeated Completed does not count as opening
        // and the running shake goes on undisturbed.
        bool opening = newState == ChestState.Completed && state != ChestState.Completed;
        state = newState;
        if (chestImage)
            chestImage.sprite = newState switch
            {
                ChestState.Completed => chestOpenSprite,
                ChestState.Claimed => chestCollectedSprite,
                _ => chestCloseSprite,
            };
        if (glowObj) glowObj.SetActive(newState == ChestState.Completed);
        Transform picture = chestImage ? chestImage.transform : transform;
        if (newState != ChestState.Completed || opening)
        {
            // The shake loops without end, so it has to be stopped here. Killed in mid-wobble it
            // would leave the picture tilted or stretched, hence the reset of scale and angles.
            wiggle?.Kill();
            wiggle = null;
            Tween.Kill(picture);
            picture.localScale = Vector3.one;
            picture.localEulerAngles = Vector3.zero;
        }
        if (opening && !ComfortSettings.ReducedMotion) wiggle = Wiggle(picture);
    }

    /// <summary>The opened chest's shake: a quick wobble and a bounce, again every two seconds.</summary>
    private static Tween Wiggle(Transform picture)
    {
        // One round is 0.48 s of wobble, 0.45 s of bounce and 1.3 s of rest, 2.23 s in all.
        Sequence s = Tween.Sequence();
        s.Append(picture.TweenLocalRotate(12f, 0.08f));
        s.Append(picture.TweenLocalRotate(-12f, 0.16f));
        s.Append(picture.TweenLocalRotate(8f, 0.14f));
        s.Append(picture.TweenLocalRotate(0f, 0.1f));
        s.Append(picture.TweenPunchScale(new Vector3(0.18f, 0.18f, 0f), 0.45f, 6));
        s.AppendInterval(1.3f);
        // The target lets Tween.Kill(picture) in SetState find this sequence.
        s.SetLoops(-1, LoopType.Restart).SetTarget(picture);
        return s;
    }

    public bool IsState(ChestState s) => state == s;

    public ChestState GetChestState() => state;

    public void ShowPreviewReward()
    {
        if (!previewReward_obj) return;
        previewReward_obj.SetActive(true);
        // A second tap restarts the wait: tapped at 0 s and 1 s, the preview hides at 2.5 s
        // instead of being cut off at 1.5 s.
        if (previewHide is not null) StopCoroutine(previewHide);
        previewHide = ScheduleUtils.DelayTask(this, PreviewSeconds, () =>
        {
            previewHide = null;
            previewReward_obj.SetActive(false);
        });
    }

    /// <summary>An opened chest pays and is claimed; a closed one shows its reward for a moment; a claimed one does nothing.</summary>
    public void OnClick()
    {
        ButtonFeedback.Click(Sound.ClickForward);
        if (state == ChestState.NotComplete) ShowPreviewReward();
        if (state != ChestState.Completed) return;
        // Raised before ClaimReward because the callback can run inside that call, when an icon,
        // emitter or target is missing; raised afterwards, the blocker would stay on.
        UIManager.Instance.SetActiveUIBlocker(true);
        ClaimReward(() => UIManager.Instance.SetActiveUIBlocker(false));
        // Leaving Completed makes later taps return above, so the chest pays once. SaveData comes
        // after it and runs with the chest already claimed.
        SetState(ChestState.Claimed);
        if (popup) popup.SaveData();
        if (PanelHome.Instance) PanelHome.Instance.UpdateNotifications();
    }

    /// <summary>Pays the reward at once, then plays its flight; <paramref name="onComplete"/> when it has landed.</summary>
    public void ClaimReward(Action onComplete)
    {
        DataManager data = DataManager.Instance;
        switch (rewardType)
        {
            case DailyQuestRewardType.Coin:
                data.ChangeCoin(rewardAmount);
                RewardFlight.Particles(coinPi, RewardFlight.CoinTarget, 20f, onComplete);
                break;
            case DailyQuestRewardType.Diamond:
                data.ChangeDiamond(rewardAmount);
                // The picture rate follows the amount: 3 diamonds give 4 a second, 30 would give
                // 40 but are held at 30, and 0 is raised to 1.
                RewardFlight.Particles(diamondPi, RewardFlight.DiamondTarget, Math.Clamp(rewardAmount / 0.75f, 1f, 30f), onComplete);
                break;
            case DailyQuestRewardType.UnlimitedLive:
                data.ChangeHeartUnlimitedTimestamp(TimeSpan.FromMinutes(rewardAmount));
                HeartFlight(onComplete);
                break;
            case DailyQuestRewardType.Remove:
                data.ChangeRemove(rewardAmount);
                BoosterPop(removeTf, onComplete);
                break;
            case DailyQuestRewardType.Undo:
                data.ChangeUndo(rewardAmount);
                BoosterPop(undoTf, onComplete);
                break;
            case DailyQuestRewardType.Shuffle:
                data.ChangeShuffle(rewardAmount);
                BoosterPop(suffleTf, onComplete);
                break;
            default:
                // No balance changed, so MarkDirty is skipped, but completion is still reported to
                // let the caller lift its blocker.
                onComplete?.Invoke();
                return;
        }
        data.MarkDirty();
    }

    private void HeartFlight(Action onComplete)
    {
        Transform target = RewardFlight.HeartTarget;
        if (!heartTF || !target)
        {
            onComplete?.Invoke();
            return;
        }
        heartTF.gameObject.SetActive(true);
        // An earlier flight left the icon at the heart display, shrunk to 0.4, so position and
        // scale are set again.
        heartTF.position = transform.position;
        heartTF.localScale = Vector3.one;
        heartTF.TweenScale(0.4f, 1f).SetEase(Ease.Linear);
        heartTF.TweenMove(target.position, 1f).SetEase(Ease.OutQuart).OnComplete(() =>
        {
            heartTF.gameObject.SetActive(false);
            onComplete?.Invoke();
        });
    }

    private void BoosterPop(Transform icon, Action onComplete)
    {
        if (!icon)
        {
            onComplete?.Invoke();
            return;
        }
        icon.gameObject.SetActive(true);
        icon.localPosition = boosterStartPos;
        // The last pop ended at scale 0; without this reset the next would start invisible.
        icon.localScale = Vector3.one;
        Sequence s = Tween.Sequence();
        s.Append(icon.TweenScale(1.4f, 0.3f).SetEase(Ease.OutQuart));
        s.Append(icon.TweenScale(0f, 1f).SetEase(Ease.OutQuart));
        s.OnComplete(() =>
        {
            icon.localPosition = boosterStartPos;
            icon.gameObject.SetActive(false);
            onComplete?.Invoke();
        });
    }
}
