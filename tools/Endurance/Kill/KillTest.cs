using System.Collections.Concurrent;
using System.Diagnostics;

namespace Endurance;

/// <summary>
/// The kill test: for each kill, a scenario is played by the real desktop program from a seeded record; once the log
/// shows the change (a line written in its frame), the program is killed (SIGKILL) at a random moment in the following second, started again, and
/// the record it then holds is compared with the one the game held when it was killed. A kill in the very frame of
/// the change may find the record of just before it; any other difference is a loss.
/// </summary>
internal static class KillTest
{
    /// <summary>A kill this soon after the change's log line may land before that frame ends.</summary>
    public static readonly TimeSpan ChangeFrameWindow = TimeSpan.FromMilliseconds(150);
    private static readonly TimeSpan ChangeLimit = TimeSpan.FromSeconds(90), RestartLimit = TimeSpan.FromSeconds(90);

    private enum Outcome { Kept, BeforeChange, Lost, NotReached }

    private readonly record struct Kill(int Index, KillScenario Scenario, TimeSpan Delay, Outcome Outcome, string Detail);

    public static int Run(Options options)
    {
        int kills = options.Int("kills", 200);
        int workers = Math.Max(1, options.Int("workers", Math.Clamp(Environment.ProcessorCount / 2, 1, 8)));
        int seed = options.Int("seed", 20261225);
        bool keep = options.Flag("keep");
        string only = options.Text("scenario");
        if (options.Text("program") is string program) GameProcess.Program = Path.GetFullPath(program);
        KillScenario[] scenarios = only is null ? KillScenario.All : KillScenario.All.Where(s => s.Name == only).ToArray();
        if (scenarios.Length == 0) throw new ArgumentException($"no scenario is named '{only}' ({string.Join(", ", KillScenario.All.Select(s => s.Name))})");
        if (!File.Exists(GameProcess.Program)) throw new ArgumentException($"the desktop program is not built: {GameProcess.Program}");

        string root = Path.Combine(Path.GetTempPath(), "whisker-kill", Guid.NewGuid().ToString("N")[..8]);
        Console.WriteLine($"Kill test: {kills} kills over {string.Join(", ", scenarios.Select(s => s.Name))}, {workers} at a time, seed {seed}, in {root}");
        var clock = Stopwatch.StartNew();
        var results = new ConcurrentBag<Kill>();
        using (VirtualDisplay display = VirtualDisplay.Open())
        {
            Parallel.For(0, kills, new ParallelOptions { MaxDegreeOfParallelism = workers }, i =>
            {
                var random = new Random(seed + i * 7919);
                KillScenario scenario = scenarios[i % scenarios.Length];
                TimeSpan delay = TimeSpan.FromSeconds(random.NextDouble());
                Kill kill = Play(i, scenario, delay, Path.Combine(root, $"{i:D4}-{scenario.Name}"), display.Name);
                results.Add(kill);
                if (kill.Outcome is Outcome.Lost or Outcome.NotReached)
                    Console.WriteLine($"  kill {i} ({scenario.Name}, {delay.TotalMilliseconds:F0} ms after the change): {kill.Outcome}: {kill.Detail}");
            });
        }
        if (!keep) TryDelete(root);
        return Report(results.OrderBy(k => k.Index).ToList(), scenarios, clock.Elapsed);
    }

    private static Kill Play(int index, KillScenario scenario, TimeSpan delay, string dir, string display)
    {
        scenario.Before.WriteSeed(dir);
        int seed = scenario.Seeds[index / KillScenario.All.Length % scenario.Seeds.Length];
        // A fixed frame count keeps the run stepping whatever the window manager does with the focus, and runs on
        // after the script, so the program is still playing when it is killed.
        var arguments = new List<string>(scenario.Arguments) { "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", "100000" };
        if (scenario.Script is not null)
        {
            string script = Path.Combine(dir, "script.txt");
            File.WriteAllText(script, scenario.Script);
            arguments.AddRange(["--script", script]);
        }

        using (var game = new GameProcess(dir, display, arguments))
        {
            if (!game.WaitForLine(scenario.MarkerFile, scenario.Marker, ChangeLimit))
            {
                game.Kill();
                return new Kill(index, scenario, delay, Outcome.NotReached, $"the log never showed \"{scenario.Marker}\" (seed {seed}{game.LastLine("AutoPlayer:")})");
            }
            var since = Stopwatch.StartNew();
            while (since.Elapsed < delay) Thread.SpinWait(200);
            game.Kill();
        }

        using (var restart = new GameProcess(dir, display, ["--frames", "90"]))
        {
            if (!restart.WaitForExit(RestartLimit) || restart.ExitCode != 0)
                return new Kill(index, scenario, delay, Outcome.Lost, "the restarted program did not end normally");
        }
        RecordDigest? found = RecordDigest.Read(dir, out string problem);
        if (found is null) return new Kill(index, scenario, delay, Outcome.Lost, problem);
        if (found == scenario.After) return new Kill(index, scenario, delay, Outcome.Kept, null);
        if (found == scenario.Before && delay < ChangeFrameWindow) return new Kill(index, scenario, delay, Outcome.BeforeChange, null);
        return new Kill(index, scenario, delay, Outcome.Lost, $"found {found}; the game held {scenario.After}");
    }

    private static int Report(List<Kill> kills, KillScenario[] scenarios, TimeSpan took)
    {
        Console.WriteLine($"{"scenario",-10}{"kills",7}{"kept",7}{"in frame",10}{"lost",7}{"not run",9}");
        foreach (KillScenario s in scenarios)
        {
            var of = kills.Where(k => k.Scenario == s).ToList();
            Console.WriteLine($"{s.Name,-10}{of.Count(k => k.Outcome != Outcome.NotReached),7}{of.Count(k => k.Outcome == Outcome.Kept),7}" +
                $"{of.Count(k => k.Outcome == Outcome.BeforeChange),10}{of.Count(k => k.Outcome == Outcome.Lost),7}{of.Count(k => k.Outcome == Outcome.NotReached),9}");
        }
        int done = kills.Count(k => k.Outcome != Outcome.NotReached);
        int lost = kills.Count(k => k.Outcome == Outcome.Lost);
        int notRun = kills.Count - done;
        Console.WriteLine($"\"in frame\": killed within {ChangeFrameWindow.TotalMilliseconds:F0} ms of the change, before its frame could end; the record of just before it was found.");
        Console.WriteLine($"Lost {lost} of {done} kills ({notRun} scenario runs did not reach their change) in {took.TotalMinutes:F1} min.");
        return lost == 0 && notRun == 0 ? 0 : 1;
    }

    private static void TryDelete(string dir)
    {
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
