namespace Engine;

/// <summary>
/// The tweens of one world. Made the first time a tween is made in a world; from then on it advances every
/// top-level tween once a frame, after the frame update and resumed tasks (<see cref="FrameStage.AfterUpdate"/>).
/// Tweens are kept in creation order, which is the order in which they are updated, completed and killed.
/// A frame allocates nothing once the tweens exist.
/// </summary>
public sealed class TweenSystem
{
    /// <summary>Place of the tween tick among the systems of <see cref="FrameStage.AfterUpdate"/>.</summary>
    public const int TickOrder = 0;

    private static readonly WorldLocal<TweenSystem> perWorld = new(() => new TweenSystem(World.Current));

    private readonly World world;
    private readonly List<Tween> tweens = new(64);

    private TweenSystem(World world)
    {
        this.world = world;
        world.AddSystem(FrameStage.AfterUpdate, TickOrder, Tick);
    }

    /// <summary>The current world's tween system, made on first use.</summary>
    public static TweenSystem Current => perWorld.Value;

    /// <summary>The current world's tween system if a tween was ever made there, else null.</summary>
    internal static TweenSystem Existing => perWorld.HasValue ? perWorld.Value : null;

    /// <summary>The ease given to new tweens (not to sequences, which run linear): <see cref="Ease.OutQuad"/> unless changed.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Live top-level tweens and sequences (tweens inside a sequence are not counted).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < tweens.Count; i++) if (IsTopLevel(tweens[i])) n++;
            return n;
        }
    }

    /// <summary>Live top-level tweens that are neither paused nor complete.</summary>
    public int PlayingCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < tweens.Count; i++) if (IsTopLevel(tweens[i]) && tweens[i].IsPlaying()) n++;
            return n;
        }
    }

    internal void Add(Tween tween)
    {
        tween.system = this;
        tween.createdFrame = world.Time.frameCount;
        tweens.Add(tween);
    }

    private static bool IsTopLevel(Tween t) => t.active && t.parent is null;

    private void Tick()
    {
        TimeState time = world.Time;
        int frame = time.frameCount;
        // Tweens made during this tick are appended and skipped: they start with the next frame's delta.
        for (int i = 0; i < tweens.Count; i++)
        {
            Tween t = tweens[i];
            if (!IsTopLevel(t) || !t.playing || t.complete || t.createdFrame == frame) continue;
            t.Advance(t.ignoreTimeScale ? time.unscaledDeltaTime : time.deltaTime);
        }
        RemoveDead();
    }

    private void RemoveDead()
    {
        int w = 0;
        for (int r = 0; r < tweens.Count; r++)
        {
            Tween t = tweens[r];
            if (!IsTopLevel(t)) continue;
            tweens[w++] = t;
        }
        if (w < tweens.Count) tweens.RemoveRange(w, tweens.Count - w);
    }

    // ---- whole-world operations (the static faces live on Tween) ----

    /// <summary>Runs <paramref name="action"/> on each live top-level tween that existed when the call began, in creation order.</summary>
    internal void ForEach(object match, Action<Tween, bool> action, bool flag)
    {
        for (int i = 0, n = tweens.Count; i < n; i++)
        {
            Tween t = tweens[i];
            if (IsTopLevel(t) && (match is null || t.Matches(match))) action(t, flag);
        }
    }

    /// <summary>True when a live top-level tween matches <paramref name="match"/> (by target or id) and is not complete.</summary>
    internal bool Any(object match)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            Tween t = tweens[i];
            if (IsTopLevel(t) && !t.complete && t.Matches(match)) return true;
        }
        return false;
    }
}
