using Engine;
using Engine.Hosting;
using Game.Tests.Flow;
using Tamber.Components;

namespace Game.Tests.Minigames.BlockJam;

/// <summary>
/// Plays the real block jam scene in a headless world on a level list of the test's own: the game's boot and
/// start-up, a saved record with the block jam's level, and taps where the camera shows the blocks.
/// </summary>
public abstract class BlockJamTest : IDisposable
{
    protected const float LaunchSeconds = 40f;
    /// <summary>A tutorial in front of the test's levels: one triple in the exit row.</summary>
    protected const string Tutorial = "level 0 \"T\"\nwidth 5\n.....\na.a.a\nend\n";

    protected HeadlessHost host;
    protected World world => host.World;

    protected BlockJam_LevelController Controller => BlockJam_LevelController.Instance;
    protected BlockJam_MinigameManager Manager => BlockJam_MinigameManager.Instance;
    protected BlockQueue Queue => Manager.blockQueue;
    protected RemoveQueue Side => Manager.removeQueue;
    protected GameData Record => DataManager.Instance.gameData;

    /// <summary>Starts the scene on <paramref name="levels"/> (whole level texts) with the saved block jam level.</summary>
    protected void Launch(string levels, int savedIndex, string fields = "", int seed = 1)
    {
        host?.Dispose();
        host = new HeadlessHost(seed, 1080, 1920);
        world.Log.ConsoleLevel = LogLevel.Error;
        Prefs.SetString(TimeFetcher.TIME_URL_SETTINGS_KEY, "");
        new GameBoot().Register(world);
        FlowServices.Current = new FakeFlowServices();
        BlockJamLevelTemplates.LevelTextOverride = levels;
        string extra = string.IsNullOrEmpty(fields) ? "" : "," + fields;
        Prefs.SetString(DataManager.SaveKey, $"{{\"isSelectCat\":false,\"levelIndex\":3,\"minigame_catjam_levelIndex\":{savedIndex}{extra}}}");
        world.Scenes.LoadScene(nameof(Scene.BlockJam_Minigame));
        Assert.True(host.RunUntil(() => Ready, LaunchSeconds), "the block jam did not become playable");
    }

    /// <summary>A level zone five columns wide from rows given top first; cell x of the zone is grid column x + 2.</summary>
    protected static string Level(string name, string rows, string spawners = "") =>
        $"level 1 \"{name}\"\nwidth 5\n{rows.Replace(' ', '\n')}\n{(spawners.Length > 0 ? "spawners " + spawners + "\n" : "")}end\n";

    protected bool Ready => world.ActiveScene.name == nameof(Scene.BlockJam_Minigame) && BlockJam_LevelController.InstanceExisted()
        && Controller.CurrentLevel && Controller.CurrentLevel.KindsReady && !GameManager.Instance.transitionObj.ActiveSelf;

    /// <summary>The block standing on grid cell (x, y), or none.</summary>
    protected Block BlockAt(int x, int y) =>
        Manager.BlockList.FirstOrDefault(b => b && b.IsOnGround && b.GetCoordination() == new Vector2Int(x, y));

    protected void Tap(Block block)
    {
        host.TapWorld(block.tf.position + new Vector3(0f, 0.45f * block.tf.localScale.x, 0f));
        host.Step(2);
    }

    protected void TapAt(int x, int y)
    {
        Block block = BlockAt(x, y);
        Assert.True(block, $"no block on ({x}, {y})");
        Tap(block);
    }

    /// <summary>Runs until walks, hops and matches have ended.</summary>
    protected void Settle(float seconds = 2.5f) => host.Advance(seconds);

    protected string QueueKinds() => new(Queue.BlockList.Select(b => (char)('a' + (int)b.BlockType)).ToArray());

    public void Dispose() => host?.Dispose();
}
