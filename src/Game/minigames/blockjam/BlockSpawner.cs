using Engine;

/// <summary>
/// A pipe on the grid that pushes its blocks one at a time into the cell it faces, whenever that cell is freed,
/// showing how many it has left.
/// </summary>
public sealed partial class BlockSpawner : Behaviour
{
    public Direction direct;
    public Transform tf;
    /// <summary>The pipe's look, turned to face <see cref="direct"/>.</summary>
    public Transform root;
    public Label blockLeftText;
    public int blockCount;
    public Vector2Int coordination;
    public Vector2Int spawnCoord;
    public Vector3 spawnPos;
    public Blockjam_Level level;

    public Direction Direct => direct;
    public int BlockCount => blockCount;

    protected override void Awake()
    {
        if (!tf) tf = transform;
    }

    protected override void Start()
    {
        ShowCount();
        if (root) root.localEulerAngles = new Vector3(0f, (int)direct * 90f, 0f);
        coordination = AStarPathFinding.LocalPosToCoordination(tf.localPosition);
        spawnCoord = coordination + Step(direct);
        spawnPos = AStarPathFinding.CoordinationToWorldPos(spawnCoord);
        BlockJam_MinigameManager.Instance.BlockSpawnerCoord[coordination] = this;
    }

    public void SpawnBlock()
    {
        if (blockCount <= 0) return;
        level.StartCoroutine(level.SpawnNewBlock(spawnCoord, spawnPos, tf.parent));
        blockCount--;
        ShowCount();
        BlockJam_LevelController.Instance.ClearHistory();
    }

    private void ShowCount()
    {
        if (blockLeftText) blockLeftText.text = blockCount.ToString();
    }
}
