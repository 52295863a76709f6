/*
 * Scans the source once, copying characters into a builder and closing the current span at each
 * recognised tag. Open colours and sizes sit on stacks and bold is a counter, so a closing tag
 * brings back the enclosing value. Span offsets count visible characters, not source ones. The
 * buffers and the span list are reused, so each parse replaces the previous result. Label runs the
 * parse, then hands the text and spans to TextLayout for measuring.
 */
using System.Text;

namespace Engine;

/// <summary>A stretch of a label's visible text drawn in one style.</summary>
internal struct StyledSpan
{
    public int start, length;
    public float size;
    public bool bold;
    /// <summary>Set by a colour tag; otherwise the label's colour is used.</summary>
    public bool hasColor;
    /// <summary>
    /// Meaningful only when hasColor is true; otherwise it stays at its default value.
    /// </summary>
    public Color color;
    public readonly int end => start + length;
}

/// <summary>
/// Turns label text with tags into visible text and styled spans. Known tags: <c>&lt;color=#RRGGBB&gt;</c>,
/// <c>&lt;color=#RRGGBBAA&gt;</c>, <c>&lt;color=name&gt;</c>, <c>&lt;b&gt;</c> and <c>&lt;size=N&gt;</c> (canvas units,
/// or <c>N%</c> of the label's size), each closed by <c>&lt;/color&gt;</c>, <c>&lt;/b&gt;</c>, <c>&lt;/size&gt;</c>.
/// Anything else that looks like a tag is kept as text. Carriage returns are dropped.
/// </summary>
internal sealed class RichText
{
    private static readonly Dictionary<string, Color> namedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Color.Hex("#00FFFF"), ["black"] = Color.Hex("#000000"), ["blue"] = Color.Hex("#0000FF"),
        ["brown"] = Color.Hex("#A52A2A"), ["cyan"] = Color.Hex("#00FFFF"), ["darkblue"] = Color.Hex("#0000A0"),
        ["fuchsia"] = Color.Hex("#FF00FF"), ["green"] = Color.Hex("#008000"), ["grey"] = Color.Hex("#808080"),
        ["gray"] = Color.Hex("#808080"), ["lightblue"] = Color.Hex("#ADD8E6"), ["lime"] = Color.Hex("#00FF00"),
        ["magenta"] = Color.Hex("#FF00FF"), ["maroon"] = Color.Hex("#800000"), ["navy"] = Color.Hex("#000080"),
        ["olive"] = Color.Hex("#808000"), ["orange"] = Color.Hex("#FFA500"), ["purple"] = Color.Hex("#800080"),
        ["red"] = Color.Hex("#FF0000"), ["silver"] = Color.Hex("#C0C0C0"), ["teal"] = Color.Hex("#008080"),
        ["white"] = Color.Hex("#FFFFFF"), ["yellow"] = Color.Hex("#FFFF00"),
    };

    private readonly StringBuilder plain = new();
    private readonly List<Color> colorStack = new();
    private readonly List<float> sizeStack = new();

    /// <summary>The visible text of the last parse.</summary>
    public string Text { get; private set; } = "";
    /// <summary>Spans covering <see cref="Text"/> end to end, in order.</summary>
    public readonly List<StyledSpan> spans = new();

    public void Parse(string source, float baseSize, bool baseBold, bool parseTags)
    {
        plain.Clear(); spans.Clear(); colorStack.Clear(); sizeStack.Clear();
        source ??= "";
        int boldDepth = 0, spanStart = 0;
        for (int i = 0; i < source.Length; i++)
        {
            char ch = source[i];
            if (ch == '\r') continue;
            if (parseTags && ch == '<')
            {
                int close = source.IndexOf('>', i + 1);
                // Taken before the tag is tried, because applying it changes the stacks while the
                // text gathered so far still belongs to the old style.
                StyledSpan before = CurrentStyle(baseSize, baseBold, boldDepth);
                // With no '>' ahead, close is -1 and the '<' is plain text. A rejected tag also
                // loses only its '<' to the text and scanning resumes at the next character, so in
                // "<<b>" the first '<' shows and the <b> still applies.
                if (close > i && TryApplyTag(source.AsSpan(i + 1, close - i - 1), baseSize, ref boldDepth))
                {
                    // For example, "a<b>bc</b>" gives a span at 0 of length 1, then a bold one at
                    // 1 of length 2.
                    AddSpan(before, spanStart);
                    spanStart = plain.Length;
                    i = close;
                    continue;
                }
            }
            plain.Append(ch);
        }
        AddSpan(CurrentStyle(baseSize, baseBold, boldDepth), spanStart);
        // Empty visible text still gets one zero-length span, so TextLayout.Tallest has a style
        // from which to give the empty line a height.
        if (spans.Count == 0) spans.Add(CurrentStyle(baseSize, baseBold, boldDepth));
        // Text without tags or line returns is kept as it is, so a label set to a ready-made text (a countdown's) makes no copy.
        Text = plain.Length == source.Length ? source : plain.ToString();
    }

    private void AddSpan(StyledSpan style, int start)
    {
        // Adjacent tags, or a tag at the very start, leave no text between them and so add no
        // empty span.
        if (plain.Length <= start) return;
        style.start = start;
        style.length = plain.Length - start;
        spans.Add(style);
    }

    private StyledSpan CurrentStyle(float baseSize, bool baseBold, int boldDepth)
    {
        // Tags can add bold but not remove it: a label that is bold itself stays bold after </b>.
        var s = new StyledSpan { size = sizeStack.Count > 0 ? sizeStack[^1] : baseSize, bold = baseBold || boldDepth > 0 };
        if (colorStack.Count > 0) { s.hasColor = true; s.color = colorStack[^1]; }
        return s;
    }

    private bool TryApplyTag(ReadOnlySpan<char> tag, float baseSize, ref int boldDepth)
    {
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { boldDepth++; return true; }
        // A closing tag with nothing open is still swallowed, and the depth stays at zero so that
        // a later <b> works.
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) { if (boldDepth > 0) boldDepth--; return true; }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) { Pop(colorStack); return true; }
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) { Pop(sizeStack); return true; }
        // A value that does not parse falls through to false, which leaves the tag visible as
        // typed.
        if (StartsWith(tag, "color=", out ReadOnlySpan<char> colorValue) && TryParseColor(colorValue, out Color c))
        {
            colorStack.Add(c);
            return true;
        }
        if (StartsWith(tag, "size=", out ReadOnlySpan<char> sizeValue) && TryParseSize(sizeValue, baseSize, out float size))
        {
            sizeStack.Add(size);
            return true;
        }
        return false;
    }

    private static void Pop<T>(List<T> stack) { if (stack.Count > 0) stack.RemoveAt(stack.Count - 1); }

    private static bool StartsWith(ReadOnlySpan<char> tag, string prefix, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!tag.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)) return false;
        value = Unquote(tag[prefix.Length..].Trim());
        return value.Length > 0;
    }

    /// <summary>
    /// Strips one matching pair of quotes, so "red" in quotes reads as red; the length check keeps
    /// a lone quote from counting as both ends.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
        => v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

    internal static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value.ToString(), out color);
        return namedColors.TryGetValue(value.ToString(), out color);
    }

    private static bool TryParseSize(ReadOnlySpan<char> value, float baseSize, out float size)
    {
        bool percent = value.Length > 0 && value[^1] == '%';
        if (percent) value = value[..^1];
        // Invariant culture keeps '.' as the decimal separator whatever the player's locale.
        bool ok = float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out size);
        if (!ok || size <= 0 || float.IsInfinity(size)) return false;
        // Relative to the label's own size, not the enclosing tag's: at base 40, 150% gives 60,
        // even when nested inside another size tag.
        if (percent) size = baseSize * size / 100f;
        return true;
    }
}
