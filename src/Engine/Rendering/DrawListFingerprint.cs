using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A 64-bit digest of what a <see cref="DrawList"/> puts on the screen (clear colour, clips, every quad's
/// picture, source, corners and tint, every text run's characters, place, size and colour), so a host can tell
/// that a frame would look the same as the one on the screen and leave it there. Screen positions count to a
/// quarter of a pixel and colours to a 255th, so a movement too small to see (a sleeping cat's breath between two
/// frames) does not redraw the screen, while a slow drift does as soon as it adds up. Allocates nothing.
/// </summary>
public static class DrawListFingerprint
{
    private const ulong Prime = 0x100000001B3UL;
    private const float PositionSteps = 4f, ColorSteps = 255f, MatrixSteps = 1 << 16;

    /// <summary>The digest of <paramref name="list"/> drawn on a screen of the given size.</summary>
    public static ulong Of(DrawList list, int screenWidth, int screenHeight)
    {
        ulong h = 0xCBF29CE484222325UL;
        Mix(ref h, (ulong)(uint)screenWidth << 32 | (uint)screenHeight);
        Mix(ref h, list.clearColor);
        var clips = list.Clips;
        for (int i = 0; i < clips.Count; i++)
        {
            Rect r = clips[i];
            Mix(ref h, r.x, r.y);
            Mix(ref h, r.width, r.height);
        }
        var items = list.Items;
        Mix(ref h, (ulong)items.Count);
        for (int i = 0; i < items.Count; i++) Mix(ref h, OfItem(items[i]));
        return h;
    }

    /// <summary>The digest of one item, to the same steps as <see cref="Of"/> (to tell which items changed).</summary>
    public static ulong OfItem(in DrawItem item)
    {
        ulong h = 0xCBF29CE484222325UL;
        Mix(ref h, (ulong)(uint)item.clip);
        Mix(ref h, item.color);
        if (item.text is not null) MixText(ref h, item);
        else
        {
            Mix(ref h, (ulong)(uint)RuntimeHelpers.GetHashCode(item.texture));
            Mix(ref h, item.source.x, item.source.y, MatrixSteps);
            Mix(ref h, item.source.width, item.source.height, MatrixSteps);
            Mix(ref h, item.bl.x, item.bl.y);
            Mix(ref h, item.tl.x, item.tl.y);
            Mix(ref h, item.tr.x, item.tr.y);
            Mix(ref h, item.br.x, item.br.y);
        }
        return h;
    }

    private static void MixText(ref ulong h, in DrawItem item)
    {
        TextDraw text = item.text;
        Matrix2D m = item.textMatrix;
        Mix(ref h, m.a, m.b, MatrixSteps);
        Mix(ref h, m.c, m.d, MatrixSteps);
        Mix(ref h, m.tx, m.ty);
        Mix(ref h, text.outlineColor);
        Mix(ref h, text.outlineWidth, text.runs.Count, MatrixSteps);
        Mix(ref h, (ulong)(uint)(text.font?.GetHashCode() ?? 0));
        for (int i = 0; i < text.runs.Count; i++)
        {
            TextRun run = text.runs[i];
            Mix(ref h, (ulong)(uint)(run.text?.GetHashCode() ?? 0) << 1 | (run.bold ? 1UL : 0UL));
            Mix(ref h, run.x, run.y);
            Mix(ref h, run.size, 0f, MatrixSteps);
            Mix(ref h, run.color);
        }
    }

    private static void Mix(ref ulong h, in Color c)
    {
        Mix(ref h, c.r, c.g, ColorSteps);
        Mix(ref h, c.b, c.a, ColorSteps);
    }

    /// <summary>Mixes two values counted in steps of 1/<paramref name="steps"/>.</summary>
    private static void Mix(ref ulong h, float a, float b, float steps = PositionSteps) =>
        Mix(ref h, (ulong)(uint)Step(a, steps) << 32 | (uint)Step(b, steps));

    private static int Step(float v, float steps) => float.IsFinite(v) ? (int)MathF.Round(Math.Clamp(v * steps, -1e9f, 1e9f)) : int.MinValue;

    private static void Mix(ref ulong h, ulong v)
    {
        h ^= v;
        h *= Prime;
        h ^= h >> 29;
    }
}
