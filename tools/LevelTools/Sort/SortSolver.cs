namespace LevelTools.Sort;

/// <summary>
/// Searches for a way to clear a sort level with the open holders and collectors, no undo, no magnet and no ad:
/// a move lifts a holder's whole top stack onto an empty place or onto a top stack of the same kind (merging);
/// a collector whose first stack reaches ten sends ten away.
/// </summary>
public sealed class SortSolver
{
    private readonly int budget;
    private readonly HashSet<string> seen = new();

    public SortSolver(int budget = 400_000) { this.budget = budget; }

    public int Explored => seen.Count;

    /// <summary>The moves of a win as "from>to" places (holders 0-7, collectors c0, c1), or null.</summary>
    public List<string> Solve(SortLevel level)
    {
        seen.Clear();
        var places = new List<List<(int kind, int count)>>();
        var names = new List<string>();
        for (int i = 0; i < level.CardHolderDataList.Count && i < SortTableShape.Holders; i++)
        {
            SortHolder h = level.CardHolderDataList[i];
            if (h.IsActive != 1 || h.IsLock == 1) continue;
            places.Add(h.CardStackList.Select(s => (s.CardType, s.Amount)).ToList());
            names.Add(i.ToString());
        }
        int firstCollector = places.Count;
        for (int c = 0; c < SortTableShape.OpenCollectors; c++)
        {
            places.Add(new List<(int, int)>());
            names.Add("c" + c);
        }
        var path = new List<string>();
        return Search(places, firstCollector, names, path) ? path : null;
    }

    private bool Search(List<List<(int kind, int count)>> places, int firstCollector, List<string> names, List<string> path)
    {
        if (places.All(p => p.Count == 0)) return true;
        if (seen.Count >= budget || !seen.Add(Key(places, firstCollector))) return false;
        foreach ((int from, int to) in Moves(places, firstCollector))
        {
            var next = places.Select(p => new List<(int kind, int count)>(p)).ToList();
            Apply(next, from, to, firstCollector);
            path.Add($"{names[from]}>{names[to]}");
            if (Search(next, firstCollector, names, path)) return true;
            path.RemoveAt(path.Count - 1);
        }
        return false;
    }

    /// <summary>Legal moves, the promising first: onto a collector, then merges, then onto empty places.</summary>
    private static IEnumerable<(int, int)> Moves(List<List<(int kind, int count)>> places, int firstCollector)
    {
        var moves = new List<(int from, int to, int rank)>();
        for (int from = 0; from < places.Count; from++)
        {
            if (places[from].Count == 0) continue;
            (int kind, int count) top = places[from][^1];
            bool emptyTried = false;
            for (int to = 0; to < places.Count; to++)
            {
                if (to == from) continue;
                List<(int kind, int count)> target = places[to];
                bool collector = to >= firstCollector;
                if (target.Count == 0)
                {
                    // Every empty plain holder is the same: try one. Moving a holder's only stack to an empty one gains nothing.
                    if (!collector && (emptyTried || places[from].Count == 1)) continue;
                    if (!collector) emptyTried = true;
                    moves.Add((from, to, collector ? 1 : 3));
                }
                else if (target[^1].kind == top.kind) moves.Add((from, to, collector ? 0 : 2));
            }
        }
        return moves.OrderBy(m => m.rank).Select(m => (m.from, m.to));
    }

    public static void Apply(List<List<(int kind, int count)>> places, int from, int to, int firstCollector)
    {
        (int kind, int count) moving = places[from][^1];
        places[from].RemoveAt(places[from].Count - 1);
        List<(int kind, int count)> target = places[to];
        if (target.Count > 0 && target[^1].kind == moving.kind) target[^1] = (moving.kind, target[^1].count + moving.count);
        else target.Add(moving);
        if (to >= firstCollector && target[0].count >= SortTableShape.Collect)
        {
            int left = target[0].count - SortTableShape.Collect;
            if (left > 0) target[0] = (target[0].kind, left);
            else target.RemoveAt(0);
        }
    }

    /// <summary>Holders in any order are the same table, and so are collectors.</summary>
    private static string Key(List<List<(int kind, int count)>> places, int firstCollector)
    {
        static string One(List<(int kind, int count)> p) => string.Join(",", p.Select(s => $"{s.kind}x{s.count}"));
        IEnumerable<string> holders = places.Take(firstCollector).Select(One).OrderBy(s => s, StringComparer.Ordinal);
        IEnumerable<string> collectors = places.Skip(firstCollector).Select(One).OrderBy(s => s, StringComparer.Ordinal);
        return string.Join("|", holders) + "#" + string.Join("|", collectors);
    }
}
