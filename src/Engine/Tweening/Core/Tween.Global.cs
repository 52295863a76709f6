namespace Engine;

public abstract partial class Tween
{
    /// <summary>
    /// Kills every top-level tween whose target or id is <paramref name="targetOrId"/>, in creation order;
    /// with <paramref name="complete"/> each first jumps to its end. Tweens inside sequences are left to their sequence.
    /// </summary>
    public static void Kill(object targetOrId, bool complete = false)
    {
        if (targetOrId is null) return;
        TweenSystem.Existing?.ForEach(targetOrId, static (t, c) => t.Kill(c), complete);
    }

    /// <summary>Kills every top-level tween of the world, in creation order; with <paramref name="complete"/> each first jumps to its end.</summary>
    public static void KillAll(bool complete = false) =>
        TweenSystem.Existing?.ForEach(null, static (t, c) => t.Kill(c), complete);

    /// <summary>
    /// Jumps every top-level tween that exists now to its end, in creation order, running its pending callbacks
    /// (see <see cref="Complete()"/>). Tweens made by those callbacks are left running; endless loops are left alone.
    /// </summary>
    public static void CompleteAll() =>
        TweenSystem.Existing?.ForEach(null, static (t, _) => t.Complete(), false);

    /// <summary>Jumps the top-level tweens with this target or id to their end (see <see cref="Complete()"/>).</summary>
    public static void Complete(object targetOrId)
    {
        if (targetOrId is null) return;
        TweenSystem.Existing?.ForEach(targetOrId, static (t, _) => t.Complete(), false);
    }

    /// <summary>Pauses every top-level tween.</summary>
    public static void PauseAll() => TweenSystem.Existing?.ForEach(null, static (t, _) => t.Pause(), false);

    /// <summary>Lets every paused top-level tween go on.</summary>
    public static void PlayAll() => TweenSystem.Existing?.ForEach(null, static (t, _) => t.Play(), false);

    /// <summary>True while a live, not yet complete top-level tween has this target or id (paused ones count).</summary>
    public static bool IsTweening(object targetOrId) => targetOrId is not null && (TweenSystem.Existing?.Any(targetOrId) ?? false);

    /// <summary>How many top-level tweens are playing now (not paused, not complete).</summary>
    public static int TotalPlaying => TweenSystem.Existing?.PlayingCount ?? 0;

    internal bool Matches(object key) => SameKey(target, key) || SameKey(id, key);

    // Engine objects match by reference only: a destroyed one must not equal null or another destroyed one.
    private static bool SameKey(object own, object key) =>
        own is not null && (ReferenceEquals(own, key) || (own is not EngineObject && own.Equals(key)));
}
