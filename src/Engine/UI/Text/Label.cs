namespace Engine;

/// <summary>
/// A text label with rich-text tags (<c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=name&gt;</c>, <c>&lt;b&gt;</c>,
/// <c>&lt;size=N&gt;</c> and their closing tags), laid out in its rectangle: word wrap, nine alignments,
/// line spacing, and shrink-to-fit. The layout is cached in a <see cref="TextDraw"/> and redone only when
/// the text, a style setting, the rectangle's size or the text measurer changes; a colour change only
/// recolours the runs. A colour tag replaces the label's colour but keeps its alpha.
/// <para>Defaults: <see cref="DefaultFont"/> at size 40, centred, wrapping.</para>
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    /// <summary>The face every label uses unless told otherwise.</summary>
    public const string DefaultFont = "Quicksand-Bold";

    // Mixed sizes on one line share a baseline at roughly this share of the tallest line box.
    private const float BaselineShare = 0.8f;

    private sealed class Global { public float textScale = 1f; }
    private static readonly WorldLocal<Global> Settings = new(() => new Global());

    /// <summary>Every label's text is laid out this much larger (the player's "larger text" choice, 1 normally);
    /// shrink-to-fit labels still keep it inside their rectangles. Changing it lays every label out again.</summary>
    public static float TextScale
    {
        get => Settings.Value.textScale;
        set => Settings.Value.textScale = Math.Clamp(value, 0.5f, 2f);
    }

    private string textV = "";
    private string fontV = DefaultFont;
    private float fontSizeV = 40f;
    private bool boldV;
    private TextAnchor alignmentV = TextAnchor.MiddleCenter;
    private TextOverflow overflowV = TextOverflow.Wrap;
    private float minFontSizeV = 10f;
    private float lineSpacingV = 1f;
    private bool richTextV = true;

    private readonly RichText rich = new();
    private readonly List<TextLine> lines = new();
    private readonly List<TextLine> scratchLines = new();
    private readonly List<int> runSpans = new();
    private readonly TextDraw draw = new();
    private readonly TextDraw shadowDraw = new();
    private bool parseDirty = true, layoutDirty = true, colorDirty = true;
    private Vector2 laidSize, laidPivot;
    private ITextMeasurer laidMeasurer;
    private float laidScale = 1f, preferredScale = 1f;
    private float renderedSize;
    private bool preferredDirty = true;
    private float preferredW, preferredH, preferredForWidth = float.NaN;
    private ITextMeasurer preferredMeasurer;

    /// <summary>The text shown; may hold tags when <see cref="richText"/> is on. Null becomes empty.</summary>
    public string text { get => textV; set => Set(ref textV, value ?? "", parse: true); }
    /// <summary>Font file name without folder or extension.</summary>
    public string font { get => fontV; set => Set(ref fontV, string.IsNullOrEmpty(value) ? DefaultFont : value, parse: false); }
    /// <summary>Size in canvas units.</summary>
    public float fontSize { get => fontSizeV; set => Set(ref fontSizeV, MathF.Max(1f, value), parse: true); }
    /// <summary>Bold for the whole label (a &lt;b&gt; tag bolds a part).</summary>
    public bool bold { get => boldV; set => Set(ref boldV, value, parse: true); }
    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAnchor alignment { get => alignmentV; set => Set(ref alignmentV, value, parse: false); }
    /// <summary>What happens to text that does not fit the rectangle.</summary>
    public TextOverflow overflow { get => overflowV; set => Set(ref overflowV, value, parse: false); }
    /// <summary>Smallest size shrink-to-fit goes down to.</summary>
    public float minFontSize { get => minFontSizeV; set => Set(ref minFontSizeV, MathF.Max(1f, value), parse: false); }
    /// <summary>Multiplies the distance between lines.</summary>
    public float lineSpacing { get => lineSpacingV; set => Set(ref lineSpacingV, value, parse: false); }
    /// <summary>Whether tags are read; when false they show as typed.</summary>
    public bool richText { get => richTextV; set => Set(ref richTextV, value, parse: true); }

    /// <summary>Same as <see cref="overflow"/> being <see cref="TextOverflow.ShrinkToFit"/>.</summary>
    public bool autoSize
    {
        get => overflowV == TextOverflow.ShrinkToFit;
        set { if (value) overflow = TextOverflow.ShrinkToFit; else if (autoSize) overflow = TextOverflow.Wrap; }
    }

    /// <summary>Outline drawn around the glyphs; a width of 0 draws none.</summary>
    public Color outlineColor = Color.black;
    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float outlineWidth;
    /// <summary>A copy of the text drawn behind it, offset by <see cref="shadowOffset"/>.</summary>
    public bool shadow;
    /// <summary>Colour of the drop shadow.</summary>
    public Color shadowColor = new(0, 0, 0, 0.5f);
    /// <summary>Offset of the drop shadow in canvas units.</summary>
    public Vector2 shadowOffset = new(3, -3);

    /// <summary>The laid-out text as it is drawn (brought up to date first).</summary>
    public TextDraw textDraw { get { Refresh(); return draw; } }
    /// <summary>Number of lines of the current layout.</summary>
    public int lineCount { get { Refresh(); return lines.Count; } }
    /// <summary>The size actually used, smaller than <see cref="fontSize"/> after shrinking to fit.</summary>
    public float renderedFontSize { get { Refresh(); return renderedSize; } }
    /// <summary>The visible text with the tags taken out.</summary>
    public string visibleText { get { Parse(); return rich.Text; } }

    private void Set<T>(ref T field, T value, bool parse)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (parse) parseDirty = true;
        layoutDirty = preferredDirty = true;
    }

    /// <summary>Recolours the laid-out text on the next draw.</summary>
    protected override void OnColorChanged() => colorDirty = true;

    private void Parse()
    {
        if (!parseDirty) return;
        rich.Parse(textV, fontSizeV, boldV, richTextV);
        parseDirty = false;
    }

    /// <summary>Redoes the layout or the colours if anything they depend on changed.</summary>
    public void Refresh()
    {
        RectTransform rt = rectTransform;
        if (rt is null) return;
        Rect r = rt.rect;
        ITextMeasurer measurer = TextMeasure.Current;
        float textScale = TextScale;
        if (parseDirty || layoutDirty || !ReferenceEquals(measurer, laidMeasurer) || r.size != laidSize || rt.pivot != laidPivot || textScale != laidScale)
        {
            Parse();
            Layout(measurer, r, textScale);
            laidMeasurer = measurer; laidSize = r.size; laidPivot = rt.pivot; laidScale = textScale;
            layoutDirty = false;
            colorDirty = true;
        }
        if (colorDirty) { Recolor(); colorDirty = false; }
    }

    private void Layout(ITextMeasurer measurer, Rect r, float textScale)
    {
        float maxWidth = overflowV == TextOverflow.Overflow ? float.PositiveInfinity : MathF.Max(r.width, 0);
        float scale = textScale;
        if (overflowV == TextOverflow.ShrinkToFit) scale = ShrinkScale(measurer, r, maxWidth, textScale);
        var layout = new TextLayout(measurer, fontV, rich.Text, rich.spans, scale);
        layout.BreakLines(maxWidth, lineSpacingV, lines);
        renderedSize = fontSizeV * scale;
        WriteRuns(layout, r, scale);
    }

    // The largest whole size from fontSize (times the text scale) down to minFontSize at which the wrapped text
    // fits the rectangle.
    private float ShrinkScale(ITextMeasurer measurer, Rect r, float maxWidth, float textScale)
    {
        float top = fontSizeV * textScale;
        int hi = (int)MathF.Floor(top), lo = (int)MathF.Ceiling(MathF.Min(minFontSizeV, top));
        if (Fits(measurer, r, maxWidth, textScale)) return textScale;
        int best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (Fits(measurer, r, maxWidth, mid / fontSizeV)) { best = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return best / fontSizeV;
    }

    // Fitting also means no word is split between lines: a smaller size that keeps words whole is preferred.
    private bool Fits(ITextMeasurer measurer, Rect r, float maxWidth, float scale)
    {
        var layout = new TextLayout(measurer, fontV, rich.Text, rich.spans, scale);
        if (layout.WidestWord() > maxWidth + 0.01f) return false;
        layout.BreakLines(maxWidth, lineSpacingV, scratchLines);
        return TextLayout.TotalHeight(scratchLines) <= r.height + 0.01f && TextLayout.WidestLine(scratchLines) <= maxWidth + 0.01f;
    }

    private void WriteRuns(TextLayout layout, Rect r, float scale)
    {
        draw.runs.Clear(); runSpans.Clear();
        draw.font = fontV;
        float total = TextLayout.TotalHeight(lines);
        float hf = alignmentV.HorizontalFraction(), vf = alignmentV.VerticalFractionFromTop();
        float top = r.yMax - (r.height - total) * vf;
        string visible = rich.Text;
        for (int li = 0; li < lines.Count; li++)
        {
            TextLine line = lines[li];
            float x0 = r.xMin + (r.width - line.width) * hf;
            for (int si = 0; si < rich.spans.Count; si++)
            {
                StyledSpan s = rich.spans[si];
                int a = Math.Max(line.start, s.start), b = Math.Min(line.end, s.end);
                if (b <= a) continue;
                float size = s.size * scale;
                float drop = (line.tallest - layout.Tallest(a, b)) * BaselineShare;
                draw.runs.Add(new TextRun
                {
                    text = visible.Substring(a, b - a),
                    x = x0 + layout.Width(line.start, a),
                    y = top - drop,
                    size = size,
                    bold = s.bold,
                });
                runSpans.Add(si);
            }
            top -= line.height;
        }
    }

    private void Recolor()
    {
        Color baseColor = drawColor;
        for (int i = 0; i < draw.runs.Count; i++)
        {
            StyledSpan s = rich.spans[runSpans[i]];
            TextRun run = draw.runs[i];
            run.color = s.hasColor ? new Color(s.color.r, s.color.g, s.color.b, s.color.a * baseColor.a) : baseColor;
            draw.runs[i] = run;
        }
    }

    // Outline and shadow follow their fields every frame; copying the runs allocates nothing.
    private void UpdateDecorations()
    {
        float a = drawColor.a;
        draw.outlineColor = new Color(outlineColor.r, outlineColor.g, outlineColor.b, outlineColor.a * a);
        draw.outlineWidth = outlineWidth;
        shadowDraw.runs.Clear();
        if (!shadow) return;
        shadowDraw.font = draw.font;
        for (int i = 0; i < draw.runs.Count; i++)
        {
            TextRun run = draw.runs[i];
            run.color = new Color(shadowColor.r, shadowColor.g, shadowColor.b, shadowColor.a * run.color.a);
            shadowDraw.runs.Add(run);
        }
    }

    /// <summary>Emits the shadow, then the text.</summary>
    protected internal override void EmitGraphic(DrawList list)
    {
        Refresh();
        if (draw.runs.Count == 0) return;
        UpdateDecorations();
        Matrix2D m = transform.localToWorld;
        if (shadowDraw.runs.Count > 0)
            list.AddText(shadowDraw, m * Matrix2D.TRS(shadowOffset.x, shadowOffset.y, 0, 1, 1), Color.white);
        list.AddText(draw, m, Color.white);
    }

    // ---- layout element ----

    private void RefreshPreferred()
    {
        RectTransform rt = rectTransform;
        float width = rt is null ? 0 : rt.rect.width;
        ITextMeasurer measurer = TextMeasure.Current;
        float textScale = TextScale;
        if (!preferredDirty && width == preferredForWidth && ReferenceEquals(measurer, preferredMeasurer) && textScale == preferredScale) return;
        Parse();
        var layout = new TextLayout(measurer, fontV, rich.Text, rich.spans, textScale);
        layout.BreakLines(float.PositiveInfinity, lineSpacingV, scratchLines);
        preferredW = TextLayout.WidestLine(scratchLines);
        layout.BreakLines(overflowV == TextOverflow.Overflow ? float.PositiveInfinity : width, lineSpacingV, scratchLines);
        preferredH = TextLayout.TotalHeight(scratchLines);
        preferredForWidth = width;
        preferredMeasurer = measurer;
        preferredScale = textScale;
        preferredDirty = false;
    }

    /// <summary>Width of the text without wrapping.</summary>
    public float preferredWidth { get { RefreshPreferred(); return preferredW; } }
    /// <summary>Height of the text wrapped at the current width.</summary>
    public float preferredHeight { get { RefreshPreferred(); return preferredH; } }
    /// <summary>Text can be squeezed to nothing.</summary>
    public float minWidth => 0;
    /// <summary>Text can be squeezed to nothing.</summary>
    public float minHeight => 0;
    /// <summary>No opinion.</summary>
    public float flexibleWidth => -1;
    /// <summary>No opinion.</summary>
    public float flexibleHeight => -1;
    /// <summary>Default priority.</summary>
    public int layoutPriority => 0;
}
