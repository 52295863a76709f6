using Engine;

/// <summary>Builds a <see cref="CatHeadUI"/>: the cat's head parts laid out about its neck, fitted into a box.</summary>
public static class CatHeadWidget
{
    /// <summary>A cat head filling a box of <paramref name="size"/> at <paramref name="anchor"/> + <paramref name="offset"/>
    /// of <paramref name="parent"/>; it shows cat 0 until <see cref="CatHeadUI.ChangeCat"/> is called.</summary>
    public static CatHeadUI Build(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size) =>
        Dress(FlowUi.Place(name, parent, anchor, offset, size));

    /// <summary>A cat head on a round badge of <paramref name="diameter"/> (a caramel ring around a light face); hiding
    /// the cat hides its badge too.</summary>
    public static CatHeadUI Badge(Transform parent, string name, Vector2 anchor, Vector2 offset, float diameter)
    {
        RectTransform root = FlowUi.Place(name, parent, anchor, offset, new Vector2(diameter, diameter));
        FlowUi.Image(root, ThemeArt.Sprite(ThemeArt.Circle), ThemePalette.PanelEdge);
        FlowUi.Image(FlowUi.Fill("Face", root, 8f), ThemeArt.Sprite(ThemeArt.Circle), ThemePalette.Well);
        CatHeadUI cat = Dress(root);
        cat.fitBox = FlowUi.Fill("Fit", root, 14f);
        return cat;
    }

    private static CatHeadUI Dress(RectTransform root)
    {
        CatHeadUI cat = root.gameObject.AddComponent<CatHeadUI>();
        RectTransform frame = FlowUi.Place("Head", root, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        cat.headTf = frame;

        IReadOnlyList<CatHeadArt.Part> parts = CatHeadArt.Parts;
        Vector2 neck = parts.FirstOrDefault(p => p.name == CatHeadArt.HeadPart)?.catPoint ?? Vector2.zero;
        var images = new List<Image>();
        var names = new List<string>();
        foreach (CatHeadArt.Part part in parts)
        {
            RectTransform rt = GameObject.CreateUI(part.name, frame).rectTransform;
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
            rt.pivot = new Vector2(part.pivot.x / part.size.x, 1f - part.pivot.y / part.size.y);
            rt.anchoredPosition = new Vector2(part.catPoint.x - neck.x, neck.y - part.catPoint.y);
            rt.sizeDelta = part.size;
            images.Add(FlowUi.Image(rt, ThemeArt.Sprite("art/" + part.file), Color.white));
            names.Add(part.name);
        }
        cat.partImages = images.ToArray();
        cat.partNames = names.ToArray();
        return cat;
    }
}
