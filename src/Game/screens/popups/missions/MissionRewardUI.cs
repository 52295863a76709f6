using Engine;
using Mission;

/// <summary>One reward in a row of the mission list: its icon by type and amount, and the amount.</summary>
public sealed class MissionRewardUI : Behaviour
{
    public GameObject coinSmall, coinMedium, coinLarge, diamondSmall, diamondMedium, unlimitedLives, remove, undo, shuffle;
    public Label amountTmp;

    /// <summary>The icons in the order of the reward icon index (coins small to large, diamonds, hearts, boosters).</summary>
    private GameObject[] Icons => [coinSmall, coinMedium, coinLarge, diamondSmall, diamondMedium, unlimitedLives, remove, undo, shuffle];

    public void Init(MissionReward reward)
    {
        GameObject[] icons = Icons;
        foreach (GameObject icon in icons) if (icon) icon.SetActive(false);
        int index = reward is null ? -1 : Mission.SceneHome.MissionController.IconIndex(reward);
        if (index < 0)
        {
            if (amountTmp) MissionTexts.ShowText(amountTmp, "");
            return;
        }
        if (icons[index]) icons[index].SetActive(true);
        if (amountTmp) MissionTexts.ShowText(amountTmp, AmountText(reward));
    }

    /// <summary>The amount under the icon: the number, or the minutes of unlimited hearts.</summary>
    public static string AmountText(MissionReward reward) =>
        reward.rewardType == MissionRewardType.UnlimitedLive
            ? Localization.Format(MissionTexts.MinutesTerm, reward.rewardAmount)
            : reward.rewardAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
