namespace Engine;

/// <summary>The stand-in for a picture that could not be loaded: a magenta and white checkerboard.</summary>
public static class PlaceholderTexture
{
    /// <summary>Width and height of the checkerboard in pixels.</summary>
    public const int Size = 32;
    private const int Check = 8;

    /// <summary>A new placeholder named after the picture it stands for, marked <see cref="Texture.isPlaceholder"/>.</summary>
    public static Texture Create(string name) => new(name, Size, Size, Checks(Size, Size)) { isPlaceholder = true };

    /// <summary>The checkerboard's RGBA pixels at any size.</summary>
    public static byte[] Checks(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                bool magenta = ((x / Check) + (y / Check)) % 2 == 0;
                int i = (y * width + x) * 4;
                rgba[i] = 255;
                rgba[i + 1] = magenta ? (byte)0 : (byte)255;
                rgba[i + 2] = 255;
                rgba[i + 3] = 255;
            }
        return rgba;
    }
}
