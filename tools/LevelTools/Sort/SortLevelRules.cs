/*
 * Checks a level list in two layers: the list's size first, then each level by itself. A level's
 * cards are tallied per kind and compared with its mission list, and then it must be solved. Index
 * 0 is held to the tutorial's scripted layout as well. Problems are gathered as text instead of
 * thrown, so one run reports them all.
 */
namespace LevelTools.Sort;

/// <summary>What every packaged sort level must satisfy; each broken rule is one line.</summary>
public static class SortLevelRules
{
    /// <summary>
    /// Leaves out the tutorial, so the smallest list that passes has 31 levels.
    /// </summary>
    public const int MinPlayLevels = 30;

    public static List<string> Check(SortLevelList list, int budget)
    {
        var problems = new List<string>();
        int count = list.levelList.Count;
        if (count < MinPlayLevels + 1) problems.Add($"{count} levels: the tutorial and at least {MinPlayLevels} more are needed");
        if (count % 2 == 0) problems.Add($"{count} levels: the tutorial plus whole pairs makes an odd number");
        for (int i = 0; i < count; i++) problems.AddRange(CheckLevel(i, list.levelList[i], budget).Select(p => $"level {i}: {p}"));
        return problems;
    }

    /// <summary>
    /// Runs lazily as the caller enumerates it. "No win found" can also mean that the solver used
    /// up its budget, so it does not prove a level unwinnable.
    /// </summary>
    public static IEnumerable<string> CheckLevel(int index, SortLevel level, int budget)
    {
        if (level.CardHolderDataList.Count > SortTableShape.Holders) yield return $"{level.CardHolderDataList.Count} holders, the table has {SortTableShape.Holders}";
        var perKind = new Dictionary<int, int>();
        foreach (SortHolder h in level.CardHolderDataList)
        {
            if (h.IsActive == 1 && h.IsLock == 1 && h.CardStackList.Count > 0) yield return "a locked holder holds cards (only an ad would free them)";
            // Cards on an inactive holder stay out of the tally, so a mission kind found only
            // there is reported as having no cards.
            if (h.IsActive != 1) continue;
            foreach (SortStack s in h.CardStackList)
            {
                if (s.CardType < 0 || s.CardType >= SortTableShape.Kinds) yield return $"kind {s.CardType} is not a card kind";
                if (s.Amount <= 0) yield return $"a stack of {s.Amount} cards";
                perKind[s.CardType] = perKind.GetValueOrDefault(s.CardType) + s.Amount;
            }
        }
        foreach ((int kind, int n) in perKind)
        {
            if (n % SortTableShape.Collect != 0) yield return $"kind {kind} has {n} cards, not tens";
            int asked = level.CardTypeList.Count(k => k == kind);
            // Each ten cards need one entry in the mission list: 20 cards of kind 3 need 3 listed
            // twice.
            if (asked != n / SortTableShape.Collect) yield return $"kind {kind}: {n} cards but {asked} mission icons";
        }
        // The tally holds only kinds that were dealt, so the loop above cannot notice a mission
        // kind without cards.
        foreach (int kind in level.CardTypeList)
            if (!perKind.ContainsKey(kind)) yield return $"mission kind {kind} has no cards";
        if (index == 0)
        {
            foreach (string p in TutorialProblems(level)) yield return p;
        }
        else if (new SortSolver(budget).Solve(level) is null) yield return "no win found";
    }

    /// <summary>The scripted steps: lift holder 0's second stack onto holder 2, holder 1's second onto holder 0 (its kind),
    /// then holder 0's ten onto the collector.</summary>
    private static IEnumerable<string> TutorialProblems(SortLevel level)
    {
        List<SortHolder> h = level.CardHolderDataList;
        // The count test comes first so that the indexing after it stays in range; the early exit
        // below protects the stack lookups in the same way.
        if (h.Count < 3 || h[0].CardStackList.Count != 2 || h[1].CardStackList.Count != 2 || h[2].IsActive != 1 || h[2].CardStackList.Count != 0)
        {
            yield return "the tutorial needs two stacks on holders 0 and 1 and an empty holder 2";
            yield break;
        }
        SortStack base0 = h[0].CardStackList[0], moved = h[1].CardStackList[1];
        if (base0.CardType != moved.CardType || base0.Amount + moved.Amount != SortTableShape.Collect)
            yield return "holder 1's top stack must make ten with holder 0's bottom stack";
        if (new SortSolver().Solve(level) is null) yield return "no win found";
    }
}
