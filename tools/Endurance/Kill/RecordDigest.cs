using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Endurance;

/// <summary>The parts of the player record a kill must not lose: progress, currencies, boosters, hearts, settings.
/// Coins count the win's coins still owed (paid at the next start) with those paid.</summary>
internal readonly record struct RecordDigest(int Level, int Coins, int Diamonds, int Hearts, int Remove, int Undo, int Shuffle, bool Sound, bool Music)
{
    public override string ToString() =>
        $"level {Level}, coins {Coins}, diamonds {Diamonds}, hearts {Hearts}, boosters {Remove}/{Undo}/{Shuffle}, sound {(Sound ? "on" : "off")}, music {(Music ? "on" : "off")}";

    /// <summary>The record stored in <paramref name="dataDir"/>'s settings file, or null with the reason.</summary>
    public static RecordDigest? Read(string dataDir, out string problem)
    {
        problem = null;
        string path = Path.Combine(dataDir, SettingsStore.FileName);
        try
        {
            if (!File.Exists(path)) { problem = "no settings file"; return null; }
            if (!ChecksummedText.TryOpen(File.ReadAllText(path), out string json, out _)) { problem = "the settings checksum does not match"; return null; }
            string record = JsonNode.Parse(json)?["strings"]?[DataManager.SaveKey]?.GetValue<string>();
            if (record is null) { problem = "the settings hold no record"; return null; }
            JsonNode r = JsonNode.Parse(record);
            int Int(string key, int fallback) => r[key]?.GetValue<int>() ?? fallback;
            bool Bool(string key) => r[key]?.GetValue<bool>() ?? true;
            return new RecordDigest(Int("levelIndex", 0), Int("coinAmount", 0) + Int("winCoinsPending", 0), Int("diamondAmount", 0),
                Int("heartAmount", 5), Int("removeAmount", 0), Int("undoAmount", 0), Int("shuffleAmount", 0), Bool("soundEnabled"), Bool("musicEnabled"));
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or FormatException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Writes a first settings file holding this record (a player past the cat choice and the first start).</summary>
    public void WriteSeed(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        var record = new JsonObject
        {
            ["levelIndex"] = Level, ["coinAmount"] = Coins, ["diamondAmount"] = Diamonds, ["heartAmount"] = Hearts,
            ["removeAmount"] = Remove, ["undoAmount"] = Undo, ["shuffleAmount"] = Shuffle,
            ["soundEnabled"] = Sound, ["musicEnabled"] = Music, ["isSelectCat"] = false, ["isFirstLoad"] = false,
        };
        var store = new JsonObject { ["strings"] = new JsonObject { [DataManager.SaveKey] = record.ToJsonString() } };
        File.WriteAllText(Path.Combine(dataDir, SettingsStore.FileName), store.ToJsonString());
    }
}
