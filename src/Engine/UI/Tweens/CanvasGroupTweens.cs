namespace Engine;

/// <summary>Fades of a canvas group, and with it its whole subtree. The group is the tween's target.</summary>
public static class CanvasGroupTweens
{
    /// <summary>Tweens <see cref="CanvasGroup.alpha"/> to <paramref name="alpha"/>.</summary>
    public static FloatTween TweenFade(this CanvasGroup group, float alpha, float duration) =>
        Tween.To(() => group.alpha, a => group.alpha = a, alpha, duration).SetTarget(group);
}
