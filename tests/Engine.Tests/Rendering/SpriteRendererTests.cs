/*
 * Sprite renderers are checked through the quads they emit, mostly from one 200 x 100 pixel sprite
 * that measures 2 x 1 units at 100 pixels per unit. Place sets up the transform and the renderer,
 * and Emit collects the quads into a new list, with no camera or window. The sliced tests follow
 * the borders from pixels to world units. The last test goes through FrameCollector and also
 * counts how often it sorts.
 */
namespace Engine.Tests.Rendering;

public class SpriteRendererTests : WorldTest
{
    /// <summary>
    /// The border is ordered left, bottom, right, top, in pixels. The texture has no pixel data,
    /// since only sizes and positions matter here.
    /// </summary>
    private static Sprite MakeSprite(float pivotX = 0.5f, float pivotY = 0.5f, float ppu = 100, Vector4 border = default) =>
        new("pic", new Texture("pic", 200, 100, null), new Rect(0, 0, 200, 100), new Vector2(pivotX, pivotY), ppu, border);

    private static SpriteRenderer Place(Sprite sprite, Vector3 position, float rotation = 0, float scale = 1)
    {
        var go = new GameObject("s");
        go.transform.position = position;
        go.transform.localEulerAngles = new Vector3(0, 0, rotation);
        go.transform.localScale = new Vector3(scale, scale, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        return r;
    }

    private static List<DrawItem> Emit(SpriteRenderer r)
    {
        var list = new DrawList();
        r.Emit(list);
        return list.Items.ToList();
    }

    /// <summary>
    /// Allows for float rounding, which matters most after a rotation.
    /// </summary>
    private static void Near(float expected, float actual) => Assert.InRange(actual, expected - 1e-4f, expected + 1e-4f);

    /// <summary>
    /// In the last row the sprite is 2 x 1 units, doubled to 4 x 2, and its pivot is its top-right
    /// corner, so it reaches from (-4, -2) to (0, 0).
    /// </summary>
    [Theory]
    //        pivot      ppu   position   scale  -> expected bottom-left, top-right
    [InlineData(0.5f, 0.5f, 100, 0, 0, 1, -1.0f, -0.5f, 1.0f, 0.5f)]
    [InlineData(0.0f, 0.0f, 100, 3, 4, 1, 3.0f, 4.0f, 5.0f, 5.0f)]
    [InlineData(0.5f, 0.5f, 50, 0, 0, 1, -2.0f, -1.0f, 2.0f, 1.0f)]
    [InlineData(1.0f, 1.0f, 100, 0, 0, 2, -4.0f, -2.0f, 0.0f, 0.0f)]
    public void Simple_sprite_is_sized_by_pixels_per_unit_and_placed_by_its_pivot(
        float px, float py, float ppu, float x, float y, float scale, float blx, float bly, float trx, float try_)
    {
        var items = Emit(Place(MakeSprite(px, py, ppu), new Vector3(x, y, 0), scale: scale));
        var item = Assert.Single(items);
        Near(blx, item.bl.x); Near(bly, item.bl.y);
        Near(trx, item.tr.x); Near(try_, item.tr.y);
        Assert.Equal(new Rect(0, 0, 200, 100), item.source);
    }

    [Fact]
    public void Rotation_turns_the_corners_about_the_pivot()
    {
        var item = Assert.Single(Emit(Place(MakeSprite(), Vector3.zero, rotation: 90)));
        // The 2 x 1 picture stands upright: its bottom-left corner goes to (0.5, -1).
        Near(0.5f, item.bl.x); Near(-1f, item.bl.y);
        // A quarter turn takes (x, y) to (-y, x), so the top-right corner (1, 0.5) goes to (-0.5,
        // 1).
        Near(-0.5f, item.tr.x); Near(1f, item.tr.y);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Flipping_mirrors_the_picture_about_the_pivot(bool flipX, bool flipY)
    {
        // With the pivot in the corner a mirrored picture moves to the other side of it; with a
        // centred pivot the two outlines would be the same.
        var r = Place(MakeSprite(0, 0), Vector3.zero);
        r.flipX = flipX;
        r.flipY = flipY;
        var item = Assert.Single(Emit(r));
        // The source's bottom-left corner lands on the pivot, the picture extends to the mirrored side.
        Near(0, item.bl.x); Near(0, item.bl.y);
        Near(flipX ? -2 : 2, item.tr.x);
        Near(flipY ? -1 : 1, item.tr.y);
    }

    [Fact]
    public void Tint_reaches_the_quad_and_a_transparent_tint_draws_nothing()
    {
        var r = Place(MakeSprite(), Vector3.zero);
        r.color = new Color(1, 0, 0, 0.5f);
        Assert.Equal(new Color(1, 0, 0, 0.5f), Assert.Single(Emit(r)).color);
        r.color = Color.clear;
        // An alpha of 0 emits no quad at all, and neither does a renderer without a sprite.
        Assert.Empty(Emit(r));
        r.color = Color.white;
        r.sprite = null;
        Assert.Empty(Emit(r));
    }

    [Fact]
    public void Sliced_sprite_keeps_its_corners_and_stretches_the_middle()
    {
        // 200 x 100 px with borders 20 left, 10 bottom, 30 right, 40 top, at 100 px per unit.
        var r = Place(MakeSprite(0, 0, 100, new Vector4(20, 10, 30, 40)), Vector3.zero);
        r.drawMode = SpriteDrawMode.Sliced;
        r.size = new Vector2(4, 3);
        var items = Emit(r);
        // Three columns by three rows, since all four borders are present and there is room
        // between them.
        Assert.Equal(9, items.Count);
        // Distinct runs before the rounding, so neighbouring cells must share exactly the same
        // edge value; a hairline difference would show up as a fifth number.
        float[] xs = items.SelectMany(i => new[] { i.bl.x, i.tr.x }).Distinct().Order().ToArray();
        float[] ys = items.SelectMany(i => new[] { i.bl.y, i.tr.y }).Distinct().Order().ToArray();
        // The borders keep their size: 20 px is 0.2 units from the left, and 30 px is 0.3 from the
        // right edge, 4 - 0.3 = 3.7. Upwards it is 0.1 and 3 - 0.4 = 2.6.
        Assert.Equal(new[] { 0f, 0.2f, 3.7f, 4f }, xs.Select(v => MathF.Round(v, 4)));
        Assert.Equal(new[] { 0f, 0.1f, 2.6f, 3f }, ys.Select(v => MathF.Round(v, 4)));
        // The centre cell shows the centre of the picture.
        DrawItem centre = items.Single(i => MathF.Abs(i.bl.x - 0.2f) < 1e-4f && MathF.Abs(i.bl.y - 0.1f) < 1e-4f);
        // What the borders leave of the source: x from 20 to 200 - 30 = 170, y from 10 to 100 - 40
        // = 60.
        Assert.Equal(Rect.MinMaxRect(20, 10, 170, 60), centre.source);
    }

    [Fact]
    public void Sliced_sprite_whose_borders_meet_leaves_no_gap_between_them()
    {
        // Bottom and top borders cover the 100 px height: the middle row stretches the line where they meet.
        var r = Place(MakeSprite(0, 0, 100, new Vector4(0, 50, 0, 50)), Vector3.zero);
        r.drawMode = SpriteDrawMode.Sliced;
        r.size = new Vector2(2, 3);
        var items = Emit(r).OrderBy(i => i.bl.y).ToList();
        // Without left and right borders there is one column, so the quads are its three rows from
        // the bottom up.
        Assert.Equal(3, items.Count);
        Assert.Equal(new[] { 0f, 0.5f, 2.5f }, items.Select(i => MathF.Round(i.bl.y, 4)));
        Assert.Equal(new[] { 0.5f, 2.5f, 3f }, items.Select(i => MathF.Round(i.tl.y, 4)));
        // The source has no height but the quad is still drawn. Skipping it as empty would leave a
        // hole from 0.5 to 2.5.
        Assert.Equal(0, items[1].source.height);
    }

    [Fact]
    public void Sliced_borders_shrink_together_when_the_area_is_smaller_than_they_are()
    {
        var r = Place(MakeSprite(0, 0, 100, new Vector4(40, 0, 60, 0)), Vector3.zero);
        r.drawMode = SpriteDrawMode.Sliced;
        // The borders ask for 0.4 + 0.6 = 1 unit but have 0.5, so both are halved to 0.2 and 0.3.
        r.size = new Vector2(0.5f, 1);
        var items = Emit(r);
        // No room for a middle column: the two borders share the width 40 : 60.
        Assert.Equal(2, items.Count);
        // The left column still shows its full 40 source pixels, squeezed into 0.2 units rather
        // than cut off.
        Assert.Contains(items, i => MathF.Abs(i.tr.x - 0.2f) < 1e-4f && i.source == Rect.MinMaxRect(0, 0, 40, 100));
        Assert.All(items, i => Assert.InRange(i.tr.x, 0, 0.5f + 1e-4f));
    }

    [Fact]
    public void Sliced_mode_without_a_border_stretches_one_quad_and_size_defaults_to_the_sprite()
    {
        var r = Place(MakeSprite(), Vector3.zero);
        r.drawMode = SpriteDrawMode.Sliced;
        // Read before any size is set, it gives the sprite's own 2 x 1 units.
        Assert.Equal(new Vector2(2, 1), r.size);
        r.size = new Vector2(6, 2);
        var item = Assert.Single(Emit(r));
        // The pivot is the centre, so a size of 6 x 2 reaches 3 to the left and 1 up.
        Near(-3, item.bl.x); Near(1, item.tr.y);
    }

    [Fact]
    public void Bounds_enclose_the_drawn_area_in_world_space()
    {
        var r = Place(MakeSprite(), new Vector3(10, 5, 2), rotation: 90, scale: 2);
        Bounds b = r.bounds;
        Near(10, b.center.x); Near(5, b.center.y); Near(2, b.center.z);
        // 2 x 1 units at scale 2 are 4 x 2, and the quarter turn swaps them to 2 wide and 4 tall.
        Near(2, b.size.x); Near(4, b.size.y);
    }

    [Fact]
    public void Collected_frame_draws_sprites_by_sorting_layer_then_order()
    {
        // Defined after the built-in "Default" layer, so it draws in front of it.
        SortingLayers.Current.Define("Front");
        var camera = new GameObject("cam").AddComponent<Camera>();
        var tex = new Dictionary<string, Texture>();
        // Each sprite gets a texture with its own name, by which the order is read back from the
        // draw list.
        SpriteRenderer Make(string name, string layer, int order)
        {
            tex[name] = new Texture(name, 10, 10, null);
            var r = Place(new Sprite(name, tex[name], new Rect(0, 0, 10, 10), new Vector2(0.5f, 0.5f)), Vector3.zero);
            r.sortingLayerName = layer;
            r.sortingOrder = order;
            return r;
        }
        Make("front", "Front", -5);
        SpriteRenderer high = Make("high", "Default", 3);
        Make("low", "Default", 1);
        var list = new DrawList();
        var collector = new FrameCollector();
        collector.Collect(list);
        // "front" has the lowest order, -5, yet comes last, because the layer decides first and
        // the order only within a layer.
        Assert.Equal(new[] { "low", "high", "front" }, list.Items.Select(i => i.texture.name));
        Assert.NotNull(camera);

        // Frames that change no order do not sort again; a changed order, a new or a hidden renderer do.
        collector.Collect(list);
        Assert.Equal(1, collector.Sorts);
        // Puts "high" below "low", which has order 1, so the kept order is no longer valid.
        high.sortingOrder = 0;
        collector.Collect(list);
        Assert.Equal(new[] { "high", "low", "front" }, list.Items.Select(i => i.texture.name));
        Make("back", "Default", -1);
        collector.Collect(list);
        Assert.Equal(new[] { "back", "high", "low", "front" }, list.Items.Select(i => i.texture.name));
        // Hiding a renderer must remove it from the next frame, though the order of the others
        // stays the same.
        high.enabled = false;
        collector.Collect(list);
        Assert.Equal(new[] { "back", "low", "front" }, list.Items.Select(i => i.texture.name));
        // One sort each for the first frame, the changed order, the new renderer and the hidden
        // one.
        Assert.Equal(4, collector.Sorts);
    }
}
