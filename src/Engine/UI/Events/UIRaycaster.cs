namespace Engine;

/// <summary>
/// Finds the graphics under a screen point, topmost first: canvases from the last drawn to the first, and
/// within a canvas in reverse drawing order. A graphic is hit when it is a raycast target, no canvas group
/// above it lets raycasts through, every mask above it contains the point, and the point is inside its
/// rectangle and passes its own test (an image's alpha threshold). Allocates nothing once warmed up.
/// </summary>
internal sealed class UIRaycaster
{
    private readonly List<Canvas> roots = new(16);
    private readonly List<RaycastResult> scratch = new(16);

    /// <summary>The topmost hit, or an invalid result.</summary>
    public RaycastResult Raycast(Vector2 screenPoint)
    {
        SortRoots();
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            var visitor = new HitVisitor(roots[i], screenPoint, null);
            CanvasWalk.Run(roots[i], ref visitor);
            if (visitor.top.graphic is not null) return visitor.top;
        }
        return default;
    }

    /// <summary>Fills <paramref name="results"/> with every hit, topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        SortRoots();
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            scratch.Clear();
            var visitor = new HitVisitor(roots[i], screenPoint, scratch);
            CanvasWalk.Run(roots[i], ref visitor);
            for (int j = scratch.Count - 1; j >= 0; j--) results.Add(scratch[j]);
        }
    }

    // The drawing roots in the order the frame collector draws them.
    private void SortRoots()
    {
        roots.Clear();
        var all = RenderRegistry.Current.Canvases;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is Canvas c && c.isDrawRoot) roots.Add(c);
        RenderRegistry.SortByDrawOrder(roots);
    }

    private struct HitVisitor : ICanvasVisitor
    {
        private readonly Canvas canvas;
        private readonly Vector2 screen, world;
        private readonly List<RaycastResult> all;
        public RaycastResult top;

        public HitVisitor(Canvas canvas, Vector2 screen, List<RaycastResult> all)
        {
            this.canvas = canvas; this.screen = screen; this.all = all;
            world = canvas.ScreenToWorldPoint(screen);
            top = default;
        }

        public readonly bool VisitsTransparent => true;

        public void OnGraphic(Graphic graphic, float alpha, bool blocksRaycasts)
        {
            if (!blocksRaycasts || !graphic.raycastTarget) return;
            if (!graphic.ContainsWorldPoint(world) || !graphic.IsRaycastLocationValid(world)) return;
            top = new RaycastResult { graphic = graphic, canvas = canvas, worldPosition = world, screenPosition = screen };
            all?.Add(top);
        }

        public readonly bool EnterMask(RectMask2D mask) => mask.Contains(world);
        public readonly void ExitMask(RectMask2D mask) { }
    }
}
