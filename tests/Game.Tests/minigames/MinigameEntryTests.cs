/*
 * Drives the home page's play buttons through taps and simulated time, and checks the saved visit
 * count, the recorded ad calls and the scene reached. Small scenes registered in the constructor
 * take the place of the two minigames; each drops a marker object that InMinigame looks for. A
 * test starts at home with chosen save fields, opens the minigame page, presses a play button and
 * runs the host until the scene comes in. BackHome makes the return trip, so that a second visit
 * can follow in the same test.
 */
using Engine;
using Game.Tests.Flow;
using Game.Tests.Screens.Home;

namespace Game.Tests.Minigames;

/// <summary>Entering the minigames from the home page: the free first visit, two paid visits a day, the next day's reset.</summary>
public sealed class MinigameEntryTests : CatScenesTest
{
    private const string MinigameMarker = "MinigameStandIn";

    public MinigameEntryTests()
    {
        // Each scene builds its marker and UI before it calls OnMinigameEntered, so the entry code
        // runs when the scene is loaded and not when the button is pressed.
        foreach (Scene scene in new[] { Scene.Sort_Minigame, Scene.BlockJam_Minigame })
            world.Scenes.Register(scene.ToString(), _ =>
            {
                new GameObject(MinigameMarker);
                UIManagerBuilder.Build();
                MinigameEntry.OnMinigameEntered(scene);
            });
    }

    private PanelMinigame Panel => (PanelMinigame)UI.FormHome.panelMinigame;
    private bool InMinigame => GameObject.Find(MinigameMarker) is not null;

    private void OpenMinigamePage()
    {
        UI.FormHome.PageSwiper.ChangePanel(HomeSceneBuilder.MinigamePage);
        // The page glides into place, so the clock runs past the glide before a button is tapped.
        host.Advance(PageSwiper.GlideSeconds + 0.6f);
    }

    /// <summary>
    /// Looks the button up on each call, so that after BackHome it comes from the home page now
    /// shown and not from the one that was left.
    /// </summary>
    private Button PlayButton(string card) => Panel.transform.Find(card).Find("PlayButton").GetComponent<Button>();

    private void PressPlay(string card = "SortCard")
    {
        // Cleared before the tap, so the checks that follow see only the calls of this press.
        screens.calls.Clear();
        Tap(PlayButton(card));
    }

    private void BackHome()
    {
        // The waits before and after the change let the scenes settle; the page must be opened
        // again because the test comes back to a newly loaded home.
        host.Advance(1f);
        Game.ChangeScene(Scene.Home);
        Assert.True(host.RunUntil(() => world.ActiveScene.name == nameof(Scene.Home), 5f), world.ActiveScene.name);
        host.Advance(1f);
        OpenMinigamePage();
    }

    [Fact]
    public void The_first_visit_is_free_and_keeps_both_chances()
    {
        StartAtHome();
        OpenMinigamePage();
        SortMinigameButton button = PlayButton("SortCard").GetComponent<SortMinigameButton>();
        Assert.Equal("2/2", button.minigame_playTurnCountText.text);
        Assert.False(button.watchAdsIcon_obj.ActiveSelf);
        Assert.Equal(Vector3.zero, button.play_Text_obj.transform.localPosition);
        Assert.Equal(5, button.rewardValue);
        Assert.Equal("+5", button.textReward.label.text);
        Assert.True(Panel.noti_obj.ActiveSelf && Panel.sort_minigame_noti_obj.ActiveSelf);

        PressPlay();
        // The whole list is compared, so this also proves that no ad was asked for.
        Assert.Equal(["buttonPress play_sort_minigame home minigame"], screens.calls);
        Assert.True(host.RunUntil(() => InMinigame, 5f));
        Assert.False(Game.OpenMinigameByAds);
        Assert.Equal(0, Record.minigame_sort_playTurnCount);
    }

    [Fact]
    public void Later_visits_cost_an_ad_and_a_chance_each_two_a_day_then_the_next_day_restores_them()
    {
        // The string holds extra JSON members for the save. A level index of 3 stands for a player
        // who has been here before, so the visit is no longer free and the reward shown is 10
        // instead of 5.
        StartAtHome(",\"minigame_sort_levelIndex\":3");
        OpenMinigamePage();
        SortMinigameButton button = PlayButton("SortCard").GetComponent<SortMinigameButton>();
        Assert.True(button.watchAdsIcon_obj.ActiveSelf);
        Assert.Equal(MinigameButton.CaptionWithAd, button.play_Text_obj.transform.localPosition);
        Assert.Equal(10, button.rewardValue);

        for (int visit = 1; visit <= 2; visit++)
        {
            PressPlay();
            Assert.Contains("rewarded menugame play_sort_minigame", screens.calls);
            Assert.True(host.RunUntil(() => InMinigame, 5f));
            Assert.True(Game.OpenMinigameByAds);
            // The count goes up by one per entry, to 1 and then 2. The label shows what is left of
            // the two, so after the loop it reads "0/2".
            Assert.Equal(visit, Record.minigame_sort_playTurnCount);
            BackHome();
        }
        Assert.Equal("0/2", PlayButton("SortCard").GetComponent<SortMinigameButton>().minigame_playTurnCountText.text);
        Assert.False(Panel.sort_minigame_noti_obj.ActiveSelf);
        Assert.True(Panel.noti_obj.ActiveSelf, "the block jam still has its visits");

        PressPlay();
        Assert.DoesNotContain(screens.calls, c => c.StartsWith("rewarded", StringComparison.Ordinal));
        Assert.True(FormPopupUtils.IsPopupOpening(UI.PopupNotEnoughPlayChance));
        // The popup closes by itself: the wait covers its time on show and its closing, plus a
        // small margin.
        host.Advance(PopupNotEnoughPlayChance.ShowSeconds + PopupBase.CloseSeconds + 0.2f);
        Assert.False(UI.PopupNotEnoughPlayChance.IsShowing);
        Assert.Equal(nameof(Scene.Home), world.ActiveScene.name);

        // Moving the last visit one day back stands in for the next day. A single step is then
        // enough to bring the count to 0, without leaving the home page.
        DataManager.Instance.minigame_sort_lastPlayTimeMinigame = GameClock.Now.AddDays(-1);
        host.Step(1);
        Assert.Equal(0, Record.minigame_sort_playTurnCount);
    }

    [Fact]
    public void A_failed_ad_enters_nothing_and_spends_nothing()
    {
        StartAtHome(",\"minigame_catjam_levelIndex\":1");
        OpenMinigamePage();
        // The ad is still requested, as the second recorded call shows, but it reports no
        // completion. The two seconds give a wrong scene change time to happen before the checks.
        screens.adsComplete = false;
        PressPlay("BlockJamCard");
        Assert.Equal(["buttonPress play_catjam_minigame home minigame", "rewarded menugame play_catjam_minigame"], screens.calls);
        host.Advance(2f);
        Assert.False(InMinigame);
        Assert.Equal(0, Record.minigame_catjam_playTurnCount);
    }

    [Fact]
    public void A_paid_visit_spends_its_chance_only_once_the_minigame_is_entered()
    {
        StartAtHome(",\"minigame_sort_levelIndex\":1");
        OpenMinigamePage();
        host.ExpectError("the scene failed to load");
        // Registered under the same name as the constructor's scene, this one throws before
        // anything calls OnMinigameEntered. The expected error is announced first, as the load
        // fails during the host's advance.
        world.Scenes.Register(nameof(Scene.Sort_Minigame), _ => throw new InvalidOperationException("the scene failed to load"));
        PressPlay();
        host.Advance(3f);

        // The ad was watched but the minigame never came in: nothing is spent, on disk either.
        Assert.False(InMinigame);
        Assert.Equal(0, Record.minigame_sort_playTurnCount);
        // Saving now writes the record to Prefs, so the next check reads the stored count and not
        // just the one in memory.
        DataManager.Instance.SaveData();
        Assert.Contains("\"minigame_sort_playTurnCount\":0", Prefs.GetString(DataManager.SaveKey));
    }
}
