namespace Engine;

/// <summary>
/// A picture: its size, and straight (not premultiplied) RGBA pixels, rows from the top, while they are needed.
/// The desktop host packs textures into atlases; the headless host only reads sizes and alpha.
/// <para>A texture made from a file decodes its pixels on first need (<see cref="pixels"/>), and a host that has
/// put them on the graphics card may let them go (<see cref="ReleasePixels"/>): the file is decoded again if
/// the pixels are ever needed again, and a hit test then keeps only a one-byte alpha copy.</para>
/// </summary>
public sealed class Texture
{
    private readonly object gate = new();
    private readonly Func<byte[]> decode;
    private readonly Func<byte[]> ready;
    private byte[] held;
    // Alpha of each pixel (rows from the top) for hit tests once the pixels are let go; null with `opaque` when all are 255.
    private byte[] alpha;
    private bool opaque;

    /// <summary>Makes a texture; <paramref name="rgba"/> must hold width·height·4 bytes, or be null for a host-made texture.</summary>
    public Texture(string name, int width, int height, byte[] rgba)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        held = rgba;
        if (rgba is not null && rgba.Length != width * height * 4)
            throw new ArgumentException($"Texture {name}: expected {width * height * 4} bytes, got {rgba.Length}.");
    }

    /// <summary>
    /// Makes a texture whose pixels are decoded on first need by <paramref name="decode"/> (width·height·4 bytes;
    /// it may be called again, from any thread, after <see cref="ReleasePixels"/>). <paramref name="ready"/>, when
    /// given, answers the pixels without decoding when they are at hand already (else null).
    /// </summary>
    public Texture(string name, int width, int height, Func<byte[]> decode, Func<byte[]> ready = null)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        this.decode = decode ?? throw new ArgumentNullException(nameof(decode));
        this.ready = ready;
    }

    /// <summary>Name, usually the file it came from.</summary>
    public readonly string name;
    /// <summary>Width in pixels.</summary>
    public readonly int width;
    /// <summary>Height in pixels.</summary>
    public readonly int height;
    /// <summary>True for the magenta stand-in used when a picture could not be loaded.</summary>
    public bool isPlaceholder;
    /// <summary>Set by the host that uploaded the texture (an atlas page and place).</summary>
    public object hostData;

    /// <summary>
    /// RGBA bytes, row 0 at the top, decoded now if they were not held; null for a texture made by the host
    /// (e.g. a font atlas). Nobody may write into them.
    /// </summary>
    public byte[] pixels
    {
        get
        {
            lock (gate)
            {
                if (held is null && decode is not null) held = Checked(decode());
                return held;
            }
        }
    }

    /// <summary>True when the texture has pixels, held or to decode (false for a host-made texture).</summary>
    public bool HasPixels => decode is not null || Volatile.Read(ref held) is not null;

    /// <summary>True when the pixels can be let go and decoded again.</summary>
    public bool CanRelease => decode is not null;

    /// <summary>The pixels when they are held or at hand without decoding; else null.</summary>
    public byte[] PixelsAtHand()
    {
        lock (gate)
        {
            if (held is null && ready?.Invoke() is byte[] r) held = Checked(r);
            return held;
        }
    }

    /// <summary>Decodes the pixels again without holding them (for a worker thread); null for a host-made texture.</summary>
    public byte[] DecodeFresh() => decode is null ? Volatile.Read(ref held) : Checked(decode());

    /// <summary>
    /// Lets the pixels go when they can be decoded again. An alpha copy made for hit tests stays, unless
    /// <paramref name="forgetAlpha"/> (the picture's scene is gone).
    /// </summary>
    public void ReleasePixels(bool forgetAlpha = false)
    {
        if (decode is null) return;
        lock (gate)
        {
            held = null;
            if (forgetAlpha) { alpha = null; opaque = false; }
        }
    }

    /// <summary>
    /// Alpha (0..1) at a pixel, (0,0) being the bottom-left corner; 1 when there are no pixels. When the pixels
    /// were let go, the first hit test decodes them once more and keeps only their alpha (one byte a pixel, none
    /// for an opaque picture).
    /// </summary>
    public float GetAlpha(int x, int y)
    {
        if (!HasPixels) return 1f;
        if (x < 0 || y < 0 || x >= width || y >= height) return 0f;
        int at = (height - 1 - y) * width + x;
        lock (gate)
        {
            if (held is null && alpha is null && !opaque) (alpha, opaque) = AlphaOf(ready?.Invoke() ?? Checked(decode()));
            if (held is not null) return held[at * 4 + 3] / 255f;
            return opaque ? 1f : alpha[at] / 255f;
        }
    }

    private byte[] Checked(byte[] rgba)
    {
        if (rgba is null || rgba.Length != width * height * 4)
            throw new InvalidDataException($"Texture {name}: expected {width * height * 4} bytes, got {rgba?.Length ?? 0}.");
        return rgba;
    }

    private static (byte[] alpha, bool opaque) AlphaOf(byte[] rgba)
    {
        int n = rgba.Length / 4;
        int i = 0;
        while (i < n && rgba[i * 4 + 3] == 255) i++;
        if (i == n) return (null, true);
        var a = new byte[n];
        for (int k = 0; k < n; k++) a[k] = rgba[k * 4 + 3];
        return (a, false);
    }

    /// <summary>Name and size, e.g. "tile (64x64)".</summary>
    public override string ToString() => $"{name} ({width}x{height})";
}
