using Engine;

/// <summary>Shows one house advertisement: backdrop, headline, text, call to action and the pictures on its stage.</summary>
public sealed class AdCreativeView : Behaviour
{
    public Image backdrop;
    public Label title;
    public Label body;
    public Image callToAction;
    public Label callToActionText;
    /// <summary>Where the pictures go; their places are scaled from <see cref="HouseAdCreative.StageSize"/> to its size.</summary>
    public RectTransform stage;
    public Image[] pictures = [];
    /// <summary>Hides the view without switching it off (which would unhook and hook again every text), when it is one of several.</summary>
    public CanvasGroup group;

    public HouseAdCreative Creative { get; private set; }

    public void Show(HouseAdCreative creative, bool showAction = true)
    {
        Creative = creative;
        if (backdrop) backdrop.sprite = ThemeArt.Sprite(creative.Backdrop);
        if (title) FlowUi.Show(title, creative.Title);
        if (body) FlowUi.Show(body, creative.Body);
        if (callToActionText)
        {
            FlowUi.Show(callToActionText, creative.CallToAction);
            callToActionText.outlineColor = creative.AccentInk;
        }
        if (callToAction) callToAction.color = creative.Accent;
        ShowAction(showAction);
        ShowPictures(creative);
    }

    /// <summary>Shows the view, or hides it from sight and taps, keeping it on.</summary>
    public void SetShown(bool shown)
    {
        if (!group) { gameObject.SetActive(shown); return; }
        group.alpha = shown ? 1f : 0f;
        group.interactable = group.blocksRaycasts = shown;
    }

    /// <summary>Lays the texts out now rather than when first drawn (a view made ahead of its first showing).</summary>
    public void LayOutTexts()
    {
        if (title) title.Refresh();
        if (body) body.Refresh();
        if (callToActionText) callToActionText.Refresh();
    }

    /// <summary>Shows or hides the call to action.</summary>
    public void ShowAction(bool shown)
    {
        if (callToAction && callToAction.gameObject.ActiveSelf != shown) callToAction.gameObject.SetActive(shown);
    }

    private void ShowPictures(HouseAdCreative creative)
    {
        Vector2 size = stage ? stage.rect.size : HouseAdCreative.StageSize;
        float scale = MathF.Min(size.x / HouseAdCreative.StageSize.x, size.y / HouseAdCreative.StageSize.y);
        for (int i = 0; i < pictures.Length; i++)
        {
            Image image = pictures[i];
            bool used = i < creative.Pictures.Length;
            image.gameObject.SetActive(used);
            if (!used) continue;
            HouseAdPicture picture = creative.Pictures[i];
            image.sprite = ThemeArt.Sprite(picture.Path);
            RectTransform rt = image.rectTransform;
            rt.anchoredPosition = picture.Offset * scale;
            rt.sizeDelta = picture.Size * scale;
            rt.localEulerAngles = new Vector3(0f, 0f, picture.Rotation);
        }
    }
}
