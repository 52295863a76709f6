namespace Engine;

/// <summary>
/// A value that is global for the game but belongs to one world, so every test world starts clean.
/// Use it for what would otherwise be a static registry (pools, singletons, catalogues).
/// </summary>
public sealed class WorldLocal<T> where T : class
{
    private readonly Func<T> make;
    private readonly object key = new();

    /// <paramref name="make"/> builds the value the first time a world asks for it.
    public WorldLocal(Func<T> make) { this.make = make; }

    /// <summary>The current world's value, made on first use.</summary>
    public T Value
    {
        get
        {
            World w = World.Current;
            if (w.locals.TryGetValue(key, out object v)) return (T)v;
            T made = make();
            w.locals[key] = made;
            return made;
        }
        set => World.Current.locals[key] = value;
    }

    /// <summary>True when the current world has made this value already.</summary>
    public bool HasValue => World.TryCurrent?.locals.ContainsKey(key) ?? false;
}
