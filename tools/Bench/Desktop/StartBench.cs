namespace Bench;

/// <summary>
/// Process start to the first drawn frame, and resident memory once drawing, of the game (a first start, from a
/// fresh data folder) against the empty MonoGame window built beside it (tools/EmptyWindow), in one run.
/// Each is started a few times and the median taken, as a cold start varies.
/// </summary>
internal static class StartBench
{
    private const int Runs = 3;

    public static void Report()
    {
        if (!WindowRun.CanRun || WindowRun.Game is null || WindowRun.EmptyWindow is null)
        {
            Console.WriteLine("start: needs a virtual display (xvfb-run) and the built desktop program and tools/EmptyWindow");
            return;
        }
        var (emptyFirst, emptyResident) = Median(() => WindowRun.Line(WindowRun.EmptyWindow, "run:", "2"));
        var (gameFirst, gameResident) = Median(() => WindowRun.Line(WindowRun.Game, "run:", "--data-dir", WindowRun.FreshDataFolder("start"), "--seconds", "2"));
        Console.WriteLine($"start to first drawn frame: game {gameFirst:0.000} s, empty MonoGame window {emptyFirst:0.000} s, " +
                          $"ratio {gameFirst / emptyFirst:0.00}   (goal <= 1.5)");
        Console.WriteLine($"  resident memory while drawing: game (loading scene) {gameResident:0} MB, empty window {emptyResident:0} MB");
    }

    private static (double first, double resident) Median(Func<string> run)
    {
        var lines = Enumerable.Range(0, Runs).Select(_ => run()).ToList();
        double Mid(string label)
        {
            var v = lines.Select(l => WindowRun.Figure(l, label)).Where(double.IsFinite).Order().ToList();
            return v.Count == 0 ? double.NaN : v[v.Count / 2];
        }
        return (Mid("first frame"), Mid("resident"));
    }
}
