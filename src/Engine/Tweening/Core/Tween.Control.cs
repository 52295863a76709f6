namespace Engine;

public abstract partial class Tween
{
    /// <summary>Stops the tween for good and runs OnKill; with <paramref name="complete"/> it first jumps to the end (see <see cref="Complete()"/>).</summary>
    public void Kill(bool complete = false)
    {
        if (!active || parent is not null) return;
        if (complete) Complete();
        Die();
    }

    /// <summary>
    /// Jumps to the end at once: skips what is left of the delay, applies the end value and runs OnStart (if it had not
    /// started), OnUpdate, OnStepComplete and OnComplete. Ignored for endless loops and for tweens already complete.
    /// </summary>
    public void Complete()
    {
        if (!active || parent is not null || complete || double.IsPositiveInfinity(FullLength)) return;
        delayDone = true;
        MoveTo(FullLength, silent: false);
    }

    /// <summary>Holds the tween where it is until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (active && parent is null) playing = false;
    }

    /// <summary>Lets a paused tween go on.</summary>
    public void Play()
    {
        if (active && parent is null) playing = true;
    }

    /// <summary>Puts the tween back at its start (start values as first read, without callbacks) and plays it again, delay included unless told.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!active || parent is not null) return;
        Rewind();
        if (!active) return;
        delayElapsed = 0;
        delayDone = !includeDelay || delay <= 0;
        playing = true;
    }

    /// <summary>
    /// Sends the playhead to <paramref name="time"/> seconds (loops included, delay skipped), running the callbacks
    /// passed on the way forward; reaching the end completes the tween. It is left paused unless <paramref name="andPlay"/>.
    /// </summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (!active || parent is not null) return;
        delayDone = true;
        MoveTo(time, silent: false);
        if (active) playing = andPlay;
    }

    /// <summary>True until the tween is killed (a complete tween with auto-kill off stays active).</summary>
    public bool IsActive() => active;

    /// <summary>True while the tween is active, not paused and not complete (its delay counts as playing).</summary>
    public bool IsPlaying() => active && playing && !complete;

    /// <summary>True once the tween reached its end.</summary>
    public bool IsComplete() => complete;

    /// <summary>Length in seconds without the delay; with loops unless told; infinite for endless loops.</summary>
    public float Duration(bool includeLoops = true) => includeLoops ? (float)FullLength : duration;

    /// <summary>Seconds played, without the delay; with loops unless told (then within the current loop).</summary>
    public float Elapsed(bool includeLoops = true) =>
        (float)(includeLoops ? position : position - LoopIndexAt(position) * LoopLength);

    /// <summary>Share of the tween played, 0..1; of the current loop when told, or when the loops are endless.</summary>
    public float ElapsedPercentage(bool includeLoops = true)
    {
        double full = FullLength;
        if (full <= 0) return complete ? 1 : 0;
        if (includeLoops && !double.IsPositiveInfinity(full)) return (float)(position / full);
        return Elapsed(false) / duration;
    }

    /// <summary>A wait for a task (<c>yield return tween.WaitForCompletion();</c>) that ends when the tween completes or is killed.</summary>
    public CustomYieldInstruction WaitForCompletion() => new TweenCompletionWait(this);
}

/// <summary>Keeps a task waiting while its tween is alive and not complete.</summary>
internal sealed class TweenCompletionWait : CustomYieldInstruction
{
    private readonly Tween tween;

    public TweenCompletionWait(Tween tween) { this.tween = tween; }

    public override bool keepWaiting => tween.active && !tween.complete;
}
