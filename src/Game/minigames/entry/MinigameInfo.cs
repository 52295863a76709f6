/// <summary>
/// What the entry rules need to know of one minigame: its scene, its names for ads and analytics, and where the
/// record keeps its plays of the day and its level.
/// </summary>
public sealed class MinigameInfo
{
    public static readonly MinigameInfo Sort = new(Scene.Sort_Minigame, FirebaseManager.SortMinigameName, "play_sort_minigame",
        d => d.minigame_sort_playTurnCount, d => d.minigame_sort_levelIndex, dm => dm.IncreasePlayTurn_SortCard());

    public static readonly MinigameInfo BlockJam = new(Scene.BlockJam_Minigame, FirebaseManager.BlockJamMinigameName, "play_catjam_minigame",
        d => d.minigame_catjam_playTurnCount, d => d.minigame_catjam_levelIndex, dm => dm.IncreasePlayTurn_CatJam());

    public Scene Scene { get; }
    /// <summary>The name the analytics events carry ("Suffle_Sort", "Cat_Jam").</summary>
    public string AnalyticsName { get; }
    /// <summary>The button name of the rewarded ad that pays a visit.</summary>
    public string AdButtonName { get; }

    private readonly Func<GameData, int> playTurnCount, levelIndex;
    private readonly Action<DataManager> increasePlayTurn;

    private MinigameInfo(Scene scene, string analyticsName, string adButtonName, Func<GameData, int> playTurnCount,
        Func<GameData, int> levelIndex, Action<DataManager> increasePlayTurn)
    {
        Scene = scene;
        AnalyticsName = analyticsName;
        AdButtonName = adButtonName;
        this.playTurnCount = playTurnCount;
        this.levelIndex = levelIndex;
        this.increasePlayTurn = increasePlayTurn;
    }

    /// <summary>Paid visits used today (0 to 2).</summary>
    public int PlayTurnCount(GameData data) => playTurnCount(data);

    /// <summary>The saved level index: 0 until the tutorial is cleared.</summary>
    public int LevelIndex(GameData data) => levelIndex(data);

    /// <summary>Paid visits left today.</summary>
    public int PlaysLeft(GameData data) => Math.Max(0, DataManager.MAX_MINIGAME_PLAY_TURN - PlayTurnCount(data));

    /// <summary>The next visit is the free first one.</summary>
    public bool IsFirstVisit(GameData data) => LevelIndex(data) <= 0;

    public void IncreasePlayTurn(DataManager data) => increasePlayTurn(data);

    public static MinigameInfo Of(Scene scene) => scene == Scene.BlockJam_Minigame ? BlockJam : scene == Scene.Sort_Minigame ? Sort : null;
}
