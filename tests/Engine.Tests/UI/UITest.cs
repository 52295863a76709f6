namespace Engine.Tests.UI;

/// <summary>A fresh world with helpers to build canvases and read what they draw.</summary>
public abstract class UITest : WorldTest
{
    private readonly FrameCollector collector = new();
    private readonly DrawList drawList = new();

    protected void SetScreen(int width, int height)
    {
        world.App.screenWidth = width;
        world.App.screenHeight = height;
    }

    protected static Canvas MakeCanvas(string name = "canvas", int order = 0, Transform parent = null)
    {
        var canvas = new GameObject(name, true, parent).AddComponent<Canvas>();
        canvas.sortingOrder = order;
        return canvas;
    }

    /// <summary>A rectangle of <paramref name="size"/> centred on its parent's centre, moved by <paramref name="offset"/>.</summary>
    protected static RectTransform MakeRect(string name, Component parent, Vector2 size, Vector2 offset = default)
    {
        var rt = GameObject.CreateUI(name, parent.transform).rectTransform;
        rt.sizeDelta = size;
        rt.anchoredPosition = offset;
        return rt;
    }

    protected static Image MakeImage(string name, Component parent, Vector2 size, Vector2 offset = default, Sprite sprite = null)
    {
        var image = MakeRect(name, parent, size, offset).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        return image;
    }

    /// <summary>A texture whose alpha at (x, y) (origin bottom-left) is given by <paramref name="alpha"/>.</summary>
    protected static Texture MakeTexture(string name, int width, int height, Func<int, int, byte> alpha = null)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = ((height - 1 - y) * width + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = alpha?.Invoke(x, y) ?? 255;
            }
        return new Texture(name, width, height, rgba);
    }

    /// <summary>Collects a frame's drawing.</summary>
    protected DrawList Draw()
    {
        collector.Collect(drawList);
        return drawList;
    }

    /// <summary>The screen rectangle covered by a quad.</summary>
    protected static Rect ScreenRect(DrawItem item) => Rect.MinMaxRect(
        MathF.Min(item.bl.x, item.tr.x), MathF.Min(item.bl.y, item.tr.y), MathF.Max(item.bl.x, item.tr.x), MathF.Max(item.bl.y, item.tr.y));

    protected static void AssertRect(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Assert.True(MathF.Abs(expected.x - actual.x) <= tolerance && MathF.Abs(expected.y - actual.y) <= tolerance &&
                    MathF.Abs(expected.width - actual.width) <= tolerance && MathF.Abs(expected.height - actual.height) <= tolerance,
            $"expected {expected}, got {actual}");
    }
}
