/*
 * Checks how a Label turns its text into placed and styled runs: rich text tags, wrapping,
 * alignment, shrinking to fit, preferred size, shadow and outline. A test builds a label with
 * MakeLabel, sets properties and reads textDraw, renderedFontSize or lineCount, which reflect the
 * current properties without a Draw() call. Lines and Describe flatten the runs into short
 * strings, so that a whole layout can be compared at once. Label.TextScale and TextMeasure.Current
 * are static and reach beyond a single label, so the tests that set them affect more than the
 * label they look at.
 */
namespace Engine.Tests.UI;

// Widths come from the approximate measurer: at size 10 an 'a' is 5.2 wide, a space 2.8, a line 12.5 high.
public class LabelTests : UITest
{
    private readonly Canvas canvas;

    public LabelTests() { canvas = MakeCanvas(); }

    /// <summary>
    /// The default size of 40 is also the size that Describe leaves unmarked, so the two must
    /// change together. The default width is roomy enough that short texts do not wrap.
    /// </summary>
    private Label MakeLabel(string text, float width = 1000, float height = 200, float size = 40)
    {
        Label label = MakeRect("label", canvas, new Vector2(width, height)).gameObject.AddComponent<Label>();
        label.fontSize = size;
        label.text = text;
        return label;
    }

    /// <summary>
    /// The third column is in Describe's notation. A relative size counts from the label's own: 50%
    /// of 40 is 20. An opening tag that is unknown or has a bad value stays as text, while a stray
    /// closing tag of a known kind is dropped and still splits the run.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", "plain")]
    [InlineData("a<b>b</b>c", "abc", "a|b*|c")]
    [InlineData("<color=#FF0000>red</color> x", "red x", "red#FF0000| x")]
    [InlineData("<color=#00FF0080>half</color>", "half", "half#00FF0080")]
    [InlineData("<color=orange>o</color>", "o", "o#FFA500")]
    [InlineData("<size=20>s</size>t", "st", "s@20|t")]
    [InlineData("<size=50%>h</size>", "h", "h@20")]
    [InlineData("<color=#00FF00>g<b>gb</b></color>", "ggb", "g#00FF00|gb*#00FF00")]
    [InlineData("<i>x</i>", "<i>x</i>", "<i>x</i>")]
    [InlineData("<color=nope>x</color>", "<color=nope>x", "<color=nope>x")]
    [InlineData("1 < 2 and </b> 3", "1 < 2 and  3", "1 < 2 and | 3")]
    [InlineData("<size=0>z", "<size=0>z", "<size=0>z")]
    public void RichTextTagsBecomeStyledRuns(string source, string visible, string runs)
    {
        Label label = MakeLabel(source);
        label.overflow = TextOverflow.Overflow;
        Assert.Equal(visible, label.visibleText);
        Assert.Equal(runs, Describe(label.textDraw));
    }

    [Fact]
    public void A_text_without_tags_is_drawn_from_the_very_string_given_and_a_line_return_is_still_dropped()
    {
        // A countdown sets ready-made texts each second: laying one out must not copy it.
        string shown = "05:26";
        Label label = MakeLabel(shown);
        // Same compares references, so an equal copy would fail here.
        Assert.Same(shown, label.visibleText);
        Assert.Same(shown, label.textDraw.runs[0].text);
        // Dropping the line return changes the text, so this case can only be compared by value.
        label.text = "a\r\nb";
        Assert.Equal("a\nb", label.visibleText);
    }

    [Fact]
    public void TagsShowAsTypedWhenRichTextIsOff()
    {
        Label label = MakeLabel("<b>x</b>");
        label.richText = false;
        Assert.Equal("<b>x</b>", Describe(label.textDraw));
    }

    /// <summary>
    /// At width 50 two words take 2 × 20.8 + 2.8 = 44.4, and a third would make 68. A long word
    /// gets nine letters a line, since 9 × 5.2 = 46.8 and ten need 52. Spaces at a break vanish,
    /// however many there are.
    /// </summary>
    [Theory]
    [InlineData("aaaa aaaa aaaa", 50, "aaaa aaaa/aaaa")]
    [InlineData("aaaa aaaa aaaa", 100, "aaaa aaaa aaaa")]
    [InlineData("aaaa     aaaa", 30, "aaaa/aaaa")]
    [InlineData("aaaaaaaaaaaaaaaaaaaa", 50, "aaaaaaaaa/aaaaaaaaa/aa")]
    [InlineData("ab\n\ncd", 100, "ab//cd")]
    [InlineData("aa <b>bb</b> cc", 30, "aa bb/cc")]
    public void WrapsAtSpacesAndSplitsWordsTooLongForALine(string text, float width, string expected)
    {
        Label label = MakeLabel(text, width, 500, 10);
        label.alignment = TextAnchor.UpperLeft;
        Assert.Equal(expected, string.Join("/", Lines(label)));
    }

    /// <summary>
    /// The rectangle spans -50 to 50 and -25 to 25, and a run's y is the top of its line. The text
    /// is 20.8 wide and 12.5 high, so LowerRight gives 50 - 20.8 = 29.2 and -25 + 12.5 = -12.5.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, -50, 25)]
    [InlineData(TextAnchor.MiddleCenter, -10.4f, 6.25f)]
    [InlineData(TextAnchor.LowerRight, 29.2f, -12.5f)]
    public void AlignmentPlacesTheTextInItsRectangle(TextAnchor anchor, float x, float y)
    {
        Label label = MakeLabel("aaaa", 100, 50, 10);
        label.alignment = anchor;
        TextRun run = label.textDraw.runs.Single();
        Assert.Equal(x, run.x, 3);
        Assert.Equal(y, run.y, 3);
    }

    [Fact]
    public void LinesStackDownwardsWithLineSpacing()
    {
        Label label = MakeLabel("aa\nbb", 100, 100, 10);
        label.alignment = TextAnchor.UpperLeft;
        // The spacing multiplies the line height, so the second line starts 2 × 12.5 = 25 below
        // the first.
        label.lineSpacing = 2;
        var runs = label.textDraw.runs;
        Assert.Equal(50f, runs[0].y, 3);
        Assert.Equal(25f, runs[1].y, 3);
    }

    [Fact]
    public void ShrinkToFitUsesTheLargestSizeThatFits()
    {
        const string text = "many words that will never fit on one small badge";
        Label label = MakeLabel(text, 200, 60, 40);
        label.overflow = TextOverflow.ShrinkToFit;
        label.minFontSize = 8;
        float size = label.renderedFontSize;
        Assert.InRange(size, 8, 39);
        Assert.True(HeightAt(text, size) <= 60.01f, "the chosen size must fit");
        // Checking the next size up as well proves the result is the largest that fits, not merely
        // one that does.
        Assert.True(HeightAt(text, size + 1) > 60, "one size larger must not fit");
        Assert.Equal(size, label.textDraw.runs[0].size);

        // The minimum wins over fitting: at 30, two lines already need 75 of the 60 units, yet the
        // size goes no lower.
        label.minFontSize = 30;
        Assert.Equal(30, label.renderedFontSize);
        // The search starts again from fontSize when the text changes, so an earlier shrink does
        // not stick.
        label.text = "ok";
        Assert.Equal(40, label.renderedFontSize);
    }

    [Fact]
    public void ShrinkToFitShrinksALongWordRatherThanSplitIt()
    {
        // At size 20 the word is 104 wide in a box of 40. Split as 4, 4 and 2 letters it would fit
        // at size 16, in three lines of 20, so the line count of one shows that splitting is ruled
        // out before sizes are compared.
        Label label = MakeLabel("aaaaaaaaaa", 40, 60, 20);
        label.overflow = TextOverflow.ShrinkToFit;
        label.minFontSize = 4;
        Assert.Equal(1, label.lineCount);
        Assert.True(label.renderedFontSize < 20);
    }

    [Fact]
    public void TheTextScaleEnlargesEveryLabelAndShrinkToFitStillKeepsItInside()
    {
        Label roomy = MakeLabel("ok", 400, 200, 40);
        roomy.overflow = TextOverflow.ShrinkToFit;
        Label tight = MakeLabel("many words that will never fit on one small badge", 200, 60, 40);
        tight.overflow = TextOverflow.ShrinkToFit;
        tight.minFontSize = 8;
        float tightBefore = tight.renderedFontSize;

        // The scale raises the size the search starts from, 40 × 1.25 = 50, but the tight label is
        // bound by its box and so ends at the same size as before.
        Label.TextScale = 1.25f;
        Assert.Equal(50, roomy.renderedFontSize);
        Assert.Equal(tightBefore, tight.renderedFontSize);
        Label.TextScale = 1f;
        Assert.Equal(40, roomy.renderedFontSize);
    }

    /// <summary>
    /// Measures with a separate label that does not shrink, in the same 200 by 60 box as the
    /// caller's. The 1.25 is the measurer's line height per unit of font size.
    /// </summary>
    private float HeightAt(string text, float size)
    {
        Label probe = MakeLabel(text, 200, 60, size);
        return probe.lineCount * size * 1.25f;
    }

    [Fact]
    public void LayoutIsRedoneOnlyWhenSomethingItDependsOnChanges()
    {
        Label label = MakeLabel("<color=#FF0000>red</color> plain", 1000, 100, 20);
        Draw();
        // The run's text is cut out of the marked-up source, so a new layout makes a new string.
        // The same reference later on means the layout was kept.
        string first = label.textDraw.runs[0].text;
        Draw();
        Assert.Same(first, label.textDraw.runs[0].text);

        // A colour change recolours the kept runs. The tagged run keeps its own red and takes only
        // the label's alpha, while the plain run takes the whole colour.
        label.color = new Color(0, 0, 1, 0.5f);
        Draw();
        Assert.Same(first, label.textDraw.runs[0].text);
        Assert.Equal(new Color(1, 0, 0, 0.5f), label.textDraw.runs[0].color);
        Assert.Equal(new Color(0, 0, 1, 0.5f), label.textDraw.runs[1].color);

        label.rectTransform.sizeDelta = new Vector2(50, 100);
        Draw();
        Assert.NotSame(first, label.textDraw.runs[0].text);
        Assert.Equal(2, label.lineCount);
    }

    [Fact]
    public void AnotherMeasurerRedoesTheLayout()
    {
        Label label = MakeLabel("aaaa", 100, 50, 10);
        label.alignment = TextAnchor.UpperRight;
        Assert.Equal(50 - 20.8f, label.textDraw.runs[0].x, 3);
        // Nothing on the label itself changes, so the layout has to notice the new measurer. Four
        // letters are now 4 × 10 = 40 wide instead of 20.8.
        TextMeasure.Current = new FixedWidthMeasurer();
        Assert.Equal(50 - 40f, label.textDraw.runs[0].x, 3);
    }

    [Fact]
    public void PreferredSizeIsTheUnwrappedWidthAndTheWrappedHeight()
    {
        // The width ignores wrapping, but the height is taken at the label's width of 50, where
        // the text needs two lines of 12.5. The rectangle's own height of 10 plays no part.
        Label label = MakeLabel("aaaa aaaa aaaa", 50, 10, 10);
        Assert.Equal(3 * 20.8f + 2 * 2.8f, label.preferredWidth, 3);
        Assert.Equal(25f, label.preferredHeight, 3);
        label.text = "aaaa";
        Assert.Equal(12.5f, label.preferredHeight, 3);
    }

    [Fact]
    public void ShadowDrawsAnOffsetCopyFirstAndOutlineTravelsWithTheText()
    {
        Label label = MakeLabel("hi", 100, 50, 10);
        label.shadow = true;
        label.shadowColor = new Color(0, 0, 0, 0.5f);
        label.shadowOffset = new Vector2(4, -4);
        label.outlineWidth = 2;
        label.outlineColor = Color.red;
        var items = Draw().Items;
        // The shadow is an item of its own and comes first, so the text is painted over it. The
        // outline adds no item.
        Assert.Equal(2, items.Count);
        Assert.Equal(new Color(0, 0, 0, 0.5f), items[0].text.runs[0].color);
        Assert.Equal(items[1].textMatrix.tx + 4, items[0].textMatrix.tx, 3);
        Assert.Equal(items[1].textMatrix.ty - 4, items[0].textMatrix.ty, 3);
        Assert.Equal(2, items[1].text.outlineWidth);
        Assert.Equal(Color.red, items[1].text.outlineColor);
        label.shadow = false;
        Assert.Single(Draw().Items);
    }

    /// <summary>
    /// Joins runs at the same height into one line, relying on runs coming from top to bottom. The
    /// gap step is fixed at 12.5, so blank lines are found correctly only at size 10 with normal
    /// spacing: for "ab\n\ncd" the drop of 25 yields one empty entry.
    /// </summary>
    private static IEnumerable<string> Lines(Label label)
    {
        var runs = label.textDraw.runs;
        var lines = new List<string>();
        float? y = null;
        float lastY = float.NaN;
        foreach (TextRun r in runs)
        {
            if (y is null || MathF.Abs(r.y - lastY) > 0.01f)
            {
                // Empty lines leave a gap of one line height with no run.
                if (y is not null) for (float gap = lastY - r.y; gap > 12.5f + 0.01f; gap -= 12.5f) lines.Add("");
                lines.Add(r.text);
                y = lastY = r.y;
            }
            else lines[^1] += r.text;
        }
        return lines;
    }

    /// <summary>
    /// Writes the runs in order, split by "|", with "*" for bold, "@" for a size other than 40 and
    /// "#" for a colour other than white.
    /// </summary>
    private static string Describe(TextDraw draw) => string.Join("|", draw.runs.Select(r =>
        r.text + (r.bold ? "*" : "") + (r.size != 40 ? "@" + r.size : "") + (r.color == Color.white ? "" : "#" + Hex(r.color))));

    private static string Hex(Color c)
    {
        string h = $"{(int)MathF.Round(c.r * 255):X2}{(int)MathF.Round(c.g * 255):X2}{(int)MathF.Round(c.b * 255):X2}";
        // Alpha is written only when the colour is not opaque, so a solid red stays FF0000.
        return c.a < 0.999f ? h + $"{(int)MathF.Round(c.a * 255):X2}" : h;
    }

    /// <summary>
    /// Makes each character as wide as the font size, so its widths differ clearly from the
    /// approximate measurer's.
    /// </summary>
    private sealed class FixedWidthMeasurer : ITextMeasurer
    {
        public float Width(string font, float size, bool bold, string text, int start, int length) => length * size;
        public float LineHeight(string font, float size) => size;
    }
}
