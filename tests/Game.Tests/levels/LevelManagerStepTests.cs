/*
 * Exercises the preparation steps that can be called on the level manager one by one. Each test
 * launches a level first, then calls the steps and reads the manager's state or the layer passed
 * in. The amount steps depend only on their arguments, while the kind steps build on one another
 * through missionCardId, spawnList and amountById.
 */
using Engine;
using Game.Tests.Puzzle;
using Levels;
using static Game.Tests.Levels.LevelFixtures;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Levels;

/// <summary>The preparation steps kept on the level manager answer what the shared dealer answers.</summary>
public sealed class LevelManagerStepTests : BoardTest
{
    /// <summary>
    /// The kind count from the first step feeds the second: an average of 12.5 gives 8 kinds, and 8
    /// kinds give 9 gold tiles. The gold amounts are whole triples.
    /// </summary>
    [Theory]
    [InlineData(4f, 6, 6)]
    [InlineData(12.5f, 8, 9)]
    [InlineData(40f, 12, 12)]
    public void The_amount_steps_forward_to_the_dealer(float cardAverage, int kinds, int gold)
    {
        Launch(2, Missions());
        Assert.Equal(kinds, Levels.CalculateTypeAmount(cardAverage));
        Assert.Equal(gold, Levels.CalculateGoldAmount(kinds));
    }

    [Fact]
    public void The_kind_steps_rebuild_the_current_levels_kinds_with_the_mission_kind_first()
    {
        Launch(7, Missions(false, S, P, Q, R, T));
        Levels.gameData.normalMissionIndex = 0;

        // The order matters: the mission kind has to be known before the spawn list is built,
        // because the list must start with it. Building the dictionary afterwards must keep that
        // kind in front.
        Levels.AssignMissionCardId();
        Assert.Equal(S, Levels.missionCardId);
        Levels.GenerateSpawnList(5);
        Assert.Equal(5, Levels.spawnList.Distinct().Count());
        Assert.Equal(S, Levels.spawnList[0]);
        Levels.GenerateSpawnDictionary();
        Assert.Equal(S, Levels.spawnList[0]);
        Assert.All(Levels.amountById.Values, amount => Assert.Equal(0, amount % 3));
    }

    [Fact]
    public void The_key_and_lock_steps_mark_one_lock_and_three_keys_and_clear_them()
    {
        Launch(2, Missions());
        // One lock and three keys use four of the five places, so the layer is large enough for a
        // full set.
        LayerData layer = Layer(Place(0, 0, 1), Place(2, 0, 1), Place(4, 0, 1), Place(6, 0, 1), Place(8, 0, 1));

        Levels.RandomKeyAndLockForLayer(layer);
        Assert.Equal(1, layer.cards.Count(c => c.isChainLock));
        Assert.Equal(3, layer.cards.Count(c => c.fixedCardId == GameConstants.KEY_ITEM_ID));

        Levels.ClearKeyAndLockForLayer(layer);
        Assert.DoesNotContain(layer.cards, c => c.isChainLock || c.fixedCardId == GameConstants.KEY_ITEM_ID);
    }
}
