using Engine;
using Engine.Hosting;
using Tamber.Components;
using static Bench.Timing;

namespace Bench;

/// <summary>
/// The whole frame of each real scene, with its real services: in the headless host, the world step plus the
/// draw-list build, timed and weighed one frame at a time over 40 s of frames after the scene has settled (a
/// window that holds a banner refresh, every 30 s); then the desktop program under the virtual display in the
/// same scene (10 s of it after start-up), for its frames a second, CPU use, draw calls and memory.
/// </summary>
internal static class SceneBench
{
    private const int SettleFrames = 60, MeasuredFrames = 2400;
    /// <summary>The desktop run's figures count over its second half: the loading screen alone, or the scene once start-up brought it in.</summary>
    private const string LoadingSeconds = "4", SceneSeconds = "20";

    public static void Report(IReadOnlyList<SceneEntry> entries)
    {
        foreach (SceneEntry entry in entries)
        {
            Console.WriteLine($"scene {entry.Label}:");
            Headless(entry);
            Desktop(entry);
        }
    }

    private static void Headless(SceneEntry entry)
    {
        using var host = new HeadlessHost(seed: 1);
        World world = host.World;
        if (!Open(host, entry)) return;
        bool loading = entry.Scene == nameof(Scene.Loading);

        var list = new DrawList();
        var collector = new FrameCollector();
        // The game's host has collected every frame since its start: the bench's own list and collector are
        // filled once before measuring, so their first build is not counted as a frame of the scene.
        if (!loading) collector.Collect(list);
        int frames = 0;
        Frames f = Measure(MeasuredFrames, () =>
        {
            // The loading scene is measured for as long as it is on screen.
            if (loading && world.ActiveScene.name != entry.Scene) return;
            host.Step();
            collector.Collect(list);
            frames++;
        });
        if (loading) f = new Frames(f.micros[..frames], f.bytes[..frames]);
        Console.WriteLine($"  frame (step + draw list), {f.micros.Length} frames{(loading ? " while it shows" : " after it settled")}: {Spread(f.micros)}");
        Console.WriteLine($"    allocated: {Allocation(f)}; {list.Count} draw items");
    }

    /// <summary>
    /// Opens the entry's scene in the host with its saved record and lets it settle (the loading scene is taken as
    /// soon as it shows); false, with a line said, when it does not open.
    /// </summary>
    public static bool Open(HeadlessHost host, SceneEntry entry)
    {
        World world = host.World;
        world.Log.Console = false;
        Prefs.SetString(TimeFetcher.TIME_URL_SETTINGS_KEY, "");
        if (entry.Record is not null) Prefs.SetString(DataManager.SaveKey, "{" + entry.Record + "}");
        new GameBoot().Register(world);
        // A scene asked for first opens as the loading screen under its name, and comes in for real once start-up is done.
        int opened = 0;
        world.Scenes.sceneLoaded += s => { if (s.name == entry.Scene) opened++; };
        world.Scenes.LoadScene(entry.Scene);
        bool loading = entry.Scene == nameof(Scene.Loading);
        if (!host.RunUntil(() => opened >= (loading ? 1 : 2) && world.ActiveScene.name == entry.Scene, 30f))
        {
            Console.WriteLine($"  the scene did not open (now in {world.ActiveScene.name})");
            return false;
        }
        if (!loading) Settle(host, entry);
        return true;
    }

    /// <summary>The scene's first second; a level also deals and lays out its board and lets the player in.</summary>
    private static void Settle(HeadlessHost host, SceneEntry entry)
    {
        host.Step(SettleFrames);
        if (entry.LevelIndex is not null)
            host.RunUntil(() => CoreManager.InstanceExisted() && InputHandler.InstanceExisted() && !InputHandler.Instance.IsBlock, 30f);
    }

    /// <summary>Leaves the entry's record in a data folder, as an earlier run of the game would have.</summary>
    private static void SaveRecord(string dataFolder, string record)
    {
        using var host = new HeadlessHost(seed: 1, dataDir: dataFolder);
        host.World.Log.Console = false;
        Prefs.SetString(DataManager.SaveKey, "{" + record + "}");
        Prefs.Save();
    }

    private static void Desktop(SceneEntry entry)
    {
        string data = WindowRun.FreshDataFolder("scene");
        if (entry.Record is not null) SaveRecord(data, entry.Record);
        string[] args = ["--data-dir", data, "--scene", entry.Scene, .. entry.DesktopArgs, "--seconds",
            entry.Scene == nameof(Scene.Loading) ? LoadingSeconds : SceneSeconds];
        string line = WindowRun.Line(WindowRun.Game, "run:", args);
        Console.WriteLine(line is null ? "  desktop: needs a virtual display (xvfb-run) and the built desktop program"
            : "  desktop " + line["run: ".Length..]);
    }
}
