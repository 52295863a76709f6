using Engine;

namespace Game.Tests.Flow;

public sealed class GameBootTests : GameTest
{
    public GameBootTests()
    {
        world.Log.ConsoleLevel = LogLevel.Error;
        Prefs.SetString(Tamber.Components.TimeFetcher.TIME_URL_SETTINGS_KEY, "");
        FlowServices.Current = new FakeFlowServices();
        new GameBoot().Register(world);
    }

    [Fact]
    public void Every_scene_is_registered_by_its_name()
    {
        foreach (Scene scene in Enum.GetValues<Scene>()) Assert.True(world.Scenes.Has(scene.ToString()), scene.ToString());
        Assert.Equal(nameof(Scene.Loading), new GameBoot().FirstScene);
    }

    [Fact]
    public void Every_scene_has_its_own_builder()
    {
        // Loading is exempt from the builder lookup.
        foreach (Scene scene in Enum.GetValues<Scene>())
            if (scene != Scene.Loading) Assert.True(GameBoot.FindBuilder(scene) is not null, $"{scene} has no builder");
    }

    [Fact]
    public void Prepared_ahead_on_a_worker_the_start_up_still_reaches_its_first_scene()
    {
        // The path is read on the test's thread, so the worker receives a plain string and does
        // not touch the world.
        string assets = world.App.assetsPath;
        Task.Run(() => new GameBoot().Prepare(assets)).Wait();

        world.Scenes.LoadScene(nameof(Scene.Loading));
        Assert.True(host.RunUntil(() => world.ActiveScene.name != nameof(Scene.Loading), 30f), "start-up did not end");
        // No record was saved, so start-up ends at the cat choice.
        Assert.Equal(nameof(Scene.SelectCat), world.ActiveScene.name);
    }

    [Fact]
    public void A_scene_opened_before_start_up_runs_it_first_and_then_opens()
    {
        world.Scenes.LoadScene(nameof(Scene.Sort_Minigame));
        // The progress text exists straight after the load, which shows that the loading screen
        // came up in front of the requested scene.
        Assert.NotNull(GameManager.Instance.progressTmp);

        Assert.True(host.RunUntil(() => GameObject.Find("LoadingCanvas") is null, 30f), "start-up did not end");
        Assert.Equal(nameof(Scene.Sort_Minigame), world.ActiveScene.name);
        Assert.True(GameManager.Instance.CurrentSceneIs(Scene.Sort_Minigame));
        Assert.True(DataManager.Instance.isLoaded);
    }
}
