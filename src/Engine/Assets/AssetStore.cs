namespace Engine;

/// <summary>
/// The packaged assets as one world sees them: files under <see cref="Application.assetsPath"/>, with the
/// textures, sprites and sounds this world has loaded. Pixels are decoded once per process and shared; the
/// <see cref="Texture"/> and <see cref="Sprite"/> objects belong to the world.
/// <para>A path is relative to the assets folder, with '/' between folders; it may leave out the extension
/// ("art/ui/coin" finds "art/ui/coin.png").</para>
/// </summary>
public sealed class AssetStore
{
    private static readonly WorldLocal<AssetStore> current = new(() => new AssetStore());

    private static readonly string[] pictureExtensions = [".png", ".jpg", ".jpeg"];
    private static readonly string[] textExtensions = [".json", ".txt", ".tsv", ".csv"];
    private static readonly string[] soundExtensions = [".wav"];

    private readonly Dictionary<string, Texture> textures = new();
    private readonly Dictionary<(string path, float pivotX, float pivotY, float ppu, float l, float b, float r, float t), Sprite> sprites = new();
    private readonly Dictionary<string, AudioClip> clips = new();
    private readonly Logger log = World.Current.Log;

    /// <summary>The store of the current world.</summary>
    public static AssetStore Current => current.Value;

    /// <summary>The assets folder.</summary>
    public string Root => Application.assetsPath;

    /// <summary>The full path of an asset file, trying <paramref name="extensions"/> when the path has none; null when missing.</summary>
    public string Resolve(string path, IReadOnlyList<string> extensions = null)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        string full = Path.GetFullPath(Path.IsPathRooted(path) ? path : Path.Combine(Root, path));
        if (File.Exists(full)) return full;
        if (extensions is null || Path.HasExtension(path)) return null;
        foreach (string ext in extensions)
            if (File.Exists(full + ext)) return full + ext;
        return null;
    }

    /// <summary>True when the asset file exists (with any known extension when the path has none).</summary>
    public bool Exists(string path) => Resolve(path, AllExtensions) is not null;

    private static readonly string[] AllExtensions = [.. pictureExtensions, .. textExtensions, .. soundExtensions, ".ttf", ".otf"];

    /// <summary>
    /// The texture of a picture file. Only its size is read now; the pixels are decoded when first needed and may
    /// be let go and decoded again (<see cref="Texture"/>). A missing or unreadable file logs an error naming it and
    /// answers a placeholder (<see cref="Texture.isPlaceholder"/>), once per path; it never throws. A file whose
    /// pixels turn out broken only when decoded logs its error then and shows the placeholder's checks.
    /// </summary>
    public Texture LoadTexture(string path)
    {
        string key = Key(path, pictureExtensions);
        if (textures.TryGetValue(key, out Texture known)) return known;
        Texture texture;
        string full = Resolve(path, pictureExtensions);
        if (full is null)
        {
            Debug.LogError($"Picture not found: '{path}' (assets folder {Root}).");
            texture = PlaceholderTexture.Create(key);
        }
        else
        {
            try
            {
                var (w, h) = PngCodec.ReadSize(full);
                texture = new Texture(key, w, h, () => Decode(path, full, w, h), () => AtHand(full, w, h));
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Debug.LogError($"Picture '{path}' could not be read ({full}): {e.Message}");
                texture = PlaceholderTexture.Create(key);
            }
        }
        textures[key] = texture;
        return texture;
    }

    /// <summary>The pixels of a picture file of a known size; the placeholder's checks of that size, with an error
    /// logged, when it cannot be decoded or no longer has that size. Safe from any thread.</summary>
    private byte[] Decode(string path, string full, int w, int h)
    {
        try
        {
            DecodedImage image = DecodedImageCache.Get(full);
            if (image.width == w && image.height == h) return image.rgba;
            log.Write(LogLevel.Error, $"Picture '{path}' changed size while in use ({w}x{h}, now {image.width}x{image.height}).");
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Error, $"Picture '{path}' could not be read ({full}): {e.Message}");
        }
        return PlaceholderTexture.Checks(w, h);
    }

    private static byte[] AtHand(string full, int w, int h) =>
        DecodedImageCache.AtHand(full) is DecodedImage image && image.width == w && image.height == h ? image.rgba : null;

    /// <summary>
    /// Lets go of the pixels of every texture loaded here that can decode them again, with their alpha copies
    /// (a host calls this when the scene changes and the old scene's pictures are off the graphics card).
    /// </summary>
    public void ReleasePixels()
    {
        foreach (Texture t in textures.Values) t.ReleasePixels(forgetAlpha: true);
    }

    /// <summary>
    /// Decodes the pictures on a worker thread, one after the other, into the process's decoded pictures, where
    /// they wait for their first use, so that use costs the frame no decoding. A missing or broken file is left for
    /// its load to report.
    /// </summary>
    public void Prefetch(IEnumerable<string> paths)
    {
        List<string> files = Files(paths);
        if (files.Count > 0) Task.Run(() => DecodeFiles(files));
    }

    /// <summary><see cref="Prefetch"/> on the calling thread (a start-up worker's head start): done when it returns.</summary>
    public void DecodeAhead(IEnumerable<string> paths) => DecodeFiles(Files(paths));

    private List<string> Files(IEnumerable<string> paths)
    {
        var files = new List<string>();
        foreach (string path in paths)
        {
            if (path is null) continue;
            if (Resolve(path, pictureExtensions) is string full && !files.Contains(full)) files.Add(full);
        }
        return files;
    }

    private static void DecodeFiles(List<string> files)
    {
        foreach (string full in files)
        {
            try { DecodedImageCache.Get(full, keep: true); }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>A sprite over the whole picture, pivot at the centre; the same arguments answer the same sprite.</summary>
    public Sprite LoadSprite(string path, float pixelsPerUnit = 100f, Vector4 border = default) =>
        LoadSprite(path, new Vector2(0.5f, 0.5f), pixelsPerUnit, border);

    /// <summary>A sprite over the whole picture with its pivot given as a fraction of the picture (0, 0 is the
    /// bottom-left corner); the same arguments answer the same sprite. A placeholder's sprite has no border.</summary>
    public Sprite LoadSprite(string path, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        var key = (Key(path, pictureExtensions), pivot.x, pivot.y, pixelsPerUnit, border.x, border.y, border.z, border.w);
        if (sprites.TryGetValue(key, out Sprite known)) return known;
        Texture texture = LoadTexture(path);
        var sprite = new Sprite(Path.GetFileNameWithoutExtension(key.Item1), texture,
            new Rect(0, 0, texture.width, texture.height), pivot, pixelsPerUnit, texture.isPlaceholder ? default : border);
        sprites[key] = sprite;
        return sprite;
    }

    /// <summary>The text of a file (UTF-8); null, with an error logged, when it is missing or unreadable.</summary>
    public string LoadText(string path)
    {
        string full = Resolve(path, textExtensions);
        if (full is null) { Debug.LogError($"Text not found: '{path}' (assets folder {Root})."); return null; }
        try { return File.ReadAllText(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Text '{path}' could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The bytes of a file (a font, for example); null, with an error logged, when it is missing or unreadable.</summary>
    public byte[] LoadBytes(string path)
    {
        string full = Resolve(path);
        if (full is null) { Debug.LogError($"File not found: '{path}' (assets folder {Root})."); return null; }
        try { return File.ReadAllBytes(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"File '{path}' could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The sound of a WAV file, named after the file; null, with an error logged, when it is missing or not a
    /// readable WAV file. A path answers the same clip each time.
    /// </summary>
    public AudioClip LoadAudioClip(string path)
    {
        string key = Key(path, soundExtensions);
        if (clips.TryGetValue(key, out AudioClip known)) return known;
        string full = Resolve(path, soundExtensions);
        AudioClip clip = null;
        if (full is null) Debug.LogError($"Sound not found: '{path}' (assets folder {Root}).");
        else
        {
            try { clip = WavReader.Read(Path.GetFileNameWithoutExtension(full), File.ReadAllBytes(full)); }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Debug.LogError($"Sound '{path}' could not be read: {e.Message}");
            }
        }
        clips[key] = clip;
        return clip;
    }

    /// <summary>The cache key of a path: '/' between folders, without an extension of the kind asked for.</summary>
    private static string Key(string path, string[] extensions)
    {
        string p = (path ?? "").Replace('\\', '/').Trim();
        string ext = Path.GetExtension(p);
        return ext.Length > 0 && extensions.Contains(ext.ToLowerInvariant()) ? p[..^ext.Length] : p;
    }
}
