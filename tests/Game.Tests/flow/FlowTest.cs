using Engine;
using Tamber.Components;

namespace Game.Tests.Flow;

/// <summary>
/// A run of the real start-up in a headless world: the game's scenes with test stand-ins for the first scenes,
/// gateways the test controls, and the device clock standing in for the network time.
/// </summary>
public abstract class FlowTest : GameTest
{
    /// <summary>Virtual seconds start-up may take (it needs about 8 s, and 5 s more when analytics never answers).</summary>
    protected const float StartupSeconds = 30f;

    internal readonly FakeFlowServices services = new();

    protected FlowTest()
    {
        world.Log.ConsoleLevel = LogLevel.Error;
        Prefs.SetString(TimeFetcher.TIME_URL_SETTINGS_KEY, "");
        new GameBoot().Register(world);
        StandInScenes.Register(world);
        FlowServices.Current = services;
    }

    protected GameManager Game => GameManager.Instance;

    /// <summary>Leaves a saved record as an earlier run would have, with the given fields (JSON members).</summary>
    protected static void SaveRecord(string fields) => Prefs.SetString(DataManager.SaveKey, "{" + fields + "}");

    /// <summary>Opens the start scene, as the host does.</summary>
    protected void Launch(string sceneName = nameof(Scene.Loading)) => world.Scenes.LoadScene(sceneName);

    /// <summary>Launches and runs until the first scene after the loading screen is in.</summary>
    protected void LaunchToFirstScene()
    {
        Launch();
        Assert.True(host.RunUntil(() => FirstSceneIn, StartupSeconds), "start-up did not reach a first scene");
    }

    protected bool FirstSceneIn => world.ActiveScene.name != nameof(Scene.Loading);

    protected bool CoverShown => Game.transitionObj.ActiveSelf;
}
