/*
 * Starts the built desktop program under xvfb-run, reads its whole output and repeats the line
 * that begins with "draw bench:". When the program or the virtual display is missing, it prints
 * the command to run by hand instead.
 */
using System.Diagnostics;
using Engine.Hosting;

namespace Bench;

/// <summary>
/// The draw-call figure needs a window: the desktop program draws its bench scene (300 sprites, 40 labels on
/// panels) and prints the count. Run here under a virtual display when one is at hand; otherwise say how.
/// </summary>
internal static class DrawBench
{
    public static void Report()
    {
        string root = AssetLocator.FindRepositoryRoot();
        // A Release build is preferred; Debug is taken only when there is none. Without a
        // repository root the program is null too, so the check below also guards the later uses
        // of root.
        string program = root is null ? null : new[] { "Release", "Debug" }
            .Select(c => Path.Combine(root, "src", "Desktop", "bin", c, "net10.0", "WhiskerTiles.dll")).FirstOrDefault(File.Exists);
        const string how = "xvfb-run -a -s \"-screen 0 1080x1920x24\" dotnet run --project src/Desktop -c Release -- --bench-draw";
        if (program is null || !OnPath("xvfb-run"))
        {
            Console.WriteLine($"draw calls: needs a window; run: {how}   (goal <= 10)");
            return;
        }
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Each entry is passed as one argument, so the screen setting keeps its spaces without
        // quoting.
        foreach (string a in new[] { "-a", "-s", "-screen 0 1080x1920x24", "dotnet", program, "--bench-draw", "--data-dir", Path.Combine(Path.GetTempPath(), "whisker-bench") })
            start.ArgumentList.Add(a);
        start.Environment["WHISKER_ASSETS"] = Path.Combine(root, "assets");
        using var p = Process.Start(start)!;
        // Drained in the background, as a full error pipe would block the program while its output
        // is being read.
        _ = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(TimeSpan.FromMinutes(2))) { p.Kill(true); Console.WriteLine("draw calls: the desktop program did not finish"); return; }
        string line = output.Split('\n').FirstOrDefault(l => l.StartsWith("draw bench:", StringComparison.Ordinal));
        Console.WriteLine(line ?? $"draw calls: no figure printed (exit code {p.ExitCode}); run: {how}");
    }

    private static bool OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => File.Exists(Path.Combine(d, name)));
}
