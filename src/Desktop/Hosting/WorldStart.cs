using System.Reflection;
using System.Runtime.ExceptionServices;
using Engine;
using Engine.Hosting;
using Debug = Engine.Debug;

namespace Desktop.Hosting;

/// <summary>
/// Makes the run's world and builds its first scene, on a thread of its own while the window and the graphics
/// device open (neither is touched): the world with its folders and log, the game's assembly and boot (whose
/// <see cref="IGameBoot.Prepare"/> head start runs on a worker beside it), the scenes registered and the first
/// one loaded. The host then takes the world onto its own thread and gives it the window's size, input and
/// text measurer before the first step.
/// </summary>
internal sealed class WorldStart
{
    private readonly DesktopOptions options;
    private readonly Thread thread;
    private World world;
    private bool loaded;
    private ExceptionDispatchInfo failure;

    private WorldStart(DesktopOptions options, bool onItsOwnThread)
    {
        this.options = options;
        if (!onItsOwnThread) return;
        thread = new Thread(Run) { IsBackground = true, Name = "World start" };
        thread.Start();
    }

    /// <summary>Starts at once on a thread of its own.</summary>
    public static WorldStart Ahead(DesktopOptions options) => new(options, onItsOwnThread: true);

    /// <summary>Runs on the thread that takes it.</summary>
    public static WorldStart WhenTaken(DesktopOptions options) => new(options, onItsOwnThread: false);

    /// <summary>The world, current on the calling thread, once its first scene is built (waiting for that); false
    /// in <paramref name="firstSceneLoaded"/> when no first scene could be loaded.</summary>
    public World Take(out bool firstSceneLoaded)
    {
        if (thread is null) Run();
        else thread.Join();
        failure?.Throw();
        world.MakeCurrent();
        firstSceneLoaded = loaded;
        return world;
    }

    private void Run()
    {
        try
        {
            string data = options.DataFolder;
            Directory.CreateDirectory(data);
            world = new World(options.seed ?? Environment.TickCount);
            world.App.persistentDataPath = data;
            world.App.assetsPath = AssetLocator.FindAssetsFolder();
            world.App.targetFrameRate = 60;
            // The window's size until the host gives the real one.
            world.App.screenWidth = options.width;
            world.App.screenHeight = options.height;
            DesktopReachability.Install(world);
            world.Log.SetFile(Path.Combine(data, "logs", "game.log"));
            Debug.Log($"Whisker Tiles starting; data folder {data}, assets {world.App.assetsPath}.");
            LaunchOptions.Current = new LaunchOptions { scene = options.scene, level = options.level, seed = options.seed, args = options.args };
            string first = RegisterScenes();
            loaded = first is not null && world.Scenes.LoadScene(first) is not null;
        }
        catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
    }

    /// <summary>Registers the built-in scenes and the game's; answers the scene to load first.</summary>
    private string RegisterScenes()
    {
        world.Scenes.Register(Demo.DemoScene.Name, Demo.DemoScene.Build);
        if (options.benchDraw)
        {
            world.Scenes.Register(Bench.DrawBenchScene.Name, Bench.DrawBenchScene.Build);
            return Bench.DrawBenchScene.Name;
        }
        IGameBoot game = FindGameBoot();
        if (game is not null)
        {
            string assets = world.App.assetsPath;
            // Only a head start: what fails in it is done again, and reported, when the game first needs it.
            Task.Run(() => { try { game.Prepare(assets); } catch (Exception) { } });
            try { game.Register(world); }
            catch (Exception e) { Debug.LogException(e); }
        }
        string first = options.scene ?? game?.FirstScene ?? Demo.DemoScene.Name;
        if (!world.Scenes.Has(first))
        {
            Debug.LogError($"Scene '{first}' is not registered.");
            return null;
        }
        return first;
    }

    private static IGameBoot FindGameBoot()
    {
        try { return Engine.Hosting.GameBoot.Find(Assembly.Load("Game")); }
        catch (Exception e) when (e is FileNotFoundException or BadImageFormatException or FileLoadException)
        {
            Debug.LogWarning($"The game's assembly could not be loaded ({e.Message}); only the built-in scenes are there.");
            return null;
        }
    }
}
