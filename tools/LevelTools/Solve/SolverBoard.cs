using Levels.Dealing;

namespace LevelTools.Solve;

/// <summary>A dealt board in the compact form the search works on.</summary>
public sealed class SolverBoard
{
    public readonly int count;
    public readonly int[] kind;
    /// <summary>For each tile, the tiles it lies over.</summary>
    public readonly int[][] covers;
    /// <summary>For each tile, how many tiles lie over it at the start.</summary>
    public readonly int[] coverCount;
    public readonly bool[] isChainLock;
    /// <summary>Chain-locked tiles in the order a key looks for its target.</summary>
    public readonly int[] chainLocks;
    public readonly bool[] isTutorial;
    public readonly int tutorialCount;
    public readonly int kindLimit;

    public SolverBoard(DealtBoard board)
    {
        count = board.tiles.Count;
        kind = board.tiles.Select(t => t.kind).ToArray();
        var over = board.tiles.Select(t => t.covers.ToList()).ToArray();
        coverCount = board.tiles.Select(t => t.coveredBy.Count).ToArray();
        // The tiles of a group stack share one sorting order and so never cover each other, but they lie on
        // one spot and a tap takes whichever the game finds first: take them as a stack, the place's own tile first.
        var groupStacks = board.tiles.Where(t => t.isGroup).GroupBy(t => (t.setIndex, t.placeIndex));
        foreach (var stack in groupStacks)
        {
            var ordered = stack.OrderBy(t => t.stackDepth).ToList();
            for (int d = 1; d < ordered.Count; d++)
            {
                over[ordered[d - 1].index].Add(ordered[d].index);
                coverCount[ordered[d].index]++;
            }
        }
        covers = over.Select(o => o.ToArray()).ToArray();
        isChainLock = board.tiles.Select(t => t.isChainLock).ToArray();
        chainLocks = board.chainLockTiles.ToArray();
        isTutorial = board.tiles.Select(t => t.isTutorial).ToArray();
        tutorialCount = board.tutorialTiles.Count;
        kindLimit = count == 0 ? 1 : kind.Max() + 1;
    }
}
