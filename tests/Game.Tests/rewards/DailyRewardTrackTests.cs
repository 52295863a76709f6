using Game.Tests.Data;

namespace Game.Tests.Rewards;

/// <summary>The check-in track under the game clock: the new-day step at start-up and the popup's own step when opened.</summary>
public class DailyRewardTrackTests
{
    private static readonly DateTime Install = new(2024, 5, 1, 10, 0, 0);

    /// <summary>What the check-in popup does to the record when it opens now.</summary>
    private static void OpenCheckIn(DataWorld run) => DailyRewardTrack.Open(run.Record, GameTime.DayNumber(run.Now));

    private static void Claim(DataWorld run) => run.Record.dr_TodayCollected = true;

    [Fact]
    public void Opening_several_times_a_day_never_moves_the_track()
    {
        using var run = new DataWorld(Install).Start();
        OpenCheckIn(run);
        Claim(run);
        for (int i = 0; i < 3; i++)
        {
            run.Pass(TimeSpan.FromHours(3));
            OpenCheckIn(run);
        }
        Assert.Equal((0, true), (run.Record.dr_DaysCollected, run.Record.dr_TodayCollected));
    }

    [Theory]
    [InlineData(true, 5)]   // claimed on day N, next start on N + 5: one step
    [InlineData(false, 1)]  // day N left unclaimed: its gift is skipped, one step
    public void A_new_day_moves_the_track_one_step_however_long_the_player_was_away(bool claimed, int daysAway)
    {
        using var run = new DataWorld(Install).Start();
        OpenCheckIn(run);
        if (claimed) Claim(run);
        run.Restart(TimeSpan.FromDays(daysAway));
        OpenCheckIn(run);
        Assert.Equal((1, false), (run.Record.dr_DaysCollected, run.Record.dr_TodayCollected));
        Assert.Equal(1, DailyRewardTrack.TodayIndex(run.Record));
    }

    [Fact]
    public void Across_midnight_the_popup_moves_the_track_and_a_restart_that_day_does_not_give_a_second_gift()
    {
        using var run = new DataWorld(new DateTime(2024, 5, 1, 23, 50, 0)).Start();
        OpenCheckIn(run);
        Claim(run);
        run.Pass(TimeSpan.FromMinutes(20));
        OpenCheckIn(run);
        Assert.Equal((1, false), (run.Record.dr_DaysCollected, run.Record.dr_TodayCollected));
        Claim(run);

        run.Restart(TimeSpan.FromMinutes(5));
        Assert.Equal((1, true), (run.Record.dr_DaysCollected, run.Record.dr_TodayCollected));
    }

    [Theory]
    [InlineData(6, 3, 6, 0)]
    [InlineData(7, 3, 0, 1)]   // the eighth claimed day starts week 2
    [InlineData(7, 1, 0, 0)]   // with a single week it starts week 1 again
    [InlineData(21, 3, 0, 0)]  // after the last week the first comes back
    [InlineData(9, 0, 2, 0)]   // no weeks at all
    public void The_day_and_week_follow_the_claimed_days(int daysCollected, int weeks, int day, int week)
    {
        var data = new GameData { dr_DaysCollected = daysCollected };
        Assert.Equal((day, week), (DailyRewardTrack.TodayIndex(data), DailyRewardTrack.WeekIndex(data, weeks)));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 0)]
    [InlineData(300, 0)]
    [InlineData(301, 1)]
    [InlineData(500, 1)]
    [InlineData(501, 2)]
    [InlineData(1000, 2)]
    [InlineData(1001, 3)]
    public void Coin_gifts_take_the_tier_of_their_amount(int amount, int tier)
    {
        Assert.Equal(tier, DailyRewardTypeUI.CoinTier(amount));
        Assert.Equal(new[] { 13.333333f, 20f, 26.666666f, 33.333332f }[tier], DailyRewardTypeUI.CoinRates[tier]);
    }
}
