/*
 * Checks how gold and normal mission periods take turns and how the current mission is looked up.
 * The switch happens in a frame, not in Start: once the stored end time is reached, the kind
 * changes, its set index moves on by one and a new end time is set. That end is the second
 * midnight after the switch. Tests therefore run a frame or call Pass before they expect a new
 * period, and the look-up tests set the record's indices directly.
 */
namespace Game.Tests.Data;

public class MissionPeriodTests
{
    [Fact]
    public void TheFirstFrameOfAFirstStartOpensAGoldPeriodToTheSecondMidnight()
    {
        using var run = new DataWorld(new DateTime(2024, 5, 1, 15, 0, 0)).Start();
        int changes = 0;
        run.Data.OnMissionChanged += () => changes++;

        run.Frame();

        Assert.Equal(1, changes);
        Assert.True(run.Record.isGoldMission);
        // The remainder keeps the expectation right for a catalogue with a single set, where index
        // 1 wraps to 0.
        Assert.Equal(1 % run.Data.goldMissionWrapperSo.sets.Length, run.Record.goldSetIndex);
        Assert.Equal(new DateTime(2024, 5, 3), run.Data.MissionEndTimestamp);
        // A second frame inside the same period must not rotate or raise the event again.
        run.Frame();
        Assert.Equal(1, changes);
    }

    [Fact]
    public void PeriodsAlternateAndEachNormalPeriodGetsNewTileKinds()
    {
        using var run = new DataWorld(new DateTime(2024, 5, 1, 15, 0, 0)).Start();
        run.Frame();
        // Progress left behind in the gold set, so that the zeros after the next gold period show
        // a real reset.
        run.Record.goldMissionIndex = 2;
        run.Record.goldMissionCollecting = run.Record.goldMissionCollected = 4;

        // Stops at 23:59:59 on May 2, where the gold period still holds; the one second that
        // follows reaches its exact end.
        run.Pass(new DateTime(2024, 5, 3, 0, 0, 0) - run.Now - TimeSpan.FromSeconds(1));
        Assert.True(run.Record.isGoldMission);
        run.Pass(TimeSpan.FromSeconds(1));

        Assert.False(run.Record.isGoldMission);
        Assert.Equal((1, 0, 0, 0), (run.Record.normalSetIndex, run.Record.normalMissionIndex, run.Record.normalMissionCollecting, run.Record.normalMissionCollected));
        Assert.Equal(run.Data.normalMissionWrapperSo.sets[1].missions.Length, run.Record.normalMissionCardIds.Distinct().Count());
        Assert.Equal(new DateTime(2024, 5, 5), run.Data.MissionEndTimestamp);

        // Midnight of May 5 is the exact end of the normal period. Gold set 1 was used before, so
        // set 2 follows.
        run.Pass(TimeSpan.FromDays(2));
        Assert.True(run.Record.isGoldMission);
        Assert.Equal((2, 0, 0, 0), (run.Record.goldSetIndex, run.Record.goldMissionIndex, run.Record.goldMissionCollecting, run.Record.goldMissionCollected));
    }

    [Fact]
    public void SetIndicesWrapAroundTheCatalogue()
    {
        using var run = new DataWorld(new DateTime(2024, 5, 1, 8, 0, 0)).Start();
        int goldSets = run.Data.goldMissionWrapperSo.sets.Length;
        // Makes the coming switch go to gold, so that the index moves on from the last set and
        // wraps to 0.
        run.Record.isGoldMission = false;
        run.Record.goldSetIndex = goldSets - 1;
        run.Frame();
        Assert.Equal(0, run.Record.goldSetIndex);
    }

    [Fact]
    public void APeriodThatEndsWhileTheGameIsClosedRotatesOnTheFirstFrameAfterTheNextStart()
    {
        using var run = new DataWorld(new DateTime(2024, 5, 1, 15, 0, 0)).Start();
        run.Frame();
        run.Restart(TimeSpan.FromDays(6));
        Assert.True(run.Record.isGoldMission);
        // Start keeps the expired period as it was stored; only the frame below rotates it.
        Assert.Equal(new DateTime(2024, 5, 3), run.Data.MissionEndTimestamp);

        run.Frame();
        Assert.False(run.Record.isGoldMission);
        // The game reopens on May 7. The period switches once, however many ends were missed, and
        // the new end counts from that day: the second midnight is May 9.
        Assert.Equal(new DateTime(2024, 5, 9), run.Data.MissionEndTimestamp);
    }

    [Fact]
    public void TooFewCommonKindsForASetLeaveItsKindsUnchosen()
    {
        using var run = new DataWorld(new DateTime(2024, 5, 1, 8, 0, 0)).Start();
        // Two kinds are too few for a set that needs a different one per mission. The start had
        // already chosen kinds, so the empty list shows that the old choice is dropped as well.
        run.Data.cardDataWrapperSo.commonIndexs = new[] { 1, 2 };
        run.Data.GenerateNormalMissionCardIds();
        Assert.Empty(run.Record.normalMissionCardIds);
        Assert.True(run.Logged("DataManager Error: Mission Amount > Common Card Amount", Engine.LogLevel.Error));
    }

    [Fact]
    public void CurrentMissionLookUpsFollowTheRecordAndAnswerNoneForACompletedSet()
    {
        using var run = new DataWorld(new DateTime(2024, 5, 1, 8, 0, 0)).Start();
        MissionDataWrapperSO normal = run.Data.normalMissionWrapperSo;
        run.Record.normalSetIndex = 1;
        run.Record.normalMissionIndex = 2;
        // Same checks identity: the look-up returns the catalogue's own object.
        Assert.Same(normal.sets[1].missions[2], run.Data.GetCurrentNormalMissionData());
        Assert.Same(normal.sets[1], run.Data.GetCurrentNormalMissionDataSet());

        // An index equal to the number of missions marks a completed set, and the look-up answers
        // null instead of throwing. The next check expects the same for a set index past the end.
        run.Record.normalMissionIndex = normal.sets[1].missions.Length;
        Assert.Null(run.Data.GetCurrentNormalMissionData());
        Assert.Null(normal.GetMissionData(normal.sets.Length, 0));

        run.Record.goldSetIndex = 2;
        // goldMissionIndex is still 0 from the first start, hence the first mission of the set.
        Assert.Same(run.Data.goldMissionWrapperSo.sets[2].missions[0], run.Data.GetCurrentGoldMissionData());
    }
}
