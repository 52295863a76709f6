namespace LevelTools;

/// <summary>Default locations of the packaged level and catalogue files, found from the repository root.</summary>
public static class RepoPaths
{
    public static string Root { get; } = FindRoot();

    public static string LevelList => Path.Combine(Root, "assets", "levels", "levels.json");
    public static string SecondStageList => Path.Combine(Root, "assets", "levels", "levels_second_stage.json");
    public static string CardCatalogue => Path.Combine(Root, "assets", "data", "cards.json");

    private static string FindRoot()
    {
        foreach (string start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "WhiskerTiles.sln"))) return dir.FullName;
        return Directory.GetCurrentDirectory();
    }
}
