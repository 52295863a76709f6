/*
 * Follows a player's progress from the tutorial through pairs of levels to the win or lose popup
 * and back home. Two indices are in play: the record's minigame_catjam_levelIndex is the saved
 * progress, while Controller.CurrentLevelIndex is the template on the board, and they differ once
 * the saved one runs past the list. Clearing the first level of a pair leads straight to the
 * second, and clearing the second opens the win popup. The reward waits in catjamDiamondsPending
 * until the popup's button or the next start moves it to diamondAmount.
 */
using Engine;

namespace Game.Tests.Minigames.BlockJam;

/// <summary>The tutorial, the pairs of levels, the win and lose endings and where a saved index leads.</summary>
public class BlockJamSequenceTests : BlockJamTest
{
    /// <summary>
    /// Each level is one triple in the exit row on x 2, 4 and 6, so three taps in any order clear
    /// it, which ClearTriple relies on.
    /// </summary>
    private static readonly string Triples = Tutorial
        + "level 1 \"One\"\nwidth 5\n.....\nb.b.b\nend\n"
        + "level 2 \"Two\"\nwidth 5\n.....\nc.c.c\nend\n"
        + "level 3 \"Three\"\nwidth 5\n.....\nd.d.d\nend\n";

    private void ClearTriple()
    {
        foreach (int x in new[] { 2, 4, 6 }) TapAt(x, 0);
        Settle(3f);
    }

    [Fact]
    public void TheTutorialLeadsIntoTheFirstPairAndTheSecondOfThePairOpensTheWin()
    {
        Launch(Triples, 0);
        Assert.True(UIManager.Instance.FormMinigameBlockJam.tutorial_Obj.ActiveSelf);
        Assert.False(UIManager.Instance.FormMinigameBlockJam.levelText_Obj.ActiveSelf);
        ClearTriple();
        // The index is awaited together with Ready so that the wait can't end on the board just
        // cleared.
        Assert.True(host.RunUntil(() => Ready && Controller.CurrentLevelIndex == 1, 10f));
        Assert.Equal(1, Record.minigame_catjam_levelIndex);
        Assert.False(UIManager.Instance.FormMinigameBlockJam.tutorial_Obj.ActiveSelf);

        ClearTriple();
        Assert.True(host.RunUntil(() => Ready && Controller.CurrentLevelIndex == 2, 10f));
        Assert.Equal(2, Record.minigame_catjam_levelIndex);
        Assert.True(UIManager.Instance.FormMinigameBlockJam.levelPart2_Obj.ActiveSelf);

        int diamonds = Record.diamondAmount;
        ClearTriple();
        BlockJam_Minigame.PopupWin win = UIManager.Instance.PopupWinBlockjam;
        Assert.True(win.IsShowing);
        Assert.Equal("+5", win.diamondReward_tmp.text);
        Assert.Equal(3, Record.minigame_catjam_levelIndex);
        Assert.Equal(5, Record.catjamDiamondsPending);
        // The win has already moved the index to 3 and noted 5 pending diamonds, but the balance
        // changes only when the button is pressed.
        Assert.Equal(diamonds, Record.diamondAmount);
        win.ButtonBackToHome();
        Assert.Equal(diamonds + 5, Record.diamondAmount);
        Assert.Equal(0, Record.catjamDiamondsPending);
        Assert.True(host.RunUntil(() => world.ActiveScene.name == nameof(Scene.Home), 20f));
    }

    [Fact]
    public void AVisitPaidWithAnAdWinsTenDiamonds()
    {
        Launch(Triples, 2);
        Assert.Equal(1, Record.minigame_catjam_levelIndex);
        Assert.Equal(1, Controller.CurrentLevelIndex);
        GameManager.Instance.OpenMinigameByAds = true;
        // Launch set the saved 2 back to 1, so the record is raised again to match the level
        // loaded next; a cleared level that differs from the record doesn't count as a win.
        Record.minigame_catjam_levelIndex = 2;
        Controller.LoadLevel(2);
        Assert.True(host.RunUntil(() => Ready, 5f));
        ClearTriple();
        Assert.Equal("+10", UIManager.Instance.PopupWinBlockjam.diamondReward_tmp.text);
    }

    [Fact]
    public void ALevelNotMatchingTheSavedIndexDoesNotEnd()
    {
        Launch(Triples, 1);
        Controller.LoadLevel(3);
        Assert.True(host.RunUntil(() => Ready, 5f));
        ClearTriple();
        Assert.Equal(1, Record.minigame_catjam_levelIndex);
        Assert.Equal(3, Controller.CurrentLevelIndex);
        Assert.Null(UIManager.Instance.PopupWinBlockjam);
    }

    /// <summary>
    /// The first 20 levels map to themselves, and later ones cycle through templates 1 to 10: 21
    /// gives 1, 30 gives 10 and 35 gives 5.
    /// </summary>
    [Theory]
    [InlineData(20, 20)]
    [InlineData(21, 1)]
    [InlineData(30, 10)]
    [InlineData(35, 5)]
    [InlineData(0, 0)]
    public void ASavedIndexPastTheLastTemplateWrapsOntoTheTenthAndOn(int saved, int template)
    {
        Launch(Triples, 1);
        // The same template is repeated 21 times, since only the length matters here: valid
        // indices are 0 to 20.
        Controller.levelList = Enumerable.Repeat(Controller.levelList[1], 21).ToArray();
        Assert.Equal(template, Controller.TemplateIndexOf(saved));
    }

    [Fact]
    public void NextLevelPastTheLastTemplateLoadsTheTenth()
    {
        // With no override text the packaged list is loaded. Saved level 21 is odd, so it is kept
        // as it is and shown with template 1.
        Launch(null, 21);
        Assert.Equal(21, Controller.levelList.Length);
        Assert.Equal(21, Record.minigame_catjam_levelIndex);
        Assert.Equal(1, Controller.CurrentLevelIndex);
        Record.minigame_catjam_levelIndex = 30;
        Controller.NextLevel();
        Assert.Equal(10, Controller.CurrentLevelIndex);
    }

    [Fact]
    public void ASavedEvenLevelStartsAgainAtItsPairsFirst()
    {
        Launch(Triples, 2);
        Assert.Equal(1, Record.minigame_catjam_levelIndex);
        Assert.Equal(1, Controller.CurrentLevelIndex);
        Assert.Equal("blockjam.level", UIManager.Instance.FormMinigameBlockJam.levelText.label.GetComponent<Localize>().Term);
        // Both levels of a pair show the same number, so 1 and 2 read as 1, and 3 starts number 2.
        Assert.Equal(1, BlockJamLevelLocalization.ShownLevel(1));
        Assert.Equal(1, BlockJamLevelLocalization.ShownLevel(2));
        Assert.Equal(2, BlockJamLevelLocalization.ShownLevel(3));
        Assert.False(UIManager.Instance.FormMinigameBlockJam.levelPart2_Obj.ActiveSelf);
    }

    [Fact]
    public void DiamondsAWinStillOwedWhenTheGameClosedArePaidAtTheNextStart()
    {
        // The 10 pending diamonds join the 7 already owned during start-up, and the pending amount
        // drops to zero so they can't be paid twice.
        Launch(Triples, 3, "\"diamondAmount\":7,\"catjamDiamondsPending\":10");
        Assert.Equal(17, Record.diamondAmount);
        Assert.Equal(0, Record.catjamDiamondsPending);
    }

    [Fact]
    public void LosingPaysNothingAndKeepsTheLevel()
    {
        Launch(Tutorial + "level 1 \"Full\"\nwidth 7\n.......\nabcdefg\nend\n", 1, "\"diamondAmount\":4");
        // Seven different kinds fill all seven places without a triple, which loses the level.
        foreach (int x in new[] { 1, 2, 3, 4, 5, 6, 7 }) TapAt(x, 0);
        Settle();
        UIManager.Instance.PopupLoseBlockjam.ButtonBackToHome();
        Assert.True(host.RunUntil(() => world.ActiveScene.name == nameof(Scene.Home), 20f));
        Assert.Equal(4, Record.diamondAmount);
        Assert.Equal(1, Record.minigame_catjam_levelIndex);
    }
}
