namespace Engine;

/// <summary>
/// A set of physics layers, one bit per layer (bit 6 set means layer 6 is in the set).
/// Converts to and from <c>int</c>, so a mask can be passed wherever a query takes an int mask.
/// </summary>
public struct LayerMask : IEquatable<LayerMask>
{
    /// <summary>The mask bits.</summary>
    public int value;

    /// <summary>A mask with these bits.</summary>
    public LayerMask(int value) { this.value = value; }

    /// <summary>Every layer.</summary>
    public static LayerMask Everything => new(~0);
    /// <summary>No layer.</summary>
    public static LayerMask Nothing => new(0);

    /// <summary>True when <paramref name="layer"/> is in the set.</summary>
    public readonly bool Contains(int layer) => layer is >= 0 and < PhysicsLayers.Count && (value & (1 << layer)) != 0;

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        if (layerNames is null) return 0;
        PhysicsLayers layers = PhysicsLayers.Current;
        foreach (string n in layerNames)
        {
            int layer = layers.IndexOf(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The index of the named layer, or -1.</summary>
    public static int NameToLayer(string layerName) => PhysicsLayers.Current.IndexOf(layerName);

    /// <summary>The name of a layer, or "".</summary>
    public static string LayerToName(int layer) => PhysicsLayers.Current.NameOf(layer);

    /// <summary>The mask bits.</summary>
    public static implicit operator int(LayerMask mask) => mask.value;
    /// <summary>A mask with these bits.</summary>
    public static implicit operator LayerMask(int bits) => new(bits);

    /// <summary>Same bits.</summary>
    public readonly bool Equals(LayerMask other) => value == other.value;
    /// <summary>Same bits.</summary>
    public override readonly bool Equals(object obj) => obj is LayerMask m && Equals(m);
    /// <summary>The mask bits.</summary>
    public override readonly int GetHashCode() => value;
    /// <summary>The bits in hex, for logs.</summary>
    public override readonly string ToString() => $"LayerMask({value:X8})";
}
