namespace Engine;

/// <summary>
/// Static face of the current world's <see cref="AssetStore"/>: pictures, sprites, texts and sounds packaged
/// under <see cref="Application.assetsPath"/>. Paths are relative to that folder and may leave out the extension.
/// </summary>
public static class Assets
{
    private static AssetStore S => AssetStore.Current;

    /// <summary>The texture of a picture; a placeholder (and a logged error) when it is missing or broken.</summary>
    public static Texture LoadTexture(string path) => S.LoadTexture(path);

    /// <summary>A sprite over a whole picture with its pivot at the centre.</summary>
    public static Sprite LoadSprite(string path, float pixelsPerUnit = 100f, Vector4 border = default) => S.LoadSprite(path, pixelsPerUnit, border);

    /// <summary>A sprite over a whole picture with its pivot as a fraction of the picture (0, 0 bottom-left).</summary>
    public static Sprite LoadSprite(string path, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default) => S.LoadSprite(path, pivot, pixelsPerUnit, border);

    /// <summary>Decodes pictures on a worker thread, so that loading them later costs the frame no decoding.</summary>
    public static void Prefetch(IEnumerable<string> paths) => S.Prefetch(paths);

    /// <summary>The text of a file (JSON texts, tables); null and a logged error when missing.</summary>
    public static string LoadText(string path) => S.LoadText(path);

    /// <summary>The bytes of a file; null and a logged error when missing.</summary>
    public static byte[] LoadBytes(string path) => S.LoadBytes(path);

    /// <summary>The sound of a WAV file; null and a logged error when missing or unreadable.</summary>
    public static AudioClip LoadAudioClip(string path) => S.LoadAudioClip(path);

    /// <summary>True when the file exists.</summary>
    public static bool Exists(string path) => S.Exists(path);
}
