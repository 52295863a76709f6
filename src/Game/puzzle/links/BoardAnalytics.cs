using System;

/// <summary>The level and tutorial reports of the board, sent on to the analytics gateway once it exists.</summary>
public static class BoardAnalytics
{
    public static void TutorialCompleted() { }
    public static void CheckpointStartLevel(int levelIndex) { }
    public static void LevelStart(int levelIndex) { }
    public static void LoadTime_Game(int levelIndex, DateTime now) { }
    public static void LevelFail(int level, int duration, int missionLeft, int goldTileAmount) { }
}
