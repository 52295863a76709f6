using Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>
/// Draws a frame's <see cref="DrawList"/>: pictures from the atlas pages, texts through the fonts, clips as
/// scissors. A frame that changes part of the screen draws only that part again (the whole list, cut to the
/// changed rectangle) over the last frame's pixels, which are kept in one of two places: the window's own back
/// buffer, where the renderer is known to keep it from one frame to the next (Mesa's software renderers copy it
/// to the window and keep it; a few pixels are checked every frame, and a lost buffer is drawn whole again), or
/// else a canvas of the window's size, copied to the window every frame. A frame that changes nothing draws nothing.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly QuadBatch batch;
    private readonly TextQuadSink textSink;
    private readonly Texture2D white;
    private readonly GlCalls gl;
    private RenderTarget2D canvas;
    private int canvasFramebuffer;
    /// <summary>True while the window's back buffer is trusted to keep the last frame.</summary>
    private bool inWindow;
    /// <summary>Pixels of the last frame at a few spots, looked for again before the next frame is drawn.</summary>
    private readonly int[] kept = new int[3];
    private bool keptRead;
    /// <summary>Frames that found the back buffer lost (a window resized, a buffer replaced) and drew all of it again.</summary>
    private int losses;
    private const int LossesBeforeCanvas = 5;

    /// <summary>The environment variable that, set to "canvas", keeps the last frame in the canvas on any renderer.</summary>
    public const string KeptFrameVariable = "WHISKER_KEPT_FRAME";

    public DrawListRenderer(GraphicsDevice device)
    {
        this.device = device;
        batch = new QuadBatch(device);
        textSink = new TextQuadSink(device, batch);
        Atlas = new AtlasPages(device);
        Fonts = new FontLibrary(Atlas.FirstPage);
        white = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        white.SetData(new[] { Microsoft.Xna.Framework.Color.White });
        gl = new GlCalls();
        string name = gl.RendererName;
        // WHISKER_KEPT_FRAME=canvas takes the canvas anyway (the way a graphics card's driver goes).
        inWindow = (name.StartsWith("llvmpipe", StringComparison.Ordinal) || name.StartsWith("softpipe", StringComparison.Ordinal)) &&
                   Environment.GetEnvironmentVariable(KeptFrameVariable) != "canvas";
        Debug.Log($"Renderer: {(name.Length > 0 ? name : "unknown")}; the last frame is kept in " +
                  (inWindow ? "the window's back buffer." : gl.Available ? "a canvas copied to the window." : "a canvas drawn on the window."));
    }

    public AtlasPages Atlas { get; }
    private static readonly Func<DrawItem, float> shrink = item => Shrink(item);
    public FontLibrary Fonts { get; }

    /// <summary>Draw calls of the last frame that drew the list, any copy to the window counted.</summary>
    public int DrawCalls { get; private set; }
    /// <summary>Quads (pictures and glyphs) of the last frame that drew the list.</summary>
    public int Quads { get; private set; }

    /// <summary>Pixels drawn again in the last frame (the changed area), without any copy to the window.</summary>
    public long PixelsDrawn { get; private set; }

    /// <summary>
    /// Draws the part of <paramref name="list"/> that <paramref name="damage"/> names over the kept last frame, and
    /// puts it on the window. A <paramref name="flush"/>ed frame (a scene's first, a screenshot's) uploads every
    /// picture it shows; others upload new pictures in steps, and what they leave out is in
    /// <see cref="AtlasPages.Missed"/> (see <see cref="AtlasPages"/>).
    /// </summary>
    public void Render(DrawList list, int width, int height, Damage damage, bool flush)
    {
        Atlas.BeginFrame(flush);
        if (flush) Atlas.DecodeAhead(list, shrink);
        try { RenderDamaged(list, width, height, damage); }
        finally { Atlas.EndFrame(); }
    }

    private void RenderDamaged(DrawList list, int width, int height, Damage damage)
    {
        PixelsDrawn = 0;
        if (inWindow && keptRead && !damage.Whole && !StillKept(width, height))
        {
            damage = Damage.All;
            if (++losses >= LossesBeforeCanvas)
            {
                inWindow = false;
                Debug.Log("The window's back buffer does not keep the last frame here: a canvas keeps it instead.");
            }
        }
        if (!inWindow)
        {
            ThroughCanvas(list, width, height, damage);
            return;
        }
        if (damage.Any) DrawList(list, width, height, damage, renderTarget: false);
        ReadKept(width, height);
    }

    /// <summary>The spots the back buffer is checked at: two corners and the middle (GL's origin is the bottom-left).</summary>
    private (int x, int y) Spot(int i, int width, int height) => i switch
    {
        0 => (1, 1),
        1 => (Math.Max(0, width - 2), Math.Max(0, height - 2)),
        _ => (width / 2, height / 2),
    };

    private void ReadKept(int width, int height)
    {
        for (int i = 0; i < kept.Length; i++)
        {
            var (x, y) = Spot(i, width, height);
            kept[i] = gl.Pixel(x, y);
        }
        keptRead = true;
    }

    private bool StillKept(int width, int height)
    {
        for (int i = 0; i < kept.Length; i++)
        {
            var (x, y) = Spot(i, width, height);
            if (gl.Pixel(x, y) != kept[i]) return false;
        }
        return true;
    }

    private void ThroughCanvas(DrawList list, int width, int height, Damage damage)
    {
        if (canvas is null || canvas.Width != width || canvas.Height != height || canvas.IsContentLost)
        {
            canvas?.Dispose();
            canvas = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            damage = Damage.All;
            canvasFramebuffer = 0;
        }
        device.SetRenderTarget(canvas);
        if (gl.Available && canvasFramebuffer == 0) canvasFramebuffer = gl.CurrentFramebuffer();
        if (damage.Any) DrawList(list, width, height, damage, renderTarget: true);
        device.SetRenderTarget(null);
        if (gl.Available && canvasFramebuffer != 0)
        {
            gl.Copy(canvasFramebuffer, width, height);
            if (damage.Any) DrawCalls++;
            return;
        }
        batch.Begin(width, height, blend: BlendState.Opaque, sampler: SamplerState.PointClamp);
        var c = Microsoft.Xna.Framework.Color.White;
        // The canvas's rows lie as the window's (bottom first), so texture row 0 is the bottom.
        batch.Add(canvas, XnaConvert.Vertex(new Vector2(0, 0), c, new(0, 0)), XnaConvert.Vertex(new Vector2(0, height), c, new(0, 1)),
            XnaConvert.Vertex(new Vector2(width, height), c, new(1, 1)), XnaConvert.Vertex(new Vector2(width, 0), c, new(1, 0)));
        batch.End();
        if (damage.Any) DrawCalls += batch.DrawCalls;
    }

    private void DrawList(DrawList list, int width, int height, Damage damage, bool renderTarget)
    {
        var clear = XnaConvert.Opaque(list.clearColor);
        if (damage.Whole)
        {
            device.Clear(clear);
            batch.Begin(width, height, renderTarget: renderTarget);
            PixelsDrawn = (long)width * height;
        }
        else
        {
            Rect a = damage.Area;
            batch.Begin(width, height, a, renderTarget: renderTarget);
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
            AtlasPlace place = Atlas.Place(item, Shrink(item));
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
