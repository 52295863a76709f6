using Engine;
using Levels;
using Levels.Dealing;

/// <summary>
/// The level preparation steps under the names they are known by. Each forwards to the shared dealer (which the
/// level tools use too), working on the current level, its settings and its kind pool.
/// </summary>
public partial class LevelManager
{
    /// <summary>Chooses the kinds of the current level and the tiles of each, in a fresh pool.</summary>
    public void GenerateSpawnDictionary()
    {
        PrepareSettings();
        pool = new SpawnKindPool(dealRandom);
        string error = pool.GenerateSpawnDictionary(currentLevelData, settings, new RandomSource(KindListSeed));
        if (error is not null) Debug.LogError(error);
        missionCardId = pool.missionCardId;
    }

    /// <summary>The mission kind first, then the cat mission's, then drawn kinds until there are <paramref name="typeAmount"/>.</summary>
    public void GenerateSpawnList(int typeAmount)
    {
        PrepareSettings();
        pool ??= new SpawnKindPool(dealRandom);
        string error = pool.GenerateSpawnList(typeAmount, settings, new RandomSource(KindListSeed));
        if (error is not null) Debug.LogError(error);
        missionCardId = pool.missionCardId;
    }

    /// <summary>Sets <see cref="missionCardId"/>; in a gold mission the drawn kind is stored as the gold mission's.</summary>
    public void AssignMissionCardId()
    {
        PrepareSettings();
        pool ??= new SpawnKindPool(dealRandom);
        missionCardId = pool.AssignMissionCardId(settings);
        if (settings.isGoldMission) gameData.goldMissionCardId = missionCardId;
    }

    public int CalculateTypeAmount(float cardAverage) => SpawnKindPool.CalculateTypeAmount(cardAverage);

    public int CalculateGoldAmount(int cardTypeAmount) => SpawnKindPool.CalculateGoldAmount(cardTypeAmount);

    public void RandomKeyAndLockForLayer(LayerData layerData)
    {
        PrepareSettings();
        KeyAndLockPlacer.RandomKeyAndLockForLayer(layerData, dealRandom);
    }

    public void ClearKeyAndLockForLayer(LayerData layerData) => KeyAndLockPlacer.ClearKeyAndLockForLayer(layerData);

    // A step called before the level was loaded prepares as loading would.
    private void PrepareSettings()
    {
        settings ??= BuildDealSettings(gameData.levelIndex);
        dealRandom ??= new RandomSource(DealSeed);
    }
}
