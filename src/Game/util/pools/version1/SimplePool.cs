using Engine;

namespace Tamber.ObjectPooling.Version1;

/// <summary>
/// Pools of <see cref="PoolMember"/> objects, one per template, in one registry per world. Members are hidden while
/// idle. Code in the global namespace names it through an alias (<c>using MemberPool = Tamber.ObjectPooling.Version1.SimplePool;</c>): a global <c>SimplePool</c> exists too and is found first.
/// </summary>
public static class SimplePool
{
    public const int DEFAULT_AMOUNT = 10;

    private sealed class Registry
    {
        public readonly Dictionary<TemplateBase, Pool> pools = new();
        public readonly Dictionary<PoolMember, Pool> memberOfWhichPoolDict = new();
    }

    private static readonly WorldLocal<Registry> registry = new(() => new Registry());

    /// <summary>The idle and active members made from one template.</summary>
    public sealed class Pool
    {
        private readonly Func<Transform, PoolMember> make;

        internal Pool(TemplateBase template, Func<Transform, PoolMember> make, Transform parent)
        {
            this.template = template;
            this.make = make;
            this.parent = parent;
        }

        /// <summary>Where new members are made.</summary>
        public readonly Transform parent;
        public readonly TemplateBase template;
        /// <summary>Idle members, next out first.</summary>
        public readonly Queue<PoolMember> pool = new();
        /// <summary>Members handed out and not yet given back.</summary>
        public readonly List<PoolMember> active = new();

        internal PoolMember MakeMember(Transform under)
        {
            PoolMember member = make(under);
            registry.Value.memberOfWhichPoolDict[member] = this;
            return member;
        }

        internal void AddIdle(PoolMember member)
        {
            pool.Enqueue(member);
            member.gameObject.SetActive(false);
        }

        internal PoolMember TakeOut(Transform newParent)
        {
            PoolMember member = null;
            while (pool.Count > 0 && !EngineObject.Exists(member)) member = pool.Dequeue();
            if (!EngineObject.Exists(member)) member = MakeMember(newParent ?? parent);
            member.gameObject.SetActive(true);
            active.Add(member);
            return member;
        }

        internal void GiveBack(PoolMember member)
        {
            // A member given back twice must not be queued twice, or two spawns would share it.
            if (!active.Remove(member)) return;
            AddIdle(member);
        }

        internal void DespawnAll()
        {
            foreach (PoolMember member in active.ToArray()) GiveBack(member);
        }

        internal void DestroyIdle()
        {
            while (pool.Count > 0) EngineObject.Destroy(pool.Dequeue()?.gameObject);
        }

        internal void Forget(PoolMember member) => active.Remove(member);
    }

    /// <summary>Makes the template's pool with <paramref name="amount"/> hidden members under <paramref name="parent"/>,
    /// unless it has one already.</summary>
    public static void Preload<T>(Template<T> template, int amount, Transform parent) where T : PoolMember
    {
        if (template is null || registry.Value.pools.ContainsKey(template)) return;
        MakePool(template, amount, parent);
    }

    private static Pool MakePool<T>(Template<T> template, int amount, Transform parent) where T : PoolMember
    {
        var made = new Pool(template, p => template.Create(p), parent);
        for (int i = 0; i < amount; i++) made.AddIdle(made.MakeMember(parent));
        registry.Value.pools[template] = made;
        return made;
    }

    private static Pool PoolOf<T>(Template<T> template) where T : PoolMember
    {
        ArgumentNullException.ThrowIfNull(template);
        return registry.Value.pools.TryGetValue(template, out Pool p) ? p : MakePool(template, DEFAULT_AMOUNT, null);
    }

    /// <summary>Hands out a member of the template's pool (made with <see cref="DEFAULT_AMOUNT"/> members if it has none),
    /// shown. An idle member keeps its parent; a new one is made under the pool's parent.</summary>
    public static T Spawn<T>(Template<T> template) where T : PoolMember => (T)PoolOf(template).TakeOut(null);

    /// <summary>As <see cref="Spawn{T}(Template{T})"/>, a new member being made under <paramref name="parent"/>.</summary>
    public static T Spawn<T>(Template<T> template, Transform parent) where T : PoolMember => (T)PoolOf(template).TakeOut(parent);

    /// <summary>As <see cref="Spawn{T}(Template{T}, Transform)"/>, then placed at <paramref name="localPosition"/>.</summary>
    public static T Spawn<T>(Template<T> template, Transform parent, Vector3 localPosition) where T : PoolMember
    {
        T member = Spawn(template, parent);
        member.transform.localPosition = localPosition;
        return member;
    }

    /// <summary>As <see cref="Spawn{T}(Template{T})"/>, then placed at the world <paramref name="position"/>, turned by
    /// the angles <paramref name="rotation"/>.</summary>
    public static T Spawn<T>(Template<T> template, Vector3 position, Vector3 rotation) where T : PoolMember
    {
        T member = Spawn(template);
        PoolPlacement.Place(member.transform, position, rotation);
        return member;
    }

    /// <summary>Takes a member back and hides it; an object of no pool is destroyed.</summary>
    public static void Despawn(PoolMember member)
    {
        if (!EngineObject.Exists(member)) return;
        if (registry.Value.memberOfWhichPoolDict.TryGetValue(member, out Pool p)) p.GiveBack(member);
        else EngineObject.Destroy(member.gameObject);
    }

    /// <summary>Takes back every member handed out by every pool.</summary>
    public static void CollectAll()
    {
        foreach (Pool p in registry.Value.pools.Values) p.DespawnAll();
    }

    /// <summary>Takes every member back, destroys them and forgets the pools and their members.</summary>
    public static void ReleaseAll()
    {
        Registry r = registry.Value;
        foreach (Pool p in r.pools.Values)
        {
            p.DespawnAll();
            p.DestroyIdle();
        }
        r.pools.Clear();
        r.memberOfWhichPoolDict.Clear();
    }

    /// <summary>Forgets a member that is being destroyed, so no pool holds on to it.</summary>
    internal static void Forget(PoolMember member)
    {
        if (World.TryCurrent is null) return;
        Registry r = registry.Value;
        if (r.memberOfWhichPoolDict.Remove(member, out Pool p)) p.Forget(member);
    }

    /// <summary>How many members the registry knows, handed out or idle.</summary>
    public static int KnownMembers => registry.Value.memberOfWhichPoolDict.Count;

    /// <summary>The pool of a template, or null.</summary>
    public static Pool GetPool(TemplateBase template) =>
        template is not null && registry.Value.pools.TryGetValue(template, out Pool p) ? p : null;
}
