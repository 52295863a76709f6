namespace Engine;

/// <summary>Conversions between screen points (pixels, origin bottom-left) and interface rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>The drawing canvas of an element: the nearest enabled canvas on or above it.</summary>
    public static Canvas CanvasOf(Transform t)
    {
        for (; t is not null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Canvas c && c.isActiveAndEnabled) return c;
        }
        return null;
    }

    /// <summary>The local point of a world point; false when the transform is squashed flat (a scale of 0),
    /// where no point maps back.</summary>
    public static bool TryWorldToLocal(Transform t, Vector2 worldPoint, out Vector2 localPoint)
    {
        Matrix2D m = t.localToWorld;
        if (MathF.Abs(m.a * m.d - m.b * m.c) < 1e-9f) { localPoint = default; return false; }
        localPoint = m.Inverse().MultiplyPoint(worldPoint);
        return true;
    }

    /// <summary>The point of <paramref name="rect"/>'s local space (relative to its pivot) under a screen point;
    /// false when the rectangle is not on an enabled canvas.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = default;
        Canvas canvas = rect is null ? null : CanvasOf(rect);
        if (canvas is null) return false;
        return TryWorldToLocal(rect, canvas.ScreenToWorldPoint(screenPoint), out localPoint);
    }

    /// <summary>True when a screen point falls inside the rectangle.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint)
        => ScreenPointToLocalPointInRectangle(rect, screenPoint, out Vector2 local) && rect.rect.Contains(local);

    /// <summary>The screen point (pixels) where a world point of an element's canvas is drawn.</summary>
    public static Vector2 WorldToScreenPoint(Transform element, Vector2 worldPoint)
    {
        Canvas canvas = CanvasOf(element);
        return canvas is null ? worldPoint : canvas.WorldToScreenPoint(worldPoint);
    }
}
