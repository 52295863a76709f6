using Engine;

/// <summary>
/// Builds the cat for a screen: a skeleton graphic on a canvas with its <see cref="CatSkeleton"/>, standing on
/// a soft round shadow. The rig's ground point sits at the figure's anchor plus offset.
/// </summary>
public static class CatFigure
{
    /// <summary>The cat's drawing is this many rig units tall (ears and hat included) and wide.</summary>
    public const float RigHeight = 560f, RigWidth = 420f;

    /// <summary>
    /// A cat figure under <paramref name="parent"/>, <paramref name="height"/> canvas units tall; call
    /// <see cref="CatSkeleton.ChangeCat"/> on the answer to show a cat.
    /// </summary>
    public static CatSkeleton Build(Transform parent, string name, Vector2 anchor, Vector2 groundOffset, float height, bool shadow = true)
    {
        float scale = height / RigHeight;
        if (shadow)
        {
            RectTransform shadowRt = FlowUi.Place(name + "Shadow", parent, anchor, groundOffset + new Vector2(0f, 6f * scale), new Vector2(330f * scale, 70f * scale));
            FlowUi.Image(shadowRt, ThemeArt.Sprite(ThemeArt.Shadow), new Color(0.42f, 0.25f, 0.19f, 0.35f));
        }
        RectTransform rt = FlowUi.Place(name, parent, anchor, groundOffset, new Vector2(RigWidth * scale, RigHeight * scale));
        rt.pivot = new Vector2(0.5f, 0f);
        rt.anchoredPosition = groundOffset;
        SkeletonGraphic graphic = rt.gameObject.AddComponent<SkeletonGraphic>();
        graphic.canvasUnitsPerSkeletonUnit = scale;
        return rt.gameObject.AddComponent<CatSkeleton>();
    }
}
