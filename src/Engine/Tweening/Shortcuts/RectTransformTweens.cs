namespace Engine;

/// <summary>Moves and resizes of an interface rectangle. The rectangle is the tween's target.</summary>
public static class RectTransformTweens
{
    /// <summary>Moves the anchored position to <paramref name="end"/>.</summary>
    public static Vector2Tween TweenAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        Tween.To(() => rect.anchoredPosition, p => rect.anchoredPosition = p, end, duration).SetTarget(rect);

    /// <summary>Moves the anchored x to <paramref name="x"/>.</summary>
    public static FloatTween TweenAnchorPosX(this RectTransform rect, float x, float duration) =>
        Tween.To(() => rect.anchoredPosition.x, v => rect.anchoredPosition = new Vector2(v, rect.anchoredPosition.y), x, duration).SetTarget(rect);

    /// <summary>Moves the anchored y to <paramref name="y"/>.</summary>
    public static FloatTween TweenAnchorPosY(this RectTransform rect, float y, float duration) =>
        Tween.To(() => rect.anchoredPosition.y, v => rect.anchoredPosition = new Vector2(rect.anchoredPosition.x, v), y, duration).SetTarget(rect);

    /// <summary>Resizes the size delta to <paramref name="end"/>.</summary>
    public static Vector2Tween TweenSizeDelta(this RectTransform rect, Vector2 end, float duration) =>
        Tween.To(() => rect.sizeDelta, s => rect.sizeDelta = s, end, duration).SetTarget(rect);
}
