using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Desktop.Rendering;

/// <summary>Conversions between the engine's values and MonoGame's.</summary>
internal static class XnaConvert
{
    /// <summary>
    /// The GPU colour of a straight-alpha engine colour. Everything the desktop draws is premultiplied
    /// (pictures at upload, glyphs by the font library, tints here) and blended with BlendState.AlphaBlend.
    /// </summary>
    public static XnaColor Premultiplied(Engine.Color c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        return new XnaColor(Math.Clamp(c.r, 0f, 1f) * a, Math.Clamp(c.g, 0f, 1f) * a, Math.Clamp(c.b, 0f, 1f) * a, a);
    }

    public static XnaColor Opaque(Engine.Color c) => new(Math.Clamp(c.r, 0f, 1f), Math.Clamp(c.g, 0f, 1f), Math.Clamp(c.b, 0f, 1f), 1f);

    public static Engine.Color Multiply(Engine.Color a, Engine.Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    /// <summary>A quad corner at a screen point (z 0).</summary>
    public static VertexPositionColorTexture Vertex(Engine.Vector2 p, XnaColor color, XnaVector2 uv) =>
        new(new XnaVector3(p.x, p.y, 0), color, uv);
}
