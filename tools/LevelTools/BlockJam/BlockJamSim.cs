/*
 * Plays a block jam level without a screen, so that a search can try taps and branch through Copy.
 * Moveable lists the blocks that can leave, and Tap sends one to the queue, lets the pipes and
 * crates beside it release blocks, and clears a finished triple. The grids, the queue, the kind
 * draw and the step number together form the state, and the copy constructor must carry over each
 * of them. Key turns the position into text for spotting repeats.
 */
using Engine;

namespace LevelTools.BlockJam;

/// <summary>
/// The block jam played one tap at a time, each block settling in the queue before the next tap: the game's own
/// path finder, queue rules and kind draw, with the random draws of step n taken from a source seeded by
/// (seed, n) so a copied state replays the same draws.
/// </summary>
public sealed class BlockJamSim
{
    public const int Slots = 7;
    private const int W = AStarPathFinding.Width, H = AStarPathFinding.Height;
    private static readonly Func<BlockType, BlockType> Same = k => k;

    /// <summary>
    /// Changes together with blocks: a cell that holds a block is not walkable, and Tap opens the
    /// cell it empties before Spawn may close it again.
    /// </summary>
    public readonly bool[,] walkable = new bool[W, H];
    /// <summary>Kind + 1 of the block on each cell, 0 for none.</summary>
    public readonly int[,] blocks = new int[W, H];
    /// <summary>
    /// Blocks still inside the pipe on each cell, 0 where there is no pipe or it has run out.
    /// </summary>
    public readonly int[,] spawnerLeft = new int[W, H];
    /// <summary>
    /// Means something only where spawnerLeft is above 0, since 0 is a direction too.
    /// </summary>
    public readonly int[,] spawnerDir = new int[W, H];
    public readonly bool[,] crate = new bool[W, H];
    public readonly List<BlockType> queue = new();
    public BlockKindDraw draw;
    /// <summary>
    /// Blocks on the board plus those waiting in the queue; hidden ones join the count when they
    /// spawn.
    /// </summary>
    public int blockCount;
    public int step;
    public readonly int seed;

    public BlockJamSim(BlockJamLevelData level, int seed)
    {
        this.seed = seed;
        draw = new BlockKindDraw(Range);
        for (int x = 0; x < W; x++) for (int y = 0; y < H; y++) walkable[x, y] = level.ground[x, y];
        foreach (BlockJamLevelData.BlockPlace b in level.blocks)
        {
            blocks[b.cell.x, b.cell.y] = (int)b.kind + 1;
            walkable[b.cell.x, b.cell.y] = false;
            blockCount++;
        }
        foreach (BlockJamLevelData.SpawnerPlace s in level.spawners)
        {
            spawnerLeft[s.cell.x, s.cell.y] = s.count;
            spawnerDir[s.cell.x, s.cell.y] = (int)s.direction;
        }
        foreach (Vector2Int c in level.crates) crate[c.x, c.y] = true;
        draw.hiddenBlockCount = level.HiddenCount;
        draw.SetupStaticList(level.blocks.Select(b => b.kind));
    }

    private BlockJamSim(BlockJamSim other)
    {
        seed = other.seed;
        Array.Copy(other.walkable, walkable, walkable.Length);
        Array.Copy(other.blocks, blocks, blocks.Length);
        Array.Copy(other.spawnerLeft, spawnerLeft, spawnerLeft.Length);
        Array.Copy(other.spawnerDir, spawnerDir, spawnerDir.Length);
        Array.Copy(other.crate, crate, crate.Length);
        queue.AddRange(other.queue);
        // The draw is rebuilt, not shared, because its Range callback must read the step and list
        // of this copy.
        draw = new BlockKindDraw(Range) { hiddenBlockCount = other.draw.hiddenBlockCount };
        foreach (BlockInfo i in other.draw.staticBlockList) draw.staticBlockList.Add(new BlockInfo(i.Type));
        foreach (BlockInfo i in other.draw.dynamicBlockList) draw.dynamicBlockList.Add(new BlockInfo(i.Type));
        blockCount = other.blockCount;
        step = other.step;
    }

    public BlockJamSim Copy() => new(this);

    /// <summary>
    /// A new source for each call keeps no hidden position to copy: seed, step and the length of
    /// the static list alone decide the number.
    /// </summary>
    private int Range(int min, int max) => new RandomSource(seed * 7919 + step * 31 + draw.staticBlockList.Count).Range(min, max);

    public bool Won => blockCount == 0;

    /// <summary>The cells of blocks that have a way to the exit row now.</summary>
    public List<Vector2Int> Moveable()
    {
        var result = new List<Vector2Int>();
        for (int x = 0; x < W; x++)
        for (int y = 0; y < H; y++)
        {
            if (blocks[x, y] == 0) continue;
            if (BlockWayOut.Shortest(x, y, walkable).Length > 0) result.Add(new Vector2Int(x, y));
        }
        return result;
    }

    /// <summary>
    /// Call it only for a cell that holds a block; an empty one gives -1, which is no kind.
    /// </summary>
    public BlockType KindAt(Vector2Int c) => (BlockType)(blocks[c.x, c.y] - 1);

    /// <summary>Sends the block on <paramref name="cell"/> out; false when the level is lost by it.</summary>
    public bool Tap(Vector2Int cell)
    {
        // Raised before any spawn, so the draws of this tap use its own step number.
        step++;
        BlockType kind = KindAt(cell);
        blocks[cell.x, cell.y] = 0;
        walkable[cell.x, cell.y] = true;
        int x = cell.x, y = cell.y;
        // The order must match the direction values: a pipe at around[k] faces the tapped cell
        // when its direction is k, so index 0, the cell below, pairs with direction 0. Clamping
        // keeps the indexes inside the grid.
        Vector2Int[] around = [new(x, Math.Max(0, y - 1)), new(Math.Max(0, x - 1), y), new(x, Math.Min(H - 1, y + 1)), new(Math.Min(W - 1, x + 1), y)];
        for (int k = 0; k < 4; k++)
        {
            Vector2Int n = around[k];
            if (spawnerLeft[n.x, n.y] > 0 && spawnerDir[n.x, n.y] == k)
            {
                Spawn(n + BlockSpawner.Step((BlockSpawner.Direction)k));
                spawnerLeft[n.x, n.y]--;
            }
            if (crate[n.x, n.y])
            {
                crate[n.x, n.y] = false;
                Spawn(n);
            }
        }
        // The tapped kind joins only after the spawns, so their draws see the queue without it.
        int at = QueueRules.InsertIndex(queue, kind, Same);
        queue.Insert(at, kind);
        // The triple ends at the insertion index: with at = 4, items 2 to 4 leave. This is tested
        // before the slot limit, so a seventh block that finishes a triple leaves 4 in the queue
        // and play goes on.
        if (QueueRules.CheckCollectable(queue, at, Same))
        {
            queue.RemoveRange(at - 2, 3);
            blockCount -= 3;
        }
        else if (queue.Count >= Slots) return false;
        return true;
    }

    private void Spawn(Vector2Int cell)
    {
        BlockType kind = draw.NextKind(queue, Same);
        blocks[cell.x, cell.y] = (int)kind + 1;
        walkable[cell.x, cell.y] = false;
        blockCount++;
    }

    public string Key()
    {
        var sb = new System.Text.StringBuilder(160);
        // One letter per cell joins block and crate: an empty cell is 'A', kind value 2 is 'D', a
        // crate on an empty cell is 'U'. A digit follows while a pipe has blocks left.
        for (int x = 0; x < W; x++) for (int y = 0; y < H; y++) sb.Append((char)('A' + blocks[x, y] + (crate[x, y] ? 20 : 0))).Append(spawnerLeft[x, y] > 0 ? (char)('0' + spawnerLeft[x, y]) : "");
        sb.Append('|');
        foreach (BlockType k in queue) sb.Append((char)('a' + (int)k));
        sb.Append('|').Append(draw.hiddenBlockCount).Append('|');
        foreach (BlockInfo i in draw.staticBlockList) sb.Append((char)('a' + (int)i.Type));
        return sb.ToString();
    }
}
