namespace Engine.Tests.UI;

/// <summary>What the interface draws over a widget: later siblings and later canvases that show or catch touches,
/// clipped by their masks; not the widget's own parts, not what draws before it, not what neither shows nor catches.</summary>
public class DrawnOverTests : UITest
{
    [Fact]
    public void Only_what_draws_later_over_the_widget_and_shows_or_catches_touches_covers_it()
    {
        Canvas canvas = MakeCanvas();
        Image under = MakeImage("under", canvas, new Vector2(400, 400));
        Image button = MakeImage("button", canvas, new Vector2(200, 100));
        MakeImage("icon", button, new Vector2(80, 80));
        Image ghost = MakeImage("ghost", canvas, new Vector2(300, 300));
        ghost.color = Color.clear;
        ghost.raycastTarget = false;
        Image catcher = MakeImage("catcher", canvas, new Vector2(300, 300), new Vector2(0, 40));
        catcher.color = Color.clear;
        MakeImage("aside", canvas, new Vector2(100, 100), new Vector2(400, 0));
        Canvas top = MakeCanvas("top", order: 5);
        Image panel = MakeImage("panel", top, new Vector2(100, 100), new Vector2(-100, 0));
        RectTransform viewport = MakeRect("viewport", top, new Vector2(200, 60), new Vector2(0, 200));
        viewport.gameObject.AddComponent<RectMask2D>();
        // A list row reaching down over the button, but clipped to its viewport above it.
        MakeImage("row", viewport, new Vector2(200, 600));

        List<DrawnOver.Cover> covers = DrawnOver.Find(button.rectTransform);

        Assert.Equal(["catcher", "panel"], covers.Select(c => c.graphic.name));
        // The panel overlaps the button's left half: x 490..590 on a 1080-wide screen, the button's full height.
        AssertRect(Rect.MinMaxRect(440, 910, 490, 1010), covers[1].overlap);
        Assert.Empty(DrawnOver.Find(panel.rectTransform));
        Assert.Contains(DrawnOver.Find(button.rectTransform, countChildren: true), c => c.graphic.name == "icon");
        Assert.Equal(["button", "catcher", "panel", "row"], DrawnOver.Find(under.rectTransform).Select(c => c.graphic.name).Where(n => n != "icon"));
    }
}
