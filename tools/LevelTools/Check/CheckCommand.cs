/*
 * Loads the card catalogue, checks both level lists against it with PackagedLevelRules, prints a
 * FAIL line per problem and then a summary. A list that cannot be read counts as a problem itself,
 * while a ToolException from the catalogue leaves Run, as it is loaded outside the try blocks.
 */
using Levels.Dealing;

namespace LevelTools.Check;

/// <summary>"check": validates the packaged level lists and exits with 1 when a level breaks a rule.</summary>
public static class CheckCommand
{
    public static int Run(CommandLine options)
    {
        string levelsPath = options.Text("levels", RepoPaths.LevelList);
        string secondPath = options.Text("second", RepoPaths.SecondStageList);
        var catalogue = CardCatalogueInfo.Load(options.Text("cards", RepoPaths.CardCatalogue));
        var rules = new PackagedLevelRules(catalogue.Size, catalogue.CommonIndexs.Count);

        var problems = new List<string>();
        int levelCount = 0, stageCount = 0;
        try
        {
            var levels = LevelFiles.Read(levelsPath);
            levelCount = levels.levels.Count;
            problems.AddRange(rules.CheckLevelList(levels));
        }
        catch (ToolException e) { problems.Add(e.Message); }
        // A separate try, so a failure in the first list does not keep the second from being
        // checked.
        try
        {
            var second = LevelFiles.Read(secondPath);
            // Null and empty entries are left out of the printed count.
            stageCount = second.levels.Count(l => l is not null && !l.IsEmpty());
            problems.AddRange(rules.CheckSecondStageList(second));
        }
        catch (ToolException e) { problems.Add(e.Message); }

        foreach (string p in problems) Console.WriteLine($"FAIL {p}");
        Console.WriteLine($"checked {levelCount} levels and {stageCount} second stages against a catalogue of {catalogue.Size} kinds ({catalogue.Source}): "
            + (problems.Count == 0 ? "all pass" : $"{problems.Count} problems"));
        return problems.Count == 0 ? 0 : 1;
    }
}
