using Engine;

/// <summary>
/// Getting into a minigame from the home screen. The first visit is free; every later one costs a rewarded ad and
/// one of the day's two play chances. The chance is spent when the minigame scene is entered
/// (<see cref="OnMinigameEntered"/>), not when the ad completes, so a scene change that never arrives, or a game
/// closed in between, costs no chance.
/// </summary>
public static class MinigameEntry
{
    public const string AdPlacement = "menugame";

    /// <summary>The entry button of <paramref name="minigame"/> was pressed (its click and event already sent).</summary>
    public static void Enter(MinigameInfo minigame)
    {
        if (!DataManager.InstanceExisted() || !GameManager.InstanceExisted()) return;
        GameData data = DataManager.Instance.gameData;
        GameManager game = GameManager.Instance;
        if (minigame.PlayTurnCount(data) > 1)
        {
            if (UIManager.InstanceExisted()) UIManager.Instance.OpenPopupNotEnoughPlayChance();
            return;
        }
        if (minigame.IsFirstVisit(data))
        {
            game.OpenMinigameByAds = false;
            game.paidMinigameVisit = null;
            game.ChangeScene(minigame.Scene);
            game.MinigameTimestamp = GameClock.Now;
            return;
        }
        game.MinigameTimestamp = GameClock.Now;
        ScreenServices.Current.ShowRewardedAd(AdPlacement, minigame.AdButtonName, () => OnAdCompleted(minigame), null);
    }

    private static void OnAdCompleted(MinigameInfo minigame)
    {
        if (!GameManager.InstanceExisted()) return;
        GameManager game = GameManager.Instance;
        game.OpenMinigameByAds = true;
        game.paidMinigameVisit = minigame.Scene;
        FirebaseManager.Instance?.UserActivity_AdsPlayMinigame(minigame.AnalyticsName);
        if (minigame == MinigameInfo.Sort) game.MinigameTimestamp = GameClock.Now;
        game.ChangeScene(minigame.Scene);
    }

    /// <summary>
    /// A minigame scene calls this when it starts: a visit paid by an ad spends its play chance now, and the record is
    /// saved. A free visit, or a scene opened some other way, spends nothing.
    /// </summary>
    public static void OnMinigameEntered(Scene scene)
    {
        if (!GameManager.InstanceExisted() || !DataManager.InstanceExisted()) return;
        GameManager game = GameManager.Instance;
        if (game.paidMinigameVisit != scene) return;
        game.paidMinigameVisit = null;
        MinigameInfo.Of(scene)?.IncreasePlayTurn(DataManager.Instance);
    }
}
