using System.Diagnostics;

namespace Smoke.Walk;

/// <summary>Runs the desktop program under a virtual X display like <see cref="DesktopProgram"/>, with extra environment variables.</summary>
internal static class WalkProgram
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>An empty time source makes start-up use the device clock at once, so the walk's frames do not wait on the network.</summary>
    public static readonly Dictionary<string, string> OfflineClock = new() { ["WHISKER_TIME_URL"] = "" };

    public static (int exitCode, string output) Run(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { "-a", "-s", "-screen 0 1080x1920x24", "dotnet", DesktopProgram.Program }.Concat(args)) start.ArgumentList.Add(a);
        start.Environment["WHISKER_ASSETS"] = Path.Combine(DesktopProgram.RepoRoot, "assets");
        foreach ((string name, string value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The desktop program did not end within {Limit.TotalMinutes} minutes.");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
