using System.Diagnostics;
using Engine.Hosting;

namespace Endurance;

/// <summary>The built desktop program started on a data folder, and its log read as it grows.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly string logPath;
    private long logOffset;
    private string partialLine = "";

    public GameProcess(string dataDir, string display, IEnumerable<string> arguments)
    {
        logPath = Path.Combine(dataDir, "logs", "game.log");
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

    /// <summary>Waits until a log line contains <paramref name="text"/>; false when the program ended or time ran out.</summary>
    public bool WaitForLine(string text, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit)
        {
            if (ReadNewLines().Any(l => l.Contains(text, StringComparison.Ordinal))) return true;
            if (process.HasExited) return ReadNewLines().Any(l => l.Contains(text, StringComparison.Ordinal));
            Thread.Sleep(2);
        }
        return false;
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

    private List<string> ReadNewLines()
    {
        var lines = new List<string>();
        if (!File.Exists(logPath)) return lines;
        using var stream = new FileStream(logPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (stream.Length <= logOffset) return lines;
        stream.Seek(logOffset, SeekOrigin.Begin);
        using var reader = new StreamReader(stream);
        string text = partialLine + reader.ReadToEnd();
        logOffset = stream.Length;
        string[] parts = text.Split('\n');
        partialLine = parts[^1];
        lines.AddRange(parts[..^1]);
        return lines;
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
