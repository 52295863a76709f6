using Bench;
using static Bench.Timing;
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

long retestsBefore = physics.RetestCount;
int gcBefore = GC.CollectionCount(0);
var (times, frameBytes) = Timing.Measure(MeasuredFrames, () => host.Step());
long retests = physics.RetestCount - retestsBefore;
int gcs = GC.CollectionCount(0) - gcBefore;

for (int i = 0; i < WarmFrames; i++) collector.Collect(list);
var (collectTimes, collectBytes) = Timing.Measure(MeasuredFrames, () => collector.Collect(list));

Console.WriteLine($"scene: {BenchScene.Objects} objects with a sprite and a trigger area, {BenchScene.Tweens} running tweens, {physics.AreaCount} areas");
Console.WriteLine($"frame (World.Step):   median {Median(times):0.0} us, p95 {Percentile(times, 0.95):0.0} us   (goal < 100 us)");
Console.WriteLine($"  allocated per frame: {frameBytes / (double)MeasuredFrames:0.##} bytes, gen-0 collections {gcs}   (goal 0 bytes)");
Console.WriteLine($"  overlap re-tests while nothing moves: {retests}   (goal 0)");
Console.WriteLine($"collect (FrameCollector.Collect): median {Median(collectTimes):0.0} us, {list.Count} draw items, " +
                  $"{collectBytes / (double)MeasuredFrames:0.##} bytes per frame   (goal 0 bytes)");
DrawBench.Report();
PuzzleBench.Report();
BlockJamBench.Report();
