namespace Engine;

/// <summary>
/// What the interface puts over a widget: every graphic drawn after it (on a later canvas root, or later in its
/// own root's drawing order) whose screen rectangle, clipped by its masks, overlaps the widget's, and that either
/// shows (drawn with some alpha, a label with text) or catches touches. The widget's own graphics and (unless asked)
/// its children's do not count. Layout checks use it to find a button hidden under another widget, or a picture
/// hidden under a child.
/// </summary>
public static class DrawnOver
{
    /// <summary>A graphic over the widget and the screen pixels (origin bottom-left) where the two overlap.</summary>
    public readonly record struct Cover(Graphic graphic, Rect overlap);

    /// <summary>Everything over <paramref name="widget"/> as the frame would draw it now, in drawing order; overlaps
    /// thinner than <paramref name="minOverlap"/> pixels either way (edges that touch) are left out. Empty when the
    /// widget is not drawn. With <paramref name="countChildren"/> the widget's children drawn over it count too.</summary>
    public static List<Cover> Find(RectTransform widget, float minOverlap = 2f, bool countChildren = false)
    {
        var result = new List<Cover>();
        if (widget is null || !widget.gameObject.activeInHierarchy) return result;
        var roots = new List<Canvas>();
        foreach (ICanvasRoot c in RenderRegistry.Current.Canvases)
            if (c is Canvas canvas && canvas.isDrawRoot) roots.Add(canvas);
        RenderRegistry.SortByDrawOrder(roots);

        var drawn = new List<(Graphic graphic, Rect screen, bool counts)>();
        foreach (Canvas root in roots)
        {
            var visitor = new Collector(drawn);
            CanvasWalk.Run(root, ref visitor);
        }

        int first = drawn.FindIndex(d => IsPartOf(d.graphic.transform, widget));
        if (first < 0) return result;
        Rect area = ScreenRect(widget);
        for (int i = first + 1; i < drawn.Count; i++)
        {
            (Graphic g, Rect screen, bool counts) = drawn[i];
            if (!counts || g.transform == widget || (!countChildren && IsPartOf(g.transform, widget))) continue;
            Rect overlap = Intersect(area, screen);
            if (overlap.width >= minOverlap && overlap.height >= minOverlap) result.Add(new Cover(g, overlap));
        }
        return result;
    }

    /// <summary>A rectangle's screen bounds in pixels (origin bottom-left), through its canvas.</summary>
    public static Rect ScreenRect(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (Vector3 c in corners)
        {
            Vector2 s = RectTransformUtility.WorldToScreenPoint(rt, c);
            xMin = MathF.Min(xMin, s.x); yMin = MathF.Min(yMin, s.y);
            xMax = MathF.Max(xMax, s.x); yMax = MathF.Max(yMax, s.y);
        }
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    private static bool IsPartOf(Transform t, Transform widget)
    {
        for (; t is not null; t = t.parent)
            if (t == widget) return true;
        return false;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.xMin, b.xMin), yMin = MathF.Max(a.yMin, b.yMin);
        float xMax = MathF.Min(a.xMax, b.xMax), yMax = MathF.Min(a.yMax, b.yMax);
        return xMax <= xMin || yMax <= yMin ? new Rect(xMin, yMin, 0f, 0f) : Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    private struct Collector : ICanvasVisitor
    {
        private readonly List<(Graphic, Rect, bool)> drawn;
        private readonly List<Rect> masks;

        public Collector(List<(Graphic, Rect, bool)> drawn) { this.drawn = drawn; masks = new List<Rect>(); }

        public readonly bool VisitsTransparent => true;

        public readonly void OnGraphic(Graphic graphic, float alpha, bool blocksRaycasts)
        {
            Rect screen = ScreenRect(graphic.rectTransform);
            foreach (Rect m in masks) screen = Intersect(screen, m);
            bool shows = alpha * graphic.drawColor.a > 0.01f && !(graphic is Label l && string.IsNullOrWhiteSpace(l.text));
            bool catches = blocksRaycasts && graphic.raycastTarget;
            drawn.Add((graphic, screen, shows || catches));
        }

        public readonly bool EnterMask(RectMask2D mask)
        {
            masks.Add(ScreenRect(mask.rectTransform));
            return true;
        }

        public readonly void ExitMask(RectMask2D mask) => masks.RemoveAt(masks.Count - 1);
    }
}
