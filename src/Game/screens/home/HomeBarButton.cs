using Engine;

/// <summary>
/// A page button of the home screen's bottom bar. The selected one is wide, its icon raised and its name shown;
/// the others are narrow with a lower, smaller icon. Tapping one goes to its page.
/// </summary>
public sealed class HomeBarButton : Behaviour
{
    public const float LookSeconds = 0.5f;
    public const float SelectedIconScale = 0.9f, NormalIconScale = 0.7f, SelectedIconY = 70f;

    public RectTransform iconRt;
    public RectTransform nameRt;
    public Image normalImg;
    public Image selectImg;
    public int myIndex;
    public float targetPosX;
    public float baseHeight;
    public RectTransform buttonRt;
    public PageSwiper pageSwiper;

    private Tween moveTween;

    /// <summary>Takes the button's resting place and height from where it was put.</summary>
    public void Init()
    {
        targetPosX = buttonRt.anchoredPosition.x;
        baseHeight = buttonRt.sizeDelta.y;
    }

    public void OnClick()
    {
        ButtonFeedback.Click(Sound.ClickForward);
        if (pageSwiper) pageSwiper.ChangePanel(myIndex);
    }

    /// <summary>Slides the button to a new resting x in 0.5 s.</summary>
    public void MoveTo(float x)
    {
        targetPosX = x;
        // Only the slide is replaced: the button's press feedback tweens the same transform.
        moveTween?.Kill();
        moveTween = buttonRt.TweenAnchorPosX(x, LookSeconds).SetEase(Ease.Linear);
    }

    /// <summary>Shows the button selected or not, over 0.5 s or at once.</summary>
    public void SetSelected(bool selected, float width, bool animate)
    {
        float iconScale = selected ? SelectedIconScale : NormalIconScale;
        float iconY = selected ? SelectedIconY : 0f;
        float nameScale = selected ? 1f : 0f;
        float normalAlpha = selected ? 0f : 1f;
        float selectAlpha = selected ? 1f : 0f;
        var size = new Vector2(width, baseHeight);
        foreach (Component target in new Component[] { iconRt, nameRt, normalImg, selectImg }) Tween.Kill(target);
        Tween.Kill(this);
        if (!animate)
        {
            iconRt.localScale = Vector3.one * iconScale;
            iconRt.anchoredPosition = new Vector2(iconRt.anchoredPosition.x, iconY);
            nameRt.localScale = Vector3.one * nameScale;
            SetAlpha(normalImg, normalAlpha);
            SetAlpha(selectImg, selectAlpha);
            buttonRt.sizeDelta = size;
            return;
        }
        iconRt.TweenScale(iconScale, LookSeconds);
        iconRt.TweenAnchorPosY(iconY, LookSeconds);
        nameRt.TweenScale(nameScale, LookSeconds);
        Fade(normalImg, normalAlpha);
        Fade(selectImg, selectAlpha);
        Tween.To(() => buttonRt.sizeDelta, v => buttonRt.sizeDelta = v, size, LookSeconds).SetEase(Ease.Linear).SetTarget(this);
    }

    private static void Fade(Image image, float alpha)
    {
        if (!image) return;
        Tween.To(() => image.color.a, a => SetAlpha(image, a), alpha, LookSeconds).SetEase(Ease.Linear).SetTarget(image);
    }

    private static void SetAlpha(Image image, float alpha)
    {
        if (!image) return;
        Color c = image.color;
        c.a = alpha;
        image.color = c;
    }
}
