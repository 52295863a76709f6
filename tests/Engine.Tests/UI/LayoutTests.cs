/*
 * Checks how the layout groups, the grid and the content size fitter place and size their
 * children. A test builds a parent and its children, sets the group's properties, then calls
 * host.Step() to let the layout run before it reads any rectangle. Positions are read through
 * InParent, where the parents' centre is 0, 0 and y points up, so a column 500 high has its top at
 * 250. Rectangles start at their lower left corner, which is why a child's own height is
 * subtracted as well.
 */
namespace Engine.Tests.UI;

public class LayoutTests : UITest
{
    private readonly Canvas canvas;

    public LayoutTests() { canvas = MakeCanvas(); }

    /// <summary>A child's rectangle in its parent's local space.</summary>
    private static Rect InParent(RectTransform child)
    {
        Rect r = child.rect;
        Vector3 p = child.localPosition;
        return new Rect(r.x + p.x, r.y + p.y, r.width, r.height);
    }

    /// <summary>
    /// The order of creation is the order in which a group places the children, so an index in the
    /// list is also the child's slot.
    /// </summary>
    private static List<RectTransform> Children(RectTransform parent, int count, Vector2 size)
    {
        var list = new List<RectTransform>();
        for (int i = 0; i < count; i++) list.Add(MakeRect("child" + i, parent, size));
        return list;
    }

    [Fact]
    public void VerticalGroupStacksChildrenFromTheTopWithPaddingAndSpacing()
    {
        RectTransform column = MakeRect("column", canvas, new Vector2(300, 500));
        var group = column.gameObject.AddComponent<VerticalLayoutGroup>();
        // The arguments run left, right, top, bottom: 5 moves the children right and 20 moves them
        // down. Each child then takes 50 plus a gap of 10, which puts the lower edges at 180, 120
        // and 60.
        group.padding = new RectOffset(5, 0, 20, 0);
        group.spacing = 10;
        var kids = Children(column, 3, new Vector2(100, 50));
        host.Step();
        for (int i = 0; i < 3; i++)
            AssertRect(new Rect(-150 + 5, 250 - 20 - i * 60 - 50, 100, 50), InParent(kids[i]));
        Assert.Equal(20 + 3 * 50 + 2 * 10, group.preferredHeight, 3);
    }

    [Fact]
    public void HorizontalGroupSharesSpareRoomAmongFlexibleChildren()
    {
        RectTransform row = MakeRect("row", canvas, new Vector2(320, 100));
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.spacing = 10;
        // Controlling the width replaces the children's own 40. The two gaps leave 320 - 20 = 300,
        // so each child gets 100 and they start 110 apart.
        group.childControlWidth = group.childForceExpandWidth = true;
        var kids = Children(row, 3, new Vector2(40, 40));
        host.Step();
        Assert.Equal(new[] { -160f, -50f, 60f }, kids.Select(k => MathF.Round(InParent(k).x, 2)));
        Assert.All(kids, k => Assert.Equal(100, k.rect.width, 2));

        // A fixed child keeps its preferred size; the flexible ones take the rest.
        group.childForceExpandWidth = false;
        var fixedOne = kids[0].gameObject.AddComponent<LayoutElement>();
        fixedOne.preferredWidth = 60;
        foreach (var k in kids.Skip(1)) k.gameObject.AddComponent<LayoutElement>().flexibleWidth = 1;
        host.Step();
        Assert.Equal(new[] { 60f, 120f, 120f }, kids.Select(k => MathF.Round(k.rect.width, 2)));
    }

    [Fact]
    public void ShortOfRoomChildrenShrinkTowardsTheirMinimum()
    {
        RectTransform row = MakeRect("row", canvas, new Vector2(150, 100));
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.childControlWidth = true;
        foreach (var k in Children(row, 2, new Vector2(10, 10)))
        {
            var e = k.gameObject.AddComponent<LayoutElement>();
            // Together the children need at least 100 and prefer 200. The row's 150 lies halfway,
            // so each ends halfway between its own limits: 50 + 0.5 × 50 = 75.
            e.minWidth = 50; e.preferredWidth = 100;
        }
        host.Step();
        Assert.All(row.children, k => Assert.Equal(75, ((RectTransform)k).rect.width, 2));
    }

    [Fact]
    public void ChildAlignmentPacksTheLineInTheMiddle()
    {
        RectTransform row = MakeRect("row", canvas, new Vector2(300, 100));
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        // The two children form one block of 100, centred from -50 to 50. They stay side by side
        // only because the row is not told to spread them over its width.
        group.childAlignment = TextAnchor.MiddleCenter;
        var kids = Children(row, 2, new Vector2(50, 50));
        host.Step();
        AssertRect(new Rect(-50, -25, 50, 50), InParent(kids[0]));
        AssertRect(new Rect(0, -25, 50, 50), InParent(kids[1]));
    }

    [Fact]
    public void InactiveAndIgnoredChildrenAreLeftOut()
    {
        RectTransform column = MakeRect("column", canvas, new Vector2(100, 500));
        column.gameObject.AddComponent<VerticalLayoutGroup>();
        var kids = Children(column, 4, new Vector2(100, 50));
        // Neither an inactive child nor an ignored one uses up a slot, so the third child takes
        // the top place. The ignored one also keeps the position set by hand.
        kids[0].gameObject.SetActive(false);
        kids[1].gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        kids[1].anchoredPosition = new Vector2(7, 7);
        host.Step();
        Assert.Equal(250 - 50, InParent(kids[2]).y, 2);
        Assert.Equal(250 - 100, InParent(kids[3]).y, 2);
        Assert.Equal(new Vector2(7, 7), kids[1].anchoredPosition);
    }

    /// <summary>
    /// Three cells of 90 with gaps of 15 fill the width, so index 3 opens the second row. From the
    /// upper left its lower edge is 200 - 100 - 10 - 100 = -10, and from the upper right it starts
    /// at 150 - 90 = 60. From the lower left, index 0 sits at the foot of the block, 200 - 320 =
    /// -120, not at the foot of the grid.
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, 3, -150f, -10f)]
    [InlineData(GridLayoutGroup.Corner.UpperRight, 3, 60f, -10f)]
    [InlineData(GridLayoutGroup.Corner.LowerLeft, 0, -150f, -120f)]
    public void GridFillsRowsFromItsStartCorner(GridLayoutGroup.Corner corner, int index, float x, float y)
    {
        RectTransform grid = MakeRect("grid", canvas, new Vector2(300, 400));
        var group = grid.gameObject.AddComponent<GridLayoutGroup>();
        group.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        group.constraintCount = 3;
        group.cellSize = new Vector2(90, 100);
        group.spacing = new Vector2(15, 10);
        group.startCorner = corner;
        var kids = Children(grid, 7, new Vector2(10, 10));
        host.Step();
        // Three rows of 100 with gaps of 10 are 320 high, packed at the top; three columns fill the 300 width.
        AssertRect(new Rect(x, y, 90, 100), InParent(kids[index]));
        Assert.Equal(320, group.preferredHeight, 2);
        Assert.Equal(3 * 90 + 2 * 15, group.preferredWidth, 2);
    }

    [Fact]
    public void FlexibleGridFitsAsManyColumnsAsTheWidthAllows()
    {
        RectTransform grid = MakeRect("grid", canvas, new Vector2(250, 400));
        var group = grid.gameObject.AddComponent<GridLayoutGroup>();
        // Two columns need 100 + 10 + 100 = 210 of the 250, and a third would need 320. The third
        // child therefore wraps to the next row, 100 lower.
        group.cellSize = new Vector2(100, 100);
        group.spacing = new Vector2(10, 0);
        var kids = Children(grid, 3, new Vector2(10, 10));
        host.Step();
        Assert.Equal(InParent(kids[0]).y, InParent(kids[1]).y, 2);
        Assert.Equal(InParent(kids[0]).y - 100, InParent(kids[2]).y, 2);
    }

    [Fact]
    public void ContentSizeFitterGrowsAListOfWrappedLabels()
    {
        RectTransform list = MakeRect("list", canvas, new Vector2(100, 10));
        var group = list.gameObject.AddComponent<VerticalLayoutGroup>();
        // The settings depend on each other: a label's preferred height is known only once its
        // width is, so widths must be settled before heights, and the fitter needs those heights
        // for the list.
        group.childControlWidth = group.childControlHeight = group.childForceExpandWidth = true;
        group.spacing = 5;
        group.padding = new RectOffset(0, 0, 10, 10);
        list.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var labels = new List<Label>();
        foreach (string text in new[] { "one", "two words", "three short words" })
        {
            Label label = MakeRect("row", list, new Vector2(10, 10)).gameObject.AddComponent<Label>();
            label.fontSize = 10;
            label.text = text;
            labels.Add(label);
        }
        // A single step has to settle widths, label heights and the list's own height.
        host.Step();
        Assert.All(labels, l => Assert.Equal(100, l.rectTransform.rect.width, 2));
        float expected = 10 + labels.Sum(l => l.preferredHeight) + 2 * 5 + 10;
        Assert.Equal(expected, list.rect.height, 2);

        // Only a child's text changes here, so this shows that the change reaches the group and
        // the fitter above it.
        labels[0].text = "a very long first row that wraps onto many lines";
        host.Step();
        Assert.True(labels[0].rectTransform.rect.height > 12.5f * 2);
        Assert.Equal(10 + labels.Sum(l => l.preferredHeight) + 2 * 5 + 10, list.rect.height, 2);
    }

    [Fact]
    public void AGroupLeavesItsChildrenAloneUntilTheLayoutChanges()
    {
        RectTransform column = MakeRect("column", canvas, new Vector2(100, 500));
        column.gameObject.AddComponent<VerticalLayoutGroup>();
        var kids = Children(column, 2, new Vector2(100, 50));
        host.Step();
        Vector2 laidOut = kids[1].anchoredPosition;
        kids[1].anchoredPosition = laidOut + new Vector2(30, 0);
        // Several steps without a change must not pull the moved child back, as would happen if
        // the group placed its children on each step.
        host.Step(3);
        Assert.Equal(laidOut + new Vector2(30, 0), kids[1].anchoredPosition);
        // A new child makes the group lay out again. It is added at the end, so the second child's
        // slot is the same as before and the manual shift is undone.
        MakeRect("added", column, new Vector2(100, 50));
        host.Step();
        Assert.Equal(laidOut, kids[1].anchoredPosition);
    }
}
