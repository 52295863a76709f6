using Engine;
using Engine.Hosting;

namespace Game.Tests.Data;

/// <summary>
/// A game run for the data manager with a clock the test moves: one headless world per run, all runs sharing one
/// data folder, so a restart reads what the previous run saved.
/// </summary>
internal sealed class DataWorld : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "whisker-data-tests", Guid.NewGuid().ToString("N"));
    private int seed;

    public DataWorld(DateTime start, int seed = 7)
    {
        Now = start;
        this.seed = seed;
        Open();
    }

    /// <summary>The game clock.</summary>
    public DateTime Now { get; set; }
    public HeadlessHost Host { get; private set; }
    public DataManager Data { get; private set; }
    public GameData Record => Data.gameData;
    public RecordingAnalytics Analytics { get; private set; }
    public string DataDir => dataDir;

    /// <summary>Starts a run: a fresh world whose data manager has read the packaged catalogues, not yet loaded.</summary>
    public void Open()
    {
        // Each run draws its own random numbers, as separate launches of the game do.
        Host = new HeadlessHost(seed++, dataDir: dataDir);
        Host.World.Log.ConsoleLevel = LogLevel.Error + 1;
        GameClock.Source = () => Now;
        Analytics = new RecordingAnalytics();
        DataAnalytics.Current = Analytics;
        Data = new GameObject("DataManager").AddComponent<DataManager>();
    }

    /// <summary>Starts a run and loads the record, as start-up does.</summary>
    public DataWorld Start()
    {
        Data.LoadData();
        return this;
    }

    /// <summary>Quits the app (which saves), waits <paramref name="away"/>, and starts it again.</summary>
    public void Restart(TimeSpan away)
    {
        Host.World.NotifyQuit();
        Host.Dispose();
        Now += away;
        Open();
        Start();
    }

    /// <summary>Moves the clock on by <paramref name="time"/> and runs one frame.</summary>
    public void Pass(TimeSpan time)
    {
        Now += time;
        Host.Step();
    }

    public void Frame() => Host.Step();

    public bool Logged(string text, LogLevel level = LogLevel.Info) => Host.World.Log.Contains(text, level);

    /// <summary>The record text stored on disk, read the way the next run would read it.</summary>
    public string StoredText() => new SettingsStore(Path.Combine(dataDir, SettingsStore.FileName)).GetString(DataManager.SaveKey, null);

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

/// <summary>Keeps the analytics reports as lines such as "coins spend_place=revive_coin".</summary>
internal sealed class RecordingAnalytics : IDataAnalytics
{
    public readonly List<string> Events = new();

    public void CoinChanged(string place, int amount) => Events.Add($"coins {(amount > 0 ? "earn" : "spend")}_place={place}");
    public void DiamondChanged(string place, int amount) => Events.Add($"gems {(amount > 0 ? "earn" : "spend")}_place={place}");
    public void HeartEarned(string place) => Events.Add($"heart earn_place={place}");
    public void LifelineEarned(string earnPlace, string boosterName, int level) => Events.Add($"booster earn {boosterName} at {earnPlace} level {level}");
    public void LifelineSpended(string boosterName, int level) => Events.Add($"booster spend {boosterName} level {level}");
    public void Quest_Complete_Detail(int q1, int q2, int total, int date) => Events.Add($"quest_complete_details {q1} {q2} {total} {date}");
    public void Quest_Incomplete(int total, int totalXP, List<int> states, int dayFailMission, int dayFailReal) =>
        Events.Add($"quest_incomplete {total} {totalXP} [{string.Join(",", states)}] {dayFailMission} {dayFailReal}");
    public void QuestSkip(int daySkipIngame, int daySkipReal) => Events.Add($"quest_skip {daySkipIngame} {daySkipReal}");
    public void af_session_start(string count) => Events.Add($"session_start_{count}");
}
