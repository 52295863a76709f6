/*
 * Checks delayed calls and scene loads that run as coroutines on a component. Their life is tied
 * to that component: a delayed call is refused when it is inactive or destroyed at the start, and
 * dropped when it is hidden during the wait. The tests move host time on and watch local variables
 * that the callbacks set.
 */
using Engine;
using Tamber.Utilities;

namespace Game.Tests.util;

public class ScheduleUtilsTests : GameTest
{
    private sealed class Owner : Behaviour { }

    private readonly Owner owner;

    /// <summary>
    /// xUnit creates the class anew for each test, so every test begins with its own active owner.
    /// </summary>
    public ScheduleUtilsTests() { owner = new GameObject("owner").AddComponent<Owner>(); }

    [Fact]
    public void ADelayedCallWaitsGameTime()
    {
        // At half speed 1 s of game time takes 2 s of real time: after 1.9 s the call is still
        // due, after 2.1 s it has run.
        world.Time.timeScale = 0.5f;
        float calledAt = -1;
        Assert.NotNull(ScheduleUtils.DelayTask(owner, 1f, () => calledAt = world.Time.realtimeSinceStartup));

        host.Advance(1.9f);
        Assert.Equal(-1, calledAt);
        host.Advance(0.2f);
        Assert.InRange(calledAt, 1.95f, 2.05f);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("parent hidden")]
    [InlineData("destroyed")]
    public void ADelayedCallOnAnInactiveOrDeadComponentIsDropped(string state)
    {
        switch (state)
        {
            case "hidden": owner.gameObject.SetActive(false); break;
            case "parent hidden":
                var parent = new GameObject("parent");
                owner.transform.SetParent(parent.transform);
                parent.SetActive(false);
                break;
            default: EngineObject.Destroy(owner.gameObject); host.Step(); break;
        }
        bool called = false;

        Assert.Null(ScheduleUtils.DelayTask(owner, 0.1f, () => called = true));

        // Showing the object again proves that the call was dropped and not merely held back. A
        // destroyed owner may have no game object left, hence the null check.
        owner.gameObject?.SetActive(true);
        host.Advance(1f);
        Assert.False(called);
        // The null has to come from a check made beforehand, not from a failed attempt to start
        // the coroutine, which would log this warning.
        Assert.False(world.Log.Contains("Coroutine couldn't be started", LogLevel.Warning));
    }

    [Fact]
    public void HidingTheComponentDuringTheWaitAbandonsTheCall()
    {
        bool called = false;
        ScheduleUtils.DelayTask(owner, 0.5f, () => called = true);
        host.Advance(0.2f);
        owner.gameObject.SetActive(false);
        // Hiding ends the wait for good; showing the object again does not resume it.
        owner.gameObject.SetActive(true);
        host.Advance(1f);
        Assert.False(called);
    }

    [Fact]
    public void LoadSceneAsyncReportsProgressEveryFrameThenCompletes()
    {
        world.Scenes.Register("Next", _ => new GameObject("in next"));
        // Otherwise the owner would be destroyed with the old scene, and the coroutine would end
        // before reporting completion.
        EngineObject.DontDestroyOnLoad(owner.gameObject);
        var progress = new List<float>();
        bool done = false;

        Assert.NotNull(ScheduleUtils.LoadSceneAsync(owner, "Next", progress.Add, () => done = true));
        Assert.True(host.RunUntil(() => done, 2f));

        Assert.Equal("Next", world.ActiveScene.name);
        Assert.True(progress.Count > 2);
        Assert.Equal(progress.OrderBy(p => p), progress);
        // Progress stops at 0.9 and the end is told by the other callback, so a caller must not
        // wait for a value of 1.
        Assert.All(progress, p => Assert.InRange(p, 0f, 0.9f));
    }

    [Fact]
    public void LoadingAnUnknownSceneNeverReportsCompletion()
    {
        bool done = false;
        // The progress callback may be null.
        ScheduleUtils.LoadSceneAsync(owner, "Nowhere", null, () => done = true);
        host.Advance(1f);
        Assert.False(done);
        Assert.True(world.Log.Contains("Nowhere", LogLevel.Error));
    }
}
