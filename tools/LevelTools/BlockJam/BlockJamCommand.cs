using System.Diagnostics;


namespace LevelTools.BlockJam;

/// <summary>
/// "blockjam-check": reads the block jam's level list, checks each level's rules and plays it with each seed
/// (seven slots, no boosters) until a win is found; exits with 1 when any level breaks a rule or is not won.
/// "blockjam-generate": makes the levels after the tutorial from the plan in <see cref="BlockJamPlan"/>, keeping
/// only layouts the check wins with every seed, and writes them after the file's tutorial.
/// </summary>
public static class BlockJamCommand
{
    public static string LevelFile => Path.Combine(RepoPaths.Root, "assets", "data", "blockjam_levels.txt");

    public static int Check(CommandLine options)
    {
        string path = options.Text("levels", LevelFile);
        int seeds = options.Int("seeds", 8), budget = options.Int("budget", 100000);
        var errors = new List<string>();
        List<BlockJamLevelData> levels = BlockJamLevelFile.Parse(File.ReadAllText(path), errors);
        int failed = errors.Count;
        foreach (string e in errors) Console.WriteLine("broken: " + e);
        for (int i = 0; i < levels.Count; i++)
        {
            BlockJamLevelData level = levels[i];
            List<string> problems = BlockJamRules.Problems(level);
            int won = 0, states = 0;
            var clock = Stopwatch.StartNew();
            if (problems.Count == 0)
                for (int s = 1; s <= seeds; s++)
                {
                    if (BlockJamSearch.CanWin(new BlockJamSim(level, s), budget, out int visited, out _)) won++;
                    states += visited;
                }
            bool ok = problems.Count == 0 && won == seeds;
            if (!ok) failed++;
            Console.WriteLine($"{i,2} {level.name,-22} width {level.width} rows {level.rows,2} blocks {level.blocks.Count,2} pipes {level.spawners.Count} " +
                              $"crates {level.crates.Count} hidden {level.HiddenCount,2}  won {won}/{seeds} seeds  {states,7} states  {clock.ElapsedMilliseconds,5} ms  {(ok ? "ok" : "FAIL")}");
            foreach (string p in problems) Console.WriteLine("     " + p);
            if (options.Flag("taps") && problems.Count == 0 && BlockJamSearch.CanWin(new BlockJamSim(level, 1), budget, out _, out List<Engine.Vector2Int> taps))
                Console.WriteLine("     taps: " + string.Join(" ", taps.Select(t => $"{t.x},{t.y}")));
        }
        Console.WriteLine(failed == 0 ? $"all {levels.Count} levels can be won" : $"{failed} level(s) failed");
        return failed == 0 && levels.Count > 0 ? 0 : 1;
    }

    public static int Generate(CommandLine options)
    {
        string path = options.Text("out", LevelFile);
        string text = File.ReadAllText(path);
        int cut = text.IndexOf(BlockJamPlan.GeneratedMarker, StringComparison.Ordinal);
        string head = cut >= 0 ? text[..cut] : text.TrimEnd() + "\n\n";
        var output = new System.Text.StringBuilder(head);
        output.Append(BlockJamPlan.GeneratedMarker).Append('\n');
        for (int i = 0; i < BlockJamPlan.Levels.Length; i++)
        {
            string level = BlockJamGenerator.Make(BlockJamPlan.Levels[i], i + 1, options.Int("seeds", 8));
            output.Append('\n').Append(level);
            Console.WriteLine(level);
        }
        File.WriteAllText(path, output.ToString());
        return 0;
    }
}
