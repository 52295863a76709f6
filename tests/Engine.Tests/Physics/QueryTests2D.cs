/*
 * Checks the direct queries on areas: by point, by box, by ray in the plane and by ray through the
 * view, each with layer masks or distance limits where they apply. The tests place areas and query
 * at once, without stepping the host, so the queries have to use current positions by themselves.
 * Results are joined into a string of names, which makes the order part of each check: oldest
 * first for points, nearest first for rays.
 */
namespace Engine.Tests.Physics;

public class QueryTests2D : WorldTest
{
    private const int CardLayer = 6;

    /// <summary>
    /// Gives layer 6 its name before each test. GetMask skips unknown names, so without this the
    /// Card masks would be 0 and match nothing.
    /// </summary>
    public QueryTests2D() { PhysicsLayers.Current.Define(CardLayer, "Card"); }

    private static string Names(IEnumerable<Component> found) => string.Join(" ", found.Select(c => c.name));
    private static string Names(IEnumerable<RaycastHit2D> hits) => string.Join(" ", hits.Select(h => h.collider.name));

    [Fact]
    public void LayerNamesAndMasks()
    {
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(5, LayerMask.NameToLayer("UI"));
        Assert.Equal(CardLayer, LayerMask.NameToLayer("Card"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
        // An unknown name adds no bit, although NameToLayer gives -1 for it: the mask is 64 + 32 =
        // 96.
        Assert.Equal((1 << CardLayer) | (1 << 5), LayerMask.GetMask("Card", "UI", "Nope"));
        Assert.Equal("Card", LayerMask.LayerToName(CardLayer));
        // A name belongs to one layer, and Card is already layer 6. Layer numbers run from 0 to
        // 31, one for each bit of the mask.
        Assert.Throws<InvalidOperationException>(() => PhysicsLayers.Current.Define(7, "Card"));
        Assert.Throws<ArgumentOutOfRangeException>(() => PhysicsLayers.Current.Define(32, "Far"));
    }

    /// <summary>
    /// null calls the overload without a mask, which finds all layers; an empty array gives mask 0,
    /// which finds none.
    /// </summary>
    [Theory]
    [InlineData(null, "c1 d c2 u")]
    [InlineData(new[] { "Card" }, "c1 c2")]
    [InlineData(new[] { "Default", "UI" }, "d u")]
    [InlineData(new string[0], "")]
    public void PointQueriesListTheAreasOnTheMaskOldestFirst(string[] layers, string expected)
    {
        Areas.Make("c1", 0.2f, 0, layer: CardLayer);
        Areas.Make("d", 0, 0.2f);
        Areas.Make("c2", 0, 0, layer: CardLayer);
        Areas.Make("u", -0.3f, 0, layer: 5);
        Areas.Make("far", 3, 0, layer: CardLayer);
        var found = layers is null ? Physics2D.OverlapPointAll(new Vector2(0.1f, 0.1f))
                                   : Physics2D.OverlapPointAll(new Vector2(0.1f, 0.1f), LayerMask.GetMask(layers));
        Assert.Equal(expected, Names(found));
        // The single query must return the first of the full list. For an empty expectation Split
        // gives one empty string, which matches the fallback used when nothing is found.
        Assert.Equal(expected.Split(' ')[0], (layers is null ? Physics2D.OverlapPoint(new Vector2(0.1f, 0.1f))
            : Physics2D.OverlapPoint(new Vector2(0.1f, 0.1f), LayerMask.GetMask(layers)))?.name ?? "");
    }

    [Fact]
    public void PointQueriesSeeTheCurrentPlaceCountEdgesAndSkipAreasThatAreOff()
    {
        var a = Areas.Make("a", 0, 0);
        var b = Areas.Make("b", 0, 0);
        // A point on the edge counts as inside, unlike two areas that merely share an edge.
        Assert.Equal("a b", Names(Physics2D.OverlapPointAll(new Vector2(0.5f, 0.5f)))); // corner counts
        b.enabled = false;
        Assert.Equal("a", Names(Physics2D.OverlapPointAll(Vector2.zero)));
        a.transform.position = new Vector3(10, 10, 0); // not yet re-tested for overlaps, but found at once
        Assert.Null(Physics2D.OverlapPoint(Vector2.zero));
        Assert.Same(a, Physics2D.OverlapPoint(new Vector2(10.4f, 9.6f)));
        a.transform.localEulerAngles = new Vector3(0, 0, 45);
        // The point lies (0.4, -0.4) from the centre. In the turned box the sum 0.8 goes past the
        // tip distance 0.707, so it is now outside.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(10.4f, 9.6f))); // a corner of the unturned box
    }

    [Fact]
    public void BoxQueriesFindAreasSharingInteriorAreaWithATurnedBox()
    {
        Areas.Make("left", -1, 0);
        Areas.Make("right", 1.2f, 0);
        Areas.Make("corner", 1.1f, 1.1f);
        // The box covers x from -0.6 to 0.8, so it reaches 0.1 into left (ending at -0.5) and 0.1
        // into right (starting at 0.7).
        Assert.Equal("left right", Names(Physics2D.OverlapBoxAll(new Vector2(0.1f, 0), new Vector2(1.4f, 0.2f), 0)));
        Assert.Equal("", Names(Physics2D.OverlapBoxAll(Vector2.zero, new Vector2(1f, 1f), 0))); // touches left's edge only
        // Turned by -45 degrees the long side points up and to the right, and its end comes to 0.3
        // + 0.6 * 0.707 = 0.72, inside corner, which starts at 0.6. Upright, the box would stop at
        // x = 0.4 and miss it.
        Assert.Equal("corner", Names(Physics2D.OverlapBoxAll(new Vector2(0.3f, 0.3f), new Vector2(0.2f, 1.2f), -45)));
        Assert.Equal("right", Physics2D.OverlapBox(new Vector2(0.6f, 0), new Vector2(0.3f, 0.3f), 0).name);
        Assert.Equal("", Names(Physics2D.OverlapBoxAll(new Vector2(0.1f, 0), new Vector2(1.4f, 0.2f), 0, LayerMask.GetMask("Card"))));
    }

    [Fact]
    public void RaysInThePlaneListHitsNearestFirstWithPointNormalAndFraction()
    {
        Areas.Make("far", 6, 0);
        Areas.Make("near", 3, 0);
        Areas.Make("home", 0, 0, layer: CardLayer);
        Areas.Make("aside", 3, 2);
        // The direction has length 2, yet the distances come out in world units, so it is
        // normalised: near begins at 3 - 0.5 = 2.5, and the fraction is 2.5 / 10 = 0.25.
        var hits = Physics2D.RaycastAll(Vector2.zero, new Vector2(2, 0), 10);
        Assert.Equal("home near far", Names(hits));
        Assert.Equal(0, hits[0].distance);                      // starts inside
        Assert.Equal(2.5f, hits[1].distance, 4);
        Assert.Equal(new Vector2(2.5f, 0), hits[1].point);
        Assert.Equal(new Vector2(-1, 0), hits[1].normal);
        Assert.Equal(0.25f, hits[1].fraction, 4);
        // The limit 5.4 stops just short of far, which begins at 5.5, and the inverted mask leaves
        // out home.
        Assert.Equal("near", Names(Physics2D.RaycastAll(Vector2.zero, Vector2.right, 5.4f, ~(1 << CardLayer))));
        Assert.Equal("aside", Physics2D.Raycast(new Vector2(3, 5), Vector2.down).collider.name);
        // A miss gives a hit that converts to false, not null.
        Assert.False(Physics2D.Raycast(new Vector2(0, 5), Vector2.up));
    }

    [Fact]
    public void RaysThroughTheViewListAreasByDepthThenAge()
    {
        // Areas.Make places at z = 0, so the depth is set afterwards.
        BoxCollider2D At(string name, float z) { var a = Areas.Make(name, 0, 0); a.transform.position = new Vector3(0, 0, z); return a; }
        At("mid1", 0);
        At("back", 2);
        At("front", -1);
        At("mid2", 0);
        At("behindCamera", -20);
        var ray = new Ray(new Vector3(0.1f, 0.1f, -10), Vector3.forward);
        var hits = Physics2D.GetRayIntersectionAll(ray);
        // From z = -10 the depths are 9, 10, 10 and 12; mid1 goes before mid2 because it is older,
        // and the area at z = -20 is behind the start and left out. The limit 10.5 below then
        // drops back.
        Assert.Equal("front mid1 mid2 back", Names(hits));
        Assert.Equal(9f, hits[0].distance, 4);
        Assert.Equal(new Vector2(0.1f, 0.1f), hits[0].point);
        Assert.Equal("front mid1 mid2", Names(Physics2D.GetRayIntersectionAll(ray, 10.5f)));
        Assert.Equal("front", Physics2D.GetRayIntersection(ray).collider.name);
        Assert.Empty(Physics2D.GetRayIntersectionAll(new Ray(new Vector3(3, 0, -10), Vector3.forward)));
    }
}
