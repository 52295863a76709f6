namespace Engine;

/// <summary>
/// A tween of one value of type <typeparamref name="T"/>: it reads the start value when it starts (unless made
/// with a fixed start), then writes start + change × eased progress through its setter every frame.
/// </summary>
public abstract class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly T givenEnd;
    private T startValue, endValue, change;

    private protected ValueTween(Func<T> getter, Action<T> setter, T endValue, float duration)
        : base(duration, TweenSystem.Current.DefaultEase)
    {
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        givenEnd = endValue;
    }

    private protected ValueTween(T from, T to, Action<T> setter, float duration)
        : base(duration, TweenSystem.Current.DefaultEase)
    {
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        startValue = from;
        givenEnd = to;
    }

    /// <summary>The value the tween started from (known once it has started).</summary>
    public T StartValue => startValue;

    /// <summary>The value the tween ends at (for a relative tween, known once it has started).</summary>
    public T EndValue => started ? endValue : givenEnd;

    private protected sealed override void CaptureValues()
    {
        if (getter is not null) startValue = getter();
        endValue = relative ? Add(startValue, givenEnd) : givenEnd;
        AdjustEnds(ref startValue, ref endValue);
        change = Subtract(endValue, startValue);
    }

    private protected sealed override void Render(double from, double to, bool silent)
    {
        float progress = ProgressAt(to, out int loop);
        if (loopType == LoopType.Incremental) progress += loop;
        setter(Offset(startValue, change, progress));
    }

    /// <summary>Lets a kind of tween change its ends once they are known (rotations pick their way round here).</summary>
    private protected virtual void AdjustEnds(ref T start, ref T end) { }

    private protected abstract T Add(T a, T b);
    private protected abstract T Subtract(T a, T b);
    /// <summary>start + change × amount, without clamping (eases may overshoot).</summary>
    private protected abstract T Offset(T start, T change, float amount);
}
