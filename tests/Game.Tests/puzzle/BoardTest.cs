using Engine;
using Engine.Hosting;
using Game.Tests.Flow;
using Levels;
using Tamber.Components;

namespace Game.Tests.Puzzle;

/// <summary>
/// Plays the real game scene in a headless world: the game's boot and start-up (without network or analytics),
/// a saved player record, and optionally a level list of the test's own in place of the packaged one. Taps go
/// through the host at the tiles' screen positions.
/// </summary>
public abstract class BoardTest : IDisposable
{
    /// <summary>Virtual seconds the start-up, the scene change and the spawning may take.</summary>
    protected const float LaunchSeconds = 40f;

    protected HeadlessHost host;
    protected World world => host.World;
    private string levelListFile;

    protected CoreManager Board => CoreManager.Instance;
    protected LevelManager Levels => LevelManager.Instance;
    protected GameData Record => DataManager.Instance.gameData;

    /// <summary>Starts a world at <paramref name="seed"/> on a screen of the given size (not launched yet).</summary>
    protected void NewWorld(int seed = 1, int width = 1080, int height = 1920)
    {
        host?.Dispose();
        host = new HeadlessHost(seed, width, height);
        world.Log.ConsoleLevel = LogLevel.Error;
        Prefs.SetString(TimeFetcher.TIME_URL_SETTINGS_KEY, "");
        new GameBoot().Register(world);
        FlowServices.Current = new FakeFlowServices();
        world.Scenes.sceneLoaded += scene =>
        {
            if (IsRealGameScene(scene) && levelListFile is not null) LevelManager.Instance.levelTextAssets[0] = levelListFile;
        };
    }

    /// <summary>True for the game scene itself; false for the loading screen that stands in under its name while the
    /// start-up runs (asking a board singleton then would make a stray one).</summary>
    protected static bool IsRealGameScene(LoadedScene scene) =>
        scene.name == nameof(Scene.Game) && EngineObject.FindObjectOfType<CoreManager>(true) is not null;

    /// <summary>Plays the levels of <paramref name="list"/> instead of the packaged ones.</summary>
    protected void UseLevels(params LevelData[] levels) => UseLevelText(JsonUtility.ToJson(new LevelDataWrapper { levels = levels.ToList() }));

    protected void UseLevelText(string text)
    {
        levelListFile = Path.Combine(Path.GetTempPath(), "whisker-board-tests", Guid.NewGuid().ToString("N") + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(levelListFile)!);
        File.WriteAllText(levelListFile, text);
    }

    /// <summary>Saves the player record an earlier run would have left: the level and the given extra JSON members.</summary>
    protected void SaveRecord(int levelIndex, string fields = "")
    {
        string extra = string.IsNullOrEmpty(fields) ? "" : "," + fields;
        Prefs.SetString(DataManager.SaveKey, $"{{\"isSelectCat\":false,\"levelIndex\":{levelIndex}{extra}}}");
    }

    /// <summary>Opens the game scene as a host told to start there would, and waits until the board takes taps.</summary>
    protected void LaunchGame()
    {
        world.Scenes.LoadScene(nameof(Scene.Game));
        Assert.True(host.RunUntil(() => BoardReady, LaunchSeconds), "the board did not become playable");
    }

    protected void Launch(int levelIndex, string fields = "", int seed = 1)
    {
        if (host is null) NewWorld(seed);
        SaveRecord(levelIndex, fields);
        LaunchGame();
    }

    protected bool InGame => world.ActiveScene.name == nameof(Scene.Game) && CoreManager.InstanceExisted();

    protected bool BoardReady => InGame && Board.onBoardCards.Count > 0 && !InputHandler.Instance.IsBlock;

    /// <summary>Taps a tile where the camera shows it and runs the two frames of the tap (it begins, then ends).</summary>
    protected void Tap(Card card)
    {
        host.TapWorld(card.transform.position);
        host.Step(2);
    }

    /// <summary>Taps the middle of an interface element and runs the two frames of the tap.</summary>
    protected void TapUI(Component element)
    {
        var corners = new Vector3[4];
        element.rectTransform.GetWorldCorners(corners);
        Vector2 middle = (corners[0] + corners[2]) * 0.5f;
        host.Tap(element.GetComponentInParent<Canvas>().WorldToScreenPoint(middle));
        host.Step(2);
    }

    /// <summary>Runs until every tile's move has ended.</summary>
    protected void Settle(float seconds = 1f) => host.Advance(seconds);

    /// <summary>Open tiles on the board (not covered, not chain-locked, at rest).</summary>
    protected List<Card> OpenCards() =>
        Board.onBoardCards.Where(c => !c.IsCovered && !c.IsChainLock && c.boxCollider.enabled).ToList();

    protected Card OpenOfKind(int kind) => OpenCards().First(c => c.CardId == kind);

    protected List<int> TrayKinds() => Board.onTrayCards.Select(c => c.CardId).ToList();

    /// <summary>Errors written to the log so far.</summary>
    protected List<string> Errors() => world.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();

    public void Dispose()
    {
        host?.Dispose();
        if (levelListFile is not null && File.Exists(levelListFile)) File.Delete(levelListFile);
    }
}
