using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>
/// Receives the glyph quads of one text run from the font library (pixels of the rasterised size, y down from
/// the top of the line) and places them on the screen through the run's layout matrix into the quad batch.
/// </summary>
internal sealed class TextQuadSink : IFontStashRenderer2
{
    private readonly QuadBatch batch;
    private Engine.Matrix2D layoutToScreen;
    private float originX, originY, unitsPerPixel;

    public TextQuadSink(GraphicsDevice device, QuadBatch batch)
    {
        GraphicsDevice = device;
        this.batch = batch;
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Places the next run: its top-left at (x, y) in layout units, <paramref name="units"/> layout units per glyph pixel.</summary>
    public void Place(in Engine.Matrix2D toScreen, float x, float y, float units)
    {
        layoutToScreen = toScreen;
        originX = x;
        originY = y;
        unitsPerPixel = units;
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        batch.Add(texture, Moved(bottomLeft), Moved(topLeft), Moved(topRight), Moved(bottomRight));
    }

    private VertexPositionColorTexture Moved(in VertexPositionColorTexture v)
    {
        Engine.Vector2 p = layoutToScreen.MultiplyPoint(new Engine.Vector2(originX + v.Position.X * unitsPerPixel, originY - v.Position.Y * unitsPerPixel));
        return XnaConvert.Vertex(p, v.Color, v.TextureCoordinate);
    }
}
