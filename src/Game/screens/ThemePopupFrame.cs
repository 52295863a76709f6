using Engine;

/// <summary>
/// The frame of a popup: a dim full-screen backdrop that takes every touch, and a box (the part that grows and
/// shrinks) made of a caramel edge around a cream face, with a ribbon carrying the title across its top.
/// </summary>
public sealed class ThemePopupFrame
{
    private const float Edge = 14f;
    private const float RibbonHeight = 150f;
    /// <summary>How far the ribbon's centre sits above the box's top: its band ends 3 px into the 14 px border.</summary>
    private const float RibbonLift = 40f;

    public GameObject Root { get; private init; }
    /// <summary>Scaled by the open and close animations.</summary>
    public RectTransform Box { get; private init; }
    /// <summary>The cream face inside the edge, below the ribbon: where the popup's content goes.</summary>
    public RectTransform Content { get; private init; }
    public Label Title { get; private init; }

    /// <summary>Builds the frame of popup <typeparamref name="T"/> under <paramref name="layer"/> and gives the popup its box.</summary>
    public static ThemePopupFrame Build<T>(Transform layer, string title, Vector2 boxSize, out T popup) where T : PopupBase, new()
    {
        RectTransform root = FlowUi.FillWindow(typeof(T).Name, layer);
        FlowUi.Image(root, null, ThemePalette.Backdrop).raycastTarget = true;
        popup = root.gameObject.AddComponent<T>();

        RectTransform box = FlowUi.Place("Box", root, new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), boxSize);
        ThemeWidgets.Panel(box, ThemePalette.PanelEdge);
        RectTransform face = FlowUi.Fill("Face", box, Edge);
        ThemeWidgets.Panel(face, ThemePalette.PanelFace);
        RectTransform content = FlowUi.Fill("Content", face);
        content.offsetMax = new Vector2(0f, -RibbonHeight * 0.5f);

        // The ribbon sits on the box's top edge, its band just above the caramel border and its folds hanging over
        // it, and stops short of the corners, where the close button sits.
        float ribbonWidth = boxSize.x - 150f;
        RectTransform ribbon = FlowUi.Place("Ribbon", box, new Vector2(0.5f, 1f), new Vector2(0f, RibbonLift), new Vector2(ribbonWidth, RibbonHeight));
        ThemeWidgets.Sliced(ribbon, ThemeArt.Ribbon, ThemePalette.Ribbon);
        RectTransform titleRt = FlowUi.Fill("Title", ribbon);
        titleRt.offsetMin = new Vector2(120f, 22f);
        titleRt.offsetMax = new Vector2(-120f, -14f);
        Label titleLabel = ThemeWidgets.Caption(titleRt, title, ThemeFonts.Title, ThemePalette.RibbonInk);

        popup.boxTransform = box;
        return new ThemePopupFrame { Root = root.gameObject, Box = box, Content = content, Title = titleLabel };
    }
}
