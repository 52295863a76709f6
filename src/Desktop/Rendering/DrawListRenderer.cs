using Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>
/// Draws a frame's <see cref="DrawList"/>: pictures from the atlas pages, texts through the fonts, clips as
/// scissors. The frame is kept in a canvas of the window's size, so a frame that changes part of the screen
/// draws only that part again (the whole list, cut to the changed rectangle) and then copies the canvas to the
/// window in one opaque quad; a frame that changes nothing only copies it.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly QuadBatch batch;
    private readonly TextQuadSink textSink;
    private readonly Texture2D white;
    private RenderTarget2D canvas;

    public DrawListRenderer(GraphicsDevice device)
    {
        this.device = device;
        batch = new QuadBatch(device);
        textSink = new TextQuadSink(device, batch);
        Atlas = new AtlasPages(device);
        Fonts = new FontLibrary(Atlas.FirstPage);
        white = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        white.SetData(new[] { Microsoft.Xna.Framework.Color.White });
    }

    public AtlasPages Atlas { get; }
    public FontLibrary Fonts { get; }

    /// <summary>Draw calls of the last frame that drew the list, the copy to the window counted.</summary>
    public int DrawCalls { get; private set; }
    /// <summary>Quads (pictures and glyphs) of the last frame that drew the list.</summary>
    public int Quads { get; private set; }

    /// <summary>Pixels drawn again in the last frame (the changed area), without the copy to the window.</summary>
    public long PixelsDrawn { get; private set; }

    /// <summary>
    /// Draws the part of <paramref name="list"/> that <paramref name="damage"/> names into the kept canvas (all of
    /// it when the canvas is new or resized) and puts the canvas on the window.
    /// </summary>
    public void Render(DrawList list, int width, int height, Damage damage)
    {
        if (canvas is null || canvas.Width != width || canvas.Height != height || canvas.IsContentLost)
        {
            canvas?.Dispose();
            canvas = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            damage = Damage.All;
        }
        PixelsDrawn = 0;
        if (damage.Any)
        {
            device.SetRenderTarget(canvas);
            DrawList(list, width, height, damage);
        }
        device.SetRenderTarget(null);
        batch.Begin(width, height, blend: BlendState.Opaque, sampler: SamplerState.PointClamp);
        var c = Microsoft.Xna.Framework.Color.White;
        // A render target's rows are stored top first: its top is texture row 0.
        batch.Add(canvas, XnaConvert.Vertex(new Vector2(0, 0), c, new(0, 1)), XnaConvert.Vertex(new Vector2(0, height), c, new(0, 0)),
            XnaConvert.Vertex(new Vector2(width, height), c, new(1, 0)), XnaConvert.Vertex(new Vector2(width, 0), c, new(1, 1)));
        batch.End();
        if (damage.Any) DrawCalls += batch.DrawCalls;
    }

    private void DrawList(DrawList list, int width, int height, Damage damage)
    {
        var clear = XnaConvert.Opaque(list.clearColor);
        if (damage.Whole)
        {
            device.Clear(clear);
            batch.Begin(width, height);
            PixelsDrawn = (long)width * height;
        }
        else
        {
            Rect a = damage.Area;
            batch.Begin(width, height, a);
            // The clear colour over the changed area only (a clear would take the whole canvas).
            batch.Add(white, XnaConvert.Vertex(new Vector2(a.xMin, a.yMin), clear, new(0, 0)), XnaConvert.Vertex(new Vector2(a.xMin, a.yMax), clear, new(0, 0)),
                XnaConvert.Vertex(new Vector2(a.xMax, a.yMax), clear, new(0, 0)), XnaConvert.Vertex(new Vector2(a.xMax, a.yMin), clear, new(0, 0)));
            PixelsDrawn = (long)(a.width * a.height);
        }
        int clip = -1;
        var items = list.Items;
        var clips = list.Clips;
        for (int i = 0; i < items.Count; i++)
        {
            DrawItem item = items[i];
            if (item.clip != clip)
            {
                clip = item.clip;
                batch.SetClip(clip >= 0 && clip < clips.Count ? clips[clip] : null);
            }
            if (item.text is not null) { Fonts.Draw(item, textSink); continue; }
            if (item.texture is null) continue;
            AtlasPlace place = Atlas.Place(item.texture, Shrink(item));
            if (place is null) continue;
            var color = XnaConvert.Premultiplied(item.color);
            Rect s = item.source;
            batch.Add(place.page,
                XnaConvert.Vertex(item.bl, color, place.Uv(s.xMin, s.yMin)),
                XnaConvert.Vertex(item.tl, color, place.Uv(s.xMin, s.yMax)),
                XnaConvert.Vertex(item.tr, color, place.Uv(s.xMax, s.yMax)),
                XnaConvert.Vertex(item.br, color, place.Uv(s.xMax, s.yMin)));
        }
        batch.End();
        DrawCalls = batch.DrawCalls;
        Quads = batch.QuadCount;
    }

    /// <summary>How much smaller than its source a quad is drawn (1 = pixel for pixel).</summary>
    private static float Shrink(in DrawItem item)
    {
        float sw = MathF.Abs(item.source.width), sh = MathF.Abs(item.source.height);
        if (sw <= 0 || sh <= 0) return 1f;
        float across = Vector2.Distance(item.bl, item.br) / sw, up = Vector2.Distance(item.bl, item.tl) / sh;
        return MathF.Max(across, up);
    }

    public void Dispose()
    {
        canvas?.Dispose();
        white.Dispose();
        Fonts.Dispose();
        Atlas.Dispose();
        batch.Dispose();
    }
}
