/*
 * Checks the popup shown after a won level: its buttons, the coins they pay, what is saved and
 * when an interstitial appears on the way home. Win plays a level to the opened popup, and each
 * test then presses a button or quits. The level index moves on at the win, but the coins stay
 * owed until a button or a quit pays them, and they may be paid only once.
 */
using Engine;
using Game.Tests.Flow;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Screens.InGame;

public sealed class WinPopupTests : InGameTest
{
    private static readonly string[] WinButtons = ["NextLevelButton", "ContinueButton", "DoubleRewardFreeButton", "DoubleRewardButton"];

    private PopupWin Popup => UI.PopupWin;

    /// <summary>
    /// Two kinds are put on the board, so two matches win it. The extra record fields are JSON text
    /// that starts with a comma, because they are appended to other fields.
    /// </summary>
    private void Win(int levelIndex, string fields = "")
    {
        Start(levelIndex, fields, P, Q);
        Match(P);
        Match(Q);
        WaitOpened();
        Assert.True(Showing(Popup));
    }

    [Theory]
    [InlineData(0, new[] { "NextLevelButton" })]
    [InlineData(1, new[] { "ContinueButton", "DoubleRewardFreeButton" })]
    [InlineData(2, new[] { "ContinueButton", "DoubleRewardFreeButton" })]
    [InlineData(3, new[] { "ContinueButton", "DoubleRewardButton" })]
    [InlineData(12, new[] { "ContinueButton", "DoubleRewardButton" })]
    public void The_buttons_follow_the_index_of_the_level_won_which_then_moves_on(int levelIndex, string[] shown)
    {
        Win(levelIndex);

        // Both lists are sorted, so only the set of visible buttons matters and not their order.
        Assert.Equal(shown.Order(), WinButtons.Where(b => Find(Popup, b).gameObject.ActiveSelf).Order());
        Assert.Equal(levelIndex + 1, Record.levelIndex);
        Assert.Equal("+300", Popup.rewardAmountTmp.text);
        Assert.False(Form.cat.gameObject.ActiveSelf);
        Assert.True(Plays(Popup.cat, CatSkeleton.Head.Victory));
        Assert.Contains($"level_achieved {levelIndex}", ends.calls);
        Assert.Contains("ads_reward_offer ingame claim_reward_x2", screens.calls);
    }

    [Theory]
    [InlineData(0, "NextLevelButton", 300, Scene.Game, "buttonPress next_level game gameplay")]
    [InlineData(1, "DoubleRewardFreeButton", 600, Scene.Home, "buttonPress claim_reward_x2_free game gameplay")]
    [InlineData(2, "ContinueButton", 300, Scene.Home, "buttonPress continue_win game gameplay")]
    [InlineData(3, "DoubleRewardButton", 600, Scene.Home, "buttonPress claim_reward_x2 game ads")]
    public void Each_button_pays_its_reward_once_and_leaves(int levelIndex, string button, int coins, Scene next, string pressEvent)
    {
        Win(levelIndex, ",\"coinAmount\":50");
        // Opening the popup has already recorded its reward offer, which would otherwise be the
        // first entry.
        screens.calls.Clear();

        Press(Popup, button);
        Assert.Equal(50 + coins, Record.coinAmount);
        Assert.Equal(pressEvent, screens.calls[0]);
        Assert.Equal(next, GameManager.Instance.CurrentScene);
        Assert.DoesNotContain("interstitial win", ends.calls);

        // Quitting pays a reward that is still owed, so a quit after the button shows that the
        // debt was cleared: 350 stays 350.
        world.NotifyQuit();
        Assert.Equal(50 + coins, Record.coinAmount);
    }

    [Fact]
    public void The_next_level_button_starts_the_next_level_directly()
    {
        Win(0);
        Press(Popup, "NextLevelButton");

        // The old form goes away during the change of scene, so Form is tested before its text is
        // read. The label counts from one, which makes index 1 "LV 2".
        Assert.True(host.RunUntil(() => BoardReady && Form && Form.levelTmp.text == "LV 2", LaunchSeconds));
        Assert.Equal(1, Record.levelIndex);
    }

    [Fact]
    public void A_double_reward_ad_that_fails_leaves_the_popup_open_and_pays_nothing()
    {
        Win(4, ",\"coinAmount\":50");
        screens.adsComplete = false;

        Press(Popup, "DoubleRewardButton");
        Assert.Equal(50, Record.coinAmount);
        Assert.True(Showing(Popup));
        Assert.Equal(Scene.Game, GameManager.Instance.CurrentScene);
    }

    [Fact]
    public void Quitting_with_the_popup_open_pays_the_single_reward_once_and_saves_it()
    {
        Win(3, ",\"coinAmount\":50");

        world.NotifyQuit();
        // The first quit turns 50 into 350, and the second must find nothing left to pay.
        world.NotifyQuit();

        Assert.Equal(350, Record.coinAmount);
        Assert.Contains("\"coinAmount\":350", Prefs.GetString(DataManager.SaveKey, ""));
    }

    [Fact]
    public void The_win_reaches_the_disk_in_its_frame_with_its_coins_owed_until_a_button_pays_them()
    {
        Win(3, ",\"coinAmount\":50");
        host.Step();
        string stored = OnDisk();
        Assert.Contains("\"levelIndex\":4,", stored);
        Assert.Contains($"\"winCoinsPending\":{GameConstants.COIN_REWARD}", stored);

        Press(Popup, "ContinueButton");
        host.Step();
        stored = OnDisk();
        Assert.Contains($"\"coinAmount\":{50 + GameConstants.COIN_REWARD},", stored);
        Assert.Contains("\"winCoinsPending\":0", stored);
    }

    /// <summary>
    /// A new store opened on the same path reads what was written to the file, not what the current
    /// store holds in memory.
    /// </summary>
    private static string OnDisk() => new SettingsStore(SettingsStore.Current.FilePath).GetString(DataManager.SaveKey, "");

    /// <summary>
    /// The rule counts levels from one. With start 6 and every 2, index 5 (level 6) and index 7
    /// (level 8) show the ad, while index 6 (level 7) does not. Index 4 lies before the start and
    /// shows it only when the time counter is 0. With every at 0, level 6 shows it and level 8 does
    /// not; with -1, level 9 shows it.
    /// </summary>
    [Theory]
    [InlineData(5, 6, 2, 300f, true)]
    [InlineData(6, 6, 2, 300f, false)]
    [InlineData(7, 6, 2, 300f, true)]
    [InlineData(4, 6, 2, 300f, false)]
    [InlineData(4, 6, 2, 0f, true)]
    [InlineData(5, 6, 0, 300f, true)]
    [InlineData(7, 6, 0, 300f, false)]
    [InlineData(8, 6, -1, 300f, true)]
    public void Going_home_shows_an_interstitial_by_the_remote_level_rule_or_the_time_cap(int levelIndex, int start, int every, float timeCounter, bool shown)
    {
        Win(levelIndex);
        ends.interStartLevel = start;
        ends.interWinAmount = every;
        ((FakeFlowServices)FlowServices.Current).interstitialTimeCounter = timeCounter;

        Press(Popup, "ContinueButton");
        Assert.Equal(shown, ends.calls.Contains("interstitial win"));
        Assert.Equal(Scene.Home, GameManager.Instance.CurrentScene);
        // CurrentScene changes before the new scene is active, so the thanks can be checked only
        // after this wait and a short pause.
        Assert.True(host.RunUntil(() => world.ActiveScene.name == nameof(Scene.Home), 5f));
        host.Advance(0.5f);
        Assert.Equal(shown, ends.calls.Contains("thanks"));
    }
}
