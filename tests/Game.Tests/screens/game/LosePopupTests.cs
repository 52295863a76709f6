/*
 * Checks the popup shown after a loss: reviving for coins or an ad, giving up, and what it
 * displays. Each test starts a level, may gather tiles first, and calls Lose to run the clock out
 * and wait for the popup. It then presses a button and reads the record, the board's two revive
 * counters, the form and the recorded events.
 */
using Engine;
using Game.Tests.Flow;
using Mission.SceneGame;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Screens.InGame;

public sealed class LosePopupTests : InGameTest
{
    private PopupLose Popup => UI.PopupLose;

    private void Lose()
    {
        RunOutOfTime();
        WaitOpened();
    }

    [Fact]
    public void Coin_revives_cost_900_1900_then_2900_and_a_loss_after_three_revives_offers_only_a_retry()
    {
        // The coins cover the three revives with 4300 to spare, so the missing offer after the
        // third is due to the count and not to the price.
        Start(2, ",\"coinAmount\":10000");
        int coins = 10000;
        foreach (int price in new[] { 900, 1900, 2900 })
        {
            Lose();
            Assert.Equal(price.ToString(), Popup.revivePriceTmp.text);
            Press(Popup, "ReviveCoinButton");
            coins -= price;
            Assert.Equal(coins, Record.coinAmount);
            Assert.False(Showing(Popup));
            // Play has to be running again, or the next Lose would have no countdown to run out.
            Assert.True(Form.isPlaying);
        }

        Lose();
        Assert.True(Showing(UI.PopupRetry));
        Assert.False(Showing(Popup));
        Assert.Equal(3, Board.ReviveByCoinTime);
    }

    [Fact]
    public void Too_few_coins_only_raise_the_not_enough_note()
    {
        // One coin short of the first price of 900.
        Start(2, ",\"coinAmount\":899");
        Lose();
        // Read after the loss has taken its heart, so the check below concerns only the refused
        // revive.
        int hearts = Record.heartAmount;

        // TapUI instead of Press, whose added wait would use up part of the note's rise.
        TapUI(Find(Popup, "ReviveCoinButton"));
        NotEnoughNote note = Popup.notEnough;
        Assert.True(note.gameObject.ActiveSelf);
        host.Advance(NotEnoughNote.RiseSeconds / 2f);
        // Halfway through the rise the note must have left its resting height but not passed the
        // top.
        Assert.InRange(note.transform.localPosition.y, note.restY + 1f, note.restY + NotEnoughNote.Rise);
        Assert.InRange(note.label.color.a, 0.2f, 1f);
        // Long enough to read: fully shown a second and a half after the tap, gone soon after.
        host.Advance(1.5f);
        Assert.Equal(1f, note.label.color.a, 2);
        // Together with the half rise above, the time since the tap is now ShownSeconds plus
        // RiseSeconds / 2, past the note's end.
        host.Advance(NotEnoughNote.ShownSeconds - 1.5f);

        Assert.False(note.gameObject.ActiveSelf);
        Assert.Equal(899, Record.coinAmount);
        Assert.Equal(hearts, Record.heartAmount);
        Assert.Equal(0, Board.ReviveByCoinTime);
        Assert.True(Showing(Popup));
        Assert.False(Form.isPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_due_interstitial_comes_before_a_coin_revive_and_a_shown_one_is_thanked(bool adShows)
    {
        // Level 7 is above the recorder's interStartLevel of 6, and the counter set to zero below
        // makes the interstitial due.
        Start(7, ",\"coinAmount\":1000");
        ((FakeFlowServices)FlowServices.Current).interstitialTimeCounter = 0f;
        ends.interstitialShows = adShows;
        Lose();

        Press(Popup, "ReviveCoinButton");
        // Level reports land in the same list, so only the two lines in question are compared, in
        // order.
        Assert.Equal(["interstitial lose", .. adShows ? new[] { "thanks" } : []], ends.calls.Where(c => c is "interstitial lose" or "thanks"));
        // The revive takes its 900 coins and goes ahead whether the interstitial was shown or
        // failed.
        Assert.Equal(100, Record.coinAmount);
        Assert.Equal(1, Board.ReviveByCoinTime);
        Assert.True(Form.isPlaying);
    }

    [Fact]
    public void An_ad_revive_frees_the_board_and_counts_apart_from_coin_revives()
    {
        Start(2, ",\"coinAmount\":0");
        // Leaves one tile waiting in the tray, so the board is in mid-play when time runs out.
        Match(P);
        Tap(OpenOfKind(Q));
        Lose();
        int hearts = Record.heartAmount;

        Press(Popup, "ReviveAdButton");
        Assert.Equal(1, Board.ReviveByAdTime);
        Assert.Equal(0, Board.ReviveByCoinTime);
        // The count was taken after the loss, so the revive gives back the heart that the loss
        // cost.
        Assert.Equal(hearts + 1, Record.heartAmount);
        Assert.False(InputHandler.Instance.IsBlock);
        // Offers are reported when ad buttons appear, not when they are pressed, so they are left
        // out.
        Assert.Equal(["buttonPress revive_ads game ads", "rewarded ingame revive_ads"], screens.calls.Where(c => !c.StartsWith("ads_reward_offer")));
    }

    [Theory]
    [InlineData("NoThanksButton", "buttonPress no_thanks game lose")]
    [InlineData("CloseButton", "buttonPress close_popup_lose game lose")]
    public void Giving_up_reports_the_missing_mission_tiles_and_opens_the_retry(string button, string pressEvent)
    {
        Start(6, "", P, Q, R);
        Match(P);
        Lose();
        // The pressed button's event must then be the first in the list.
        screens.calls.Clear();

        Press(Popup, button);
        Assert.Equal(pressEvent, screens.calls[0]);
        // One match gathers three mission tiles, so the report names the mission amount less 3,
        // and no gold tiles.
        Assert.Contains($"level_fail 6 {LevelManager.Instance.MissionAmount - 3} 0", ends.calls);
        Assert.False(Showing(Popup));
        Assert.True(Showing(UI.PopupRetry));
    }

    /// <summary>
    /// The level is the same in both cases; only the match made before the loss decides which
    /// picture appears.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(6, false)]
    public void The_popup_reminds_of_the_mission_tiles_gathered_or_shows_the_sad_cat(int levelIndex, bool gathered)
    {
        Start(levelIndex, "", P, Q, R);
        if (gathered) Match(P);
        Lose();

        Assert.Equal(gathered, Popup.missionObject.ActiveSelf);
        Assert.Equal(!gathered, Popup.catObject.ActiveSelf);
        if (gathered)
        {
            Assert.Equal("x3", Popup.missionCollectingAmountTmp.text);
            Assert.Same(Data.GetCardData(P).itemSprite, Popup.normalMissionItemImage.sprite);
        }
        else Assert.True(Plays(Popup.cat, CatSkeleton.Head.Lose));
    }
}
