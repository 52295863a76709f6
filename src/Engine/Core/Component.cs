namespace Engine;

/// <summary>A part attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    internal GameObject owner;

    public GameObject gameObject { get => owner; internal set { owner = value; name = value?.name; } }
    public Transform transform => owner?.transform;
    public RectTransform rectTransform => owner?.transform as RectTransform;
    public string tag { get => owner.tag; set => owner.tag = value; }

    /// <summary>Called right after the component is attached, before any hook.</summary>
    internal virtual void OnAttached() { }

    public T GetComponent<T>() where T : class => owner.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => owner.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => owner.GetComponents<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentsInChildren<T>(includeInactive);
    public T GetComponentInParent<T>() where T : class => owner.GetComponentInParent<T>();
    public T AddComponent<T>() where T : Component, new() => owner.AddComponent<T>();
    public bool CompareTag(string t) => owner.tag == t;
}
