namespace Bench;

/// <summary>
/// The draw-call figure of the engine's bench scene needs a window: the desktop program draws it (300 sprites,
/// 40 labels on panels) and prints the count. Run here under a virtual display when one is at hand.
/// </summary>
internal static class DrawBench
{
    public static void Report()
    {
        const string how = "xvfb-run -a -s \"-screen 0 1080x1920x24\" dotnet run --project src/Desktop -c Release -- --bench-draw";
        string line = WindowRun.Line(WindowRun.Game, "draw bench:", "--bench-draw", "--data-dir", WindowRun.FreshDataFolder("draw"));
        Console.WriteLine(line ?? $"draw calls: needs a window; run: {how}   (goal <= 10)");
    }
}
