using System.Reflection;

namespace Engine.Hosting;

/// <summary>
/// The game's entry point for a host: registers the game's scenes (and whatever else a new world needs) and names
/// the scene to start with. The desktop host finds the one non-abstract implementation in the game's assembly
/// (see <see cref="GameBoot.Find"/>) and makes it with its parameterless constructor.
/// </summary>
public interface IGameBoot
{
    /// <summary>Registers the game's scenes in a new world; <see cref="LaunchOptions.Current"/> is already set.</summary>
    void Register(World world);

    /// <summary>The scene loaded first when the command line names none.</summary>
    string FirstScene { get; }

    /// <summary>
    /// A head start a host may give while it opens its window, on a worker thread, before its world exists:
    /// reading and decoding what the first screen and start-up need from <paramref name="assetsFolder"/>. It may
    /// use a world of its own on that thread, never the host's. Whatever it leaves undone is done on first use.
    /// </summary>
    void Prepare(string assetsFolder) { }
}

/// <summary>Finds a game's <see cref="IGameBoot"/>.</summary>
public static class GameBoot
{
    /// <summary>
    /// Makes the first <see cref="IGameBoot"/> found in <paramref name="assembly"/> (by type name, so the choice is
    /// repeatable); null when it has none.
    /// </summary>
    public static IGameBoot Find(Assembly assembly)
    {
        if (assembly is null) return null;
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t is not null).ToArray()!; }
        Type boot = types
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IGameBoot).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .FirstOrDefault();
        return boot is null ? null : (IGameBoot)Activator.CreateInstance(boot);
    }
}
