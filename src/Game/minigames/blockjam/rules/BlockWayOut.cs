using Engine;

/// <summary>A block's way out: the shortest path to any cell of the exit row (y = 0); among equally short ways
/// the exit with the smallest x.</summary>
public static class BlockWayOut
{
    public static Vector2Int[] Shortest(int startX, int startY, bool[,] walkableMap)
    {
        // Exits are tried nearest first (by the straight count of cells, then x): no way is shorter than that
        // count, so once it reaches the best way found the rest cannot win, and a tie goes to the smaller x.
        Span<int> order = stackalloc int[AStarPathFinding.Width];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        for (int i = 1; i < order.Length; i++)
            for (int j = i; j > 0 && LowerBound(order[j], startX, startY) < LowerBound(order[j - 1], startX, startY); j--)
                (order[j], order[j - 1]) = (order[j - 1], order[j]);

        Vector2Int[] best = Array.Empty<Vector2Int>();
        int bound = 100, bestX = int.MaxValue;
        foreach (int goalX in order)
        {
            int least = LowerBound(goalX, startX, startY);
            if (least > bound || (least == bound && goalX > bestX)) break;
            if (!walkableMap[goalX, 0] && !(goalX == startX && startY == 0)) continue;
            Vector2Int[] way = AStarPathFinding.GeneratePath(startX, startY, goalX, 0, walkableMap, true);
            if (way.Length == 0 || way.Length > bound || (way.Length == bound && goalX > bestX)) continue;
            best = way;
            bound = way.Length;
            bestX = goalX;
        }
        return best;
    }

    private static int LowerBound(int goalX, int startX, int startY) => Math.Abs(goalX - startX) + startY + 1;
}
