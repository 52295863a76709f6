using System.Diagnostics;
using Bench;
using Engine;
using Engine.Hosting;

// Prints the engine's frame figures; see the goals beside each line. Not a test: nothing here passes or fails.
const int WarmFrames = 600, MeasuredFrames = 3000;

using var host = new HeadlessHost(seed: 1);
host.World.Scenes.Register("Bench", BenchScene.Build);
host.World.Scenes.LoadScene("Bench");
host.Step(WarmFrames);

var physics = PhysicsWorld2D.Current;
var list = new DrawList();
var collector = new FrameCollector();

var times = new double[MeasuredFrames];
long retestsBefore = physics.RetestCount;
long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
int gcBefore = GC.CollectionCount(0);
for (int i = 0; i < MeasuredFrames; i++)
{
    long t0 = Stopwatch.GetTimestamp();
    host.Step();
    times[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
}
long frameBytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
long retests = physics.RetestCount - retestsBefore;
int gcs = GC.CollectionCount(0) - gcBefore;

for (int i = 0; i < WarmFrames; i++) collector.Collect(list);
var collectTimes = new double[MeasuredFrames];
bytesBefore = GC.GetAllocatedBytesForCurrentThread();
for (int i = 0; i < MeasuredFrames; i++)
{
    long t0 = Stopwatch.GetTimestamp();
    collector.Collect(list);
    collectTimes[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
}
long collectBytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

Console.WriteLine($"scene: {BenchScene.Objects} objects with a sprite and a trigger area, {BenchScene.Tweens} running tweens, {physics.AreaCount} areas");
Console.WriteLine($"frame (World.Step):   median {Median(times):0.0} us, p95 {Percentile(times, 0.95):0.0} us   (goal < 100 us)");
Console.WriteLine($"  allocated per frame: {frameBytes / (double)MeasuredFrames:0.##} bytes, gen-0 collections {gcs}   (goal 0 bytes)");
Console.WriteLine($"  overlap re-tests while nothing moves: {retests}   (goal 0)");
Console.WriteLine($"collect (FrameCollector.Collect): median {Median(collectTimes):0.0} us, {list.Count} draw items, " +
                  $"{collectBytes / (double)MeasuredFrames:0.##} bytes per frame   (goal 0 bytes)");
DrawBench.Report();
PuzzleBench.Report();

static double Median(double[] v) => Percentile(v, 0.5);

static double Percentile(double[] v, double p)
{
    var sorted = v.Order().ToArray();
    return sorted[Math.Clamp((int)(p * (sorted.Length - 1)), 0, sorted.Length - 1)];
}
