using Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using Texture = Engine.Texture;

namespace Desktop.Rendering;

/// <summary>Where a picture lives on the GPU: a page and the picture's top-left corner on it.</summary>
internal sealed class AtlasPlace
{
    public Texture2D page;
    public int x, y, height;
    public float invWidth, invHeight;

    /// <summary>Texture coordinates of a point of the picture given in its pixels, origin bottom-left.</summary>
    public Microsoft.Xna.Framework.Vector2 Uv(float px, float py) => new((x + px) * invWidth, (y + height - py) * invHeight);
}

/// <summary>
/// Packs pictures into a few large GPU pages the first time they are drawn, so that runs of quads share one
/// texture and batch into one draw call. Pixels are premultiplied on upload; a 2-pixel border repeats each
/// picture's edge so filtering never picks up a neighbour. The first page keeps its lower part for glyphs.
/// </summary>
internal sealed class AtlasPages : IDisposable
{
    public const int PageSize = 4096;
    /// <summary>Rows of the first page left to the font library.</summary>
    public const int GlyphRows = 1024;
    private const int Padding = 2;

    private readonly GraphicsDevice device;
    private readonly List<(Texture2D texture, AtlasPacker packer)> pages = new();
    private readonly List<Texture2D> ownPages = new();
    private byte[] scratch = new byte[64 * 1024];

    public AtlasPages(GraphicsDevice device)
    {
        this.device = device;
        pages.Add((new Texture2D(device, PageSize, PageSize, false, SurfaceFormat.Color), new AtlasPacker(PageSize, PageSize - GlyphRows, Padding)));
        FirstPage = pages[0].texture;
    }

    /// <summary>The page shared with the font library; its rows from <see cref="GlyphArea"/> down hold glyphs.</summary>
    public Texture2D FirstPage { get; }

    /// <summary>The part of the first page used by pictures (the font library packs below it).</summary>
    public static XnaRectangle GlyphArea => new(0, 0, PageSize, PageSize - GlyphRows);

    public int PageCount => pages.Count + ownPages.Count;

    /// <summary>The place of a texture, uploading it on first use; null when it has no pixels.</summary>
    public AtlasPlace Place(Texture texture)
    {
        if (texture.hostData is AtlasPlace known) return known;
        if (texture.pixels is null) return null;
        AtlasPlace place = Allocate(texture.width, texture.height);
        Upload(texture, place);
        texture.hostData = place;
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

    private void Upload(Texture texture, AtlasPlace place)
    {
        int w = texture.width, h = texture.height, pw = w + 2 * Padding, ph = h + 2 * Padding;
        int size = pw * ph * 4;
        if (scratch.Length < size) scratch = new byte[size];
        byte[] src = texture.pixels;
        for (int py = 0; py < ph; py++)
        {
            int sy = Math.Clamp(py - Padding, 0, h - 1);
            for (int px = 0; px < pw; px++)
            {
                int sx = Math.Clamp(px - Padding, 0, w - 1);
                int s = (sy * w + sx) * 4, d = (py * pw + px) * 4;
                byte a = src[s + 3];
                scratch[d] = (byte)((src[s] * a + 127) / 255);
                scratch[d + 1] = (byte)((src[s + 1] * a + 127) / 255);
                scratch[d + 2] = (byte)((src[s + 2] * a + 127) / 255);
                scratch[d + 3] = a;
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
