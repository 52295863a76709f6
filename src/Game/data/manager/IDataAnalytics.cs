using System.Collections.Generic;
using Engine;

/// <summary>The analytics and attribution reports the data manager sends.</summary>
public interface IDataAnalytics
{
    void CoinChanged(string place, int amount);
    void DiamondChanged(string place, int amount);
    void HeartEarned(string place);
    /// <summary>A booster earned at <paramref name="earnPlace"/>; <paramref name="level"/> is the zero-based level index.</summary>
    void LifelineEarned(string earnPlace, string boosterName, int level);
    /// <summary>A booster spent; <paramref name="level"/> is the zero-based level index.</summary>
    void LifelineSpended(string boosterName, int level);
    /// <summary>Yesterday's quests were done; <paramref name="q1"/>, <paramref name="q2"/> are the first open positions or -1.</summary>
    void Quest_Complete_Detail(int q1, int q2, int total, int date);
    void Quest_Incomplete(int total, int totalXP, List<int> states, int dayFailMission, int dayFailReal);
    void QuestSkip(int daySkipIngame, int daySkipReal);
    /// <summary>The attribution event of a session start.</summary>
    void af_session_start(string count);
}

/// <summary>Sends nothing: the reports before an analytics back end is installed.</summary>
public sealed class NoDataAnalytics : IDataAnalytics
{
    public void CoinChanged(string place, int amount) { }
    public void DiamondChanged(string place, int amount) { }
    public void HeartEarned(string place) { }
    public void LifelineEarned(string earnPlace, string boosterName, int level) { }
    public void LifelineSpended(string boosterName, int level) { }
    public void Quest_Complete_Detail(int q1, int q2, int total, int date) { }
    public void Quest_Incomplete(int total, int totalXP, List<int> states, int dayFailMission, int dayFailReal) { }
    public void QuestSkip(int daySkipIngame, int daySkipReal) { }
    public void af_session_start(string count) { }
}

/// <summary>The analytics back end of the current world's data manager; <see cref="NoDataAnalytics"/> until one is set.</summary>
public static class DataAnalytics
{
    private sealed class Holder { public IDataAnalytics sink = new NoDataAnalytics(); }

    private static readonly WorldLocal<Holder> holder = new(() => new Holder());

    public static IDataAnalytics Current
    {
        get => holder.Value.sink;
        set => holder.Value.sink = value ?? new NoDataAnalytics();
    }
}
