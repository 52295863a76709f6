using Engine;

namespace Tamber.ObjectPooling.Version1;

/// <summary>
/// Pools of particle effects, one per template, in one registry per world. Each play takes the next instance in turn;
/// an instance still playing is left alone and a new one is made in its place in the turn.
/// Code in the global namespace names it through an alias (<c>using MemberParticlePool = Tamber.ObjectPooling.Version1.ParticlePool;</c>): a global <c>ParticlePool</c> exists too and is found first.
/// </summary>
public static class ParticlePool
{
    public const int DEFAULT_AMOUNT = 10;

    private static readonly WorldLocal<Dictionary<TemplateBase, Pool>> registry = new(() => new());

    /// <summary>The instances of one template and the position of the last one played.</summary>
    public sealed class Pool
    {
        internal Pool(Template<ParticleSystem> template, Transform parent) { this.template = template; this.parent = parent; }

        /// <summary>Position of the last instance played; the first play uses instance 1.</summary>
        public int index;
        public readonly Transform parent;
        public readonly Template<ParticleSystem> template;
        public readonly List<ParticleSystem> pool = new();

        internal ParticleSystem Make() => template.Create(parent);

        internal ParticleSystem Next() => ParticleTurn.Next(pool, ref index, Make);
    }

    /// <summary>Makes the template's pool with <paramref name="amount"/> instances under <paramref name="parent"/>,
    /// unless it has one already.</summary>
    public static void Preload(Template<ParticleSystem> particle, int amount, Transform parent)
    {
        if (particle is null || registry.Value.ContainsKey(particle)) return;
        MakePool(particle, amount, parent);
    }

    private static Pool MakePool(Template<ParticleSystem> particle, int amount, Transform parent)
    {
        var made = new Pool(particle, parent);
        for (int i = 0; i < amount; i++) made.pool.Add(made.Make());
        registry.Value[particle] = made;
        return made;
    }

    private static Pool PoolOf(Template<ParticleSystem> particle)
    {
        ArgumentNullException.ThrowIfNull(particle);
        return registry.Value.TryGetValue(particle, out Pool p) ? p : MakePool(particle, DEFAULT_AMOUNT, null);
    }

    /// <summary>Plays the next instance at <paramref name="position"/>, unturned, with local scale <paramref name="scale"/> on every axis.</summary>
    public static ParticleSystem Play(Template<ParticleSystem> particle, Vector3 position, float scale = 1f)
    {
        ParticleSystem ps = PoolOf(particle).Next();
        PoolPlacement.Place(ps.transform, position, Vector3.zero);
        ps.transform.localScale = new Vector3(scale, scale, scale);
        ps.Play();
        return ps;
    }

    /// <summary>Plays the next instance at <paramref name="position"/>, turned by the angles <paramref name="rotation"/>.</summary>
    public static ParticleSystem Play(Template<ParticleSystem> particle, Vector3 position, Vector3 rotation)
    {
        ParticleSystem ps = PoolOf(particle).Next();
        PoolPlacement.Place(ps.transform, position, rotation);
        ps.Play();
        return ps;
    }

    /// <summary>Stops every instance of every pool.</summary>
    public static void CollectAll()
    {
        foreach (Pool p in registry.Value.Values)
            foreach (ParticleSystem ps in p.pool)
                if (EngineObject.Exists(ps)) ps.Stop();
    }

    /// <summary>Destroys every instance of every pool and forgets the pools.</summary>
    public static void ReleaseAll()
    {
        foreach (Pool p in registry.Value.Values)
            foreach (ParticleSystem ps in p.pool)
                EngineObject.Destroy(ps?.gameObject);
        registry.Value.Clear();
    }

    /// <summary>The pool of a template, or null.</summary>
    public static Pool GetPool(Template<ParticleSystem> particle) =>
        particle is not null && registry.Value.TryGetValue(particle, out Pool p) ? p : null;
}
