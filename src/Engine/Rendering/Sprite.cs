namespace Engine;

/// <summary>
/// A region of a texture drawn as a picture: its pixel rectangle (origin bottom-left), a pivot as a
/// fraction of the region, pixels per world unit, and an optional 9-slice border in pixels.
/// </summary>
public sealed class Sprite
{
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

    public readonly string name;
    public readonly Texture texture;
    /// <summary>Pixel rectangle inside the texture, origin at the texture's bottom-left.</summary>
    public readonly Rect rect;
    /// <summary>Pivot as a fraction of the rectangle (0.5, 0.5 is the centre).</summary>
    public readonly Vector2 pivot;
    public readonly float pixelsPerUnit;
    /// <summary>9-slice border in pixels: left, bottom, right, top.</summary>
    public readonly Vector4 border;

    /// <summary>Size in world units.</summary>
    public Vector2 size => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);
    public bool hasBorder => border.x > 0 || border.y > 0 || border.z > 0 || border.w > 0;

    /// <summary>Alpha at a point given as a fraction of the sprite's rectangle (0..1 each).</summary>
    public float GetAlphaAt(Vector2 uv)
        => texture.GetAlpha((int)(rect.x + Mathf.Clamp01(uv.x) * (rect.width - 1)), (int)(rect.y + Mathf.Clamp01(uv.y) * (rect.height - 1)));

    public override string ToString() => name;
}

/// <summary>Four floats; used for 9-slice borders (left, bottom, right, top) and padding.</summary>
public struct Vector4
{
    public float x, y, z, w;
    public Vector4(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }
    public static Vector4 zero => default;
    public override readonly string ToString() => $"({x}, {y}, {z}, {w})";
}
