using Levels;
using Levels.Dealing;

namespace Bench;

/// <summary>The real scenes the bench measures, one entry each. A new scene adds its entry here.</summary>
internal static class SceneEntries
{
    /// <summary>A player who has chosen a cat (the record's flag is set while the choice is still to make).</summary>
    private const string Chosen = "\"isSelectCat\":false";

    public static IReadOnlyList<SceneEntry> All()
    {
        int largest = LargestLevel();
        return
        [
            new("loading", nameof(Scene.Loading), null, []),
            new("cat choice", nameof(Scene.SelectCat), null, []),
            new("home", nameof(Scene.Home), Chosen, []),
            new("furnished home (every room open, every group bought)", nameof(Scene.Home), $"{Chosen},{FurnishedRooms()}", []),
            // Levels played as gold missions or with key-and-lock sets deal the same tiles; keep it a plain level.
            new($"largest level ({largest + 1})", nameof(Scene.Game),
                $"{Chosen},\"levelIndex\":{largest},\"missionEndTimestamp\":900000000,\"isGoldMission\":false",
                ["--level", (largest + 1).ToString()]) { LevelIndex = largest },
            new("sort minigame", nameof(Scene.Sort_Minigame), Chosen, []),
            new("block jam minigame", nameof(Scene.BlockJam_Minigame), Chosen, []),
        ];
    }

    /// <summary>The record's rooms with every room open and every decor group bought, the looks taking turns.</summary>
    private static string FurnishedRooms()
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(Engine.Hosting.AssetLocator.FindAssetsFolder(), "data", "decor_rooms.json")));
        var rooms = doc.RootElement.GetProperty("rooms").EnumerateArray().Select(room =>
        {
            var groups = room.GetProperty("decorGroups").EnumerateArray().Select((g, i) =>
                $"{{\"isUnlocked\":true,\"isAdsUnlocked\":true,\"selectingIndex\":{i % Math.Max(1, g.GetProperty("options").GetArrayLength())}}}");
            return $"{{\"isUnlocked\":true,\"groupStateList\":[{string.Join(",", groups)}]}}";
        });
        return $"\"roomStateList\":[{string.Join(",", rooms)}]";
    }

    /// <summary>The index of the packaged level with the most tiles.</summary>
    public static int LargestLevel()
    {
        var levels = PackagedLevels();
        return Enumerable.Range(0, levels.Count).MaxBy(i => levels[i].GetCardAmountIncludeClone());
    }

    public static List<LevelData> PackagedLevels() =>
        LevelListParser.Parse(File.ReadAllText(Path.Combine(Engine.Hosting.AssetLocator.FindAssetsFolder(), LevelManager.LEVEL_LIST_PATH))).Wrapper.levels;
}
