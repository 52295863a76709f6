using System.Collections;
using Engine;

/// <summary>
/// One block of the block jam. On the ground it waits for a tap; with a way out it walks its path cell by cell to
/// the exit row and hops into its queue slot. It can be parked in the side area, taken back by Undo, and lifted to
/// another cell by a shuffle. Its scene position has x and z on the ground and y up; its look is drawn by
/// <see cref="look"/>.
/// </summary>
public sealed partial class Block : Behaviour
{
    public const float JumpHeight = 1.1f;
    private const float DisappearSeconds = 0.2f;

    public Vector2Int Coordination;
    public BlockType BlockType;
    public bool IsOnGround;
    public bool HadBeenOnRemoveQueue;
    /// <summary>Units per second along the path and into the queue.</summary>
    public float speed = 8f;
    public Color material = Color.white;
    public Color disableMaterial = BlockJamArt.Dimmed;
    /// <summary>The look drawn for each kind.</summary>
    public Func<BlockType, Sprite> skinnedMesh = BlockJamArt.Cube;
    /// <summary>The look: follows the block, plays its appear, disappear and jump.</summary>
    public BlockLook look;
    public Transform tf;
    public Vector2Int[] path = Array.Empty<Vector2Int>();
    public int startX, startY;
    public Vector3 target;
    public bool isMovingAlongPath;
    public int pathIndex;
    public BoxCollider boxCol;
    public BlockQueue blockQueue;
    public RemoveQueue removeQueue;
    public bool isMovingInQueue, isJumpToQueue;
    public Vector3 targetInQueue;
    public bool flyingUp, suffling, flyingDown;
    public Vector3 suffleTarget, flyingUpPos;
    public float suffleSpeed;

    private float jumpDistance;
    private bool moveable = true;

    private static BlockJam_MinigameManager Manager => BlockJam_MinigameManager.Instance;

    /// <summary>The block can leave now (it has a way out, or it is not on the ground).</summary>
    public bool IsMoveable => moveable;

    protected override void Awake()
    {
        if (!tf) tf = transform;
    }

    protected override void Start()
    {
        IsOnGround = true;
        blockQueue = Manager.blockQueue;
        removeQueue = Manager.removeQueue;
        Vector2Int cell = AStarPathFinding.LocalPosToCoordination(tf.localPosition);
        startX = cell.x;
        startY = cell.y;
        Coordination = cell;
        Manager.AddBlockIntoList(this);
        if (look) look.SetKind(BlockType, skinnedMesh(BlockType));
        PlayAppearAnim();
    }

    protected override void OnDestroy()
    {
        if (look) EngineObject.Destroy(look.gameObject);
    }

    public void SetEnabledCollider(bool enabled)
    {
        if (boxCol) boxCol.enabled = enabled;
    }

    /// <summary>Moves the block's claim to cell (x, y): its old cell is marked taken (it is taken again at once by a
    /// newcomer or a shuffled block), then the block stands on the new one.</summary>
    public void SetCoordinationValue(int coordX, int coordY)
    {
        Coordination = new Vector2Int(coordX, coordY);
        Manager.UpdateWalkableMap(startX, startY, false);
        startX = coordX;
        startY = coordY;
    }

    public Vector2Int GetCoordination() => new(startX, startY);

    public void SetMoveable()
    {
        moveable = true;
        if (look) look.SetDimmed(false);
        tf.localScale = Vector3.one;
        tf.localPosition = new Vector3(tf.localPosition.x, 0f, tf.localPosition.z);
    }

    public void SetUnMoveable()
    {
        moveable = false;
        if (look) look.SetDimmed(true);
        tf.localScale = Vector3.one * 0.7f;
        tf.localPosition = new Vector3(tf.localPosition.x, -0.1f, tf.localPosition.z);
    }

    public void GetPath() => path = GetShortestPath(Manager.WalkableMap);

    /// <summary>The shortest way to the exit row; among equally short ways the exit with the smallest x.</summary>
    public Vector2Int[] GetShortestPath(bool[,] walkableMap) => BlockWayOut.Shortest(startX, startY, walkableMap);

    public bool HaveMovablePath() => path.Length > 0;

    /// <summary>None of the four cells around the block (clamped into the grid) is free.</summary>
    public bool IsSurrounded(bool[,] walkableMap)
    {
        int x = startX, y = startY, maxX = AStarPathFinding.Width - 1, maxY = AStarPathFinding.Height - 1;
        return !walkableMap[Math.Max(0, x - 1), y] && !walkableMap[Math.Min(maxX, x + 1), y]
            && !walkableMap[x, Math.Max(0, y - 1)] && !walkableMap[x, Math.Min(maxY, y + 1)];
    }

    /// <summary>Starts the walk out: the cell frees, the walk goes into the undo history, pipes and crates next to
    /// the freed cell answer.</summary>
    public void MoveAlongPath()
    {
        if (path.Length == 0) return;
        IsOnGround = false;
        pathIndex = 0;
        isMovingAlongPath = true;
        SetEnabledCollider(false);
        Manager.UpdateWalkableMap(startX, startY, true);
        BlockJam_LevelController.Instance.AddToHistory(this);
        CheckNeighbour();
    }

    /// <summary>Around the freed cell (below, left, above, right): a pipe facing it pushes a block in, a crate breaks.</summary>
    public void CheckNeighbour()
    {
        int x = startX, y = startY, maxX = AStarPathFinding.Width - 1, maxY = AStarPathFinding.Height - 1;
        Span<Vector2Int> around = stackalloc Vector2Int[4]
        {
            new(x, Math.Max(0, y - 1)), new(Math.Max(0, x - 1), y), new(x, Math.Min(maxY, y + 1)), new(Math.Min(maxX, x + 1), y),
        };
        for (int k = 0; k < 4; k++)
        {
            if (Manager.BlockSpawnerCoord.TryGetValue(around[k], out BlockSpawner spawner) && spawner && (int)spawner.Direct == k)
                spawner.SpawnBlock();
            if (Manager.BlockMysteryCoord.TryGetValue(around[k], out MysteryBlock crate) && crate)
                crate.StartCoroutine(crate.BreakOut());
        }
    }

    /// <summary>Sends the block towards a queue or side-area slot; from the board it hops there.</summary>
    public void SetupPositionInQueue(Vector3 pos)
    {
        var slot = new Vector3(pos.x, 0f, pos.z);
        targetInQueue = slot;
        if (Vector3.Distance(tf.position, slot) < 0.1f && !isMovingInQueue) return;
        isMovingInQueue = true;
        if (isJumpToQueue)
        {
            jumpDistance = Vector3.Distance(tf.position, slot);
            PlayJumpEffect();
        }
    }

    /// <summary>The hop has landed.</summary>
    public void StopJumping()
    {
        bool landed = isJumpToQueue && jumpDistance > 0f;
        isJumpToQueue = false;
        jumpDistance = 0f;
        if (!look) return;
        look.lift = 0f;
        if (landed) look.Land();
    }

    /// <summary>The puff at the take-off of a hop.</summary>
    public void PlayJumpEffect()
    {
        if (look) look.Puff();
    }

    public void PlayDisappearAnim()
    {
        if (look) look.Disappear(DisappearSeconds);
    }

    public void PlayAppearAnim()
    {
        if (look) look.Appear();
    }

    /// <summary>At the exit: joins the queue, unless the game is over or the queue is full without a triple to free it.</summary>
    public IEnumerator MoveToPositionInQueue()
    {
        if (!Manager.IsState(GameState.Playing)) yield break;
        if (blockQueue.QueueIsFull())
        {
            yield return new WaitForSeconds(0.5f);
            if (!blockQueue.CheckCollectable()) yield break;
        }
        blockQueue.StartCoroutine(blockQueue.AddBlockToQueue(this));
    }

    /// <summary>Takes the last walk back: from the queue to its cell, or (when it came from the side area) back there.</summary>
    public IEnumerator UndoMove()
    {
        int p = blockQueue.BlockList.IndexOf(this);
        StopMotion();
        // A walk taken back while the block is parked in the side area takes it off the side area as well.
        if (!HadBeenOnRemoveQueue && removeQueue.blockList.Remove(this)) removeQueue.SetupBlockPosition();
        if (!HadBeenOnRemoveQueue)
        {
            PlayDisappearAnim();
            yield return new WaitForSeconds(DisappearSeconds);
            tf.position = AStarPathFinding.CoordinationToWorldPos(new Vector2Int(startX, startY));
            Manager.UpdateWalkableMap(startX, startY, false);
            IsOnGround = true;
            if (p >= 0)
            {
                blockQueue.RemoveBlockFromQueue(this);
                blockQueue.SetupQueuePosition(p);
            }
            SetEnabledCollider(true);
            Manager.GetMovablePath();
            PlayAppearAnim();
        }
        else
        {
            if (p >= 0)
            {
                blockQueue.RemoveBlockFromQueue(this);
                blockQueue.SetupQueuePosition(p);
            }
            removeQueue.AddBlockToList(this);
            removeQueue.SetupBlockPosition();
        }
    }

    /// <summary>Leaves the board after a match: it shrinks away and is gone.</summary>
    public IEnumerator Disable()
    {
        PlayDisappearAnim();
        yield return new WaitForSeconds(DisappearSeconds);
        Manager.RemoveBlockFromList(this);
        EngineObject.Destroy(gameObject);
    }

    /// <summary>Lifts the block, carries it over the board to <paramref name="coord"/> and sets it down there.</summary>
    public IEnumerator Suffle(Vector2Int coord)
    {
        flyingUpPos = tf.position + Vector3.up;
        suffleTarget = AStarPathFinding.CoordinationToWorldPos(coord) + Vector3.up;
        suffleSpeed = 2f * Vector3.Distance(flyingUpPos, suffleTarget);
        SetCoordinationValue(coord.x, coord.y);
        SetMoveable();
        flyingUp = true;
        yield return new WaitForSeconds(1f);
        flyingUp = false;
        suffling = false;
        flyingDown = true;
    }

    private void StopMotion()
    {
        isMovingAlongPath = false;
        isMovingInQueue = false;
        StopJumping();
    }
}
