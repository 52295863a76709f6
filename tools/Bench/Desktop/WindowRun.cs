using System.Diagnostics;
using Engine.Hosting;

namespace Bench;

/// <summary>
/// Runs a built window program (the game's desktop program or the empty MonoGame window beside it) under a
/// virtual display and answers the line of its output that starts with a given prefix.
/// </summary>
internal static class WindowRun
{
    public static readonly string Root = AssetLocator.FindRepositoryRoot();

    /// <summary>The game's desktop program, built; null when it is not.</summary>
    public static string Game => Built(Path.Combine("src", "Desktop"), "WhiskerTiles.dll");

    /// <summary>The empty MonoGame window, built; null when it is not.</summary>
    public static string EmptyWindow => Built(Path.Combine("tools", "EmptyWindow"), "EmptyWindow.dll");

    /// <summary>True when windows can be run here (a virtual display is at hand).</summary>
    public static bool CanRun => Root is not null && OnPath("xvfb-run");

    /// <summary>A fresh data folder for one run.</summary>
    public static string FreshDataFolder(string name)
    {
        string dir = Path.Combine(Path.GetTempPath(), "whisker-bench", name);
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>Runs the program with the arguments; the first output line starting with <paramref name="prefix"/>, or null.</summary>
    public static string Line(string program, string prefix, params string[] args)
    {
        if (program is null || !CanRun) return null;
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", program }.Concat(args)) start.ArgumentList.Add(a);
        start.Environment["WHISKER_ASSETS"] = Path.Combine(Root, "assets");
        using var p = Process.Start(start)!;
        _ = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(TimeSpan.FromMinutes(2))) { p.Kill(true); return null; }
        return output.Split('\n').FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal));
    }

    /// <summary>A number that follows <paramref name="before"/> in a figures line; NaN when absent.</summary>
    public static double Figure(string line, string before)
    {
        if (line is null) return double.NaN;
        int at = line.IndexOf(before, StringComparison.Ordinal);
        if (at < 0) return double.NaN;
        string rest = line[(at + before.Length)..].TrimStart();
        int end = 0;
        while (end < rest.Length && (char.IsDigit(rest[end]) || rest[end] == '.')) end++;
        return double.TryParse(rest[..end], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double v) ? v : double.NaN;
    }

    private static string Built(string project, string dll) =>
        Root is null ? null : new[] { "Release", "Debug" }.Select(c => Path.Combine(Root, project, "bin", c, "net10.0", dll)).FirstOrDefault(File.Exists);

    private static bool OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => File.Exists(Path.Combine(d, name)));
}
