using Engine;

namespace LevelTools.BlockJam;

/// <summary>
/// A depth-first search for a win without boosters: taps that finish a triple first, then ones that add to a pair,
/// then the rest, remembering states already seen; gives up after a budget of states.
/// </summary>
public static class BlockJamSearch
{
    public static bool CanWin(BlockJamSim start, int budget, out int visited, out List<Vector2Int> taps)
    {
        var seen = new HashSet<string>();
        var line = new List<Vector2Int>();
        int count = 0;
        bool won = Dfs(start, seen, ref count, budget, line);
        visited = count;
        taps = won ? line : new List<Vector2Int>();
        return won;
    }

    private static bool Dfs(BlockJamSim sim, HashSet<string> seen, ref int count, int budget, List<Vector2Int> line)
    {
        if (sim.Won) return true;
        if (count >= budget || !seen.Add(sim.Key())) return false;
        count++;
        List<Vector2Int> moves = sim.Moveable();
        moves.Sort((a, b) => Score(sim, b).CompareTo(Score(sim, a)));
        foreach (Vector2Int cell in moves)
        {
            BlockJamSim next = sim.Copy();
            if (!next.Tap(cell)) continue;
            line.Add(cell);
            if (Dfs(next, seen, ref count, budget, line)) return true;
            line.RemoveAt(line.Count - 1);
        }
        return false;
    }

    private static int Score(BlockJamSim sim, Vector2Int cell)
    {
        BlockType kind = sim.KindAt(cell);
        int inQueue = sim.queue.Count(k => k == kind);
        return inQueue * 10 - cell.y;
    }
}
