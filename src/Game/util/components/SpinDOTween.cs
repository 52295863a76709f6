using Engine;

namespace Tamber.Components;

/// <summary>Keeps its object turning: one full turn clockwise from <see cref="startZ"/> every <see cref="duration"/> seconds, without end.</summary>
public class SpinDOTween : Behaviour
{
    public const float DEFAULT_DURATION = 8f;

    public bool tweenOnEnable;
    /// <summary>Seconds a turn takes; 0 means <see cref="DEFAULT_DURATION"/>.</summary>
    public float duration;
    public float startZ;
    /// <summary>The ease of each turn (Linear, the enum's first value, when not set).</summary>
    public Ease ease = Ease.Linear;

    private Tween tween;

    public bool IsTurning => tween is not null && tween.IsActive();

    protected override void OnEnable()
    {
        if (tweenOnEnable) StartTweening();
    }

    protected override void OnDisable() => StopTweening();

    public void StartTweening()
    {
        tween?.Kill();
        float seconds = duration > 0f ? duration : DEFAULT_DURATION;
        Vector3 angles = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(angles.x, angles.y, startZ);
        tween = transform.TweenLocalRotate(startZ - 360f, seconds, RotateMode.FastBeyond360)
            .SetEase(ease)
            .SetLoops(-1, LoopType.Restart);
    }

    public void StopTweening()
    {
        tween?.Kill();
        tween = null;
    }
}
