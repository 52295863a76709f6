/*
 * Turns the JSON-lines event logs on disk back into records that tests can compare as short text.
 * Read passes each non-empty line to Parse; the helpers above it pick the log file and, for
 * analytics, leave out user properties. Files are read again at each call, so a result is a
 * snapshot of what had been written by then.
 */
using System.Text.Json;
using Engine;

namespace Game.Tests.Services;

/// <summary>One record of an event log as written: kind, name and its parameters as "name:type=value" in order.</summary>
internal sealed record LoggedEvent(string Kind, string Name, IReadOnlyList<string> Parameters)
{
    public override string ToString() => Parameters.Count == 0 ? Name : $"{Name} {string.Join(" ", Parameters)}";

    /// <summary>
    /// Splits at the first = only, so a value may contain one itself. The added colon keeps a name
    /// from matching a longer one that starts alike, and a name that is absent throws.
    /// </summary>
    public string Value(string parameter) =>
        Parameters.Select(p => p.Split('=', 2)).First(p => p[0].StartsWith(parameter + ":", StringComparison.Ordinal))[1];
}

/// <summary>Reads the analytics and attribution logs of the data folder.</summary>
internal static class LoggedEvents
{
    public static string AnalyticsLog => Path.Combine(Application.persistentDataPath, EventChannel.Folder, AnalyticsService.ChannelName + ".jsonl");
    public static string AttributionLog => Path.Combine(Application.persistentDataPath, EventChannel.Folder, AttributionService.ChannelName + ".jsonl");

    /// <summary>
    /// A log not yet written gives an empty list, so tests can assert that nothing was sent.
    /// </summary>
    public static List<LoggedEvent> Read(string path) =>
        File.Exists(path) ? File.ReadAllLines(path).Where(l => l.Length > 0).Select(Parse).ToList() : new List<LoggedEvent>();

    /// <summary>The analytics events (not user properties), as "name p:type=v …" lines.</summary>
    public static List<string> Analytics() => Read(AnalyticsLog).Where(e => e.Kind == EventRecord.EventKind).Select(e => e.ToString()).ToList();

    public static List<string> AnalyticsNames() => Read(AnalyticsLog).Where(e => e.Kind == EventRecord.EventKind).Select(e => e.Name).ToList();

    public static List<LoggedEvent> Attribution() => Read(AttributionLog);

    public static LoggedEvent Parse(string line)
    {
        using JsonDocument doc = JsonDocument.Parse(line);
        JsonElement root = doc.RootElement;
        var parameters = root.GetProperty("params").EnumerateArray().Select(p =>
        {
            JsonElement value = p.GetProperty("value");
            // Strings lose their quotes and numbers keep the digits of the file: a text "4" for
            // level becomes level:text=4.
            string text = value.ValueKind == JsonValueKind.String ? value.GetString() : value.GetRawText();
            return $"{p.GetProperty("name").GetString()}:{p.GetProperty("type").GetString()}={text}";
        }).ToList();
        return new LoggedEvent(root.GetProperty("kind").GetString(), root.GetProperty("name").GetString(), parameters);
    }
}
