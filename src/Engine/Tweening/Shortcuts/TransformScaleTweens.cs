namespace Engine;

/// <summary>Scales of a transform (its local scale). The transform is the tween's target.</summary>
public static class TransformScaleTweens
{
    /// <summary>Scales to <paramref name="end"/>.</summary>
    public static Vector3Tween TweenScale(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.localScale, s => transform.localScale = s, end, duration).SetTarget(transform);

    /// <summary>Scales evenly to <paramref name="end"/> on all three axes.</summary>
    public static Vector3Tween TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end, end, end), duration);

    /// <summary>
    /// Punches the scale by <paramref name="punch"/> and lets it swing back, <paramref name="vibrato"/> swings that die
    /// away, ending at the scale it had. <paramref name="elasticity"/> (0..1) is how far it swings past the start on the
    /// way back. Linear unless another ease is set.
    /// </summary>
    public static Tween TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tween.Register(new PunchTween(() => transform.localScale, s => transform.localScale = s, punch, duration, vibrato, elasticity)).SetTarget(transform);
}
