using Engine;

namespace LevelTools.BlockJam;

/// <summary>
/// Lays a planned level out at random (walls away from the exit row, pipes on the zone's edges facing a block,
/// crates next to blocks) and deals kinds so that the board plus what pipes and crates bring makes whole triples;
/// keeps the first layout that the search wins with every seed.
/// </summary>
public static class BlockJamGenerator
{
    public static string Make(BlockJamRecipe recipe, int number, int seeds)
    {
        for (int attempt = 0; attempt < 4000; attempt++)
        {
            var rng = new RandomSource(number * 1000 + attempt);
            string text = Layout(recipe, number, rng);
            if (text is null) continue;
            BlockJamLevelData level = BlockJamLevelFile.Parse(text)[0];
            if (BlockJamRules.Problems(level).Count > 0) continue;
            bool all = true;
            for (int s = 1; s <= seeds && all; s++) all = BlockJamSearch.CanWin(new BlockJamSim(level, s), 60000, out _, out _);
            if (all) return text;
        }
        throw new ToolException($"no winnable layout found for level {number} ({recipe.Name})");
    }

    private static string Layout(BlockJamRecipe r, int number, RandomSource rng)
    {
        int w = r.Width, h = r.Rows;
        var grid = new char[w, h];
        for (int x = 0; x < w; x++) for (int y = 0; y < h; y++) grid[x, y] = '.';
        var free = new List<(int x, int y)>();
        for (int x = 0; x < w; x++) for (int y = 1; y < h; y++) free.Add((x, y));

        for (int i = 0; i < r.Walls && free.Count > 0; i++)
        {
            var c = Take(free, rng);
            grid[c.x, c.y] = '#';
        }

        // Pipes sit on the left, right or top edge (not in the exit row) and face inwards.
        var pipes = new List<(int x, int y, char d)>();
        foreach (int _ in r.Pipes)
        {
            for (int tries = 0; tries < 50; tries++)
            {
                int side = rng.Range(0, 3);
                (int x, int y, char d, int fx, int fy) p = side switch
                {
                    0 => (0, rng.Range(2, h), 'R', 1, 0),
                    1 => (w - 1, rng.Range(2, h), 'L', -1, 0),
                    _ => (rng.Range(1, w - 1), h - 1, 'D', 0, -1),
                };
                if (p.y < 2 || grid[p.x, p.y] != '.' || grid[p.x + p.fx, p.y + p.fy] != '.') continue;
                if (pipes.Any(q => Math.Abs(q.x - p.x) + Math.Abs(q.y - p.y) < 2)) continue;
                grid[p.x, p.y] = p.d;
                grid[p.x + p.fx, p.y + p.fy] = 'B';
                pipes.Add((p.x, p.y, p.d));
                break;
            }
        }
        if (pipes.Count != r.Pipes.Length) return null;

        // Blocks fill the zone to the planned share; crates go among them.
        var open = new List<(int x, int y)>();
        for (int x = 0; x < w; x++) for (int y = 0; y < h; y++) if (grid[x, y] == '.') open.Add((x, y));
        int wanted = (int)MathF.Round(r.Fill * (w * h - r.Walls - pipes.Count)) - pipes.Count;
        for (int i = 0; i < wanted && open.Count > 0; i++)
        {
            var c = Take(open, rng);
            grid[c.x, c.y] = 'B';
        }
        var crateSpots = new List<(int x, int y)>();
        for (int x = 0; x < w; x++) for (int y = 1; y < h; y++)
            if (grid[x, y] == 'B' && Neighbours(x, y, w, h).Count(n => grid[n.x, n.y] == 'B') > 0) crateSpots.Add((x, y));
        for (int i = 0; i < r.Crates; i++)
        {
            if (crateSpots.Count == 0) return null;
            var c = Take(crateSpots, rng);
            if (Neighbours(c.x, c.y, w, h).All(n => grid[n.x, n.y] != 'B')) { i--; continue; }
            grid[c.x, c.y] = '?';
        }

        int visible = 0;
        for (int x = 0; x < w; x++) for (int y = 0; y < h; y++) if (grid[x, y] == 'B') visible++;
        int[] counts = r.Pipes.ToArray();
        int hidden = counts.Sum() + r.Crates;
        // The whole level must come to whole triples: drop blocks from the top until it does.
        while ((visible + hidden) % 3 != 0)
        {
            bool dropped = false;
            for (int y = h - 1; y >= 1 && !dropped; y--)
            for (int x = 0; x < w && !dropped; x++)
                if (grid[x, y] == 'B' && !IsPipeFront(x, y, pipes) && !CrateNeedsIt(grid, x, y, w, h))
                {
                    grid[x, y] = '.';
                    visible--;
                    dropped = true;
                }
            if (!dropped) return null;
        }
        string kinds = DealKinds(visible, hidden, r.Kinds, rng);
        if (kinds is null) return null;

        var sb = new System.Text.StringBuilder();
        sb.Append($"level {number} \"{r.Name}\"\nwidth {w}\n");
        int k = 0;
        for (int y = h - 1; y >= 0; y--)
        {
            var row = new System.Text.StringBuilder();
            for (int x = 0; x < w; x++) row.Append(grid[x, y] == 'B' ? '\0' : grid[x, y]);
            sb.Append(row.ToString()).Append('\n');
        }
        // Kinds go into the block places in reading order.
        string body = sb.ToString();
        var filled = new System.Text.StringBuilder();
        foreach (char c in body) filled.Append(c == '\0' ? kinds[k++] : c);
        if (pipes.Count > 0)
        {
            filled.Append("spawners");
            // Counts in reading order of the pipes.
            var ordered = pipes.Select((p, i) => (p, count: r.Pipes[i])).OrderByDescending(q => q.p.y).ThenBy(q => q.p.x);
            foreach (var q in ordered) filled.Append(' ').Append(q.count);
            filled.Append('\n');
        }
        filled.Append("end\n");
        return filled.ToString();
    }

    /// <summary>Kinds for the visible blocks: mostly whole triples, and a few kinds one or two short, which the
    /// pipes and crates complete (at least one short kind when they hold anything).</summary>
    private static string DealKinds(int visible, int hidden, int kinds, RandomSource rng)
    {
        var bag = new List<char>();
        int missing = 0;
        if (hidden > 0)
        {
            // Short kinds: each has 1 or 2 on the board; their missing total must fit the hidden blocks in whole triples.
            for (int tries = 0; tries < 100; tries++)
            {
                bag.Clear();
                missing = 0;
                int shortKinds = rng.Range(1, Math.Min(kinds, 3) + 1);
                for (int i = 0; i < shortKinds; i++)
                {
                    int present = rng.Range(1, 3);
                    for (int j = 0; j < present; j++) bag.Add((char)('a' + i));
                    missing += 3 - present;
                }
                if (missing <= hidden && (hidden - missing) % 3 == 0 && (visible - bag.Count) % 3 == 0 && visible >= bag.Count) break;
                bag.Clear();
            }
            if (bag.Count == 0) return null;
        }
        int triples = (visible - bag.Count) / 3;
        for (int t = 0; t < triples; t++)
        {
            char kind = (char)('a' + rng.Range(0, kinds));
            bag.Add(kind); bag.Add(kind); bag.Add(kind);
        }
        if (bag.Count != visible) return null;
        for (int i = bag.Count - 1; i > 0; i--)
        {
            int j = rng.Range(0, i + 1);
            (bag[i], bag[j]) = (bag[j], bag[i]);
        }
        return new string(bag.ToArray());
    }

    private static (int x, int y) Take(List<(int x, int y)> list, RandomSource rng)
    {
        int i = rng.Range(0, list.Count);
        var c = list[i];
        list.RemoveAt(i);
        return c;
    }

    private static IEnumerable<(int x, int y)> Neighbours(int x, int y, int w, int h)
    {
        if (x > 0) yield return (x - 1, y);
        if (x < w - 1) yield return (x + 1, y);
        if (y > 0) yield return (x, y - 1);
        if (y < h - 1) yield return (x, y + 1);
    }

    private static bool IsPipeFront(int x, int y, List<(int x, int y, char d)> pipes) =>
        pipes.Any(p => p.d switch { 'R' => p.x + 1 == x && p.y == y, 'L' => p.x - 1 == x && p.y == y, _ => p.x == x && p.y - 1 == y });

    private static bool CrateNeedsIt(char[,] grid, int x, int y, int w, int h) =>
        Neighbours(x, y, w, h).Any(n => grid[n.x, n.y] == '?' && Neighbours(n.x, n.y, w, h).Count(m => grid[m.x, m.y] == 'B') <= 1);
}
