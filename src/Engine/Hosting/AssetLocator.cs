namespace Engine.Hosting;

/// <summary>Finds the packaged assets folder and the repository checkout from the working folder or the program's folder.</summary>
public static class AssetLocator
{
    /// <summary>The assets folder: WHISKER_ASSETS when it names a folder, else the nearest "assets" folder (with art or a
    /// marker file) above the program's folder or the working folder, else "assets" beside the program.</summary>
    public static string FindAssetsFolder()
    {
        string env = Environment.GetEnvironmentVariable("WHISKER_ASSETS");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return env;
        foreach (string start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (DirectoryInfo d = new(start); d is not null; d = d.Parent)
            {
                string candidate = Path.Combine(d.FullName, "assets");
                if (Directory.Exists(Path.Combine(candidate, "art")) || File.Exists(Path.Combine(candidate, "assets.marker"))) return candidate;
            }
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }

    /// <summary>The nearest folder holding WhiskerTiles.sln above the working folder, then above the program's folder;
    /// null when neither lies in a checkout (tools and tests that read the repository's files use it).</summary>
    public static string FindRepositoryRoot()
    {
        foreach (string start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (DirectoryInfo d = new(start); d is not null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "WhiskerTiles.sln"))) return d.FullName;
        return null;
    }
}
