namespace Engine;

/// <summary>One of nine places in a rectangle: where a label's text sits, or where a layout group packs its children.</summary>
public enum TextAnchor
{
    UpperLeft = 0, UpperCenter = 1, UpperRight = 2,
    MiddleLeft = 3, MiddleCenter = 4, MiddleRight = 5,
    LowerLeft = 6, LowerCenter = 7, LowerRight = 8,
}

/// <summary>The anchor as fractions: x from the left (0, 0.5, 1), y from the top (0, 0.5, 1).</summary>
public static class TextAnchorExtensions
{
    public static float HorizontalFraction(this TextAnchor a) => (int)a % 3 * 0.5f;
    public static float VerticalFractionFromTop(this TextAnchor a) => (int)a / 3 * 0.5f;
}
