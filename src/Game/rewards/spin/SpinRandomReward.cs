using Engine;

/// <summary>
/// The random box a Random piece of the wheel opens: it draws a reward from its own weighted list (when the wheel
/// starts, so the reward is in the record before anything can interrupt it) and pops up showing it.
/// </summary>
public sealed class SpinRandomReward : Behaviour
{
    public const float PopSeconds = 0.25f;

    public Transform boxTf;
    public Label amountTmp;
    public int[] probabilities = Array.Empty<int>();
    public SpinReward[] rewards = Array.Empty<SpinReward>();
    /// <summary>Coin up to 300, coin up to 1000, more coins, diamonds up to 5, diamonds 6 to 10, Remove, Undo, Shuffle.</summary>
    public GameObject[] rewardObjects = Array.Empty<GameObject>();

    public SpinReward reward;

    /// <summary>The box's icon for a reward, -1 for none.</summary>
    public static int IconIndex(SpinReward reward) => reward?.rewardType switch
    {
        SpinRewardType.Coin => reward.amount is >= 1 and <= 300 ? 0 : reward.amount is >= 301 and <= 1000 ? 1 : 2,
        SpinRewardType.Diamond => reward.amount is >= 1 and <= 5 ? 3 : reward.amount is >= 6 and <= 10 ? 4 : -1,
        SpinRewardType.Remove => 5,
        SpinRewardType.Undo => 6,
        SpinRewardType.Shuffle => 7,
        _ => -1,
    };

    /// <summary>Draws the box's reward by weight (none for an empty list).</summary>
    public SpinReward DrawReward()
    {
        int pick = WeightedPick.Pick(probabilities);
        return pick >= 0 && pick < rewards.Length ? rewards[pick] : null;
    }

    /// <summary>Pops the box up showing <paramref name="drawn"/>, which the wheel has already paid.</summary>
    public void Open(SpinReward drawn)
    {
        reward = drawn;
        foreach (GameObject icon in rewardObjects) if (icon) icon.SetActive(false);
        gameObject.SetActive(true);
        bool known = reward is { rewardType: >= SpinRewardType.Coin and <= SpinRewardType.Shuffle };
        if (!known)
        {
            Debug.LogError("Spin Random Reward: Invalid Type");
            if (amountTmp) amountTmp.text = "";
        }
        else
        {
            int icon = IconIndex(reward);
            if (icon >= 0 && icon < rewardObjects.Length && rewardObjects[icon]) rewardObjects[icon].SetActive(true);
            if (amountTmp) amountTmp.text = "+" + reward.amount;
        }
        if (!boxTf) return;
        Tween.Kill(boxTf);
        boxTf.localScale = Vector3.zero;
        boxTf.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>Shrinks the box away; its reward was paid when the wheel stopped.</summary>
    public void OnClickClaim()
    {
        ButtonFeedback.Press(Sound.ClickForward, "claim_spin_random", "home", "spin");
        if (!gameObject.ActiveSelf) return;
        reward = null;
        if (!boxTf)
        {
            gameObject.SetActive(false);
            return;
        }
        Tween.Kill(boxTf);
        boxTf.TweenScale(0f, PopSeconds).SetEase(Ease.Linear).OnComplete(() => gameObject.SetActive(false));
        if (PanelHome.Instance) PanelHome.Instance.UpdateNotifications();
    }
}
