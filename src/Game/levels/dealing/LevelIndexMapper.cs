using Engine;

namespace Levels.Dealing;

/// <summary>Maps a player level index onto the packaged list; past its end, levels from 30 on are replayed in a drawn order.</summary>
public static class LevelIndexMapper
{
    private const int REPLAY_START = 30;
    private const int FIRST_BLOCK_END = 99;
    private const int FIRST_BLOCK_SIZE = 70;

    /// <summary>
    /// The real level index for <paramref name="levelIndex"/>. Past the end of the list a level not drawn since
    /// <paramref name="levelRandomList"/> was last emptied is drawn and appended to it.
    /// </summary>
    public static int RandomLevelIndexIfNeeded(int levelIndex, int levelCount, List<int> levelRandomList, RandomSource random)
    {
        if (levelIndex < levelCount || levelCount <= 0) return levelIndex;
        if (levelRandomList.Count >= levelCount - REPLAY_START) levelRandomList.Clear();

        bool firstBlock = levelRandomList.Count < FIRST_BLOCK_SIZE;
        int min = firstBlock ? REPLAY_START : FIRST_BLOCK_END + 1;
        int max = firstBlock ? FIRST_BLOCK_END : levelCount - 1;
        // A list saved against a different level list may leave nothing to draw; start afresh then.
        if (!Enumerable.Range(min, Math.Max(0, max - min + 1)).Any(n => !levelRandomList.Contains(n)))
        {
            levelRandomList.Clear();
            min = REPLAY_START;
            max = FIRST_BLOCK_END;
        }

        int drawn;
        do drawn = random.Range(min, max + 1);
        while (levelRandomList.Contains(drawn));
        levelRandomList.Add(drawn);
        return drawn % levelCount;
    }
}
