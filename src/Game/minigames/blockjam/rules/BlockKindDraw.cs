using System.Collections.Generic;

/// <summary>
/// Chooses the kinds of the blocks a level still has to show (out of spawners and crates) so that every kind can be
/// completed to a triple: the static list first completes the kinds on the board, the dynamic list starts a new
/// triple of a kind the queue is not about to finish. Shared by the scene's level and the level check.
/// </summary>
public sealed class BlockKindDraw
{
    /// <summary>Blocks still to appear that are not yet promised to a kind.</summary>
    public int hiddenBlockCount;
    public readonly List<BlockInfo> staticBlockList = new();
    public readonly List<BlockInfo> dynamicBlockList = new();
    private readonly Func<int, int, int> range;

    /// <param name="range">Uniform int in [min, maxExclusive).</param>
    public BlockKindDraw(Func<int, int, int> range) => this.range = range;

    /// <summary>Promises the missing blocks of every kind on the board (count not a multiple of three).</summary>
    public void SetupStaticList(IEnumerable<BlockType> liveKinds)
    {
        staticBlockList.Clear();
        Span<int> counts = stackalloc int[QueueRules.KindCount];
        foreach (BlockType kind in liveKinds) counts[(int)kind]++;
        for (int k = 0; k < QueueRules.KindCount; k++)
        {
            int r = counts[k] % 3;
            if (r == 0) continue;
            for (int i = 0; i < 3 - r; i++)
            {
                staticBlockList.Add(new BlockInfo((BlockType)k));
                hiddenBlockCount--;
            }
        }
        if (staticBlockList.Count > 0) return;
        var any = (BlockType)range(0, QueueRules.KindCount);
        for (int i = 0; i < 3; i++) staticBlockList.Add(new BlockInfo(any));
    }

    /// <summary>Offers every kind that has no two together in the queue for a new triple.</summary>
    public void CheckCollectable<T>(IReadOnlyList<T> queue, Func<T, BlockType> kindOf)
    {
        if (queue.Count == 0) return;
        for (int k = 0; k < QueueRules.KindCount; k++)
            if (!QueueRules.HasPair(queue, (BlockType)k, kindOf)) dynamicBlockList.Add(new BlockInfo((BlockType)k));
    }

    /// <summary>The first promised kind the queue has no pair of, else any; 0 with an empty queue.</summary>
    public int SelectTypeInStaticList<T>(IReadOnlyList<T> queue, Func<T, BlockType> kindOf)
    {
        if (queue.Count == 0) return 0;
        for (int i = 0; i < staticBlockList.Count; i++)
            if (!QueueRules.HasPair(queue, staticBlockList[i].Type, kindOf)) return i;
        return range(0, staticBlockList.Count);
    }

    /// <summary>The kind of the next block to appear, with the lists updated for it.</summary>
    public BlockType NextKind<T>(IReadOnlyList<T> queue, Func<T, BlockType> kindOf)
    {
        if (hiddenBlockCount > 0) CheckCollectable(queue, kindOf);
        if (dynamicBlockList.Count == 0 && staticBlockList.Count > 0)
        {
            int index = SelectTypeInStaticList(queue, kindOf);
            BlockType kind = staticBlockList[index].Type;
            staticBlockList.RemoveAt(index);
            return kind;
        }
        // Nothing promised and nothing offered (an empty queue): start a triple of any kind.
        BlockType fresh = dynamicBlockList.Count > 0
            ? dynamicBlockList[range(0, dynamicBlockList.Count)].Type
            : (BlockType)range(0, QueueRules.KindCount);
        staticBlockList.Add(new BlockInfo(fresh));
        staticBlockList.Add(new BlockInfo(fresh));
        hiddenBlockCount -= 3;
        dynamicBlockList.Clear();
        return fresh;
    }
}
