/*
 * Draw lists are filled in pairs and their fingerprints compared: equal drawings and shifts too
 * small to see must agree, visible changes must not. Print builds a fresh list for each
 * fingerprint, so equality has to come from the content and not from the list object.
 */
namespace Engine.Tests.Rendering;

/// <summary>The fingerprint a host compares to leave an unchanged screen alone: it must change with anything visible.</summary>
public class DrawListFingerprintTests
{
    /// <summary>
    /// Shared by the tests, so a repeated drawing refers to the same texture object. They carry no
    /// pixel data.
    /// </summary>
    private static readonly Texture picture = new("pic", 4, 4, null), other = new("other", 4, 4, null);

    private static ulong Print(Action<DrawList> fill, int w = 540, int h = 960)
    {
        var list = new DrawList();
        fill(list);
        return DrawListFingerprint.Of(list, w, h);
    }

    private static void Quad(DrawList l, Texture t = null, float x = 10, Color? c = null) =>
        l.AddQuad(t ?? picture, new Rect(0, 0, 4, 4), Matrix2D.Identity, new Rect(x, 20, 40, 40), c ?? Color.white);

    private static void Text(DrawList l, string s, float y = 0)
    {
        var text = new TextDraw { font = "Quicksand-Bold" };
        text.runs.Add(new TextRun { text = s, x = 0, y = y, size = 30, color = Color.white });
        l.AddText(text, Matrix2D.Identity, Color.white);
    }

    [Fact]
    public void The_same_drawing_gives_the_same_print_and_an_unseen_shift_too()
    {
        Assert.Equal(Print(l => { Quad(l); Text(l, "0:59"); }), Print(l => { Quad(l); Text(l, "0:59"); }));
        // A shift of 0.05 pixel must not cost a redraw, while the table below requires that a
        // whole pixel does.
        Assert.Equal(Print(l => Quad(l, x: 10f)), Print(l => Quad(l, x: 10.05f)));
    }

    /// <summary>
    /// Each entry is compared with one white quad of the first picture at x 10, and differs from it
    /// in one respect.
    /// </summary>
    public static TheoryData<string, Action<DrawList>> Changes => new()
    {
        { "moved a pixel", l => Quad(l, x: 11) },
        { "another picture", l => Quad(l, other) },
        { "another tint", l => Quad(l, c: new Color(1, 0.5f, 1, 1)) },
        { "one more quad", l => { Quad(l); Quad(l, x: 60); } },
        { "a text", l => { Quad(l); Text(l, "0:58"); } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Anything_visible_changes_the_print(string change, Action<DrawList> fill)
    {
        // Comparing by hand lets a failure name the change instead of two bare numbers.
        Assert.True(Print(l => Quad(l)) != Print(fill), change);
    }

    [Fact]
    public void A_text_rewritten_in_place_or_a_resized_screen_changes_the_print()
    {
        Assert.NotEqual(Print(l => Text(l, "0:59")), Print(l => Text(l, "0:58")));
        Assert.NotEqual(Print(l => Quad(l)), Print(l => Quad(l), 1080, 1920));
    }
}
