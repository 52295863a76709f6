using Engine;

/// <summary>Small builders for the full-screen interface of the loading screen, the scene fade and the stand-in scenes.</summary>
public static class FlowUi
{
    /// <summary>A root canvas on the 1080 x 1920 reference, drawn at <paramref name="sortingOrder"/>.</summary>
    public static Canvas RootCanvas(string name, int sortingOrder, Transform parent = null)
    {
        var go = new GameObject(name, true, parent);
        Canvas canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A child that fills its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        RectTransform rt = GameObject.CreateUI(name, parent).rectTransform;
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.offsetMin = new Vector2(inset, inset);
        rt.offsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    /// <summary>A child that fills its parent and, where the screens stand as a middle column in a wide window, the
    /// window's sides as well: for backdrops, dims and covers.</summary>
    public static RectTransform FillWindow(string name, Transform parent)
    {
        RectTransform rt = Fill(name, parent);
        rt.gameObject.AddComponent<WindowFill>();
        return rt;
    }

    /// <summary>A child of a fixed size placed at <paramref name="anchor"/> (fractions of the parent) plus <paramref name="offset"/>.</summary>
    public static RectTransform Place(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        RectTransform rt = GameObject.CreateUI(name, parent).rectTransform;
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = offset;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>An image on <paramref name="rt"/>: the sprite, or a plain rectangle of <paramref name="color"/> without one.</summary>
    public static Image Image(RectTransform rt, Sprite sprite, Color color, bool preserveAspect = false)
    {
        Image image = rt.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.preserveAspect = preserveAspect;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>Shows a term's translation (kept up with the language) when <paramref name="termOrText"/> is a term
    /// key of the table, else the text as it is.</summary>
    public static void Show(Label label, string termOrText)
    {
        if (Localization.Has(termOrText)) label.SetTerm(termOrText);
        else label.SetPlainText(termOrText);
    }

    /// <summary>A label on <paramref name="rt"/>. A <paramref name="text"/> that is a term key of the table binds the
    /// label to that term (it shows the translation and follows the language); any other text is shown as it is.</summary>
    public static Label Label(RectTransform rt, string text, float fontSize, Color color)
    {
        Label label = rt.gameObject.AddComponent<Label>();
        Show(label, text);
        label.fontSize = fontSize;
        label.color = color;
        label.raycastTarget = false;
        return label;
    }
}
