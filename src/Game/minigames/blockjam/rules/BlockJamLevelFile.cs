using System.Collections.Generic;
using Engine;

/// <summary>
/// Reads the block jam's level list. A level:
/// <code>
/// level 3 "Pipes"
/// width 5
///   ##a##        rows from the top; the last row is the exit row
///   .bDc.        . ground   # wall   a..i block of kind 0..8   ? crate   U R D L spawner facing up/right/down/left
///   .....
/// spawners 4     one count per spawner, in reading order
/// end
/// </code>
/// Lines starting with '#' outside a level are comments. A broken level is reported by its line and left out.
/// </summary>
public static class BlockJamLevelFile
{
    public static List<BlockJamLevelData> Parse(string text, List<string> errors = null)
    {
        var levels = new List<BlockJamLevelData>();
        string[] lines = (text ?? "").Replace("\r", "").Split('\n');
        int i = 0;
        while (i < lines.Length)
        {
            string line = lines[i].Trim();
            if (!line.StartsWith("level", StringComparison.Ordinal)) { i++; continue; }
            int start = i + 1;
            var body = new List<string>();
            i++;
            while (i < lines.Length && lines[i].Trim() != "end") body.Add(lines[i++].Trim());
            i++;
            try { levels.Add(ParseLevel(NameOf(line), body)); }
            catch (FormatException e) { errors?.Add($"level at line {start}: {e.Message}"); }
        }
        return levels;
    }

    private static BlockJamLevelData ParseLevel(string name, List<string> body)
    {
        var level = new BlockJamLevelData { name = name };
        var rows = new List<string>();
        var counts = new List<int>();
        foreach (string line in body)
        {
            if (line.Length == 0) continue;
            if (line.StartsWith("width ", StringComparison.Ordinal)) level.width = Number(line.Substring(6));
            else if (line.StartsWith("spawners", StringComparison.Ordinal))
                foreach (string n in line.Substring(8).Split(' ', StringSplitOptions.RemoveEmptyEntries)) counts.Add(Number(n));
            else rows.Add(line);
        }
        if (level.width is not (5 or 7 or 9)) throw new FormatException($"width {level.width} is not 5, 7 or 9");
        if (rows.Count == 0 || rows.Count > AStarPathFinding.Height) throw new FormatException($"{rows.Count} rows (1 to 10 allowed)");
        level.rows = rows.Count;
        int x0 = level.FirstColumn, spawnerIndex = 0;
        var pending = new List<(Vector2Int, BlockSpawner.Direction)>();
        for (int r = 0; r < rows.Count; r++)
        {
            string row = rows[r];
            if (row.Length != level.width) throw new FormatException($"row \"{row}\" is not {level.width} cells wide");
            int y = rows.Count - 1 - r;
            for (int c = 0; c < row.Length; c++)
            {
                var cell = new Vector2Int(x0 + c, y);
                char ch = row[c];
                if (ch == '.') level.ground[cell.x, cell.y] = true;
                else if (ch >= 'a' && ch <= 'i') { level.ground[cell.x, cell.y] = true; level.blocks.Add(new(cell, (BlockType)(ch - 'a'))); }
                else if (ch == '?') level.crates.Add(cell);
                else if ("URDL".IndexOf(ch) is int d and >= 0) pending.Add((cell, (BlockSpawner.Direction)d));
                else if (ch != '#') throw new FormatException($"unknown cell '{ch}'");
            }
        }
        if (pending.Count != counts.Count) throw new FormatException($"{pending.Count} spawners but {counts.Count} counts");
        foreach ((Vector2Int cell, BlockSpawner.Direction d) in pending) level.spawners.Add(new(cell, d, counts[spawnerIndex++]));
        return level;
    }

    /// <summary>The quoted name of a "level N \"Name\"" line; the number when it has none.</summary>
    private static string NameOf(string line)
    {
        int open = line.IndexOf('"'), close = line.LastIndexOf('"');
        return close > open ? line.Substring(open + 1, close - open - 1) : line.Substring(5).Trim();
    }

    private static int Number(string s) =>
        int.TryParse(s.Trim(), out int n) ? n : throw new FormatException($"\"{s.Trim()}\" is not a number");
}
