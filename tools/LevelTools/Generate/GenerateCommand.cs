using Engine;
using Levels;

namespace LevelTools.Generate;

/// <summary>"generate": builds a level list from a plan, or prints one level from a recipe.</summary>
public static class GenerateCommand
{
    public static int Run(CommandLine options)
    {
        string plan = options.Text("plan");
        if (plan is not null) return FromPlan(plan, options.Text("out") ?? throw new ToolException("generate --plan needs --out FILE"), options.Int("count", 0), options.Flag("summary"));
        if (options.Words.Count == 0) throw new ToolException("generate needs --plan FILE or a recipe (e.g. \"pyramid w=5\")");
        var level = LevelBuilder.Build(new LevelRecipe(string.Join(' ', options.Words)));
        if (options.Flag("preview")) Console.Write(LayoutPreview.Draw(level));
        else Console.WriteLine(JsonUtility.ToJson(level, prettyPrint: true));
        return 0;
    }

    /// <summary>
    /// Writes one level per plan line. With <paramref name="count"/> the list is padded with empty levels
    /// (a second-stage list names only the levels that have one); without it the indexes must run 0, 1, 2, ...
    /// </summary>
    private static int FromPlan(string planPath, string outPath, int count, bool summary)
    {
        var entries = LevelPlan.Read(planPath);
        int size = Math.Max(count, entries.Count == 0 ? 0 : entries.Max(e => e.index) + 1);
        var levels = new LevelData[size];
        foreach (var (index, recipe) in entries)
        {
            if (levels[index] is not null) throw new ToolException($"{planPath}: level {index} is planned twice");
            try { levels[index] = LevelBuilder.Build(recipe); }
            catch (ToolException e) { throw new ToolException($"{planPath}: level {index}: {e.Message}"); }
            if (summary) Console.WriteLine($"{index,4}: {levels[index].GetCardAmountIncludeClone(),4} tiles  layers {string.Join(" ", levels[index].layers.Select(l => l.cards.Count))}  {recipe.Source}");
        }
        for (int i = 0; i < size; i++)
        {
            if (levels[i] is not null) continue;
            if (count == 0) throw new ToolException($"{planPath}: level {i} is missing");
            levels[i] = new LevelData();
        }
        LevelFiles.Write(outPath, new LevelDataWrapper { levels = levels.ToList() });
        Console.WriteLine($"wrote {size} levels ({entries.Count} planned) to {outPath}");
        return 0;
    }
}
