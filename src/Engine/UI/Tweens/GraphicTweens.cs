namespace Engine;

/// <summary>Colour and fade tweens of interface graphics (images, labels). The graphic is the tween's target,
/// so <c>Tween.Kill(graphic)</c> stops them, and they stop quietly when the graphic is destroyed.</summary>
public static class GraphicTweens
{
    /// <summary>Tweens the graphic's colour to <paramref name="end"/>.</summary>
    public static ColorTween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tween.To(() => graphic.color, c => graphic.color = c, end, duration).SetTarget(graphic);

    /// <summary>Tweens only the graphic's alpha to <paramref name="alpha"/>.</summary>
    public static FloatTween TweenFade(this Graphic graphic, float alpha, float duration) =>
        Tween.To(() => graphic.color.a, a => graphic.color = graphic.color.WithAlpha(a), alpha, duration).SetTarget(graphic);
}
