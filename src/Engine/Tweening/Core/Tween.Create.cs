namespace Engine;

public abstract partial class Tween
{
    /// <summary>
    /// Tweens a float from its value when the tween starts (read with <paramref name="getter"/> after the delay)
    /// to <paramref name="endValue"/>, writing each step with <paramref name="setter"/>. To fade or tint a
    /// component, pass it to <see cref="TweenSettings.SetTarget{T}"/>, e.g.
    /// <c>Tween.To(() => group.alpha, a => group.alpha = a, 0f, 0.3f).SetTarget(group)</c>.
    /// </summary>
    public static FloatTween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Register(new FloatTween(getter, setter, endValue, duration));

    /// <summary>Tweens a whole number (rounded to the nearest) from its value at the start to <paramref name="endValue"/>.</summary>
    public static IntTween To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        Register(new IntTween(getter, setter, endValue, duration));

    /// <summary>Tweens a 2D vector from its value at the start to <paramref name="endValue"/>.</summary>
    public static Vector2Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Register(new Vector2Tween(getter, setter, endValue, duration));

    /// <summary>Tweens a 3D vector from its value at the start to <paramref name="endValue"/>.</summary>
    public static Vector3Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Register(new Vector3Tween(getter, setter, endValue, duration));

    /// <summary>Tweens a colour, all four channels, from its value at the start to <paramref name="endValue"/>.</summary>
    public static ColorTween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Register(new ColorTween(getter, setter, endValue, duration));

    /// <summary>Tweens a float from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="setter"/>.</summary>
    public static FloatTween To(float from, float to, float duration, Action<float> setter) =>
        Register(new FloatTween(from, to, setter, duration));

    /// <summary>Counts a whole number from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="setter"/>.</summary>
    public static IntTween To(int from, int to, float duration, Action<int> setter) =>
        Register(new IntTween(from, to, setter, duration));

    /// <summary>Runs <paramref name="callback"/> once after <paramref name="delay"/> seconds of game time (real time when asked).</summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = false)
    {
        var call = Register(new CallbackTween(callback));
        call.delay = MathF.Max(0, delay);
        call.delayDone = call.delay <= 0;
        call.ignoreTimeScale = ignoreTimeScale;
        return call;
    }

    /// <summary>An empty sequence to fill with <see cref="Engine.Sequence.Append"/>, <see cref="Engine.Sequence.Join"/> and the others.</summary>
    public static Sequence Sequence() => Register(new Sequence());

    /// <summary>Hands a new tween to the current world's tween system.</summary>
    internal static T Register<T>(T tween) where T : Tween
    {
        TweenSystem.Current.Add(tween);
        return tween;
    }
}
