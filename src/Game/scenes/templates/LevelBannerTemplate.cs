using Engine;

/// <summary>The end-of-level banner: a dimmed screen, a rounded card with a title, a line of text and two buttons.</summary>
public static class LevelBannerTemplate
{
    /// <summary>Drawn above every other canvas, the loading cover included (it shares the cover's sorting layer).</summary>
    public const int SORTING_ORDER = 30000;

    public static readonly Color DIM = new(0.12f, 0.1f, 0.18f, 0.55f);
    public static readonly Color CARD = new(1f, 0.98f, 0.94f, 1f);
    public static readonly Color INK = new(0.3f, 0.22f, 0.32f, 1f);
    public static readonly Color PRIMARY = new(0.36f, 0.74f, 0.45f, 1f);
    public static readonly Color SECONDARY = new(0.55f, 0.6f, 0.86f, 1f);

    public static readonly Template<LevelBanner> Banner = new("LevelBanner", Build);

    private static LevelBanner Build(Transform parent)
    {
        var root = GameObject.CreateUI("LevelBanner", parent);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingLayerName = Transition.SortingLayer;
        canvas.sortingOrder = SORTING_ORDER;
        canvas.overrideSorting = true;

        var dim = Ui("Dim", root.transform, Vector2.zero, Vector2.zero);
        dim.rectTransform.anchorMin = Vector2.zero;
        dim.rectTransform.anchorMax = Vector2.one;
        dim.AddComponent<Image>().color = DIM;

        var box = Ui("Box", root.transform, new Vector2(0, 60), new Vector2(900, 640));
        var card = box.AddComponent<Image>();
        card.sprite = BoardArt.LoadSliced(BoardArt.PANEL, new Vector4(32, 32, 32, 32));
        card.type = Image.Type.Sliced;
        card.color = CARD;

        var banner = root.AddComponent<LevelBanner>();
        banner.boxTransform = box.transform;
        banner.titleLabel = Text("Title", box.transform, new Vector2(0, 200), new Vector2(820, 130), 82);
        banner.messageLabel = Text("Message", box.transform, new Vector2(0, 40), new Vector2(800, 170), 48);
        banner.messageLabel.overflow = TextOverflow.ShrinkToFit;
        (banner.primaryButton, banner.primaryLabel) = MakeButton("Primary", box.transform, new Vector2(0, -130), PRIMARY);
        (banner.homeButton, _) = MakeButton("Home", box.transform, new Vector2(0, -250), SECONDARY);
        banner.homeButton.GetComponentInChildren<Label>().text = "Home";
        root.SetActive(false);
        return banner;
    }

    private static (Button, Label) MakeButton(string name, Transform parent, Vector2 position, Color color)
    {
        var go = Ui(name, parent, position, new Vector2(460, 110));
        var image = go.AddComponent<Image>();
        image.sprite = BoardArt.LoadSliced(BoardArt.BUTTON, new Vector4(32, 32, 32, 40));
        image.type = Image.Type.Sliced;
        image.color = color;
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        var caption = Text("Caption", go.transform, new Vector2(0, 4), new Vector2(440, 100), 54);
        caption.color = Color.white;
        caption.raycastTarget = false;
        return (button, caption);
    }

    private static Label Text(string name, Transform parent, Vector2 position, Vector2 size, float fontSize)
    {
        var label = Ui(name, parent, position, size).AddComponent<Label>();
        label.fontSize = fontSize;
        label.color = INK;
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;
        return label;
    }

    private static GameObject Ui(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        var rt = go.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return go;
    }
}
