namespace Engine;

/// <summary>
/// The pointers (touches; the mouse is finger 0) and keys of one world, as seen in the current frame.
/// <para>The host feeds raw input as events or reported state (see <see cref="IInputSource"/>); they take effect
/// at the start of the next frame, before any update. A pointer or key changes at most once a frame: a touch that
/// goes down is <see cref="TouchPhase.Began"/> for exactly one frame, even when it was lifted again before that
/// frame (the lift then shows in the next frame); later events of that pointer or key wait their turn the same way.
/// An ended or canceled touch is listed for one frame and is gone the frame after.</para>
/// <para>Touches are listed in the order they went down. The interface event system marks the pointers it uses
/// (<see cref="MarkPointerUsedByUI"/>) or answers through <see cref="PointerOverUIHook"/>, so game code can
/// ask <see cref="IsPointerOverUI"/>.</para>
/// </summary>
public sealed partial class InputState
{
    private static readonly WorldLocal<InputState> current = new(() =>
    {
        var state = new InputState();
        World.Current.AddSystem(FrameStage.BeforeUpdate, -1000, state.BeginFrame);
        return state;
    });

    private sealed class Pointer
    {
        public int id;
        public Vector2 position, previous, press;
        public TouchPhase phase;
        public bool usedByUI;
        public bool Ended => phase is TouchPhase.Ended or TouchPhase.Canceled;
    }

    private readonly List<Pointer> pointers = new(4);
    private readonly Stack<Pointer> sparePointers = new();
    private readonly List<Touch> touches = new(4);
    private const int KeySlots = 512;
    private readonly bool[] keyHeld = new bool[KeySlots], keyDown = new bool[KeySlots], keyUp = new bool[KeySlots];
    private readonly List<int> keysChanged = new(8);
    private Vector2 mouse, scroll;

    private InputState() { }

    /// <summary>The input of the current world.</summary>
    public static InputState Current => current.Value;

    /// <summary>The host's raw input, polled at the start of every frame (none in tests: they inject events).</summary>
    public IInputSource Source { get; set; }

    /// <summary>Set by the interface event system: answers whether a pointer is over an interface element.</summary>
    public Func<int, bool> PointerOverUIHook { get; set; }

    // ---- what the game reads ----

    /// <summary>Touches this frame, including those that ended or were canceled this frame.</summary>
    public int touchCount => touches.Count;

    /// <summary>All touches of this frame, in the order they went down.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>Touch <paramref name="index"/> of this frame (0 ≤ index &lt; <see cref="touchCount"/>).</summary>
    public Touch GetTouch(int index)
    {
        if (index < 0 || index >= touches.Count) throw new ArgumentOutOfRangeException(nameof(index), index, "No such touch this frame.");
        return touches[index];
    }

    /// <summary>The touch of a finger this frame, if that finger is down or was lifted this frame.</summary>
    public bool TryGetTouch(int fingerId, out Touch touch)
    {
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].fingerId == fingerId) { touch = touches[i]; return true; }
        touch = default;
        return false;
    }

    /// <summary>The mouse (pointer 0) position in screen pixels; it keeps the last place while the pointer is up.</summary>
    public Vector3 mousePosition => mouse;

    /// <summary>Scrolling this frame (y: wheel steps, up positive).</summary>
    public Vector2 mouseScrollDelta => scroll;

    /// <summary>True while mouse button 0 (pointer 0) is down. Other buttons are not reported.</summary>
    public bool GetMouseButton(int button) => button == 0 && Primary() is { Ended: false };

    /// <summary>True in the frame mouse button 0 (pointer 0) went down.</summary>
    public bool GetMouseButtonDown(int button) => button == 0 && Primary() is { phase: TouchPhase.Began };

    /// <summary>True in the frame mouse button 0 (pointer 0) was released (or its touch canceled).</summary>
    public bool GetMouseButtonUp(int button) => button == 0 && Primary() is { Ended: true };

    /// <summary>True while the key is held.</summary>
    public bool GetKey(KeyCode key) => Slot(key) is int k && keyHeld[k];
    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(KeyCode key) => Slot(key) is int k && keyDown[k];
    /// <summary>True in the frame the key was released.</summary>
    public bool GetKeyUp(KeyCode key) => Slot(key) is int k && keyUp[k];

    /// <summary>True when the interface uses this pointer's current press, or the interface hook says it is over an element.</summary>
    public bool IsPointerOverUI(int fingerId = 0)
    {
        Pointer p = Find(fingerId);
        if (p is not null && p.usedByUI) return true;
        return PointerOverUIHook?.Invoke(fingerId) ?? false;
    }

    /// <summary>Marks the pointer's current press as used by the interface, until the pointer is lifted and gone.</summary>
    public void MarkPointerUsedByUI(int fingerId)
    {
        Pointer p = Find(fingerId);
        if (p is not null) p.usedByUI = true;
    }

    private Pointer Primary() => Find(0);

    private Pointer Find(int id)
    {
        for (int i = 0; i < pointers.Count; i++) if (pointers[i].id == id) return pointers[i];
        return null;
    }

    private static int? Slot(KeyCode key) => (int)key is > 0 and < KeySlots ? (int)key : null;

    private static Touch ToTouch(Pointer p) => new()
    {
        fingerId = p.id, position = p.position, pressPosition = p.press,
        deltaPosition = p.position - p.previous, phase = p.phase,
    };
}
