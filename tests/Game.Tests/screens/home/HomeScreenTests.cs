/*
 * Checks the home scene after a real start-up: its layout, music, cat, collection, play button and
 * banner destinations, and the slides that clear the screen for a cat mission or for decorating.
 * Most tests enter through StartAtHome with extra record fields, act by a tap or a direct call,
 * and advance time before reading positions. Service fakes such as homeServices have to be set
 * before the start, because the scene reads them while it is built.
 */
using Engine;

namespace Game.Tests.Screens.Home;

public sealed class HomeScreenTests : CatScenesTest
{
    private FormHome Form => UI.FormHome;
    private PanelHome Panel => PanelHome.Instance;
    /// <summary>
    /// Begins with a comma, as StartAtHome appends it to the fields it already writes.
    /// </summary>
    private const string Unlimited = ",\"isHeartUnlimited\":true,\"heartUnlimitedOverTimestamp\":2000000000";

    /// <summary>
    /// The expected height is the banner scaled to a width of 1080, plus 50. A phone's 320 by 50
    /// banner gives 168.75 + 50 = 218.75, and a tablet's 728 by 90 gives about 133.52 + 50 =
    /// 183.52.
    /// </summary>
    [Theory]
    [InlineData(false, 1080f / 320f * 50f + 50f)]
    [InlineData(true, 1080f / 728f * 90f + 50f)]
    public void The_bottom_bar_sits_a_full_width_banner_plus_fifty_above_the_bottom(bool tablet, float height)
    {
        homeServices.isTablet = tablet;
        StartAtHome();

        Assert.Equal(height, Form.bannerHeight, 2);
        Assert.Equal(height, Form.bottomBarRt.anchoredPosition.y, 2);
        Assert.Equal(height, Form.bottomBarOpenY, 2);
        Assert.Equal(height - FormHome.BarCloseDrop, Form.bottomBarCloseY, 2);
        if (!tablet) Assert.Equal(218.75f, Form.bottomBarRt.anchoredPosition.y, 2);
    }

    [Fact]
    public void Home_start_plays_the_home_music_counts_the_login_quest_and_the_cat_idles_or_walks_in_the_room()
    {
        StartAtHome(",\"catIndex\":7");

        Assert.Contains(nameof(Music.Home), Backend.Played);
        QuestData login = Record.daily_quest_list.First(q => q.questType == DailyQuestType.Login);
        Assert.Equal(1, login.completed_value);
        // A first arrival reports no load time; only a return from a level does.
        Assert.Empty(homeServices.calls);
        Assert.Same(DataManager.Instance.GetCatData(7), Panel.homeCat.catData);
        Assert.Matches("^(idle|walk)", Panel.homeCat.CurrentAnimationName);
        Assert.Equal(PanelHome.LevelText(2), Panel.levelTmp.text);
    }

    [Fact]
    public void The_collection_counts_and_uncovers_only_the_kinds_the_player_has_matched()
    {
        StartAtHome(",\"foundCardIds\":[1,5,30]");
        CollectionGridUI grid = EngineObject.FindObjectOfType<CollectionGridUI>(true);
        grid.gameObject.SetActive(false);
        grid.gameObject.SetActive(true);

        // Three ids in the record make a count of 3. The covers run parallel to cardIds, so cover
        // i is hidden exactly when id i is one of those three.
        Assert.Equal(Localization.Format(CollectionGridUI.CountTerm, 3, grid.cardIds.Count), grid.countTmp.text);
        for (int i = 0; i < grid.cardIds.Count; i++)
            Assert.Equal(grid.cardIds[i] is not (1 or 5 or 30), grid.covers[i].ActiveSelf);
    }

    [Fact]
    public void A_banner_s_way_to_its_feature_opens_that_page_or_popup()
    {
        StartAtHome();
        Assert.True(HouseAdDestinations.CanFollowNow());
        Assert.True(HouseAdDestinations.CanDecorate());

        HouseAdCreatives.Minigames.Follow();
        host.Advance(1f);
        Assert.Equal(HomeSceneBuilder.MinigamePage, PageSwiper.Instance.currentIndex);

        // Starts from the minigame page, so following this banner has to swipe back to the home
        // page as well as open the popup.
        HouseAdCreatives.LuckySpin.Follow();
        host.Advance(1f);
        Assert.Equal(HomeSceneBuilder.HomePage, PageSwiper.Instance.currentIndex);
        Assert.True(UI.PopupSpin.IsShowing);
        Assert.False(HouseAdDestinations.CanFollowNow()); // not from under a popup
    }

    [Fact]
    public void Coming_back_from_a_level_reports_the_home_load_time()
    {
        StartAtHome();
        Tap(Panel.buttonPlayTf);
        Assert.True(host.RunUntil(() => InGameScene, 5f));
        Game.ChangeScene(Scene.Home);
        // The report can come after the panel exists, so the wait asks for both. The 2 in it is
        // the level index that StartAtHome saves.
        Assert.True(host.RunUntil(() => PanelHome.Instance is not null && homeServices.calls.Count > 0, 5f));
        Assert.Equal(["LoadTimeHome 2"], homeServices.calls);
    }

    [Theory]
    [InlineData(",\"heartAmount\":1", true)]
    [InlineData(",\"heartAmount\":0" + Unlimited, true)]
    [InlineData(",\"heartAmount\":0", false)]
    public void Play_starts_the_level_with_a_heart_or_unlimited_hearts_and_otherwise_offers_the_refill(string hearts, bool plays)
    {
        StartAtHome(hearts);
        Tap(Panel.buttonPlayTf);
        host.Advance(2f);

        Assert.Equal(plays, InGameScene);
        if (!plays) Assert.True(UI.PopupMoreHeart.IsShowing);
        // The press is recorded in all three cases, also when no heart is left and the level does
        // not start.
        Assert.Contains("buttonPress play home gameplay", screens.calls);
        Assert.Contains(nameof(Sound.ClickForward), Backend.Played);
    }

    [Theory]
    [InlineData(2, null)]
    [InlineData(9, PlayButtonImage.HardTerm)]
    [InlineData(99, PlayButtonImage.SuperHardTerm)]
    public void The_play_button_shows_hard_and_super_hard_levels_with_their_face_and_tag(int levelIndex, string tag)
    {
        // The record is written here because StartAtHome always saves level index 2. Indexes 9 and
        // 99 are the tenth and the hundredth level.
        SaveRecord($"\"isSelectCat\":false,\"levelIndex\":{levelIndex}");
        LaunchToFirstScene();
        PlayButtonImage look = Panel.buttonPlayTf.GetComponent<PlayButtonImage>();

        Assert.Equal(tag is not null, look.tagImage.gameObject.ActiveSelf);
        if (tag is not null) Assert.Equal(Localization.Get(tag), look.tagTmp.text);
        Color face = tag switch { null => look.normalColor, PlayButtonImage.HardTerm => look.hardColor, _ => look.superHardColor };
        Assert.Equal(face, look.backgroundImage.color);
        Assert.Equal(PanelHome.LevelText(levelIndex), Panel.levelTmp.text);

        // The texts must follow a change of language while the scene stays open: index 2 then
        // reads "Niveau 3".
        Localization.SetLanguage("fr");
        Assert.Equal($"Niveau {levelIndex + 1}", Panel.levelTmp.text);
        if (tag is not null) Assert.Equal(Localization.Get(tag), look.tagTmp.text);
    }

    [Fact]
    public void The_settings_button_opens_the_settings_with_its_click_and_button_event()
    {
        StartAtHome();
        Tap(Find(Panel, "SettingsButton"));

        Assert.True(UI.PopupSettings.IsShowing);
        Assert.Equal(["buttonPress open_settings home settings"], screens.calls);
        Assert.Contains(nameof(Sound.ClickForward), Backend.Played);
    }

    [Fact]
    public void A_cat_mission_slides_every_control_away_and_back_with_the_bar_returning_after_a_pause()
    {
        StartAtHome();
        // The resting positions are taken before anything slides, since every later check is an
        // offset from them.
        float heartY = Panel.heartRt.anchoredPosition.y, bottomY = Panel.bottomRt.anchoredPosition.y, leftX = Panel.leftRt.anchoredPosition.x;
        int done = 0;

        // The same counter serves both callbacks: 0 halfway through the slide, 1 when it ends, and
        // 2 after the return.
        Form.SetupStartFocusCatMission(true, () => done++);
        host.Advance(0.15f);
        Assert.Equal(0, done);
        host.Advance(0.15f);
        Assert.Equal(1, done);
        Assert.Equal(heartY + PanelHome.TopSlide, Panel.heartRt.anchoredPosition.y, 2);
        Assert.Equal(bottomY - PanelHome.BottomSlide, Panel.bottomRt.anchoredPosition.y, 2);
        Assert.Equal(leftX - PanelHome.SideSlide, Panel.leftRt.anchoredPosition.x, 2);
        Assert.Equal(Form.bottomBarCloseY, Form.bottomBarRt.anchoredPosition.y, 2);

        Form.SetupStopFocusCatMission(true, () => done++);
        host.Advance(0.2f);
        // The bar is still down 0.2 seconds into the return. The other controls are back by 0.3
        // seconds, and the bar by 0.55.
        Assert.Equal(Form.bottomBarCloseY, Form.bottomBarRt.anchoredPosition.y, 2);
        host.Advance(0.1f);
        Assert.Equal(2, done);
        Assert.Equal(heartY, Panel.heartRt.anchoredPosition.y, 2);
        host.Advance(0.25f);
        Assert.Equal(Form.bottomBarOpenY, Form.bottomBarRt.anchoredPosition.y, 2);
    }

    [Fact]
    public void Decorating_keeps_only_the_coin_and_diamond_displays_and_without_tweening_all_moves_at_once()
    {
        StartAtHome();
        float heartY = Panel.heartRt.anchoredPosition.y, coinY = Panel.coinRt.anchoredPosition.y;
        bool started = false;

        Form.SetupStartDecor(true, () => started = true);
        host.Advance(0.2f);
        // Coins and diamonds slide out with the rest and then come back alone. The coin display is
        // more than halfway out at 0.2 seconds and back in place by 0.6, and the callback waits
        // for that second movement.
        Assert.True(Panel.coinRt.anchoredPosition.y > coinY + PanelHome.TopSlide / 2f);
        host.Advance(0.1f);
        Assert.False(started);
        host.Advance(0.3f);
        Assert.True(started);
        Assert.Equal(coinY, Panel.coinRt.anchoredPosition.y, 2);
        Assert.Equal(coinY, Panel.diamondRt.anchoredPosition.y, 2);
        Assert.Equal(heartY + PanelHome.TopSlide, Panel.heartRt.anchoredPosition.y, 2);

        bool stopped = false;
        Form.SetupStopDecor(false, () => stopped = true);
        // No time is advanced after the call, so the callback and the final positions must both
        // come from within it.
        Assert.True(stopped);
        Assert.Equal(heartY, Panel.heartRt.anchoredPosition.y, 2);
        Assert.Equal(Form.bottomBarOpenY, Form.bottomBarRt.anchoredPosition.y, 2);
    }
}
