/*
 * Pairs of frames go through ScreenDamage.Compare, which measures each frame against the one it
 * was given before and returns the area to draw again. Scene describes a frame, Change runs two of
 * them through a fresh comparer, and Holds checks the area. The first frame, and the first after a
 * Reset, has nothing to compare with and takes the whole screen.
 */
namespace Engine.Tests.Rendering;

/// <summary>
/// The part of the screen a host draws again: it must hold every pixel a change can touch (or the kept frame shows
/// stale pixels), and should leave untouched parts out (or nothing is saved).
/// </summary>
public class ScreenDamageTests
{
    private const int W = 540, H = 960;
    private static readonly Texture picture = new("pic", 4, 4, null);

    /// <summary>A scene of quads at the given places (40 x 40 each) and an optional clipped quad and text.</summary>
    public sealed record Scene(float[] xs, float y = 100, float clipWidth = -1, string text = null, Color? clear = null)
    {
        /// <summary>
        /// Empties the list before filling it, so one list can serve frame after frame. The order
        /// is fixed: plain quads, then the clipped one, then the text.
        /// </summary>
        public DrawList Fill(DrawList l)
        {
            l.Clear();
            if (clear is Color c) l.clearColor = c;
            foreach (float x in xs) l.AddQuad(picture, new Rect(0, 0, 4, 4), Matrix2D.Identity, new Rect(x, y, 40, 40), Color.white);
            if (clipWidth >= 0)
            {
                // The quad spans 280..480 by 480..680 and overhangs the clip on each side for the
                // widths used here, so the clip alone decides what shows.
                l.PushClip(Matrix2D.Identity, new Rect(300, 500, clipWidth, 50));
                l.AddQuad(picture, new Rect(0, 0, 4, 4), Matrix2D.Identity, new Rect(280, 480, 200, 200), Color.white);
                l.PopClip();
            }
            if (text is not null)
            {
                var t = new TextDraw { font = "Quicksand-Bold" };
                t.runs.Add(new TextRun { text = text, x = 100, y = 800, size = 30, color = Color.white });
                l.AddText(t, Matrix2D.Identity, Color.white);
            }
            return l;
        }
    }

    /// <summary>
    /// Returns the damage of the second frame. Both frames are filled into the same list, so the
    /// comparer must keep its own record of the first one. Only the second takes w and h, which
    /// lets a case resize the screen between them.
    /// </summary>
    private static Damage Change(Scene before, Scene after, int w = W, int h = H)
    {
        var damage = new ScreenDamage(new ApproximateTextMeasurer());
        var list = new DrawList();
        Assert.True(damage.Compare(before.Fill(list), W, H).Whole, "the first frame is the whole screen");
        return damage.Compare(after.Fill(list), w, h);
    }

    /// <summary>
    /// Touching edges count as held.
    /// </summary>
    private static bool Holds(Damage d, Rect r) =>
        d.Area.xMin <= r.xMin && d.Area.yMin <= r.yMin && d.Area.xMax >= r.xMax && d.Area.yMax >= r.yMax;

    [Fact]
    public void The_same_frame_or_a_move_too_small_to_see_changes_nothing()
    {
        Assert.False(Change(new([10, 300]), new([10, 300])).Any);
        Assert.False(Change(new([10, 300]), new([10.05f, 300])).Any);
    }

    /// <summary>
    /// A moved quad must cover its old and new places: 300..340 and 330..370 give 300..370. The
    /// quad put in the middle needs the unchanged end of the list to be recognised: pairing by
    /// index would match 400 with 200, count 400 as new, and so damage the quad that never moved.
    /// </summary>
    public static TheoryData<string, Scene, Scene, Rect, Rect> Parts => new()
    {
        // name, before, after, must be inside the area, must be outside it (the untouched quad)
        { "a quad moved", new([10, 300]), new([10, 330]), new Rect(300, 100, 70, 40), new Rect(10, 100, 40, 40) },
        { "a quad added at the end", new([10]), new([10, 300]), new Rect(300, 100, 40, 40), new Rect(10, 100, 40, 40) },
        { "a quad taken from the middle", new([10, 200, 400]), new([10, 400]), new Rect(200, 100, 40, 40), new Rect(10, 100, 40, 40) },
        { "a quad put in the middle", new([10, 400]), new([10, 200, 400]), new Rect(200, 100, 40, 40), new Rect(400, 100, 40, 40) },
        { "a clip widened", new([10], clipWidth: 50), new([10], clipWidth: 150), new Rect(300, 500, 150, 50), new Rect(10, 100, 40, 40) },
        { "a text rewritten", new([10], text: "0:59"), new([10], text: "0:58"), new Rect(100, 780, 40, 20), new Rect(10, 100, 40, 40) },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void A_change_draws_again_what_it_touches_and_not_the_rest(string change, Scene before, Scene after, Rect inside, Rect outside)
    {
        Damage d = Change(before, after);
        // An area that is empty or the whole screen would make one of the checks below
        // meaningless.
        Assert.True(d.Any && !d.Whole, change);
        Assert.True(Holds(d, inside), $"{change}: {d.Area} should hold {inside}");
        Assert.False(d.Area.Overlaps(outside), $"{change}: {d.Area} should leave {outside} alone");
    }

    private static DrawList Custom(DrawList l, Action<DrawList> fill)
    {
        l.Clear();
        fill(l);
        return l;
    }

    [Fact]
    public void A_change_under_a_clip_is_cut_to_the_clip_and_one_over_most_of_the_screen_takes_all_of_it()
    {
        // Only the colour differs between the two frames, so the change is the same quad seen
        // through the same clip.
        void Clipped(DrawList l, Color c)
        {
            l.PushClip(Matrix2D.Identity, new Rect(300, 500, 50, 50));
            l.AddQuad(picture, new Rect(0, 0, 4, 4), Matrix2D.Identity, new Rect(280, 480, 200, 200), c);
            l.PopClip();
        }
        var damage = new ScreenDamage(new ApproximateTextMeasurer());
        var list = new DrawList();
        damage.Compare(Custom(list, l => Clipped(l, Color.white)), W, H);
        Damage d = damage.Compare(Custom(list, l => Clipped(l, Color.red)), W, H);
        // The quad is 200 x 200 but shows only 50 x 50, so the area may exceed the clip by at most
        // 10 each way.
        Assert.True(Holds(d, new Rect(300, 500, 50, 50)) && d.Area.width <= 60 && d.Area.height <= 60, d.Area.ToString());

        // An empty frame in between makes the next change exactly the one added quad.
        damage.Compare(Custom(list, _ => { }), W, H);
        // Full width and 0.8 of the height is 80% of the screen, enough for the comparer to take
        // all of it.
        d = damage.Compare(Custom(list, l => l.AddQuad(picture, new Rect(0, 0, 4, 4), Matrix2D.Identity, new Rect(0, 0, W, H * 0.8f), Color.white)), W, H);
        Assert.True(d.Whole);
    }

    /// <summary>
    /// Each case follows a frame with one quad at x 10 on a 540 x 960 screen. Adding a clip takes
    /// everything, while widening an existing one, as above, damages only a part.
    /// </summary>
    public static TheoryData<string, Scene, int, int> Wholes => new()
    {
        { "the screen resized", new([10]), 1080, 1920 },
        { "another clear colour", new([10], clear: Color.red), W, H },
        { "a clip added", new([10], clipWidth: 50), W, H },
    };

    [Theory]
    [MemberData(nameof(Wholes))]
    public void Some_changes_take_the_whole_screen(string change, Scene after, int w, int h)
    {
        Assert.True(Change(new([10]), after, w, h).Whole, change);
    }

    [Fact]
    public void A_reset_or_joined_changes_cover_everything_asked()
    {
        var damage = new ScreenDamage(new ApproximateTextMeasurer());
        var list = new DrawList();
        damage.Compare(new Scene([10]).Fill(list), W, H);
        damage.Reset();
        // The scene is the same as before, so without the Reset there would be nothing to draw.
        Assert.True(damage.Compare(new Scene([10]).Fill(list), W, H).Whole);

        var a = new Damage(false, new Rect(10, 10, 20, 20));
        var b = new Damage(false, new Rect(100, 200, 10, 10));
        // The joined area is the smallest rectangle around both: x 10..110 and y 10..210,
        // including the space between them.
        Assert.Equal(Rect.MinMaxRect(10, 10, 110, 210), a.With(b).Area);
        // None adds nothing to a join, and All turns any join into the whole screen.
        Assert.Equal(a, a.With(Damage.None));
        Assert.True(a.With(Damage.All).Whole);
    }
}
