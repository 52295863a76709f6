using Engine;

/// <summary>
/// Shows a sliced bar image as far as its fill amount, by stretching it from its track's left edge, so a rounded
/// bar keeps its round ends at any amount.
/// </summary>
public sealed class LoadingBarFill : Behaviour
{
    public Image image;

    protected override void LateUpdate()
    {
        float amount = image.fillAmount;
        RectTransform rt = image.rectTransform;
        if (rt.anchorMax.x != amount) rt.anchorMax = new Vector2(amount, rt.anchorMax.y);
        image.enabled = amount > 0f;
    }
}
