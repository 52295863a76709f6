namespace Engine;

/// <summary>
/// A timeline of tweens and callbacks, itself a tween. Fill it before it starts (that is, in the frame it was made):
/// <see cref="Append"/> puts a tween after everything so far, <see cref="Join"/> starts one together with the last
/// tween added, <see cref="Insert"/> at a given time, <see cref="Prepend"/> before everything; intervals add empty
/// time and callbacks run when the playhead reaches them. A tween's delay becomes empty time before it; set a tween
/// up (loops, ease, delay) before adding it.
/// <para>
/// The sequence drives its tweens: they start when reached (reading their start values then), and their own ease
/// and loops apply inside their slot (endless loops count as one). The sequence's loops replay the whole timeline
/// (Yoyo plays it backward, Incremental counts as Restart) and its ease, linear by default, bends the whole timeline.
/// Killing the sequence kills its tweens. Without a target of its own it takes the target of the first tween added,
/// so <see cref="Tween.Kill(object, bool)"/> on that object finds it and the sequence stops when that object is destroyed.
/// </para>
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween> children = new();
    private double lastInsertAt;
    private double timeline;

    internal Sequence() : base(0, Ease.Linear) { }

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(duration, tween);

    /// <summary>Adds <paramref name="tween"/> starting together with the tween added last.</summary>
    public Sequence Join(Tween tween) => Place(lastInsertAt, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atTime"/> seconds, leaving the rest in place.</summary>
    public Sequence Insert(float atTime, Tween tween) => Place(MathF.Max(0, atTime), tween);

    /// <summary>Adds <paramref name="tween"/> at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanTake(tween)) return this;
        if (tween.loops < 0) tween.loops = 1;
        Shift(tween.delay + tween.FullLength);
        return Place(0, tween);
    }

    /// <summary>Adds <paramref name="seconds"/> of empty time at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (CanChange()) duration += MathF.Max(0, seconds);
        return this;
    }

    /// <summary>Adds <paramref name="seconds"/> of empty time at the start, moving everything later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (CanChange()) Shift(MathF.Max(0, seconds));
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the playhead reaches the end of the timeline so far.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    /// <summary>Runs <paramref name="callback"/> when the playhead reaches <paramref name="atTime"/> seconds.</summary>
    public Sequence InsertCallback(float atTime, Action callback)
    {
        if (!CanChange() || callback is null) return this;
        AddChild(new CallbackTween(callback), MathF.Max(0, atTime));
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the tween added last starts.</summary>
    public Sequence JoinCallback(Action callback) => InsertCallback((float)lastInsertAt, callback);

    private Sequence Place(double at, Tween tween)
    {
        if (!CanTake(tween)) return this;
        if (tween.loops < 0) tween.loops = 1;
        // The tween leaves the world's list of top-level tweens at the next tick, as a nested tween.
        AddChild(tween, at + tween.delay);
        lastInsertAt = at;
        target ??= tween.target;
        return this;
    }

    private void AddChild(Tween tween, double start)
    {
        tween.parent = this;
        tween.delayDone = true;
        tween.sequenceStart = start;
        int i = children.Count;
        while (i > 0 && children[i - 1].sequenceStart > start) i--;
        children.Insert(i, tween);
        duration = MathF.Max(duration, (float)(start + tween.FullLength));
    }

    private void Shift(double seconds)
    {
        foreach (var c in children) c.sequenceStart += seconds;
        lastInsertAt += seconds;
        duration += (float)seconds;
    }

    private bool CanChange()
    {
        if (active && !started) return true;
        Debug.LogWarning("Tween: a sequence cannot change once it has started or been killed.");
        return false;
    }

    private bool CanTake(Tween tween)
    {
        if (!CanChange()) return false;
        if (tween is null || !tween.active || tween.started || tween.parent is not null || ReferenceEquals(tween, this))
        {
            Debug.LogWarning("Tween: only a new, unstarted tween that is in no sequence can be added to a sequence.");
            return false;
        }
        return true;
    }

    private protected override void CaptureValues() { }

    private protected override void Render(double from, double to, bool silent)
    {
        if (to >= from)
        {
            // Finish each loop passed on the way, so the tweens and callbacks at its end are not skipped.
            for (int loop = LoopIndexAt(from), last = LoopIndexAt(to); loop < last; loop++)
            {
                bool backward = loopType == LoopType.Yoyo && (loop & 1) == 1;
                if (!RenderTimeline(backward ? 0 : duration, silent)) return;
                if (loopType != LoopType.Yoyo) { RewindChildren(); timeline = 0; }
            }
        }
        RenderTimeline(Mathf.Clamp01(ProgressAt(to, out _)) * (double)duration, silent);
    }

    /// <summary>Puts the tweens where the timeline at <paramref name="at"/> has them; answers false if the sequence died meanwhile.</summary>
    private bool RenderTimeline(double at, bool silent)
    {
        bool forward = at >= timeline;
        timeline = at;
        int n = children.Count;
        for (int k = 0; k < n; k++)
        {
            Tween c = children[forward ? k : n - 1 - k];
            if (!c.active) continue;
            double local = at - c.sequenceStart;
            if (local < 0) c.Rewind();
            else c.MoveTo(local, silent);
            if (!active) return false;
        }
        return true;
    }

    private void RewindChildren()
    {
        for (int k = children.Count - 1; k >= 0; k--) if (children[k].active) children[k].Rewind();
    }

    private protected override void OnRewound()
    {
        RewindChildren();
        timeline = 0;
    }

    private protected override void OnDying()
    {
        foreach (var c in children) c.Die();
    }
}
