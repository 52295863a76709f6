using System;
using Engine;
using Tamber.ObjectPooling.Version1;

/// <summary>The gold tile that flies from a picked gold tile to the gold mission counter, spinning as it shrinks.</summary>
public class FlyGoldTile : PoolMember
{
    public const float ICON_START_SCALE = 0.7f;
    public const float FLIGHT_SECONDS = 0.5f;

    public Transform goldIconTransform;

    /// <summary>Shows <paramref name="sprite"/> on the flying tile, drawn as wide as the picture it replaces.</summary>
    public void ShowPicture(Sprite sprite)
    {
        var picture = goldIconTransform.GetComponentInChildren<SpriteRenderer>(true);
        if (picture is null || sprite is null || picture.sprite is null) return;
        float width = picture.sprite.size.x * picture.transform.localScale.x;
        picture.sprite = sprite;
        picture.transform.localScale = Vector3.one * (width / sprite.size.x);
    }

    public void StartFlying(Vector3 endPosition, Action onComplete)
    {
        goldIconTransform.localScale = Vector3.one * ICON_START_SCALE;
        goldIconTransform.localEulerAngles = Vector3.zero;
        goldIconTransform.TweenScale(0f, FLIGHT_SECONDS).SetEase(Ease.InCubic);
        goldIconTransform.TweenLocalRotate(-360f, FLIGHT_SECONDS, RotateMode.FastBeyond360).SetEase(Ease.OutCubic);
        transform.TweenMove(endPosition, ComfortSettings.FlightSeconds(FLIGHT_SECONDS)).SetEase(Ease.OutCubic).OnComplete(() => onComplete?.Invoke());
    }
}
