namespace Engine;

/// <summary>
/// An object in a scene: a transform, an active flag, a name, a tag, a layer and components.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new();
    internal bool activeSelf = true;
    internal bool persistent;
    internal LoadedScene scene;

    /// <summary>Free-form tag for <see cref="FindWithTag"/> and <see cref="CompareTag"/>.</summary>
    public string tag = "Untagged";
    /// <summary>Physics layer index (0..31); see <see cref="LayerMask"/>.</summary>
    public int layer;

    /// <summary>Makes an empty object at the root of the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, false) { }

    /// <summary>Makes an object; <paramref name="ui"/> gives it a <see cref="RectTransform"/>.</summary>
    public GameObject(string name, bool ui, Transform parent = null)
    {
        this.name = name;
        World world = World.Current;
        scene = world.ActiveScene;
        Transform t = ui ? new RectTransform() : new Transform();
        t.gameObject = this;
        transform = t;
        components.Add(t);
        world.RegisterObject(this);
        if (parent is not null) t.SetParent(parent, false);
    }

    /// <summary>Makes an object with a <see cref="RectTransform"/> under <paramref name="parent"/>.</summary>
    public static GameObject CreateUI(string name, Transform parent) => new(name, true, parent);

    /// <summary>The object's transform; a UI object has a <see cref="RectTransform"/>.</summary>
    public Transform transform { get; }
    /// <summary>The transform as a <see cref="RectTransform"/>, or null.</summary>
    public RectTransform rectTransform => transform as RectTransform;
    /// <summary>The current world.</summary>
    public World World => World.Current;
    /// <summary>The scene the object's root belongs to.</summary>
    public LoadedScene Scene => transform.root.gameObject.scene;

    /// <summary>True when the object's root survives scene loads.</summary>
    public bool IsPersistent => transform.root.gameObject.persistent;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;
    /// <summary>Active and every parent active.</summary>
    public bool activeInHierarchy
    {
        get
        {
            if (destroyed) return false;
            for (Transform t = transform; t is not null; t = t.parent)
                if (!t.gameObject.activeSelf) return false;
            return true;
        }
    }

    /// <summary>True when the tag equals <paramref name="t"/>.</summary>
    public bool CompareTag(string t) => tag == t;

    /// <summary>Shows or hides the object; the enable and disable hooks run at once.</summary>
    public void SetActive(bool value)
    {
        if (destroyed || activeSelf == value) return;
        bool parentActive = transform.parent is null || transform.parent.gameObject.activeInHierarchy;
        if (!parentActive) { activeSelf = value; return; }
        if (value)
        {
            activeSelf = true;
            World.Current.ActivateTree(this);
        }
        else
        {
            World.Current.DeactivateTree(this);
            activeSelf = false;
        }
    }

    /// <summary>Adds a component; its created and enabled hooks run now if the object is active
    /// (after the construction scope ends when inside a template builder).</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>Adds a component of a type known only at run time. Throws for a transform.</summary>
    public Component AddComponent(Type type)
    {
        var c = (Component)Activator.CreateInstance(type);
        AttachComponent(c);
        return c;
    }

    private void AttachComponent(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        c.gameObject = this;
        components.Add(c);
        c.OnAttached();
        World.Current.ComponentAdded(c);
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>First live component of type T on this object, or null.</summary>
    public T GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    /// <summary>Like <see cref="GetComponent{T}"/>, answering whether one was found.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>First live component assignable to <paramref name="type"/>, or null.</summary>
    public Component GetComponent(Type type)
    {
        foreach (var c in components) if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    /// <summary>Every live component of type T on this object.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>First component of type T on this object or its descendants, depth first.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (Transform child in transform.children)
        {
            if (!includeInactive && !child.gameObject.activeSelf) continue;
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every live component of type T on this object and below it, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        foreach (var c in components) if (c is T t && !c.destroyed) list.Add(t);
        foreach (Transform child in transform.children) child.gameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>First component of type T on this object or its nearest ancestor.</summary>
    public T GetComponentInParent<T>() where T : class
    {
        for (Transform t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Finds an active object by name in the loaded scenes; a path "a/b" looks below "a".</summary>
    public static GameObject Find(string name) => World.Current.FindByName(name);

    /// <summary>An active object with the given tag, or null.</summary>
    public static GameObject FindWithTag(string tag) => World.Current.FindWithTag(tag);

    internal IReadOnlyList<Component> Components => components;
}
