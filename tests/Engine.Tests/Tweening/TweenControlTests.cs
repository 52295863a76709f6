/*
 * Checks how tweens are completed, killed, paused and looked up, singly and in bulk, and what
 * happens when a target dies or a callback throws. Callbacks append names to the shared events
 * list, so its content shows both which callbacks ran and in what order. Named builds the usual
 * subject, a tween that logs its completion and its kill. A tween that completes is then killed
 * too, so a normal end leaves two entries.
 */
namespace Engine.Tests.Tweening;

public class TweenControlTests : WorldTest
{
    private readonly List<string> events = new();

    private FloatTween Named(string name, float duration)
    {
        // The closure gives each tween a value of its own, so tweens made here do not disturb one
        // another.
        float v = 0;
        return Tween.To(() => v, n => v = n, 1f, duration)
            .OnComplete(() => events.Add(name + ":complete")).OnKill(() => events.Add(name + ":kill"));
    }

    [Fact]
    public void CompleteAllRunsPendingCompletionsInCreationOrderAndLeavesNewTweensRunning()
    {
        Tween madeByCallback = null;
        // This second OnComplete replaces the handler set in Named; otherwise "slow:complete"
        // would appear twice.
        Named("slow", 2f).OnComplete(() =>
        {
            events.Add("slow:complete");
            madeByCallback = Named("late", 1f);
        });
        Named("fast", 0.5f);
        Tween.DelayedCall(3f, () => events.Add("call"));
        host.Step();

        Tween.CompleteAll();
        Assert.Equal(new[] { "slow:complete", "slow:kill", "fast:complete", "fast:kill", "call" }, events);
        Assert.True(madeByCallback.IsPlaying());
        // Just "late" is left: CompleteAll covers the tweens that existed when it was called, not
        // one made by a callback along the way.
        Assert.Equal(1, Tween.TotalPlaying);
    }

    [Fact]
    public void KillAndCompleteFindTweensByTargetOrId()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        a.TweenMoveX(1f, 1f).OnKill(() => events.Add("a:kill"));
        b.TweenMoveX(1f, 1f).OnKill(() => events.Add("b:kill"));
        Named("byId", 1f).SetId("popup");
        Named("other", 1f);
        Assert.True(Tween.IsTweening(a));
        Assert.True(Tween.IsTweening("popup"));

        Tween.Kill(a);
        Tween.Complete("popup");
        Assert.Equal(new[] { "a:kill", "byId:complete", "byId:kill" }, events);
        Assert.False(Tween.IsTweening(a));
        Assert.True(Tween.IsTweening(b));
        Assert.False(Tween.IsTweening("popup"));
        // Four tweens were made; killing a and completing "popup" leaves b and "other".
        Assert.Equal(2, Tween.TotalPlaying);

        Tween.PauseAll();
        Assert.Equal(0, Tween.TotalPlaying);
        Tween.PlayAll();
        Tween.KillAll();
        Assert.Equal(0, Tween.TotalPlaying);
        Assert.DoesNotContain("other:complete", events);
        Assert.Contains("other:kill", events);
    }

    [Fact]
    public void KillWithCompleteRunsTheEndFirst()
    {
        var t = Named("t", 1f);
        t.Kill(complete: true);
        // The second call finds the tween already dead and must add no events.
        t.Kill(complete: true);
        Assert.Equal(new[] { "t:complete", "t:kill" }, events);
    }

    [Fact]
    public void TweenOfADestroyedObjectIsKilledQuietly()
    {
        var go = new GameObject("g");
        var sprite = new GameObject("s").AddComponent<Marker>();
        var third = new GameObject("t");
        go.transform.TweenMove(new Vector3(5, 5), 1f)
            .OnUpdate(() => events.Add("move:update")).OnComplete(() => events.Add("move:complete")).OnKill(() => events.Add("move:kill"));
        // The getter and setter are plain lambdas, so SetTarget is what ties this tween to the
        // component's lifetime.
        Tween.To(() => sprite.alpha, a => sprite.alpha = a, 0f, 1f).SetTarget(sprite)
            .OnComplete(() => events.Add("fade:complete")).OnKill(() => events.Add("fade:kill"));
        third.transform.TweenScale(2f, 1f).OnComplete(() => events.Add("third:complete")).OnKill(() => events.Add("third:kill"));
        host.Step();

        EngineObject.Destroy(go);
        EngineObject.Destroy(sprite);
        host.Step();
        // Destroyed objects are still updated during the step that follows Destroy, which logs
        // "move:update". Clearing here leaves the kills, which come with the next step.
        events.Clear();
        host.Step();
        EngineObject.DestroyImmediate(third);
        // The third target is destroyed at once with no step in between, so CompleteAll itself
        // meets the dead target and must kill the tween without completing it.
        Tween.CompleteAll();

        Assert.Equal(new[] { "move:kill", "fade:kill", "third:kill" }, events);
        Assert.False(Tween.IsTweening(go.transform));
        Assert.DoesNotContain(world.Log.Entries, e => e.Level == LogLevel.Error);
    }

    private sealed class Marker : Behaviour { public float alpha = 1; }

    [Fact]
    public void ExceptionInACallbackIsLoggedAndTheOtherTweensGoOn()
    {
        world.Log.Console = false;
        // The handler throws on each update, yet this tween still reaches its end and the one
        // after it is not held up.
        Named("faulty", 0.5f).OnUpdate(() => throw new InvalidOperationException("bad update"));
        Named("fine", 0.5f);
        host.Advance(0.6f);
        Assert.True(world.Log.Contains("bad update", LogLevel.Error));
        Assert.Equal(new[] { "faulty:complete", "faulty:kill", "fine:complete", "fine:kill" }, events);
    }

    [Fact]
    public void EachWorldHasItsOwnTweens()
    {
        Named("here", 1f);
        using var other = new Engine.Hosting.HeadlessHost();
        // Creating the second host made its world current, so the count is taken there. Stepping
        // it must leave "here" untouched in the first world.
        Assert.Equal(0, Tween.TotalPlaying);
        other.Step(3);
        world.MakeCurrent();
        Assert.Equal(1, Tween.TotalPlaying);
    }
}
