namespace Engine;

/// <summary>One thing to draw, in screen pixels (origin bottom-left).</summary>
public struct DrawItem
{
    /// <summary>Texture of a quad; null for text.</summary>
    public Texture texture;
    /// <summary>Source rectangle in texture pixels, origin bottom-left.</summary>
    public Rect source;
    /// <summary>Corners on screen: bottom-left, top-left, top-right, bottom-right of the source rectangle.</summary>
    public Vector2 bl, tl, tr, br;
    /// <summary>Tint (straight alpha).</summary>
    public Color color;
    /// <summary>Index into <see cref="DrawList.Clips"/>, or -1 for no clipping.</summary>
    public int clip;
    /// <summary>Laid-out text, when this item is text.</summary>
    public TextDraw text;
    /// <summary>Local-to-screen matrix of the text's layout space.</summary>
    public Matrix2D textMatrix;

    /// <summary>The screen rectangle holding a quad's four corners.</summary>
    public readonly Rect CornerBounds() => Rect.MinMaxRect(
        MathF.Min(MathF.Min(bl.x, tl.x), MathF.Min(tr.x, br.x)),
        MathF.Min(MathF.Min(bl.y, tl.y), MathF.Min(tr.y, br.y)),
        MathF.Max(MathF.Max(bl.x, tl.x), MathF.Max(tr.x, br.x)),
        MathF.Max(MathF.Max(bl.y, tl.y), MathF.Max(tr.y, br.y)));
}

/// <summary>
/// What a frame draws, in order: quads and text runs already placed on the screen. Engine components
/// emit into it through <see cref="FrameCollector"/>; the desktop host turns it into GPU draws.
/// Reused from frame to frame, so collecting a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawItem> items = new(1024);
    private readonly List<Rect> clips = new(16);
    private readonly Stack<int> clipStack = new();

    /// <summary>Colour the screen is cleared to before drawing.</summary>
    public Color clearColor = new(0.1f, 0.1f, 0.12f, 1);

    /// <summary>Maps the current emitting space (world units or canvas units) to screen pixels.</summary>
    public Matrix2D spaceToScreen = Matrix2D.Identity;

    /// <summary>Multiplies every emitted colour (a canvas group's alpha, for example).</summary>
    public float alphaMultiplier = 1f;

    /// <summary>Items in drawing order.</summary>
    public IReadOnlyList<DrawItem> Items => items;
    /// <summary>Clip rectangles in screen pixels; items refer to them by index.</summary>
    public IReadOnlyList<Rect> Clips => clips;
    /// <summary>Number of items.</summary>
    public int Count => items.Count;

    /// <summary>Empties the list and resets space, alpha and clipping, keeping the storage.</summary>
    public void Clear()
    {
        items.Clear();
        clips.Clear();
        clipStack.Clear();
        spaceToScreen = Matrix2D.Identity;
        alphaMultiplier = 1f;
    }

    private int CurrentClip => clipStack.Count > 0 ? clipStack.Peek() : -1;

    /// <summary>Adds a quad: <paramref name="localRect"/> in the space of <paramref name="localToSpace"/>,
    /// showing <paramref name="source"/> (texture pixels) of <paramref name="texture"/>.</summary>
    public void AddQuad(Texture texture, Rect source, in Matrix2D localToSpace, Rect localRect, Color color)
    {
        if (texture is null) return;
        Color c = color;
        c.a *= alphaMultiplier;
        if (c.a <= 0.001f) return;
        Matrix2D m = spaceToScreen * localToSpace;
        items.Add(new DrawItem
        {
            texture = texture,
            source = source,
            bl = m.MultiplyPoint(new Vector2(localRect.xMin, localRect.yMin)),
            tl = m.MultiplyPoint(new Vector2(localRect.xMin, localRect.yMax)),
            tr = m.MultiplyPoint(new Vector2(localRect.xMax, localRect.yMax)),
            br = m.MultiplyPoint(new Vector2(localRect.xMax, localRect.yMin)),
            color = c,
            clip = CurrentClip,
        });
    }

    /// <summary>Adds a sprite, optionally flipped, filling <paramref name="localRect"/>.</summary>
    public void AddSprite(Sprite sprite, in Matrix2D localToSpace, Rect localRect, Color color, bool flipX = false, bool flipY = false)
    {
        if (sprite is null) return;
        Rect src = sprite.rect;
        if (flipX) src = new Rect(src.xMax, src.y, -src.width, src.height);
        if (flipY) src = new Rect(src.x, src.yMax, src.width, -src.height);
        AddQuad(sprite.texture, src, localToSpace, localRect, color);
    }

    /// <summary>Adds laid-out text placed by <paramref name="localToSpace"/>.</summary>
    public void AddText(TextDraw text, in Matrix2D localToSpace, Color tint)
    {
        if (text is null || text.runs.Count == 0) return;
        float a = tint.a * alphaMultiplier;
        if (a <= 0.001f) return;
        items.Add(new DrawItem
        {
            text = text,
            textMatrix = spaceToScreen * localToSpace,
            color = new Color(tint.r, tint.g, tint.b, a),
            clip = CurrentClip,
        });
    }

    /// <summary>Clips what follows to a rectangle of the current space (intersected with any outer clip).</summary>
    public void PushClip(in Matrix2D localToSpace, Rect localRect)
    {
        Matrix2D m = spaceToScreen * localToSpace;
        Vector2 a = m.MultiplyPoint(localRect.min), b = m.MultiplyPoint(localRect.max);
        Rect r = Rect.MinMaxRect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
        if (clipStack.Count > 0)
        {
            Rect o = clips[clipStack.Peek()];
            r = Rect.MinMaxRect(MathF.Max(r.xMin, o.xMin), MathF.Max(r.yMin, o.yMin), MathF.Min(r.xMax, o.xMax), MathF.Min(r.yMax, o.yMax));
            if (r.width < 0 || r.height < 0) r = new Rect(r.x, r.y, 0, 0);
        }
        clips.Add(r);
        clipStack.Push(clips.Count - 1);
    }

    /// <summary>Ends the innermost clip; an unmatched pop is ignored.</summary>
    public void PopClip() { if (clipStack.Count > 0) clipStack.Pop(); }
}

/// <summary>
/// Text laid out in its own local space (units of the emitting space), as runs of one style each.
/// A label keeps one and refreshes it only when its text, size or box changes.
/// </summary>
public sealed class TextDraw
{
    /// <summary>Runs in reading order.</summary>
    public readonly List<TextRun> runs = new();
    /// <summary>Font file name (without folder) the runs use, e.g. "Quicksand-Bold".</summary>
    public string font;
    /// <summary>Outline colour; drawn only when <see cref="outlineWidth"/> is above zero.</summary>
    public Color outlineColor;
    /// <summary>Outline thickness in layout units; 0 for none.</summary>
    public float outlineWidth;
}

/// <summary>A piece of text of one style placed at <see cref="x"/>, <see cref="y"/> (its baseline-left
/// corner... see <see cref="y"/>) in the layout space.</summary>
public struct TextRun
{
    /// <summary>The characters of the run.</summary>
    public string text;
    /// <summary>Left edge of the run.</summary>
    public float x;
    /// <summary>Top of the run's line box (y grows upward, so the text hangs below it).</summary>
    public float y;
    /// <summary>Font size in layout units.</summary>
    public float size;
    /// <summary>Text colour.</summary>
    public Color color;
    /// <summary>True for the bold face.</summary>
    public bool bold;
}
