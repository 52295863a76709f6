/*
 * Checks which house advertisement the banner carries as the player moves between scenes. A saved
 * game is stored before StartServices, the banner is requested once, and Enter then changes the
 * scene, after which the banner has to replace itself without another request.
 */
using Engine;

namespace Game.Tests.Services;

public sealed class BannerRotationTests : ServicesTest
{
    private HouseAdCreative OnBanner => Network.bannerView.view.Creative;

    private void Enter(Scene scene)
    {
        // Registers an empty scene where none exists, so the change can happen without building
        // the real screen.
        if (!world.Scenes.Has(scene.ToString())) world.Scenes.Register(scene.ToString(), _ => { });
        world.Scenes.LoadScene(scene.ToString());
        host.Step();
    }

    [Fact]
    public void Each_screen_gets_a_new_banner_of_use_to_the_player_that_never_advertises_that_screen()
    {
        // A save with the cat chosen and level index 5, which leaves several advertisements
        // useful.
        Prefs.SetString(DataManager.SaveKey, "{\"isSelectCat\":false,\"levelIndex\":5}");
        StartServices();
        Ads.ShowBanner();
        var seen = new List<string>();

        foreach (Scene scene in new[] { Scene.Home, Scene.Game, Scene.Sort_Minigame, Scene.Home, Scene.BlockJam_Minigame, Scene.Game })
        {
            Enter(scene);
            // Before a new one has loaded, the old banner may stay up only if it does not
            // advertise the scene just entered.
            if (Network.bannerView.IsVisible) Assert.False(OnBanner.Advertises(scene.ToString()), $"{OnBanner.Id} shown on {scene} at once");
            host.Advance(Latency + 0.1f);
            Assert.True(Network.bannerView.IsVisible, $"no banner on {scene}");
            Assert.False(OnBanner.Advertises(scene.ToString()), $"{OnBanner.Id} shown on {scene}");
            Assert.True(OnBanner.IsUseful(), $"{OnBanner.Id} is of no use now");
            seen.Add(OnBanner.Id);
        }

        Assert.DoesNotContain(HouseAdCreatives.Cats.Id, seen); // the cat is chosen already
        Assert.True(seen.Distinct().Count() > 2, string.Join(", ", seen));
        // Pairs each banner with the next: repeats are allowed later, but not on two screens in a
        // row.
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void In_the_first_level_nothing_else_is_open_yet_so_no_banner_shows()
    {
        Prefs.SetString(DataManager.SaveKey, "{\"isSelectCat\":false,\"levelIndex\":0}");
        StartServices();
        Ads.ShowBanner();
        Enter(Scene.Game);
        // Leaves time for three loads, so a banner that merely arrives late would be caught.
        host.Advance(3 * (Latency + 0.1f));

        Assert.False(Network.bannerView.IsVisible);
    }
}
