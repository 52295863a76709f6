namespace Engine;

/// <summary>
/// A screen-space interface canvas, drawn after the world. A root canvas (no enabled canvas above it) draws
/// its subtree in canvas units: its rectangle is sized to the screen divided by <see cref="scaleFactor"/>, and
/// its children are placed by anchors and pivots inside it. A nested canvas draws inline with its parent,
/// unless <see cref="overrideSorting"/> is set: then it draws as a root of its own at its <see cref="sortingOrder"/>,
/// in its root canvas's units.
/// <para>Scaling defaults to a 1080 x 1920 reference with <see cref="ScreenMatchMode.Expand"/>, so the whole
/// reference area is always on screen and the canvas grows on the longer side.</para>
/// </summary>
public sealed class Canvas : Behaviour, ICanvasRoot
{
    private int layerId;

    /// <summary>Root canvases (and nested ones with <see cref="overrideSorting"/>) draw in this order, lowest first.</summary>
    public int sortingOrder;
    /// <summary>On a nested canvas: draw as a separate root at <see cref="sortingOrder"/> instead of inline.</summary>
    public bool overrideSorting;

    /// <summary>How screen pixels map to canvas units (read on root canvases only).</summary>
    public CanvasScaleMode scaleMode = CanvasScaleMode.ScaleWithScreenSize;
    /// <summary>The resolution the layout is designed for.</summary>
    public Vector2 referenceResolution = new(1080, 1920);
    /// <summary>With <see cref="CanvasScaleMode.ScaleWithScreenSize"/>: how the reference resolution is fitted to the screen.</summary>
    public ScreenMatchMode screenMatchMode = ScreenMatchMode.Expand;
    /// <summary>With <see cref="ScreenMatchMode.MatchWidthOrHeight"/>: 0 keeps the width, 1 the height.</summary>
    public float matchWidthOrHeight = 0.5f;
    /// <summary>Pixels per canvas unit with <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float constantScaleFactor = 1f;
    /// <summary>On a root canvas: the widest width-to-height shape its rectangle takes (0: the world's
    /// <see cref="AppState.canvasMaxAspect"/>, where 0 is the whole screen). On a wider screen the rectangle is a
    /// column of that shape in the middle; see <see cref="sideMargin"/>.</summary>
    public float maxAspect;

    /// <summary>Canvas units between the screen's left edge and the root rectangle (0 unless a column).</summary>
    public float sideMargin { get; private set; }

    /// <summary>Sorting layer: canvases on a later layer draw above every canvas of an earlier one.</summary>
    public int sortingLayerID { get => layerId; set => layerId = value; }

    /// <summary>Name of the sorting layer; an unknown name defines a new layer.</summary>
    public string sortingLayerName
    {
        get => SortingLayers.Current.NameOf(layerId);
        set => layerId = SortingLayers.Current.IdOf(value);
    }

    /// <summary>The nearest enabled canvas above this one, or null for a root canvas.</summary>
    public Canvas parentCanvas => RectTransformUtility.CanvasOf(transform?.parent);

    /// <summary>True when no enabled canvas lies above this one.</summary>
    public bool isRootCanvas => parentCanvas is null;

    /// <summary>The root canvas this one belongs to (itself when it is a root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            Canvas c = this;
            for (Canvas p = parentCanvas; p is not null; p = p.parentCanvas) c = p;
            return c;
        }
    }

    /// <summary>True when this canvas draws its own subtree (a root, or a nested canvas with override sorting).</summary>
    public bool isDrawRoot => isActiveAndEnabled && (overrideSorting || parentCanvas is null);

    /// <summary>Screen pixels per canvas unit (the root canvas's).</summary>
    public float scaleFactor
    {
        get
        {
            Canvas root = rootCanvas;
            if (root.scaleMode == CanvasScaleMode.ConstantPixelSize) return root.constantScaleFactor > 0 ? root.constantScaleFactor : 1f;
            var app = World.Current.App;
            return CanvasScaling.ScaleFactor(new Vector2(app.screenWidth, app.screenHeight), root.referenceResolution, root.screenMatchMode, root.matchWidthOrHeight);
        }
    }

    /// <summary>The order this canvas is drawn in among drawing roots: the sorting layer's rank first, then
    /// <see cref="sortingOrder"/>; a nested canvas without override sorting answers its parent's.</summary>
    public int renderOrder
    {
        get
        {
            Canvas c = this;
            while (!c.overrideSorting && c.parentCanvas is Canvas p) c = p;
            int order = Mathf.Clamp(c.sortingOrder, short.MinValue, short.MaxValue);
            return SortingLayers.Current.Rank(c.layerId) * 65536 + order;
        }
    }

    /// <summary>Maps world positions of this canvas's elements to screen pixels (origin bottom-left).</summary>
    public Matrix2D WorldToScreen
    {
        get
        {
            Canvas root = rootCanvas;
            root.RefreshRootRect();
            float s = root.scaleFactor;
            Matrix2D worldToCanvas = root.transform.localToWorld.Inverse();
            if (root.transform is RectTransform rt)
            {
                Rect r = rt.rect;
                worldToCanvas = Matrix2D.TRS(-r.x + root.sideMargin, -r.y, 0, 1, 1) * worldToCanvas;
            }
            return Matrix2D.TRS(0, 0, 0, s, s) * worldToCanvas;
        }
    }

    /// <summary>The world position of a screen point (pixels, origin bottom-left) in this canvas's space.</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screenPoint) => WorldToScreen.Inverse().MultiplyPoint(screenPoint);

    /// <summary>The screen position (pixels, origin bottom-left) of a world point of this canvas's space.</summary>
    public Vector2 WorldToScreenPoint(Vector2 worldPoint) => WorldToScreen.MultiplyPoint(worldPoint);

    /// <summary>Sizes a root canvas's rectangle to the screen in canvas units, lower-left corner at the origin; with
    /// <see cref="maxAspect"/>, to the middle column of that shape on a wider screen.</summary>
    internal void RefreshRootRect()
    {
        if (transform is not RectTransform rt || parentCanvas is not null) return;
        var app = World.Current.App;
        float s = scaleFactor;
        var size = new Vector2(app.screenWidth / s, app.screenHeight / s);
        float screenWidth = size.x;
        float aspect = maxAspect > 0f ? maxAspect : app.canvasMaxAspect;
        if (aspect > 0f && size.x > size.y * aspect) size.x = size.y * aspect;
        sideMargin = (screenWidth - size.x) / 2f;
        rt.sizeDelta = size;
        rt.anchoredPosition = Vector2.Scale(size, rt.pivot);
    }

    /// <summary>Registers the canvas for drawing, makes sure the interface systems run, and sizes a root canvas to the screen.</summary>
    protected internal override void OnEnable()
    {
        RenderRegistry.Current.AddCanvas(this);
        UISystems.Ensure();
        RefreshRootRect();
    }

    /// <summary>Stops drawing the canvas.</summary>
    protected internal override void OnDisable() => RenderRegistry.Current.RemoveCanvas(this);

    int ICanvasRoot.SortingOrder => renderOrder;

    /// <summary>Draws the subtree if this canvas is a drawing root; nested inline canvases draw with their parent.</summary>
    void ICanvasRoot.Emit(DrawList list)
    {
        if (!isDrawRoot) return;
        list.spaceToScreen = WorldToScreen;
        var drawer = new CanvasDrawer(list);
        CanvasWalk.Run(this, ref drawer);
        list.alphaMultiplier = 1f;
    }
}
