namespace Engine;

/// <summary>
/// The layout pass of a world, run after late updates (and on demand): first the widths, then the heights;
/// on each axis the size fitters from the deepest object up, then the layout groups from the outermost down,
/// so a parent's size is known before it places its children.
/// </summary>
public sealed class LayoutRebuilder
{
    private static readonly WorldLocal<LayoutRebuilder> perWorld = new(() => new LayoutRebuilder());
    private static readonly Comparison<Behaviour> deepestFirst = (a, b) => Depth(b).CompareTo(Depth(a));
    private static readonly Comparison<Behaviour> outermostFirst = (a, b) => Depth(a).CompareTo(Depth(b));

    private readonly List<Behaviour> fitters = new(16);
    private readonly List<Behaviour> groups = new(32);

    private LayoutRebuilder() => World.Current.AddSystem(FrameStage.AfterLateUpdate, 100, () => Rebuild(false));

    /// <summary>The layout pass of the current world.</summary>
    public static LayoutRebuilder current => perWorld.Value;

    /// <summary>Runs the whole layout now, rewriting every group whether or not it changed.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root) => current.Rebuild(true);

    internal void Add(LayoutGroup g) { if (!groups.Contains(g)) groups.Add(g); }
    internal void Remove(LayoutGroup g) => groups.Remove(g);
    internal void Add(ContentSizeFitter f) { if (!fitters.Contains(f)) fitters.Add(f); }
    internal void Remove(ContentSizeFitter f) => fitters.Remove(f);

    private void Rebuild(bool force)
    {
        if (fitters.Count == 0 && groups.Count == 0) return;
        RefreshRootCanvases();
        fitters.Sort(deepestFirst);
        groups.Sort(outermostFirst);
        for (int axis = 0; axis < 2; axis++)
        {
            for (int i = 0; i < fitters.Count; i++) Guard(fitters[i], axis, force);
            for (int i = 0; i < groups.Count; i++) Guard(groups[i], axis, force);
        }
    }

    private static void Guard(Behaviour b, int axis, bool force)
    {
        try
        {
            if (b is ContentSizeFitter f) f.Apply(axis);
            else ((LayoutGroup)b).Apply(axis, force);
        }
        catch (Exception e) { Debug.LogException(e); }
    }

    // Root canvases follow the screen before anything inside them is measured.
    private static void RefreshRootCanvases()
    {
        var canvases = RenderRegistry.Current.Canvases;
        for (int i = 0; i < canvases.Count; i++) (canvases[i] as Canvas)?.RefreshRootRect();
    }

    private static int Depth(Behaviour b)
    {
        int d = 0;
        for (Transform t = b.transform; t is not null; t = t.parent) d++;
        return d;
    }
}
