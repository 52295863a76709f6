/*
 * Checks that local and world placement agree for plain transforms under a parent and for UI
 * rectangles placed by anchors. Expected values are worked out by hand from the parent's
 * placement.
 */
namespace Engine.Tests.Core;

public class TransformTests : WorldTest
{
    [Fact]
    public void WorldPlacementFollowsParentRotationAndScale()
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.localEulerAngles = new Vector3(0, 0, 90);
        parent.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(1, 0, 0);
        Assert.Equal(10f, child.position.x, 3);
        // The local (1, 0) is doubled to (2, 0), turned 90 degrees to (0, 2) and moved by 10,
        // giving (10, 2). Going back, world zero lies at -10 in x, which turns into 10 in local y
        // and halves to 5.
        Assert.Equal(2f, child.position.y, 3);
        child.position = new Vector3(0, 0, 0);
        Assert.Equal(5f, child.localPosition.y, 3);
        Assert.Equal(90f, child.eulerAngles.z, 3);
    }

    [Fact]
    public void ReparentingKeepsWorldPositionWhenAsked()
    {
        var a = new GameObject("a").transform; a.position = new Vector3(3, 4, 0);
        var b = new GameObject("b").transform; b.position = new Vector3(1, 1, 0);
        a.SetParent(b, true);
        Assert.Equal(new Vector3(3, 4, 0), a.position);
        Assert.Equal(new Vector3(2, 3, 0), a.localPosition);
    }

    [Fact]
    public void RectTransformPlacesByAnchorsAndPivot()
    {
        var canvas = GameObject.CreateUI("canvas", null).rectTransform;
        canvas.sizeDelta = new Vector2(1080, 1920);
        var panel = GameObject.CreateUI("panel", canvas).rectTransform;
        panel.anchorMin = new Vector2(0, 1);
        panel.anchorMax = new Vector2(0, 1);
        panel.pivot = new Vector2(0, 1);
        panel.sizeDelta = new Vector2(200, 100);
        panel.anchoredPosition = new Vector2(20, -30);
        // The anchor is the canvas's top left corner, (-540, 960) from its centre. After the
        // canvas is halved the position must follow the new corner without being set again.
        Assert.Equal(new Vector3(-540 + 20, 960 - 30, 0), panel.localPosition);
        var fill = GameObject.CreateUI("fill", panel).rectTransform;
        fill.Stretch();
        Assert.Equal(200, fill.rect.width, 3);
        canvas.sizeDelta = new Vector2(540, 960);
        Assert.Equal(new Vector3(-270 + 20, 480 - 30, 0), panel.localPosition);
    }
}
