namespace Engine;

/// <summary>How a <see cref="SpriteRenderer"/> fills its area.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size (pixels over pixels per unit).</summary>
    Simple = 0,
    /// <summary>Nine slices at <see cref="SpriteRenderer.size"/>: corners keep their size, edges and centre stretch.</summary>
    Sliced = 1,
}

/// <summary>
/// Draws a sprite in the world, tinted by <see cref="color"/>, placed by the object's transform with the sprite's
/// pivot at the object's position. Flipping mirrors the picture about the pivot.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The picture; nothing is drawn while it is null.</summary>
    public Sprite sprite;
    /// <summary>Tint, multiplied with the picture's pixels (straight alpha).</summary>
    public Color color = Color.white;
    /// <summary>Mirrors the picture left to right about the pivot.</summary>
    public bool flipX;
    /// <summary>Mirrors the picture top to bottom about the pivot.</summary>
    public bool flipY;
    /// <summary>Whether the sprite is drawn at its own size or 9-sliced at <see cref="size"/>.</summary>
    public SpriteDrawMode drawMode = SpriteDrawMode.Simple;

    private Vector2 slicedSize;
    private bool slicedSizeSet;

    /// <summary>Size in world units drawn in <see cref="SpriteDrawMode.Sliced"/> mode; the sprite's own size until set.</summary>
    public Vector2 size
    {
        get => slicedSizeSet ? slicedSize : sprite?.size ?? Vector2.zero;
        set { slicedSize = value; slicedSizeSet = true; }
    }

    /// <summary>The size drawn now, in local units.</summary>
    private Vector2 DrawnSize => drawMode == SpriteDrawMode.Sliced ? size : sprite?.size ?? Vector2.zero;

    /// <summary>The drawn area in local units, relative to the object's position.</summary>
    private Rect LocalRect
    {
        get
        {
            Vector2 s = DrawnSize;
            Vector2 pivot = sprite?.pivot ?? new Vector2(0.5f, 0.5f);
            return new Rect(-s.x * pivot.x, -s.y * pivot.y, s.x, s.y);
        }
    }

    /// <summary>The world-space box around what is drawn (flat in z, at the object's depth).</summary>
    public Bounds bounds
    {
        get
        {
            Vector3 p = transform.position;
            if (sprite is null) return new Bounds(p, Vector3.zero);
            Rect r = LocalRect;
            Rect box = Parallelogram2D.FromLocal(transform.localToWorld, r.center, r.size).Bounds;
            return new Bounds(new Vector3(box.center.x, box.center.y, p.z), new Vector3(box.width, box.height, 0));
        }
    }

    /// <inheritdoc/>
    public override void Emit(DrawList list)
    {
        if (sprite is null) return;
        Matrix2D m = transform.localToWorld;
        if (flipX || flipY) m = m * Matrix2D.TRS(0, 0, 0, flipX ? -1 : 1, flipY ? -1 : 1);
        Rect area = LocalRect;
        if (drawMode == SpriteDrawMode.Sliced && sprite.hasBorder) EmitSliced(list, m, area);
        else list.AddQuad(sprite.texture, sprite.rect, m, area, color);
    }

    // Borders keep their world size unless the area is too small for both: then they shrink together.
    private void EmitSliced(DrawList list, in Matrix2D m, Rect area) =>
        ImageGeometry.EmitSliced(list, m, sprite, area, ImageGeometry.FitBorders(area, sprite.border, 1f / sprite.pixelsPerUnit), true, color);
}
