/*
 * Pins down the grid search, the mapping between positions and cells, and the order in which ties
 * are settled, all without a scene. Maps are nine by ten, indexed [x, y], with true for walkable.
 * GeneratePath returns the cells from start to goal with both ends included, or an empty array
 * when there is no way. BlockWayOut.Shortest is then compared with a plain search over the nine
 * exits on row 0.
 */
using Engine;
using Tamber.Utilities;

namespace Game.Tests.Minigames.BlockJam;

public class PathFindingTests
{
    /// <summary>
    /// Builds a new map on each call, so a test can wall off cells without affecting another.
    /// </summary>
    private static bool[,] Open()
    {
        var map = new bool[9, 10];
        for (int x = 0; x < 9; x++) for (int y = 0; y < 10; y++) map[x, y] = true;
        return map;
    }

    [Fact]
    public void StartEqualToGoalIsTheSingleCellWhateverTheMap()
    {
        // A new bool array is all false, so even an unwalkable cell is a valid path to itself.
        var closed = new bool[9, 10];
        Assert.Equal([new Vector2Int(3, 4)], AStarPathFinding.GeneratePath(3, 4, 3, 4, closed, true));
    }

    [Fact]
    public void UnwalkableGoalOrSurroundedStartGivesNoPath()
    {
        bool[,] map = Open();
        map[5, 0] = false;
        Assert.Empty(AStarPathFinding.GeneratePath(5, 5, 5, 0, map, true));

        map = Open();
        // Only the four side neighbours of (4, 4) are closed. The diagonal ones stay open, so an
        // empty result also shows that diagonal steps aren't taken.
        map[3, 4] = map[5, 4] = map[4, 3] = map[4, 5] = false;
        Assert.Empty(AStarPathFinding.GeneratePath(4, 4, 0, 0, map, true));
        Assert.Empty(AStarPathFinding.GeneratePath(4, 4, 8, 9, map, false));
    }

    [Theory]
    [InlineData(0, 0, 8, 9, true)]
    [InlineData(4, 9, 4, 0, true)]
    [InlineData(7, 2, 1, 6, false)]
    public void OnAnOpenGridThePathIsTheManhattanDistancePlusOneInAxisSteps(int sx, int sy, int gx, int gy, bool manhattan)
    {
        Vector2Int[] path = AStarPathFinding.GeneratePath(sx, sy, gx, gy, Open(), manhattan);
        // From (0, 0) to (8, 9) that is 8 + 9 steps plus the start cell, 18 cells. The length is
        // the same with the last argument true or false.
        Assert.Equal(Math.Abs(sx - gx) + Math.Abs(sy - gy) + 1, path.Length);
        Assert.Equal(new Vector2Int(sx, sy), path[0]);
        Assert.Equal(new Vector2Int(gx, gy), path[^1]);
        for (int i = 1; i < path.Length; i++)
            Assert.Equal(1, Math.Abs(path[i].x - path[i - 1].x) + Math.Abs(path[i].y - path[i - 1].y));
    }

    [Fact]
    public void PathsGoAroundWallsAndNeverStepOnOne()
    {
        bool[,] map = Open();
        // The wall on row 3 leaves x 8 as its single gap, which forces the detour.
        for (int x = 0; x < 8; x++) map[x, 3] = false;
        Vector2Int[] path = AStarPathFinding.GeneratePath(0, 6, 0, 0, map, true);
        Assert.Contains(new Vector2Int(8, 3), path);
        // The start is skipped because a path may begin on an unwalkable cell, as a block does on
        // its own.
        Assert.All(path.Skip(1), c => Assert.True(map[c.x, c.y]));
    }

    [Fact]
    public void EqualPathsAreChosenTheSameWayEveryTime()
    {
        // Both ways round the block are four steps: the search examines left first and keeps the earliest of equal keys.
        bool[,] map = Open();
        map[4, 1] = false;
        Vector2Int[] first = AStarPathFinding.GeneratePath(4, 2, 4, 0, map, true);
        Assert.Equal([new(4, 2), new(3, 2), new(3, 1), new(3, 0), new(4, 0)], first);
        for (int i = 0; i < 5; i++) Assert.Equal(first, AStarPathFinding.GeneratePath(4, 2, 4, 0, map, true));
    }

    /// <summary>
    /// The cases fit rounding x + 2.5 up: -2.5 gives 0, -2.4999 gives 1 and 5.5 gives 8. Nothing is
    /// clamped, so -3.5 gives -1.
    /// </summary>
    [Theory]
    [InlineData(-2.5f, 0)]
    [InlineData(-2.4999f, 1)]
    [InlineData(-1.5f, 1)]
    [InlineData(-3.4999f, 0)]
    [InlineData(-3.5f, -1)]
    [InlineData(5.5f, 8)]
    public void CellsAreHalfOpenIntervalsUpToTheirCoordinate(float x, int cell)
    {
        Assert.Equal(cell, AStarPathFinding.LocalPosToCoordination(new Vector3(x, 7f, -15.5f)).x);
        // Depth follows the same rule with an offset of 13, so z -15.5 is row 0.
        Assert.Equal(cell, AStarPathFinding.LocalPosToCoordination(new Vector3(-2.5f, 0f, x - 13f)).y);
    }

    [Fact]
    public void EveryCellMapsBackToItself()
    {
        for (int x = 0; x < 9; x++)
        for (int y = 0; y < 10; y++)
            Assert.Equal(new Vector2Int(x, y), AStarPathFinding.LocalPosToCoordination(AStarPathFinding.CoordinationToWorldPos(new Vector2Int(x, y))));
    }

    [Fact]
    public void NeighboursAreLeftRightDownUpClampedAtTheBorder()
    {
        var map = new bool[9, 10];
        map[1, 0] = true;
        var n = AStarPathFinding.getNeighbours(0, 0, map, 1);
        // At the corner, left and down are clamped back to (0, 0) itself, so four entries still
        // come back in fixed order.
        Assert.Equal([new(0, 0), new(1, 0), new(0, 0), new(0, 1)], n.Select(p => p.cell).ToArray());
        Assert.Equal([false, true, false, false], n.Select(p => p.walkable).ToArray());
    }

    [Fact]
    public void ThePriorityQueueServesLowestKeysFirstAndEqualKeysInArrivalOrder()
    {
        // Seven items go into a queue created with capacity 2, so it has to grow without losing
        // the order. The digit in each name is the arrival order within its key.
        var queue = new StablePriorityQueue<string>(2);
        string[] items = ["c1", "a1", "b1", "a2", "c2", "b2", "a3"];
        float[] keys = [3, 1, 2, 1, 3, 2, 1];
        for (int i = 0; i < items.Length; i++) queue.Enqueue(items[i], keys[i]);
        Assert.True(queue.Contains("b2"));
        var order = new List<string>();
        while (queue.Count > 0) order.Add(queue.Dequeue());
        Assert.Equal(["a1", "a2", "a3", "b1", "b2", "c1", "c2"], order);
    }

    [Fact]
    public void TheWayOutIsTheShortestOverTheExitsInOrderWithTheSmallestXOnATie()
    {
        var rng = new RandomSource(5);
        for (int round = 0; round < 300; round++)
        {
            var map = new bool[9, 10];
            // About six cells in ten are walkable, and the fixed seed repeats the same 300 boards
            // on every run.
            for (int x = 0; x < 9; x++) for (int y = 0; y < 10; y++) map[x, y] = rng.value < 0.6f;
            int sx = rng.Range(0, 9), sy = rng.Range(0, 10);
            // The start is closed, as it is for a block standing on its cell.
            map[sx, sy] = false;
            // Every exit in x order, a way kept only when shorter than the best so far.
            Vector2Int[] expected = [];
            for (int gx = 0; gx < 9; gx++)
            {
                Vector2Int[] way = AStarPathFinding.GeneratePath(sx, sy, gx, 0, map, true);
                if (way.Length > 0 && (expected.Length == 0 || way.Length < expected.Length)) expected = way;
            }
            // Comparing whole paths, not just lengths, also fixes which exit and which route win a
            // tie; with no way out both are empty.
            Assert.Equal(expected, BlockWayOut.Shortest(sx, sy, map));
        }
    }
}
