using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>
/// Draws quads with arbitrary corners as pairs of triangles, batched: a draw call is made only when the texture
/// or the clip rectangle changes, or the buffer is full. Positions are screen pixels with the origin at the
/// bottom-left (the projection flips them for the GPU). Colours are premultiplied; blending is AlphaBlend unless
/// <see cref="Begin"/> is told otherwise. A frame clip given to <see cref="Begin"/> bounds every clip after it.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    private const int MaxQuads = 8192;

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] indices = new short[MaxQuads * 6];
    private readonly RasterizerState plain = new() { CullMode = CullMode.None, ScissorTestEnable = false };
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private Texture2D texture;
    private Rectangle? clip, frameClip;
    private int quads;
    private int viewHeight;
    private bool rowsUp;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        for (int q = 0; q < MaxQuads; q++)
        {
            // Corners are stored bottom-left, top-left, top-right, bottom-right.
            int v = q * 4, i = q * 6;
            indices[i] = (short)v; indices[i + 1] = (short)(v + 1); indices[i + 2] = (short)(v + 2);
            indices[i + 3] = (short)v; indices[i + 4] = (short)(v + 2); indices[i + 5] = (short)(v + 3);
        }
    }

    /// <summary>Draw calls made since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Quads drawn since <see cref="Begin"/>.</summary>
    public int QuadCount { get; private set; }

    /// <summary>
    /// Starts a batch on a target of the given size; <paramref name="frame"/>, when given, is a screen rectangle
    /// (pixels, origin bottom-left) nothing is drawn outside of. Blending and sampling default to AlphaBlend and
    /// LinearClamp. <paramref name="renderTarget"/> says a render target is bound: MonoGame stores those with the
    /// top row first, and the batch turns that round so the target's rows lie as the window's do (bottom row
    /// first), ready to be copied to the window as they are.
    /// </summary>
    public void Begin(int width, int height, Engine.Rect? frame = null, BlendState blend = null, SamplerState sampler = null, bool renderTarget = false)
    {
        viewHeight = height;
        rowsUp = renderTarget;
        DrawCalls = 0;
        QuadCount = 0;
        texture = null;
        quads = 0;
        frameClip = frame is Engine.Rect f ? ToScissor(f) : null;
        clip = frameClip;
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        effect.Projection = renderTarget ? Matrix.CreateOrthographicOffCenter(0, width, height, 0, -1, 1)
            : Matrix.CreateOrthographicOffCenter(0, width, 0, height, -1, 1);
        device.BlendState = blend ?? BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = sampler ?? SamplerState.LinearClamp;
        device.RasterizerState = plain;
    }

    /// <summary>
    /// A screen rectangle (origin bottom-left) as a scissor rectangle, rounded outward: origin top-left on the
    /// window (MonoGame turns it for GL); on a render target MonoGame passes it as it is, and its rows lie bottom first.
    /// </summary>
    private Rectangle ToScissor(Engine.Rect r)
    {
        int x0 = (int)MathF.Floor(r.xMin), x1 = (int)MathF.Ceiling(r.xMax);
        int y0 = (int)MathF.Floor(r.yMin), y1 = (int)MathF.Ceiling(r.yMax);
        int top = rowsUp ? y0 : viewHeight - y1;
        return new Rectangle(x0, top, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Clips what follows to a screen rectangle (pixels, origin bottom-left), or stops clipping (null).</summary>
    public void SetClip(Engine.Rect? screenRect)
    {
        Rectangle? next = screenRect is Engine.Rect r ? ToScissor(r) : null;
        if (frameClip is Rectangle f) next = next is Rectangle n ? Rectangle.Intersect(n, f) : f;
        if (next == clip) return;
        Flush();
        clip = next;
    }

    /// <summary>Adds a quad; corners in the order bottom-left, top-left, top-right, bottom-right.</summary>
    public void Add(Texture2D tex, in VertexPositionColorTexture bl, in VertexPositionColorTexture tl,
        in VertexPositionColorTexture tr, in VertexPositionColorTexture br)
    {
        if (!ReferenceEquals(tex, texture) || quads == MaxQuads)
        {
            Flush();
            texture = tex;
        }
        int v = quads * 4;
        vertices[v] = bl; vertices[v + 1] = tl; vertices[v + 2] = tr; vertices[v + 3] = br;
        quads++;
        QuadCount++;
    }

    public void Flush()
    {
        if (quads == 0 || texture is null) { quads = 0; return; }
        if (clip is Rectangle c)
        {
            if (c.Width == 0 || c.Height == 0) { quads = 0; return; }
            device.RasterizerState = clipped;
            device.ScissorRectangle = c;
        }
        else device.RasterizerState = plain;
        effect.Texture = texture;
        foreach (EffectPass pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quads * 4, indices, 0, quads * 2);
        }
        DrawCalls++;
        quads = 0;
    }

    public void End() => Flush();

    public void Dispose()
    {
        effect.Dispose();
        plain.Dispose();
        clipped.Dispose();
    }
}
