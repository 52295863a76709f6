/*
 * Checks what an Image hands to the renderer and which touches it catches, in its filled, sliced,
 * tiled, aspect-keeping and sprite-less forms. A drawing test puts an image on the canvas, sets
 * its properties, calls Draw() and compares the items: source is the part of the texture used, in
 * pixels, and ScreenRect is where it lands. The hit tests ask EventSystem.current.Raycast instead,
 * with no Draw() before it. xUnit builds a new instance for each test case, so the constructor's
 * canvas and sprite are not carried from one case to the next.
 */
namespace Engine.Tests.UI;

public class ImageTests : UITest
{
    private readonly Canvas canvas;
    private readonly Texture texture;
    /// <summary>
    /// Covers its whole texture. Its 5:1 shape is built into the expected numbers of the fill,
    /// aspect and native size tests, so a change here breaks them together.
    /// </summary>
    private readonly Sprite sprite;

    public ImageTests()
    {
        canvas = MakeCanvas();
        texture = MakeTexture("bar", 200, 40);
        sprite = new Sprite("bar", texture, new Rect(0, 0, 200, 40), new Vector2(0.5f, 0.5f));
    }

    /// <summary>
    /// The image is twice the sprite's size, so each screen number is double its source number.
    /// Origin 1 fills from the far end: a quarter of 200 pixels starts at 150, which lands at 300
    /// of 400 on screen.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.25f, 0, 0, 50, 40, 0, 0, 100, 80)]
    [InlineData(Image.FillMethod.Horizontal, 1, 0.25f, 150, 0, 50, 40, 300, 0, 100, 80)]
    [InlineData(Image.FillMethod.Vertical, 0, 0.5f, 0, 0, 200, 20, 0, 0, 400, 40)]
    [InlineData(Image.FillMethod.Vertical, 1, 0.5f, 0, 20, 200, 20, 0, 40, 400, 40)]
    public void FillAmountShowsTheMatchingPartOfTheSprite(Image.FillMethod method, int origin, float amount,
        float sx, float sy, float sw, float sh, float qx, float qy, float qw, float qh)
    {
        Image image = MakeImage("fill", canvas, new Vector2(400, 80), default, sprite);
        // With anchors and pivot at zero the image's lower left corner sits on the canvas origin,
        // so the expected screen rectangles start from 0, 0.
        image.rectTransform.anchorMin = image.rectTransform.anchorMax = image.rectTransform.pivot = Vector2.zero;
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        DrawItem item = Draw().Items.Single();
        AssertRect(new Rect(sx, sy, sw, sh), item.source);
        AssertRect(new Rect(qx, qy, qw, qh), ScreenRect(item));
    }

    [Fact]
    public void EmptyFillDrawsNothingAndFillAmountIsClamped()
    {
        Image image = MakeImage("fill", canvas, new Vector2(400, 80), default, sprite);
        image.type = Image.Type.Filled;
        // The property itself clamps, so -1 reads back as 0. An empty fill then gives no draw item
        // at all, not one of zero width.
        image.fillAmount = -1;
        Assert.Equal(0, image.fillAmount);
        Assert.Equal(0, Draw().Count);
        image.fillAmount = 3;
        Assert.Equal(1, image.fillAmount);
        AssertRect(sprite.rect, Draw().Items[0].source);
    }

    [Fact]
    public void SlicedImageKeepsItsCornersAndStretchesTheMiddle()
    {
        var panel = new Sprite("panel", MakeTexture("panel", 64, 64), new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 100, new Vector4(16, 16, 16, 16));
        Image image = MakeImage("panel", canvas, new Vector2(300, 200), default, panel);
        image.rectTransform.anchorMin = image.rectTransform.anchorMax = image.rectTransform.pivot = Vector2.zero;
        image.type = Image.Type.Sliced;
        var items = Draw().Items;
        // The patches run from the lower left (0) through the centre (4) to the upper right (8).
        // The centre gets what the 16 unit borders leave: 300 - 32 = 268 by 200 - 32 = 168 on
        // screen, from 64 - 32 = 32 pixels each way in the sprite.
        Assert.Equal(9, items.Count);
        AssertRect(new Rect(0, 0, 16, 16), ScreenRect(items[0]));
        AssertRect(new Rect(0, 0, 16, 16), items[0].source);
        AssertRect(new Rect(16, 16, 268, 168), ScreenRect(items[4]));
        AssertRect(new Rect(16, 16, 32, 32), items[4].source);
        AssertRect(new Rect(284, 184, 16, 16), ScreenRect(items[8]));

        image.fillCenter = false;
        Assert.Equal(8, Draw().Count);
        // Too small for its borders: the corners shrink evenly.
        image.fillCenter = true;
        // The two side borders want 32 units but only 16 are there, so their width is halved to 8.
        // The height of 200 has room, so the corner stays 16 high: the axes shrink independently.
        image.rectTransform.sizeDelta = new Vector2(16, 200);
        AssertRect(new Rect(0, 0, 8, 16), ScreenRect(Draw().Items[0]));
    }

    [Fact]
    public void TiledImageRepeatsTheSpriteAndCutsTheLastTile()
    {
        var tile = new Sprite("tile", MakeTexture("tile", 10, 10), new Rect(0, 0, 10, 10), new Vector2(0.5f, 0.5f));
        Image image = MakeImage("tiles", canvas, new Vector2(25, 10), default, tile);
        image.rectTransform.anchorMin = image.rectTransform.anchorMax = image.rectTransform.pivot = Vector2.zero;
        image.type = Image.Type.Tiled;
        var items = Draw().Items;
        // 25 units hold two whole tiles of 10 and half of a third. The last one is cut in the
        // source as well as on screen, so its pixels are not squeezed.
        Assert.Equal(3, items.Count);
        AssertRect(new Rect(20, 0, 5, 10), ScreenRect(items[2]));
        AssertRect(new Rect(0, 0, 5, 10), items[2].source);
    }

    [Fact]
    public void PreserveAspectFitsTheSpriteAroundThePivot()
    {
        Image image = MakeImage("logo", canvas, new Vector2(400, 400), default, sprite);
        image.rectTransform.anchorMin = image.rectTransform.anchorMax = image.rectTransform.pivot = Vector2.zero;
        image.preserveAspect = true;
        // The 5:1 sprite is limited by the width: 400 wide gives 400 / 5 = 80 high. With the pivot
        // at the bottom, the spare height is left above it.
        AssertRect(new Rect(0, 0, 400, 80), ScreenRect(Draw().Items[0]));
        image.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        // The move keeps the image on the same 400 by 400 square after the pivot change, so only
        // the fitting differs: 80 high around the centre at 200 starts at 160.
        image.rectTransform.anchoredPosition = new Vector2(200, 200);
        AssertRect(new Rect(0, 160, 400, 80), ScreenRect(Draw().Items[0]));
    }

    [Fact]
    public void WithoutASpriteItIsAPlainColouredRectangle()
    {
        Image image = MakeImage("plain", canvas, new Vector2(50, 50));
        image.color = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        DrawItem item = Draw().Items.Single();
        Assert.Same(UITextures.White, item.texture);
        Assert.Equal(image.color, item.color);
        AssertRect(new Rect(0, 0, 1, 1), item.source);
    }

    [Fact]
    public void NativeSizeIsThePixelSizeAtOneHundredPixelsPerUnit()
    {
        Image image = MakeImage("native", canvas, Vector2.zero, default, sprite);
        image.rectTransform.Stretch();
        image.SetNativeSize();
        Assert.Equal(new Vector2(200, 40), image.rectTransform.rect.size);
        // Twice the pixels per unit halves the native size: 200 / 200 × 100 = 100 wide and 40 /
        // 200 × 100 = 20 high.
        image.sprite = new Sprite("hd", texture, new Rect(0, 0, 200, 40), new Vector2(0.5f, 0.5f), 200);
        image.SetNativeSize();
        Assert.Equal(new Vector2(100, 20), image.rectTransform.rect.size);
    }

    /// <summary>
    /// The 0.002 case lies below 1/255, the smallest alpha a byte can hold above zero, and still
    /// rejects a fully transparent pixel. So only a threshold of zero lets such pixels catch the
    /// touch.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, true)]    // no threshold: the transparent half still catches the touch
    [InlineData(0.5f, 10f, false)]
    [InlineData(0.5f, 60f, true)]
    [InlineData(0.002f, 10f, false)]
    public void AlphaThresholdLimitsHitsToOpaquePixels(float threshold, float x, bool hit)
    {
        // Left half transparent, right half opaque.
        var half = Sprite.Create(MakeTexture("half", 100, 100, (px, _) => px < 50 ? (byte)0 : (byte)255));
        Image image = MakeImage("half", canvas, new Vector2(100, 100), default, half);
        // The image is as large as its texture and starts at the origin, so the touch's x is also
        // the pixel column it tests.
        image.rectTransform.anchorMin = image.rectTransform.anchorMax = image.rectTransform.pivot = Vector2.zero;
        image.alphaHitTestMinimumThreshold = threshold;
        Assert.Equal(hit, EventSystem.current.Raycast(new Vector2(x, 50)).graphic == image);
    }

    [Fact]
    public void AlphaThresholdFollowsTheFillAndTheSlices()
    {
        var half = new Sprite("halfb", MakeTexture("halfb", 100, 100, (px, _) => px < 50 ? (byte)0 : (byte)255),
            new Rect(0, 0, 100, 100), new Vector2(0.5f, 0.5f), 100, new Vector4(10, 10, 10, 10));
        Image image = MakeImage("sliced", canvas, new Vector2(1000, 100), default, half);
        image.rectTransform.anchorMin = image.rectTransform.anchorMax = image.rectTransform.pivot = Vector2.zero;
        image.alphaHitTestMinimumThreshold = 0.5f;
        image.type = Image.Type.Sliced;
        // The transparent left half of the sprite covers the image's left half (past the 10 unit border).
        Assert.Null(EventSystem.current.Raycast(new Vector2(400, 50)).graphic);
        // The middle 80 pixels stretch over 980 units, so 400 maps to column 10 + 390 × 80 / 980,
        // about 42, and 600 to about 58, on either side of the edge at 50.
        Assert.Same(image, EventSystem.current.Raycast(new Vector2(600, 50)).graphic);
        image.type = Image.Type.Filled;
        image.fillOrigin = (int)Image.OriginHorizontal.Right;
        // Filling 0.3 from the right covers 700 to 1000. A touch at 600 misses although the sprite
        // is opaque there, so the fill limits hits as well as the alpha does. fillMethod keeps its
        // default, which has to be horizontal for these numbers.
        image.fillAmount = 0.3f;
        Assert.Null(EventSystem.current.Raycast(new Vector2(600, 50)).graphic);
        Assert.Same(image, EventSystem.current.Raycast(new Vector2(800, 50)).graphic);
    }
}
