/*
 * Checks what opening a saved game on the same or a later calendar day does to the player record.
 * A test starts a DataWorld at a fixed clock, writes values into run.Record, moves the clock with
 * Restart and reads the record and the analytics events back. The record is fetched through run
 * again after a restart, because it is loaded there. One test calls SaveData and LoadData itself
 * to stay inside one run.
 */
namespace Game.Tests.Data;

public class NewDayTests
{
    private static readonly DateTime Install = new(2024, 5, 1, 10, 0, 0);

    [Fact]
    public void SeveralDaysAwayCountAsOneNewDay()
    {
        using var run = new DataWorld(Install).Start();
        GameData r = run.Record;
        r.spinFreeAmount = 0;
        r.spinAdsAmount = 1;
        r.heartRefillWatchAds = r.heartRefillUseDiamond = r.offerCoinAmount = 0;
        r.dr_TodayCollected = true;
        r.dr_DaysCollected = 4;
        r.daily_XP_value = 55;
        r.daily_chest_state.AddRange(new[] { 2, 1 });
        r.daily_quest_list[0].completed_value = 1;
        r.daily_quest_list[0].isCompleted = true;

        run.Restart(TimeSpan.FromDays(5));
        r = run.Record;

        // Five days pass, from 1 to 6 May, yet daysPlayed goes up by one, to 2, and
        // dr_DaysCollected by one, from 4 to 5. Only totalDays follows the calendar here.
        Assert.Equal((2, 5, 5), (r.daysPlayed, r.totalDays, r.dr_DaysCollected));
        Assert.Equal((1, 3, 3, 3, 3), (r.spinFreeAmount, r.spinAdsAmount, r.heartRefillWatchAds, r.heartRefillUseDiamond, r.offerCoinAmount));
        Assert.False(r.dr_TodayCollected);
        Assert.Equal(0, r.daily_XP_value);
        Assert.Empty(r.daily_chest_state);
        Assert.Empty(r.daily_quest_state);
        Assert.Equal(0f, r.totalPlayTimeInDay);
        Assert.All(r.daily_quest_list, q => Assert.Equal(0, q.completed_value));
        Assert.Equal(GameTime.DayNumber(run.Now), r.daysLastOpen);
    }

    [Fact]
    public void AnotherStartOnTheSameDayKeepsTheDayButCountsASession()
    {
        using var run = new DataWorld(Install).Start();
        run.Record.daily_XP_value = 30;
        run.Record.spinFreeAmount = 0;
        // 13.9 hours after 10:00 is 23:54 and the extra minute makes 23:55, so both restarts stay
        // on 1 May.
        run.Restart(TimeSpan.FromHours(13.9));
        run.Restart(TimeSpan.FromMinutes(1));

        Assert.Equal((30, 0, 1, 2), (run.Record.daily_XP_value, run.Record.spinFreeAmount, run.Record.daysPlayed, run.Record.totalSession));
        Assert.Contains("session_start_2", run.Analytics.Events);
    }

    [Fact]
    public void TheDayChangesAtMidnightOfTheGameClock()
    {
        using var run = new DataWorld(new DateTime(2024, 5, 1, 23, 59, 0)).Start();
        // Stops at 23:59:59, still 1 May; the next second is 00:00:00 on 2 May. One minute is
        // enough, so the date decides and not 24 elapsed hours.
        run.Restart(TimeSpan.FromSeconds(59));
        Assert.Equal(1, run.Record.daysPlayed);
        run.Restart(TimeSpan.FromSeconds(1));
        Assert.Equal(2, run.Record.daysPlayed);
    }

    [Fact]
    public void EachNewDayGivesChestsTwoAndThreeBoostersThatFollowEachOther()
    {
        using var run = new DataWorld(Install).Start();
        var seen = new HashSet<DailyQuestRewardType>();
        for (int day = 0; day < 12; day++)
        {
            run.Restart(TimeSpan.FromDays(1));
            var rewards = run.Data.DailyQuestReward_SO.rewardList;
            DailyQuestRewardType first = rewards[2].rewardType, second = rewards[3].rewardType;
            Assert.InRange((int)first, 3, 5);
            // The fourth reward is the booster after the third, with Shuffle wrapping round to
            // Remove.
            Assert.Equal(first == DailyQuestRewardType.Shuffle ? DailyQuestRewardType.Remove : first + 1, second);
            seen.Add(first);
        }
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void ACompletedQuestAsksForTheNextRungOnTheNextDayOfTheSameRun()
    {
        using var run = new DataWorld(Install).Start();
        QuestData template = run.Data.DailyQuest_SO.FirstSet[1];
        Assert.Equal(DailyQuestType.Play_Normal_Level, template.questType);
        int[] ladder = template.quest_first_param_list;

        // Progress equal to the first rung completes the quest, and that moves the template on to
        // index 1.
        run.Data.CheckExecutingQuest(DailyQuestType.Play_Normal_Level, 0, ladder[0]);
        Assert.Equal(1, template.quest_first_param_index);

        run.Data.SaveData();
        run.Now += TimeSpan.FromDays(1);
        // Loading on the same DataManager keeps the template with its raised index, so the new
        // day's quest asks for ladder[1]. A Restart here would lose it.
        run.Data.LoadData();
        Assert.Equal(ladder[1], run.Record.daily_quest_list[1].quest_first_parameter);

        // The rung lives in memory only: a new run starts from the packaged one.
        run.Restart(TimeSpan.FromDays(1));
        Assert.Equal(ladder[0], run.Record.daily_quest_list[1].quest_first_parameter);
    }

    [Fact]
    public void ThePreviousDayIsReportedBeforeItsValuesAreCleared()
    {
        using var run = new DataWorld(Install).Start();
        run.Record.daily_XP_value = 40;
        run.Record.daily_quest_state.AddRange(new[] { 2, 2, 1, 0, 0, 0, 2, 0 });
        run.Record.daysDoneQuest = 3;
        run.Restart(new DateTime(2024, 5, 2, 9, 0, 0) - run.Now);

        // Five of the eight states are not 2, which gives the leading 5; 40 is the XP, and 4 is
        // one more than daysDoneQuest. The old values stand beside the new day's date.
        Assert.Contains("quest_incomplete 5 40 [2,2,1,0,0,0,2,0] 4 20240502", run.Analytics.Events);
        Assert.True(run.Logged("CurrentDate: 20240502"));
    }

    /// <summary>
    /// quest_complete_details names the first two states that are not 2, then their count: indexes
    /// 1 and 4 with 2 in the first case, -1 and -1 with 0 when none is left. With 9 points
    /// quest_skip needs more than 60 seconds of play, so 61 reports and 60 does not.
    /// </summary>
    [Theory]
    [InlineData(120, new[] { 2, 0, 2, 2, 1, 2, 2, 2 }, 0f, "quest_complete_details 1 4 2 20240502")]
    [InlineData(100, new[] { 2, 2, 2, 2, 2, 2, 2, 2 }, 0f, "quest_complete_details -1 -1 0 20240502")]
    [InlineData(9, new int[0], 61f, "quest_skip 1 20240502")]
    [InlineData(9, new int[0], 60f, null)]
    [InlineData(0, new int[0], 10f, null)]
    public void ThePreviousDayReportDependsOnItsPoints(int xp, int[] states, float playSeconds, string expected)
    {
        using var run = new DataWorld(Install).Start();
        run.Record.daily_XP_value = xp;
        run.Record.daily_quest_state.AddRange(states);
        run.Record.totalPlayTimeInDay = playSeconds;
        run.Restart(new DateTime(2024, 5, 2, 9, 0, 0) - run.Now);

        var reports = run.Analytics.Events.Where(e => e.StartsWith("quest")).ToArray();
        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, reports);
    }

    [Fact]
    public void PlayTimeAddsUpFrameByFrame()
    {
        using var run = new DataWorld(Install).Start();
        // 120 steps come to about two seconds; the range leaves room for float rounding in the
        // sum.
        run.Host.Step(120);
        Assert.InRange(run.Record.totalPlayTimeInDay, 1.99f, 2.01f);
    }
}
