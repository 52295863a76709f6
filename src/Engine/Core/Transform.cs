namespace Engine;

/// <summary>Something that wants to know when a transform's world placement changed.</summary>
public interface ITransformListener
{
    /// <summary>Called after the world placement of <paramref name="t"/> changed.</summary>
    void OnTransformChanged(Transform t);
}

/// <summary>
/// Position, rotation about the view axis (z) and scale of an object, relative to its parent.
/// World values are derived and cached; a change marks the transform and its descendants dirty
/// and tells their listeners (physics areas use this to re-test only what moved).
/// </summary>
public class Transform : Component
{
    internal Transform parentTf;
    internal readonly List<Transform> childList = new();
    private readonly List<ITransformListener> listeners = new(0);

    private protected Vector3 localPos;
    private Vector3 localEuler;
    private Vector3 localScl = Vector3.one;

    private bool dirty = true;
    private Matrix2D world;
    private float worldZ, worldRot;
    private Vector3 worldScale;

    /// <summary>The parent transform; setting it keeps the world placement.</summary>
    public Transform parent { get => parentTf; set => SetParent(value, true); }
    /// <summary>Number of direct children.</summary>
    public int childCount => childList.Count;
    /// <summary>Direct children in sibling order.</summary>
    public IReadOnlyList<Transform> children => childList;
    /// <summary>The topmost ancestor, or this transform when it has no parent.</summary>
    public Transform root { get { Transform t = this; while (t.parentTf is not null) t = t.parentTf; return t; } }

    /// <summary>The direct child at <paramref name="index"/>.</summary>
    public Transform GetChild(int index) => childList[index];

    /// <summary>Walks a snapshot of the children, so the loop may reparent them.</summary>
    public IEnumerator<Transform> GetEnumerator() => childList.ToList().GetEnumerator();

    /// <summary>Moves this transform under <paramref name="newParent"/> (null for a root), last among siblings.</summary>
    /// <param name="newParent">The new parent, or null.</param>
    /// <param name="worldPositionStays">Keep the world position, rotation and scale rather than the local ones.</param>
    public void SetParent(Transform newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parentTf)) return;
        for (Transform p = newParent; p is not null; p = p.parentTf)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("A transform cannot be parented to its own descendant.");
        Vector3 wp = default; float wr = 0; Vector3 ws = default;
        if (worldPositionStays) { wp = position; wr = eulerAngles.z; ws = lossyScale; }
        bool wasActive = gameObject.activeInHierarchy;
        parentTf?.childList.Remove(this);
        parentTf = newParent;
        newParent?.childList.Add(this);
        if (newParent is not null && gameObject.persistent) gameObject.persistent = false;
        if (worldPositionStays)
        {
            position = wp;
            eulerAngles = new Vector3(0, 0, wr);
            Vector3 ps = newParent?.lossyScale ?? Vector3.one;
            localScale = new Vector3(SafeDiv(ws.x, ps.x), SafeDiv(ws.y, ps.y), SafeDiv(ws.z, ps.z));
        }
        MarkDirty();
        OnParentChanged();
        bool nowActive = gameObject.activeInHierarchy;
        if (wasActive != nowActive) World.Current.HierarchyActiveChanged(gameObject, nowActive);
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    private protected virtual void OnParentChanged() { }

    /// <summary>Index among the parent's children; 0 for a root.</summary>
    public int GetSiblingIndex() => parentTf is null ? 0 : parentTf.childList.IndexOf(this);

    /// <summary>Moves this transform to <paramref name="index"/> among its siblings (clamped). Roots are left alone.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parentTf is null) return;
        var list = parentTf.childList;
        list.Remove(this);
        list.Insert(Mathf.Clamp(index, 0, list.Count), this);
        OnSiblingOrderChanged();
    }

    /// <summary>Moves this transform first among its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);
    /// <summary>Moves this transform last among its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    private protected virtual void OnSiblingOrderChanged() { }

    /// <summary>Finds a child by name; "a/b" walks down the path.</summary>
    public Transform Find(string path)
    {
        Transform t = this;
        foreach (string part in path.Split('/'))
        {
            Transform next = null;
            foreach (var c in t.childList) if (c.gameObject.name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>True when <paramref name="other"/> is this transform or one of its ancestors.</summary>
    public bool IsChildOf(Transform other)
    {
        for (Transform t = this; t is not null; t = t.parentTf) if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>Moves every child to the root, keeping its world placement.</summary>
    public void DetachChildren() { foreach (var c in childList.ToArray()) c.SetParent(null, true); }

    // ---- local values ----

    /// <summary>Position relative to the parent.</summary>
    public virtual Vector3 localPosition
    {
        get => localPos;
        set { if (localPos.Equals(value)) return; localPos = value; MarkDirty(); }
    }

    /// <summary>Rotation relative to the parent in degrees; only z turns the object.</summary>
    public Vector3 localEulerAngles
    {
        get => localEuler;
        set { if (localEuler.Equals(value)) return; localEuler = value; MarkDirty(); }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 localScale
    {
        get => localScl;
        set { if (localScl.Equals(value)) return; localScl = value; MarkDirty(); }
    }

    // ---- world values ----

    /// <summary>World position; z adds up along the parents.</summary>
    public Vector3 position
    {
        get { Refresh(); return new Vector3(world.tx, world.ty, worldZ); }
        set
        {
            if (parentTf is null) { localPosition = value; return; }
            parentTf.Refresh();
            Vector2 l = parentTf.world.Inverse().MultiplyPoint(new Vector2(value.x, value.y));
            localPosition = new Vector3(l.x, l.y, value.z - parentTf.worldZ);
        }
    }

    /// <summary>World rotation in degrees; only z is used.</summary>
    public Vector3 eulerAngles
    {
        get { Refresh(); return new Vector3(0, 0, worldRot); }
        set
        {
            float parentRot = 0;
            if (parentTf is not null) { parentTf.Refresh(); parentRot = parentTf.worldRot; }
            localEulerAngles = new Vector3(localEuler.x, localEuler.y, value.z - parentRot);
        }
    }

    /// <summary>World scale, assuming no shear from rotated non-uniform parents.</summary>
    public Vector3 lossyScale { get { Refresh(); return worldScale; } }

    /// <summary>The local-to-world matrix of the x/y plane.</summary>
    public Matrix2D localToWorld { get { Refresh(); return world; } }

    /// <summary>Maps a local point to world space.</summary>
    public Vector3 TransformPoint(Vector3 p)
    {
        Refresh();
        Vector2 w = world.MultiplyPoint(new Vector2(p.x, p.y));
        return new Vector3(w.x, w.y, worldZ + p.z);
    }

    /// <summary>Maps a world point to local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 p)
    {
        Refresh();
        Vector2 l = world.Inverse().MultiplyPoint(new Vector2(p.x, p.y));
        return new Vector3(l.x, l.y, p.z - worldZ);
    }

    /// <summary>Rotates a local direction into world space; scale is ignored.</summary>
    public Vector3 TransformDirection(Vector3 v)
    {
        Refresh();
        float r = worldRot * Mathf.Deg2Rad;
        return new Vector3(v.x * MathF.Cos(r) - v.y * MathF.Sin(r), v.x * MathF.Sin(r) + v.y * MathF.Cos(r), v.z);
    }

    /// <summary>Moves by <paramref name="delta"/> in world space.</summary>
    public void Translate(Vector3 delta) => position += delta;
    /// <summary>Turns by <paramref name="degreesZ"/> around z.</summary>
    public void Rotate(float degreesZ) => localEulerAngles = localEuler + new Vector3(0, 0, degreesZ);

    // ---- change tracking ----

    /// <summary>Adds a listener for placement changes; adding one twice is ignored.</summary>
    public void AddListener(ITransformListener l) { if (!listeners.Contains(l)) listeners.Add(l); }
    /// <summary>Removes a listener.</summary>
    public void RemoveListener(ITransformListener l) => listeners.Remove(l);

    /// <summary>Marks this transform and its descendants as moved.</summary>
    public void MarkDirty()
    {
        if (dirty) return;
        dirty = true;
        for (int i = 0; i < listeners.Count; i++) listeners[i].OnTransformChanged(this);
        for (int i = 0; i < childList.Count; i++) childList[i].MarkDirty();
    }

    private protected virtual Vector3 EffectiveLocalPosition => localPos;

    private void Refresh()
    {
        if (!dirty) return;
        Vector3 lp = EffectiveLocalPosition;
        Matrix2D local = Matrix2D.TRS(lp.x, lp.y, localEuler.z, localScl.x, localScl.y);
        if (parentTf is null)
        {
            world = local; worldZ = lp.z; worldRot = localEuler.z; worldScale = localScl;
        }
        else
        {
            parentTf.Refresh();
            world = parentTf.world * local;
            worldZ = parentTf.worldZ + lp.z;
            worldRot = parentTf.worldRot + localEuler.z;
            worldScale = Vector3.Scale(parentTf.worldScale, localScl);
        }
        dirty = false;
    }
}
