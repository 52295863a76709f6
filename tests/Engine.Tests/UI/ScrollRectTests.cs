/*
 * Drives a vertical ScrollRect with simulated drags, wheel turns and passing time, and checks
 * where its content ends up. The test framework builds a new instance for each test, so the
 * constructor lays out a fresh canvas, viewport and content and a test can change the scroll
 * settings freely. Settings go in before the input, since the input is played through the host as
 * frames that already act on them. Results are read back from the content's anchored position,
 * where 0 is centred and positive is up.
 */
namespace Engine.Tests.UI;

// A 600 x 600 viewport with a 600 x 1800 content centred in it: the content can move 600 up or down.
public class ScrollRectTests : UITest
{
    /// <summary>
    /// Presses and wheel turns happen at this point, so it must lie over the viewport that the
    /// constructor centres on the canvas.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);
    private readonly ScrollRect scroll;
    private readonly RectTransform content;

    public ScrollRectTests()
    {
        Canvas canvas = MakeCanvas();
        Image viewport = MakeImage("viewport", canvas, new Vector2(600, 600));
        viewport.gameObject.AddComponent<RectMask2D>();
        scroll = viewport.gameObject.AddComponent<ScrollRect>();
        content = MakeRect("content", viewport, new Vector2(600, 1800));
        scroll.content = content;
        scroll.horizontal = false;
    }

    private float Y => content.anchoredPosition.y;

    [Fact]
    public void ClampedContentStopsAtItsEdges()
    {
        scroll.movementType = ScrollRect.MovementType.Clamped;
        scroll.inertia = false;
        // The drag also goes 300 sideways, so x staying at 0 shows that the disabled axis ignores
        // it.
        host.Drag(Centre, Centre + new Vector2(300, 250), 0.3f);
        Assert.Equal(250, Y, 1);
        Assert.Equal(0, content.anchoredPosition.x);
        // The content starts from 250, so an unclamped drag would reach 1150; the edge holds it at
        // 600.
        host.Drag(Centre, Centre + new Vector2(0, 900), 0.3f);
        Assert.Equal(600, Y, 1);
        host.Drag(Centre, Centre - new Vector2(0, 5000), 0.3f);
        Assert.Equal(-600, Y, 1);
    }

    [Fact]
    public void ElasticContentStretchesPastAnEdgeAndSpringsBack()
    {
        scroll.inertia = false;
        host.PointerDown(Centre);
        host.Step();
        for (int i = 1; i <= 10; i++) { host.PointerMove(Centre - new Vector2(0, 80 * i)); host.Step(); }
        // The pointer has gone 800 down, but past the edge at -600 the content follows only
        // partly, so it lies strictly between the two.
        Assert.InRange(Y, -799, -601);
        host.PointerUp(Centre - new Vector2(0, 800));
        host.Advance(1.5f);
        Assert.Equal(-600, Y, 0);
        Assert.Equal(Vector2.zero, scroll.velocity);
    }

    [Fact]
    public void AFlickGlidesOnAndSlowsToAStop()
    {
        scroll.movementType = ScrollRect.MovementType.Clamped;
        host.Drag(Centre, Centre + new Vector2(0, 150), 0.1f);
        float atRelease = Y;
        Assert.True(scroll.velocity.y > 100, $"velocity {scroll.velocity}");
        host.Advance(0.2f);
        Assert.True(Y > atRelease);
        host.Advance(5f);
        Assert.Equal(0, scroll.velocity.y);
        float rest = Y;
        host.Advance(0.5f);
        // The comparison is exact: once the velocity is 0, even a tiny drift fails.
        Assert.Equal(rest, Y);
    }

    [Theory]
    [InlineData(1f, -600f)]
    [InlineData(0f, 600f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.25f, 300f)]
    public void NormalizedPositionZeroIsTheBottomAndOneTheTop(float normalized, float y)
    {
        // The position runs from 600 at zero to -600 at one, so 0.25 gives 600 - 0.25 * 1200 =
        // 300.
        scroll.verticalNormalizedPosition = normalized;
        Assert.Equal(y, Y, 2);
        Assert.Equal(normalized, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void ShortContentRestsAtItsPivotSide()
    {
        content.sizeDelta = new Vector2(600, 300);
        // With anchors and pivot at the top, y = 0 means the two top edges meet. Content of 300 in
        // a view of 600 has nothing to scroll, so it must return there.
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0.5f, 1);
        content.anchoredPosition = Vector2.zero;
        scroll.inertia = false;
        host.Drag(Centre, Centre + new Vector2(0, 200), 0.2f);
        host.Advance(1.5f);
        Assert.Equal(0, Y, 0);
    }

    [Fact]
    public void TheWheelScrollsTheViewUnderTheMouse()
    {
        scroll.movementType = ScrollRect.MovementType.Clamped;
        host.PointerMove(Centre);
        host.Scroll(new Vector2(0, -2));
        host.Step();
        Assert.Equal(2 * scroll.scrollSensitivity, Y, 1);
    }

    [Fact]
    public void A_sideways_view_brings_in_what_lies_right_as_the_wheel_turns_down()
    {
        scroll.vertical = false;
        scroll.horizontal = true;
        // The content is exactly as wide as the viewport, so a clamped view would have no room to
        // move sideways.
        scroll.movementType = ScrollRect.MovementType.Unrestricted;
        float x = scroll.content.anchoredPosition.x;
        host.PointerMove(Centre);
        host.Scroll(new Vector2(0, -2));
        host.Step();
        Assert.Equal(x - 2 * scroll.scrollSensitivity, scroll.content.anchoredPosition.x, 1);
    }
}
