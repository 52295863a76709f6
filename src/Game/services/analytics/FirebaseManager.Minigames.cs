/*
 * Turns minigame actions into "user_activities" events: each public method joins a prefix to the
 * caller's minigame name, so "play_" with "Cat_Jam" gives "play_Cat_Jam", and the private overload
 * adds level and time before LogEvent, which drops the event outside release builds.
 */
using System.Globalization;
using Engine;

/// <summary>The minigame activity events.</summary>
public sealed partial class FirebaseManager
{
    public const string SortMinigameName = "Suffle_Sort";
    public const string BlockJamMinigameName = "Cat_Jam";

    public void UserActivity_FirstPlayMinigame(string name) => UserActivity("first_play_" + name, SecondsSinceMinigameTimestamp());
    public void UserActivity_PlayMinigame(string name) => UserActivity("play_" + name, SecondsSinceMinigameTimestamp());
    public void UserActivity_AdsPlayMinigame(string name) => UserActivity("ads_play_" + name, SecondsSinceMinigameTimestamp());
    public void UserActivity_QuitMinigame(string name) => UserActivity("quit_" + name, SecondsSinceMinigameTimestamp());
    /// <summary>
    /// Sends a fixed 0 for the time, so the minigame timestamp is not read here.
    /// </summary>
    public void UserActivity_OutMinigame(string name) => UserActivity("out_" + name, 0);

    /// <summary>"level" is the saved level index itself, not one-based.</summary>
    private void UserActivity(string activity, long seconds)
    {
        // Without a data manager or player record the level falls back to 0, which reads the same
        // as a saved index of 0.
        int levelIndex = DataManager.InstanceExisted() && DataManager.Instance.gameData is { } data ? data.levelIndex : 0;
        LogEvent("user_activities", P("activity", activity), P("level", levelIndex.ToString(CultureInfo.InvariantCulture)), P("timeload", seconds));
    }

    /// <summary>Whole seconds (the fraction cut off) since the minigame was entered or left.</summary>
    private static long SecondsSinceMinigameTimestamp()
    {
        if (!GameManager.InstanceExisted()) return 0;
        // The cast cuts toward zero: 59.9 seconds gives 59.
        return (long)(GameClock.Now - GameManager.Instance.MinigameTimestamp).TotalSeconds;
    }
}
