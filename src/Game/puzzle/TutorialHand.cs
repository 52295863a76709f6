using Engine;

/// <summary>The pulsing pointer that shows the first level's player which tile to tap.</summary>
public class TutorialHand : Behaviour
{
    public const float PULSE_SCALE = 1.2f;
    public const float PULSE_SECONDS = 0.5f;

    public Tween scaleTween;

    protected override void Start()
    {
        scaleTween = transform.TweenScale(transform.localScale * PULSE_SCALE, PULSE_SECONDS)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Stops the pulse and destroys the hand.</summary>
    public void DestroySelf()
    {
        scaleTween?.Kill();
        Destroy(gameObject);
    }
}
