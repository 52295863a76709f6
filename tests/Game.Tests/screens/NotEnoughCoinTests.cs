/*
 * Checks the popup shown when coins run short, and where its play button leads. With a heart or
 * unlimited hearts it changes to the game scene; with none it stays at home and opens the heart
 * refill above itself. The constructor must register a game scene first, since the scene change
 * needs one to load.
 */
using Engine;

namespace Game.Tests.Screens;

public sealed class NotEnoughCoinTests : ScreensTest
{
    public NotEnoughCoinTests()
    {
        // A bare object is enough as the scene, because the tests look at the active scene's name
        // and not at its contents.
        world.Scenes.Register(nameof(Scene.Game), _ => new GameObject("GameStandIn"));
    }

    private PopupNotEnoughCoin Popup => UI.PopupNotEnoughCoin;

    private void OpenPopup()
    {
        UI.OpenPopupNotEnoughCoin();
        WaitOpened();
        screens.calls.Clear();
    }

    /// <summary>
    /// The second case has no hearts but unlimited time running, which must count as a heart at
    /// hand.
    /// </summary>
    [Theory]
    [InlineData(",\"heartAmount\":1")]
    [InlineData(",\"heartAmount\":0,\"isHeartUnlimited\":true,\"heartUnlimitedOverTimestamp\":2000000000")]
    public void Play_now_with_a_heart_at_hand_starts_a_level(string hearts)
    {
        StartAtHome(hearts);
        OpenPopup();
        Tap(Popup, "PlayNowButton");

        Assert.Equal(["buttonPress play_now home coin"], screens.calls);
        // The change of scene takes some frames, so the test runs until the name changes and gives
        // up after 5 seconds.
        Assert.True(host.RunUntil(() => world.ActiveScene.name == nameof(Scene.Game), 5f));
        Assert.True(Game.CurrentSceneIs(Scene.Game));
    }

    [Fact]
    public void Play_now_without_hearts_offers_the_heart_refill_instead()
    {
        StartAtHome(",\"heartAmount\":0");
        OpenPopup();
        Tap(Popup, "PlayNowButton");
        // A second is enough for a mistaken scene change to show up in the name checked next.
        host.Advance(1f);

        Assert.Equal(nameof(Scene.Home), world.ActiveScene.name);
        Assert.True(FormPopupUtils.IsPopupOpening(UI.PopupMoreHeart));
        Assert.True(PopupIndexOf(UI.PopupMoreHeart) > PopupIndexOf(Popup));
    }

    [Fact]
    public void The_popup_shows_the_players_cat_and_closes_with_its_event()
    {
        StartAtHome(",\"catIndex\":4");
        OpenPopup();
        Assert.Same(DataManager.Instance.GetCatData(4), Popup.cat.catData);
        Assert.StartsWith("head_idle_", Popup.cat.CurrentAnimationName);

        Tap(Popup, "CloseButton");
        Assert.Equal(["buttonPress close_not_enough_coin home coin"], screens.calls);
        WaitClosed();
        Assert.False(Popup.IsShowing);
    }

    /// <summary>
    /// Later siblings draw above earlier ones, so a higher index means the popup lies on top.
    /// </summary>
    private static int PopupIndexOf(PopupBase popup) => popup.transform.GetSiblingIndex();
}
