using System.Diagnostics;
using Engine.Hosting;

namespace Endurance;

/// <summary>The built desktop program started on a data folder, and its logs read as they grow.</summary>
internal sealed class GameProcess : IDisposable
{
    /// <summary>The game's log and its local analytics event log, in the data folder.</summary>
    public const string GameLog = "logs/game.log", AnalyticsLog = "analytics/analytics.jsonl";

    private readonly Process process;
    private readonly string dataDir;
    private readonly Dictionary<string, LogTail> tails = new();

    public GameProcess(string dataDir, string display, IEnumerable<string> arguments)
    {
        this.dataDir = dataDir;
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Program);
        foreach (string a in new[] { "--data-dir", dataDir, "--size", "540x960" }.Concat(arguments)) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        start.Environment["WHISKER_ASSETS"] = Path.Combine(RepoRoot, "assets");
        // No network: the device clock, no remote configuration.
        start.Environment["WHISKER_TIME_URL"] = "";
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public bool HasExited => process.HasExited;

    /// <summary>Waits until a line of <paramref name="file"/> (in the data folder) contains <paramref name="text"/>; false
    /// when the program ended or time ran out first.</summary>
    public bool WaitForLine(string file, string text, TimeSpan limit)
    {
        LogTail tail = Tail(file);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit)
        {
            bool ended = process.HasExited;
            if (tail.ReadNew().Any(l => l.Contains(text, StringComparison.Ordinal))) return true;
            if (ended) return false;
            Thread.Sleep(2);
        }
        return false;
    }

    /// <summary>", " and the last line of the game log read so far that contains <paramref name="text"/>, or "".</summary>
    public string LastLine(string text)
    {
        LogTail tail = Tail(GameLog);
        tail.ReadNew();
        string line = tail.Lines.LastOrDefault(l => l.Contains(text, StringComparison.Ordinal));
        return line is null ? "" : ", " + line;
    }

    /// <summary>Kills the program at once (SIGKILL on Unix), as a crash or a power cut would end it.</summary>
    public void Kill()
    {
        try { process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        process.WaitForExit();
    }

    /// <summary>Waits for the program to end by itself; false (and it is killed) after <paramref name="limit"/>.</summary>
    public bool WaitForExit(TimeSpan limit)
    {
        if (process.WaitForExit(limit)) return true;
        Kill();
        return false;
    }

    public int ExitCode => process.ExitCode;

    private LogTail Tail(string file)
    {
        if (!tails.TryGetValue(file, out LogTail tail)) tails[file] = tail = new LogTail(Path.Combine(dataDir, file));
        return tail;
    }

    public void Dispose() => process.Dispose();

    public static string RepoRoot => AssetLocator.FindRepositoryRoot() ??
        throw new DirectoryNotFoundException("The repository (with WhiskerTiles.sln) is not above " + AppContext.BaseDirectory);

    /// <summary>The desktop program: set by --program, else the one built in the configuration of this tool.</summary>
    public static string Program { get; set; } = BuiltProgram();

    private static string BuiltProgram()
    {
        string configuration = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;
        return Path.Combine(RepoRoot, "src", "Desktop", "bin", configuration, "net10.0", "WhiskerTiles.dll");
    }

    private static string DotnetHost()
    {
        string fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(fromCli) && File.Exists(fromCli) ? fromCli : "dotnet";
    }
}
