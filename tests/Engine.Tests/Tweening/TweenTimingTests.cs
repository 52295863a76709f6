/*
 * Checks when tweens start, move and end, measured in frames of 1/60 s and in the world's clock.
 * Most tests animate the field x through LinearX, which reads x when the tween starts and writes
 * it on each update, so a test may change x beforehand. Others cover delays, stopped time, delayed
 * calls, the playback controls and coroutines that wait for a tween.
 */
namespace Engine.Tests.Tweening;

public class TweenTimingTests : WorldTest
{
    private const float Frame = 1f / 60f;

    private float x;

    private FloatTween LinearX(float end, float duration) => Tween.To(() => x, v => x = v, end, duration).SetEase(Ease.Linear);

    private sealed class MakesTweenInUpdate : Behaviour
    {
        public Func<Tween> make;
        public Tween made;
        /// <summary>
        /// Makes the tween once, in the first Update, so that it is created in the middle of a
        /// frame.
        /// </summary>
        protected internal override void Update() { made ??= make(); }
    }

    [Fact]
    public void TweenLandsAfterItsDurationAndCompletesOnce()
    {
        float madeAt = world.Time.time, landedAt = -1;
        int completes = 0;
        LinearX(1f, 0.25f).OnComplete(() => { completes++; landedAt = world.Time.time; });

        host.Step();
        // One frame is 1/60 of 0.25 s, so x is about 0.067.
        Assert.Equal(Frame / 0.25f, x, 4);
        host.Advance(1f);

        Assert.Equal(1, completes);
        Assert.Equal(1f, x);
        Assert.Equal(0.25f, landedAt - madeAt, 3);
    }

    /// <summary>
    /// A tween made inside Update must not be advanced by the frame that made it, so x stays 0 and
    /// OnStart is held back until the next step.
    /// </summary>
    [Fact]
    public void TweenMadeDuringAFrameFirstMovesWithTheNextFrame()
    {
        bool startedEarly = false;
        var maker = new GameObject("m").AddComponent<MakesTweenInUpdate>();
        maker.make = () => LinearX(1f, 1f).OnStart(() => startedEarly = true);

        host.Step();
        Assert.NotNull(maker.made);
        Assert.Equal(0f, x);
        Assert.False(startedEarly);
        host.Step();
        Assert.Equal(Frame, x, 4);
    }

    [Fact]
    public void NewTweensUseTheSystemDefaultEase()
    {
        float a = 0, b = 0;
        Tween.To(() => a, v => a = v, 1f, 1f);
        // The ease is fixed when a tween is created. The first tween keeps the earlier default and
        // is at 0.75 halfway, although this change comes before it has moved.
        TweenSystem.Current.DefaultEase = Ease.Linear;
        Tween.To(() => b, v => b = v, 1f, 1f);
        host.Advance(0.5f);
        Assert.Equal(0.75f, a, 3);
        Assert.Equal(0.5f, b, 3);
    }

    [Fact]
    public void DelayRunsBeforeStartAndTheStartValueIsReadWhenItEnds()
    {
        float startedAt = -1;
        var t = LinearX(10f, 0.5f).SetDelay(0.5f).OnStart(() => startedAt = world.Time.time);
        host.Advance(0.25f);
        // Changed during the delay, to show that the start value is taken when the delay ends and
        // not at creation.
        x = 5;
        host.Advance(0.2f);
        Assert.Equal(-1, startedAt);
        Assert.Equal(5f, x);

        host.Advance(0.3f);
        // The start falls on a frame boundary, so it may come up to one frame after the 0.5 s
        // delay.
        Assert.InRange(startedAt, 0.5f - 1e-4f, 0.5f + Frame + 1e-4f);
        Assert.Equal(5f, t.StartValue);
        // At 0.75 s the tween is 0.25 s into its 0.5 s, halfway from 5 to 10.
        Assert.Equal(7.5f, x, 2);
        host.Advance(0.25f);
        Assert.Equal(10f, x);
    }

    [Fact]
    public void RelativeTweenMovesByItsValue()
    {
        x = 3;
        // The end value becomes an offset from the start: 3 + 2 = 5.
        LinearX(2f, 0.5f).SetRelative();
        host.Advance(0.6f);
        Assert.Equal(5f, x);
    }

    [Fact]
    public void RealTimeTweensAndCallsRunWhileTimeIsStopped()
    {
        float scaled = 0;
        bool called = false, scaledCalled = false;
        // With the scale at 0, scaled time stands still, and just the tween and the call that
        // ignore it can finish.
        world.Time.timeScale = 0;
        Tween.To(() => scaled, v => scaled = v, 1f, 0.5f);
        LinearX(1f, 0.5f).SetUpdate(true);
        Tween.DelayedCall(0.3f, () => called = true, ignoreTimeScale: true);
        Tween.DelayedCall(0.3f, () => scaledCalled = true);

        host.Advance(0.6f);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, x);
        Assert.True(called);
        Assert.False(scaledCalled);
    }

    [Fact]
    public void DelayedCallRunsOnceAndNotAtAllWhenKilledFirst()
    {
        int calls = 0, killedCalls = 0;
        Tween.DelayedCall(0.5f, () => calls++);
        var killed = Tween.DelayedCall(0.5f, () => killedCalls++);
        host.Advance(0.4f);
        Assert.Equal(0, calls);
        killed.Kill();
        host.Advance(1f);
        Assert.Equal(1, calls);
        Assert.Equal(0, killedCalls);
    }

    [Fact]
    public void PausePlayGotoRestartAndTheQueries()
    {
        int completes = 0;
        // Auto-kill is off so that the tween outlives its completion and can be queried and
        // restarted below.
        var t = LinearX(1f, 1f).SetLoops(2).SetAutoKill(false).OnComplete(() => completes++);
        Assert.Equal(2f, t.Duration());
        Assert.Equal(1f, t.Duration(includeLoops: false));

        host.Advance(0.25f);
        Assert.Equal(0.25f, t.Elapsed(), 3);
        // The share is taken over both loops: 0.25 of 2 s.
        Assert.Equal(0.125f, t.ElapsedPercentage(), 3);
        t.Pause();
        host.Advance(0.5f);
        Assert.False(t.IsPlaying());
        Assert.Equal(0.25f, x, 3);
        t.Play();
        host.Advance(0.25f);
        Assert.Equal(0.5f, x, 3);

        // Goto leaves the tween paused at the given time. 1.5 s is 0.5 s into the second loop.
        t.Goto(1.5f);
        Assert.Equal(0.5f, x, 3);
        Assert.Equal(0.5f, t.Elapsed(includeLoops: false), 3);
        Assert.False(t.IsPlaying());

        t.Goto(2f);
        Assert.True(t.IsComplete());
        Assert.True(t.IsActive());
        // Reaching the end through Goto runs OnComplete just as playing there does.
        Assert.Equal(1, completes);

        t.Restart();
        Assert.Equal(0f, x);
        Assert.True(t.IsPlaying());
        // Restart rewinds and plays, so both loops run again and the completion is counted a
        // second time.
        host.Advance(2.1f);
        Assert.Equal(2, completes);
        Assert.True(t.IsComplete());
    }

    private sealed class Waiter : Behaviour { }

    [Fact]
    public void TaskWaitsForCompletionOrKill()
    {
        var waiter = new GameObject("w").AddComponent<Waiter>();
        var done = new List<string>();
        IEnumerator<object> Wait(Tween t, string name) { yield return t.WaitForCompletion(); done.Add(name); }
        var finishes = LinearX(1f, 0.5f);
        // A tween that changes nothing and lasts 5 s, so within this test its wait can end only
        // through Kill.
        var killed = Tween.To(() => 0f, _ => { }, 1f, 5f);
        waiter.StartCoroutine(Wait(finishes, "finished"));
        waiter.StartCoroutine(Wait(killed, "killed"));

        host.Advance(0.4f);
        Assert.Empty(done);
        host.Advance(0.2f);
        Assert.Equal(new[] { "finished" }, done);
        killed.Kill();
        // Gives the waiting coroutine frames in which to notice the kill and resume.
        host.Step(2);
        Assert.Equal(new[] { "finished", "killed" }, done);
    }
}
