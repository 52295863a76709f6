using System;
using Engine;
using Tamber.ObjectPooling.Version1;

/// <summary>The key that flies from a matched triple of keys to the chain lock it opens.</summary>
public class FlyKey : PoolMember
{
    public const float ICON_END_SCALE = 0.3f;
    public const float SHRINK_SECONDS = 0.5f;
    public const float FLIGHT_SECONDS = 0.75f;

    public Transform keyIconTransform;
    private Vector3 iconStartScale = Vector3.one;

    protected override void Awake() => iconStartScale = keyIconTransform.localScale;

    public void StartFlying(Vector3 endPosition, Action onComplete)
    {
        // A pooled key starts every flight at its full size.
        keyIconTransform.localScale = iconStartScale;
        keyIconTransform.TweenScale(ICON_END_SCALE, SHRINK_SECONDS).SetEase(Ease.InCubic);
        transform.TweenMove(endPosition, ComfortSettings.FlightSeconds(FLIGHT_SECONDS)).SetEase(Ease.OutCubic).OnComplete(() => onComplete?.Invoke());
    }
}
