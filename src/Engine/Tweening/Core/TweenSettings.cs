namespace Engine;

/// <summary>
/// Chained settings and callbacks of a tween; each answers the tween itself, so a tween reads as one line:
/// <c>transform.TweenMove(p, 0.25f).SetEase(Ease.Linear).OnComplete(Land);</c>
/// Set a tween up before it starts (in the frame it was made); a callback set again replaces the earlier one.
/// </summary>
public static class TweenSettings
{
    /// <summary>Follows one of the standard curves.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        tween.customEase = null;
        return tween;
    }

    /// <summary>Follows a custom curve from normalized time (0..1) to progress (0 at the start, 1 at the end).</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        tween.customEase = curve;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting; the start values are read and OnStart runs when the wait ends.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.delay = MathF.Max(0, seconds);
        tween.delayElapsed = 0;
        tween.delayDone = tween.delay <= 0;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> times (-1: without end) in the way of <paramref name="loopType"/>.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.loops = count < 0 ? -1 : Math.Max(1, count);
        tween.loopType = loopType;
        return tween;
    }

    /// <summary>With true, runs on real time, so it goes on while the game's time scale is 0.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
    {
        tween.ignoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>Takes the end value as an amount added to the start value: a move by, not a move to.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.relative = relative;
        return tween;
    }

    /// <summary>
    /// Ties the tween to an object: <see cref="Tween.Kill(object, bool)"/>, <see cref="Tween.Complete(object)"/> and
    /// <see cref="Tween.IsTweening"/> find it by that object, and when the object is an <see cref="EngineObject"/> that
    /// is destroyed the tween stops quietly. Give the component a value tween animates (a sprite renderer, an image,
    /// a canvas group) when tweening one of its properties with <see cref="Tween.To(Func{float}, Action{float}, float, float)"/>.
    /// </summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.target = target;
        return tween;
    }

    /// <summary>Gives the tween an id (a string, a number, any object) for the static Kill, Complete and IsTweening.</summary>
    public static T SetId<T>(this T tween, object id) where T : Tween
    {
        tween.id = id;
        return tween;
    }

    /// <summary>With false the tween stays alive when complete, so it can be restarted; kill it when done with it.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.autoKill = autoKill;
        return tween;
    }

    /// <summary>Runs once, when the tween starts after its delay.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween { tween.onStart = callback; return tween; }

    /// <summary>Runs each time the tween moved and applied its value.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween { tween.onUpdate = callback; return tween; }

    /// <summary>Runs at the end of each loop, the last included.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback) where T : Tween { tween.onStepComplete = callback; return tween; }

    /// <summary>Runs once, when the tween reaches its end (by playing or by <see cref="Tween.Complete()"/>).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween { tween.onComplete = callback; return tween; }

    /// <summary>Runs once, when the tween dies: killed, auto-killed at its end, or stopped because its target is gone.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween { tween.onKill = callback; return tween; }
}
