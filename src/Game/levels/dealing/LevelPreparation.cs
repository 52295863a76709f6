using Engine;

namespace Levels.Dealing;

/// <summary>Level preparation before spawning: validation, keys and locks, the kinds of the level and their amounts.</summary>
public static class LevelPreparation
{
    /// <summary>
    /// Prepares <paramref name="level"/> in place (it should be a freshly parsed record): refuses a broken
    /// layout, draws key-and-lock sets for the levels that take them and fixes the kind amounts.
    /// </summary>
    public static DealResult Prepare(LevelData level, DealSettings settings, RandomSource random, RandomSource kindListRandom = null)
    {
        string invalid = LevelValidator.ValidateForDeal(level, settings.cardCatalogueSize);
        if (invalid is not null) return DealResult.Failed(invalid, level);

        if (KeyAndLockPlacer.TakesKeysAndLocks(settings.levelIndex))
            KeyAndLockPlacer.RandomKeyAndLock(level, settings.levelIndex, random);

        var pool = new SpawnKindPool(random);
        string error = pool.GenerateSpawnDictionary(level, settings, kindListRandom ?? random);
        return error is null ? new DealResult { level = level, pool = pool } : DealResult.Failed(error, level, pool);
    }
}
