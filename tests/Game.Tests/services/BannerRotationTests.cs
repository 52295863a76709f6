using Engine;

namespace Game.Tests.Services;

public sealed class BannerRotationTests : ServicesTest
{
    private HouseAdCreative OnBanner => Network.bannerView.view.Creative;

    private void Enter(Scene scene)
    {
        if (!world.Scenes.Has(scene.ToString())) world.Scenes.Register(scene.ToString(), _ => { });
        world.Scenes.LoadScene(scene.ToString());
        host.Step();
    }

    [Fact]
    public void Each_screen_gets_a_new_banner_that_never_advertises_that_screen()
    {
        StartServices();
        Ads.ShowBanner();
        var seen = new List<string>();

        foreach (Scene scene in new[] { Scene.SelectCat, Scene.Home, Scene.Game, Scene.Sort_Minigame, Scene.Home, Scene.BlockJam_Minigame, Scene.SelectCat })
        {
            Enter(scene);
            if (Network.bannerView.IsVisible) Assert.False(OnBanner.Advertises(scene.ToString()), $"{OnBanner.Id} shown on {scene} at once");
            host.Advance(Latency + 0.1f);
            Assert.True(Network.bannerView.IsVisible, $"no banner on {scene}");
            Assert.False(OnBanner.Advertises(scene.ToString()), $"{OnBanner.Id} shown on {scene}");
            seen.Add(OnBanner.Id);
        }

        Assert.True(seen.Distinct().Count() > 2, string.Join(", ", seen));
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }
}
