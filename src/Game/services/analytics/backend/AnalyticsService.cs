using Engine;

/// <summary>The answer of the analytics dependency check.</summary>
public enum DependencyStatus { Available = 0, UnavailableInvalid = 1, UnavailableOther = 2 }

/// <summary>
/// The analytics back end of the desktop game: events with typed parameters and user properties written as JSON
/// lines to "analytics/analytics.jsonl" in the data folder (rotated by size) and, when the endpoint setting holds an
/// address, sent there in batches. One per world; its settings are read when it is made, on the main thread.
/// </summary>
public sealed class AnalyticsService
{
    public const string ChannelName = "analytics";
    public static readonly ServiceSetting Endpoint = new("analytics.endpoint", "WHISKER_ANALYTICS_ENDPOINT", "");
    public static readonly ServiceSetting MaxLogBytes = new("analytics.max_log_bytes", "WHISKER_ANALYTICS_MAX_LOG_BYTES", "1048576");

    private static readonly WorldLocal<AnalyticsService> current = new(() => new AnalyticsService());

    private readonly string folder;
    private readonly string endpoint;
    private readonly long maxLogBytes;
    private volatile bool appCreated;
    private volatile string logLevel = "Info";
    private EventChannel channel;
    private bool warnedNoApp;

    private AnalyticsService()
    {
        folder = System.IO.Path.Combine(Application.persistentDataPath, EventChannel.Folder);
        endpoint = Endpoint.Read();
        maxLogBytes = (long)MaxLogBytes.ReadNumber();
    }

    public static AnalyticsService Current => current.Value;

    /// <summary>True once <see cref="CreateDefaultApp"/> has run; events before that are dropped.</summary>
    public bool IsAppCreated => appCreated;

    /// <summary>How much the back end tells about itself; any thread may set it.</summary>
    public string LogLevel { get => logLevel; set => logLevel = value; }

    /// <summary>The channel the records go to (made on first use, on the main thread).</summary>
    public EventChannel Channel => channel ??= new EventChannel(ChannelName, endpoint, maxLogBytes);

    /// <summary>
    /// Checks on a worker thread that the back end can work: the data folder takes files, and the endpoint setting,
    /// when set, is an http or https address. The task completes on that worker thread.
    /// </summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        if (!string.IsNullOrWhiteSpace(endpoint) && EventUploader.ParseEndpoint(endpoint) is null) return DependencyStatus.UnavailableInvalid;
        try
        {
            Directory.CreateDirectory(folder);
            string probe = System.IO.Path.Combine(folder, ".probe");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return DependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return DependencyStatus.UnavailableOther;
        }
    });

    /// <summary>Makes the back end ready to take events; any thread may call it.</summary>
    public void CreateDefaultApp() => appCreated = true;

    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters)
    {
        if (!ReadyToWrite()) return;
        Channel.Write(EventRecord.EventKind, name, parameters);
    }

    public void SetUserProperty(string name, string value)
    {
        if (!ReadyToWrite()) return;
        Channel.Write(EventRecord.UserPropertyKind, name, [EventParameter.Of("value", value)]);
    }

    private bool ReadyToWrite()
    {
        if (appCreated) return true;
        if (!warnedNoApp) Debug.LogWarning("Analytics: events sent before the analytics app was made are dropped");
        warnedNoApp = true;
        return false;
    }
}
