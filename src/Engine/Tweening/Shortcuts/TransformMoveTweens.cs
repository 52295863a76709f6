namespace Engine;

/// <summary>Moves of a transform: world or local position, or one axis of it. The transform is the tween's target.</summary>
public static class TransformMoveTweens
{
    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Vector3Tween TweenMove(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.position, p => transform.position = p, end, duration).SetTarget(transform);

    /// <summary>Moves the world x to <paramref name="x"/>.</summary>
    public static FloatTween TweenMoveX(this Transform transform, float x, float duration) =>
        Tween.To(() => transform.position.x, v => transform.position = WithX(transform.position, v), x, duration).SetTarget(transform);

    /// <summary>Moves the world y to <paramref name="y"/>.</summary>
    public static FloatTween TweenMoveY(this Transform transform, float y, float duration) =>
        Tween.To(() => transform.position.y, v => transform.position = WithY(transform.position, v), y, duration).SetTarget(transform);

    /// <summary>Moves the local position to <paramref name="end"/>.</summary>
    public static Vector3Tween TweenLocalMove(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.localPosition, p => transform.localPosition = p, end, duration).SetTarget(transform);

    /// <summary>Moves the local x to <paramref name="x"/>.</summary>
    public static FloatTween TweenLocalMoveX(this Transform transform, float x, float duration) =>
        Tween.To(() => transform.localPosition.x, v => transform.localPosition = WithX(transform.localPosition, v), x, duration).SetTarget(transform);

    /// <summary>Moves the local y to <paramref name="y"/>.</summary>
    public static FloatTween TweenLocalMoveY(this Transform transform, float y, float duration) =>
        Tween.To(() => transform.localPosition.y, v => transform.localPosition = WithY(transform.localPosition, v), y, duration).SetTarget(transform);

    /// <summary>
    /// Moves the world position to <paramref name="end"/> in <paramref name="jumps"/> hops that rise
    /// <paramref name="jumpHeight"/> above the straight line.
    /// </summary>
    public static Tween TweenJump(this Transform transform, Vector3 end, float jumpHeight, int jumps, float duration) =>
        Tween.Register(new JumpTween(() => transform.position, p => transform.position = p, end, jumpHeight, jumps, duration)).SetTarget(transform);

    private static Vector3 WithX(Vector3 v, float x) { v.x = x; return v; }
    private static Vector3 WithY(Vector3 v, float y) { v.y = y; return v; }
}
