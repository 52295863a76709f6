namespace Engine;

/// <summary>
/// Base of the layout groups: places the object's active children (those not marked
/// <see cref="LayoutElement.ignoreLayout"/>) inside its rectangle less <see cref="padding"/>, packed by
/// <see cref="childAlignment"/>. Placed children are anchored to the group's top-left corner.
/// <para>The layout runs after late updates, first along the width and then along the height, and a group
/// rewrites its children only when something it depends on changed: its size or settings, the list of
/// children, or their sizes (a child's position alone does not count, so a child can be animated until the
/// layout next changes). <see cref="LayoutRebuilder.ForceRebuildLayoutImmediate"/> runs it at once.</para>
/// <para>As a layout element the group asks for the room its children need.</para>
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    /// <summary>Insets of the content from the group's edges.</summary>
    public RectOffset padding = new();
    /// <summary>Where the children are packed when they do not fill the room.</summary>
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    private protected readonly List<RectTransform> rectChildren = new();
    private readonly int[] signatures = new int[2];
    private readonly bool[] laidOut = new bool[2];

    /// <summary>Joins the layout pass and lays out afresh.</summary>
    protected internal override void OnEnable()
    {
        laidOut[0] = laidOut[1] = false;
        LayoutRebuilder.current.Add(this);
    }

    /// <summary>Leaves the layout pass.</summary>
    protected internal override void OnDisable() => LayoutRebuilder.current.Remove(this);

    /// <summary>The children the group places, in sibling order.</summary>
    private protected void CollectChildren()
    {
        rectChildren.Clear();
        var children = transform.childList;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform rt || !rt.gameObject.activeSelf) continue;
            LayoutElement le = rt.gameObject.GetComponent<LayoutElement>();
            if (le is not null && le.isActiveAndEnabled && le.ignoreLayout) continue;
            rectChildren.Add(rt);
        }
    }

    /// <summary>Lays out along one axis (0 width, 1 height) if its inputs changed, or always when forced.</summary>
    internal void Apply(int axis, bool force)
    {
        RectTransform rt = rectTransform;
        if (rt is null) return;
        CollectChildren();
        var hash = new HashCode();
        hash.Add(rt.rect.size.x); hash.Add(rt.rect.size.y);
        hash.Add(padding.left); hash.Add(padding.right); hash.Add(padding.top); hash.Add(padding.bottom);
        hash.Add(childAlignment);
        AddSettings(ref hash);
        for (int i = 0; i < rectChildren.Count; i++)
        {
            RectTransform c = rectChildren[i];
            hash.Add(c.InstanceId);
            hash.Add(c.pivot.x); hash.Add(c.pivot.y);
            AddChildInputs(ref hash, c, axis);
        }
        int signature = hash.ToHashCode();
        if (!force && laidOut[axis] && signatures[axis] == signature) return;
        signatures[axis] = signature;
        laidOut[axis] = true;
        SetLayout(axis);
    }

    /// <summary>Adds the group's own settings to the change signature.</summary>
    private protected abstract void AddSettings(ref HashCode hash);

    /// <summary>Adds what the layout of <paramref name="child"/> along <paramref name="axis"/> depends on.</summary>
    private protected abstract void AddChildInputs(ref HashCode hash, RectTransform child, int axis);

    /// <summary>Places (and, where the group controls it, sizes) the collected children along one axis.</summary>
    private protected abstract void SetLayout(int axis);

    /// <summary>The group's own min, preferred and flexible size along an axis.</summary>
    private protected abstract void GetTotals(int axis, out float min, out float preferred, out float flexible);

    /// <summary>Places a child along an axis <paramref name="pos"/> units in from the start edge (left or top),
    /// anchored to the group's top-left corner; with a size, sets it too.</summary>
    private protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size = null)
    {
        float s = size ?? (axis == 0 ? child.rect.width : child.rect.height);
        Vector2 aMin = child.anchorMin, aMax = child.anchorMax;
        float anchor = axis == 0 ? 0f : 1f;
        if (axis == 0) { aMin.x = aMax.x = anchor; } else { aMin.y = aMax.y = anchor; }
        child.anchorMin = aMin;
        child.anchorMax = aMax;
        Vector2 sd = child.sizeDelta;
        if (axis == 0) sd.x = s; else sd.y = s;
        child.sizeDelta = sd;
        Vector2 ap = child.anchoredPosition;
        if (axis == 0) ap.x = pos + s * child.pivot.x;
        else ap.y = -pos - s * (1f - child.pivot.y);
        child.anchoredPosition = ap;
    }

    /// <summary>Where a block of <paramref name="required"/> units starts inside the padded area, by the alignment.</summary>
    private protected float StartOffset(int axis, float required)
    {
        float available = (axis == 0 ? rectTransform.rect.width : rectTransform.rect.height) - padding.Total(axis);
        float fraction = axis == 0 ? childAlignment.HorizontalFraction() : childAlignment.VerticalFractionFromTop();
        return padding.Start(axis) + (available - required) * fraction;
    }

    private protected float InnerSize(int axis) => (axis == 0 ? rectTransform.rect.width : rectTransform.rect.height) - padding.Total(axis);

    private protected static float AlignFraction(TextAnchor a, int axis) => axis == 0 ? a.HorizontalFraction() : a.VerticalFractionFromTop();

    /// <summary>Room the children need at least, padding included.</summary>
    public float minWidth { get { CollectChildren(); GetTotals(0, out float v, out _, out _); return v; } }
    /// <summary>Room the children would like, padding included.</summary>
    public float preferredWidth { get { CollectChildren(); GetTotals(0, out _, out float v, out _); return v; } }
    /// <summary>Flexible width taken from the children.</summary>
    public float flexibleWidth { get { CollectChildren(); GetTotals(0, out _, out _, out float v); return v; } }
    /// <summary>Room the children need at least, padding included.</summary>
    public float minHeight { get { CollectChildren(); GetTotals(1, out float v, out _, out _); return v; } }
    /// <summary>Room the children would like, padding included.</summary>
    public float preferredHeight { get { CollectChildren(); GetTotals(1, out _, out float v, out _); return v; } }
    /// <summary>Flexible height taken from the children.</summary>
    public float flexibleHeight { get { CollectChildren(); GetTotals(1, out _, out _, out float v); return v; } }
    /// <summary>Default priority.</summary>
    public int layoutPriority => 0;
}
