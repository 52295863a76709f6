using Engine;

namespace LevelTools.Sort;

/// <summary>
/// Deals the sort levels: the tutorial, then levels whose kinds grow from three to all eleven, ten cards a kind cut
/// into small stacks and shuffled over the holders; later levels use more holders, taller piles and a locked spare
/// holder. A deal the solver cannot win is dealt again with the next seed.
/// </summary>
public static class SortLevelGenerator
{
    public static SortLevel Tutorial() => new()
    {
        CardTypeList = [0, 1],
        CardHolderDataList =
        [
            Holder(new SortStack { CardType = 0, Amount = 5 }, new SortStack { CardType = 1, Amount = 5 }),
            Holder(new SortStack { CardType = 1, Amount = 5 }, new SortStack { CardType = 0, Amount = 5 }),
            Holder(),
            Hidden(), Hidden(), Hidden(), Hidden(), Hidden(),
        ],
    };

    public static int KindsFor(int level, int levels) => Math.Min(SortTableShape.Kinds, 3 + (int)MathF.Round((level - 1) * 8f / Math.Max(1, levels - 2)));

    public static SortLevel Level(int index, int levels, int budget, out int seedUsed)
    {
        int kinds = KindsFor(index, levels);
        for (int attempt = 0; ; attempt++)
        {
            seedUsed = index * 1000 + attempt;
            SortLevel level = Deal(index, kinds, new RandomSource(seedUsed));
            if (new SortSolver(budget).Solve(level) is not null) return level;
            if (attempt > 200) throw new ToolException($"level {index}: no winnable deal in 200 seeds");
        }
    }

    private static SortLevel Deal(int index, int kinds, RandomSource random)
    {
        // Kinds of the level: a window that moves through the eleven so every picture comes round.
        var kindList = new List<int>();
        int first = (index * 3) % SortTableShape.Kinds;
        for (int k = 0; k < kinds; k++) kindList.Add((first + k) % SortTableShape.Kinds);

        int active = Math.Clamp(3 + kinds / 2 + (index > 10 ? 1 : 0), 4, SortTableShape.Holders);
        bool spareLocked = index >= 6 && active < SortTableShape.Holders;
        int empty = index < 4 ? 2 : 1;
        int filled = active - empty;

        var stacks = new List<SortStack>();
        int maxPiece = index < 6 ? 5 : index < 16 ? 4 : 3;
        foreach (int kind in kindList)
        {
            int left = SortTableShape.Collect;
            while (left > 0)
            {
                int piece = Math.Min(left, random.Range(1, maxPiece + 1));
                stacks.Add(new SortStack { CardType = kind, Amount = piece });
                left -= piece;
            }
        }
        for (int i = stacks.Count - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (stacks[i], stacks[j]) = (stacks[j], stacks[i]);
        }
        var holders = new List<SortHolder>();
        for (int i = 0; i < SortTableShape.Holders; i++) holders.Add(i < active ? Holder() : Hidden());
        for (int i = 0; i < stacks.Count; i++)
        {
            SortHolder h = holders[i % filled];
            // Two stacks of one kind next to each other would already be one stack.
            if (h.CardStackList.Count > 0 && h.CardStackList[^1].CardType == stacks[i].CardType) h = holders[(i + 1) % filled];
            h.CardStackList.Add(stacks[i]);
        }
        if (spareLocked) holders[active] = new SortHolder { IsActive = 1, IsLock = 1 };
        return new SortLevel { CardHolderDataList = holders, CardTypeList = kindList };
    }

    private static SortHolder Holder(params SortStack[] stacks) => new() { IsActive = 1, CardStackList = stacks.ToList() };

    private static SortHolder Hidden() => new() { IsActive = 0 };
}
