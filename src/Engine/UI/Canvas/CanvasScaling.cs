namespace Engine;

/// <summary>How a canvas turns screen pixels into canvas units.</summary>
public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="Canvas.constantScaleFactor"/> pixels whatever the screen.</summary>
    ConstantPixelSize = 0,
    /// <summary>The canvas is sized from <see cref="Canvas.referenceResolution"/> and the screen (see <see cref="ScreenMatchMode"/>).</summary>
    ScaleWithScreenSize = 1,
}

/// <summary>Which side of the reference resolution a scaled canvas keeps when the screen's aspect differs.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blends between matching the width (0) and the height (1) by <see cref="Canvas.matchWidthOrHeight"/>, logarithmically.</summary>
    MatchWidthOrHeight = 0,
    /// <summary>The canvas grows on one side so the whole reference area always fits on the screen.</summary>
    Expand = 1,
    /// <summary>The canvas shrinks on one side so the reference area always covers the screen.</summary>
    Shrink = 2,
}

/// <summary>The scale factor arithmetic of a screen-space canvas.</summary>
public static class CanvasScaling
{
    /// <summary>Screen pixels per canvas unit for a screen of <paramref name="screen"/> pixels.</summary>
    public static float ScaleFactor(Vector2 screen, Vector2 reference, ScreenMatchMode mode, float match)
    {
        if (screen.x <= 0 || screen.y <= 0 || reference.x <= 0 || reference.y <= 0) return 1f;
        float sx = screen.x / reference.x, sy = screen.y / reference.y;
        switch (mode)
        {
            case ScreenMatchMode.Expand: return MathF.Min(sx, sy);
            case ScreenMatchMode.Shrink: return MathF.Max(sx, sy);
            default:
                float m = Mathf.Clamp01(match);
                return MathF.Pow(2f, Mathf.LerpUnclamped(MathF.Log2(sx), MathF.Log2(sy), m));
        }
    }
}
