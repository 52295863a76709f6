namespace Engine;

/// <summary>Tweens of an image's fill. The image is the tween's target.</summary>
public static class ImageTweens
{
    /// <summary>Tweens <see cref="Image.fillAmount"/> to <paramref name="end"/> (0..1).</summary>
    public static FloatTween TweenFillAmount(this Image image, float end, float duration) =>
        Tween.To(() => image.fillAmount, v => image.fillAmount = v, Mathf.Clamp01(end), duration).SetTarget(image);
}
