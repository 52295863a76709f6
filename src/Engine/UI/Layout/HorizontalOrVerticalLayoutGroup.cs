namespace Engine;

/// <summary>
/// Lines its children up in a row or a column with <see cref="spacing"/> between them.
/// <para>Along the line, each child takes its preferred size, squeezed towards its min size when the
/// room is short; room to spare goes to the flexible children (with <c>childForceExpand…</c> every child
/// counts as flexible), otherwise the line is packed by <see cref="LayoutGroup.childAlignment"/>. Across
/// the line, a child fills the room if it is flexible and else takes its preferred size, and is aligned
/// within it. A child's size is set only along the axes with <c>childControl…</c>; elsewhere its own size
/// is kept and counts as its min and preferred size.</para>
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>Gap between neighbouring children.</summary>
    public float spacing;
    /// <summary>The group sets its children's widths.</summary>
    public bool childControlWidth;
    /// <summary>The group sets its children's heights.</summary>
    public bool childControlHeight;
    /// <summary>Every child counts as flexible in width.</summary>
    public bool childForceExpandWidth;
    /// <summary>Every child counts as flexible in height.</summary>
    public bool childForceExpandHeight;

    private protected abstract bool IsVertical { get; }

    private int MainAxis => IsVertical ? 1 : 0;
    private bool Controls(int axis) => axis == 0 ? childControlWidth : childControlHeight;
    private bool ForceExpand(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;

    private void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        if (Controls(axis))
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = preferred = axis == 0 ? child.rect.width : child.rect.height;
            flexible = 0;
        }
        if (ForceExpand(axis)) flexible = MathF.Max(flexible, 1);
    }

    private protected override void AddSettings(ref HashCode hash)
    {
        hash.Add(spacing); hash.Add(IsVertical);
        hash.Add(childControlWidth); hash.Add(childControlHeight);
        hash.Add(childForceExpandWidth); hash.Add(childForceExpandHeight);
    }

    private protected override void AddChildInputs(ref HashCode hash, RectTransform child, int axis)
    {
        ChildSizes(child, axis, out float min, out float preferred, out float flexible);
        hash.Add(min); hash.Add(preferred); hash.Add(flexible);
    }

    private protected override void GetTotals(int axis, out float min, out float preferred, out float flexible)
    {
        float pad = padding.Total(axis);
        min = preferred = flexible = 0;
        bool along = axis == MainAxis;
        for (int i = 0; i < rectChildren.Count; i++)
        {
            ChildSizes(rectChildren[i], axis, out float cMin, out float cPref, out float cFlex);
            if (along) { min += cMin; preferred += cPref; flexible += cFlex; }
            else { min = MathF.Max(min, cMin); preferred = MathF.Max(preferred, cPref); flexible = MathF.Max(flexible, cFlex); }
        }
        if (along && rectChildren.Count > 1) { min += spacing * (rectChildren.Count - 1); preferred += spacing * (rectChildren.Count - 1); }
        min += pad;
        preferred = MathF.Max(min, preferred + pad);
    }

    private protected override void SetLayout(int axis)
    {
        float inner = InnerSize(axis);
        if (axis != MainAxis)
        {
            float fraction = AlignFraction(childAlignment, axis);
            for (int i = 0; i < rectChildren.Count; i++)
            {
                RectTransform child = rectChildren[i];
                ChildSizes(child, axis, out float min, out float preferred, out float flexible);
                float size = Controls(axis) ? Mathf.Clamp(inner, min, flexible > 0 ? MathF.Max(inner, min) : preferred) : preferred;
                float pos = padding.Start(axis) + (inner - size) * fraction;
                if (Controls(axis)) SetChildAlongAxis(child, axis, pos, size); else SetChildAlongAxis(child, axis, pos);
            }
            return;
        }

        GetTotals(axis, out float totalMin, out float totalPreferred, out float totalFlexible);
        float pad = padding.Total(axis);
        totalMin -= pad; totalPreferred -= pad;
        // Short of room: every child moves from its preferred size towards its min by the same share.
        float squeeze = inner < totalPreferred && totalPreferred > totalMin
            ? Mathf.Clamp01((totalPreferred - inner) / (totalPreferred - totalMin)) : 0;
        float spare = MathF.Max(0, inner - totalPreferred);
        float pos0 = totalFlexible > 0 || spare <= 0 ? padding.Start(axis) : StartOffset(axis, totalPreferred);
        float posAlong = pos0;
        float slotFraction = AlignFraction(childAlignment, axis);
        for (int i = 0; i < rectChildren.Count; i++)
        {
            RectTransform child = rectChildren[i];
            ChildSizes(child, axis, out float min, out float preferred, out float flexible);
            float slot = Mathf.LerpUnclamped(preferred, min, squeeze);
            if (totalFlexible > 0) slot += spare * flexible / totalFlexible;
            if (Controls(axis)) SetChildAlongAxis(child, axis, posAlong, slot);
            else
            {
                float own = axis == 0 ? child.rect.width : child.rect.height;
                SetChildAlongAxis(child, axis, posAlong + (slot - own) * slotFraction);
            }
            posAlong += slot + spacing;
        }
    }
}

/// <summary>Lines its children up in a row, left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override bool IsVertical => false;
}

/// <summary>Lines its children up in a column, top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override bool IsVertical => true;
}
