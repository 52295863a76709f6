using Engine.Hosting;

namespace LevelTools;

/// <summary>Default locations of the packaged level and catalogue files, found from the repository root.</summary>
public static class RepoPaths
{
    public static string Root { get; } = AssetLocator.FindRepositoryRoot() ?? Directory.GetCurrentDirectory();

    public static string LevelList => Path.Combine(Root, "assets", "levels", "levels.json");
    public static string SecondStageList => Path.Combine(Root, "assets", "levels", "levels_second_stage.json");
    public static string CardCatalogue => Path.Combine(Root, "assets", "data", "cards.json");
}
