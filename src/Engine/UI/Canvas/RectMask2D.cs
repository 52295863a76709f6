namespace Engine;

/// <summary>
/// Clips the drawing of this object's children to its rectangle (shrunk by <see cref="padding"/>), and
/// keeps touches outside it from reaching them. Use it on a scroll view's viewport.
/// Nested canvases with override sorting below it are not clipped.
/// </summary>
public sealed class RectMask2D : Behaviour
{
    /// <summary>Insets of the clip rectangle: left, bottom, right, top, in canvas units.</summary>
    public Vector4 padding;

    /// <summary>The clip rectangle in the object's local space.</summary>
    public Rect ClipRect
    {
        get
        {
            Rect r = rectTransform?.rect ?? default;
            return Rect.MinMaxRect(r.xMin + padding.x, r.yMin + padding.y, r.xMax - padding.z, r.yMax - padding.w);
        }
    }

    /// <summary>True when a world point lies inside the clip rectangle.</summary>
    public bool Contains(Vector2 worldPoint)
        => RectTransformUtility.TryWorldToLocal(transform, worldPoint, out Vector2 local) && ClipRect.Contains(local);
}
