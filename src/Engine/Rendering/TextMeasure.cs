namespace Engine;

/// <summary>Measures text for layout. The desktop host installs one backed by the real font;
/// the headless host uses <see cref="ApproximateTextMeasurer"/>, so layout runs without a GPU.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of <paramref name="text"/>[start..start+length) at <paramref name="size"/> pixels.</summary>
    float Width(string font, float size, bool bold, string text, int start, int length);
    /// <summary>Distance between baselines of two lines at <paramref name="size"/>.</summary>
    float LineHeight(string font, float size);
}

/// <summary>Average glyph widths of a rounded sans face: good enough for headless layout.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    /// <inheritdoc/>
    public float Width(string font, float size, bool bold, string text, int start, int length)
    {
        float w = 0;
        for (int i = start; i < start + length && i < text.Length; i++)
        {
            char c = text[i];
            w += c == ' ' ? 0.28f : char.IsUpper(c) || c == 'm' || c == 'w' ? 0.66f : char.IsDigit(c) ? 0.56f : "il.,:;'!|".IndexOf(c) >= 0 ? 0.26f : 0.52f;
        }
        return w * size * (bold ? 1.05f : 1f);
    }

    /// <inheritdoc/>
    public float LineHeight(string font, float size) => size * 1.25f;
}

/// <summary>The current world's text measurer.</summary>
public static class TextMeasure
{
    private static readonly WorldLocal<Holder> holder = new(() => new Holder());
    private sealed class Holder { public ITextMeasurer measurer = new ApproximateTextMeasurer(); }

    /// <summary>The measurer layout uses; setting null restores the approximate one.</summary>
    public static ITextMeasurer Current { get => holder.Value.measurer; set => holder.Value.measurer = value ?? new ApproximateTextMeasurer(); }
}
