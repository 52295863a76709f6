using Engine;

/// <summary>Fills the type-keyed pools from its lists when created; also the parent of pools made on the fly.</summary>
public class PoolControler : Behaviour
{
    public List<PoolAmount> Pool = new();
    public ParticleAmount[] Particle = Array.Empty<ParticleAmount>();

    protected override void Awake()
    {
        foreach (PoolAmount entry in Pool)
            SimplePool.Preload(entry.prefab is null ? null : SimplePool.Known(entry.prefab), entry.amount, entry.root, entry.collect);
        foreach (ParticleAmount entry in Particle)
        {
            ParticlePool.Preload(entry.prefab, entry.amount, entry.root);
            ParticlePool.Shortcut(entry.particleType, entry.prefab);
        }
    }
}
