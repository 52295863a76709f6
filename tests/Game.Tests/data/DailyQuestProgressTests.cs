/*
 * Checks how reported progress reaches the daily quests: which quest takes it, when it completes,
 * and what the progress popup is told. Each test starts a DataWorld with a fresh record, sends
 * progress through CheckExecutingQuest, and compares the quest, the state list and the captured
 * popup lines. The state list runs parallel to the quest list, so a quest's position in one is its
 * position in the other.
 */
namespace Game.Tests.Data;

public class DailyQuestProgressTests
{
    private static readonly DateTime Noon = new(2024, 5, 1, 12, 0, 0);

    /// <summary>
    /// Replaces the popup callback with one that records lines such as "Login 0-&gt;1/1". The
    /// caller must dispose the returned run, which deletes its data folder.
    /// </summary>
    private static (DataWorld run, List<string> toasts) Started()
    {
        var run = new DataWorld(Noon).Start();
        var toasts = new List<string>();
        run.Data.questProgressPopup = (from, to, target, quest) => toasts.Add($"{quest.questType} {from}->{to}/{target}");
        return (run, toasts);
    }

    [Fact]
    public void ProgressIsShownThenCountedAndCompletesAtTheTarget()
    {
        var (run, toasts) = Started();
        using var _ = run;
        int index = run.Record.daily_quest_list.FindIndex(q => q.questType == DailyQuestType.Win_Normal_Level);
        QuestData quest = run.Record.daily_quest_list[index];
        int target = quest.quest_first_parameter;

        // Stops one short of the target, so the next call is the one that completes the quest.
        for (int i = 0; i < target - 1; i++) run.Data.CheckExecutingQuest(DailyQuestType.Win_Normal_Level, 0, 1);
        Assert.False(quest.isCompleted);
        Assert.Empty(run.Record.daily_quest_state);

        run.Data.CheckExecutingQuest(DailyQuestType.Win_Normal_Level, 0, 1);
        Assert.True(quest.isCompleted);
        // The state list stays empty until the first completion, then gets one entry per quest;
        // the sum of 1 below shows that only this quest is marked.
        Assert.Equal(8, run.Record.daily_quest_state.Count);
        Assert.Equal(1, run.Record.daily_quest_state[index]);
        Assert.Equal(1, run.Record.daily_quest_state.Sum());
        Assert.Equal($"Win_Normal_Level {target - 1}->{target}/{target}", toasts.Last());

        // A completed quest takes no more progress.
        run.Data.CheckExecutingQuest(DailyQuestType.Win_Normal_Level, 0, 1);
        Assert.Equal(target, quest.completed_value);
        // One popup per counted step; the call after completion adds none.
        Assert.Equal(target, toasts.Count);
    }

    [Fact]
    public void ALargeIncreaseCompletesOnceAndShowsProgressBeyondTheTarget()
    {
        var (run, toasts) = Started();
        using var _ = run;
        QuestData quest = run.Record.daily_quest_list.Single(q => q.questType == DailyQuestType.Collect_Tile);
        int kind = quest.quest_second_parameter, target = quest.quest_first_parameter;

        run.Data.CheckExecutingQuest(DailyQuestType.Collect_Tile, kind, target + 6);
        Assert.True(quest.isCompleted);
        // The popup shows the full amount and is not cut to the target: a target of 30 would read
        // 0->36/30.
        Assert.Equal($"Collect_Tile 0->{target + 6}/{target}", toasts.Single());
    }

    [Fact]
    public void TileProgressCountsOnlyTheQuestsOwnKind()
    {
        var (run, toasts) = Started();
        using var _ = run;
        QuestData quest = run.Record.daily_quest_list.Single(q => q.questType == DailyQuestType.Collect_Tile);
        // Any common card other than the quest's own will do, since the qualifier must match for
        // progress to count.
        int other = run.Data.CommonCardIds.First(k => k != quest.quest_second_parameter);

        run.Data.CheckExecutingQuest(DailyQuestType.Collect_Tile, other, 3);
        Assert.Equal(0, quest.completed_value);
        Assert.Empty(toasts);

        run.Data.CheckExecutingQuest(DailyQuestType.Collect_Tile, quest.quest_second_parameter, 3);
        Assert.Equal(3, quest.completed_value);
    }

    [Fact]
    public void QuestsOfTheSameKindAreServedOneAfterAnother()
    {
        var (run, _) = Started();
        using var __ = run;
        // Adds a second Login quest at the end, so both match the same report and only their order
        // decides.
        run.Record.daily_quest_list.Add(new QuestData(DailyQuestType.Login, new[] { 2 }, 0, 0, 0, 5, false, true));
        QuestData first = run.Record.daily_quest_list.First(q => q.questType == DailyQuestType.Login);
        QuestData second = run.Record.daily_quest_list.Last();

        run.Data.CheckExecutingQuest(DailyQuestType.Login, 0, 1);
        // The first call completes the earlier quest, so this one passes over it and brings the
        // added quest to 1.
        run.Data.CheckExecutingQuest(DailyQuestType.Login, 0, 1);

        Assert.True(first.isCompleted);
        Assert.Equal(1, second.completed_value);
        Assert.Equal(1, run.Record.daily_quest_state[run.Record.daily_quest_list.IndexOf(first)]);
    }

    [Fact]
    public void TheMinigameQuestsAreToldApartByTheirQualifier()
    {
        var (run, _) = Started();
        using var __ = run;
        run.Data.CheckExecutingQuest(DailyQuestType.Play_Minigame, 2, 1);
        var minigames = run.Record.daily_quest_list.Where(q => q.questType == DailyQuestType.Play_Minigame).ToArray();
        // The list holds qualifiers 1 and 2 in that order, so a report for 2 leaves the first at 0
        // and moves the second to 1.
        Assert.Equal(new[] { 0, 1 }, minigames.Select(q => q.completed_value));
    }
}
