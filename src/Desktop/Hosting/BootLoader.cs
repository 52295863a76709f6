using System.Reflection;
using Engine.Hosting;
using Debug = Engine.Debug;

namespace Desktop.Hosting;

/// <summary>
/// Loads the game's assembly and finds its boot on a worker thread while the window and graphics device open,
/// then gives the boot its head start (<see cref="IGameBoot.Prepare"/>) on that worker.
/// </summary>
internal sealed class BootLoader
{
    private readonly Task<(IGameBoot boot, string problem)> found;

    private BootLoader(string assetsFolder)
    {
        AssetsFolder = assetsFolder;
        found = Task.Run(Find);
        found.ContinueWith(t => Prepare(t.Result.boot), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    /// <summary>Starts loading at once.</summary>
    public static BootLoader Start(string assetsFolder) => new(assetsFolder);

    /// <summary>The assets folder the boot prepares from.</summary>
    public string AssetsFolder { get; }

    /// <summary>The game's boot (waiting for the worker when it is not done yet); null, with a warning in the
    /// current world's log, when the game's assembly is not there.</summary>
    public IGameBoot Take()
    {
        var (boot, problem) = found.Result;
        if (problem is not null) Debug.LogWarning(problem);
        return boot;
    }

    private static (IGameBoot, string) Find()
    {
        try { return (Engine.Hosting.GameBoot.Find(Assembly.Load("Game")), null); }
        catch (Exception e) when (e is FileNotFoundException or BadImageFormatException or FileLoadException)
        {
            return (null, $"The game's assembly could not be loaded ({e.Message}); only the built-in scenes are there.");
        }
    }

    private void Prepare(IGameBoot boot)
    {
        // Only a head start: what fails here is done again, and reported, when the game first needs it.
        try { boot?.Prepare(AssetsFolder); }
        catch (Exception) { }
    }
}
