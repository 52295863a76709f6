using Engine;
using Tamber.ObjectPooling;

/// <summary>
/// Pools of <see cref="GameUnit"/>s keyed by their <see cref="PoolType"/>, one registry per world. Idle units are
/// hidden. A pool made with "collect" also tracks its active units, so <see cref="Collect(PoolType)"/> can take them back.
/// <para>The member pools (flying key, flying gold tile) are <see cref="Tamber.ObjectPooling.Version1.SimplePool"/>.
/// Code in the global namespace finds this type before anything a <c>using</c> brings in, so it names the member pool
/// through an alias: <c>using MemberPool = Tamber.ObjectPooling.Version1.SimplePool;</c>.</para>
/// </summary>
public static class SimplePool
{
    public const int DEFAULT_POOL_SIZE = 3;

    private sealed class State
    {
        public readonly Dictionary<PoolType, UnitTemplate> poolTypes = new();
        /// <summary>Instance ids of units spawned under a foreign parent by the local form of Spawn.</summary>
        public readonly HashSet<int> memberInParent = new();
        public readonly Dictionary<PoolType, Pool> poolInstance = new();
        /// <summary>The pool type of each template, learnt from the first unit it made.</summary>
        public readonly Dictionary<TemplateBase, PoolType> typeOfTemplate = new();
        public readonly Dictionary<TemplateBase, UnitTemplate> templates = new();
        public Transform root;
    }

    private static readonly WorldLocal<State> state = new(() => new State());
    private static State S => state.Value;

    /// <summary>The units of one pool type.</summary>
    public sealed class Pool
    {
        private readonly Transform m_sRoot;
        private readonly bool m_collect;
        private readonly Queue<GameUnit> m_inactive;
        private readonly List<GameUnit> m_active;
        internal readonly UnitTemplate template;

        internal Pool(Transform root, UnitTemplate template, int size, bool collect)
        {
            m_sRoot = root;
            this.template = template;
            m_collect = collect;
            m_inactive = new Queue<GameUnit>(Math.Max(0, size));
            m_active = collect ? new List<GameUnit>() : null;
        }

        public bool IsCollect => m_collect;
        /// <summary>The active units (only tracked when collecting; otherwise null).</summary>
        public List<GameUnit> Active => m_active;
        /// <summary>Idle plus tracked active units.</summary>
        public int Count => m_inactive.Count + (m_active?.Count ?? 0);
        public Transform Root => m_sRoot;

        internal void AddIdle(GameUnit unit)
        {
            unit.gameObject.SetActive(false);
            m_inactive.Enqueue(unit);
        }

        internal GameUnit TakeOut()
        {
            GameUnit unit = null;
            while (m_inactive.Count > 0 && !EngineObject.Exists(unit)) unit = m_inactive.Dequeue();
            if (!EngineObject.Exists(unit)) unit = template.Make(m_sRoot);
            m_active?.Add(unit);
            unit.gameObject.SetActive(true);
            return unit;
        }

        internal void GiveBack(GameUnit unit)
        {
            unit.gameObject.SetActive(false);
            m_inactive.Enqueue(unit);
            if (S.memberInParent.Remove(unit.GetInstanceID())) unit.TF.SetParent(m_sRoot, true);
            m_active?.Remove(unit);
        }

        internal void Collect()
        {
            if (m_active is null) return;
            foreach (GameUnit unit in m_active.ToArray()) Despawn(unit);
        }

        internal void Release()
        {
            while (m_inactive.Count > 0) EngineObject.DestroyImmediate(m_inactive.Dequeue()?.gameObject);
        }
    }

    /// <summary>Where holders of pools made on the fly go: the <see cref="PoolControler"/> of the scene, else an object "Pool".</summary>
    public static Transform Root
    {
        get
        {
            State s = S;
            if (!EngineObject.Exists(s.root))
            {
                PoolControler controller = EngineObject.FindObjectOfType<PoolControler>();
                s.root = controller is not null ? controller.transform : new GameObject("Pool").transform;
            }
            return s.root;
        }
    }

    // ---- making pools ----

    /// <summary>Makes the pool of the template's type (unless it exists) under <paramref name="parent"/> and fills it
    /// with at least <paramref name="qty"/> idle units. A missing template logs "&lt;parent&gt; : IS EMPTY!!!".</summary>
    public static void Preload<T>(Template<T> obj, int qty, Transform parent, bool collect = false) where T : GameUnit =>
        Preload(TemplateOf(obj), qty, parent, collect);

    internal static void Preload(UnitTemplate template, int qty, Transform parent, bool collect)
    {
        if (template is null)
        {
            Debug.LogError((parent is not null ? parent.name : "null") + " : IS EMPTY!!!");
            return;
        }
        State s = S;
        GameUnit first = null;
        if (!s.typeOfTemplate.TryGetValue(template.Key, out PoolType type))
        {
            first = template.Make(parent);
            type = first.poolType;
            s.typeOfTemplate[template.Key] = type;
        }
        s.poolTypes.TryAdd(type, template);
        Pool pool = InitPool(type, template, qty, parent, collect);
        if (first is not null) pool.AddIdle(first);
        var spawned = new List<GameUnit>(qty);
        for (int i = 0; i < qty; i++) spawned.Add(pool.TakeOut());
        foreach (GameUnit unit in spawned) Despawn(unit);
    }

    /// <summary>Makes the empty pool of <paramref name="type"/> unless it exists; answers the type's pool.</summary>
    private static Pool InitPool(PoolType type, UnitTemplate template, int qty, Transform parent, bool collect)
    {
        State s = S;
        if (!s.poolInstance.TryGetValue(type, out Pool pool))
        {
            pool = new Pool(parent, template, qty, collect);
            s.poolInstance[type] = pool;
        }
        return pool;
    }

    /// <summary>Makes the empty pool of the template's type unless it exists (no units are made but the first one,
    /// from which the type is learnt).</summary>
    public static void InitPool<T>(Template<T> obj, int qty, Transform parent, bool collect = false) where T : GameUnit =>
        Preload(TemplateOf(obj), 0, parent, collect);

    private static UnitTemplate TemplateOf<T>(Template<T> obj) where T : GameUnit
    {
        if (obj is null) return null;
        State s = S;
        if (!s.templates.TryGetValue(obj, out UnitTemplate t)) s.templates[obj] = t = UnitTemplate.Of(obj);
        return t;
    }

    internal static UnitTemplate Known(UnitTemplate t)
    {
        State s = S;
        if (s.templates.TryGetValue(t.Key, out UnitTemplate had)) return had;
        s.templates[t.Key] = t;
        return t;
    }

    private static Pool PoolOfTemplate(TemplateBase obj) =>
        obj is not null && S.typeOfTemplate.TryGetValue(obj, out PoolType type) ? GetPool(type) : null;

    // ---- queries ----

    public static bool IsHasPool(TemplateBase obj) => PoolOfTemplate(obj) is not null;
    public static Pool GetPool(TemplateBase obj) => PoolOfTemplate(obj);
    public static Pool GetPool(PoolType type) => S.poolInstance.TryGetValue(type, out Pool p) ? p : null;

    /// <summary>The template remembered for <paramref name="poolType"/>, reading the packaged templates
    /// (<see cref="PoolResources"/>) when none is known; null when there is none.</summary>
    public static TemplateBase GetPrefabByType(PoolType poolType) => TemplateByType(poolType)?.Key;

    private static UnitTemplate TemplateByType(PoolType poolType)
    {
        State s = S;
        if (s.poolTypes.TryGetValue(poolType, out UnitTemplate t)) return t;
        foreach (var (type, template) in PoolResources.All)
        {
            UnitTemplate known = Known(template);
            s.typeOfTemplate.TryAdd(known.Key, type);
            s.poolTypes.TryAdd(type, known);
        }
        return s.poolTypes.TryGetValue(poolType, out t) ? t : null;
    }

    /// <summary>The active units of the template's pool; a new empty list when it has no (collecting) pool.</summary>
    public static List<GameUnit> GetAllUnitIsActive(TemplateBase obj) => PoolOfTemplate(obj)?.Active ?? new List<GameUnit>();
    public static List<GameUnit> GetAllUnitIsActive(PoolType poolType) => GetPool(poolType)?.Active ?? new List<GameUnit>();

    // ---- spawning ----

    /// <summary>Hands out a unit of the template's pool, shown; a pool is made on the fly (one unit, collecting, in a
    /// holder named after the template under <see cref="Root"/>) when the template's type has none.</summary>
    public static T Spawn<T>(Template<T> obj) where T : GameUnit => (T)Spawn(TemplateOf(obj));

    /// <summary>Hands out a unit of the pool of <paramref name="poolType"/> (see <see cref="GetPrefabByType"/>).</summary>
    public static GameUnit Spawn(PoolType poolType) => Spawn(TemplateByType(poolType) ?? throw new ArgumentException($"No template for pool type {poolType}."));
    public static T Spawn<T>(PoolType poolType) where T : GameUnit => (T)Spawn(poolType);

    private static GameUnit Spawn(UnitTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Pool pool = PoolOfTemplate(template.Key);
        if (pool is null)
        {
            var holder = new GameObject(template.Name);
            holder.transform.SetParent(Root, false);
            Preload(template, 1, holder.transform, true);
            pool = PoolOfTemplate(template.Key);
        }
        return pool.TakeOut();
    }

    /// <summary>Spawns a unit and places it at a world position and turn.</summary>
    public static T Spawn<T>(Template<T> obj, Vector3 position, Vector3 rotation) where T : GameUnit
    {
        T unit = Spawn(obj);
        PoolPlacement.Place(unit.TF, position, rotation);
        return unit;
    }

    public static T Spawn<T>(PoolType poolType, Vector3 position, Vector3 rotation) where T : GameUnit
    {
        T unit = Spawn<T>(poolType);
        PoolPlacement.Place(unit.TF, position, rotation);
        return unit;
    }

    /// <summary>Spawns a unit under <paramref name="parent"/> at the local position and turn its template builds it with.</summary>
    public static T Spawn<T>(Template<T> obj, Transform parent) where T : GameUnit
    {
        T unit = Spawn(obj);
        UnitTemplate template = TemplateOf(obj);
        unit.TF.SetParent(parent, false);
        PoolPlacement.PlaceLocal(unit.TF, template.LocalPosition, template.LocalEuler);
        return unit;
    }

    /// <summary>Spawns a unit under <paramref name="parent"/> at a local position and turn, with local scale 1; it goes
    /// back under its pool when despawned.</summary>
    public static T Spawn<T>(Template<T> obj, Vector3 localPoint, Vector3 localRotation, Transform parent) where T : GameUnit
    {
        T unit = Spawn(obj);
        unit.TF.SetParent(parent, false);
        PoolPlacement.PlaceLocal(unit.TF, localPoint, localRotation);
        unit.TF.localScale = Vector3.one;
        S.memberInParent.Add(unit.GetInstanceID());
        return unit;
    }

    // ---- taking back ----

    /// <summary>Takes a shown unit back into its type's pool; a unit of no pool is destroyed; a hidden one is left alone.</summary>
    public static void Despawn(GameUnit obj)
    {
        if (!EngineObject.Exists(obj) || !obj.gameObject.ActiveSelf) return;
        Pool pool = GetPool(obj.poolType);
        if (pool is not null) pool.GiveBack(obj);
        else EngineObject.Destroy(obj.gameObject);
    }

    /// <summary>Destroys at once the idle units of a pool.</summary>
    public static void Release(TemplateBase obj) => PoolOfTemplate(obj)?.Release();
    public static void Release(PoolType poolType) => GetPool(poolType)?.Release();
    public static void ReleaseAll()
    {
        foreach (Pool p in S.poolInstance.Values) p.Release();
    }

    /// <summary>Takes back every active unit of a collecting pool.</summary>
    public static void Collect(TemplateBase obj) => PoolOfTemplate(obj)?.Collect();
    public static void Collect(PoolType poolType) => GetPool(poolType)?.Collect();
    public static void CollectAll()
    {
        foreach (Pool p in S.poolInstance.Values.ToArray()) p.Collect();
    }
}
