using System.Collections.Generic;

/// <summary>
/// The rules of the block queue over any list of queued things with a kind: where a newcomer goes, when three of
/// a kind are together, whether a full queue still holds a triple. Shared by the scene's queue and the level check.
/// </summary>
public static class QueueRules
{
    public const int KindCount = 9;

    /// <summary>Right after the last queued item of the same kind, or at the end when there is none.</summary>
    public static int InsertIndex<T>(IReadOnlyList<T> queue, BlockType kind, Func<T, BlockType> kindOf)
    {
        for (int i = queue.Count - 1; i >= 0; i--)
            if (kindOf(queue[i]) == kind) return i + 1;
        return queue.Count;
    }

    /// <summary>At least three items of the kind of the item at <paramref name="index"/> stand at or before it.</summary>
    public static bool CheckCollectable<T>(IReadOnlyList<T> queue, int index, Func<T, BlockType> kindOf)
    {
        if (index < 0 || index >= queue.Count) return false;
        BlockType kind = kindOf(queue[index]);
        int same = 0;
        for (int i = 0; i <= index; i++) if (kindOf(queue[i]) == kind) same++;
        return same >= 3;
    }

    /// <summary>A queue that is not full can take more; a full one only while a run of three of a kind is in it.</summary>
    public static bool CanTakeMore<T>(IReadOnlyList<T> queue, int slots, Func<T, BlockType> kindOf)
    {
        if (queue.Count < slots) return true;
        return HasRunOfThree(queue, kindOf);
    }

    public static bool HasRunOfThree<T>(IReadOnlyList<T> queue, Func<T, BlockType> kindOf)
    {
        int run = 0;
        for (int i = 0; i < queue.Count; i++)
        {
            run = i > 0 && kindOf(queue[i]) == kindOf(queue[i - 1]) ? run + 1 : 1;
            if (run >= 3) return true;
        }
        return false;
    }

    /// <summary>Whether two items of <paramref name="kind"/> stand next to each other in the queue.</summary>
    public static bool HasPair<T>(IReadOnlyList<T> queue, BlockType kind, Func<T, BlockType> kindOf)
    {
        for (int i = 1; i < queue.Count; i++)
            if (kindOf(queue[i]) == kind && kindOf(queue[i - 1]) == kind) return true;
        return false;
    }
}
