/*
 * Gathers the reasons why a block jam level could not be finished, as readable lines; an empty
 * list means the level passes. The set of block cells answers the questions about pipes and
 * crates, and a count per kind then decides whether the blocks can all leave in threes.
 */
using Engine;

namespace LevelTools.BlockJam;

/// <summary>What every block jam level must hold for the game's rules to finish it.</summary>
public static class BlockJamRules
{
    public static List<string> Problems(BlockJamLevelData level)
    {
        var problems = new List<string>();
        var blockCells = new HashSet<Vector2Int>(level.blocks.Select(b => b.cell));
        foreach (BlockJamLevelData.SpawnerPlace s in level.spawners)
        {
            Vector2Int front = s.cell + BlockSpawner.Step(s.direction);
            if (!level.InZone(front) || !blockCells.Contains(front)) problems.Add($"the pipe at {s.cell} faces {front}, which holds no block");
            if (s.count <= 0) problems.Add($"the pipe at {s.cell} has no blocks");
        }
        foreach (Vector2Int c in level.crates)
        {
            bool next = blockCells.Contains(c + Vector2Int.left) || blockCells.Contains(c + Vector2Int.right)
                || blockCells.Contains(c + Vector2Int.up) || blockCells.Contains(c + Vector2Int.down);
            if (!next) problems.Add($"the crate at {c} has no block beside it to open it");
        }
        int[] counts = new int[QueueRules.KindCount];
        foreach (BlockJamLevelData.BlockPlace b in level.blocks) counts[(int)b.kind]++;
        // Blocks leave in threes, so a kind with 4 on the board waits for 2 more, one with 5 for
        // 1, and one with 3 or 0 for none.
        int missing = counts.Sum(c => (3 - c % 3) % 3);
        int hidden = level.HiddenCount;
        // Hidden blocks fill the gaps first and the rest must form whole triples: with 2 missing,
        // 5 hidden passes but 4 does not.
        if (missing > hidden) problems.Add($"the board needs {missing} more blocks to finish its kinds but pipes and crates hold {hidden}");
        else if ((hidden - missing) % 3 != 0) problems.Add($"pipes and crates hold {hidden} blocks, which do not make whole triples after the {missing} the board needs");
        else if (hidden > 0 && missing == 0) problems.Add("pipes and crates hold blocks but no kind on the board waits for them");
        if (level.blocks.Count == 0) problems.Add("no blocks");
        return problems;
    }
}
