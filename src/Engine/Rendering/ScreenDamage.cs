namespace Engine;

/// <summary>What a new frame changes on the screen: nothing, a rectangle of it (screen pixels, origin bottom-left), or all of it.</summary>
public readonly record struct Damage(bool Whole, Rect Area)
{
    /// <summary>Nothing to draw again.</summary>
    public static readonly Damage None = new(false, new Rect(0, 0, 0, 0));
    /// <summary>Everything to draw again.</summary>
    public static readonly Damage All = new(true, new Rect(0, 0, 0, 0));

    /// <summary>True when some of the screen changes.</summary>
    public bool Any => Whole || (Area.width > 0 && Area.height > 0);

    /// <summary>Both changes together (the bounding rectangle of both areas).</summary>
    public Damage With(Damage other)
    {
        if (Whole || other.Whole) return All;
        if (!other.Any) return this;
        if (!Any) return other;
        return new Damage(false, ScreenDamage.Union(Area, other.Area));
    }
}

/// <summary>
/// Tells which part of the screen a frame's <see cref="DrawList"/> changes against the last list it was given,
/// so a host that keeps the last frame's pixels draws only that part again: the bounds, before and after, of
/// every item whose look changed (by <see cref="DrawListFingerprint.OfItem"/>: a move under an eighth of a pixel
/// is no change), of every item added or taken away, and of every clip rectangle that moved. A new screen size,
/// clear colour or number of clips, or a change over most of the screen, is the whole screen. Text is bounded by
/// its measured runs with a margin for glyphs that reach past their advance. Allocates nothing once its tables
/// have grown to the list's size.
/// </summary>
public sealed class ScreenDamage
{
    /// <summary>Pixels added around a changed area, for filtering that reaches past a quad's edge and rounding.</summary>
    private const float Margin = 2f;
    /// <summary>A change over more than this share of the screen draws the whole screen.</summary>
    private const float WholeShare = 0.6f;
    /// <summary>Room around a text run for glyphs that reach past the line box or the advance, as a share of its size.</summary>
    private const float TextSlack = 0.25f;

    private ulong[] prints = new ulong[256], nextPrints = new ulong[256];
    private Rect[] bounds = new Rect[256], nextBounds = new Rect[256];
    private Rect[] clips = new Rect[16];
    private int count = -1, clipCount, width, height;
    private ulong clearPrint;
    private readonly ITextMeasurer measure;

    /// <summary>A tracker that bounds text with <paramref name="measurer"/> (the one the text is drawn with).</summary>
    public ScreenDamage(ITextMeasurer measurer) { measure = measurer ?? new ApproximateTextMeasurer(); }

    /// <summary>Forgets the last list, so the next one is the whole screen (the kept pixels were lost or resized).</summary>
    public void Reset() => count = -1;

    /// <summary>Compares <paramref name="list"/>, drawn on a screen of the given size, with the last list; it becomes the last list.</summary>
    public Damage Compare(DrawList list, int screenWidth, int screenHeight)
    {
        int n = list.Count;
        Grow(ref nextPrints, n);
        Grow(ref nextBounds, n);
        var items = list.Items;
        for (int i = 0; i < n; i++) nextPrints[i] = DrawListFingerprint.OfItem(items[i]);
        ulong clear = ClearPrint(list.clearColor);
        bool whole = count < 0 || screenWidth != width || screenHeight != height || clear != clearPrint || list.Clips.Count != clipCount;

        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        if (whole)
            for (int i = 0; i < n; i++) nextBounds[i] = Bounds(items[i], list);
        else
        {
            for (int k = 0; k < clipCount; k++)
                if (!Same(clips[k], list.Clips[k])) { Add(clips[k], ref x0, ref y0, ref x1, ref y1); Add(list.Clips[k], ref x0, ref y0, ref x1, ref y1); }
            // Items kept at the front and the back (all of them when the count is the same) are compared one to one;
            // whatever lies between was added, taken away or changed.
            int front = 0, back = 0, shorter = Math.Min(n, count);
            if (n == count) front = n;
            else
            {
                while (front < shorter && prints[front] == nextPrints[front]) front++;
                while (back < shorter - front && prints[count - 1 - back] == nextPrints[n - 1 - back]) back++;
            }
            for (int i = 0; i < front; i++)
            {
                if (prints[i] == nextPrints[i]) { nextBounds[i] = bounds[i]; continue; }
                nextBounds[i] = Bounds(items[i], list);
                Add(bounds[i], ref x0, ref y0, ref x1, ref y1);
                Add(nextBounds[i], ref x0, ref y0, ref x1, ref y1);
            }
            for (int i = 0; i < back; i++) nextBounds[n - 1 - i] = bounds[count - 1 - i];
            for (int i = front; i < count - back; i++) Add(bounds[i], ref x0, ref y0, ref x1, ref y1);
            for (int i = front; i < n - back; i++)
            {
                nextBounds[i] = Bounds(items[i], list);
                Add(nextBounds[i], ref x0, ref y0, ref x1, ref y1);
            }
        }

        (prints, nextPrints) = (nextPrints, prints);
        (bounds, nextBounds) = (nextBounds, bounds);
        count = n;
        width = screenWidth;
        height = screenHeight;
        clearPrint = clear;
        clipCount = list.Clips.Count;
        Grow(ref clips, clipCount);
        for (int k = 0; k < clipCount; k++) clips[k] = list.Clips[k];

        if (whole) return Damage.All;
        if (x0 > x1 || y0 > y1) return Damage.None;
        x0 = MathF.Max(0, MathF.Floor(x0 - Margin));
        y0 = MathF.Max(0, MathF.Floor(y0 - Margin));
        x1 = MathF.Min(screenWidth, MathF.Ceiling(x1 + Margin));
        y1 = MathF.Min(screenHeight, MathF.Ceiling(y1 + Margin));
        if (x1 <= x0 || y1 <= y0) return Damage.None;
        if ((x1 - x0) * (y1 - y0) > WholeShare * screenWidth * screenHeight) return Damage.All;
        return new Damage(false, Rect.MinMaxRect(x0, y0, x1, y1));
    }

    /// <summary>The bounding rectangle of two rectangles.</summary>
    public static Rect Union(Rect a, Rect b) =>
        Rect.MinMaxRect(MathF.Min(a.xMin, b.xMin), MathF.Min(a.yMin, b.yMin), MathF.Max(a.xMax, b.xMax), MathF.Max(a.yMax, b.yMax));

    /// <summary>Where an item can put pixels on the screen: its corners' (or measured text's) bounds, cut to its clip.</summary>
    private Rect Bounds(in DrawItem item, DrawList list)
    {
        Rect r = item.text is null ? item.CornerBounds() : TextBounds(item);
        if (item.clip >= 0 && item.clip < list.Clips.Count)
        {
            Rect c = list.Clips[item.clip];
            float x0 = MathF.Max(r.xMin, c.xMin), y0 = MathF.Max(r.yMin, c.yMin), x1 = MathF.Min(r.xMax, c.xMax), y1 = MathF.Min(r.yMax, c.yMax);
            r = x1 > x0 && y1 > y0 ? Rect.MinMaxRect(x0, y0, x1, y1) : new Rect(0, 0, 0, 0);
        }
        return r;
    }

    private Rect TextBounds(in DrawItem item)
    {
        TextDraw text = item.text;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < text.runs.Count; i++)
        {
            TextRun run = text.runs[i];
            if (string.IsNullOrEmpty(run.text) || run.size <= 0) continue;
            float slack = run.size * TextSlack + MathF.Max(0, text.outlineWidth);
            float w = measure.Width(text.font, run.size, run.bold, run.text, 0, run.text.Length);
            float h = MathF.Max(run.size, measure.LineHeight(text.font, run.size));
            // The run hangs below its y; layout units, y up.
            Matrix2D m = item.textMatrix;
            Vector2 a = m.MultiplyPoint(new Vector2(run.x - slack, run.y + slack)), b = m.MultiplyPoint(new Vector2(run.x + w + slack, run.y + slack));
            Vector2 c = m.MultiplyPoint(new Vector2(run.x - slack, run.y - h - slack)), d = m.MultiplyPoint(new Vector2(run.x + w + slack, run.y - h - slack));
            x0 = MathF.Min(x0, MathF.Min(MathF.Min(a.x, b.x), MathF.Min(c.x, d.x)));
            y0 = MathF.Min(y0, MathF.Min(MathF.Min(a.y, b.y), MathF.Min(c.y, d.y)));
            x1 = MathF.Max(x1, MathF.Max(MathF.Max(a.x, b.x), MathF.Max(c.x, d.x)));
            y1 = MathF.Max(y1, MathF.Max(MathF.Max(a.y, b.y), MathF.Max(c.y, d.y)));
        }
        return x0 > x1 ? new Rect(0, 0, 0, 0) : Rect.MinMaxRect(x0, y0, x1, y1);
    }

    private static void Add(Rect r, ref float x0, ref float y0, ref float x1, ref float y1)
    {
        if (!(r.width > 0 && r.height > 0)) return;
        x0 = MathF.Min(x0, r.xMin);
        y0 = MathF.Min(y0, r.yMin);
        x1 = MathF.Max(x1, r.xMax);
        y1 = MathF.Max(y1, r.yMax);
    }

    /// <summary>Clip rectangles that differ by under an eighth of a pixel are the same.</summary>
    private static bool Same(Rect a, Rect b) =>
        MathF.Abs(a.x - b.x) < 0.125f && MathF.Abs(a.y - b.y) < 0.125f && MathF.Abs(a.width - b.width) < 0.125f && MathF.Abs(a.height - b.height) < 0.125f;

    private static ulong ClearPrint(Color c) =>
        (ulong)(byte)MathF.Round(Math.Clamp(c.r, 0, 1) * 255) | (ulong)(byte)MathF.Round(Math.Clamp(c.g, 0, 1) * 255) << 8 |
        (ulong)(byte)MathF.Round(Math.Clamp(c.b, 0, 1) * 255) << 16;

    private static void Grow<T>(ref T[] table, int size)
    {
        if (table.Length < size) Array.Resize(ref table, Math.Max(size, table.Length * 2));
    }
}
