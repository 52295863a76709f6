/*
 * Fills the shared static pools when the scene object wakes, so early flights and break effects
 * can draw on instances made beforehand, and releases both pools when it is disabled.
 */
using Engine;
using MemberPool = Tamber.ObjectPooling.Version1.SimplePool;
using MemberParticlePool = Tamber.ObjectPooling.Version1.ParticlePool;

/// <summary>The game scene's pools: flying gold tiles, flying keys and gold-wrapper break effects.</summary>
public class GamePoolController : Behaviour
{
    public const int PRELOAD_AMOUNT = 3;

    public Transform flyGoldTileParent;
    public Template<FlyGoldTile> flyGoldTileTemplate;
    public Template<FlyKey> flyKeyTemplate;
    public Template<ParticleSystem> breakEffectTemplate;

    protected override void Awake()
    {
        MemberPool.Preload(flyGoldTileTemplate, PRELOAD_AMOUNT, flyGoldTileParent);
        MemberPool.Preload(flyKeyTemplate, PRELOAD_AMOUNT, transform);
        MemberParticlePool.Preload(breakEffectTemplate, PRELOAD_AMOUNT, transform);
    }

    protected override void OnDisable()
    {
        // Neither call names a template, so the release is not tied to what Awake preloaded.
        MemberPool.ReleaseAll();
        MemberParticlePool.ReleaseAll();
    }
}
