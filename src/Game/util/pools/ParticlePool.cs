using Engine;
using Tamber.ObjectPooling;

/// <summary>
/// Pools of particle effects keyed by template, one registry per world, with <see cref="ParticleType"/> shortcuts.
/// Each play takes the next instance in turn; one still playing is left alone and a new one takes its place.
/// <para>Code in the global namespace names the member particle pool through an alias:
/// <c>using MemberParticlePool = Tamber.ObjectPooling.Version1.ParticlePool;</c>.</para>
/// </summary>
public static class ParticlePool
{
    public const int DEFAULT_POOL_SIZE = 3;
    private const int ON_THE_FLY_POOL_SIZE = 10;

    private sealed class State
    {
        public readonly Dictionary<ParticleType, Template<ParticleSystem>> shortcuts = new();
        public readonly Dictionary<TemplateBase, Pool> pools = new();
        public Transform root;
    }

    private static readonly WorldLocal<State> state = new(() => new State());
    private static State S => state.Value;

    /// <summary>The instances of one template.</summary>
    public sealed class Pool
    {
        private readonly Transform m_sRoot;
        internal readonly List<ParticleSystem> inactive = new();
        private readonly Template<ParticleSystem> template;
        private int index;

        internal Pool(Template<ParticleSystem> template, int qty, Transform root)
        {
            this.template = template;
            m_sRoot = root;
            for (int i = 0; i < qty; i++) inactive.Add(Make());
        }

        public int Count => inactive.Count;
        public Transform Root => m_sRoot;

        private ParticleSystem Make()
        {
            ParticleSystem ps = template.Create(m_sRoot);
            ps.Stop();
            return ps;
        }

        internal ParticleSystem Next() => ParticleTurn.Next(inactive, ref index, Make);

        internal void Release()
        {
            foreach (ParticleSystem ps in inactive) EngineObject.DestroyImmediate(ps?.gameObject);
            inactive.Clear();
        }
    }

    /// <summary>Where holders of pools made on the fly go: the <see cref="PoolControler"/> of the scene, else an object "ParticlePool".</summary>
    public static Transform Root
    {
        get
        {
            State s = S;
            if (!EngineObject.Exists(s.root))
            {
                PoolControler controller = EngineObject.FindObjectOfType<PoolControler>();
                s.root = controller is not null ? controller.transform : new GameObject("ParticlePool").transform;
            }
            return s.root;
        }
    }

    /// <summary>Makes the template's pool of <paramref name="qty"/> stopped instances under <paramref name="parent"/>
    /// unless it has one.</summary>
    public static void Init(Template<ParticleSystem> template, int qty = DEFAULT_POOL_SIZE, Transform parent = null)
    {
        if (template is null || S.pools.ContainsKey(template)) return;
        S.pools[template] = new Pool(template, qty, parent);
    }

    /// <summary>The same as <see cref="Init"/>.</summary>
    public static void Preload(Template<ParticleSystem> template, int qty = DEFAULT_POOL_SIZE, Transform parent = null) => Init(template, qty, parent);

    /// <summary>Plays the next instance of the template at a world position and turn; a pool of 10 is made on the fly,
    /// in a holder "VFX_&lt;template&gt;" under <see cref="Root"/>, when the template has none.</summary>
    public static ParticleSystem Play(Template<ParticleSystem> template, Vector3 position, Vector3 rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!S.pools.TryGetValue(template, out Pool pool))
        {
            var holder = new GameObject("VFX_" + template.Name);
            holder.transform.SetParent(Root, false);
            Init(template, ON_THE_FLY_POOL_SIZE, holder.transform);
            pool = S.pools[template];
        }
        ParticleSystem ps = pool.Next();
        PoolPlacement.Place(ps.transform, position, rotation);
        ps.Play();
        return ps;
    }

    /// <summary>Plays the template registered for <paramref name="particleType"/> with <see cref="Shortcut"/>.</summary>
    public static ParticleSystem Play(ParticleType particleType, Vector3 position, Vector3 rotation) =>
        S.shortcuts.TryGetValue(particleType, out var template)
            ? Play(template, position, rotation)
            : throw new ArgumentException($"No particle template for {particleType}.");

    /// <summary>Destroys at once every instance of the template's pool and forgets the pool.</summary>
    public static void Release(Template<ParticleSystem> template)
    {
        if (template is null || !S.pools.Remove(template, out Pool pool)) return;
        pool.Release();
    }

    /// <summary>Names a template by a <see cref="ParticleType"/>.</summary>
    public static void Shortcut(ParticleType particleType, Template<ParticleSystem> particleSystem) => S.shortcuts[particleType] = particleSystem;

    /// <summary>The pool of a template, or null.</summary>
    public static Pool GetPool(Template<ParticleSystem> template) =>
        template is not null && S.pools.TryGetValue(template, out Pool p) ? p : null;
}
