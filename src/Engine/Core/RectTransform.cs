namespace Engine;

/// <summary>
/// A transform for interface elements: a rectangle placed by anchors (fractions of the parent
/// rectangle), a pivot, an anchored position and a size delta, in canvas units.
/// A rectangle without a parent rectangle (a canvas root) uses <see cref="sizeDelta"/> as its size.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 anchorMinV = new(0.5f, 0.5f);
    private Vector2 anchorMaxV = new(0.5f, 0.5f);
    private Vector2 pivotV = new(0.5f, 0.5f);
    private Vector2 anchoredPos;
    private Vector2 sizeDeltaV = new(100, 100);

    /// <summary>Lower-left anchor, as a fraction of the parent rect.</summary>
    public Vector2 anchorMin { get => anchorMinV; set { if (anchorMinV == value) return; anchorMinV = value; Changed(); } }
    /// <summary>Upper-right anchor, as a fraction of the parent rect.</summary>
    public Vector2 anchorMax { get => anchorMaxV; set { if (anchorMaxV == value) return; anchorMaxV = value; Changed(); } }
    /// <summary>Point of the rect, as a fraction of its size, that sits at the anchored position.</summary>
    public Vector2 pivot { get => pivotV; set { if (pivotV == value) return; pivotV = value; Changed(); } }
    /// <summary>Position of the pivot relative to the anchors.</summary>
    public Vector2 anchoredPosition { get => anchoredPos; set { if (anchoredPos == value) return; anchoredPos = value; Changed(); } }
    /// <summary>Size minus the distance between the anchors; the plain size when both anchors meet.</summary>
    public Vector2 sizeDelta { get => sizeDeltaV; set { if (sizeDeltaV == value) return; sizeDeltaV = value; Changed(); } }

    /// <summary>Raised after the rectangle's size or placement changed (layout, masks and text listen).</summary>
    public event Action<RectTransform> RectChanged;

    private RectTransform ParentRect => parentTf as RectTransform;

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            Vector2 s = Size;
            return new Rect(-pivotV.x * s.x, -pivotV.y * s.y, s.x, s.y);
        }
    }

    private Vector2 Size
    {
        get
        {
            RectTransform p = ParentRect;
            if (p is null) return sizeDeltaV;
            Rect pr = p.rect;
            return new Vector2(pr.width * (anchorMaxV.x - anchorMinV.x) + sizeDeltaV.x,
                               pr.height * (anchorMaxV.y - anchorMinV.y) + sizeDeltaV.y);
        }
    }

    private Vector2 AnchorReference
    {
        get
        {
            RectTransform p = ParentRect;
            if (p is null) return Vector2.zero;
            Rect pr = p.rect;
            return new Vector2(pr.x + pr.width * (anchorMinV.x + (anchorMaxV.x - anchorMinV.x) * pivotV.x),
                               pr.y + pr.height * (anchorMinV.y + (anchorMaxV.y - anchorMinV.y) * pivotV.y));
        }
    }

    private protected override Vector3 EffectiveLocalPosition
    {
        get { Vector2 r = AnchorReference + anchoredPos; return new Vector3(r.x, r.y, localPos.z); }
    }

    /// <summary>Local position that the anchors produce; setting it moves <see cref="anchoredPosition"/>.</summary>
    public override Vector3 localPosition
    {
        get => EffectiveLocalPosition;
        set
        {
            Vector2 ap = new Vector2(value.x, value.y) - AnchorReference;
            bool zChanged = localPos.z != value.z;
            localPos = new Vector3(0, 0, value.z);
            if (anchoredPos != ap || zChanged) { anchoredPos = ap; Changed(); }
        }
    }

    /// <summary>Lower-left corner offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPos - Vector2.Scale(sizeDeltaV, pivotV);
        set
        {
            Vector2 offsetMax = this.offsetMax;
            sizeDeltaV = offsetMax - value;
            anchoredPos = value + Vector2.Scale(sizeDeltaV, pivotV);
            Changed();
        }
    }

    /// <summary>Upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPos + Vector2.Scale(sizeDeltaV, Vector2.one - pivotV);
        set
        {
            Vector2 offsetMin = this.offsetMin;
            sizeDeltaV = value - offsetMin;
            anchoredPos = offsetMin + Vector2.Scale(sizeDeltaV, pivotV);
            Changed();
        }
    }

    /// <summary>Sets anchors to the parent's corners and both offsets to zero: fills the parent.</summary>
    public void Stretch()
    {
        anchorMinV = Vector2.zero; anchorMaxV = Vector2.one; anchoredPos = Vector2.zero; sizeDeltaV = Vector2.zero;
        Changed();
    }

    /// <summary>Axis of a rect.</summary>
    public enum Axis { Horizontal = 0, Vertical = 1 }

    /// <summary>Sets the size along one axis, keeping the current anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        RectTransform p = ParentRect;
        float parentSize = p is null ? 0 : (axis == Axis.Horizontal ? p.rect.width : p.rect.height);
        Vector2 sd = sizeDeltaV;
        if (axis == Axis.Horizontal) sd.x = size - parentSize * (anchorMaxV.x - anchorMinV.x);
        else sd.y = size - parentSize * (anchorMaxV.y - anchorMinV.y);
        sizeDelta = sd;
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        Rect r = rect;
        corners[0] = TransformPoint(new Vector3(r.xMin, r.yMin));
        corners[1] = TransformPoint(new Vector3(r.xMin, r.yMax));
        corners[2] = TransformPoint(new Vector3(r.xMax, r.yMax));
        corners[3] = TransformPoint(new Vector3(r.xMax, r.yMin));
    }

    /// <summary>True when a world point lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 worldPoint)
    {
        Matrix2D m = localToWorld;
        if (MathF.Abs(m.a * m.d - m.b * m.c) < 1e-12f) return false; // flattened (scaled to zero): covers nothing
        Vector3 l = InverseTransformPoint(worldPoint);
        return rect.Contains(new Vector2(l.x, l.y));
    }

    private protected override void OnParentChanged() => RaiseRectChanged();

    private void Changed()
    {
        MarkDirtyForced();
        RaiseRectChanged();
    }

    private void RaiseRectChanged()
    {
        RectChanged?.Invoke(this);
        foreach (var c in childList) if (c is RectTransform rc) rc.RaiseRectChanged();
    }

    // A child's placement depends on this rectangle's size, so a size change always re-marks the subtree.
    private void MarkDirtyForced() => MarkDirty();
}
