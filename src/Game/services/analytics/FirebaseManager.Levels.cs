/*
 * Reports level progress, checkpoints and loading times to analytics. For a measured load, the
 * caller first stores a start time with one of the SetStart methods, then calls the matching
 * LoadTime method with the current time. That method turns the difference into whole seconds and
 * sends one "gameplay_timeload" event through the private LoadTime. P and LevelText also serve the
 * other events of this class.
 */
using System.Globalization;
using Engine;

/// <summary>Level, checkpoint and load-time events. Levels are zero-based in the game and sent one-based.</summary>
public sealed partial class FirebaseManager
{
    /// <summary>Start of the measured loads of the home scene, the game scene and the cat choice.</summary>
    public DateTime startLoadHomeTime, startLoadGameTime, startSelectCatTime;

    private static EventParameter P(string name, string value) => EventParameter.Of(name, value);
    /// <summary>
    /// Int arguments such as durations widen to long and land here, so they are sent as numbers,
    /// while levels go out as text.
    /// </summary>
    private static EventParameter P(string name, long value) => EventParameter.Of(name, value);
    /// <summary>
    /// Adding 1L makes the sum a long, so even the largest int does not overflow. Level 0 gives
    /// "1", and the invariant culture keeps the digits the same on every machine.
    /// </summary>
    private static string LevelText(int level) => (level + 1L).ToString(CultureInfo.InvariantCulture);

    public void LevelStart(int level) => LogEvent("level_start", P("level", LevelText(level)));

    public void LevelComplete(int level, int duration, int goldTileAmount) =>
        LogEvent("level_complete", P("level", LevelText(level)), P("duration", duration), P("tile_gold", goldTileAmount));

    public void LevelFail(int level, int duration, int missionLeft, int goldTileAmount) =>
        LogEvent("level_fail", P("level", LevelText(level)), P("duration", duration), P("misson_left", missionLeft), P("tile_gold", goldTileAmount));

    public void CheckpointStartLevel(int level) => LogEvent("checkpoint_start_level", P("start", LevelText(level)));

    public void CheckpointEndLevel(int level) => LogEvent("checkpoint_end_level", P("end", LevelText(level)));

    public void CheckpointPreLevel(string status) => LogEvent("checkpoint_pre_level", P("status", status));

    /// <summary>
    /// Must be set before LoadTime_Home is called, which subtracts it; a later call overwrites the
    /// earlier start.
    /// </summary>
    public void SetStartLoadSceneHomeTime(DateTime now) => startLoadHomeTime = now;
    public void SetStartLoadSceneGameTime(DateTime now) => startLoadGameTime = now;
    public void SetStartSelectCatTime(DateTime now) => startSelectCatTime = now;

    /// <summary>
    /// Takes seconds already measured by the caller, so no stored start is needed.
    /// </summary>
    public void LoadTime_FirstLoad(int timeLoad) => LoadTime("first_load", timeLoad, "first_load");

    public void LoadTime_Cat(DateTime now)
    {
        // When the difference does not convert to seconds, no event is sent.
        if ((now - startSelectCatTime).TryConvertToSeconds(out int seconds)) LoadTime("cat", seconds, "cat");
    }

    public void LoadTime_Game(int level, DateTime now)
    {
        if ((now - startLoadGameTime).TryConvertToSeconds(out int seconds)) LoadTime(LevelText(level), seconds, "game");
    }

    public void LoadTime_Home(int level, DateTime now)
    {
        if ((now - startLoadHomeTime).TryConvertToSeconds(out int seconds)) LoadTime(LevelText(level), seconds, "home");
    }

    /// <summary>
    /// The level parameter holds a one-based number for game and home loads, but a fixed word for
    /// the cat choice and the first load.
    /// </summary>
    private void LoadTime(string level, int seconds, string place) =>
        LogEvent("gameplay_timeload", P("level", level), P("timeload", seconds), P("loaded_place", place));
}
