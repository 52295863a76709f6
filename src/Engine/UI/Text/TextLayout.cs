namespace Engine;

/// <summary>One laid-out line: a range of the visible text (trailing spaces left out) and its box.</summary>
internal struct TextLine
{
    public int start, end;
    public float width, height;
    /// <summary>The tallest line height of a single style on the line (before line spacing).</summary>
    public float tallest;
}

/// <summary>
/// Breaks styled text into lines: at newlines, and, with a finite width, greedily at spaces; a word wider
/// than the width is split between characters. Widths come from the world's text measurer.
/// </summary>
internal struct TextLayout
{
    private readonly ITextMeasurer measurer;
    private readonly string font, text;
    private readonly List<StyledSpan> spans;
    private readonly float scale;

    public TextLayout(ITextMeasurer measurer, string font, string text, List<StyledSpan> spans, float scale)
    {
        this.measurer = measurer; this.font = font; this.text = text; this.spans = spans; this.scale = scale;
    }

    /// <summary>Advance width of the visible text [a, b).</summary>
    public readonly float Width(int a, int b)
    {
        float w = 0;
        for (int i = 0; i < spans.Count && a < b; i++)
        {
            StyledSpan s = spans[i];
            int from = Math.Max(a, s.start), to = Math.Min(b, s.end);
            if (to > from) w += measurer.Width(font, s.size * scale, s.bold, text, from, to - from);
        }
        return w;
    }

    /// <summary>Line height of the tallest style in [a, b), or of the style at <paramref name="a"/> for an empty range.</summary>
    public readonly float Tallest(int a, int b)
    {
        float h = 0;
        for (int i = 0; i < spans.Count; i++)
        {
            StyledSpan s = spans[i];
            bool touches = b > a ? s.start < b && s.end > a : (a >= s.start && a < s.end) || (i == spans.Count - 1 && h == 0);
            if (touches) h = MathF.Max(h, measurer.LineHeight(font, s.size * scale));
        }
        return h;
    }

    public readonly void BreakLines(float maxWidth, float lineSpacing, List<TextLine> lines)
    {
        lines.Clear();
        int n = text.Length, lineStart = 0, lineEnd = 0, i = 0;
        float lineWidth = 0;
        while (true)
        {
            if (i >= n || text[i] == '\n')
            {
                AddLine(lines, lineStart, Math.Max(lineEnd, lineStart), lineWidth, lineSpacing);
                if (i >= n) break;
                i++;
                lineStart = lineEnd = i;
                lineWidth = 0;
                continue;
            }
            int wordStart = i;
            while (wordStart < n && text[wordStart] == ' ') wordStart++;
            int wordEnd = wordStart;
            while (wordEnd < n && text[wordEnd] != ' ' && text[wordEnd] != '\n') wordEnd++;
            if (wordEnd == wordStart) { i = wordEnd; continue; }
            float spaces = Width(i, wordStart), word = Width(wordStart, wordEnd);
            bool lineHasWords = lineEnd > lineStart;
            if (lineHasWords && lineWidth + spaces + word > maxWidth)
            {
                AddLine(lines, lineStart, lineEnd, lineWidth, lineSpacing);
                lineStart = lineEnd = wordStart;
                lineWidth = spaces = 0;
            }
            if (lineWidth + spaces + word > maxWidth)
            {
                // A word too wide for a line of its own: split it between characters.
                int cut = wordStart;
                float w = lineWidth + spaces;
                while (cut < wordEnd)
                {
                    float cw = Width(cut, cut + 1);
                    if (w + cw > maxWidth && cut > Math.Max(lineStart, wordStart))
                    {
                        AddLine(lines, lineStart, cut, w, lineSpacing);
                        lineStart = cut;
                        w = 0;
                    }
                    w += cw;
                    cut++;
                }
                lineEnd = wordEnd;
                lineWidth = w;
                i = wordEnd;
                continue;
            }
            lineWidth += spaces + word;
            lineEnd = wordEnd;
            i = wordEnd;
        }
    }

    /// <summary>Width of the widest single word (text between spaces and line breaks).</summary>
    public readonly float WidestWord()
    {
        float widest = 0;
        int n = text.Length, i = 0;
        while (i < n)
        {
            while (i < n && (text[i] == ' ' || text[i] == '\n')) i++;
            int end = i;
            while (end < n && text[end] != ' ' && text[end] != '\n') end++;
            if (end > i) widest = MathF.Max(widest, Width(i, end));
            i = end;
        }
        return widest;
    }

    private readonly void AddLine(List<TextLine> lines, int start, int end, float width, float lineSpacing)
    {
        float tallest = Tallest(start, end);
        lines.Add(new TextLine { start = start, end = end, width = width, tallest = tallest, height = tallest * lineSpacing });
    }

    public static float TotalHeight(List<TextLine> lines)
    {
        float h = 0;
        for (int i = 0; i < lines.Count; i++) h += lines[i].height;
        return h;
    }

    public static float WidestLine(List<TextLine> lines)
    {
        float w = 0;
        for (int i = 0; i < lines.Count; i++) w = MathF.Max(w, lines[i].width);
        return w;
    }
}
