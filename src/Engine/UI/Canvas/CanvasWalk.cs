namespace Engine;

/// <summary>What a walk over a canvas's subtree does at each graphic and mask, in drawing order.</summary>
internal interface ICanvasVisitor
{
    /// <summary>False to skip subtrees whose canvas-group alpha is zero (drawing does; raycasts do not).</summary>
    bool VisitsTransparent { get; }
    /// <summary>Reaching a graphic in drawing order.</summary>
    /// <param name="graphic">The graphic reached.</param>
    /// <param name="alpha">Product of the canvas groups above the graphic.</param>
    /// <param name="blocksRaycasts">False when a canvas group above lets raycasts through.</param>
    void OnGraphic(Graphic graphic, float alpha, bool blocksRaycasts);
    /// <summary>Entering a mask's children; false skips them (and no exit follows).</summary>
    bool EnterMask(RectMask2D mask);
    void ExitMask(RectMask2D mask);
}

/// <summary>
/// Visits a drawing root's active subtree in drawing order: an object's graphics, then its children in
/// sibling order. Canvas groups multiply alpha and clear raycast blocking for their subtree; masks wrap
/// their children; a nested canvas with override sorting is skipped, since it draws as a root itself.
/// Allocates nothing.
/// </summary>
internal static class CanvasWalk
{
    public static void Run<T>(Canvas canvas, ref T visitor) where T : struct, ICanvasVisitor
    {
        InheritedGroups(canvas.transform.parent, out float alpha, out bool blocks);
        Visit(canvas.transform, true, alpha, blocks, ref visitor);
    }

    /// <summary>The canvas-group state that objects above <paramref name="start"/> impose on it.</summary>
    internal static void InheritedGroups(Transform start, out float alpha, out bool blocks)
    {
        alpha = 1f; blocks = true;
        for (Transform t = start; t is not null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.isActiveAndEnabled) continue;
                alpha *= g.alpha;
                blocks &= g.blocksRaycasts;
                if (g.ignoreParentGroups) return;
            }
        }
    }

    private static void Visit<T>(Transform t, bool isRoot, float alpha, bool blocks, ref T visitor) where T : struct, ICanvasVisitor
    {
        GameObject go = t.gameObject;
        if (!go.activeSelf) return;
        var comps = go.components;
        RectMask2D mask = null;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Canvas c when !isRoot && c.overrideSorting && c.isActiveAndEnabled:
                    return;
                case CanvasGroup g when g.isActiveAndEnabled:
                    if (g.ignoreParentGroups) { alpha = g.alpha; blocks = g.blocksRaycasts; }
                    else { alpha *= g.alpha; blocks &= g.blocksRaycasts; }
                    break;
                case RectMask2D m when m.isActiveAndEnabled:
                    mask = m;
                    break;
            }
        }
        if (alpha <= 0f && !visitor.VisitsTransparent) return;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.isActiveAndEnabled) visitor.OnGraphic(g, alpha, blocks);
        if (mask is not null && !visitor.EnterMask(mask)) return;
        var children = t.childList;
        for (int i = 0; i < children.Count; i++) Visit(children[i], false, alpha, blocks, ref visitor);
        if (mask is not null) visitor.ExitMask(mask);
    }
}

/// <summary>Emits each graphic into a draw list with its canvas-group alpha, clipping by masks.</summary>
internal struct CanvasDrawer : ICanvasVisitor
{
    private readonly DrawList list;

    public CanvasDrawer(DrawList list) { this.list = list; }

    public readonly bool VisitsTransparent => false;

    public readonly void OnGraphic(Graphic graphic, float alpha, bool blocksRaycasts)
    {
        list.alphaMultiplier = alpha;
        graphic.EmitGraphic(list);
    }

    public readonly bool EnterMask(RectMask2D mask)
    {
        list.PushClip(mask.transform.localToWorld, mask.ClipRect);
        return true;
    }

    public readonly void ExitMask(RectMask2D mask) => list.PopClip();
}
