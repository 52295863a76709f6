using Bench;
using static Bench.Timing;
using Engine;
using Engine.Hosting;

// Prints the engine's and the game's frame figures; see the goals beside each line. Not a test: nothing here
// passes or fails. Keep the output in docs/benchmarks.md.
// Arguments, when given, name scenes (words of their labels: `home`, `level`): only those scenes are measured;
// `why` first instead tells what is drawn again in them while nobody touches them, `alloc` which frames allocate;
// `start` alone prints only the start figures. `--help` lists these.
const int WarmFrames = 600, MeasuredFrames = 3000;

if (args is ["--help"] or ["-h"])
{
    Console.WriteLine("Bench: with no arguments, every figure (see docs/benchmarks.md).");
    Console.WriteLine("  SCENE...      only the scenes whose labels hold one of these words (home, level, loading...)");
    Console.WriteLine("  why SCENE...  what is drawn again in those scenes while nobody touches them");
    Console.WriteLine("  alloc SCENE...  which frames allocate in those scenes, and what");
    Console.WriteLine($"  start         only the start to the first drawn frame, against an empty MonoGame window ({StartBench.Runs} starts each)");
    return;
}
if (args is ["start"])
{
    StartBench.Report();
    return;
}
if (args.Length > 0)
{
    bool why = args[0] == "why", alloc = args[0] == "alloc";
    string[] words = why || alloc ? args[1..] : args;
    var chosen = SceneEntries.All().Where(e => words.Length == 0 || words.Any(a => e.Label.Contains(a, StringComparison.OrdinalIgnoreCase))).ToList();
    if (chosen.Count == 0) Console.WriteLine($"no scene's label holds {string.Join(" or ", words)}");
    if (why) RedrawCauses.Report(chosen);
    else if (alloc) AllocationCauses.Report(chosen);
    else SceneBench.Report(chosen);
    return;
}

Console.WriteLine($"machine: {Machine.Describe()}");

using (var host = new HeadlessHost(seed: 1))
{
    host.World.Scenes.Register("Bench", BenchScene.Build);
    host.World.Scenes.LoadScene("Bench");
    host.Step(WarmFrames);

    var physics = PhysicsWorld2D.Current;
    var list = new DrawList();
    var collector = new FrameCollector();

    long retestsBefore = physics.RetestCount;
    int gcBefore = GC.CollectionCount(0);
    Frames frames = Measure(MeasuredFrames, () => host.Step());
    long retests = physics.RetestCount - retestsBefore;
    int gcs = GC.CollectionCount(0) - gcBefore;
    for (int i = 0; i < WarmFrames; i++) collector.Collect(list);
    Frames collect = Measure(MeasuredFrames, () => collector.Collect(list));
    Frames whole = Measure(MeasuredFrames, () => { host.Step(); collector.Collect(list); });

    Console.WriteLine($"engine scene: {BenchScene.Objects} objects with a sprite and a trigger area, {BenchScene.Tweens} running tweens, {physics.AreaCount} areas");
    Console.WriteLine($"  step (World.Step): {Spread(frames.micros)}   (goal < 100 us)");
    Console.WriteLine($"    allocated: {Allocation(frames)}, gen-0 collections {gcs}   (goal 0 B)");
    Console.WriteLine($"    overlap re-tests while nothing moves: {retests}   (goal 0)");
    Console.WriteLine($"  draw list (FrameCollector.Collect): {Spread(collect.micros)}, {list.Count} draw items; allocated: {Allocation(collect)}");
    Console.WriteLine($"  whole frame (step + draw list): {Spread(whole.micros)}; allocated: {Allocation(whole)}");
}
DrawBench.Report();
PuzzleBench.Report();
CatFilmBench.Report();
SceneBench.Report(SceneEntries.All());
StartBench.Report();
BlockJamBench.Report();
