/*
 * Checks the rules for hearts: regeneration one at a time every ten minutes, unlimited periods,
 * and the bounds of zero and five. Each test changes hearts through DataManager, moves the clock
 * with Pass while the game runs or with Restart while it is closed, and reads the record and the
 * events. A loss starts the wait only if none is running, and a full count ends it. What came due
 * while the game was closed is settled by the start itself, before a frame runs.
 */
using Engine;

namespace Game.Tests.Data;

public class HeartTests
{
    private static readonly DateTime Noon = new(2024, 5, 1, 12, 0, 0);
    private static TimeSpan Minutes(double m) => TimeSpan.FromMinutes(m);

    [Fact]
    public void ASecondLossDoesNotRestartTheWaitAndHeartsReturnEveryTenMinutes()
    {
        using var run = new DataWorld(Noon).Start();
        var amounts = new List<int>();
        run.Data.OnHeartAmountChanged += amounts.Add;

        run.Data.ChangeHeart(-1);
        Assert.True(run.Record.isHeartRegening);
        Assert.Equal(Noon + Minutes(10), run.Data.heartRegenTimestamp);

        run.Pass(Minutes(4));
        // At 12:04 a wait is already running, so this loss leaves the due time at 12:10.
        run.Data.ChangeHeart(-1);
        Assert.Equal(Noon + Minutes(10), run.Data.heartRegenTimestamp);

        // This is 9.99 minutes after the first loss. The remaining 0.6 seconds still round to 1,
        // so the heart is not given yet.
        run.Pass(Minutes(5.99));
        Assert.Equal(3, run.Record.heartAmount);
        run.Pass(Minutes(0.01));
        Assert.Equal(4, run.Record.heartAmount);
        // The next wait is counted from the time the heart was due, 12:10, which gives 12:20.
        Assert.Equal(Noon + Minutes(20), run.Data.heartRegenTimestamp);

        run.Pass(Minutes(10));
        Assert.Equal(5, run.Record.heartAmount);
        Assert.False(run.Record.isHeartRegening);
        Assert.Equal(new[] { 4, 3, 4, 5 }, amounts);
    }

    [Fact]
    public void TheCountdownTellsTheSecondsLeftEveryFrame()
    {
        using var run = new DataWorld(Noon).Start();
        var left = new List<int>();
        run.Data.OnHeartRegenTimeChanged += left.Add;
        run.Data.ChangeHeart(-1);

        // 599.6 seconds are left here and round to 600; after the next step 599.4 are left and
        // round to 599.
        run.Pass(TimeSpan.FromSeconds(0.4));
        run.Pass(TimeSpan.FromSeconds(0.2));
        Assert.Equal(new[] { 600, 599 }, left);

        // The heart comes once the seconds left round to 0.
        run.Pass(TimeSpan.FromSeconds(599.0));
        // 0.4 seconds are left and round to 0. The heart is given in that frame and the countdown
        // event is not raised with 0.
        Assert.Equal(new[] { 600, 599 }, left);
        Assert.Equal(5, run.Record.heartAmount);
    }

    /// <summary>
    /// Three hearts are left at the quit, and each full ten minutes past the due time adds one. 14
    /// minutes give 4 hearts with the next due at 20, 4 minutes give none and move the due time to
    /// 10, and three days stop at 5.
    /// </summary>
    [Theory]
    [InlineData(14, 4, true, 20)]
    [InlineData(24, 5, false, 0)]
    [InlineData(4, 3, true, 10)]
    [InlineData(60 * 24 * 3, 5, false, 0)]
    public void ARestartGivesTheHeartsThatCameDueWhileClosed(double minutesAfterDue, int hearts, bool regenerating, double nextDueAfterDue)
    {
        using var run = new DataWorld(Noon).Start();
        run.Data.ChangeHeart(-2);
        DateTime due = run.Data.heartRegenTimestamp;

        // Restart takes the length of the closure, so the wanted moment is turned into a span from
        // now.
        run.Restart(due + Minutes(minutesAfterDue) - run.Now);

        Assert.Equal(hearts, run.Record.heartAmount);
        Assert.Equal(regenerating, run.Record.isHeartRegening);
        // With full hearts there is no next due time to check, so the 0 in those rows is not used.
        if (regenerating) Assert.Equal(due + Minutes(nextDueAfterDue), run.Data.heartRegenTimestamp);
    }

    [Fact]
    public void ARecordSavedWithFullHeartsIgnoresItsOldHeartTime()
    {
        using var run = new DataWorld(Noon).Start();
        run.Data.ChangeHeart(-1);
        // The wait ends at 12:10 with five hearts. That old due time must not start a new wait or
        // add hearts five hours later.
        run.Pass(Minutes(10));
        Assert.False(run.Record.isHeartRegening);

        run.Restart(TimeSpan.FromHours(5));
        Assert.Equal(5, run.Record.heartAmount);
        Assert.False(run.Record.isHeartRegening);
    }

    [Fact]
    public void UnlimitedHeartsGrantedTwiceLastTwiceAsLongAndTellOnce()
    {
        using var run = new DataWorld(Noon).Start();
        var changes = new List<bool>();
        var amounts = new List<int>();
        run.Data.OnHeartUnlimitedChanged += changes.Add;
        run.Data.OnHeartAmountChanged += amounts.Add;

        run.Data.ChangeHeartUnlimitedTimestamp(TimeSpan.FromHours(1));
        // The second grant extends the running period from 13:00 to 14:00. The state is already
        // unlimited, so the change event is not raised again.
        run.Data.ChangeHeartUnlimitedTimestamp(TimeSpan.FromHours(1));
        Assert.Equal(Noon + TimeSpan.FromHours(2), run.Data.heartUnlimitedOverTimestamp);

        // During an unlimited period a loss is ignored, and no amount event is raised.
        run.Data.ChangeHeart(-1);
        Assert.Equal(5, run.Record.heartAmount);
        Assert.Empty(amounts);

        run.Pass(TimeSpan.FromHours(1));
        Assert.True(run.Record.isHeartUnlimited);
        // The period is over at the exact end time, 14:00, not just after it.
        run.Pass(TimeSpan.FromHours(1));
        Assert.False(run.Record.isHeartUnlimited);
        Assert.Equal(new[] { true, false }, changes);
    }

    [Fact]
    public void UnlimitedHeartsThatEndWhileClosedAreOverAtTheNextStart()
    {
        using var run = new DataWorld(Noon).Start();
        run.Data.ChangeHeartUnlimitedTimestamp(TimeSpan.FromMinutes(30));
        run.Restart(TimeSpan.FromMinutes(10));
        Assert.True(run.Record.isHeartUnlimited);
        Assert.Equal(Noon + TimeSpan.FromMinutes(30), run.Data.heartUnlimitedOverTimestamp);

        // The two closures add up to 12:35, which is past the end at 12:30.
        run.Restart(TimeSpan.FromMinutes(25));
        Assert.False(run.Record.isHeartUnlimited);
    }

    [Fact]
    public void HeartsStayBetweenZeroAndFive()
    {
        using var run = new DataWorld(Noon).Start();
        run.Data.ChangeHeart(-7);
        Assert.Equal(0, run.Record.heartAmount);
        Assert.True(run.Logged("Error: Heart amount < 0", LogLevel.Error));

        // 0 + 9 stops at 5, and the full count also ends the wait that the loss had started.
        run.Data.ChangeHeart(9, "gems");
        Assert.Equal(5, run.Record.heartAmount);
        Assert.False(run.Record.isHeartRegening);
        // The loss was made without a place, so only the gain is reported.
        Assert.Equal(new[] { "heart earn_place=gems" }, run.Analytics.Events.Where(e => e.StartsWith("heart")));
    }
}
