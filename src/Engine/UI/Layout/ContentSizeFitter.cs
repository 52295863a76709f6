namespace Engine;

/// <summary>Sizes its own rectangle to what its components ask for (a label's text, a layout group's
/// children), on each axis that is not <see cref="FitMode.Unconstrained"/>. Runs in the layout pass.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    /// <summary>What size an axis is fitted to, if any.</summary>
    public enum FitMode { Unconstrained = 0, MinSize = 1, PreferredSize = 2 }

    /// <summary>What the width is fitted to.</summary>
    public FitMode horizontalFit = FitMode.Unconstrained;
    /// <summary>What the height is fitted to.</summary>
    public FitMode verticalFit = FitMode.Unconstrained;

    /// <summary>Joins the layout pass.</summary>
    protected internal override void OnEnable() => LayoutRebuilder.current.Add(this);
    /// <summary>Leaves the layout pass.</summary>
    protected internal override void OnDisable() => LayoutRebuilder.current.Remove(this);

    /// <summary>Sets the size along one axis (0 width, 1 height) from the layout sizes.</summary>
    internal void Apply(int axis)
    {
        RectTransform rt = rectTransform;
        FitMode mode = axis == 0 ? horizontalFit : verticalFit;
        if (rt is null || mode == FitMode.Unconstrained) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis == 0 ? RectTransform.Axis.Horizontal : RectTransform.Axis.Vertical, size);
    }
}
