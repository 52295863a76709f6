using Engine;
using Tamber.Utilities;

namespace Tamber.Components;

/// <summary>Floats its object up and down 30 units around its starting height, 1 s each way, each object starting
/// after its own random delay so that neighbours do not move in step.</summary>
public class FloatingDOTween : Behaviour
{
    private const float AMPLITUDE = 30f;
    private const float DURATION = 1f;

    public bool tweenOnEnable;

    private float baseY;
    private Tween tween;
    private Coroutine pendingStart;

    protected override void Awake() => baseY = transform.localPosition.y;

    protected override void OnEnable()
    {
        if (tweenOnEnable) StartTweening();
        else tween?.Play();
    }

    protected override void OnDisable() => tween?.Pause();

    public void StartTweening()
    {
        tween?.Kill();
        tween = null;
        if (pendingStart is not null) StopCoroutine(pendingStart);
        Vector3 p = transform.localPosition;
        transform.localPosition = new Vector3(p.x, baseY - AMPLITUDE, p.z);
        pendingStart = ScheduleUtils.DelayTask(this, Rng.Range(0f, 1f), () =>
        {
            pendingStart = null;
            tween = transform.TweenLocalMoveY(baseY + AMPLITUDE, DURATION).SetEase(Ease.OutSine).SetLoops(-1, LoopType.Yoyo);
        });
    }
}
