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
/// the current view, then the canvas roots by their sorting order. Allocates nothing in a steady frame.
/// </summary>
public sealed class FrameCollector
{
    private static readonly WorldLocal<ViewHolder> view = new(() => new ViewHolder());
    private sealed class ViewHolder { public IWorldView value; }

    private readonly List<Renderer> sorted = new(512);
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
            sorted.Clear();
            sorted.AddRange(RenderRegistry.Current.Renderers);
            sorted.Sort(byDrawOrder);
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

    private static int CompareRenderers(Renderer a, Renderer b)
    {
        int c = a.sortingLayerID.CompareTo(b.sortingLayerID);
        if (c != 0) return c;
        c = a.sortingOrder.CompareTo(b.sortingOrder);
        return c != 0 ? c : a.enableSerial.CompareTo(b.enableSerial);
    }
}
