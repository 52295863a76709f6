namespace Engine;

/// <summary>The stand-in for a picture that could not be loaded: a magenta and white checkerboard.</summary>
public static class PlaceholderTexture
{
    /// <summary>Width and height of the checkerboard in pixels.</summary>
    public const int Size = 32;
    private const int Check = 8;

    /// <summary>A new placeholder named after the picture it stands for, marked <see cref="Texture.isPlaceholder"/>.</summary>
    public static Texture Create(string name)
    {
        var rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                bool magenta = ((x / Check) + (y / Check)) % 2 == 0;
                int i = (y * Size + x) * 4;
                rgba[i] = 255;
                rgba[i + 1] = magenta ? (byte)0 : (byte)255;
                rgba[i + 2] = 255;
                rgba[i + 3] = 255;
            }
        return new Texture(name, Size, Size, rgba) { isPlaceholder = true };
    }
}
