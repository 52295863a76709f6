/*
 * Takes each chosen level through three steps per seed: DealFactory deals it, SolverBoard
 * condenses the deal and TraySearch looks for a win. SolveLevel tallies the seeds of one level,
 * prints its row and returns a LevelScore, which Totals sums for the closing lines and the exit
 * code. The main list and the optional second-stage list go through the same routine under shared
 * level indexes.
 */
using System.Diagnostics;
using Levels;

namespace LevelTools.Solve;

/// <summary>
/// "solve": deals every packaged level with each seed, searches each deal for a win and prints, per level,
/// the share of seeds won, the deals in which play can get stuck (tiles left, room in the tray, nothing to tap)
/// and the time taken, then the totals. Exits with 1 when a level falls short: levels 0 to 9 must win every seed,
/// the others at least 90 % of them, and no deal may get stuck.
/// </summary>
public static class SolveCommand
{
    private const int ALWAYS_WON_LEVELS = 10;
    private const double REQUIRED_SHARE = 0.9;

    public static int Run(CommandLine options)
    {
        var levels = LevelFiles.Read(options.Text("levels", RepoPaths.LevelList));
        var second = LevelFiles.ReadOptional(options.Text("second", RepoPaths.SecondStageList));
        int seeds = options.Int("seeds", 20);
        int budget = options.Int("budget", 200_000);
        bool gold = options.Flag("gold");
        int from = options.Int("from", 0), to = options.Int("to", levels.levels.Count - 1);
        var factory = new DealFactory(CardCatalogueInfo.Load(options.Text("cards", RepoPaths.CardCatalogue)));

        Console.WriteLine($"{seeds} seeds per level, {budget} nodes per deal, {(gold ? "gold missions from level 5" : "normal missions")}");
        Console.WriteLine("level  tiles layers kinds   won   spent  stuck   avg nodes    time");
        var total = new Totals();
        var wall = Stopwatch.StartNew();
        for (int i = from; i <= to && i < levels.levels.Count; i++)
            total.Add(SolveLevel(factory, levels.levels[i], i, $"{i,5}", seeds, budget, gold));
        // A second stage shares the index of its level and so its win requirement; null or empty
        // entries are passed over. The default upper bound comes from the main list, so this list
        // needs its own count check.
        for (int i = from; i <= to && i < second.levels.Count; i++)
            if (second.levels[i] is { } stage && !stage.IsEmpty())
                total.Add(SolveLevel(factory, stage, i, $"{i,4}b", seeds, budget, gold));
        wall.Stop();

        Console.WriteLine($"total: {total.levels} levels, {total.won}/{total.deals} deals won, {total.stuck} deals stuck, {total.failing} levels below the requirement");
        Console.WriteLine($"solver time over the whole list: {wall.Elapsed.TotalSeconds:F2} s");
        return total.failing == 0 ? 0 : 1;
    }

    private sealed class Totals
    {
        public int levels, deals, won, stuck, failing;

        public void Add(LevelScore s)
        {
            levels++;
            deals += s.deals;
            won += s.won;
            stuck += s.stuck;
            if (!s.meetsRequirement) failing++;
        }
    }

    private readonly record struct LevelScore(int deals, int won, int stuck, bool meetsRequirement);

    private static LevelScore SolveLevel(DealFactory factory, LevelData level, int index, string label, int seeds, int budget, bool gold)
    {
        var clock = Stopwatch.StartNew();
        int won = 0, spent = 0, stuck = 0;
        long nodes = 0;
        string error = null;
        int tiles = level.GetCardAmountIncludeClone(), kinds = 0;
        for (int seed = 0; seed < seeds; seed++)
        {
            var deal = factory.Deal(level, index, seed, gold);
            // A failed deal still counts among the seeds, so it lowers the share won; only the
            // first error is kept for the row.
            if (!deal.Success) { error ??= deal.error; continue; }
            // Overwritten by each successful deal, so the row shows the number of kinds in the
            // last one.
            kinds = deal.board.tiles.Select(t => t.kind).Distinct().Count();
            // A search keeps its visited states and changes its own tray, so each deal gets a new
            // one.
            var outcome = new TraySearch(new SolverBoard(deal.board), budget).Run();
            nodes += outcome.Nodes;
            if (outcome.Won) won++;
            if (outcome.BudgetSpent) spent++;
            if (outcome.MetStuck) stuck++;
        }
        clock.Stop();

        // Rounded up, so from level 10 on 20 seeds need 18 wins, and 8 seeds need all 8, as 7.2
        // becomes 8.
        int needed = index < ALWAYS_WON_LEVELS ? seeds : (int)Math.Ceiling(seeds * REQUIRED_SHARE);
        bool ok = won >= needed && stuck == 0;
        // The average spreads nodes over all seeds, failed deals included; Max avoids dividing by
        // zero when seeds is 0.
        Console.WriteLine($"{label}  {tiles,5} {level.layers.Count,6} {kinds,5}  {won,2}/{seeds,-2}  {spent,5}  {stuck,5}  {nodes / Math.Max(1, seeds),10}  {clock.Elapsed.TotalMilliseconds,6:F0} ms"
            + (won >= needed ? "" : $"  BELOW {needed}/{seeds}") + (stuck == 0 ? "" : "  STUCK") + (error is null ? "" : $"  deal error: {error}"));
        return new LevelScore(seeds, won, stuck, ok);
    }
}
