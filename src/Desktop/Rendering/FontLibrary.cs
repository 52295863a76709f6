using Engine;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Desktop.Rendering;

/// <summary>
/// The fonts of the game's texts: one font system per font file under assets/fonts, each with the fallback face
/// behind it for characters the face lacks. The default face draws its glyphs into the first atlas page, so text
/// and pictures batch together. Also the text measurer the interface lays out with, so layout matches drawing.
/// <para>Runs are rasterised at their size on the screen (rounded to whole pixels); bold runs are drawn twice,
/// a little apart, since the faces are bold already.</para>
/// </summary>
internal sealed class FontLibrary : ITextMeasurer, IDisposable
{
    public const string DefaultFont = "Quicksand-Bold";
    public const string FallbackFont = "DejaVuSans-Bold";
    /// <summary>Extra advance of a bold run, as a fraction of its size.</summary>
    private const float BoldShift = 0.04f;
    /// <summary>Sizes are measured at this size and scaled, so layout never rasterises odd sizes.</summary>
    private const float MeasureSize = 64f;

    private static readonly (float x, float y)[] outlineDirections =
        [(-1, 0), (1, 0), (0, -1), (0, 1), (-0.7f, -0.7f), (0.7f, -0.7f), (-0.7f, 0.7f), (0.7f, 0.7f)];

    private readonly Texture2D sharedPage;
    private readonly Dictionary<string, FontSystem> systems = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> reported = new(StringComparer.OrdinalIgnoreCase);
    private readonly ApproximateTextMeasurer approximate = new();
    private readonly System.Text.StringBuilder segment = new(256);
    private byte[] fallbackBytes;
    private bool fallbackLoaded;

    public FontLibrary(Texture2D sharedPage) { this.sharedPage = sharedPage; }

    /// <summary>The font system of a face (the default face for null or an unknown name); null when no font file is there.</summary>
    private FontSystem System(string font)
    {
        string name = string.IsNullOrEmpty(font) ? DefaultFont : font;
        if (systems.TryGetValue(name, out FontSystem known)) return known;
        FontSystem made;
        byte[] bytes = FontFile(name);
        if (bytes is null)
        {
            bool isDefault = name.Equals(DefaultFont, StringComparison.OrdinalIgnoreCase);
            if (reported.Add(name))
                Debug.LogError($"Font '{name}' not found in assets/fonts; " + (isDefault ? "texts in it are not drawn." : $"using {DefaultFont}."));
            made = isDefault ? null : System(DefaultFont);
        }
        else made = Make(name, bytes);
        systems[name] = made;
        return made;
    }

    private FontSystem Make(string name, byte[] bytes)
    {
        var settings = new FontSystemSettings { FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0, PremultiplyAlpha = true };
        if (name.Equals(DefaultFont, StringComparison.OrdinalIgnoreCase))
        {
            settings.ExistingTexture = sharedPage;
            settings.ExistingTextureUsedSpace = AtlasPages.GlyphArea;
        }
        var system = new FontSystem(settings);
        system.AddFont(bytes);
        byte[] fallback = Fallback();
        if (fallback is not null && !name.Equals(FallbackFont, StringComparison.OrdinalIgnoreCase)) system.AddFont(fallback);
        return system;
    }

    private byte[] Fallback()
    {
        if (fallbackLoaded) return fallbackBytes;
        fallbackLoaded = true;
        fallbackBytes = FontFile(FallbackFont);
        return fallbackBytes;
    }

    /// <summary>The bytes of assets/fonts/NAME.ttf; null, without an error, when there is no such file (the caller says what follows).</summary>
    private static byte[] FontFile(string name)
    {
        string path = $"fonts/{name}.ttf";
        return Assets.Exists(path) ? Assets.LoadBytes(path) : null;
    }

    /// <summary>Draws a text item of the draw list into the sink's batch.</summary>
    public void Draw(in DrawItem item, TextQuadSink sink)
    {
        TextDraw text = item.text;
        FontSystem system = System(text.font);
        if (system is null) return;
        Matrix2D m = item.textMatrix;
        float screenScale = MathF.Sqrt(MathF.Abs(m.a * m.d - m.b * m.c));
        bool outline = text.outlineWidth > 0 && text.outlineColor.a > 0;
        var outlineColor = XnaConvert.Premultiplied(new Color(text.outlineColor.r, text.outlineColor.g, text.outlineColor.b, text.outlineColor.a * item.color.a));
        for (int i = 0; i < text.runs.Count; i++)
        {
            TextRun run = text.runs[i];
            if (string.IsNullOrEmpty(run.text) || run.size <= 0) continue;
            int pixels = Math.Clamp((int)MathF.Round(run.size * screenScale), 1, 400);
            DynamicSpriteFont font = system.GetFont(pixels);
            float units = run.size / pixels;
            var color = XnaConvert.Premultiplied(XnaConvert.Multiply(run.color, item.color));
            float shift = run.bold ? run.size * BoldShift : 0;
            if (outline)
            {
                foreach (var (dx, dy) in outlineDirections)
                {
                    sink.Place(m, run.x + dx * text.outlineWidth, run.y + dy * text.outlineWidth, units);
                    font.DrawText(sink, run.text, XnaVector2.Zero, outlineColor);
                    if (shift > 0)
                    {
                        sink.Place(m, run.x + shift + dx * text.outlineWidth, run.y + dy * text.outlineWidth, units);
                        font.DrawText(sink, run.text, XnaVector2.Zero, outlineColor);
                    }
                }
            }
            sink.Place(m, run.x, run.y, units);
            font.DrawText(sink, run.text, XnaVector2.Zero, color);
            if (shift > 0)
            {
                sink.Place(m, run.x + shift, run.y, units);
                font.DrawText(sink, run.text, XnaVector2.Zero, color);
            }
        }
    }

    // ---- measuring ----

    public float Width(string font, float size, bool bold, string text, int start, int length)
    {
        if (string.IsNullOrEmpty(text) || length <= 0) return 0;
        FontSystem system = System(font);
        if (system is null) return approximate.Width(font, size, bold, text, start, length);
        start = Math.Clamp(start, 0, text.Length);
        length = Math.Min(length, text.Length - start);
        segment.Clear().Append(text, start, length);
        float width = system.GetFont(MeasureSize).MeasureString(segment).X * (size / MeasureSize);
        return width + (bold ? size * BoldShift : 0);
    }

    public float LineHeight(string font, float size)
    {
        FontSystem system = System(font);
        if (system is null) return approximate.LineHeight(font, size);
        return system.GetFont(MeasureSize).LineHeight * (size / MeasureSize);
    }

    public void Dispose()
    {
        foreach (var s in systems.Values.Distinct()) s?.Dispose();
        systems.Clear();
    }
}
