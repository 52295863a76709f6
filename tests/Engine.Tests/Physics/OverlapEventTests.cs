/*
 * Checks when overlaps between box areas begin and end and which events their handlers receive.
 * Areas.Make gives each object a box and an OverlapLog, the tests move, switch or destroy areas,
 * and the log's text shows the events in order. Begins, and ends caused by movement, wait for the
 * sync point inside host.Step; switching an area off ends its overlaps within the call itself.
 * Handlers may change areas while events go out, and both sides of a pair must still agree
 * afterwards.
 */
namespace Engine.Tests.Physics;

public class OverlapEventTests : WorldTest
{
    [Fact]
    public void MovingIntoAndOutOfAnAreaBeginsAndEndsTheOverlapOnBothSidesAtTheNextSync()
    {
        var a = Areas.Make("a", 0, 0);
        var b = Areas.Make("b", 3, 0);
        host.Step();
        Assert.Empty(a.Log().events);

        b.transform.position = new Vector3(0.5f, 0, 0);
        Assert.Empty(a.Log().events); // re-tested at the sync point, not inside the move
        host.Step();
        Assert.Equal("+b", a.Log().Text);
        Assert.Equal("+a", b.Log().Text);
        Assert.True(a.IsTouching(b) && b.IsTouching(a));

        // Both boxes have half width 0.5, so at distance 1 they share an edge but no interior
        // area, and the overlap ends.
        b.transform.position = new Vector3(1f, 0, 0); // edges touching only
        host.Step();
        Assert.Equal("+b -b", a.Log().Text);
        Assert.Equal("+a -a", b.Log().Text);
    }

    [Fact]
    public void AnAreaFollowsItsParentsMoveRotationAndScale()
    {
        var a = Areas.Make("a", 0, 0);
        var holder = new GameObject("holder");
        var b = Areas.Make("b", 2, 0);
        // With false the local position is kept, so b hangs 2 units from the holder's origin and
        // the holder's scale and rotation will move it.
        b.transform.SetParent(holder.transform, false);
        host.Step();

        holder.transform.localScale = new Vector3(0.5f, 0.5f, 1); // b's centre comes to x = 1, half width 0.25
        host.Step();
        Assert.Empty(a.Log().events);
        // b's centre comes to 1 - 0.6 = 0.4 with half width 0.25, so it covers 0.15 to 0.65 and
        // reaches into a, which ends at 0.5.
        holder.transform.position = new Vector3(-0.6f, 0, 0);
        host.Step();
        Assert.Equal("+b", a.Log().Text);
        holder.transform.localEulerAngles = new Vector3(0, 0, 180); // b swings to x = -1.6
        host.Step();
        Assert.Equal("+b -b", a.Log().Text);
    }

    /// <summary>
    /// The unit box a reaches to 0.5. A unit box turned by 45 degrees has its tips 0.707 from its
    /// centre, so at x = 1.2 the near tip is at 0.493, inside a. At (1.1, 1.1) a's corner is 0.6 +
    /// 0.6 = 1.2 away along the axes, more than 0.707, so the boxes stay apart although their
    /// bounds cross. Scaled by 0.2 the half width is 0.1: 0.55 - 0.1 = 0.45 overlaps, 0.6 - 0.1 =
    /// 0.5 only touches.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0f, 1f, true)]
    [InlineData(0.999f, 0f, 0f, 1f, true)]
    [InlineData(1f, 0f, 0f, 1f, false)]      // sharing an edge
    [InlineData(1f, 1f, 0f, 1f, false)]      // sharing a corner
    [InlineData(1.2f, 0f, 45f, 1f, true)]    // diamond tip reaches x = 0.49
    [InlineData(1.1f, 1.1f, 45f, 1f, false)] // bounding boxes overlap, the boxes do not
    [InlineData(0.55f, 0f, 0f, 0.2f, true)]
    [InlineData(0.6f, 0f, 0f, 0.2f, false)]  // scaled down to touch the edge
    public void OverlapMeansSharingInteriorAreaOfTheTurnedAndScaledBoxes(float x, float y, float angle, float scale, bool overlaps)
    {
        var a = Areas.Make("a", 0, 0);
        var b = Areas.Make("b", x, y);
        b.transform.localEulerAngles = new Vector3(0, 0, angle);
        b.transform.localScale = new Vector3(scale, scale, 1);
        host.Step();
        Assert.Equal(overlaps, a.IsTouching(b));
        Assert.Equal(overlaps ? "+b" : "", a.Log().Text);
    }

    [Fact]
    public void AnAreaMadeAndPlacedInOneFrameBeginsOverlapsOnlyAtItsFinalPlace()
    {
        var a = Areas.Make("a", 0, 0);
        host.Step();
        var b = Areas.Make("b", 0, 0);   // made on top of a...
        b.transform.position = new Vector3(5, 0, 0); // ...and moved away before the frame ends
        // c is made where b ends up and then moved onto a, so a test at the moment of creation
        // would give false pairs with both a and b. The empty log of b shows that not even a begin
        // followed by an end was raised.
        var c = Areas.Make("c", 5, 0);
        c.transform.position = new Vector3(0.2f, 0, 0);
        host.Step();
        Assert.Equal("+c", a.Log().Text);
        Assert.Equal("", b.Log().Text);
    }

    [Fact]
    public void AnAreaReadBetweenItsMoveAndTheSyncIsStillFoundAtItsNewPlace()
    {
        var a = Areas.Make("a", 10, 0);
        var b = Areas.Make("b", 0, 5);
        host.Step();
        a.transform.position = new Vector3(0, 0, 0);
        // The read brings a's box up to date early. If that used up the record of the move, the
        // sync would leave a filed at x = 10 and b's later move would miss it.
        Assert.Equal(0f, a.bounds.center.x, 4); // reading the moved area before the sync
        host.Step();
        b.transform.position = new Vector3(0.5f, 0, 0);
        host.Step();
        Assert.Equal("+b", a.Log().Text);
    }

    [Fact]
    public void TwoSolidAreasRaiseNoEventsButATriggerAndASolidAreaDo()
    {
        var solid1 = Areas.Make("s1", 0, 0, trigger: false);
        var solid2 = Areas.Make("s2", 0.5f, 0, trigger: false);
        host.Step();
        Assert.Empty(solid1.Log().events);
        // Nothing moves here: changing the trigger flag alone must get the pair tested again. One
        // trigger is enough for events on both sides, so the solid area hears of it too.
        solid2.isTrigger = true;
        host.Step();
        Assert.Equal("+s2", solid1.Log().Text);
    }

    /// <summary>
    /// The three ways an area can go off: by itself, with its object, or through an inactive
    /// parent.
    /// </summary>
    public enum SwitchOff { DisableArea, DeactivateObject, DeactivateParent }

    [Theory]
    [InlineData(SwitchOff.DisableArea)]
    [InlineData(SwitchOff.DeactivateObject)]
    [InlineData(SwitchOff.DeactivateParent)]
    public void SwitchingAnAreaOffEndsAllItsOverlapsAtOnceOnBothSides(SwitchOff how)
    {
        var parent = new GameObject("parent");
        var x = Areas.Make("x", 0, 0);
        x.transform.SetParent(parent.transform);
        // y at 0.4 and z at -0.4 are 0.8 apart, so they overlap each other as well as x. That
        // third pair must survive when x goes off.
        var y = Areas.Make("y", 0.4f, 0);
        var z = Areas.Make("z", -0.4f, 0);
        host.Step();
        x.Log().Clear(); y.Log().Clear(); z.Log().Clear();
        // Starts as null so that the check below also fails if the exit handler never ran.
        bool? zStillOnXSeenByY = null;
        // Asks, from inside y's event, about the other pair. A handler must not see x half
        // removed, with one pair ended and the next still standing.
        y.Log().onExit = _ => zStillOnXSeenByY = z.IsTouching(x);

        switch (how)
        {
            case SwitchOff.DisableArea: x.enabled = false; break;
            case SwitchOff.DeactivateObject: x.gameObject.SetActive(false); break;
            case SwitchOff.DeactivateParent: parent.SetActive(false); break;
        }

        // Inside the call, before any frame: x's handler (disabled first on a deactivated object) hears both.
        Assert.Equal("-y -z", x.Log().Text);
        Assert.Equal("-x", y.Log().Text);
        Assert.Equal("-x", z.Log().Text);
        Assert.False(zStillOnXSeenByY); // every pair had ended before the first event went out
        Assert.Equal(0, x.OverlapCount);
        Assert.True(y.IsTouching(z));
    }

    /// <summary>A tile-like counter: it counts the areas over it with a higher stacking order.</summary>
    private sealed class Stacked : Behaviour, ITriggerHandler2D
    {
        /// <summary>
        /// covers goes up and down by comparing orders at the time of each event, so it stays right
        /// only if the comparison gives the same answer at the end of an overlap as at its start.
        /// Each area met must carry a Stacked, or the lookup gives null and the handler throws.
        /// </summary>
        public int order, covers;
        public void OnTriggerEnter2D(BoxCollider2D other) { if (other.GetComponent<Stacked>().order > order) covers++; }
        public void OnTriggerExit2D(BoxCollider2D other) { if (other.GetComponent<Stacked>().order > order) covers--; }
    }

    [Fact]
    public void ExitsOfASwitchedOffAreaAreJudgedWithTheStateJustBeforeTheSwitch()
    {
        BoxCollider2D Tile(string name, float x, int order)
        {
            var area = Areas.Make(name, x, 0);
            // Set before the first sync, so every begin event already sees the final order.
            area.gameObject.AddComponent<Stacked>().order = order;
            return area;
        }
        var low = Tile("low", 0, 1);
        var mid = Tile("mid", 0.3f, 2);
        var top = Tile("top", 0.1f, 3);
        host.Step();
        // low (order 1) lies under mid and top, mid (order 2) under top alone.
        Assert.Equal(2, low.GetComponent<Stacked>().covers);
        Assert.Equal(1, mid.GetComponent<Stacked>().covers);

        // Picking the top tile: its area goes off, then its order is raised for the flight.
        top.enabled = false;
        // The exits went out inside the switch, with order 3 still in place. They took one cover
        // from low (2 to 1) and one from mid (1 to 0), so changing the order now cannot upset the
        // counts.
        top.GetComponent<Stacked>().order = 100;
        host.Step();
        Assert.Equal(1, low.GetComponent<Stacked>().covers);
        Assert.Equal(0, mid.GetComponent<Stacked>().covers);

        // Moved while off, then switched on away from the others: no overlap begins, and low keeps
        // only mid above it.
        top.transform.position = new Vector3(9, 0, 0);
        top.enabled = true;
        host.Step();
        Assert.Equal(1, low.GetComponent<Stacked>().covers);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DestroyingAnAreaOrItsObjectEndsItsOverlapsWhenTheDestroyHappens(bool wholeObject)
    {
        var a = Areas.Make("a", 0, 0);
        var b = Areas.Make("b", 0.5f, 0);
        host.Step();
        // Fetched before the destroy, since b's object may be gone afterwards; the logs themselves
        // are plain lists and stay readable.
        OverlapLog aLog = a.Log(), bLog = b.Log();
        aLog.Clear(); bLog.Clear();
        EngineObject.Destroy(wholeObject ? b.gameObject : b);
        // Destroy only asks for the removal. The overlaps end when it is carried out during the
        // step, and even the destroyed side hears its exit.
        Assert.Empty(aLog.events);
        host.Step();
        Assert.Equal("-b", aLog.Text);
        Assert.Equal("-a", bLog.Text);
        Assert.Equal(0, a.OverlapCount);
        Assert.Equal(1, PhysicsWorld2D.Current.AreaCount);
    }

    [Fact]
    public void SwitchingAnAreaBackOnBeginsItsOverlapsAgainAtTheNextSync()
    {
        var a = Areas.Make("a", 0, 0);
        var b = Areas.Make("b", 0.5f, 0);
        host.Step();
        b.enabled = false;
        b.enabled = true;
        // The end is raised at once, but switching back on only marks the area for the next sync,
        // so no new begin is logged yet.
        Assert.Equal("+b -b", a.Log().Text);
        host.Step();
        Assert.Equal("+b -b +b", a.Log().Text);
    }

    [Fact]
    public void AHandlerThatSwitchesAreasOffWhileEventsAreDeliveredLeavesEveryPairConsistent()
    {
        var a = Areas.Make("a", 5, 0);
        var b = Areas.Make("b", 0, 0);
        var c = Areas.Make("c", 0.2f, 0);
        host.Step();
        // Attached after the first step, when b and c have already met, so it reacts to a alone
        // and switches c off in the middle of delivery.
        b.Log().onEnter = other => { if (other == a) c.enabled = false; };
        a.transform.position = new Vector3(0.1f, 0, 0); // into b and c at once
        host.Step();
        host.Step();
        Assert.True(a.IsTouching(b));
        Assert.False(a.IsTouching(c));
        // Whether a hears of c at all depends on which pair is delivered first. The rule is that
        // begins and ends balance: none of either, or one of each.
        Assert.Equal(a.Log().events.Count(e => e == "+c"), a.Log().events.Count(e => e == "-c"));
        Assert.Equal(0, c.OverlapCount);
    }

    [Fact]
    public void AFrameInWhichNothingMovedReTestsNothing()
    {
        for (int i = 0; i < 20; i++)
            for (int j = 0; j < 15; j++)
                Areas.Make($"t{i}_{j}", i * 0.9f, j * 0.9f);
        var physics = PhysicsWorld2D.Current;
        host.Step();
        long settled = physics.RetestCount;
        // 20 * 15 = 300 areas, each tested once in its first sync.
        Assert.Equal(300, settled);

        host.Step(10);
        Assert.Equal(settled, physics.RetestCount);

        // The point (4.5, 4.5) is the centre of t5_5 (5 * 0.9); the next tiles end at 4.1, so the
        // query finds just this one.
        var mover = Physics2D.OverlapPoint(new Vector2(4.5f, 4.5f));
        mover.transform.position += new Vector3(0.05f, 0, 0);
        host.Step(3);
        // One move costs one test over three frames: the neighbours that stayed put are not tested
        // again, and the mark is cleared after the first sync.
        Assert.Equal(settled + 1, physics.RetestCount);
    }

    [Fact]
    public void AreasFirstMadeInsideAFrameSystemDoNotMakeThatSystemRunTwice()
    {
        int runs = 0;
        world.AddSystem(FrameStage.AfterUpdate, 0, () =>
        {
            runs++;
            // Makes the world's first area while this stage is being worked through. A count of 1
            // after the frame shows that the running list of systems was not started over.
            if (runs == 1) Areas.Make("first", 0, 0);
        });
        host.Step();
        Assert.Equal(1, runs);
        host.Step();
        Assert.Equal(2, runs);
    }
}
