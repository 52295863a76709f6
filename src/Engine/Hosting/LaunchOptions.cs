namespace Engine.Hosting;

/// <summary>
/// What the program was started with, as far as the game cares: the host fills it before the game's boot runs and
/// the game's start-up reads it (for example to open a given level). Each world has its own.
/// </summary>
public sealed class LaunchOptions
{
    private static readonly WorldLocal<LaunchOptions> current = new(() => new LaunchOptions());

    /// <summary>The options of the current world (empty unless the host set them).</summary>
    public static LaunchOptions Current { get => current.Value; set => current.Value = value ?? new LaunchOptions(); }

    /// <summary>The scene to load first instead of the game's own first scene; null for the game's choice.</summary>
    public string scene;
    /// <summary>A level to open, as given on the command line (the host passes it on unchanged); null when none.</summary>
    public int? level;
    /// <summary>The seed of the world's random source, when one was given.</summary>
    public int? seed;
    /// <summary>Every argument as given, for game options the host does not know.</summary>
    public IReadOnlyList<string> args = Array.Empty<string>();
}
