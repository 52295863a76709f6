using System.Diagnostics;
using Engine;
using Engine.Hosting;
using Levels;
using Levels.Dealing;
using Tamber.Components;
using static Bench.Timing;

namespace Bench;

/// <summary>
/// The puzzle board's own figures: dealing and spawning the largest packaged level in the game scene (start-up
/// without network time, ads or analytics), then the whole frame (world step and draw list) with the full board in
/// play and nothing touched, and the same without the in-game screen's countdown. The level with its real services
/// is measured among the scenes.
/// </summary>
internal static class PuzzleBench
{
    private const int SteadyFrames = 3000, WarmFrames = 300;

    public static void Report()
    {
        using var host = new HeadlessHost(seed: 1);
        World world = host.World;
        world.Log.Console = false;
        Prefs.SetString(TimeFetcher.TIME_URL_SETTINGS_KEY, "");
        new GameBoot().Register(world);
        // Without ad and analytics gateways the frame figures are the game's own.
        ServiceGateways.KeepStandIns = true;

        var levels = SceneEntries.PackagedLevels();
        int largest = SceneEntries.LargestLevel();
        int tiles = levels[largest].GetCardAmountIncludeClone(), places = levels[largest].GetCardAmountNotIncludeClone();
        // Levels that are played as gold missions or take key-and-lock sets deal the same tiles; keep it a plain level.
        Prefs.SetString(DataManager.SaveKey, $"{{\"isSelectCat\":false,\"levelIndex\":{largest},\"missionEndTimestamp\":900000000,\"isGoldMission\":false}}");

        double dealMicros = TimeDeal(levels[largest]);

        world.Scenes.LoadScene(nameof(Scene.Game));
        if (!host.RunUntil(() => world.ActiveScene.name == nameof(Scene.Game) && CoreManager.InstanceExisted(), 60f))
        {
            Console.WriteLine("puzzle: the game scene did not open");
            return;
        }
        bool laidOut = false;
        CoreManager.Instance.OnLevelStarted += _ => laidOut = true;
        int spawnFrames = 0;
        long spawnBytes = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        while (!laidOut && spawnFrames < 5000) { host.Step(); spawnFrames++; }
        double spawnMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        spawnBytes = GC.GetAllocatedBytesForCurrentThread() - spawnBytes;
        host.RunUntil(() => !InputHandler.Instance.IsBlock, 10f);

        host.Step(WarmFrames);
        bool ads = FlowServices.Current is not NoFlowServices;
        var list = new DrawList();
        var collector = new FrameCollector();
        Frames whole = Steady(host, list, collector);
        // Without the in-game screen's countdown the figure is the board's own.
        FormGame form = UIManager.Instance.FormGame;
        if (form) form.enabled = false;
        host.Step(WarmFrames);
        Frames board = Steady(host, list, collector);

        Console.WriteLine($"puzzle: largest packaged level {largest + 1}: {places} places, {tiles} tiles");
        Console.WriteLine($"  deal (level tools' dealer, the game's draws): {dealMicros / 1000:0.00} ms");
        Console.WriteLine($"  spawn in the game scene: {spawnFrames} frames, {spawnMs:0.0} ms of frame time in all, " +
                          $"{spawnMs * 1000 / Math.Max(1, spawnFrames):0} us a frame, {spawnBytes / 1024.0:0} KiB allocated");
        Console.WriteLine($"  full board in play, nothing touched, {(ads ? "WITH" : "no")} ads or analytics, whole frame (step + draw list): " +
                          $"{Spread(whole.micros)}   (goal < 200 us)");
        Console.WriteLine($"    allocated: {Allocation(whole)}; {list.Count} draw items   (goal 0 B)");
        Console.WriteLine($"  the same without the countdown: {Spread(board.micros)}; allocated: {Allocation(board)}");
    }

    private static Frames Steady(HeadlessHost host, DrawList list, FrameCollector collector) =>
        Measure(SteadyFrames, () => { host.Step(); collector.Collect(list); });

    private static double TimeDeal(LevelData level)
    {
        var cards = CardDataWrapperSo.LoadPackaged();
        var settings = new DealSettings
        {
            levelIndex = 1,
            normalMissionCardId = cards.commonIndexs[0],
            commonIndexs = cards.commonIndexs.ToList(),
            currentCardIds = cards.commonIndexs.ToList(),
            cardCatalogueSize = cards.Count,
        };
        LevelDealer.Deal(level, settings, new RandomSource(1));
        const int runs = 20;
        long t0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < runs; i++) LevelDealer.Deal(level, settings, new RandomSource(i));
        return Stopwatch.GetElapsedTime(t0).TotalMicroseconds / runs;
    }
}
