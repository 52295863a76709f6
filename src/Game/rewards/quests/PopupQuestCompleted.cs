using Engine;

/// <summary>
/// The short toast of quest progress: it slides down at the top of the screen with the quest's description, fills
/// its bar from the old to the new progress, waits a moment and slides back up. It takes no touches. While
/// <see cref="holdBack"/> answers true (the home's cat holds the stage, zoomed on it and its wish, so the whole
/// screen is needed) it waits out of sight and comes in once the stage is given back.
/// </summary>
public sealed class PopupQuestCompleted : Behaviour
{
    public const float SlideSeconds = 0.35f;
    public const float ShowSeconds = 1.6f;
    /// <summary>How far above its resting place the toast waits, out of sight.</summary>
    public const float HiddenLift = 420f;

    public Label description_tmp, progress_tmp;
    public Image fillProgress_image;
    /// <summary>The sliding part; "float_in" and "float_out" are its slides.</summary>
    public RectTransform anim;
    public float shownY;

    public float startValue, endValue, maxValue, step;
    private float fromValue;
    public bool isIncreasing;
    /// <summary>True while the toast must not come in yet; none: it comes in at once.</summary>
    public Func<bool> holdBack;
    /// <summary>Opened, and waiting for <see cref="holdBack"/> to let it in.</summary>
    public bool IsWaiting { get; private set; }

    private Sequence show;

    public void Open(int startValue, int endValue, int maxValue, QuestData quest)
    {
        QuestText.Bind(description_tmp, quest);
        if (progress_tmp) progress_tmp.text = $"{endValue}/{maxValue}";
        fromValue = startValue;
        this.endValue = endValue;
        this.maxValue = Math.Max(1, maxValue);
        step = (endValue - startValue) / 100f;
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        IsWaiting = false;
        if (holdBack?.Invoke() == true) Wait(slide: false);
        else Show();
    }

    protected override void Update()
    {
        bool held = holdBack?.Invoke() == true;
        if (IsWaiting && !held) Show();
        else if (!IsWaiting && held) Wait(slide: true);
    }

    // Comes in with the bar filling from the old progress.
    private void Show()
    {
        IsWaiting = false;
        startValue = fromValue;
        ShowFill(startValue);
        isIncreasing = true;
        FloatIn();
    }

    // Steps out of sight (at once, or sliding up when it was in) until the stage is given back.
    private void Wait(bool slide)
    {
        IsWaiting = true;
        isIncreasing = false;
        show?.Kill();
        show = null;
        if (!anim) return;
        Tween.Kill(anim);
        if (slide) anim.TweenAnchorPosY(shownY + HiddenLift, SlideSeconds).SetEase(Ease.InQuad);
        else anim.anchoredPosition = new Vector2(anim.anchoredPosition.x, shownY + HiddenLift);
    }

    private void FloatIn()
    {
        if (!anim) return;
        show?.Kill();
        Tween.Kill(anim);
        anim.anchoredPosition = new Vector2(anim.anchoredPosition.x, shownY + HiddenLift);
        show = Tween.Sequence();
        show.Append(anim.TweenAnchorPosY(shownY, SlideSeconds).SetEase(Ease.OutBack));
        show.AppendInterval(ShowSeconds);
        show.AppendCallback(FloatOut);
        show.SetTarget(this);
    }

    public void FloatOut()
    {
        if (!anim)
        {
            Close();
            return;
        }
        Tween.Kill(anim);
        anim.TweenAnchorPosY(shownY + HiddenLift, SlideSeconds).SetEase(Ease.InQuad).OnComplete(Close);
    }

    public void Close()
    {
        show?.Kill();
        show = null;
        isIncreasing = false;
        IsWaiting = false;
        if (ScreenScenes.IsCurrent(Scene.Home) && PanelHome.Instance) PanelHome.Instance.UpdateNotifications();
        gameObject.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        if (!isIncreasing) return;
        startValue += step;
        if (Math.Abs(startValue - endValue) < 0.01f || step == 0f || (step > 0f ? startValue > endValue : startValue < endValue))
        {
            startValue = endValue;
            isIncreasing = false;
        }
        ShowFill(startValue);
    }

    private void ShowFill(float value)
    {
        if (fillProgress_image) fillProgress_image.fillAmount = Math.Clamp(value / maxValue, 0f, 1f);
    }
}
