using Engine;

/// <summary>The weighted draw of the lucky wheel and its random box.</summary>
public static class WeightedPick
{
    /// <summary>
    /// Draws r from 0 .. sum − 1 and answers the first index whose running sum of weights exceeds r; when every
    /// weight is 0 (or negative), an index drawn uniformly from all entries. -1 for no entries.
    /// </summary>
    public static int Pick(IReadOnlyList<int> weights)
    {
        if (weights is null || weights.Count == 0) return -1;
        long sum = 0;
        foreach (int w in weights) sum += Math.Max(0, w);
        if (sum <= 0) return Rng.Range(0, weights.Count);
        int r = Rng.Range(0, (int)Math.Min(sum, int.MaxValue));
        long running = 0;
        for (int i = 0; i < weights.Count; i++)
        {
            running += Math.Max(0, weights[i]);
            if (running > r) return i;
        }
        return Rng.Range(0, weights.Count);
    }
}
