namespace Engine;

/// <summary>
/// A running animation of a value over time, and the handle to control it. Make tweens with
/// <see cref="To(Func{float}, Action{float}, float, float)"/> and its overloads, <see cref="Sequence()"/>,
/// <see cref="DelayedCall"/> or the transform shortcuts (<see cref="TransformMoveTweens"/> and the others);
/// set them up with the chained settings of <see cref="TweenSettings"/>.
/// <para>
/// Timing: a tween made during frame N first advances with the delta of frame N + 1, so a 0.25 s tween made at
/// time t ends at t + 0.25. Its delay runs first; when the delay ends the tween reads its start value and runs
/// OnStart. Each frame it moves, applies its value and runs OnUpdate; at each loop end OnStepComplete; at the end
/// OnComplete (exactly once), and then, unless auto-kill was turned off, it is killed and runs OnKill.
/// </para>
/// <para>
/// Safety: a tween whose target is an <see cref="EngineObject"/> that no longer exists is killed quietly: it
/// stops without error and runs only OnKill. An exception thrown by a callback or a setter is logged with
/// <see cref="Debug.LogException"/>; the other tweens go on.
/// </para>
/// <para>A tween added to a <see cref="Engine.Sequence"/> is driven by it; its own control methods are then ignored.</para>
/// </summary>
public abstract partial class Tween
{
    /// <summary>Distance from the end within which a tween counts as finished, against float rounding of frame times.</summary>
    private const double EndTolerance = 1e-5;

    internal TweenSystem system;
    internal Sequence parent;
    internal int createdFrame;

    internal float duration;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal Func<float, float> customEase;
    internal bool ignoreTimeScale;
    internal bool relative;
    internal bool autoKill = true;
    internal object target;
    internal object id;
    internal Action onStart, onUpdate, onStepComplete, onComplete, onKill;

    internal bool active = true;
    internal bool playing = true;
    internal bool started;
    internal bool complete;
    internal bool delayDone = true;
    internal float delayElapsed;
    /// <summary>Playhead in seconds from the start, loops included, delay excluded.</summary>
    internal double position;
    /// <summary>Where this tween begins on its sequence's timeline (its delay included).</summary>
    internal double sequenceStart;
    private int moveCount;

    private protected Tween(float duration, Ease ease)
    {
        this.duration = MathF.Max(0, duration);
        this.ease = ease;
    }

    /// <summary>Length of one loop in seconds.</summary>
    internal double LoopLength => duration;

    /// <summary>Length of all loops in seconds; infinite for endless loops. A tween of no length has one loop.</summary>
    internal double FullLength => duration <= 0 ? 0 : loops < 0 ? double.PositiveInfinity : (double)duration * loops;

    /// <summary>Reads the start values (and makes the end values of relative tweens) when the tween starts.</summary>
    private protected abstract void CaptureValues();

    /// <summary>Shows the tween at playhead <paramref name="to"/>, coming from <paramref name="from"/>.</summary>
    private protected abstract void Render(double from, double to, bool silent);

    /// <summary>Runs when the tween dies, before its OnKill.</summary>
    private protected virtual void OnDying() { }

    /// <summary>Eased progress at playhead <paramref name="at"/>, with the loop it falls in. Yoyo loops of odd index run backward.</summary>
    private protected float ProgressAt(double at, out int loop)
    {
        loop = LoopIndexAt(at);
        float t = duration <= 0 ? 1 : (float)((at - loop * LoopLength) / LoopLength);
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) t = 1 - t;
        return EaseValue(t);
    }

    private protected float EaseValue(float t) => customEase is null ? Easing.Evaluate(ease, t) : customEase(t);

    private protected int LoopIndexAt(double at)
    {
        if (duration <= 0) return 0;
        if (at >= FullLength) return loops - 1;
        return (int)Math.Floor(at / LoopLength);
    }

    internal bool TargetGone => target is EngineObject o && !EngineObject.Exists(o);

    /// <summary>Moves the top-level playhead on by <paramref name="dt"/> seconds: first the delay, then the timeline.</summary>
    internal void Advance(float dt)
    {
        if (!delayDone)
        {
            delayElapsed += dt;
            if (delayElapsed + EndTolerance < delay) return;
            dt = MathF.Max(0, delayElapsed - delay);
            delayDone = true;
        }
        double to = position + dt, full = FullLength;
        if (full - to < EndTolerance) to = full;
        MoveTo(to, silent: false);
    }

    /// <summary>
    /// Puts the playhead at <paramref name="to"/> (clamped to the timeline), applies the value and runs the callbacks
    /// passed on the way, unless <paramref name="silent"/>. Starts the tween first if it has not started.
    /// </summary>
    internal void MoveTo(double to, bool silent)
    {
        if (!active) return;
        if (TargetGone) { Die(); return; }
        double full = FullLength;
        to = Math.Clamp(to, 0, full);
        bool first = !started;
        if (first)
        {
            started = true;
            try { CaptureValues(); }
            catch (Exception e) { Debug.LogException(e); Die(); return; }
            if (!silent && !Fire(onStart)) return;
        }
        else if (to == position && (complete || to < full)) return;

        double from = position;
        if (to < from) complete = false;
        position = to;
        int move = ++moveCount;
        bool finishing = to >= full && !complete;
        if (finishing) complete = true;

        try { Render(from, to, silent); }
        catch (Exception e) { Debug.LogException(e); Die(); return; }
        if (silent || !StillAt(move)) return;

        if (!Fire(onUpdate) || !StillAt(move)) return;
        if (onStepComplete is not null)
        {
            for (int i = LoopEndsPassed(from, to, first, finishing); i > 0; i--)
                if (!Fire(onStepComplete) || !StillAt(move)) return;
        }
        if (!finishing) return;
        if (!Fire(onComplete) || !StillAt(move)) return;
        if (autoKill && parent is null) Die();
    }

    private bool StillAt(int move) => active && move == moveCount;

    private int LoopEndsPassed(double from, double to, bool first, bool finishing)
    {
        if (duration <= 0) return finishing ? 1 : 0;
        if (to <= from && !first) return 0;
        return (int)(Math.Floor(to / LoopLength) - Math.Floor(from / LoopLength));
    }

    /// <summary>Puts a started tween back at its start without callbacks, ready to play its timeline again.</summary>
    internal void Rewind()
    {
        if (!started) return;
        MoveTo(0, silent: true);
        complete = false;
        OnRewound();
    }

    /// <summary>Runs after <see cref="Rewind"/>; sequences rewind their tweens here.</summary>
    private protected virtual void OnRewound() { }

    /// <summary>Ends the tween: it stops for good and runs OnKill.</summary>
    internal void Die()
    {
        if (!active) return;
        active = false;
        playing = false;
        OnDying();
        Fire(onKill);
    }

    /// <summary>Runs a callback; answers false when the tween died meanwhile. Exceptions are logged.</summary>
    private protected bool Fire(Action callback)
    {
        if (callback is null) return active;
        try { callback(); }
        catch (Exception e) { Debug.LogException(e); }
        return active;
    }
}
