namespace Engine;

/// <summary>Something that wants to know when a transform's world placement changed.</summary>
public interface ITransformListener
{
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

    public Transform parent { get => parentTf; set => SetParent(value, true); }
    public int childCount => childList.Count;
    public IReadOnlyList<Transform> children => childList;
    public Transform root { get { Transform t = this; while (t.parentTf is not null) t = t.parentTf; return t; } }

    public Transform GetChild(int index) => childList[index];

    public IEnumerator<Transform> GetEnumerator() => childList.ToList().GetEnumerator();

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

    public int GetSiblingIndex() => parentTf is null ? 0 : parentTf.childList.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parentTf is null) return;
        var list = parentTf.childList;
        list.Remove(this);
        list.Insert(Mathf.Clamp(index, 0, list.Count), this);
        OnSiblingOrderChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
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

    public bool IsChildOf(Transform other)
    {
        for (Transform t = this; t is not null; t = t.parentTf) if (ReferenceEquals(t, other)) return true;
        return false;
    }

    public void DetachChildren() { foreach (var c in childList.ToArray()) c.SetParent(null, true); }

    // ---- local values ----

    public virtual Vector3 localPosition
    {
        get => localPos;
        set { if (localPos.Equals(value)) return; localPos = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => localEuler;
        set { if (localEuler.Equals(value)) return; localEuler = value; MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { if (localScl.Equals(value)) return; localScl = value; MarkDirty(); }
    }

    // ---- world values ----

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

    public Vector3 TransformPoint(Vector3 p)
    {
        Refresh();
        Vector2 w = world.MultiplyPoint(new Vector2(p.x, p.y));
        return new Vector3(w.x, w.y, worldZ + p.z);
    }

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        Refresh();
        Vector2 l = world.Inverse().MultiplyPoint(new Vector2(p.x, p.y));
        return new Vector3(l.x, l.y, p.z - worldZ);
    }

    public Vector3 TransformDirection(Vector3 v)
    {
        Refresh();
        float r = worldRot * Mathf.Deg2Rad;
        return new Vector3(v.x * MathF.Cos(r) - v.y * MathF.Sin(r), v.x * MathF.Sin(r) + v.y * MathF.Cos(r), v.z);
    }

    public void Translate(Vector3 delta) => position += delta;
    public void Rotate(float degreesZ) => localEulerAngles = localEuler + new Vector3(0, 0, degreesZ);

    // ---- change tracking ----

    public void AddListener(ITransformListener l) { if (!listeners.Contains(l)) listeners.Add(l); }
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
