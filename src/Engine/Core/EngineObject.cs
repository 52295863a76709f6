namespace Engine;

/// <summary>
/// Base of everything that lives in a <see cref="World"/>: game objects and components.
/// A destroyed object compares equal to <c>null</c> (and converts to <c>false</c>), so
/// "does it still exist" reads as <c>if (obj)</c> or <c>obj != null</c>. Beware that the
/// <c>?.</c> and <c>??</c> operators bypass this; use <see cref="Exists"/> where that matters.
/// </summary>
public abstract class EngineObject
{
    private static int nextInstanceId = 1;

    internal bool destroyed;
    internal bool destroyQueued;

    /// <summary>Display name; game objects use it for lookups such as <see cref="GameObject.Find"/>.</summary>
    public string name;

    /// <summary>Gives the object its unique instance id.</summary>
    protected EngineObject() { InstanceId = Interlocked.Increment(ref nextInstanceId); }

    /// <summary>A unique id for the run.</summary>
    public int InstanceId { get; }
    /// <summary>Same as <see cref="InstanceId"/>.</summary>
    public int GetInstanceID() => InstanceId;

    /// <summary>True once the object has been destroyed (at the end of the frame it was destroyed in).</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>True when <paramref name="o"/> is a live object.</summary>
    public static bool Exists(EngineObject o) => o is not null && !o.destroyed;

    /// <summary>True when the object exists and has not been destroyed.</summary>
    public static implicit operator bool(EngineObject o) => Exists(o);

    /// <summary>Equal when both are the same live object, or both are null or destroyed.</summary>
    public static bool operator ==(EngineObject a, EngineObject b)
    {
        bool aNull = !Exists(a), bNull = !Exists(b);
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    /// <summary>Negation of the equality above.</summary>
    public static bool operator !=(EngineObject a, EngineObject b) => !(a == b);

    /// <summary>Follows the operator: a destroyed object equals null.</summary>
    public override bool Equals(object obj) => obj is EngineObject o ? this == o : obj is null && destroyed;
    /// <summary>The instance id.</summary>
    public override int GetHashCode() => InstanceId;
    /// <summary>The name, or the type name when unnamed.</summary>
    public override string ToString() => name ?? GetType().Name;

    /// <summary>Destroys a game object (with its children) or a component at the end of the frame.</summary>
    public static void Destroy(EngineObject obj)
    {
        if (!Exists(obj)) return;
        World.Current.QueueDestroy(obj);
    }

    /// <summary>Destroys after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject obj, float delay)
    {
        if (!Exists(obj)) return;
        if (delay <= 0) { Destroy(obj); return; }
        World.Current.DestroyLater(obj, delay);
    }

    /// <summary>Destroys at once, running the disable and destroy hooks now.</summary>
    public static void DestroyImmediate(EngineObject obj)
    {
        if (!Exists(obj)) return;
        World.Current.DestroyNow(obj);
    }

    /// <summary>Marks a root object so that it survives scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        GameObject go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null) return;
        go.transform.root.gameObject.persistent = true;
    }

    /// <summary>Makes a new object from a template (see <see cref="Template{T}"/>).</summary>
    public static T Instantiate<T>(Template<T> template, Transform parent = null) where T : EngineObject
        => template.Create(parent);

    /// <summary>Makes a new object from a template and places it at a world position and z rotation in degrees.</summary>
    public static T Instantiate<T>(Template<T> template, Vector3 position, float rotationZ, Transform parent = null) where T : EngineObject
    {
        T made = template.Create(parent);
        Transform t = made is GameObject g ? g.transform : (made as Component)?.transform;
        if (t is not null) { t.position = position; t.eulerAngles = new Vector3(0, 0, rotationZ); }
        return made;
    }

    /// <summary>Every live component of type T in the loaded scenes (active objects only unless asked).</summary>
    public static T FindObjectOfType<T>(bool includeInactive = false) where T : Component
        => World.Current.FindObjectOfType<T>(includeInactive);

    /// <summary>Every live component of type T in the loaded scenes (active objects only unless asked).</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : Component
        => World.Current.FindObjectsOfType<T>(includeInactive);
}
