using System.Globalization;
using Engine;

namespace Mission
{
    /// <summary>The texts the mission panel and the mission popups show: progress, reward amounts, the period's time left.</summary>
    public static class MissionTexts
    {
        public const string CompletedTerm = "mission.completed";
        public const string RewardMinutesTerm = "mission.reward_minutes";
        public const string MinutesTerm = "mission.minutes";
        public const string CountdownMinutesTerm = "mission.countdown_minutes";
        public const string CountdownHoursTerm = "mission.countdown_hours";
        public const string CountdownDaysTerm = "mission.countdown_days";

        /// <summary>"4/12".</summary>
        public static string Progress(int collected, int amount) =>
            collected.ToString(CultureInfo.InvariantCulture) + "/" + amount.ToString(CultureInfo.InvariantCulture);

        /// <summary>"+100", or "+30mins" for unlimited hearts (whose amount is minutes).</summary>
        public static string RewardAmount(MissionReward reward)
        {
            if (reward is null) return "";
            if (reward.rewardType == MissionRewardType.UnlimitedLive) return Localization.Format(RewardMinutesTerm, reward.rewardAmount);
            return "+" + reward.rewardAmount.ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>
        /// The time left in the period: minutes and seconds under an hour ("59m 30s"), hours and minutes under a day
        /// ("02h 05m"), else days and hours ("01d 02h"). Time already past shows as none left.
        /// </summary>
        public static string Countdown(TimeSpan left)
        {
            if (left < TimeSpan.Zero) left = TimeSpan.Zero;
            if (left < GameConstants.ONE_HOUR) return Localization.Format(CountdownMinutesTerm, left.Minutes, left.Seconds);
            if (left < GameConstants.ONE_DAY) return Localization.Format(CountdownHoursTerm, left.Hours, left.Minutes);
            return Localization.Format(CountdownDaysTerm, (int)left.TotalDays, left.Hours);
        }

        /// <summary>Shows the time left in the period on <paramref name="label"/> when the whole seconds left have changed
        /// since <paramref name="shownSeconds"/>, so a label refreshed every frame writes a new text once a second.</summary>
        public static void ShowPeriodLeft(Label label, ref int shownSeconds)
        {
            if (!label || !DataManager.InstanceExisted()) return;
            TimeSpan left = DataManager.Instance.MissionEndTimestamp - GameClock.Now;
            int seconds = left <= TimeSpan.Zero ? 0 : (int)Math.Min(left.TotalSeconds, int.MaxValue);
            if (seconds == shownSeconds) return;
            shownSeconds = seconds;
            ShowText(label, Countdown(TimeSpan.FromSeconds(seconds)));
        }

        /// <summary>Shows a text that is not a term on a label that may have shown one, so a language change leaves it.</summary>
        public static void ShowText(Label label, string text)
        {
            if (!label) return;
            if (label.gameObject.GetComponent<Localize>() is { } localize) localize.Term = null;
            label.text = text;
        }
    }
}
