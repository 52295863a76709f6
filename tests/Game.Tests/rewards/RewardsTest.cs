using Engine;
using Game.Tests.Screens;

namespace Game.Tests.Rewards;

/// <summary>The home scene of the screen tests with the reward popups' templates, a clock the test moves, and the reward reports recorded.</summary>
public abstract class RewardsTest : ScreensTest
{
    internal readonly RecordingRewardServices rewards = new();
    protected DateTime now = new(2024, 5, 1, 10, 0, 0);

    protected void StartRewardsAtHome(string fields = "")
    {
        StartAtHome(fields);
        UI.popupDailyRewardTemplate = PopupDailyRewardTemplate.Template;
        UI.popupSpinTemplate = PopupSpinTemplate.Template;
        UI.popupDailyQuestTemplate = PopupDailyQuestTemplate.Template;
        UI.popupOfferCoinTemplate = PopupOfferCoinTemplate.Template;
        RewardServices.Current = rewards;
        GameClock.Source = () => now;
    }

    /// <summary>The record as the next start would read it from disk.</summary>
    protected string Stored => Prefs.GetString(DataManager.SaveKey, null);
}

internal sealed class RecordingRewardServices : IRewardServices
{
    public readonly List<string> calls = new();
    public void DailyClaim(int day, bool isX2) => calls.Add($"daily_checkin_claim day_{day} x2={isX2}");
    public void QuestComplete(int day) => calls.Add($"quest_complete {day}");
}
