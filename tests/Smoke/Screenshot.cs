using Engine;

namespace Smoke;

/// <summary>A saved frame, read back: pixels by window position (origin top-left) or by world point of the demo's camera.</summary>
internal sealed class Screenshot
{
    private readonly DecodedImage image;

    public Screenshot(string path) { image = PngCodec.Decode(File.ReadAllBytes(path)); }

    public int Width => image.width;
    public int Height => image.height;

    public (byte r, byte g, byte b) At(int x, int y)
    {
        int i = (y * image.width + x) * 4;
        return (image.rgba[i], image.rgba[i + 1], image.rgba[i + 2]);
    }

    /// <summary>The pixel showing a world point through an orthographic camera at the origin.</summary>
    public (byte r, byte g, byte b) AtWorld(float x, float y, float viewHalfHeight)
    {
        float pixelsPerUnit = Height / (2 * viewHalfHeight);
        return At((int)(Width / 2f + x * pixelsPerUnit), (int)(Height / 2f - y * pixelsPerUnit));
    }

    public static bool Near((byte r, byte g, byte b) p, Color c, int tolerance = 12) =>
        Math.Abs(p.r - c.r * 255) <= tolerance && Math.Abs(p.g - c.g * 255) <= tolerance && Math.Abs(p.b - c.b * 255) <= tolerance;

    /// <summary>Pixels in a window rectangle that satisfy a test.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<(byte r, byte g, byte b), bool> test)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (test(At(x, y))) n++;
        return n;
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < image.rgba.Length; i += 4) seen.Add(image.rgba[i] << 16 | image.rgba[i + 1] << 8 | image.rgba[i + 2]);
        return seen.Count;
    }
}
