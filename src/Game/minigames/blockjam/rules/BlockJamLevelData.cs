using System.Collections.Generic;
using Engine;

/// <summary>
/// One authored block jam level: which cells are ground and which are walls, the blocks with their kinds, the
/// spawner pipes with their direction and count, and the mystery crates. Cells outside the level's zone (its
/// centred columns and its rows) are walls.
/// </summary>
public sealed class BlockJamLevelData
{
    public readonly struct BlockPlace
    {
        public readonly Vector2Int cell;
        public readonly BlockType kind;
        public BlockPlace(Vector2Int cell, BlockType kind) { this.cell = cell; this.kind = kind; }
    }

    public readonly struct SpawnerPlace
    {
        public readonly Vector2Int cell;
        public readonly BlockSpawner.Direction direction;
        public readonly int count;
        public SpawnerPlace(Vector2Int cell, BlockSpawner.Direction direction, int count) { this.cell = cell; this.direction = direction; this.count = count; }
    }

    public string name = "";
    /// <summary>Columns of the play zone: 5, 7 or 9.</summary>
    public int width = 5;
    /// <summary>Rows of the play zone, counted from the exit row.</summary>
    public int rows = 10;
    /// <summary>[x, y] true for ground (free or under a block), false for a wall, a pipe or a crate.</summary>
    public readonly bool[,] ground = new bool[AStarPathFinding.Width, AStarPathFinding.Height];
    public readonly List<BlockPlace> blocks = new();
    public readonly List<SpawnerPlace> spawners = new();
    public readonly List<Vector2Int> crates = new();

    /// <summary>The first grid column of the zone.</summary>
    public int FirstColumn => (AStarPathFinding.Width - width) / 2;

    public bool InZone(Vector2Int c) => c.x >= FirstColumn && c.x < FirstColumn + width && c.y >= 0 && c.y < rows;

    /// <summary>Blocks that spawners and crates will still bring.</summary>
    public int HiddenCount
    {
        get
        {
            int n = crates.Count;
            foreach (SpawnerPlace s in spawners) n += s.count;
            return n;
        }
    }
}
