using Engine;

namespace Tamber.Components;

/// <summary>Pulses its object's scale between the start scale and start × <see cref="scale"/>, back and forth without end.</summary>
public class ScaleDOTween : Behaviour
{
    private static readonly Vector3 DEFAULT_SCALE = new(1.2f, 1.2f, 1.2f);
    private const float DEFAULT_DURATION = 0.75f;

    /// <summary>The end scale as a multiple of the start scale per axis; nearly zero means (1.2, 1.2, 1.2).</summary>
    public Vector3 scale;
    /// <summary>Seconds from start to end scale; 0 means 0.75.</summary>
    public float duration;
    public bool tweenOnEnable;

    private Vector3 startScale, endScale;
    private Tween tween;

    protected override void Awake()
    {
        startScale = transform.localScale;
        if (scale.sqrMagnitude < 0.01f) scale = DEFAULT_SCALE;
        if (duration == 0) duration = DEFAULT_DURATION;
        endScale = Vector3.Scale(startScale, scale);
    }

    protected override void OnEnable()
    {
        if (tweenOnEnable) StartTweening();
    }

    public void StartTweening()
    {
        tween?.Kill();
        transform.localScale = startScale;
        tween = transform.TweenScale(endScale, duration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public void StopTweening()
    {
        tween?.Kill();
        tween = null;
    }
}
