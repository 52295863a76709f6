namespace Engine;

/// <summary>A part attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    internal GameObject owner;

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject { get => owner; internal set { owner = value; name = value?.name; } }
    /// <summary>The transform of the owning object.</summary>
    public Transform transform => owner?.transform;
    /// <summary>The owner's transform as a <see cref="RectTransform"/>, or null for a plain transform.</summary>
    public RectTransform rectTransform => owner?.transform as RectTransform;
    /// <summary>The owning object's tag.</summary>
    public string tag { get => owner.tag; set => owner.tag = value; }

    /// <summary>Called right after the component is attached, before any hook.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Shortcut for the owner's <see cref="GameObject.GetComponent{T}"/>.</summary>
    public T GetComponent<T>() where T : class => owner.GetComponent<T>();
    /// <summary>Shortcut for the owner's <see cref="GameObject.TryGetComponent{T}"/>.</summary>
    public bool TryGetComponent<T>(out T component) where T : class => owner.TryGetComponent(out component);
    /// <summary>Shortcut for the owner's <see cref="GameObject.GetComponents{T}"/>.</summary>
    public T[] GetComponents<T>() where T : class => owner.GetComponents<T>();
    /// <summary>Shortcut for the owner's <see cref="GameObject.GetComponentInChildren{T}"/>.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentInChildren<T>(includeInactive);
    /// <summary>Shortcut for the owner's <see cref="GameObject.GetComponentsInChildren{T}"/>.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentsInChildren<T>(includeInactive);
    /// <summary>Shortcut for the owner's <see cref="GameObject.GetComponentInParent{T}"/>.</summary>
    public T GetComponentInParent<T>() where T : class => owner.GetComponentInParent<T>();
    /// <summary>Adds a component to the owning object.</summary>
    public T AddComponent<T>() where T : Component, new() => owner.AddComponent<T>();
    /// <summary>True when the owner's tag equals <paramref name="t"/>.</summary>
    public bool CompareTag(string t) => owner.tag == t;
}
