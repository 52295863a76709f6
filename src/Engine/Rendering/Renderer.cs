namespace Engine;

/// <summary>
/// Base of everything drawn in the world (sprites, particles, skeletal pictures): a sorting layer and an order
/// within it. Enabled renderers on active objects are drawn by sorting layer, then sorting order, then the
/// order in which they were enabled. Subclasses emit their quads in <see cref="Emit"/>.
/// </summary>
public abstract class Renderer : Behaviour
{
    private int layerId;
    internal long enableSerial;

    /// <summary>Order within the sorting layer; higher draws on top.</summary>
    public int sortingOrder;

    /// <summary>Id of the sorting layer (see <see cref="SortingLayers"/>).</summary>
    public int sortingLayerID { get => layerId; set => layerId = value; }

    /// <summary>Name of the sorting layer; an unknown name defines a new layer.</summary>
    public string sortingLayerName
    {
        get => SortingLayers.Current.NameOf(layerId);
        set => layerId = SortingLayers.Current.IdOf(value);
    }

    /// <summary>Whether the renderer is shown (the engine's enabled flag also hides it).</summary>
    public bool isVisible => isActiveAndEnabled;

    /// <summary>Emits this renderer's quads in world units into the list.</summary>
    public abstract void Emit(DrawList list);

    /// <summary>Registers the renderer for drawing; subclasses hook <see cref="OnRendererEnable"/> instead.</summary>
    protected internal sealed override void OnEnable()
    {
        RenderRegistry.Current.Add(this);
        OnRendererEnable();
    }

    /// <summary>Unregisters the renderer; subclasses hook <see cref="OnRendererDisable"/> instead.</summary>
    protected internal sealed override void OnDisable()
    {
        RenderRegistry.Current.Remove(this);
        OnRendererDisable();
    }

    /// <summary>Called after the renderer was registered for drawing.</summary>
    protected virtual void OnRendererEnable() { }
    /// <summary>Called after the renderer was unregistered.</summary>
    protected virtual void OnRendererDisable() { }
}

/// <summary>A root of interface drawing: a screen-space canvas.</summary>
public interface ICanvasRoot
{
    /// <summary>Canvases draw by this order, after the world.</summary>
    int SortingOrder { get; }
    /// <summary>Emits the canvas's quads and text in canvas units; the canvas sets <see cref="DrawList.spaceToScreen"/>.</summary>
    void Emit(DrawList list);
}

/// <summary>The world renderers and canvas roots that are currently enabled.</summary>
public sealed class RenderRegistry
{
    private static readonly WorldLocal<RenderRegistry> current = new(() => new RenderRegistry());
    private readonly List<Renderer> renderers = new(512);
    private readonly List<ICanvasRoot> canvases = new(16);
    private long serial;

    /// <summary>The current world's registry.</summary>
    public static RenderRegistry Current => current.Value;

    /// <summary>Enabled world renderers, in enabling order.</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;
    /// <summary>Enabled canvas roots.</summary>
    public IReadOnlyList<ICanvasRoot> Canvases => canvases;

    /// <summary>Changes each time a renderer is added or removed.</summary>
    public long Version { get; private set; }

    internal void Add(Renderer r) { r.enableSerial = ++serial; renderers.Add(r); Version++; }
    internal void Remove(Renderer r) { if (renderers.Remove(r)) Version++; }

    /// <summary>Adds a canvas root; adding one twice is ignored.</summary>
    public void AddCanvas(ICanvasRoot c) { if (!canvases.Contains(c)) canvases.Add(c); }
    /// <summary>Removes a canvas root.</summary>
    public void RemoveCanvas(ICanvasRoot c) => canvases.Remove(c);

    /// <summary>Sorts canvas roots into drawing order: by sorting order, equal orders kept in enabling order
    /// (an insertion sort, since List.Sort is not stable). Drawing and UI raycasts both go by it.</summary>
    internal static void SortByDrawOrder<T>(List<T> roots) where T : ICanvasRoot
    {
        for (int i = 1; i < roots.Count; i++)
        {
            T c = roots[i];
            int order = c.SortingOrder, j = i - 1;
            while (j >= 0 && roots[j].SortingOrder > order) { roots[j + 1] = roots[j]; j--; }
            roots[j + 1] = c;
        }
    }
}
