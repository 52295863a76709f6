/*
 * Deals the sort minigame's levels into a JSON file and checks such a file, returning a
 * process-style result. Generation puts the tutorial at index 0 and solver-tested deals after it;
 * checking reads the file back and prints each problem the rules report.
 */
using Engine;

namespace LevelTools.Sort;

/// <summary>"sort-generate" writes the sort minigame's level file; "sort-check" validates and solves every level in it.</summary>
public static class SortCommand
{
    public const int DefaultPlayLevels = 32;

    public static int Generate(CommandLine options)
    {
        string path = options.Text("out", SortTableShape.DefaultPath);
        int playLevels = options.Int("levels", DefaultPlayLevels);
        // The rules want an odd total, tutorial included, so an odd request gains a level: 31
        // becomes 32, giving 33 in the file.
        if (playLevels % 2 == 1) playLevels++;
        int budget = options.Int("budget", 200_000);
        var list = new SortLevelList();
        list.levelList.Add(SortLevelGenerator.Tutorial());
        for (int i = 1; i <= playLevels; i++)
        {
            list.levelList.Add(SortLevelGenerator.Level(i, playLevels + 1, budget, out int seed));
            Console.WriteLine($"level {i,2}: {list.levelList[i].CardTypeList.Count,2} kinds, seed {seed}");
        }
        File.WriteAllText(path, JsonUtility.ToJson(list, prettyPrint: true) + "\n");
        Console.WriteLine($"{list.levelList.Count} levels written to {path}");
        return 0;
    }

    public static int Check(CommandLine options)
    {
        // Here "levels" is a file path, whereas in Generate it is a count.
        string path = options.Text("levels", SortTableShape.DefaultPath);
        SortLevelList list = SortTableShape.Read(path);
        List<string> problems = SortLevelRules.Check(list, options.Int("budget", 400_000));
        foreach (string p in problems) Console.WriteLine(p);
        Console.WriteLine(problems.Count == 0 ? $"{list.levelList.Count} sort levels: all valid and winnable" : $"{problems.Count} problem(s)");
        return problems.Count == 0 ? 0 : 1;
    }
}
