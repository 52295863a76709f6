namespace Engine;

/// <summary>
/// The names of the 32 physics layers of one world. "Default" is layer 0 and "UI" layer 5;
/// the game names its own layers (for example <c>PhysicsLayers.Current.Define(6, "Card")</c>).
/// </summary>
public sealed class PhysicsLayers
{
    /// <summary>Number of layers; a layer index is 0..31 and a mask has one bit per layer.</summary>
    public const int Count = 32;

    private static readonly WorldLocal<PhysicsLayers> current = new(() => new PhysicsLayers());
    private readonly string[] names = new string[Count];

    private PhysicsLayers()
    {
        names[0] = "Default";
        names[5] = "UI";
    }

    /// <summary>The layer names of the current world.</summary>
    public static PhysicsLayers Current => current.Value;

    /// <summary>Names layer <paramref name="layer"/>; a name may belong to one layer only.</summary>
    public void Define(int layer, string name)
    {
        if (layer < 0 || layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0..31.");
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A layer needs a name.", nameof(name));
        int existing = IndexOf(name);
        if (existing >= 0 && existing != layer)
            throw new InvalidOperationException($"Layer name '{name}' is already layer {existing}.");
        names[layer] = name;
    }

    /// <summary>The layer with this name, or -1.</summary>
    public int IndexOf(string name)
    {
        if (name is null) return -1;
        for (int i = 0; i < Count; i++) if (names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or "" for an unnamed or out-of-range layer.</summary>
    public string NameOf(int layer) => layer is >= 0 and < Count ? names[layer] ?? "" : "";
}
