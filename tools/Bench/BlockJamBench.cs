/*
 * Prints what a path search costs by itself, then what whole frames cost while all the ground
 * blocks of a level walk. The scene part first writes the settings and the saved record, registers
 * the game and swaps in the empty services, and only then loads the scene. Each round loads the
 * level afresh, frees the map, starts the blocks and steps the host until they stop. Times and
 * allocated bytes of the later rounds are pooled into one set of figures.
 */
using Engine;
using Engine.Hosting;
using Tamber.Components;
using static Bench.Timing;

namespace Bench;

/// <summary>
/// The block jam's figures: one path search on the full, open 9 x 10 grid (corner to corner, the longest way), and
/// the real scene's frames on the largest packaged level while every block on the board walks out at once.
/// </summary>
internal static class BlockJamBench
{
    /// <summary>
    /// Rounds 0 and 1 only warm up, so twelve rounds give ten measured ones. Rounds must stay above
    /// 2, or there are no frames to take a maximum of.
    /// </summary>
    private const int Searches = 20000, Rounds = 12;

    public static void Report()
    {
        var open = new bool[AStarPathFinding.Width, AStarPathFinding.Height];
        for (int x = 0; x < AStarPathFinding.Width; x++) for (int y = 0; y < AStarPathFinding.Height; y++) open[x, y] = true;
        // Unmeasured searches first, so that compiling the code does not count in the timings. The
        // corners are written out for a 9 x 10 grid and must follow its size.
        for (int i = 0; i < 2000; i++) AStarPathFinding.GeneratePath(0, 9, 8, 0, open, true);
        var searchBytes = new long[Searches];
        var (searchTimes, _) = Measure(Searches, () => AStarPathFinding.GeneratePath(0, 9, 8, 0, open, true));
        // Allocation is counted apart from the timing, one search at a time on this thread. The
        // report prints the last of these 200 counts.
        for (int i = 0; i < 200; i++)
        {
            long b = GC.GetAllocatedBytesForCurrentThread();
            AStarPathFinding.GeneratePath(0, 9, 8, 0, open, true);
            searchBytes[i] = GC.GetAllocatedBytesForCurrentThread() - b;
        }
        Console.WriteLine("block jam:");
        Console.WriteLine($"  path search, open 9 x 10 grid, (0, 9) to (8, 0): median {Median(searchTimes):0.0} us, p95 {Percentile(searchTimes, 0.95):0.0} us, " +
                          $"{searchBytes[199]} bytes allocated per search (its three tables, queue and path)");

        using var host = new HeadlessHost(seed: 1, 1080, 1920);
        World world = host.World;
        world.Log.Console = false;
        Prefs.SetString(TimeFetcher.TIME_URL_SETTINGS_KEY, "");
        new GameBoot().Register(world);
        FlowServices.Current = new NoFlowServices();
        List<BlockJamLevelData> levels = BlockJamLevelFile.Parse(Assets.LoadText(BlockJamLevelTemplates.LevelListPath));
        // Gives the index of the level with the most blocks, the first one on a tie. An empty
        // level list throws here.
        int largest = Enumerable.Range(0, levels.Count).MaxBy(i => levels[i].blocks.Count);
        Prefs.SetString(DataManager.SaveKey, $"{{\"isSelectCat\":false,\"levelIndex\":3,\"minigame_catjam_levelIndex\":{largest}}}");
        world.Scenes.LoadScene(nameof(Scene.BlockJam_Minigame));
        // InstanceExisted is asked before Instance is touched, and the level counts as open only
        // once its kinds are ready.
        if (!host.RunUntil(() => BlockJam_LevelController.InstanceExisted() && BlockJam_LevelController.Instance.CurrentLevel
                                 && BlockJam_LevelController.Instance.CurrentLevel.KindsReady, 60f))
        {
            Console.WriteLine("  the block jam scene did not open");
            return;
        }
        if (MaxManager.Instance is MaxManager ads) ads.gameObject.SetActive(false);

        var times = new List<double>();
        var bytes = new List<long>();
        int walkers = 0;
        double tapMicros = 0;
        for (int round = 0; round < Rounds; round++)
        {
            BlockJam_LevelController.Instance.LoadLevel(largest);
            host.RunUntil(() => BlockJam_LevelController.Instance.CurrentLevel.KindsReady, 5f);
            // Lets the freshly loaded level run for 30 frames before the walk begins.
            host.Step(30);
            BlockJam_MinigameManager manager = BlockJam_MinigameManager.Instance;
            // Every cell counts as free, so every block has a way out and all of them set off in this frame.
            for (int x = 0; x < AStarPathFinding.Width; x++) for (int y = 0; y < AStarPathFinding.Height; y++) manager.WalkableMap[x, y] = true;
            // A copy, so changes to BlockList during the walk disturb neither the loop below nor
            // the test for walking blocks.
            List<Block> ground = manager.BlockList.Where(b => b.IsOnGround).ToList();
            walkers = ground.Count;
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            foreach (Block block in ground) { block.GetPath(); block.MoveAlongPath(); }
            // Adds the round's mean per block. Unlike the frame times it includes the warm-up
            // rounds, hence the division by all Rounds in the report.
            tapMicros += System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMicroseconds / ground.Count;
            bool walking = true;
            // Walking is tested after the step, so each round runs at least one frame; 600 frames
            // is the limit if a block never arrives.
            for (int frame = 0; walking && frame < 600; frame++)
            {
                long b = GC.GetAllocatedBytesForCurrentThread();
                long f0 = System.Diagnostics.Stopwatch.GetTimestamp();
                host.Step();
                double us = System.Diagnostics.Stopwatch.GetElapsedTime(f0).TotalMicroseconds;
                if (round > 1) { times.Add(us); bytes.Add(GC.GetAllocatedBytesForCurrentThread() - b); }
                // A block that has been destroyed counts as finished, which the test of g itself
                // provides.
                walking = ground.Any(g => g && g.isMovingAlongPath);
            }
        }
        double[] t = times.ToArray();
        Console.WriteLine($"  scene frame, level {largest} ({levels[largest].width} wide, {walkers} blocks all walking out at once, " +
                          $"{t.Length} frames over {Rounds - 2} rounds): median {Median(t):0.0} us, p95 {Percentile(t, 0.95):0.0} us, worst {t.Max():0.0} us");
        Console.WriteLine($"    allocated per frame: mean {bytes.Average():0} bytes, largest {bytes.Max()} bytes (the frame in which the pushed and crate blocks are made and every way out is searched again)");
        Console.WriteLine($"  a tap's way-out search and start (before the frame): {tapMicros / Rounds:0.0} us a block");
    }
}
