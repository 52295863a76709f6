/*
 * Checks how pointer, key and scroll input turns into per-frame state. Input is either queued
 * through the host or reported by a polled source, and it takes effect when the next frame starts,
 * so the tests alternate between giving input, stepping the host and reading InputState or the
 * static Engine.Input. A touch that ends or is cancelled stays listed for one frame more, so that
 * code run in that frame can see how it finished.
 */
namespace Engine.Tests.Input;

public class InputStateTests : WorldTest
{
    /// <summary>
    /// Keeps the order of the touch list, so comparing this text checks order, ids and phases
    /// together.
    /// </summary>
    private static string Phases(InputState input) =>
        string.Join(" ", input.Touches.Select(t => $"{t.fingerId}:{t.phase}"));

    [Fact]
    public void ATapBeginsForExactlyOneFrameThenEndsThenIsGone()
    {
        var input = InputState.Current;
        // Gives both the press and the release in one call; the frames below show them spread out,
        // so a press is never lost within a single frame.
        host.Tap(new Vector2(100, 200));
        Assert.Equal(0, input.touchCount); // nothing until the next frame starts
        host.Step();
        Assert.Equal("0:Began", Phases(input));
        Assert.True(input.GetMouseButtonDown(0));
        Assert.True(input.GetMouseButton(0));
        Assert.Equal(new Vector3(100, 200, 0), input.mousePosition);
        host.Step();
        Assert.Equal("0:Ended", Phases(input));
        Assert.False(input.GetMouseButtonDown(0));
        Assert.True(input.GetMouseButtonUp(0));
        host.Step();
        Assert.Equal(0, input.touchCount);
        Assert.False(input.GetMouseButton(0) || input.GetMouseButtonUp(0));
        // The position outlives the touch: it stays at the last known place when no button is
        // held.
        Assert.Equal(new Vector3(100, 200, 0), input.mousePosition);
    }

    [Fact]
    public void TouchesAreListedInTheOrderTheyWentDownAndKeepTheirIds()
    {
        var input = InputState.Current;
        // The ids 3, 1, 0 go down in descending order on purpose, so a list sorted by id would
        // fail the check below.
        host.PointerDown(new Vector2(1, 1), 3);
        host.PointerDown(new Vector2(2, 2), 1);
        host.Step();
        host.PointerDown(new Vector2(3, 3), 0);
        host.PointerMove(new Vector2(5, 1), 3);
        host.Step();
        Assert.Equal("3:Moved 1:Stationary 0:Began", Phases(input));
        // GetTouch takes a place in the list, not an id: index 0 is finger 3, which went from (1,
        // 1) to (5, 1), a delta of (4, 0), while its press position stays put.
        Assert.Equal(new Vector2(4, 0), input.GetTouch(0).deltaPosition);
        Assert.Equal(new Vector2(1, 1), input.GetTouch(0).pressPosition);
        Assert.True(input.TryGetTouch(1, out Touch t) && t.position == new Vector2(2, 2));
        // Finger 3 exists, but with three touches the valid indexes are 0 to 2, so 3 is out of
        // range. TryGetTouch is the lookup by id.
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetTouch(3));
        InputState.Current.PointerCancel(1);
        host.Step();
        // The cancelled touch keeps its place in the list for this frame, and those that did not
        // move turn Stationary.
        Assert.Equal("3:Stationary 1:Canceled 0:Stationary", Phases(input));
    }

    [Fact]
    public void AHeadlessDragMovesAnEqualStepEachFrameFromPressToRelease()
    {
        var seen = new List<(TouchPhase phase, Vector2 pos, Vector2 delta)>();
        world.AddSystem(FrameStage.AfterUpdate, 0, () =>
        {
            // GetTouch throws when the list is empty, so frames without a touch are skipped.
            if (Engine.Input.touchCount > 0) { var t = Engine.Input.GetTouch(0); seen.Add((t.phase, t.position, t.deltaPosition)); }
        });
        // Drag steps the frames itself. The way of (60, -60) is split into six moves of (10, -10),
        // between a Began frame at the start and an Ended frame at the end.
        host.Drag(new Vector2(100, 100), new Vector2(160, 40), 0.1f);
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Moved, TouchPhase.Moved, TouchPhase.Moved,
            TouchPhase.Moved, TouchPhase.Moved, TouchPhase.Ended }, seen.Select(s => s.phase));
        Assert.Equal(new Vector2(110, 90), seen[1].pos);
        Assert.All(seen.Skip(1).Take(6), s => Assert.Equal(new Vector2(10, -10), s.delta));
        Assert.Equal(new Vector2(160, 40), seen[^1].pos);
        // The release happens where the last move arrived, so its delta is zero and adding up the
        // deltas gives exactly the dragged distance.
        Assert.Equal(Vector2.zero, seen[^1].delta);
    }

    [Fact]
    public void KeysGoDownAndUpAFrameApartAndScrollLastsOneFrame()
    {
        var input = InputState.Current;
        host.PressKey(KeyCode.Escape);
        host.Scroll(new Vector2(0, 2));
        host.Step();
        Assert.True(input.GetKeyDown(KeyCode.Escape) && input.GetKey(KeyCode.Escape));
        Assert.False(input.GetKeyUp(KeyCode.Escape));
        Assert.Equal(new Vector2(0, 2), input.mouseScrollDelta);
        host.Step();
        Assert.True(input.GetKeyUp(KeyCode.Escape));
        Assert.False(input.GetKeyDown(KeyCode.Escape) || input.GetKey(KeyCode.Escape));
        Assert.Equal(Vector2.zero, input.mouseScrollDelta);
        // None stands for no key and must not read as held.
        Assert.False(input.GetKey(KeyCode.None));
    }

    /// <summary>A polling host: reports the pointers it holds down, frame by frame.</summary>
    private sealed class ScriptedSource : IInputSource
    {
        public readonly Queue<(Vector2 pos, bool down)[]> frames = new();
        /// <summary>
        /// Uses up one scripted frame per poll; once the queue is empty it reports nothing.
        /// </summary>
        public void Poll(InputState input)
        {
            if (frames.Count == 0) return;
            var frame = frames.Dequeue();
            // The place in the array is the pointer id. Pointer 0 is reported even when up, as a
            // mouse hovers, while other pointers are reported only when down, as a finger is.
            for (int id = 0; id < frame.Length; id++)
                if (frame[id].down || id == 0) input.ReportPointer(id, frame[id].pos, frame[id].down);
        }
    }

    [Fact]
    public void AReportedStateBecomesTouchesAndAPointerNoLongerReportedIsLifted()
    {
        var input = InputState.Current;
        var source = new ScriptedSource();
        input.Source = source;
        var p = new Vector2(10, 10); var q = new Vector2(50, 50);
        source.frames.Enqueue(new[] { (p, false) });                 // mouse hovering
        source.frames.Enqueue(new[] { (p, true), (q, true) });       // mouse and a finger down
        source.frames.Enqueue(new[] { (p + Vector2.one, true), (q, true) });
        source.frames.Enqueue(new[] { (p + Vector2.one, true) });    // the finger is no longer reported
        source.frames.Enqueue(new[] { (p, false) });
        var log = new List<string>();
        for (int i = 0; i < 5; i++) { host.Step(); log.Add(Phases(input)); }
        // Hovering gives no touch. In the fourth frame pointer 1 is missing from the report, which
        // ends it. In the last frame pointer 0 both moves from (11, 11) to (10, 10) and is
        // released: the phase is Ended, yet the new position is taken.
        Assert.Equal(new[] { "", "0:Began 1:Began", "0:Moved 1:Stationary", "0:Stationary 1:Ended", "0:Ended" }, log);
        Assert.Equal(new Vector3(10, 10, 0), input.mousePosition);
    }

    [Fact]
    public void APointerUsedByTheInterfaceStaysMarkedUntilItIsGone()
    {
        var input = InputState.Current;
        host.PointerDown(new Vector2(5, 5));
        host.Step();
        Assert.False(Engine.Input.IsPointerOverUI(0));
        // The mark is set once, while the pointer is down, and has to last through the Ended
        // frame, or a release over the interface would also count as one on the board. It goes
        // with the touch, so a later press with id 0 starts unmarked.
        input.MarkPointerUsedByUI(0);
        host.PointerUp(new Vector2(5, 5));
        host.Step();
        Assert.True(Engine.Input.IsPointerOverUI(0)); // still marked in the frame it ends
        host.Step();
        Assert.False(Engine.Input.IsPointerOverUI(0));
        // The hook can claim a pointer that has neither a touch nor a mark, as id 2 here.
        input.PointerOverUIHook = id => id == 2;
        Assert.True(input.IsPointerOverUI(2));
        Assert.False(input.IsPointerOverUI(0));
    }
}
