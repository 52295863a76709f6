using Engine;

namespace Tamber.ObjectPooling.Version1.Example;

/// <summary>Shows the member pools at work: fills a member pool and a particle pool of 10 each when created.</summary>
public class PoolController : Behaviour
{
    private const int AMOUNT = 10;

    public Transform memberParent;
    public Transform particleParent;
    public Template<PoolMember> member;
    public Template<ParticleSystem> particle;

    protected override void Awake()
    {
        if (member is not null) SimplePool.Preload(member, AMOUNT, memberParent);
        if (particle is not null) ParticlePool.Preload(particle, AMOUNT, particleParent);
    }
}
