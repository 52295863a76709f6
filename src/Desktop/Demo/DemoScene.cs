/*
 * Builds a world half and an interface half, each through a small helper that creates an object
 * and sets its place: SpriteAt for sprites, Ui for canvas elements. Build makes the camera first,
 * then the sprites, and hands over to BuildCanvas last. The scene keeps no state of its own beyond
 * the click count held by the button's listener; what moves or reacts later does so through the
 * tween, the button and LifecycleLog. Positions, sizes and sorting orders are chosen together so
 * that overlaps show, so changing one usually means checking its neighbours.
 */
using Engine;

namespace Desktop.Demo;

/// <summary>
/// The built-in scene that shows the engine at work: sprites in sorting order (the red square drawn over the
/// blue one although made first), a tinted disc, a flipped arrow, a nine-sliced panel, a sprite moved by a
/// looping tween, and an interface canvas with a title label, a strip that clips a larger picture, a button
/// that counts its clicks and a bar filled to 60 %. The windowed smoke test checks its colours at these places.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>
    /// The palette is public so that code outside can compare drawn pixels with the same values the
    /// scene uses. The title's markup repeats Red as text and has to be changed along with it.
    /// </summary>
    public static readonly Color Background = Color.Hex("#F4EBDD");
    public static readonly Color Red = Color.Hex("#E53935");
    public static readonly Color Blue = Color.Hex("#1E63D6");
    public static readonly Color Orange = Color.Hex("#FF8A00");
    public static readonly Color Ink = Color.Hex("#2F2430");
    public static readonly Color ButtonGreen = Color.Hex("#43A047");
    public static readonly Color BarFill = Color.Hex("#8E24AA");
    public static readonly Color BarTrack = Color.Hex("#C8C8C8");
    public static readonly Color Masked = Color.Hex("#00897B");

    /// <summary>World units visible from the centre to the top of the screen.</summary>
    public const float ViewHalfHeight = 5f;

    public static void Build(LoadedScene scene)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        cam.orthographicSize = ViewHalfHeight;
        cam.backgroundColor = Background;
        // Any object in the scene would do for the log; it sits on the camera because that lives
        // as long as the scene's picture does.
        camera.AddComponent<LifecycleLog>();

        var square = Sprite.Create(ShapeTextures.RoundedBox(64, 6), 40f);     // 1.6 units
        var disc = Sprite.Create(ShapeTextures.Disc(128), 90f);              // 1.42 units
        var arrow = Sprite.Create(ShapeTextures.Arrow(64), 64f);             // 1 unit
        var panel = Sprite.Create(ShapeTextures.RoundedBox(48, 16), 100f, new Vector4(16, 16, 16, 16));

        // Both squares are 1.6 units wide, so red covers x from -2.0 to -0.4 and blue from -1.2 to
        // 0.4. They overlap from -1.2 to -0.4, where order 2 against 0 decides that red shows.
        SpriteAt("Red square", square, new Vector3(-1.2f, 1f, 0), Red, order: 2);
        SpriteAt("Blue square", square, new Vector3(-0.4f, 1f, 0), Blue, order: 0);
        SpriteAt("Tinted disc", disc, new Vector3(1.4f, 1f, 0), Orange, order: 0);
        SpriteAt("Arrow", arrow, new Vector3(-1.2f, -0.6f, 0), Ink, order: 0);
        SpriteAt("Flipped arrow", arrow, new Vector3(1.2f, -0.6f, 0), Ink, order: 0).flipX = true;
        // Drawn plainly the 48-pixel picture would be 0.48 units wide; sliced, it stretches to 4.2
        // by 0.9 while its 16-pixel borders stay 0.16 units, so the corners keep their shape.
        var sliced = SpriteAt("Sliced panel", panel, new Vector3(0, -1.9f, 0), Color.Hex("#FFD54F"), order: 0);
        sliced.drawMode = SpriteDrawMode.Sliced;
        sliced.size = new Vector2(4.2f, 0.9f);

        // It shares the panel's y and has order 1 against the panel's 0, so it slides over the
        // panel. Scaled by 0.4 the disc is about 0.57 units wide, and at x = 1.6 its edge reaches
        // about 1.88, inside the panel's 2.1.
        var mover = SpriteAt("Moving disc", disc, new Vector3(-1.6f, -1.9f, 0), Color.Hex("#26A69A"), order: 1);
        mover.transform.localScale = new Vector3(0.4f, 0.4f, 1);
        // A loop count of -1 repeats without end and Yoyo runs each second leg backwards, so the
        // disc goes from -1.6 to 1.6 and back in 3 seconds.
        mover.transform.TweenMoveX(1.6f, 1.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        BuildCanvas();
    }

    /// <summary>
    /// Returns the renderer rather than the object, so a caller can go on to set flipping or
    /// slicing, and still reach the transform through it.
    /// </summary>
    private static SpriteRenderer SpriteAt(string name, Sprite sprite, Vector3 position, Color tint, int order)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.color = tint;
        r.sortingOrder = order;
        return r;
    }

    private static void BuildCanvas()
    {
        var root = new GameObject("Canvas", true);
        root.AddComponent<Canvas>();

        var title = Ui("Title", root.transform, new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(960, 170));
        var titleLabel = title.AddComponent<Label>();
        titleLabel.text = "Whisker <color=#E53935>Tiles</color>";
        titleLabel.fontSize = 110;
        titleLabel.color = Ink;
        titleLabel.alignment = TextAnchor.MiddleCenter;

        var strip = Ui("Clipping strip", root.transform, new Vector2(0.5f, 1), new Vector2(0, -420), new Vector2(800, 80));
        strip.AddComponent<RectMask2D>();
        // The picture is centred in the 800 by 80 strip and larger both ways, so the mask cuts 100
        // from each side and 110 from top and bottom. Being a child of the strip is what puts it
        // under the mask.
        var big = Ui("Clipped picture", strip.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(1000, 300));
        big.AddComponent<Image>().color = Masked;

        var track = Ui("Bar track", root.transform, new Vector2(0.5f, 0), new Vector2(0, 460), new Vector2(800, 56));
        track.AddComponent<Image>().color = BarTrack;
        // As a child of the track with the same size, the fill lies exactly over it: 0.6 of 800 is
        // 480 units in the fill colour, and the track shows in the other 320.
        var fill = Ui("Bar fill", track.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(800, 56));
        var fillImage = fill.AddComponent<Image>();
        fillImage.sprite = Sprite.Create(UITextures.White);
        fillImage.color = BarFill;
        fillImage.type = Image.Type.Filled;
        fillImage.fillMethod = Image.FillMethod.Horizontal;
        fillImage.fillAmount = 0.6f;

        var button = Ui("Button", root.transform, new Vector2(0.5f, 0), new Vector2(0, 220), new Vector2(460, 150));
        var buttonImage = button.AddComponent<Image>();
        buttonImage.sprite = Sprite.Create(ShapeTextures.RoundedBox(96, 32), 100f, new Vector4(32, 32, 32, 32));
        buttonImage.type = Image.Type.Sliced;
        buttonImage.color = ButtonGreen;
        var caption = Ui("Caption", button.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(440, 140));
        var captionLabel = caption.AddComponent<Label>();
        captionLabel.text = "Play";
        captionLabel.fontSize = 72;
        captionLabel.color = Color.white;
        captionLabel.alignment = TextAnchor.MiddleCenter;
        // The caption covers nearly the whole button (440 by 140 of 460 by 150), so it is kept out
        // of pointer hits and the button's own image receives them.
        captionLabel.raycastTarget = false;
        // The listener captures this variable, so the count lives on after the method returns. It
        // is raised before it is printed: the first click turns "Play" into "Clicked 1".
        int clicks = 0;
        button.AddComponent<Button>().onClick.AddListener(() => captionLabel.text = $"Clicked {++clicks}");
    }

    /// <summary>
    /// Both anchors are set to one point of the parent, which makes sizeDelta the element's actual
    /// size and position an offset from that point. An anchor of (0.5, 1) with y = -150 therefore
    /// hangs below the top edge, while (0.5, 0) with y = 220 stands above the bottom.
    /// </summary>
    private static GameObject Ui(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        var rt = go.rectTransform;
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return go;
    }
}
