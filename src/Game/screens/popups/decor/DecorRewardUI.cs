/*
 * Shows one line of a checkpoint reward and plays its flight to the home screen once claimed.
 * PopupDecorReward calls Init on each line it shows; this keeps the reward and the icons' resting
 * places that ClaimReward later flies from, so Init must come first. Payment is apart from the
 * flight: the static Grant changes the player's data through DataManager, while ClaimReward only
 * animates and then reports back to the popup.
 */
using Engine;

/// <summary>One reward line of a checkpoint reward: its icon, what it is and how many, and its flight home when claimed.</summary>
public sealed class DecorRewardUI : Behaviour
{
    public const float FlySeconds = 1f;
    public GameObject diamondIconObj, removeIconObj, undoIconObj, shuffleIconObj, unlimitedLivesObj;
    public Label amountTmp, typeTmp;
    public UIParticleEmitter diamondPi;
    public RectTransform removeTf, undoTf, shuffleTf, heartTf;
    public DecorReward reward;
    /// <summary>
    /// World positions recorded by Init, from which the flights start.
    /// </summary>
    private Vector3 removeStart, undoStart, shuffleStart, heartStart;

    /// <summary>What a reward line is called: the boosters by their own names.</summary>
    public static string TypeTerm(DecorRewardType type) => type switch
    {
        DecorRewardType.Diamond => "decor.reward_name.diamonds",
        DecorRewardType.Remove => "popup.booster.remove",
        DecorRewardType.Undo => "popup.booster.undo",
        DecorRewardType.Shuffle => "popup.booster.shuffle",
        _ => "decor.reward_name.lives",
    };

    /// <summary>
    /// The popup moves the line to its row before calling this, so the positions read here already
    /// include the row; read any earlier, they would start the flights from the wrong place.
    /// </summary>
    public void Init(DecorReward decorReward)
    {
        reward = decorReward;
        if (removeTf) removeStart = removeTf.position;
        if (undoTf) undoStart = undoTf.position;
        if (shuffleTf) shuffleStart = shuffleTf.position;
        if (heartTf) heartStart = heartTf.position;
        SetActive(diamondIconObj, reward.type == DecorRewardType.Diamond);
        SetActive(removeIconObj, reward.type == DecorRewardType.Remove);
        SetActive(undoIconObj, reward.type == DecorRewardType.Undo);
        SetActive(shuffleIconObj, reward.type == DecorRewardType.Shuffle);
        SetActive(unlimitedLivesObj, reward.type == DecorRewardType.UnlimitedLives);
        if (typeTmp) typeTmp.SetTerm(TypeTerm(reward.type));
        if (!amountTmp) return;
        // Lives are counted in minutes, so their amount is handed to the minutes term; the other
        // types show a plain count, 5 as "+5".
        if (reward.type == DecorRewardType.UnlimitedLives) amountTmp.SetTerm("decor.reward_name.minutes", reward.amount);
        else amountTmp.SetPlainText("+" + reward.amount);
    }

    /// <summary>Pays <paramref name="reward"/> times <paramref name="multiplier"/> into the record.</summary>
    public static void Grant(DecorReward reward, int multiplier)
    {
        DataManager data = DataManager.Instance;
        // The popup passes 1 for a plain claim and 2 after an ad, so 30 minutes of lives become
        // 60.
        int amount = reward.amount * multiplier;
        switch (reward.type)
        {
            case DecorRewardType.Diamond: data.ChangeDiamond(amount, "decor_reward"); break;
            case DecorRewardType.Remove: data.ChangeRemove(amount, "decor_reward"); break;
            case DecorRewardType.Undo: data.ChangeUndo(amount, "decor_reward"); break;
            case DecorRewardType.Shuffle: data.ChangeShuffle(amount, "decor_reward"); break;
            case DecorRewardType.UnlimitedLives: data.ChangeHeartUnlimitedTimestamp(TimeSpan.FromMinutes(amount)); break;
        }
    }

    /// <summary>The line's flight: diamonds to the diamond display, boosters to the play button, the heart to the heart display.</summary>
    public void ClaimReward(int multiplier, Action onComplete)
    {
        UIManager ui = UIManager.Instance;
        ui.SetActiveUIBlocker(true);
        PanelHome home = PanelHome.Instance;
        // Each branch below has to end here once: the popup counts these calls down and closes at
        // zero, so a missed one would leave it open.
        void Done()
        {
            ui.SetActiveUIBlocker(false);
            onComplete?.Invoke();
        }
        switch (reward.type)
        {
            // A diamond line without its emitter or the home display fails this guard and drops to
            // default, which finishes at once.
            case DecorRewardType.Diamond when diamondPi && home && home.DiamondUI:
                ParticleFlight.Play(diamondPi, home.DiamondUI.transform, null, Done);
                break;
            case DecorRewardType.Remove: Fly(removeTf, removeStart, home ? home.PlayButtonTransform : null, Done); break;
            case DecorRewardType.Undo: Fly(undoTf, undoStart, home ? home.PlayButtonTransform : null, Done); break;
            case DecorRewardType.Shuffle: Fly(shuffleTf, shuffleStart, home ? home.PlayButtonTransform : null, Done); break;
            case DecorRewardType.UnlimitedLives when heartTf:
                heartTf.gameObject.SetActive(true);
                heartTf.position = heartStart;
                heartTf.localScale = Vector3.one;
                heartTf.TweenScale(0.4f, FlySeconds).SetEase(Ease.Linear);
                // With no heart display to reach, the target is the heart's own start: it shrinks
                // in place and the line still finishes after FlySeconds.
                heartTf.TweenMove(home && home.HeartUI ? home.HeartUI.transform.position : heartStart, FlySeconds).SetEase(Ease.OutQuart)
                    .OnComplete(() => { heartTf.gameObject.SetActive(false); Done(); });
                break;
            default: Done(); break;
        }
    }

    private static void Fly(RectTransform icon, Vector3 start, Transform target, Action done)
    {
        // Without an icon or a target there is no flight, but the popup still waits for this line,
        // so done runs at once.
        if (!icon || !target)
        {
            done();
            return;
        }
        icon.gameObject.SetActive(true);
        icon.position = start;
        icon.TweenMove(target.position, FlySeconds).SetEase(Ease.OutQuart).OnComplete(() =>
        {
            // Put back before hiding, so that a later Init records the resting place and not the
            // play button's.
            icon.position = start;
            icon.gameObject.SetActive(false);
            done();
        });
    }

    private static void SetActive(GameObject go, bool on)
    {
        if (go) go.SetActive(on);
    }
}
