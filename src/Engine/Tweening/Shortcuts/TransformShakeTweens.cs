namespace Engine;

/// <summary>Shakes of a transform's local position. The transform is the tween's target.</summary>
public static class TransformShakeTweens
{
    /// <summary>
    /// Shakes the local position up to <paramref name="strength"/> away in x and y, about <paramref name="vibrato"/>
    /// times a second, each swing turned up to <paramref name="randomness"/> degrees off the opposite way, smaller and
    /// smaller when <paramref name="fadeOut"/>; it ends where it began. The swings come from the world's random source.
    /// Linear unless another ease is set.
    /// </summary>
    public static Tween TweenShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        Tween.Register(new ShakeTween(() => transform.localPosition, p => transform.localPosition = p, duration, strength, vibrato, randomness, fadeOut))
            .SetTarget(transform);

    /// <summary>Shakes the local position up to <paramref name="strength"/> away on both axes (see the overload).</summary>
    public static Tween TweenShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        transform.TweenShakePosition(duration, new Vector3(strength, strength, strength), vibrato, randomness, fadeOut);
}
