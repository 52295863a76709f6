namespace Engine;

/// <summary>How serious a log line is; the console and <see cref="Logger.Contains"/> filter by it.</summary>
public enum LogLevel { Info = 0, Warning = 1, Error = 2 }

/// <summary>One line written to the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, float Time);

/// <summary>
/// The log of a world: plain, warning and error lines, written to the console and, when a file is set,
/// to a log file; tests read the lines back through <see cref="Entries"/>.
/// </summary>
public sealed class Logger : IDisposable
{
    private readonly List<LogEntry> entries = new();
    private readonly object gate = new();
    private StreamWriter file;

    /// <summary>Writes to the console too (on by default; tests may turn it off to keep output short).</summary>
    public bool Console { get; set; } = true;
    /// <summary>Lowest level written to the console.</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>A copy of the lines kept in memory (at most the latest 20,000), oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries { get { lock (gate) return entries.ToArray(); } }

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public event Action<LogEntry> Written;

    /// <summary>Appends the lines from now on to <paramref name="path"/> (its folder is made); null stops writing to a file.
    /// A file that cannot be opened is reported on the console and the log goes on without it.</summary>
    public void SetFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            if (path is null) return;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) { System.Console.Error.WriteLine($"[log] cannot open log file {path}: {e.Message}"); }
        }
    }

    /// <summary>Writes one line: kept in memory, printed when <see cref="Console"/> allows, appended to the file, then
    /// <see cref="Written"/> is raised. Safe from any thread.</summary>
    public void Write(LogLevel level, string message, float time = 0)
    {
        var e = new LogEntry(level, message ?? "null", time);
        lock (gate)
        {
            entries.Add(e);
            if (entries.Count > 20000) entries.RemoveRange(0, 5000);
            string line = level switch { LogLevel.Warning => "[warning] ", LogLevel.Error => "[error] ", _ => "" } + e.Message;
            if (Console && level >= ConsoleLevel)
            {
                if (level == LogLevel.Error) System.Console.Error.WriteLine(line);
                else System.Console.WriteLine(line);
            }
            try { file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}"); } catch (IOException) { }
        }
        Written?.Invoke(e);
    }

    private readonly List<string> looked = new();

    /// <summary>True when some line of at least <paramref name="level"/> contains <paramref name="text"/>. The text is
    /// remembered in <see cref="LookedFor"/>: an error a test looked for is one it expected.</summary>
    public bool Contains(string text, LogLevel level = LogLevel.Info)
    {
        lock (gate)
        {
            looked.Add(text);
            return entries.Any(e => e.Level >= level && e.Message.Contains(text, StringComparison.Ordinal));
        }
    }

    /// <summary>Every text <see cref="Contains"/> was asked about.</summary>
    public IReadOnlyList<string> LookedFor { get { lock (gate) return looked.ToArray(); } }

    /// <summary>Forgets the lines kept in memory (the file keeps them).</summary>
    public void Clear() { lock (gate) entries.Clear(); }

    /// <summary>Closes the log file.</summary>
    public void Dispose() { lock (gate) { file?.Dispose(); file = null; } }
}

/// <summary>Static face of the current world's log. Off the main thread or with no world, lines go to the console.</summary>
public static class Debug
{
    private static readonly Logger fallback = new();

    private static Logger L => World.TryCurrent?.Log ?? fallback;
    private static float Now => World.TryCurrent?.Time.realtimeSinceStartup ?? 0;

    /// <summary>Writes an information line.</summary>
    public static void Log(object message) => L.Write(LogLevel.Info, message?.ToString(), Now);
    /// <summary>Writes a warning line.</summary>
    public static void LogWarning(object message) => L.Write(LogLevel.Warning, message?.ToString(), Now);
    /// <summary>Writes an error line.</summary>
    public static void LogError(object message) => L.Write(LogLevel.Error, message?.ToString(), Now);
    /// <summary>Writes an exception, with its stack, as an error line.</summary>
    public static void LogException(Exception e) => L.Write(LogLevel.Error, e.ToString(), Now);
    /// <summary>Writes an information line made with <see cref="string.Format(string, object[])"/>.</summary>
    public static void LogFormat(string format, params object[] args) => Log(string.Format(format, args));
}
