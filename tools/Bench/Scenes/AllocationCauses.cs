using Engine;
using Engine.Hosting;

namespace Bench;

/// <summary>
/// Which steady frames of a scene allocate, and what: the scene in the headless host for 40 s of frames after it
/// settled, every frame weighed, with the behaviours, systems and coroutine passes that allocated in it
/// (<see cref="World.onAllocated"/>) and the draw-list build. Run with `dotnet run --project tools/Bench -- alloc home`.
/// </summary>
internal static class AllocationCauses
{
    private const int Frames = 2400, Shown = 12;

    public static void Report(IReadOnlyList<SceneEntry> entries)
    {
        foreach (SceneEntry entry in entries)
        {
            Console.WriteLine($"scene {entry.Label}, what its steady frames allocate:");
            using var host = new HeadlessHost(seed: 1);
            if (!SceneBench.Open(host, entry)) continue;
            var list = new DrawList();
            var collector = new FrameCollector();
            // The first frame grows the fresh draw list; the bench leaves it out the same way.
            collector.Collect(list);
            var who = new Dictionary<string, long>();
            host.World.onAllocated = (what, bytes) => who[Name(what)] = who.GetValueOrDefault(Name(what)) + bytes;
            var heavy = new List<(int frame, long bytes, string types)>();
            for (int frame = 0; frame < Frames; frame++)
            {
                who.Clear();
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                long collect = GC.GetAllocatedBytesForCurrentThread();
                collector.Collect(list);
                long after = GC.GetAllocatedBytesForCurrentThread();
                if (after > collect) who["draw list"] = after - collect;
                long bytes = after - before;
                if (bytes > 0) heavy.Add((frame, bytes, string.Join(", ", who.OrderByDescending(w => w.Value).Take(4).Select(w => $"{w.Key} {w.Value} B"))));
            }
            host.World.onAllocated = null;
            Console.WriteLine($"  {heavy.Count} of {Frames} frames allocate, {heavy.Sum(h => h.bytes)} B in all");
            foreach (var (frame, bytes, types) in heavy.OrderByDescending(h => h.bytes).Take(Shown))
                Console.WriteLine($"    frame {frame,4}: {bytes,8} B{(types.Length > 0 ? "  " + types : "")}");
        }
    }

    private static string Name(object what) => what switch
    {
        Component c => $"{c.GetType().Name} on '{c.gameObject?.name}'",
        Delegate d => $"system {d.Method.DeclaringType?.Name}.{d.Method.Name}",
        _ => what?.ToString() ?? "?",
    };
}
