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
/// Packs pictures into a few GPU pages the first time they are drawn, so that runs of quads share one texture and
/// batch into one draw call. Pixels are premultiplied on upload; a 2-pixel border repeats each picture's edge so
/// filtering never picks up a neighbour. A picture drawn at less than half its size is drawn from a halved (or
/// quartered...) copy, so shrunken art stays smooth without GPU mipmaps (the glyphs sharing the first page have
/// none). The first page keeps its lower part for glyphs.
/// <para>Memory: once a picture's copies are uploaded its pixels are let go (a hit test decodes them again for
/// their alpha); a copy of another size needed later is decoded again on a worker, the nearest copy on the card
/// standing in meanwhile. <see cref="Reset"/> (on a scene change) forgets every place and frees the pages but the
/// first, so the pictures of a scene no longer shown leave the card. Uploads go in steps: outside a flushed frame
/// (a scene's first, a screenshot's) a frame uploads about <see cref="FrameBudget"/> source pixels, and a picture
/// still waiting for its decoding or its turn is simply not drawn for a frame or two.</para>
/// </summary>
internal sealed class AtlasPages : IDisposable
{
    public const int PageSize = 2048;
    /// <summary>Rows of the first page left to the font library.</summary>
    public const int GlyphRows = 512;
    /// <summary>Smallest copy: 1/8 of the picture's size.</summary>
    public const int MaxLevel = 3;
    /// <summary>Source pixels a frame may upload when not flushed (about 4 MB of pixels); the first picture of a frame always goes.</summary>
    public const long FrameBudget = 1 << 20;
    private const int Padding = 2;
    /// <summary>A copy of more pixels than this (512 x 512) gets a page of its own rather than a place on a shared page.</summary>
    private const long OwnPageArea = 512 * 512;
    /// <summary>Working buffers larger than this are let go at the end of the frame that needed them.</summary>
    private const int KeptBufferBytes = 1 << 20;
    /// <summary>Frames a finished decoding waits for its picture to be drawn again before it is dropped.</summary>
    private const int UnclaimedFrames = 120;

    private readonly GraphicsDevice device;
    private readonly List<(Texture2D texture, AtlasPacker packer)> pages = new();
    private readonly List<Texture2D> ownPages = new();
    // Textures with places, so a reset can forget them; this frame's uploads, whose pixels go at its end.
    private readonly List<Texture> placed = new();
    private readonly List<(Texture texture, byte[] rgba)> uploaded = new();
    // Decodings under way on workers, with the frame that asked; one not claimed for a while is dropped.
    private readonly Dictionary<Texture, (Task<byte[]> task, int asked)> decoding = new();
    private readonly List<Texture> unclaimed = new();
    private readonly HashSet<Texture> toDecode = new();
    private int frame;
    private byte[] scratch = [];
    // Working copies for premultiplying and halving, kept from one upload to the next while small.
    private byte[] work = [], halved = [];
    private long budgetLeft = FrameBudget;
    private bool flush, uploadedOne;

    public AtlasPages(GraphicsDevice device)
    {
        this.device = device;
        FirstPage = new Texture2D(device, PageSize, PageSize, false, SurfaceFormat.Color);
        pages.Add((FirstPage, FirstPacker()));
    }

    /// <summary>The page shared with the font library.</summary>
    public Texture2D FirstPage { get; }

    /// <summary>The part of the first page used by pictures (the font library packs below it).</summary>
    public static XnaRectangle GlyphArea => new(0, 0, PageSize, PageSize - GlyphRows);

    public int PageCount => pages.Count + ownPages.Count;

    /// <summary>What the pages take on the card, e.g. "pictures on the card 24 MB (2 shared pages, 3 of their own)".</summary>
    public string Describe()
    {
        long bytes = 0;
        foreach (var (texture, _) in pages) bytes += (long)texture.Width * texture.Height * 4;
        foreach (Texture2D own in ownPages) bytes += (long)own.Width * own.Height * 4;
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"pictures on the card {bytes / 1048576.0:0} MB ({pages.Count} shared page{(pages.Count == 1 ? "" : "s")}, {ownPages.Count} of their own)");
    }

    private static AtlasPacker FirstPacker() => new(PageSize, PageSize - GlyphRows, Padding);

    /// <summary>Starts a frame; a flushed frame uploads every picture it draws, decoding what it must at once.</summary>
    public void BeginFrame(bool flushAll)
    {
        flush = flushAll;
        frame++;
        Missed = Damage.None;
        budgetLeft = FrameBudget;
        uploadedOne = false;
    }

    /// <summary>Ends a frame: the pixels of the pictures it uploaded are let go, and large working buffers with them.</summary>
    public void EndFrame()
    {
        foreach (var (texture, _) in uploaded) texture.ReleasePixels();
        uploaded.Clear();
        foreach (var (texture, asked) in decoding)
            if (asked.task.IsCompleted && frame - asked.asked > UnclaimedFrames) unclaimed.Add(texture);
        foreach (Texture texture in unclaimed) decoding.Remove(texture);
        unclaimed.Clear();
        if (work.Length > KeptBufferBytes) work = [];
        if (halved.Length > KeptBufferBytes) halved = [];
        if (scratch.Length > KeptBufferBytes) scratch = [];
    }

    /// <summary>Forgets every place and frees every page but the first (whose glyphs stay): the next frames upload
    /// again what they draw. Called when the scene changes.</summary>
    public void Reset()
    {
        foreach (Texture t in placed) t.hostData = null;
        placed.Clear();
        uploaded.Clear();
        decoding.Clear();
        for (int i = 1; i < pages.Count; i++) pages[i].texture.Dispose();
        pages.RemoveRange(1, pages.Count - 1);
        pages[0] = (FirstPage, FirstPacker());
        foreach (Texture2D own in ownPages) own.Dispose();
        ownPages.Clear();
    }

    /// <summary>
    /// The place of a texture's copy for drawing it at <paramref name="shrink"/> times its size (1 = full size),
    /// uploading that copy on first use; while it waits, the nearest copy already uploaded, or null (not drawn this
    /// frame). Null too when the texture has no pixels.
    /// </summary>
    public AtlasPlace Place(Texture texture, float shrink = 1f) => Place(texture, shrink, out _);

    /// <summary>
    /// <see cref="Place(Texture, float)"/> for a quad of the frame: when its copy is still on its way, its bounds
    /// go into <see cref="Missed"/>, to be drawn again.
    /// </summary>
    public AtlasPlace Place(in DrawItem item, float shrink)
    {
        AtlasPlace place = Place(item.texture, shrink, out bool waiting);
        if (waiting) Missed = Missed.With(new Damage(false, Bounds(item)));
        return place;
    }

    private static Rect Bounds(in DrawItem item)
    {
        Rect r = item.CornerBounds();
        // A pixel of margin for filtering at the edges.
        float x0 = MathF.Floor(r.xMin), y0 = MathF.Floor(r.yMin);
        return new Rect(x0 - 1, y0 - 1, MathF.Ceiling(r.xMax) - x0 + 2, MathF.Ceiling(r.yMax) - y0 + 2);
    }

    /// <summary>The screen area of this frame's quads drawn from a stand-in copy or not at all while their copy is
    /// on its way; a host draws it again next frame.</summary>
    public Damage Missed { get; private set; } = Damage.None;

    private AtlasPlace Place(Texture texture, float shrink, out bool waiting)
    {
        waiting = false;
        if (!texture.HasPixels) return null;
        if (texture.hostData is not AtlasPlace[] places)
        {
            texture.hostData = places = new AtlasPlace[MaxLevel + 1];
            placed.Add(texture);
        }
        int level = LevelFor(texture, shrink);
        if (places[level] is AtlasPlace known) return known;
        byte[] rgba = PixelsFor(texture);
        if (rgba is null)
        {
            waiting = true;
            return Nearest(places, level);
        }
        return places[level] = Upload(texture, rgba, level);
    }

    /// <summary>
    /// Decodes at once, on all cores, the pictures of a flushed frame that have no copy of the size they are drawn
    /// at and no pixels at hand, so the frame's uploads find them decoded.
    /// </summary>
    public void DecodeAhead(DrawList list, Func<DrawItem, float> shrink)
    {
        toDecode.Clear();
        var items = list.Items;
        for (int i = 0; i < items.Count; i++)
        {
            Texture t = items[i].texture;
            if (t is null || items[i].text is not null || !t.CanRelease || toDecode.Contains(t)) continue;
            if (t.hostData is AtlasPlace[] places && places[LevelFor(t, shrink(items[i]))] is not null) continue;
            if (t.PixelsAtHand() is null) toDecode.Add(t);
        }
        if (toDecode.Count > 1) Parallel.ForEach(toDecode, t => _ = t.pixels);
        toDecode.Clear();
    }

    private static AtlasPlace Nearest(AtlasPlace[] places, int level)
    {
        for (int d = 1; d <= MaxLevel; d++)
        {
            if (level - d >= 0 && places[level - d] is AtlasPlace larger) return larger;
            if (level + d <= MaxLevel && places[level + d] is AtlasPlace smaller) return smaller;
        }
        return null;
    }

    /// <summary>The pixels to upload a copy of the texture from now; null when it must wait (its decoding is under
    /// way on a worker, or the frame has used its budget).</summary>
    private byte[] PixelsFor(Texture texture)
    {
        foreach (var (t, bytes) in uploaded)
            if (ReferenceEquals(t, texture)) return bytes;
        long cost = (long)texture.width * texture.height;
        if (!flush && uploadedOne && cost > budgetLeft) return null;
        byte[] rgba = texture.PixelsAtHand();
        if (decoding.TryGetValue(texture, out var asked))
        {
            if (rgba is null && !flush && !asked.task.IsCompleted) return null;
            rgba ??= Result(texture, asked.task);
            decoding.Remove(texture);
        }
        if (rgba is null)
        {
            if (!flush)
            {
                decoding[texture] = (Task.Run(texture.DecodeFresh), frame);
                return null;
            }
            rgba = texture.pixels;
        }
        budgetLeft -= cost;
        uploadedOne = true;
        uploaded.Add((texture, rgba));
        return rgba;
    }

    private static byte[] Result(Texture texture, Task<byte[]> task)
    {
        try { return task.Result; }
        catch (AggregateException e)
        {
            Debug.LogError($"Picture '{texture.name}' could not be decoded: {e.InnerException?.Message}");
            return PlaceholderTexture.Checks(texture.width, texture.height);
        }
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

    private AtlasPlace Upload(Texture texture, byte[] rgba, int level)
    {
        byte[] pixels = Premultiplied(rgba, ref work);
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
        bool large = (long)w * h > OwnPageArea;
        if (!large)
            foreach (var (tex, packer) in pages)
                if (packer.TryPlace(w, h, out x, out y)) return Make(tex, x, y, h);
        var fresh = new AtlasPacker(PageSize, PageSize, Padding);
        if (large || !fresh.CanEverFit(w, h))
        {
            // A large picture (a backdrop, mostly drawn behind the rest) gets a page of its own, just its size.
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
        decoding.Clear();
        foreach (var (texture, _) in pages) texture.Dispose();
        foreach (var t in ownPages) t.Dispose();
        pages.Clear();
        ownPages.Clear();
    }
}
