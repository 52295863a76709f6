using System.Diagnostics;
using Engine.Hosting;

namespace Smoke;

/// <summary>Runs the built desktop program under a virtual X display and collects what it printed.</summary>
internal static class DesktopProgram
{
    /// <summary>Upper bound for one run, so a hung window fails the test instead of stalling the suite.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    public static string RepoRoot => AssetLocator.FindRepositoryRoot() ??
        throw new DirectoryNotFoundException("The repository root (with WhiskerTiles.sln) is not above the test folder.");

    /// <summary>The program built in the same configuration as these tests.</summary>
    public static string Program
    {
        get
        {
            string configuration = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;
            return Path.Combine(RepoRoot, "src", "Desktop", "bin", configuration, "net10.0", "WhiskerTiles.dll");
        }
    }

    /// <summary>The path of a program on PATH, or null.</summary>
    public static string FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    public static (int exitCode, string output) Run(params string[] args) => Run(new Dictionary<string, string>(), args);

    /// <summary>Runs the program with <paramref name="args"/> in a 1280 x 1024 virtual display with a window manager
    /// (openbox) started in it first, so the window gets a frame, a place and real full-screen changes.</summary>
    public static (int exitCode, string output) RunUnderWindowManager(params string[] args)
    {
        string command = "openbox >/dev/null 2>&1 & sleep 1; exec dotnet \"$0\" \"$@\"";
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "sh", "-c", command, Program }.Concat(args)) start.ArgumentList.Add(a);
        start.Environment["WHISKER_ASSETS"] = Path.Combine(RepoRoot, "assets");
        return Wait(start);
    }

    /// <summary>Runs the program with <paramref name="args"/> and, beside the assets folder, the given environment variables.</summary>
    public static (int exitCode, string output) Run(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { "-a", "-s", "-screen 0 1080x1920x24", "dotnet", Program }.Concat(args)) start.ArgumentList.Add(a);
        start.Environment["WHISKER_ASSETS"] = Path.Combine(RepoRoot, "assets");
        foreach ((string name, string value) in environment) start.Environment[name] = value;
        return Wait(start);
    }

    private static (int exitCode, string output) Wait(ProcessStartInfo start)
    {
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
