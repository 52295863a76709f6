namespace Engine.Tests.Tweening;

public class SequenceTests : WorldTest
{
    private const float Frame = 1f / 60f;

    private float x;
    private readonly Dictionary<string, float> startedAt = new();

    private Tween Step(string name, float duration)
    {
        float v = 0;
        return Tween.To(() => v, n => v = n, 1f, duration).OnStart(() => startedAt[name] = world.Time.time);
    }

    private Action Mark(string name) => () => startedAt[name] = world.Time.time;

    [Fact]
    public void AppendJoinInsertPrependIntervalsAndCallbacksPlaceTheTimeline()
    {
        float madeAt = world.Time.time;
        bool done = false;
        var seq = Tween.Sequence()
            .Append(Step("a", 0.5f))
            .Join(Step("b", 0.25f))
            .AppendInterval(0.25f)
            .AppendCallback(Mark("cb1"))
            .Insert(0.1f, Step("c", 0.2f))
            .Prepend(Step("p", 0.25f))
            .PrependInterval(0.5f)
            .JoinCallback(Mark("cb2"))
            .Append(Step("d", 0.25f).SetDelay(0.25f))
            .OnComplete(() => done = true);
        Assert.Equal(2f, seq.Duration(), 4);

        host.Advance(2.1f);
        var expected = new Dictionary<string, float> { ["p"] = 0.5f, ["cb2"] = 0.5f, ["a"] = 0.75f, ["b"] = 0.75f, ["c"] = 0.85f, ["cb1"] = 1.5f, ["d"] = 1.75f };
        foreach (var (name, at) in expected)
            Assert.InRange(startedAt[name] - madeAt, at - 1e-4f, at + Frame + 1e-4f);
        Assert.True(done);
    }

    [Fact]
    public void EachTweenReadsItsStartWhenReached()
    {
        Tween.Sequence()
            .Append(Tween.To(() => x, v => x = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(Tween.To(() => x, v => x = v, 3f, 0.5f).SetEase(Ease.Linear));
        host.Advance(0.75f);
        Assert.Equal(2f, x, 3);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2, 1f, 2)]
    [InlineData(LoopType.Yoyo, 2, 0f, 1)]
    [InlineData(LoopType.Yoyo, 3, 1f, 2)]
    public void SequenceLoopsReplayItsTimeline(LoopType type, int loops, float end, int callbacks)
    {
        int calls = 0;
        Tween.Sequence()
            .Append(Tween.To(() => x, v => x = v, 1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(loops, type);
        host.Advance(0.75f);
        Assert.Equal(0.5f, x, 3);
        host.Advance(0.5f * loops);
        Assert.Equal(end, x, 4);
        Assert.Equal(callbacks, calls);
    }

    [Fact]
    public void CompletingALoopingSequenceRunsEveryLoopsCallbacks()
    {
        int atStart = 0, atEnd = 0;
        var inner = Tween.Sequence().AppendCallback(() => atStart++).AppendInterval(0.5f);
        var seq = Tween.Sequence()
            .Append(inner)
            .Append(Tween.To(() => x, v => x = v, 1f, 0.5f))
            .AppendCallback(() => atEnd++)
            .SetLoops(3);
        seq.Complete();
        Assert.Equal(3, atStart);
        Assert.Equal(3, atEnd);
        Assert.Equal(1f, x);
        Assert.False(seq.IsActive());
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    public void SequenceEaseBendsTheWholeTimeline(Ease ease, float atHalf)
    {
        var seq = Tween.Sequence()
            .Append(Tween.To(() => x, v => x = v, 0.5f, 0.5f).SetEase(Ease.Linear))
            .Append(Tween.To(() => x, v => x = v, 1f, 0.5f).SetEase(Ease.Linear));
        if (ease != Ease.Linear) seq.SetEase(ease);
        host.Advance(0.5f);
        Assert.Equal(atHalf, x, 3);
    }

    [Fact]
    public void KillingASequenceKillsItsTweens()
    {
        var killed = new List<string>();
        var a = Tween.To(() => x, v => x = v, 1f, 1f).OnKill(() => killed.Add("a"));
        var b = Tween.DelayedCall(0.5f, () => killed.Add("called")).OnKill(() => killed.Add("b"));
        var seq = Tween.Sequence().Append(a).Append(b).OnKill(() => killed.Add("seq"));
        host.Advance(0.5f);
        float at = x;

        seq.Kill();
        host.Advance(1f);
        Assert.Equal(new[] { "a", "b", "seq" }, killed);
        Assert.False(a.IsActive());
        Assert.Equal(at, x);
    }

    [Fact]
    public void SequenceAnswersForTheTargetOfItsFirstTween()
    {
        var go = new GameObject("g");
        var seq = Tween.Sequence().AppendInterval(0.1f).Append(go.transform.TweenMoveX(1f, 1f)).Append(Tween.To(() => x, v => x = v, 1f, 1f));
        Assert.True(Tween.IsTweening(go.transform));
        Tween.Kill(go.transform);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void TweenWhoseTargetDiesStopsQuietlyWhileItsSequenceGoesOn()
    {
        var go = new GameObject("g");
        bool moveCompleted = false, moveKilled = false, seqDone = false;
        Tween.Sequence().SetTarget("seq")
            .Append(go.transform.TweenMoveX(5f, 0.5f).OnComplete(() => moveCompleted = true).OnKill(() => moveKilled = true))
            .Append(Tween.To(() => x, v => x = v, 1f, 0.5f))
            .OnComplete(() => seqDone = true);
        host.Advance(0.25f);
        EngineObject.Destroy(go);
        host.Advance(1f);
        Assert.False(moveCompleted);
        Assert.True(moveKilled);
        Assert.True(seqDone);
        Assert.Equal(1f, x);
    }

    [Fact]
    public void StartedSequenceTakesNoMoreTweens()
    {
        world.Log.Console = false;
        var seq = Tween.Sequence().Append(Tween.To(() => x, v => x = v, 1f, 0.5f));
        host.Step();
        var late = Tween.To(() => 0f, _ => { }, 1f, 0.5f);
        seq.Append(late);
        Assert.Equal(0.5f, seq.Duration());
        Assert.True(world.Log.Contains("cannot change", LogLevel.Warning));
    }
}
