namespace Engine;

/// <summary>Insets of a layout group's content from its edges, in canvas units.</summary>
public sealed class RectOffset
{
    /// <summary>Insets from each edge.</summary>
    public float left, right, top, bottom;

    /// <summary>No insets.</summary>
    public RectOffset() { }
    /// <summary>Insets from each edge, in this order.</summary>
    public RectOffset(float left, float right, float top, float bottom) { this.left = left; this.right = right; this.top = top; this.bottom = bottom; }

    /// <summary>Left plus right.</summary>
    public float horizontal => left + right;
    /// <summary>Top plus bottom.</summary>
    public float vertical => top + bottom;

    /// <summary>The inset along an axis (0 horizontal, 1 vertical) at its start edge: left, or top.</summary>
    public float Start(int axis) => axis == 0 ? left : top;
    /// <summary>Both insets of an axis together.</summary>
    public float Total(int axis) => axis == 0 ? horizontal : vertical;

    /// <summary>The four insets, for logs.</summary>
    public override string ToString() => $"(left {left}, right {right}, top {top}, bottom {bottom})";
}
