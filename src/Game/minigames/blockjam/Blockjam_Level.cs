using System.Collections;
using System.Collections.Generic;
using Engine;

/// <summary>
/// One live level: its blocks, pipes and crates are children of it. It keeps the kinds still to appear (see
/// <see cref="BlockKindDraw"/>) and makes the new blocks that pipes push in and crates break out into.
/// </summary>
public sealed class Blockjam_Level : Behaviour
{
    private static readonly Func<Block, BlockType> KindOf = b => b.BlockType;

    public Func<Transform, Block> blockPrefab;
    public BlockSpawner[] spawners = Array.Empty<BlockSpawner>();
    public int mysteryBlockCount;
    public BlockQueue blockQueue;
    public int gameZoneWidth = 5;
    public string levelName = "";

    private BlockKindDraw draw;
    private bool kindsReady;

    public int hiddenBlockCount { get => Draw.hiddenBlockCount; set => Draw.hiddenBlockCount = value; }
    public List<BlockInfo> staticBlockList => Draw.staticBlockList;
    public List<BlockInfo> dynamicBlockList => Draw.dynamicBlockList;

    /// <summary>The kinds of new blocks are settled (half a second after the level starts); taps wait for it.</summary>
    public bool KindsReady => kindsReady;

    private BlockKindDraw Draw => draw ??= new BlockKindDraw(Rng.Range);

    protected override void Start()
    {
        Debug.Log("Init: " + hiddenBlockCount);
        hiddenBlockCount = mysteryBlockCount;
        Debug.Log("Mystery: " + hiddenBlockCount);
        foreach (BlockSpawner spawner in spawners) hiddenBlockCount += spawner.blockCount;
        Debug.Log("All: " + hiddenBlockCount);
        Invoke(SetupStaticList, 0.5f);
        if (Camera.main && Camera.main.TryGetComponent(out CameraController cameraController)) cameraController.SetUpCameraPosition(gameZoneWidth);
    }

    public void SetupStaticList()
    {
        var kinds = new List<BlockType>();
        foreach (Block block in BlockJam_MinigameManager.Instance.BlockList) kinds.Add(block.BlockType);
        Draw.SetupStaticList(kinds);
        kindsReady = true;
    }

    public void CheckCollectable() => Draw.CheckCollectable(blockQueue.BlockList, KindOf);

    public int SelectTypeInStaticList() => Draw.SelectTypeInStaticList(blockQueue.BlockList, KindOf);

    /// <summary>Makes the next block in <paramref name="spawnCoord"/>; a tenth of a second later it claims its cell.</summary>
    public IEnumerator SpawnNewBlock(Vector2Int spawnCoord, Vector3 spawnPos, Transform parentTF)
    {
        BlockType kind = Draw.NextKind(blockQueue.BlockList, KindOf);
        Block block = blockPrefab(parentTF);
        block.BlockType = kind;
        block.tf.position = spawnPos;
        yield return new WaitForSeconds(0.1f);
        if (!block) yield break;
        block.SetCoordinationValue(spawnCoord.x, spawnCoord.y);
        BlockJam_MinigameManager.Instance.GetMovablePath();
    }
}
