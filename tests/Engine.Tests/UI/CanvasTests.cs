/*
 * Checks how canvases turn screen pixels into canvas units, in what order they draw, and how
 * groups and masks affect the result. A test sets a screen size, builds a small tree of canvases
 * and images and then reads the draw list, whose items carry screen rectangles, colours, textures
 * and a clip index. The order tests tag images with named textures and compare the names. Screen
 * coordinates start at the lower-left corner, and the reference size is 1080 x 1920.
 */
namespace Engine.Tests.UI;

public class CanvasTests : UITest
{
    /// <summary>
    /// The scale is the smaller of w / 1080 and h / 1920, and the canvas is the screen divided by
    /// it. For 1920 x 1080 that is min(1.778, 0.5625), and 1920 / 0.5625 = 3413.33.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1.0f, 1080, 1920)]
    [InlineData(540, 960, 0.5f, 1080, 1920)]
    [InlineData(1080, 2340, 1.0f, 1080, 2340)]   // a tall phone: taller canvas
    [InlineData(1920, 1080, 0.5625f, 3413.33f, 1920)] // a landscape window: the whole reference still fits
    public void RootCanvasIsTheScreenInReferenceUnits(int w, int h, float scale, float canvasW, float canvasH)
    {
        SetScreen(w, h);
        Canvas canvas = MakeCanvas();
        Assert.Equal(scale, canvas.scaleFactor, 3);
        Rect r = canvas.rectTransform.rect;
        Assert.Equal(canvasW, r.width, 1);
        Assert.Equal(canvasH, r.height, 1);
    }

    /// <summary>
    /// The width ratio is 1 and the height ratio 2340 / 1920 = 1.21875. Blending their logarithms
    /// half and half gives the square root of their product, 1.10397, where a plain average would
    /// give 1.109.
    /// </summary>
    [Theory]
    [InlineData(0f, 1080, 2340, 1.0f)]
    [InlineData(1f, 1080, 2340, 1.21875f)]
    [InlineData(0.5f, 1080, 2340, 1.10397f)]
    public void MatchWidthOrHeightBlendsLogarithmically(float match, int w, int h, float expected)
    {
        SetScreen(w, h);
        Canvas canvas = MakeCanvas();
        canvas.screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        canvas.matchWidthOrHeight = match;
        Assert.Equal(expected, canvas.scaleFactor, 4);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    public void AnchorsAndPivotsPlaceElementsOnScreen(int w, int h)
    {
        SetScreen(w, h);
        Canvas canvas = MakeCanvas();
        float s = canvas.scaleFactor;
        // A 200 x 100 panel hanging from the top-left corner, 20 in and 30 down.
        Image panel = MakeImage("panel", canvas, new Vector2(200, 100));
        RectTransform rt = panel.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 1);
        rt.anchoredPosition = new Vector2(20, -30);
        // A bar stretched along the bottom edge, 50 high, with 10 margins.
        Image bar = MakeImage("bar", canvas, Vector2.zero);
        RectTransform br = bar.rectTransform;
        br.anchorMin = new Vector2(0, 0); br.anchorMax = new Vector2(1, 0); br.pivot = new Vector2(0.5f, 0);
        // With anchors on both side edges, the width is relative to the parent: -20 leaves 10
        // units free at each side.
        br.sizeDelta = new Vector2(-20, 50);
        br.anchoredPosition = new Vector2(0, 10);

        DrawList list = Draw();
        Assert.Equal(2, list.Count);
        // Screen y runs upwards, so the panel's lower edge is its 30 offset plus its 100 height
        // below the top, hence h - 130 * s.
        AssertRect(new Rect(20 * s, h - 130 * s, 200 * s, 100 * s), ScreenRect(list.Items[0]));
        AssertRect(new Rect(10 * s, 10 * s, w - 20 * s, 50 * s), ScreenRect(list.Items[1]));
    }

    [Fact]
    public void ScreenResizeResizesTheRootBeforeDrawing()
    {
        Canvas canvas = MakeCanvas();
        Image full = MakeImage("full", canvas, Vector2.zero);
        full.rectTransform.Stretch();
        // The canvas already exists when the screen changes, so drawing has to pick up the new
        // size first. The stretched image then covers exactly 540 x 960.
        SetScreen(540, 960);
        AssertRect(new Rect(0, 0, 540, 960), ScreenRect(Draw().Items[0]));
        Assert.Equal(new Vector2(270, 480), canvas.WorldToScreenPoint(full.transform.position));
    }

    [Fact]
    public void CanvasesDrawBySortingOrderThenEnablingOrder()
    {
        Canvas top = MakeCanvas("top", 10);
        Canvas back = MakeCanvas("back", -5);
        Canvas sameA = MakeCanvas("sameA", 0);
        Canvas sameB = MakeCanvas("sameB", 0);
        foreach (Canvas c in new[] { top, back, sameA, sameB }) Tagged(c.name, c);
        Assert.Equal(new[] { "back", "sameA", "sameB", "top" }, DrawnNames());
        // Changing the order on a live canvas must re-sort the next draw. sameA and sameB share
        // order 0 and keep the order in which they were enabled.
        top.sortingOrder = -10;
        Assert.Equal(new[] { "top", "back", "sameA", "sameB" }, DrawnNames());
        // The layer outranks the order within it, so top draws last even with order -10.
        top.sortingLayerName = "UI";
        Assert.Equal(new[] { "back", "sameA", "sameB", "top" }, DrawnNames());
    }

    [Fact]
    public void NestedCanvasDrawsInlineUnlessItOverridesSorting()
    {
        Canvas forms = MakeCanvas("forms", 0);
        Canvas popups = MakeCanvas("popups", 5);
        Tagged("form", forms);
        Tagged("popup", popups);
        var display = new GameObject("coinDisplay", true, forms.transform);
        Canvas nested = display.AddComponent<Canvas>();
        // Has no effect until overrideSorting is set; before that the nested canvas draws at its
        // place among the siblings, between "form" and "formAfter".
        nested.sortingOrder = 6;
        Tagged("coin", nested);
        Tagged("formAfter", forms);
        Assert.Equal(new[] { "form", "coin", "formAfter", "popup" }, DrawnNames());

        nested.overrideSorting = true;
        // Now the canvas sorts among the roots, and its 6 puts it after popups with 5.
        Assert.Equal(new[] { "form", "formAfter", "popup", "coin" }, DrawnNames());
        Assert.Equal(6, ((ICanvasRoot)nested).SortingOrder);
    }

    /// <summary>
    /// Each image but "shown" is left out for a different reason: inactive object, disabled
    /// component, group alpha 0, or a fully clear colour. Disabling the canvas then removes the
    /// last one.
    /// </summary>
    [Fact]
    public void HiddenDisabledAndTransparentThingsDrawNothing()
    {
        Canvas canvas = MakeCanvas();
        Tagged("hidden", canvas).gameObject.SetActive(false);
        Tagged("disabled", canvas).enabled = false;
        RectTransform group = MakeRect("group", canvas, new Vector2(10, 10));
        group.gameObject.AddComponent<CanvasGroup>().alpha = 0;
        Tagged("inGroup", group);
        Tagged("clear", canvas).color = Color.clear;
        Tagged("shown", canvas);
        Assert.Equal(new[] { "shown" }, DrawnNames());
        canvas.enabled = false;
        Assert.Empty(DrawnNames());
    }

    [Fact]
    public void CanvasGroupAlphaMultipliesDownTheTree()
    {
        Canvas canvas = MakeCanvas();
        RectTransform outer = MakeRect("outer", canvas, new Vector2(10, 10));
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        RectTransform inner = MakeRect("inner", outer, new Vector2(10, 10));
        CanvasGroup innerGroup = inner.gameObject.AddComponent<CanvasGroup>();
        innerGroup.alpha = 0.5f;
        Image image = MakeImage("image", inner, new Vector2(10, 10));
        image.color = new Color(1, 1, 1, 0.8f);
        // Both groups and the image's own alpha multiply: 0.5 * 0.5 * 0.8 = 0.2. Once the inner
        // group ignores its parents, 0.5 * 0.8 = 0.4 remains.
        Assert.Equal(0.2f, Draw().Items[0].color.a, 4);
        innerGroup.ignoreParentGroups = true;
        Assert.Equal(0.4f, Draw().Items[0].color.a, 4);
    }

    [Fact]
    public void RectMaskClipsItsChildrenOnScreen()
    {
        Canvas canvas = MakeCanvas();
        RectTransform viewport = MakeRect("viewport", canvas, new Vector2(100, 100));
        viewport.gameObject.AddComponent<RectMask2D>();
        MakeImage("inside", viewport, new Vector2(300, 300));
        MakeImage("outside", canvas, new Vector2(10, 10));
        DrawList list = Draw();
        // The clip is an index into the list's Clips, with -1 for an unmasked item. The mask is
        // the viewport's 100 x 100 box about the screen centre (540, 960), so it starts at (490,
        // 910).
        Assert.Equal(0, list.Items[0].clip);
        AssertRect(new Rect(490, 910, 100, 100), list.Clips[0]);
        Assert.Equal(-1, list.Items[1].clip);
    }

    // Each tagged image draws its own one-pixel texture, named after it, so the draw list can be read back by name.
    private static Image Tagged(string name, Component parent)
        => MakeImage(name, parent, new Vector2(10, 10), default, Sprite.Create(MakeTexture(name, 1, 1)));

    private List<string> DrawnNames() => Draw().Items.Select(i => i.texture.name).ToList();

    /// <summary>
    /// The margin is what is left at each side of the column, in canvas units. At 1920 x 1080 the
    /// full width is 3413.33, so (3413.33 - 1080) / 2 = 1166.67. At 1024 x 640 the scale is 1/3 and
    /// (3072 - 1080) / 2 = 996. Screens no wider than 9:16 have none.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1080f, 1166.67f)]
    [InlineData(1024, 640, 1080f, 996f)]
    [InlineData(540, 960, 1080f, 0f)]
    [InlineData(1080, 2400, 1080f, 0f)]
    public void A_root_canvas_with_a_widest_shape_stands_as_a_middle_column_that_window_fills_reach_past(int w, int h, float columnW, float margin)
    {
        SetScreen(w, h);
        // Caps the canvas at the reference shape. Wider windows keep the full height and get a
        // column in the middle.
        world.App.canvasMaxAspect = 1080f / 1920f;
        Canvas canvas = MakeCanvas();
        RectTransform middle = MakeRect("middle", canvas, new Vector2(100, 100));
        RectTransform fill = MakeRect("fill", canvas, Vector2.zero);
        fill.anchorMin = Vector2.zero;
        fill.anchorMax = Vector2.one;
        fill.gameObject.AddComponent<WindowFill>();
        host.Step();

        Assert.Equal(columnW, ((RectTransform)canvas.transform).rect.width, 1);
        Assert.Equal(margin, canvas.sideMargin, 1);
        Vector2 centre = canvas.WorldToScreenPoint(middle.TransformPoint(Vector2.zero));
        Assert.Equal(w / 2f, centre.x, 1);
        var corners = new Vector3[4];
        fill.GetWorldCorners(corners);
        // Corner 0 is on the left and corner 2 on the right. The fill has to reach both window
        // edges, not just those of the column.
        Assert.Equal(0f, canvas.WorldToScreenPoint(corners[0]).x, 1);
        Assert.Equal(w, canvas.WorldToScreenPoint(corners[2]).x, 1);
    }
}
