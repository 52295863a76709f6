using Engine;

/// <summary>
/// Where one back end's records go: a local log of JSON lines in the data folder, and, when an endpoint is set, an
/// outbox on disk that an <see cref="EventUploader"/> sends from. Made on the main thread; its uploader is ticked
/// every frame by a world system.
/// </summary>
public sealed class EventChannel
{
    public const string Folder = "analytics";
    public const long DefaultMaxLogBytes = 1024 * 1024;
    public const int KeptLogFiles = 3;
    public const int MaxOutboxEvents = 10000;

    public EventChannel(string name, string endpoint, long maxLogBytes)
    {
        string folder = System.IO.Path.Combine(Application.persistentDataPath, Folder);
        Log = new EventLogFile(System.IO.Path.Combine(folder, name + ".jsonl"), maxLogBytes, KeptLogFiles);
        if (string.IsNullOrWhiteSpace(endpoint)) return;
        Uri uri = EventUploader.ParseEndpoint(endpoint);
        if (uri is null)
        {
            Debug.LogError($"Event channel {name}: the endpoint setting is not an http or https address; events stay in the local log only");
            return;
        }
        Uploader = new EventUploader(uri, new EventOutbox(System.IO.Path.Combine(folder, name + ".outbox.jsonl"), MaxOutboxEvents), $"Event channel {name}");
        World.Current.AddSystem(FrameStage.AfterUpdate, 900, Uploader.Tick);
    }

    public EventLogFile Log { get; }
    /// <summary>Null when no endpoint is set.</summary>
    public EventUploader Uploader { get; }

    /// <summary>Writes one record line to the log and, with an endpoint, queues it for sending.</summary>
    public void Write(string line)
    {
        Log.Append(line);
        Uploader?.Enqueue(line);
    }

    /// <summary>Writes one record stamped with the device clock.</summary>
    public void Write(string kind, string name, IReadOnlyList<EventParameter> parameters) =>
        Write(EventRecord.Format(new DateTimeOffset(Application.DeviceNow), kind, name, parameters));
}
