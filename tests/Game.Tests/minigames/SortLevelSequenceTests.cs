/*
 * Checks which level a visit starts at, which comes next, and what the end of a pair pays. Level 0
 * is the tutorial, and the levels after it are played in pairs of an odd and an even one: 1 and 2,
 * 3 and 4. Each test enters with a chosen saved index, and ClearLevel ends one level at a time so
 * that the saved index and the diamonds can be read in between.
 */
namespace Game.Tests.Minigames;

public sealed class SortLevelSequenceTests : SortTest
{
    /// <summary>
    /// With 33 levels the indexes run from 0 to 32, so a saved 33 is one past the end. A saved 4
    /// belongs to the pair 3 and 4, so play starts at 3 and the save is set back to 3 as well.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]     // the first visit plays the tutorial
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 1)]     // a pair left half-way starts again at its odd level
    [InlineData(4, 3, 3)]
    [InlineData(33, 1, 1)]    // past the last level: round to 1, never the tutorial
    public void A_visit_starts_at_the_odd_level_of_its_pair(int saved, int played, int savedAfter)
    {
        EnterSort($",\"minigame_sort_levelIndex\":{saved}");
        Assert.Equal(33, Levels.LevelCount);
        Assert.Equal(played, Levels.CurrentLevelIndex);
        Assert.Equal(savedAfter, Record.minigame_sort_levelIndex);
        Assert.Equal(played == 0, Levels.tutorialObj.ActiveSelf);
        Assert.Equal(played != 0, Form.undoButton.gameObject.ActiveSelf);
    }

    [Fact]
    public void Clearing_levels_goes_tutorial_to_1_to_2_and_the_pair_end_pays_5_for_the_free_visit()
    {
        EnterSort(",\"minigame_sort_levelIndex\":0,\"diamondAmount\":0");
        ClearLevel();
        Assert.Equal(1, Levels.CurrentLevelIndex);
        Assert.Equal(1, Record.minigame_sort_levelIndex);
        ClearLevel();
        Assert.Equal(2, Levels.CurrentLevelIndex);
        Assert.True(FormPopupUtils.IsPopupOpening(UIManager.Instance.PopupWarning), "the pair's second level warns");
        // Gives the warning popup time to pass before the second level is cleared.
        host.Advance(2.5f);
        ClearLevel();
        Assert.True(FormPopupUtils.IsPopupOpening(UIManager.Instance.PopupEndMinigame));
        Assert.Equal(5, UIManager.Instance.PopupEndMinigame.diamondReward);
        Assert.Equal(3, Record.minigame_sort_levelIndex);
        Assert.Equal(5, Record.diamondAmount);
        Assert.True(Manager.MinigameStateIs(MinigameState.Pause));
    }

    [Fact]
    public void A_paid_pair_3_then_4_pays_10()
    {
        EnterSort(",\"minigame_sort_levelIndex\":3,\"diamondAmount\":0");
        // The same pair would pay 5 as a free visit. The flag is set after entering and before the
        // pair ends, which is when the reward is worked out.
        Game.OpenMinigameByAds = true;
        ClearLevel();
        Assert.Equal(4, Levels.CurrentLevelIndex);
        host.Advance(2.5f);
        ClearLevel();
        Assert.Equal(10, UIManager.Instance.PopupEndMinigame.diamondReward);
        Assert.Equal(10, Record.diamondAmount);
        Assert.Equal(5, Record.minigame_sort_levelIndex);
    }

    /// <summary>Takes every card off the table and ends the level, as the last collection does.</summary>
    private void ClearLevel()
    {
        Levels.tutorialObj.SetActive(false);
        // Called without arguments, Lay leaves the table empty. EndLevel is then called directly,
        // and the two seconds let the next level or the end popup come in before the caller looks.
        Lay();
        host.Step(2);
        Manager.EndLevel();
        host.Advance(2f);
    }
}
