namespace Engine;

/// <summary>Textures the interface makes in code, one set per world.</summary>
public static class UITextures
{
    private static readonly WorldLocal<Texture> white = new(() => new Texture("ui-white", 1, 1, new byte[] { 255, 255, 255, 255 }));

    /// <summary>A 1 x 1 opaque white texture: an image without a sprite draws as a plain coloured rectangle with it.</summary>
    public static Texture White => white.Value;
}
