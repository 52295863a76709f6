namespace Engine;

/// <summary>Rotations of a transform about the view axis, in degrees. The transform is the tween's target.</summary>
public static class TransformRotateTweens
{
    /// <summary>Turns the world rotation to <paramref name="endZ"/> the way <paramref name="mode"/> says.</summary>
    public static FloatTween TweenRotate(this Transform transform, float endZ, float duration, RotateMode mode = RotateMode.Fast) =>
        Tween.Register(new RotationTween(() => transform.eulerAngles.z, z => transform.eulerAngles = new Vector3(0, 0, z), endZ, duration, mode))
            .SetTarget(transform);

    /// <summary>Turns the local rotation to <paramref name="endZ"/> the way <paramref name="mode"/> says.</summary>
    public static FloatTween TweenLocalRotate(this Transform transform, float endZ, float duration, RotateMode mode = RotateMode.Fast) =>
        Tween.Register(new RotationTween(() => transform.localEulerAngles.z, z => transform.localEulerAngles = WithZ(transform.localEulerAngles, z), endZ, duration, mode))
            .SetTarget(transform);

    private static Vector3 WithZ(Vector3 v, float z) { v.z = z; return v; }
}
