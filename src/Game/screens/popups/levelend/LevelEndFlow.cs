using Engine;
using Mission.SceneGame;

/// <summary>Steps the level-end popups share: the level-fail report, the interstitial before a scene change, and the
/// way home.</summary>
public static class LevelEndFlow
{
    private static ILevelEndServices Services => LevelEndServices.Current;

    /// <summary>Reports the level as failed: seconds played, mission tiles still missing (gold tiles on a gold-mission
    /// level) and the gold tiles gathered (0 on other levels).</summary>
    public static void ReportLevelFail()
    {
        GameData data = DataManager.Instance.gameData;
        LevelManager levels = LevelManager.Instance;
        bool gold = levels.IsGoldMission();
        int gathered = GatheredTiles(gold);
        Services.LevelFail(data.levelIndex, levels.GetLevelDuration(), levels.MissionAmount - gathered, gold ? gathered : 0);
    }

    /// <summary>Mission tiles gathered in this level: gold tiles on a gold-mission level, the normal mission's otherwise.</summary>
    public static int GatheredTiles(bool goldMission)
    {
        if (!MissionController.InstanceExisted()) return 0;
        MissionController missions = MissionController.Instance;
        return goldMission ? missions.GoldMission.CurrentGoldAmount : missions.NormalMission.CurrentAmount;
    }

    /// <summary>
    /// When <paramref name="due"/>, shows the interstitial at <paramref name="placement"/> and then runs
    /// <paramref name="then"/> with true once it is on screen, or false when it could not be shown; when not due, runs
    /// <paramref name="then"/> with false at once.
    /// </summary>
    public static void AfterInterstitial(bool due, string placement, Action<bool> then)
    {
        if (!due)
        {
            then(false);
            return;
        }
        Services.ShowInterstitial(placement, () => then(true), () => then(false));
    }

    /// <summary>Changes to <paramref name="scene"/>; after a shown interstitial the thank-you popup opens there once it is ready.</summary>
    public static void ChangeScene(Scene scene, bool isFadeOut, bool thanks) =>
        GameManager.Instance.ChangeScene(scene, isFadeOut, thanks ? Services.OpenPopupThanks : null);

    /// <summary>Whether an interstitial is due after a loss.</summary>
    public static bool IsLoseInterstitial() => GameManager.Instance.IsLoseInterstitial();
}
