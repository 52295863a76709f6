/*
 * Plays tweens of 0.5 s per loop over the field x, which starts at 0 for each test case, to check
 * loop types, callback counts and endless loops.
 */
namespace Engine.Tests.Tweening;

public class TweenLoopTests : WorldTest
{
    private float x;

    /// <summary>
    /// At 0.6 s the second loop is 0.1 / 0.5 = 0.2 done: Restart shows 0.2, Yoyo on its way back
    /// 0.8, Incremental 1 + 0.2. An even number of Yoyo loops ends at the start value.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 0.2f, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0.8f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 0.8f, 1f)]
    [InlineData(LoopType.Incremental, 3, 1.2f, 3f)]
    public void LoopsPlayAndEndAsTheirTypeSays(LoopType type, int loops, float at06, float end)
    {
        int steps = 0, completes = 0;
        Tween.To(() => x, v => x = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);

        host.Advance(0.6f);
        Assert.Equal(at06, x, 3);
        Assert.Equal(1, steps);
        host.Advance(0.5f * loops);
        Assert.Equal(end, x, 4);
        Assert.Equal(loops, steps);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void EndlessLoopIgnoresCompleteButCanBeKilled()
    {
        bool completed = false, killed = false;
        var t = Tween.To(() => x, v => x = v, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo)
            .OnComplete(() => completed = true).OnKill(() => killed = true);
        host.Advance(3.2f);
        // An endless loop has no end to jump to, so both forms of complete leave it playing.
        t.Complete();
        Tween.CompleteAll();
        Assert.True(t.IsPlaying());
        Assert.False(completed);
        Assert.True(float.IsPositiveInfinity(t.Duration()));

        t.Kill(complete: true);
        Assert.False(t.IsActive());
        Assert.False(completed);
        Assert.True(killed);
    }
}
