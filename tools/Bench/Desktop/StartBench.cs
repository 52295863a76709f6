namespace Bench;

/// <summary>
/// Process start to the first drawn frame, and resident memory once drawing, of the game (a first start, from a
/// fresh data folder) against the empty MonoGame window built beside it (tools/EmptyWindow), in one run. Both
/// programs report the same thing the same way: the time from their process's start (as the system keeps it, to
/// a hundredth of a second) to the end of their first presented frame. The starts alternate, game and empty
/// window, so a busy spell of the machine falls on both; the median of each is taken, as a cold start varies.
/// </summary>
internal static class StartBench
{
    public const int Runs = 5;

    public static void Report()
    {
        if (!WindowRun.CanRun || WindowRun.Game is null || WindowRun.EmptyWindow is null)
        {
            Console.WriteLine("start: needs a virtual display (xvfb-run) and the built desktop program and tools/EmptyWindow");
            return;
        }
        var empty = new List<string>();
        var game = new List<string>();
        for (int i = 0; i < Runs; i++)
        {
            empty.Add(WindowRun.Line(WindowRun.EmptyWindow, "run:", "2"));
            game.Add(WindowRun.Line(WindowRun.Game, "run:", "--data-dir", WindowRun.FreshDataFolder("start"), "--seconds", "2"));
        }
        double gameFirst = Median(game, "first frame"), emptyFirst = Median(empty, "first frame");
        Console.WriteLine($"start to first drawn frame (median of {Runs} starts each): game {gameFirst:0.000} s, empty MonoGame window {emptyFirst:0.000} s, " +
                          $"ratio {gameFirst / emptyFirst:0.00}   (goal <= 1.5)");
        Console.WriteLine($"  resident memory while drawing: game (loading scene) {Median(game, "resident"):0} MB, empty window {Median(empty, "resident"):0} MB");
    }

    private static double Median(List<string> lines, string label)
    {
        var v = lines.Select(l => WindowRun.Figure(l, label)).Where(double.IsFinite).Order().ToList();
        return v.Count == 0 ? double.NaN : v[v.Count / 2];
    }
}
