/// <summary>Where the check-in track stands: the day number, the step a new day makes, today's card and week.</summary>
public static class DailyRewardTrack
{
    /// <summary>
    /// Opening the check-in on day <paramref name="today"/>: after a claimed gift, the first opening on a later day
    /// moves the track one step; every opening records the day.
    /// </summary>
    public static void Open(GameData data, int today)
    {
        if (data.dr_DaysLastOpen < today && data.dr_TodayCollected)
        {
            data.dr_TodayCollected = false;
            data.dr_DaysCollected += 1;
        }
        data.dr_DaysLastOpen = today;
    }

    /// <summary>Today's card, 0 to 6.</summary>
    public static int TodayIndex(GameData data) => Mod(data.dr_DaysCollected, WeeklyRewardData.DaysInWeek);

    /// <summary>The week shown, cycling through <paramref name="weekCount"/> weeks (0 without weeks).</summary>
    public static int WeekIndex(GameData data, int weekCount) =>
        weekCount <= 0 ? 0 : Mod(data.dr_DaysCollected / WeeklyRewardData.DaysInWeek, weekCount);

    private static int Mod(int value, int m) => ((value % m) + m) % m;
}
