using System.Diagnostics.Tracing;
using Engine;
using Engine.Hosting;

namespace Bench;

/// <summary>
/// Which steady frames of a scene allocate, and what: the scene in the headless host for 40 s of frames after it
/// settled, every frame weighed, and the runtime's allocation samples (one about every 100 KB, with the type)
/// caught while it runs. Run with `dotnet run --project tools/Bench -- alloc home`.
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
            using var samples = new AllocationSamples();
            var heavy = new List<(int frame, long bytes, string types)>();
            for (int frame = 0; frame < Frames; frame++)
            {
                samples.Clear();
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                collector.Collect(list);
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (bytes > 0) heavy.Add((frame, bytes, samples.Describe()));
            }
            Console.WriteLine($"  {heavy.Count} of {Frames} frames allocate, {heavy.Sum(h => h.bytes)} B in all");
            foreach (var (frame, bytes, types) in heavy.OrderByDescending(h => h.bytes).Take(Shown))
                Console.WriteLine($"    frame {frame,4}: {bytes,8} B{(types.Length > 0 ? "  sampled: " + types : "")}");
        }
    }

    /// <summary>The runtime's allocation-tick events on this process, by type name.</summary>
    private sealed class AllocationSamples : EventListener
    {
        private readonly Dictionary<string, int> types = new();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (!e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) ?? true) return;
            int at = e.PayloadNames?.IndexOf("TypeName") ?? -1;
            string type = at >= 0 ? e.Payload?[at] as string ?? "?" : "?";
            lock (types) types[type] = types.GetValueOrDefault(type) + 1;
        }

        public void Clear() { lock (types) types.Clear(); }

        public string Describe() { lock (types) return string.Join(", ", types.Select(t => $"{t.Key} x{t.Value}")); }
    }
}
