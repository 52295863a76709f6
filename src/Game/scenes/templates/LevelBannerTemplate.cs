/*
 * Builds the blocked-level banner as a hidden object tree with its own canvas. Build lays the dim
 * sheet first and the card after it, then hands the card, labels and buttons to the LevelBanner
 * component. The title and message texts and the click handlers are not set here. Ui places every
 * rectangle, and Text and MakeButton build on it.
 */
using Engine;

/// <summary>The banner of a level that cannot be played: a dimmed screen, a rounded card with a title, the reason and two buttons.</summary>
public static class LevelBannerTemplate
{
    /// <summary>Drawn above every other canvas, the loading cover included (it shares the cover's sorting layer).</summary>
    public const int SORTING_ORDER = 30000;

    public static readonly Template<LevelBanner> Banner = new("LevelBanner", Build);

    private static LevelBanner Build(Transform parent)
    {
        var root = GameObject.CreateUI("LevelBanner", parent);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingLayerName = Transition.SortingLayer;
        canvas.sortingOrder = SORTING_ORDER;
        // Makes the canvas sort by its own layer and order rather than those of a canvas above it.
        canvas.overrideSorting = true;

        // Ui centres the anchors, so they are spread to the corners afterwards; with a zero size
        // delta the sheet then matches its parent's rectangle.
        var dim = Ui("Dim", root.transform, Vector2.zero, Vector2.zero);
        dim.rectTransform.anchorMin = Vector2.zero;
        dim.rectTransform.anchorMax = Vector2.one;
        dim.AddComponent<Image>().color = ThemePalette.Backdrop;
        dim.AddComponent<WindowFill>();

        var box = Ui("Box", root.transform, new Vector2(0, 60), new Vector2(900, 650));
        var card = box.AddComponent<Image>();
        card.sprite = ThemeArt.Sprite(ThemeArt.Panel);
        card.type = Image.Type.Sliced;
        card.color = ThemePalette.PanelFace;

        var banner = root.AddComponent<LevelBanner>();
        banner.boxTransform = box.transform;
        // Offsets run from the card's centre, whose half height is 325: the title reaches up to
        // 280, and the Home button down to -265.
        banner.titleLabel = Text("Title", box.transform, new Vector2(0, 215), new Vector2(820, 130), ThemeFonts.Title);
        banner.messageLabel = Text("Message", box.transform, new Vector2(0, 75), new Vector2(800, 170), ThemeFonts.Body);
        // A long reason shrinks into its 800 by 170 area instead of running into the buttons.
        banner.messageLabel.overflow = TextOverflow.ShrinkToFit;
        banner.retryButton = MakeButton("Retry", "common.retry", box.transform, new Vector2(0, -75), ThemeButtonStyle.Primary);
        // The Ad style only lends its blue colours here.
        banner.homeButton = MakeButton("Home", "common.home", box.transform, new Vector2(0, -210), ThemeButtonStyle.Ad);
        root.SetActive(false);
        return banner;
    }

    private static Button MakeButton(string name, string caption, Transform parent, Vector2 position, ThemeButtonStyle style)
    {
        var go = Ui(name, parent, position, new Vector2(460, 110));
        var image = go.AddComponent<Image>();
        image.sprite = ThemeArt.Sprite(ThemeArt.Button);
        image.type = Image.Type.Sliced;
        image.color = style.Face;
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        var label = Text("Caption", go.transform, new Vector2(0, 4), new Vector2(440, 100), ThemeFonts.Button);
        // The caption is a term key such as "common.retry", not the text to show.
        label.SetTerm(caption);
        // Replaces the brown that Text gives every label.
        label.color = Color.white;
        label.outlineColor = style.Ink;
        label.outlineWidth = ThemeFonts.Outline;
        return button;
    }

    private static Label Text(string name, Transform parent, Vector2 position, Vector2 size, float fontSize)
    {
        var label = Ui(name, parent, position, size).AddComponent<Label>();
        label.fontSize = fontSize;
        label.color = ThemePalette.Ink;
        label.alignment = TextAnchor.MiddleCenter;
        // Labels ignore pointer hits, so a tap on a caption lands on the button's image beneath.
        label.raycastTarget = false;
        return label;
    }

    private static GameObject Ui(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        var rt = go.rectTransform;
        // With both anchors on one point, the size delta is the actual size and the position is an
        // offset from the parent's centre.
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return go;
    }
}
