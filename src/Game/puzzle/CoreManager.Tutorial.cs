/// <summary>The first level's tutorial: the hand shows which tile to tap, and other taps are refused until every
/// tutorial tile has been placed.</summary>
public partial class CoreManager
{
    /// <summary>Shows the hand on the first tutorial tile when the first level starts.</summary>
    public void CheckStartPlayTutorial()
    {
        if (gameData.levelIndex == 0 && tutorialCards.Count > 0) tutorialCards[0].ActiveTutorial();
    }

    /// <summary>False when the tutorial refuses the tap; otherwise the tile leaves the tutorial and the hand moves on.</summary>
    /// <summary>While the first level's tutorial runs, only its tiles may be picked.</summary>
    public bool IsTutorialGateOn => gameData.levelIndex == 0 && tutorialCards.Count > 0;

    private bool PassTutorialGate(Card card)
    {
        if (gameData.levelIndex != 0 || tutorialCards.Count == 0) return true;
        if (!tutorialCards.Contains(card)) return false;
        tutorialCards.Remove(card);
        card.DeactiveTutorial();
        if (tutorialCards.Count == 0) AppsflyerEventRegister.af_tutorial_completed("play_tutorial", true);
        else tutorialCards[0].ActiveTutorial();
        return true;
    }
}
