using System.Collections.Generic;
using Engine;
using Tamber.Singleton;

/// <summary>
/// The block jam's board: the map of free ground (found by rays cast down onto the level), every live block, the
/// pipes and crates by cell, which blocks can leave, and the taps on blocks.
/// </summary>
public sealed class BlockJam_MinigameManager : SingletonMB<BlockJam_MinigameManager>
{
    public const string GroundTag = "BlockJam_Ground";
    public const string ScreenShotFormat = "LevelScreenShot/Level_{0}.png";

    public int blockLayer = ~0;
    public Camera mainCam;
    public BlockQueue blockQueue;
    public RemoveQueue removeQueue;
    private bool[,] walkableMap = new bool[AStarPathFinding.Width, AStarPathFinding.Height];
    private readonly List<Block> blockList = new();
    public readonly Dictionary<Vector2Int, BlockSpawner> BlockSpawnerCoord = new();
    public readonly Dictionary<Vector2Int, MysteryBlock> BlockMysteryCoord = new();
    public GameState state;

    public bool[,] WalkableMap => walkableMap;
    public List<Block> BlockList => blockList;

    protected override void Start()
    {
        if (!mainCam) mainCam = Camera.main;
        MinigameEntry.OnMinigameEntered(Scene.BlockJam_Minigame);
        if (DataManager.InstanceExisted()) DataManager.Instance.CheckExecutingQuest(DailyQuestType.Play_Minigame, 2, 1);
    }

    protected override void OnApplicationQuit()
    {
        if (FirebaseManager.Instance is { } analytics) analytics.UserActivity_OutMinigame(FirebaseManager.BlockJamMinigameName);
    }

    public void StartLevel()
    {
        walkableMap = GetWalkableMap();
        GetMovablePath();
    }

    /// <summary>Casts a ray down onto every cell: ground is free, a block, pipe, crate or wall is not; a cell hit by
    /// nothing keeps what it had.</summary>
    public bool[,] GetWalkableMap()
    {
        for (int x = 0; x < AStarPathFinding.Width; x++)
        for (int y = 0; y < AStarPathFinding.Height; y++)
        {
            Vector3 origin = AStarPathFinding.CoordinationToWorldPos(new Vector2Int(x, y)) + Vector3.up * 5f;
            if (Physics.Raycast(origin, Vector3.down, out RaycastHit hit, 10f))
                walkableMap[x, y] = hit.collider.CompareTag(GroundTag);
        }
        return walkableMap;
    }

    public void UpdateWalkableMap(int coordX, int coordY, bool isWalkable)
    {
        if (coordX < 0 || coordY < 0 || coordX >= AStarPathFinding.Width || coordY >= AStarPathFinding.Height) return;
        walkableMap[coordX, coordY] = isWalkable;
    }

    /// <summary>Finds the way out of every block on the ground and shows it moveable or not.</summary>
    public void GetMovablePath()
    {
        for (int i = 0; i < blockList.Count; i++)
        {
            Block block = blockList[i];
            if (!block || !block.IsOnGround) continue;
            // A block on the exit row always has its way out (the step down), even with its neighbours taken.
            if (block.startY > 0 && block.IsSurrounded(walkableMap))
            {
                block.path = Array.Empty<Vector2Int>();
                block.SetUnMoveable();
                continue;
            }
            block.GetPath();
            if (block.HaveMovablePath()) block.SetMoveable();
            else block.SetUnMoveable();
        }
    }

    public void AddBlockIntoList(Block block)
    {
        if (!blockList.Contains(block)) blockList.Add(block);
    }

    public void RemoveBlockFromList(Block block) => blockList.Remove(block);

    public void ClearBlockList()
    {
        blockList.Clear();
        BlockSpawnerCoord.Clear();
        BlockMysteryCoord.Clear();
    }

    public bool IsState(GameState gameState) => state == gameState;

    public void ChangeState(GameState gameState) => state = gameState;

    /// <summary>Moves the saved level on by one and loads what follows.</summary>
    public void NextLevel()
    {
        DataManager.Instance.gameData.minigame_catjam_levelIndex++;
        DataManager.Instance.MarkDirty();
        BlockJam_LevelController.Instance.NextLevel();
    }

    /// <summary>Saves a picture of the level under the data folder.</summary>
    public void TakeScreenShot()
    {
        string name = string.Format(ScreenShotFormat, DataManager.Instance.gameData.minigame_catjam_levelIndex);
        ScreenCapture.CaptureScreenshot(name);
    }

    protected override void Update()
    {
        if (InputHandler.InstanceExisted() && InputHandler.Instance.IsBlock) return;
        if (!Input.GetMouseButtonDown(0)) return;
        if (Input.IsPointerOverUI(0)) return;
        if (UIManager.InstanceExisted() && (UIManager.Instance.HaveActivePopup() || UIManager.Instance.IsUIBlockerActive)) return;
        BlockJam_LevelController controller = BlockJam_LevelController.Instance;
        if (!controller.CurrentLevel || !controller.CurrentLevel.KindsReady) return;
        if (!mainCam) mainCam = Camera.main;
        if (!mainCam) return;
        Ray ray = mainCam.ScreenPointToRay(Input.mousePosition);
        if (!Physics.Raycast(ray, out RaycastHit hit, 100f, blockLayer)) return;
        if (!hit.collider.TryGetComponent(out Block block)) return;
        TapBlock(block);
    }

    /// <summary>A tap on a block: from the ground it walks out when it can; from the side area it goes into the queue.</summary>
    public void TapBlock(Block block)
    {
        if (block.IsOnGround)
        {
            block.GetPath();
            block.MoveAlongPath();
            GetMovablePath();
            return;
        }
        if (!removeQueue.blockList.Contains(block)) return;
        blockQueue.StartCoroutine(blockQueue.AddBlockToQueue(block));
        removeQueue.RemoveBlockFromList(block);
        removeQueue.SetupBlockPosition();
    }
}
