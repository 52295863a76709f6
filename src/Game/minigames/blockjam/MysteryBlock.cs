/*
 * Registers a crate under its grid cell at start, then swaps it for a new block when BreakOut runs
 * as a coroutine. The level makes the block, while the crate plays its burst and destroys itself.
 */
using System.Collections;
using Engine;

/// <summary>A closed crate on the grid; when a cell next to it is freed it bursts open into a new block.</summary>
public sealed class MysteryBlock : Behaviour
{
    public BlockInfo blockInfo;
    public Transform tf;
    public Vector2Int coordination;
    /// <summary>The burst: a pop of the crate's look.</summary>
    public BoardLook breakEffect;
    /// <summary>The crate's look.</summary>
    public BoardLook meshRenderer;
    public BoxCollider boxCol;
    public Blockjam_Level level;

    protected override void Awake()
    {
        if (!tf) tf = transform;
    }

    protected override void Start()
    {
        // Local position (-0.5, 0, -12.5) lies 2 and 3 units from the anchor, giving cell (2, 3).
        coordination = AStarPathFinding.LocalPosToCoordination(tf.localPosition);
        BlockJam_MinigameManager.Instance.BlockMysteryCoord[coordination] = this;
    }

    protected override void OnDestroy()
    {
        // The looks are destroyed along with the crate, so they must not be shared between crates.
        if (meshRenderer) EngineObject.Destroy(meshRenderer.gameObject);
        if (breakEffect) EngineObject.Destroy(breakEffect.gameObject);
    }

    public IEnumerator BreakOut()
    {
        level.StartCoroutine(level.SpawnNewBlock(coordination, tf.position, tf.parent));
        // Unregistered before the wait, so lookups by cell stop finding the crate while its burst
        // still plays.
        BlockJam_MinigameManager.Instance.BlockMysteryCoord.Remove(coordination);
        if (boxCol) boxCol.enabled = false;
        if (breakEffect)
        {
            breakEffect.gameObject.SetActive(true);
            breakEffect.size = 0.6f;
            Tween.To(() => breakEffect.size, v => breakEffect.size = v, 2.2f, 0.45f).SetTarget(breakEffect);
            breakEffect.SetTint(Color.white);
            Tween.To(0f, 1f, 0.45f, t => { if (breakEffect) breakEffect.SetTint(new Color(1f, 1f, 1f, 1f - t)); }).SetTarget(breakEffect);
        }
        if (meshRenderer) meshRenderer.gameObject.SetActive(false);
        // One second outlasts the 0.45-second burst, which OnDestroy would otherwise cut short.
        yield return new WaitForSeconds(1f);
        EngineObject.Destroy(gameObject);
    }
}
