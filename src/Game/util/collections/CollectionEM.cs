using Engine;

namespace Tamber.ExtensionMethod;

/// <summary>List and dictionary helpers.</summary>
public static class CollectionEM
{
    // One generator for every shuffle of a world, seeded from the world's random source on first use,
    // so a seeded run shuffles the same way each time.
    private static readonly WorldLocal<RandomSource> shared =
        new(() => new RandomSource(World.Current.Random.Range(int.MinValue, int.MaxValue)));

    /// <summary>Shuffles in place (Fisher–Yates from the last position down).</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        RandomSource random = shared.Value;
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>The last element.</summary>
    public static T Last<T>(this IList<T> list) => list[list.Count - 1];

    /// <summary>Rotates right by <paramref name="positions"/> (left when negative): [a, b, c, d] by 1 gives [d, a, b, c].</summary>
    public static void Rotate<T>(this IList<T> list, int positions)
    {
        int n = list.Count;
        if (n == 0) return;
        int k = ((positions % n) + n) % n;
        if (k == 0) return;
        Reverse(list, 0, n - 1);
        Reverse(list, 0, k - 1);
        Reverse(list, k, n - 1);
    }

    private static void Reverse<T>(IList<T> list, int from, int to)
    {
        for (; from < to; from++, to--) (list[from], list[to]) = (list[to], list[from]);
    }

    /// <summary>A new list with the same elements.</summary>
    public static List<T> Clone<T>(this IEnumerable<T> list) => new(list);

    /// <summary>A new dictionary with the same keys and values.</summary>
    public static Dictionary<TKey, TValue> DeepClone<TKey, TValue>(this IDictionary<TKey, TValue> dictionary) where TKey : notnull =>
        new(dictionary);
}
