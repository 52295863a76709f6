using Engine;

/// <summary>
/// The arrows beside a sideways-scrolling row: each shows only while the row has more to see on its side, and a
/// press on it (or the left and right keys) glides the row one card that way.
/// </summary>
public sealed class RowArrows : Behaviour
{
    /// <summary>How close to an end (as a share of the scroll range) counts as being there.</summary>
    public const float EndSlack = 0.01f;
    public const float GlideSeconds = 0.3f;

    public ScrollRect scrollRect;
    public GameObject leftArrowObject;
    public GameObject rightArrowObject;
    /// <summary>Canvas units one press moves the row: a card and the gap after it.</summary>
    public float step;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.LeftArrow)) Glide(-1);
        else if (Input.GetKeyDown(KeyCode.RightArrow)) Glide(1);
    }

    protected override void LateUpdate()
    {
        if (!scrollRect) return;
        float at = scrollRect.horizontalNormalizedPosition;
        Show(leftArrowObject, at > EndSlack);
        Show(rightArrowObject, at < 1f - EndSlack);
    }

    public void OnClickLeft()
    {
        ButtonFeedback.Click(Sound.ClickBackward);
        Glide(-1);
    }

    public void OnClickRight()
    {
        ButtonFeedback.Click(Sound.ClickForward);
        Glide(1);
    }

    /// <summary>Moves the row one step towards its end on <paramref name="direction"/>'s side (-1 left, 1 right).</summary>
    public void Glide(int direction)
    {
        if (!scrollRect || !scrollRect.content || !scrollRect.viewport) return;
        RectTransform content = scrollRect.content;
        float range = MathF.Max(0f, content.rect.width - scrollRect.viewport.rect.width);
        Tween.Kill(content);
        scrollRect.StopMovement();
        // Steps land on whole cards from wherever the row stands.
        float from = -content.anchoredPosition.x;
        float target = step > 0f ? (MathF.Round(from / step) + direction) * step : from;
        target = Mathf.Clamp(target, 0f, range);
        content.TweenAnchorPosX(-target, GlideSeconds).SetEase(Ease.OutCubic);
    }

    private static void Show(GameObject arrow, bool show)
    {
        if (arrow && arrow.ActiveSelf != show) arrow.SetActive(show);
    }
}
