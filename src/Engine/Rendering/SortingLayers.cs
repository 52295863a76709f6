namespace Engine;

/// <summary>Named drawing layers of the world, drawn in their order; "Default" is always there.</summary>
public sealed class SortingLayers
{
    private static readonly WorldLocal<SortingLayers> current = new(() => new SortingLayers());
    private readonly List<string> names = new() { "Default" };

    /// <summary>The current world's layers.</summary>
    public static SortingLayers Current => current.Value;

    /// <summary>Adds a layer drawn above all existing ones, or answers the id of an existing one.</summary>
    public int Define(string name)
    {
        int i = names.IndexOf(name);
        if (i >= 0) return i;
        names.Add(name);
        return names.Count - 1;
    }

    /// <summary>The id of a layer; unknown names are defined on the fly so the drawing order stays explicit.</summary>
    public int IdOf(string name) => string.IsNullOrEmpty(name) ? 0 : Define(name);

    /// <summary>Name of a layer id; "Default" for an unknown id.</summary>
    public string NameOf(int id) => id >= 0 && id < names.Count ? names[id] : "Default";

    /// <summary>Drawing rank of a layer id (its position in the list).</summary>
    public int Rank(int id) => id;

    /// <summary>Layer names in drawing order.</summary>
    public IReadOnlyList<string> Names => names;
}
