using System.Text.Json;
using Engine;

namespace Smoke.Walk;

/// <summary>What a run left in its data folder: the log, the analytics event lines and the saved player record.</summary>
internal sealed class WalkRecords
{
    /// <summary>Errors start-up logs by design when it runs offline with no remote configuration source.</summary>
    private static readonly string[] OfflineErrors = ["FetchComplete was unsuccessful"];

    private readonly string dataFolder;

    public WalkRecords(string dataFolder) { this.dataFolder = dataFolder; }

    public string[] LogLines => File.ReadAllLines(Path.Combine(dataFolder, "logs", "game.log"));

    /// <summary>Logged exceptions: an exception's first line or a stack frame.</summary>
    public string[] Exceptions() => LogLines.Where(l => l.StartsWith("   at ", StringComparison.Ordinal) || (l.Contains("[error]") && l.Contains("Exception"))).ToArray();

    public string[] UnexpectedErrors() => LogLines.Where(l => l.Contains("[error]") && !OfflineErrors.Any(l.Contains)).ToArray();

    /// <summary>The analytics events in order, each as its name and its parameters by name.</summary>
    public List<(string name, Dictionary<string, string> parameters)> Events()
    {
        string path = Path.Combine(dataFolder, EventChannel.Folder, AnalyticsService.ChannelName + ".jsonl");
        var events = new List<(string, Dictionary<string, string>)>();
        if (!File.Exists(path)) return events;
        foreach (string line in File.ReadAllLines(path).Where(l => l.Length > 0))
        {
            using JsonDocument doc = JsonDocument.Parse(line);
            var parameters = new Dictionary<string, string>();
            if (doc.RootElement.TryGetProperty("params", out JsonElement ps))
                foreach (JsonElement p in ps.EnumerateArray()) parameters[p.GetProperty("name").GetString()] = p.GetProperty("value").ToString();
            events.Add((doc.RootElement.GetProperty("name").GetString(), parameters));
        }
        return events;
    }

    /// <summary>The player record saved when the program quit, or null when none was saved.</summary>
    public GameData SavedRecord()
    {
        string path = Path.Combine(dataFolder, SettingsStore.FileName);
        if (!File.Exists(path)) return null;
        string json = new SettingsStore(path).GetString(DataManager.SaveKey, null);
        return json is null ? null : JsonUtility.FromJson<GameData>(json);
    }
}
