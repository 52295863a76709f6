using Engine;

/// <summary>
/// Builds the cat for a screen: a holder placed at the cat's ground point, with a soft round shadow and the
/// skeleton graphic carrying its <see cref="CatSkeleton"/>. Move the holder (the skeleton's parent) to move both.
/// </summary>
public static class CatFigure
{
    /// <summary>The cat's drawing is this many rig units tall (ears and hat included) and wide.</summary>
    public const float RigHeight = 560f, RigWidth = 420f;
    public static readonly Color ShadowColor = new(0.42f, 0.25f, 0.19f, 0.35f);

    /// <summary>
    /// A cat figure <paramref name="height"/> canvas units tall, its ground point at <paramref name="anchor"/> of
    /// <paramref name="parent"/> plus <paramref name="groundOffset"/>; call <see cref="CatSkeleton.ChangeCat"/> on
    /// the answer to show a cat.
    /// </summary>
    public static CatSkeleton Build(Transform parent, string name, Vector2 anchor, Vector2 groundOffset, float height, bool shadow = true)
    {
        float scale = height / RigHeight;
        RectTransform holder = FlowUi.Place(name, parent, anchor, groundOffset, Vector2.zero);
        if (shadow)
        {
            RectTransform shadowRt = FlowUi.Place("Shadow", holder, new Vector2(0.5f, 0.5f), new Vector2(0f, 6f * scale), new Vector2(330f * scale, 70f * scale));
            FlowUi.Image(shadowRt, ThemeArt.Sprite(ThemeArt.Shadow), ShadowColor);
        }
        RectTransform rt = FlowUi.Place("Rig", holder, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(RigWidth * scale, RigHeight * scale));
        rt.pivot = new Vector2(0.5f, 0f);
        rt.anchoredPosition = Vector2.zero;
        SkeletonGraphic graphic = rt.gameObject.AddComponent<SkeletonGraphic>();
        graphic.canvasUnitsPerSkeletonUnit = scale;
        return rt.gameObject.AddComponent<CatSkeleton>();
    }

    /// <summary>Shows the player's cat sorry about a lost level: the lose look once, then an idle head.</summary>
    public static void ShowLoss(CatSkeleton cat)
    {
        if (!cat || !DataManager.InstanceExisted()) return;
        cat.ChangeCat(DataManager.Instance.gameData.catIndex);
        cat.SetAnimation(CatSkeleton.Head.Lose, false);
        cat.AddAnimation(CatSkeleton.Head.Idle1);
    }
}
