using Engine;

/// <summary>
/// A room's progress bar: the groups that are not ad groups fill it in three segments, a third of the bar each,
/// with a checkpoint reward at the end of every segment.
/// </summary>
public static class DecorProgress
{
    /// <summary>A third, in single precision (0.33333334).</summary>
    public const float Third = 1f / 3f;

    /// <summary>
    /// How many groups each segment holds for <paramref name="notAdsGroups"/> groups: the remainder goes to the last
    /// segments, (b, b, b), (b, b, b+1) or (b, b+1, b+1).
    /// </summary>
    public static int[] Segments(int notAdsGroups)
    {
        int b = notAdsGroups / 3;
        switch (notAdsGroups % 3)
        {
            case 0: return [b, b, b];
            case 1: return [b, b, b + 1];
            case 2: return [b, b + 1, b + 1];
            default:
                Debug.Log("WTF: This is impossible");
                return [0, 0, 0];
        }
    }

    /// <summary>The bar's fill, 0 to 1, with <paramref name="bought"/> groups bought: whole thirds for full segments, a share of the next.</summary>
    public static float Progress(int[] segments, int bought)
    {
        float progress = 0f;
        for (int i = 0; i < segments.Length && bought > 0; i++)
        {
            if (bought >= segments[i]) progress += Third;
            else progress += bought * Third / segments[i];
            bought -= segments[i];
        }
        return progress;
    }

    /// <summary>Where checkpoint <paramref name="index"/> (0, 1, 2) sits on the bar.</summary>
    public static float CheckpointPosition(int index) => (index + 1) * Third;

    /// <summary>The checkpoint is reached: the progress is at or past its position.</summary>
    public static bool IsReached(float progress, int index)
    {
        float at = CheckpointPosition(index);
        return progress > at || Mathf.Approximately(progress, at);
    }

    /// <summary>The checkpoint the progress sits exactly on (0, 1, 2), or -1 between checkpoints.</summary>
    public static int CheckpointAt(float progress)
    {
        for (int k = 2; k >= 0; k--)
            if (Mathf.Approximately(progress, CheckpointPosition(k))) return k;
        return -1;
    }
}
