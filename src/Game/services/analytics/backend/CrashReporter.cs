/// <summary>
/// Writes an exception that nothing caught to "analytics/crashes.jsonl" in the data folder as a fatal record, once
/// switched on. The hook is the process's own, so it is installed once; the folder is that of the last switch-on.
/// </summary>
public static class CrashReporter
{
    private static readonly object gate = new();
    private static bool hooked;
    private static volatile string crashLogPath;

    /// <summary>Switches the reporting on for the given data folder; any thread may call it.</summary>
    public static void ReportUncaughtExceptionsAsFatal(string dataFolder)
    {
        crashLogPath = Path.Combine(dataFolder, EventChannel.Folder, "crashes.jsonl");
        lock (gate)
        {
            if (hooked) return;
            hooked = true;
            AppDomain.CurrentDomain.UnhandledException += (_, e) => Write(e.ExceptionObject as Exception);
        }
    }

    private static void Write(Exception e)
    {
        string path = crashLogPath;
        if (path is null || e is null) return;
        string line = EventRecord.Format(DateTimeOffset.Now, EventRecord.CrashKind, e.GetType().FullName,
            [EventParameter.Of("fatal", "true"), EventParameter.Of("message", e.Message), EventParameter.Of("stack", e.StackTrace ?? "")]);
        new EventLogFile(path, EventChannel.DefaultMaxLogBytes, EventChannel.KeptLogFiles).Append(line);
    }
}
