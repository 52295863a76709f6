/*
 * Checks when the singleton bases find, make, keep or forget their instance as scenes and worlds
 * change. xUnit builds the class anew for each test, so the constructor registers its scenes
 * before each one. The tests load those scenes by name, then ask Instance, which can make an
 * object, or InstanceExisted, which only looks. The order of the two questions matters, because
 * reading Instance can change what InstanceExisted answers next.
 */
using Engine;
using Tamber.Singleton;

namespace Game.Tests.util;

public class SingletonTests : GameTest
{
    private sealed class SceneManagerUnit : SingletonMB<SceneManagerUnit> { }
    private sealed class SerializedUnit : SingletonSerializedMB<SerializedUnit> { }
    private sealed class RunWideUnit : PersistentSingletonMB<RunWideUnit> { }

    /// <summary>Unsubscribes in its disable hook the way the game's listeners do.</summary>
    private sealed class Listener : Behaviour
    {
        public bool sawManager;
        protected override void OnDisable() => sawManager = SceneManagerUnit.InstanceExisted();
    }

    public SingletonTests()
    {
        world.Scenes.Register("WithUnit", _ => new GameObject("manager").AddComponent<SceneManagerUnit>());
        world.Scenes.Register("WithOtherUnit", _ => new GameObject("other manager").AddComponent<SceneManagerUnit>());
        world.Scenes.Register("Empty", _ => { });
    }

    [Fact]
    public void InstanceFollowsTheLoadedSceneAndMakesOneWhenTheSceneHasNone()
    {
        world.Scenes.LoadScene("WithUnit");
        SceneManagerUnit first = SceneManagerUnit.Instance;
        Assert.Equal("manager", first.gameObject.name);
        Assert.Same(first, SceneManagerUnit.Instance);

        world.Scenes.LoadScene("WithOtherUnit");
        Assert.Equal("other manager", SceneManagerUnit.Instance.gameObject.name);

        world.Scenes.LoadScene("Empty");
        // Must be asked before Instance is read: the read below makes an object named "Singleton",
        // and from then on the answer is true.
        Assert.False(SceneManagerUnit.InstanceExisted());
        SceneManagerUnit made = SceneManagerUnit.Instance;
        Assert.Equal("Singleton", made.gameObject.name);
        Assert.True(SceneManagerUnit.InstanceExisted());
        Assert.Single(EngineObject.FindObjectsOfType<SceneManagerUnit>());
    }

    [Fact]
    public void ListenersAskingInTheirDisableHookAtSceneEndDoNotMakeAManagerAnew()
    {
        world.Scenes.Register("WithListener", _ =>
        {
            new GameObject("manager").AddComponent<SceneManagerUnit>();
            new GameObject("listener").AddComponent<Listener>();
        });
        world.Scenes.LoadScene("WithListener");
        // The reference is taken while the scene is loaded, so the flag set in OnDisable can still
        // be read after the scene has ended.
        Listener listener = EngineObject.FindObjectOfType<Listener>();
        Assert.NotNull(SceneManagerUnit.Instance);

        world.Scenes.LoadScene("Empty");

        Assert.False(listener.sawManager);
        Assert.Empty(EngineObject.FindObjectsOfType<SceneManagerUnit>());
    }

    [Fact]
    public void TheSerializedBaseAnswersExistedOnlyForTheStoredInstance()
    {
        new GameObject("placed").AddComponent<SerializedUnit>();
        // A placed component alone does not count here; reading Instance finds and stores it,
        // which turns the answer to true.
        Assert.False(SerializedUnit.InstanceExisted());
        Assert.Equal("placed", SerializedUnit.Instance.gameObject.name);
        Assert.True(SerializedUnit.InstanceExisted());
    }

    [Fact]
    public void APersistentSingletonSurvivesSceneLoads()
    {
        RunWideUnit unit = new GameObject("run-wide").AddComponent<RunWideUnit>();
        world.Scenes.LoadScene("WithUnit");
        world.Scenes.LoadScene("Empty");
        // An engine object converts to false once destroyed, so this proves the unit outlived both
        // loads.
        Assert.True(unit);
        Assert.Same(unit, RunWideUnit.Instance);
    }

    [Fact]
    public void EveryWorldStartsWithoutInstances()
    {
        SceneManagerUnit inFirst = SceneManagerUnit.Instance;
        // Creating a host makes its world the current one, so the static members now answer for
        // that world and no longer see inFirst.
        using var second = new Engine.Hosting.HeadlessHost();
        Assert.False(SceneManagerUnit.InstanceExisted());
        Assert.NotSame(inFirst, SceneManagerUnit.Instance);
    }
}
