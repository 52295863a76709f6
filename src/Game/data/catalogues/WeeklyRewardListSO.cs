using System;
using System.Collections.Generic;

/// <summary>What a check-in gift is.</summary>
public enum DailyRewardType { Coin = 0, Diamond = 1, Remove = 2, Undo = 3, Shuffle = 4 }

/// <summary>One gift of a check-in day.</summary>
[Serializable]
public class DailyReward
{
    public int amount;
    public DailyRewardType rewardType;
}

/// <summary>The gifts of one check-in day (1, 2, 4 or 5 of them).</summary>
[Serializable]
public class DailyRewardData
{
    public int dayIndex;
    public List<DailyReward> dailyList = new();

    public DailyRewardData() { }
    public DailyRewardData(int dayIndex) { this.dayIndex = dayIndex; }
}

/// <summary>One week of the check-in track: always seven days.</summary>
[Serializable]
public class WeeklyRewardData
{
    public const int DaysInWeek = 7;

    public DailyRewardData[] dayArray = MakeWeek();

    private static DailyRewardData[] MakeWeek()
    {
        var days = new DailyRewardData[DaysInWeek];
        for (int i = 0; i < DaysInWeek; i++) days[i] = new DailyRewardData(i);
        return days;
    }
}

/// <summary>The weeks of the daily check-in track, cycled in order.</summary>
[Serializable]
public class WeeklyRewardListSO
{
    public List<WeeklyRewardData> weeklyList = new();

    public int GetWeekAmount() => weeklyList.Count;

    /// <summary>
    /// The catalogue with every week made exactly seven days long, days numbered 0 to 6 in order: missing days are
    /// added empty and extra ones dropped, with an error naming the week.
    /// </summary>
    public static WeeklyRewardListSO Checked(WeeklyRewardListSO catalogue)
    {
        if (catalogue is null) return null;
        for (int w = 0; w < catalogue.weeklyList.Count; w++)
        {
            WeeklyRewardData week = catalogue.weeklyList[w] ??= new WeeklyRewardData();
            DailyRewardData[] days = week.dayArray ?? Array.Empty<DailyRewardData>();
            if (days.Length != WeeklyRewardData.DaysInWeek)
                Engine.Debug.LogError($"Weekly reward week {w} has {days.Length} days instead of {WeeklyRewardData.DaysInWeek}");
            var fixedDays = new DailyRewardData[WeeklyRewardData.DaysInWeek];
            for (int d = 0; d < fixedDays.Length; d++)
            {
                fixedDays[d] = d < days.Length && days[d] is not null ? days[d] : new DailyRewardData();
                fixedDays[d].dayIndex = d;
                fixedDays[d].dailyList ??= new List<DailyReward>();
            }
            week.dayArray = fixedDays;
        }
        return catalogue;
    }
}
