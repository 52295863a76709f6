/*
 * Turns a plan into (index, recipe) pairs in file order, parsing each recipe at once so that a
 * malformed line stops the read with its position.
 */
namespace LevelTools.Generate;

/// <summary>A plan file: one "index: recipe" line per level; '#' starts a comment.</summary>
public static class LevelPlan
{
    public static List<(int index, LevelRecipe recipe)> Read(string path)
    {
        if (!File.Exists(path)) throw new ToolException($"{path} does not exist");
        var entries = new List<(int, LevelRecipe)>();
        int lineNumber = 0;
        foreach (string raw in File.ReadLines(path))
        {
            // Counted before blank lines are skipped, so error messages match the file.
            lineNumber++;
            string line = raw.Split('#')[0].Trim();
            if (line.Length == 0) continue;
            int colon = line.IndexOf(':');
            // A colon at position 0 leaves no index and fails like a missing one.
            if (colon <= 0 || !int.TryParse(line[..colon], out int index))
                throw new ToolException($"{path}:{lineNumber}: expected \"index: recipe\"");
            try { entries.Add((index, new LevelRecipe(line[(colon + 1)..]))); }
            catch (ToolException e) { throw new ToolException($"{path}:{lineNumber}: {e.Message}"); }
        }
        return entries;
    }
}
