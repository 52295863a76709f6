using Engine;
using Tamber.ObjectPooling;

/// <summary>A small pool of copies of one template, owned by whoever makes it. Idle copies are hidden.</summary>
public class MiniPool<T> where T : Component
{
    private readonly Queue<T> pools = new();
    private readonly List<T> listActives = new();
    private Template<T> template;
    private Transform parent;

    /// <summary>The copies handed out and not yet taken back.</summary>
    public IReadOnlyList<T> Actives => listActives;
    /// <summary>How many idle copies wait.</summary>
    public int IdleCount => pools.Count;

    /// <summary>Remembers the template and parent and makes <paramref name="amount"/> idle copies.</summary>
    public void OnInit(Template<T> template, int amount, Transform parent)
    {
        this.template = template ?? throw new ArgumentNullException(nameof(template));
        this.parent = parent;
        for (int i = 0; i < amount; i++) Despawn(template.Create(parent));
    }

    /// <summary>The next idle copy, or a new one under the parent, placed and shown.</summary>
    public T Spawn(Vector3 position, Vector3 rotation)
    {
        T obj = null;
        while (pools.Count > 0 && !EngineObject.Exists(obj)) obj = pools.Dequeue();
        if (!EngineObject.Exists(obj)) obj = template.Create(parent);
        listActives.Add(obj);
        PoolPlacement.Place(obj.transform, position, rotation);
        obj.gameObject.SetActive(true);
        return obj;
    }

    /// <summary>Hides a shown copy and queues it as idle; a hidden one is left alone.</summary>
    public void Despawn(T obj)
    {
        if (!EngineObject.Exists(obj) || !obj.gameObject.ActiveSelf) return;
        obj.gameObject.SetActive(false);
        pools.Enqueue(obj);
        listActives.Remove(obj);
    }

    /// <summary>Takes back every active copy.</summary>
    public void Collect()
    {
        foreach (T obj in listActives.ToArray()) Despawn(obj);
    }

    /// <summary>Takes back every copy and destroys them all.</summary>
    public void Release()
    {
        Collect();
        while (pools.Count > 0) EngineObject.Destroy(pools.Dequeue()?.gameObject);
    }
}
