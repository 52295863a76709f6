using Engine;

/// <summary>
/// The cat's thought bubble: a cloud over the cat's head showing the tile it wants. It rides on the cat's holder,
/// so it follows the cat about the room, pops in when shown and floats gently while it waits.
/// </summary>
public sealed class ThoughtBubble : Behaviour
{
    public const float PopSeconds = 0.35f, FloatSeconds = 1.4f, FloatHeight = 10f;
    /// <summary>Where the bubble sits over the cat's feet, in canvas units of a cat 430 tall.</summary>
    public static readonly Vector2 OverCat = new(100f, 575f);

    public Image iconImage;
    /// <summary>The part that pops and floats (the cloud with the icon); the object itself stays put.</summary>
    public RectTransform body;

    /// <summary>The wanted tile's picture in the bubble.</summary>
    public void ChangeIcon(int cardId)
    {
        if (!iconImage) return;
        iconImage.sprite = DataManager.InstanceExisted() ? DataManager.Instance.GetCardData(cardId)?.itemSprite : null;
    }

    /// <summary>Rides on <paramref name="catBody"/> (the cat's holder) from now on, over its head.</summary>
    public void Follow(Transform catBody)
    {
        if (!catBody) return;
        transform.SetParent(catBody, false);
        transform.SetAsLastSibling();
        if (transform is RectTransform rt)
        {
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
            rt.anchoredPosition = OverCat;
        }
    }

    public bool IsShown => gameObject.ActiveSelf;

    /// <summary>The icon's place in the world: where the wanted item flies to.</summary>
    public Vector3 IconPosition => iconImage ? iconImage.transform.position : transform.position;

    public void Show()
    {
        gameObject.SetActive(true);
        if (!body) return;
        Tween.Kill(body);
        body.localScale = Vector3.zero;
        body.anchoredPosition = Vector2.zero;
        body.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);
        body.TweenAnchorPosY(FloatHeight, FloatSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(PopSeconds);
    }

    public void Hide()
    {
        if (body) Tween.Kill(body);
        gameObject.SetActive(false);
    }
}
