using Engine;

namespace Desktop.Demo;

/// <summary>White shapes drawn in code, for the built-in scenes (which must not depend on the game's art).</summary>
internal static class ShapeTextures
{
    /// <summary>A white disc with a soft one-pixel edge.</summary>
    public static Texture Disc(int size) => Make("disc", size, size, (x, y) =>
    {
        float r = size * 0.5f, dx = x + 0.5f - r, dy = y + 0.5f - r;
        return Math.Clamp(r - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
    });

    /// <summary>A white rounded rectangle; its corners (of <paramref name="radius"/> pixels) suit a nine-slice border.</summary>
    public static Texture RoundedBox(int size, int radius) => Make("rounded", size, size, (x, y) =>
    {
        float cx = Math.Clamp(x + 0.5f, radius, size - radius), cy = Math.Clamp(y + 0.5f, radius, size - radius);
        float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
        return Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
    });

    /// <summary>A white arrow pointing right, to show flipping.</summary>
    public static Texture Arrow(int size) => Make("arrow", size, size, (x, y) =>
    {
        float u = (x + 0.5f) / size, v = (y + 0.5f) / size;
        bool shaft = u < 0.55f && MathF.Abs(v - 0.5f) < 0.14f;
        bool head = u >= 0.45f && MathF.Abs(v - 0.5f) < (1f - u) * 0.9f;
        return shaft || head ? 1f : 0f;
    });

    private static Texture Make(string name, int w, int h, Func<int, int, float> alpha)
    {
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)MathF.Round(alpha(x, y) * 255);
            }
        return new Texture(name, w, h, rgba);
    }
}
