namespace Engine;

/// <summary>
/// A picture in memory: straight (not premultiplied) RGBA pixels, rows from the top.
/// The desktop host packs textures into atlases; the headless host only reads sizes and alpha.
/// </summary>
public sealed class Texture
{
    /// <summary>Makes a texture; <paramref name="rgba"/> must hold width·height·4 bytes, or be null for a host-made texture.</summary>
    public Texture(string name, int width, int height, byte[] rgba)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        pixels = rgba;
        if (rgba is not null && rgba.Length != width * height * 4)
            throw new ArgumentException($"Texture {name}: expected {width * height * 4} bytes, got {rgba.Length}.");
    }

    /// <summary>Name, usually the file it came from.</summary>
    public readonly string name;
    /// <summary>Width in pixels.</summary>
    public readonly int width;
    /// <summary>Height in pixels.</summary>
    public readonly int height;
    /// <summary>RGBA bytes, row 0 at the top. Null for a texture made by the host (e.g. a font atlas).</summary>
    public readonly byte[] pixels;
    /// <summary>True for the magenta stand-in used when a picture could not be loaded.</summary>
    public bool isPlaceholder;
    /// <summary>Set by the host that uploaded the texture (an atlas page and place).</summary>
    public object hostData;

    /// <summary>Alpha (0..1) at a pixel, (0,0) being the bottom-left corner; 1 when there are no pixels.</summary>
    public float GetAlpha(int x, int y)
    {
        if (pixels is null) return 1f;
        if (x < 0 || y < 0 || x >= width || y >= height) return 0f;
        int row = height - 1 - y;
        return pixels[(row * width + x) * 4 + 3] / 255f;
    }

    /// <summary>Name and size, e.g. "tile (64x64)".</summary>
    public override string ToString() => $"{name} ({width}x{height})";
}
