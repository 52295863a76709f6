/*
 * AtlasPacker is checked for the rules that keep pictures from bleeding into each other:
 * rectangles stay on the page, apart from each other, and clear of the edges by their padding.
 * Further tests check that a page can be filled completely, that impossible sizes are refused, and
 * that space beside a tall rectangle is used.
 */
namespace Engine.Tests.Rendering;

public class AtlasPackerTests
{
    [Fact]
    public void Placed_rectangles_stay_on_the_page_and_keep_their_padding_apart()
    {
        var packer = new AtlasPacker(256, 256, padding: 2);
        var rng = new Random(7);
        var placed = new List<(int x, int y, int w, int h)>();
        for (int i = 0; i < 200; i++)
        {
            int w = rng.Next(4, 60), h = rng.Next(4, 60);
            if (packer.TryPlace(w, h, out int x, out int y)) placed.Add((x, y, w, h));
        }
        // Guards the loops below, which would pass trivially if nothing had been placed.
        Assert.True(placed.Count > 20);
        foreach (var a in placed)
        {
            Assert.True(a.x >= 2 && a.y >= 2 && a.x + a.w + 2 <= 256 && a.y + a.h + 2 <= 256, $"{a} runs off the page");
            foreach (var b in placed)
            {
                if (a == b) continue;
                // Each rectangle brings its own padding of 2, so neighbours stand 4 apart on at
                // least one axis.
                bool apart = a.x + a.w + 4 <= b.x || b.x + b.w + 4 <= a.x || a.y + a.h + 4 <= b.y || b.y + b.h + 4 <= a.y;
                Assert.True(apart, $"{a} and {b} are closer than their padding");
            }
        }
    }

    [Fact]
    public void A_full_page_refuses_and_fills_its_area_tightly_with_equal_squares()
    {
        var packer = new AtlasPacker(64, 64);
        int count = 0;
        while (packer.TryPlace(16, 16, out _, out _)) count++;
        // Four squares of 16 fit along each side of 64, so 4 * 4 = 16 leave nothing over.
        Assert.Equal(16, count);
        Assert.Equal(64 * 64, packer.UsedArea);
        Assert.False(packer.TryPlace(1, 1, out _, out _));
    }

    /// <summary>
    /// Padding counts on both sides: 62 + 2 * 1 = 64 just fits, 63 + 2 * 1 = 65 does not.
    /// </summary>
    [Theory]
    [InlineData(64, 64, 0, true)]
    [InlineData(65, 10, 0, false)]
    [InlineData(62, 62, 1, true)]
    [InlineData(63, 62, 1, false)]
    public void Rectangles_larger_than_the_page_never_fit(int w, int h, int padding, bool fits)
    {
        var packer = new AtlasPacker(64, 64, padding);
        Assert.Equal(fits, packer.CanEverFit(w, h));
        Assert.Equal(fits, packer.TryPlace(w, h, out _, out _));
    }

    [Fact]
    public void A_narrow_rectangle_uses_the_lower_gap_beside_a_tall_one()
    {
        var packer = new AtlasPacker(100, 100);
        Assert.True(packer.TryPlace(60, 80, out _, out _));
        Assert.True(packer.TryPlace(40, 20, out int x, out int y));
        // 60 + 40 fills the width of 100, so the narrow one starts at y 0 beside the tall one, and
        // the next stacks on it at y 20.
        Assert.Equal((60, 0), (x, y));
        Assert.True(packer.TryPlace(40, 20, out x, out y));
        Assert.Equal((60, 20), (x, y));
    }
}
