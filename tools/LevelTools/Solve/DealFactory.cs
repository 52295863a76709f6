/*
 * Builds dealer settings from a level index and a seed and runs the dealer; the seed both picks
 * the mission kind and starts a new random sequence for each deal.
 */
using Engine;
using Levels;
using Levels.Dealing;

namespace LevelTools.Solve;

/// <summary>Deals packaged levels the way the game does, for a given seed and catalogue.</summary>
public sealed class DealFactory(CardCatalogueInfo catalogue)
{
    public DealSettings Settings(int levelIndex, int seed, bool goldMission)
    {
        var common = catalogue.CommonIndexs;
        // With 5 common kinds, seed 7 picks index 2. Gold missions apply from level index 5.
        return new DealSettings
        {
            levelIndex = levelIndex,
            isGoldMission = goldMission && levelIndex > 4,
            normalMissionCardId = common[seed % common.Count],
            commonIndexs = common,
            currentCardIds = common,
            cardCatalogueSize = catalogue.Size,
        };
    }

    public DealResult Deal(LevelData level, int levelIndex, int seed, bool goldMission)
        => LevelDealer.Deal(level, Settings(levelIndex, seed, goldMission), new RandomSource(seed));
}
