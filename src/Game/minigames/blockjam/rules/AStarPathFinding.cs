using System.Collections.Generic;
using Engine;
using Tamber.Utilities;

/// <summary>
/// A* over the block jam's 9 x 10 grid of cells, and the conversion between scene positions and cells. Cell (0, 0)
/// sits at <see cref="anchorCoord"/>; x runs along the scene's x, y along its z. Steps go left, right, down, up.
/// </summary>
public static class AStarPathFinding
{
    public const int Width = 9, Height = 10;
    private const float Diagonal = 1.4142135f;
    private static readonly Vector2Int NoParent = new(-1, -1);

    public static Vector3 anchorCoord = new(-2.5f, 0f, -15.5f);

    /// <summary>The cell of a position: offsets in (c - 1, c] from the anchor map to c; the height is ignored.</summary>
    public static Vector2Int LocalPosToCoordination(Vector3 position) =>
        new((int)MathF.Ceiling(position.x - anchorCoord.x), (int)MathF.Ceiling(position.z - anchorCoord.z));

    public static Vector3 CoordinationToWorldPos(Vector2Int coord) =>
        new(anchorCoord.x + coord.x, 0f, anchorCoord.z + coord.y);

    public static float calcHeuristicManhattan(int nodeX, int nodeY, int goalX, int goalY) =>
        Math.Abs(nodeX - goalX) + Math.Abs(nodeY - goalY);

    public static float calcHeuristicEuclidean(int nodeX, int nodeY, int goalX, int goalY)
    {
        float dx = nodeX - goalX, dy = nodeY - goalY;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>The four neighbours (left, right, down, up), clamped into the grid, each with its walkability.</summary>
    public static (bool walkable, Vector2Int cell)[] getNeighbours(int xCordinate, int yCordinate, bool[,] walkableMap, int range)
    {
        Span<Vector2Int> cells = stackalloc Vector2Int[4];
        Neighbours(xCordinate, yCordinate, range, cells);
        var result = new (bool, Vector2Int)[4];
        for (int i = 0; i < 4; i++) result[i] = (walkableMap[cells[i].x, cells[i].y], cells[i]);
        return result;
    }

    private static void Neighbours(int x, int y, int range, Span<Vector2Int> into)
    {
        into[0] = new Vector2Int(Math.Max(0, x - range), y);
        into[1] = new Vector2Int(Math.Min(Width - 1, x + range), y);
        into[2] = new Vector2Int(x, Math.Max(0, y - range));
        into[3] = new Vector2Int(x, Math.Min(Height - 1, y + range));
    }

    /// <summary>The cells from start to goal inclusive, or an empty array when the goal cannot be reached.</summary>
    public static Vector2Int[] GeneratePath(int startX, int startY, int goalX, int goalY, bool[,] walkableMap, bool manhattanHeuristic)
    {
        var g = new float[Width, Height];
        var f = new float[Width, Height];
        var parent = new Vector2Int[Width, Height];
        // Which cells wait in the open set, so "already queued" needs no scan of it.
        var queued = new bool[Width, Height];
        var open = new StablePriorityQueue<Vector2Int>(Width * Height);
        Span<Vector2Int> around = stackalloc Vector2Int[4];

        g[startX, startY] = 1e-7f;
        f[startX, startY] = Heuristic(manhattanHeuristic, startX, startY, goalX, goalY);
        parent[startX, startY] = NoParent;
        open.Enqueue(new Vector2Int(startX, startY), f[startX, startY]);
        queued[startX, startY] = true;

        while (open.Count > 0)
        {
            Vector2Int current = open.First;
            if (current.x == goalX && current.y == goalY) return backtracePath(parent, goalX, goalY);
            open.Dequeue();
            queued[current.x, current.y] = false;
            Neighbours(current.x, current.y, 1, around);
            for (int i = 0; i < 4; i++)
            {
                Vector2Int next = around[i];
                if (!walkableMap[next.x, next.y]) continue;
                float step = next.x == current.x || next.y == current.y ? 1f : Diagonal;
                float tentative = g[current.x, current.y] + step;
                if (g[next.x, next.y] != 0f && tentative >= g[next.x, next.y]) continue;
                parent[next.x, next.y] = current;
                g[next.x, next.y] = tentative;
                f[next.x, next.y] = tentative + Heuristic(manhattanHeuristic, next.x, next.y, goalX, goalY);
                if (queued[next.x, next.y]) continue;
                open.Enqueue(next, f[next.x, next.y]);
                queued[next.x, next.y] = true;
            }
        }
        return Array.Empty<Vector2Int>();
    }

    private static float Heuristic(bool manhattan, int x, int y, int goalX, int goalY) =>
        manhattan ? calcHeuristicManhattan(x, y, goalX, goalY) : calcHeuristicEuclidean(x, y, goalX, goalY);

    /// <summary>The cells from the start (whose parent is (-1, -1)) to the goal.</summary>
    public static Vector2Int[] backtracePath(Vector2Int[,] parentMap, int goalX, int goalY)
    {
        var path = new List<Vector2Int>();
        var cell = new Vector2Int(goalX, goalY);
        while (true)
        {
            path.Add(cell);
            Vector2Int up = parentMap[cell.x, cell.y];
            if (up == NoParent) break;
            cell = up;
        }
        path.Reverse();
        return path.ToArray();
    }
}
