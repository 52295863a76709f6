namespace Engine;

/// <summary>
/// A region of a texture drawn as a picture: its pixel rectangle (origin bottom-left), a pivot as a
/// fraction of the region, pixels per world unit, and an optional 9-slice border in pixels.
/// </summary>
public sealed class Sprite
{
    /// <summary>Makes a sprite from a pixel rectangle of <paramref name="texture"/>; a non-positive <paramref name="pixelsPerUnit"/> becomes 100.</summary>
    public Sprite(string name, Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        this.name = name;
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit <= 0 ? 100f : pixelsPerUnit;
        this.border = border;
    }

    /// <summary>A sprite covering a whole texture with the pivot at its centre.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = 100f, Vector4 border = default)
        => new(texture.name, texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit, border);

    /// <summary>Name, usually the file or atlas entry it came from.</summary>
    public readonly string name;
    /// <summary>The texture holding the pixels.</summary>
    public readonly Texture texture;
    /// <summary>Pixel rectangle inside the texture, origin at the texture's bottom-left.</summary>
    public readonly Rect rect;
    /// <summary>Pivot as a fraction of the rectangle (0.5, 0.5 is the centre).</summary>
    public readonly Vector2 pivot;
    /// <summary>Texture pixels per world unit.</summary>
    public readonly float pixelsPerUnit;
    /// <summary>9-slice border in pixels: left, bottom, right, top.</summary>
    public readonly Vector4 border;

    /// <summary>Size in world units.</summary>
    public Vector2 size => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);
    /// <summary>True when any 9-slice border is set.</summary>
    public bool hasBorder => border.x > 0 || border.y > 0 || border.z > 0 || border.w > 0;

    /// <summary>Alpha at a point given as a fraction of the sprite's rectangle (0..1 each).</summary>
    public float GetAlphaAt(Vector2 uv)
        => texture.GetAlpha((int)(rect.x + Mathf.Clamp01(uv.x) * (rect.width - 1)), (int)(rect.y + Mathf.Clamp01(uv.y) * (rect.height - 1)));

    /// <summary>The sprite name.</summary>
    public override string ToString() => name;
}

/// <summary>Four floats; used for 9-slice borders (left, bottom, right, top) and padding.</summary>
public struct Vector4
{
    /// <summary>The four components.</summary>
    public float x, y, z, w;
    /// <summary>Makes a vector from its four components.</summary>
    public Vector4(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }
    /// <summary>All zeros.</summary>
    public static Vector4 zero => default;
    /// <summary>Formats as "(x, y, z, w)".</summary>
    public override readonly string ToString() => $"({x}, {y}, {z}, {w})";
}
