namespace Engine;

/// <summary>
/// The sizes an object asks of layout: for each of min, preferred and flexible, the enabled
/// <see cref="ILayoutElement"/> components of the object answer, the highest priority with an answer
/// (not negative) wins and, among equals, the largest. Without an answer the size is 0; preferred is never below min.
/// </summary>
public static class LayoutUtility
{
    private enum Kind { Min, Preferred, Flexible }

    /// <summary>Minimum size along <paramref name="axis"/> (0 width, 1 height).</summary>
    public static float GetMinSize(RectTransform rect, int axis) => Get(rect, axis, Kind.Min);
    /// <summary>Preferred size along <paramref name="axis"/> (0 width, 1 height), never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => MathF.Max(Get(rect, axis, Kind.Min), Get(rect, axis, Kind.Preferred));
    /// <summary>Flexible size along <paramref name="axis"/> (0 width, 1 height).</summary>
    public static float GetFlexibleSize(RectTransform rect, int axis) => Get(rect, axis, Kind.Flexible);

    /// <summary>Minimum width of the object.</summary>
    public static float GetMinWidth(RectTransform rect) => GetMinSize(rect, 0);
    /// <summary>Minimum height of the object.</summary>
    public static float GetMinHeight(RectTransform rect) => GetMinSize(rect, 1);
    /// <summary>Preferred width of the object.</summary>
    public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, 0);
    /// <summary>Preferred height of the object.</summary>
    public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, 1);
    /// <summary>Flexible width of the object.</summary>
    public static float GetFlexibleWidth(RectTransform rect) => GetFlexibleSize(rect, 0);
    /// <summary>Flexible height of the object.</summary>
    public static float GetFlexibleHeight(RectTransform rect) => GetFlexibleSize(rect, 1);

    private static float Get(RectTransform rect, int axis, Kind kind)
    {
        if (rect is null) return 0;
        float best = 0;
        int bestPriority = int.MinValue;
        var comps = rect.gameObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || comps[i] is Behaviour { isActiveAndEnabled: false }) continue;
            float v = Value(e, axis, kind);
            if (v < 0) continue;
            if (e.layoutPriority > bestPriority) { bestPriority = e.layoutPriority; best = v; }
            else if (e.layoutPriority == bestPriority) best = MathF.Max(best, v);
        }
        return best;
    }

    private static float Value(ILayoutElement e, int axis, Kind kind) => (axis, kind) switch
    {
        (0, Kind.Min) => e.minWidth,
        (0, Kind.Preferred) => e.preferredWidth,
        (0, _) => e.flexibleWidth,
        (_, Kind.Min) => e.minHeight,
        (_, Kind.Preferred) => e.preferredHeight,
        _ => e.flexibleHeight,
    };
}
