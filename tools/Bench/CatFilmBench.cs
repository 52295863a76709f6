using Engine;
using Engine.Hosting;
using Tamber.Components;
using static Bench.Timing;

namespace Bench;

/// <summary>
/// The cat's films in the real home scene, whole frames (step and draw list) from the first to the last: the zoom
/// of a mission's start, and the item's flight, smoke and change of its end (start-up without network time, ads
/// or analytics).
/// </summary>
internal static class CatFilmBench
{
    public static void Report()
    {
        Film("start film (zoom on the cat and back)", "\"levelIndex\":2");
        Film("end film (item flight, smoke, change)", "\"levelIndex\":3,\"isCatMissionStart\":false,\"catMissionStartLevel\":2");
    }

    private static void Film(string label, string record)
    {
        using var host = new HeadlessHost(seed: 1);
        World world = host.World;
        world.Log.Console = false;
        Prefs.SetString(TimeFetcher.TIME_URL_SETTINGS_KEY, "");
        new GameBoot().Register(world);
        FlowServices.Current = new NoFlowServices();
        Prefs.SetString(DataManager.SaveKey, "{\"isSelectCat\":false,\"dr_TodayCollected\":true," + record + "}");
        world.Scenes.LoadScene(nameof(Scene.Loading));
        if (!host.RunUntil(() => DecorManager.InstanceExisted() && DecorManager.Instance.CurrentHomeRoom?.catDirector is { IsFilmPlaying: true }, 60f))
        {
            Console.WriteLine($"cat {label}: the film did not start");
            return;
        }
        CatRoomDirector director = DecorManager.Instance.CurrentHomeRoom.catDirector;
        var list = new DrawList();
        var collector = new FrameCollector();
        var frames = new List<(double micros, long bytes)>();
        while (director.IsFilmPlaying && frames.Count < 60 * 30)
        {
            Frames one = Measure(1, () => { host.Step(); collector.Collect(list); });
            frames.Add((one.micros[0], one.bytes[0]));
        }
        var all = new Frames(frames.Select(f => f.micros).ToArray(), frames.Select(f => f.bytes).ToArray());
        Console.WriteLine($"cat {label}: {frames.Count} frames, whole frame (step + draw list): {Spread(all.micros)}   (goal: worst < 16 667 us)");
        Console.WriteLine($"  allocated: {Allocation(all)}");
    }
}
