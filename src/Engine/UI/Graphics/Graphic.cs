namespace Engine;

/// <summary>
/// Base of everything an interface canvas draws. A graphic draws only while it is enabled on an active
/// object under an enabled canvas, in the canvas's drawing order (parents before children, siblings in
/// order). It emits in world units of the canvas space using its transform's <c>localToWorld</c>; the canvas
/// maps those to the screen. With <see cref="raycastTarget"/> it catches touches inside its rectangle,
/// even where it is transparent.
/// </summary>
public abstract class Graphic : Behaviour
{
    private Color colorV = Color.white;
    private Color stateTint = Color.white;

    /// <summary>Tint of the graphic (straight alpha).</summary>
    public virtual Color color
    {
        get => colorV;
        set { if (colorV == value) return; colorV = value; OnColorChanged(); }
    }

    /// <summary>Whether touches inside the rectangle hit this graphic.</summary>
    public bool raycastTarget = true;

    /// <summary>A multiplier set by the widget that owns the graphic (a disabled button's tint).</summary>
    public Color StateTint
    {
        get => stateTint;
        set { if (stateTint == value) return; stateTint = value; OnColorChanged(); }
    }

    /// <summary>The colour it is drawn with: <see cref="color"/> times <see cref="StateTint"/>.</summary>
    public Color drawColor => colorV * stateTint;

    /// <summary>The nearest enabled canvas above or on this object.</summary>
    public Canvas canvas => RectTransformUtility.CanvasOf(transform);

    /// <summary>Called after <see cref="color"/> or <see cref="StateTint"/> changed.</summary>
    protected virtual void OnColorChanged() { }

    /// <summary>Adds this graphic's quads or text to the list, in the world space of the canvas.</summary>
    protected internal abstract void EmitGraphic(DrawList list);

    /// <summary>True when a world point lies inside the graphic's rectangle (never while it is scaled to nothing).</summary>
    public bool ContainsWorldPoint(Vector2 worldPoint)
    {
        RectTransform rt = rectTransform;
        return rt is not null && RectTransformUtility.TryWorldToLocal(rt, worldPoint, out Vector2 local) && rt.rect.Contains(local);
    }

    /// <summary>Whether a world point inside the rectangle really hits (an image's alpha threshold, for example).</summary>
    public virtual bool IsRaycastLocationValid(Vector2 worldPoint) => true;

    /// <summary>The local point (relative to the pivot) of a world point.</summary>
    protected Vector2 WorldToLocal(Vector2 worldPoint)
        => RectTransformUtility.TryWorldToLocal(transform, worldPoint, out Vector2 local) ? local : new Vector2(float.NaN, float.NaN);
}
