using Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using Texture = Engine.Texture;

namespace Desktop.Rendering;

/// <summary>Where one size of a picture lives on the GPU: a page and the picture's top-left corner on it.</summary>
internal sealed class AtlasPlace
{
    public Texture2D page;
    public int x, y, height;
    /// <summary>Pixels of this copy per pixel of the picture (1 for the full size, about ½ for the half size...).</summary>
    public float scaleX, scaleY;
    public float invWidth, invHeight;

    /// <summary>Texture coordinates of a point of the picture given in its pixels, origin bottom-left.</summary>
    public Microsoft.Xna.Framework.Vector2 Uv(float px, float py) =>
        new((x + px * scaleX) * invWidth, (y + height - py * scaleY) * invHeight);
}

/// <summary>
/// Packs pictures into a few large GPU pages the first time they are drawn, so that runs of quads share one
/// texture and batch into one draw call. Pixels are premultiplied on upload; a 2-pixel border repeats each
/// picture's edge so filtering never picks up a neighbour. A picture drawn at less than half its size is drawn
/// from a halved (or quartered...) copy, made on first use, so shrunken art stays smooth without GPU mipmaps
/// (the glyphs sharing the first page have none). The first page keeps its lower part for glyphs.
/// </summary>
internal sealed class AtlasPages : IDisposable
{
    public const int PageSize = 4096;
    /// <summary>Rows of the first page left to the font library.</summary>
    public const int GlyphRows = 1024;
    /// <summary>Smallest copy: 1/8 of the picture's size.</summary>
    public const int MaxLevel = 3;
    private const int Padding = 2;

    private readonly GraphicsDevice device;
    private readonly List<(Texture2D texture, AtlasPacker packer)> pages = new();
    private readonly List<Texture2D> ownPages = new();
    private byte[] scratch = new byte[64 * 1024];
    // Working copies for premultiplying and halving, kept from one upload to the next so uploads leave no garbage.
    private byte[] work = [], halved = [];

    public AtlasPages(GraphicsDevice device)
    {
        this.device = device;
        pages.Add((new Texture2D(device, PageSize, PageSize, false, SurfaceFormat.Color), new AtlasPacker(PageSize, PageSize - GlyphRows, Padding)));
        FirstPage = pages[0].texture;
    }

    /// <summary>The page shared with the font library.</summary>
    public Texture2D FirstPage { get; }

    /// <summary>The part of the first page used by pictures (the font library packs below it).</summary>
    public static XnaRectangle GlyphArea => new(0, 0, PageSize, PageSize - GlyphRows);

    public int PageCount => pages.Count + ownPages.Count;

    /// <summary>
    /// The place of a texture's copy for drawing it at <paramref name="shrink"/> times its size (1 = full size),
    /// uploading that copy on first use; null when the texture has no pixels.
    /// </summary>
    public AtlasPlace Place(Texture texture, float shrink = 1f)
    {
        if (texture.pixels is null) return null;
        var places = texture.hostData as AtlasPlace[];
        if (places is null) texture.hostData = places = new AtlasPlace[MaxLevel + 1];
        int level = LevelFor(texture, shrink);
        return places[level] ??= Upload(texture, level);
    }

    /// <summary>The copy to draw from: each level halves the size; a level is used once the picture is drawn at
    /// less than half the size of the level above, and never below 8 pixels.</summary>
    private static int LevelFor(Texture texture, float shrink)
    {
        int level = 0;
        while (level < MaxLevel && shrink <= 0.5f && Math.Min(texture.width, texture.height) >> (level + 1) >= 8)
        {
            shrink *= 2;
            level++;
        }
        return level;
    }

    private AtlasPlace Upload(Texture texture, int level)
    {
        byte[] pixels = Premultiplied(texture.pixels, ref work);
        int w = texture.width, h = texture.height;
        for (int l = 0; l < level; l++)
        {
            byte[] smaller = Halve(pixels, ref w, ref h, ref halved);
            // The halved copy becomes the source of the next halving; its old buffer takes the next result.
            halved = pixels;
            pixels = smaller;
        }
        // Keep both buffers for the next upload, whichever ended up holding the result.
        if (!ReferenceEquals(pixels, work)) (work, halved) = (pixels, work);
        AtlasPlace place = Allocate(w, h);
        place.scaleX = w / (float)texture.width;
        place.scaleY = h / (float)texture.height;
        Write(pixels, w, h, place);
        return place;
    }

    private AtlasPlace Allocate(int w, int h)
    {
        int x, y;
        foreach (var (tex, packer) in pages)
            if (packer.TryPlace(w, h, out x, out y)) return Make(tex, x, y, h);
        var fresh = new AtlasPacker(PageSize, PageSize, Padding);
        if (!fresh.CanEverFit(w, h))
        {
            // Larger than a page: it gets a page of its own.
            var own = new Texture2D(device, w + 2 * Padding, h + 2 * Padding, false, SurfaceFormat.Color);
            ownPages.Add(own);
            return Make(own, Padding, Padding, h);
        }
        var page = new Texture2D(device, PageSize, PageSize, false, SurfaceFormat.Color);
        pages.Add((page, fresh));
        fresh.TryPlace(w, h, out x, out y);
        return Make(page, x, y, h);
    }

    private static AtlasPlace Make(Texture2D page, int x, int y, int h) =>
        new() { page = page, x = x, y = y, height = h, invWidth = 1f / page.Width, invHeight = 1f / page.Height };

    private static byte[] Premultiplied(byte[] src, ref byte[] dst)
    {
        if (dst.Length < src.Length) dst = new byte[src.Length];
        for (int i = 0; i < src.Length; i += 4)
        {
            byte a = src[i + 3];
            dst[i] = (byte)((src[i] * a + 127) / 255);
            dst[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
            dst[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
            dst[i + 3] = a;
        }
        return dst;
    }

    /// <summary>Averages 2 x 2 blocks of premultiplied pixels (an odd last row or column is kept whole).</summary>
    private static byte[] Halve(byte[] src, ref int w, ref int h, ref byte[] dst)
    {
        int nw = Math.Max(1, (w + 1) / 2), nh = Math.Max(1, (h + 1) / 2);
        if (dst.Length < nw * nh * 4) dst = new byte[nw * nh * 4];
        for (int y = 0; y < nh; y++)
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1), y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
                for (int c = 0; c < 4; c++)
                    dst[(y * nw + x) * 4 + c] = (byte)((src[(y0 * w + x0) * 4 + c] + src[(y0 * w + x1) * 4 + c] +
                                                        src[(y1 * w + x0) * 4 + c] + src[(y1 * w + x1) * 4 + c] + 2) / 4);
            }
        w = nw;
        h = nh;
        return dst;
    }

    /// <summary>Writes premultiplied pixels at a place, repeating the edge pixels into the padding around them.</summary>
    private void Write(byte[] src, int w, int h, AtlasPlace place)
    {
        int pw = w + 2 * Padding, ph = h + 2 * Padding;
        int size = pw * ph * 4;
        if (scratch.Length < size) scratch = new byte[size];
        for (int py = 0; py < ph; py++)
        {
            int sy = Math.Clamp(py - Padding, 0, h - 1);
            for (int px = 0; px < pw; px++)
            {
                int sx = Math.Clamp(px - Padding, 0, w - 1);
                Buffer.BlockCopy(src, (sy * w + sx) * 4, scratch, (py * pw + px) * 4, 4);
            }
        }
        place.page.SetData(0, new XnaRectangle(place.x - Padding, place.y - Padding, pw, ph), scratch, 0, size);
    }

    public void Dispose()
    {
        foreach (var (texture, _) in pages) texture.Dispose();
        foreach (var t in ownPages) t.Dispose();
        pages.Clear();
        ownPages.Clear();
    }
}
