using Engine;

/// <summary>A look's thumbnail in the decor popup: its picture fitted into 180 x 180, the ad mark, and the highlight when selected.</summary>
public sealed class DecorOptionUI : Behaviour
{
    public const float IconBox = 180f;
    public GameObject bgNormalObj, bgSelectingObj, adsIconObj;
    public Image iconImg;
    public int id;
    public RectTransform iconRt;
    private PopupDecor popup;

    /// <summary>The size a picture of <paramref name="aspect"/> (width ÷ height) takes in the 180 x 180 box.</summary>
    public static Vector2 FittedSize(float aspect) =>
        aspect >= 1f ? new Vector2(IconBox, IconBox / aspect) : new Vector2(IconBox * aspect, IconBox);

    public void Init(int index, DecorOption option, GroupState groupState, PopupDecor owner)
    {
        id = index;
        if (iconImg)
        {
            iconRt = iconImg.rectTransform;
            iconImg.sprite = option.IconSprite;
            Sprite s = option.IconSprite;
            float aspect = s is not null && s.rect.height > 0 ? s.rect.width / s.rect.height : 1f;
            iconRt.sizeDelta = FittedSize(aspect);
        }
        if (adsIconObj) adsIconObj.SetActive(option.IsAds && groupState is { isAdsUnlocked: false });
        if (popup) popup.OnSelectOption -= OnSelectOption;
        popup = owner;
        popup.OnSelectOption += OnSelectOption;
        OnSelectOption(owner.optionIndex, false);
    }

    public void OnSelectOption(int index, bool isAnimation)
    {
        if (bgSelectingObj) bgSelectingObj.SetActive(index == id);
        if (bgNormalObj) bgNormalObj.SetActive(index != id);
    }

    public void OnOptionAdsUnlocked()
    {
        if (adsIconObj) adsIconObj.SetActive(false);
    }

    public void OnClick()
    {
        if (popup) popup.OnClickOption(id);
    }
}
