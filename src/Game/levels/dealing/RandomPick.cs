using Engine;

namespace Levels.Dealing;

/// <summary>The random picks level dealing makes, each in one fixed way so that a seed replays a deal.</summary>
public static class RandomPick
{
    /// <summary>Draws indexes in [0, count) uniformly, again and again, until <paramref name="wanted"/> different ones are collected (all of them when count is smaller).</summary>
    public static List<int> DistinctIndexes(int wanted, int count, RandomSource random)
    {
        var picked = new List<int>();
        if (count <= wanted)
        {
            for (int i = 0; i < count; i++) picked.Add(i);
            return picked;
        }
        while (picked.Count < wanted)
        {
            int i = random.Range(0, count);
            if (!picked.Contains(i)) picked.Add(i);
        }
        return picked;
    }

    /// <summary>Rotates the list to the right by a random amount from 0 to count - 1: item i moves to (i + k) mod count.</summary>
    public static void RotateRight<T>(List<T> list, RandomSource random)
    {
        if (list is null || list.Count == 0) return;
        int k = random.Range(0, list.Count);
        if (k == 0) return;
        var copy = list.ToArray();
        for (int i = 0; i < copy.Length; i++) list[(i + k) % copy.Length] = copy[i];
    }

    /// <summary>Puts the list in a random order (Fisher-Yates from the end).</summary>
    public static void Shuffle<T>(List<T> list, RandomSource random)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
