/*
 * Checks the popup that follows a lost level: what it shows, when a retry is allowed, and how
 * closing it leads home. Every test loses on the countdown and declines the lose popup through
 * LoseAndGiveUp, which must come after Start. That helper also clears the recorded screen events,
 * so the first one left belongs to the button pressed next.
 */
using Game.Tests.Flow;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Screens.InGame;

public sealed class RetryPopupTests : InGameTest
{
    private PopupRetry Popup => UI.PopupRetry;

    /// <summary>Loses the level on the countdown and gives up in the lose popup.</summary>
    private void LoseAndGiveUp()
    {
        RunOutOfTime();
        WaitOpened();
        Press(UI.PopupLose, "NoThanksButton");
        WaitOpened();
        screens.calls.Clear();
    }

    [Fact]
    public void It_shows_the_level_the_matches_still_missing_and_the_players_sorry_cat()
    {
        Start(4, ",\"catIndex\":6", P, Q, R);
        Match(P);
        LoseAndGiveUp();

        Assert.Equal("LEVEL 5", Popup.currentLevelTmp.text);
        // Three kinds on the board need three matches, and one was made.
        Assert.Equal("2", Popup.matchThreeMissionAmountTmp.text);
        Assert.Same(DataManager.Instance.GetCatData(6), Popup.cat.catData);
    }

    /// <summary>
    /// Losing costs a heart, so starting with 2 leaves one for the retry, while starting with 1
    /// leaves none unless hearts are unlimited. A null scene stands for the refill offer.
    /// </summary>
    [Theory]
    [InlineData(2, false, Scene.Game)]
    [InlineData(1, false, null)]
    [InlineData(1, true, Scene.Game)]
    public void Retry_replays_the_level_while_a_heart_is_left_or_offers_the_refill(int hearts, bool unlimited, Scene? next)
    {
        string unlimitedFields = unlimited ? ",\"isHeartUnlimited\":true,\"heartUnlimitedOverTimestamp\":1900000000" : "";
        Start(3, $",\"heartAmount\":{hearts}{unlimitedFields}");
        LoseAndGiveUp();

        Press(Popup, "RetryButton");
        Assert.Equal("buttonPress retry game lose", screens.calls[0]);
        if (next is Scene scene)
        {
            // The current scene is Game before the press as well, so a ready board without the
            // popup is what shows the replay.
            Assert.True(host.RunUntil(() => BoardReady && !Showing(UI.PopupRetry), LaunchSeconds));
            Assert.Equal(scene, GameManager.Instance.CurrentScene);
            Assert.Equal(3, Record.levelIndex);
        }
        else
        {
            Assert.True(Showing(UI.PopupMoreHeart));
            Assert.Equal(Scene.Game, GameManager.Instance.CurrentScene);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_goes_home_through_a_due_interstitial(bool due)
    {
        Start(8);
        ((FakeFlowServices)FlowServices.Current).interstitialTimeCounter = due ? 0f : 300f;
        LoseAndGiveUp();

        Press(Popup, "CloseButton");
        Assert.Equal(due, ends.calls.Contains("interstitial retry"));
        Assert.Equal(Scene.Home, GameManager.Instance.CurrentScene);
    }
}
