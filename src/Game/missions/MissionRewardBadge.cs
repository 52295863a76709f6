using Engine;
using Mission.SceneHome;

namespace Mission
{
    /// <summary>How the panel and the popups show a mission's reward: one icon with its amount, or the several-rewards icon alone.</summary>
    public static class MissionRewardBadge
    {
        /// <param name="icons">Icons in the order of <see cref="MissionController.GetRewardObjectIndex"/>; the last stands for several rewards.</param>
        /// <param name="amountObject">What shows and hides with the amount.</param>
        public static void Show(MissionData mission, GameObject[] icons, GameObject amountObject, Label amountLabel)
        {
            foreach (GameObject icon in icons) if (icon) icon.SetActive(false);
            if (mission is null)
            {
                if (amountObject) amountObject.SetActive(false);
                return;
            }
            MissionReward[] rewards = mission.rewards ?? [];
            if (rewards.Length > 1)
            {
                if (icons.Length > 0 && icons[^1]) icons[^1].SetActive(true);
                if (amountObject) amountObject.SetActive(false);
                return;
            }
            if (amountObject) amountObject.SetActive(true);
            MissionTexts.ShowText(amountLabel, rewards.Length == 1 ? MissionTexts.RewardAmount(rewards[0]) : "");
            int index = MissionController.GetRewardObjectIndex(mission);
            if (index >= 0 && index < icons.Length && icons[index]) icons[index].SetActive(true);
        }
    }
}
