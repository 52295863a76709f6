namespace Engine;

/// <summary>What the world is seen through: set by the main camera.</summary>
public interface IWorldView
{
    /// <summary>Maps world units to screen pixels (origin bottom-left).</summary>
    Matrix2D WorldToScreen { get; }
    /// <summary>Colour behind the world.</summary>
    Color BackgroundColor { get; }
}

/// <summary>
/// Gathers a frame's drawing: the world renderers sorted by layer, order and enabling order, seen through
/// the current view, then the canvas roots by their sorting order. The sorted renderers are kept from frame to
/// frame: while none is added or removed, a frame only checks that they are still in order (one comparison
/// each) and sorts them again only when a layer or order changed. Allocates nothing in a steady frame.
/// </summary>
public sealed class FrameCollector
{
    private static readonly WorldLocal<ViewHolder> view = new(() => new ViewHolder());
    private sealed class ViewHolder { public IWorldView value; }

    private readonly List<Renderer> sorted = new(512);
    private RenderRegistry sortedFrom;
    private long sortedVersion = -1;
    private readonly List<ICanvasRoot> canvases = new(16);
    private static readonly Comparison<Renderer> byDrawOrder = CompareRenderers;

    /// <summary>The view the world is drawn through (the main camera sets itself here).</summary>
    public static IWorldView View { get => view.Value.value; set => view.Value.value = value; }

    /// <summary>Clears <paramref name="list"/> and fills it with this frame's world and canvas drawing.</summary>
    public void Collect(DrawList list)
    {
        list.Clear();
        IWorldView v = View;
        if (v is not null)
        {
            list.clearColor = v.BackgroundColor;
            list.spaceToScreen = v.WorldToScreen;
            SortRenderers();
            for (int i = 0; i < sorted.Count; i++)
            {
                try { sorted[i].Emit(list); }
                catch (Exception e) { Debug.LogException(e); }
            }
        }
        canvases.Clear();
        canvases.AddRange(RenderRegistry.Current.Canvases);
        RenderRegistry.SortByDrawOrder(canvases);
        for (int i = 0; i < canvases.Count; i++)
        {
            list.alphaMultiplier = 1f;
            try { canvases[i].Emit(list); }
            catch (Exception e) { Debug.LogException(e); }
        }
        list.alphaMultiplier = 1f;
    }

    /// <summary>Number of times the renderers were sorted (the bench and tests read it).</summary>
    public int Sorts { get; private set; }

    private void SortRenderers()
    {
        RenderRegistry registry = RenderRegistry.Current;
        if (!ReferenceEquals(registry, sortedFrom) || registry.Version != sortedVersion)
        {
            sortedFrom = registry;
            sortedVersion = registry.Version;
            sorted.Clear();
            sorted.AddRange(registry.Renderers);
        }
        else if (InOrder()) return;
        sorted.Sort(byDrawOrder);
        Sorts++;
    }

    private bool InOrder()
    {
        for (int i = 1; i < sorted.Count; i++)
            if (CompareRenderers(sorted[i - 1], sorted[i]) > 0) return false;
        return true;
    }

    private static int CompareRenderers(Renderer a, Renderer b)
    {
        int c = a.sortingLayerID.CompareTo(b.sortingLayerID);
        if (c != 0) return c;
        c = a.sortingOrder.CompareTo(b.sortingOrder);
        return c != 0 ? c : a.enableSerial.CompareTo(b.enableSerial);
    }
}
