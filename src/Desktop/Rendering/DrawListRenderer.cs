using Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>Draws a frame's <see cref="DrawList"/>: pictures from the atlas pages, texts through the fonts, clips as scissors.</summary>
internal sealed class DrawListRenderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly QuadBatch batch;
    private readonly TextQuadSink textSink;

    public DrawListRenderer(GraphicsDevice device)
    {
        this.device = device;
        batch = new QuadBatch(device);
        textSink = new TextQuadSink(device, batch);
        Atlas = new AtlasPages(device);
        Fonts = new FontLibrary(Atlas.FirstPage);
    }

    public AtlasPages Atlas { get; }
    private static readonly Func<DrawItem, float> shrink = item => Shrink(item);
    public FontLibrary Fonts { get; }

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }
    /// <summary>Quads (pictures and glyphs) of the last frame.</summary>
    public int Quads { get; private set; }

    /// <summary>Draws a frame; a <paramref name="flush"/>ed frame uploads every picture it shows first (a scene's
    /// first frame, a screenshot's), others upload new pictures in steps (see <see cref="AtlasPages"/>).</summary>
    public void Render(DrawList list, int width, int height, bool flush)
    {
        Atlas.BeginFrame(flush);
        if (flush) Atlas.DecodeAhead(list, shrink);
        device.Clear(XnaConvert.Opaque(list.clearColor));
        batch.Begin(width, height);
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
        Atlas.EndFrame();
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
        Fonts.Dispose();
        Atlas.Dispose();
        batch.Dispose();
    }
}
