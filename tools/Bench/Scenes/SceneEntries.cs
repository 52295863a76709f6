using Levels;
using Levels.Dealing;

namespace Bench;

/// <summary>The real scenes the bench measures, one entry each. A new scene adds its entry here.</summary>
internal static class SceneEntries
{
    private const string Chosen = "\"isSelectCat\":true";

    public static IReadOnlyList<SceneEntry> All()
    {
        int largest = LargestLevel();
        return
        [
            new("loading", nameof(Scene.Loading), null, []),
            new("cat choice", nameof(Scene.SelectCat), "\"isSelectCat\":false", []),
            new("home", nameof(Scene.Home), Chosen, []),
            // Levels played as gold missions or with key-and-lock sets deal the same tiles; keep it a plain level.
            new($"largest level ({largest + 1})", nameof(Scene.Game),
                $"{Chosen},\"levelIndex\":{largest},\"missionEndTimestamp\":900000000,\"isGoldMission\":false",
                ["--level", (largest + 1).ToString()]) { LevelIndex = largest },
            new("sort minigame", nameof(Scene.Sort_Minigame), Chosen, []),
            new("block jam minigame", nameof(Scene.BlockJam_Minigame), Chosen, []),
        ];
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
