namespace Engine;

/// <summary>How hosts feed raw input, and how it is turned into the frame's touches and keys.</summary>
public sealed partial class InputState
{
    private enum RawKind { Down, Move, Up, Cancel, KeyDown, KeyUp, Scroll }

    private readonly record struct RawEvent(RawKind kind, int id, Vector2 value);

    private List<RawEvent> incoming = new(16), waiting = new(8), waitingNext = new(8);
    private readonly List<int> blockedPointers = new(4), blockedKeys = new(4);
    private readonly List<(int id, Vector2 position, bool seen)> reportedDown = new(4);
    private readonly bool[] reportedKeys = new bool[KeySlots];

    // ---- events ----

    /// <summary>A pointer went down at a screen point (pixels, origin bottom-left).</summary>
    public void PointerDown(int fingerId, Vector2 screenPoint) => incoming.Add(new(RawKind.Down, fingerId, screenPoint));

    /// <summary>A pointer moved; for the mouse (0) while it is up this only moves <see cref="mousePosition"/>.</summary>
    public void PointerMove(int fingerId, Vector2 screenPoint) => incoming.Add(new(RawKind.Move, fingerId, screenPoint));

    /// <summary>A pointer was lifted at a screen point.</summary>
    public void PointerUp(int fingerId, Vector2 screenPoint) => incoming.Add(new(RawKind.Up, fingerId, screenPoint));

    /// <summary>The system took a touch away.</summary>
    public void PointerCancel(int fingerId) => incoming.Add(new(RawKind.Cancel, fingerId, default));

    /// <summary>A key went down.</summary>
    public void KeyDown(KeyCode key) => incoming.Add(new(RawKind.KeyDown, (int)key, default));
    /// <summary>A key was released.</summary>
    public void KeyUp(KeyCode key) => incoming.Add(new(RawKind.KeyUp, (int)key, default));

    /// <summary>Scrolling (y: wheel steps, up positive); adds up over the frame.</summary>
    public void Scroll(Vector2 delta) => incoming.Add(new(RawKind.Scroll, 0, delta));

    // ---- reported state (for polling hosts) ----

    /// <summary>
    /// Reports a pointer's state in this poll. Report every pointer that is down, each poll: a pointer reported
    /// down before and not reported in a poll is taken as lifted at its last place.
    /// </summary>
    public void ReportPointer(int fingerId, Vector2 screenPoint, bool isDown)
    {
        int i = reportedDown.Count - 1;
        while (i >= 0 && reportedDown[i].id != fingerId) i--;
        if (isDown)
        {
            if (i < 0) { reportedDown.Add((fingerId, screenPoint, true)); PointerDown(fingerId, screenPoint); return; }
            if (reportedDown[i].position != screenPoint) PointerMove(fingerId, screenPoint);
            reportedDown[i] = (fingerId, screenPoint, true);
            return;
        }
        if (i >= 0) { reportedDown.RemoveAt(i); PointerUp(fingerId, screenPoint); }
        else if (fingerId == 0 && (Vector2)mouse != screenPoint) PointerMove(0, screenPoint);
    }

    /// <summary>Reports whether a key is held in this poll; a change becomes a key event.</summary>
    public void ReportKey(KeyCode key, bool isDown)
    {
        if (Slot(key) is not int k || reportedKeys[k] == isDown) return;
        reportedKeys[k] = isDown;
        if (isDown) KeyDown(key); else KeyUp(key);
    }

    private void PollSource()
    {
        if (Source is null) return;
        for (int i = 0; i < reportedDown.Count; i++) reportedDown[i] = reportedDown[i] with { seen = false };
        try { Source.Poll(this); }
        catch (Exception e) { Debug.LogException(e); }
        for (int i = reportedDown.Count - 1; i >= 0; i--)
        {
            if (reportedDown[i].seen) continue;
            PointerUp(reportedDown[i].id, reportedDown[i].position);
            reportedDown.RemoveAt(i);
        }
    }

    // ---- the frame ----

    /// <summary>Starts a frame: polls the source and applies the input that arrived since the last frame.</summary>
    internal void BeginFrame()
    {
        PollSource();
        for (int i = pointers.Count - 1; i >= 0; i--)
        {
            Pointer p = pointers[i];
            if (p.Ended) { pointers.RemoveAt(i); sparePointers.Push(p); continue; }
            p.previous = p.position;
            p.phase = TouchPhase.Stationary;
        }
        foreach (int k in keysChanged) { keyDown[k] = false; keyUp[k] = false; }
        keysChanged.Clear();
        scroll = Vector2.zero;
        blockedPointers.Clear();
        blockedKeys.Clear();

        for (int i = 0; i < waiting.Count; i++) Apply(waiting[i]);
        for (int i = 0; i < incoming.Count; i++) Apply(incoming[i]);
        waiting.Clear();
        incoming.Clear();
        (waiting, waitingNext) = (waitingNext, waiting);

        touches.Clear();
        for (int i = 0; i < pointers.Count; i++) touches.Add(ToTouch(pointers[i]));
    }

    private void Apply(in RawEvent e)
    {
        bool isKey = e.kind is RawKind.KeyDown or RawKind.KeyUp;
        if (e.kind != RawKind.Scroll && (isKey ? blockedKeys : blockedPointers).Contains(e.id)) { Wait(e, isKey); return; }
        bool applied = e.kind switch
        {
            RawKind.Down => ApplyDown(e.id, e.value),
            RawKind.Move => ApplyMove(e.id, e.value),
            RawKind.Up => ApplyEnd(e.id, e.value, TouchPhase.Ended),
            RawKind.Cancel => ApplyEnd(e.id, null, TouchPhase.Canceled),
            RawKind.KeyDown => ApplyKey(e.id, true),
            RawKind.KeyUp => ApplyKey(e.id, false),
            _ => ApplyScroll(e.value),
        };
        if (!applied) Wait(e, isKey);
    }

    /// <summary>Keeps an event, and every later one of its pointer or key, for the next frame.</summary>
    private void Wait(in RawEvent e, bool isKey)
    {
        waitingNext.Add(e);
        var blocked = isKey ? blockedKeys : blockedPointers;
        if (!blocked.Contains(e.id)) blocked.Add(e.id);
    }

    // Each answers false when the change must wait for the next frame.

    private bool ApplyDown(int id, Vector2 at)
    {
        Pointer p = Find(id);
        if (p is not null) return !p.Ended && ApplyMove(id, at);
        p = sparePointers.Count > 0 ? sparePointers.Pop() : new Pointer();
        p.id = id; p.position = p.previous = p.press = at; p.phase = TouchPhase.Began; p.usedByUI = false;
        pointers.Add(p);
        if (id == 0) mouse = at;
        return true;
    }

    private bool ApplyMove(int id, Vector2 at)
    {
        Pointer p = Find(id);
        if (p is null) { if (id == 0) mouse = at; return true; }
        if (p.Ended || p.phase == TouchPhase.Began) return false;
        p.position = at;
        p.phase = p.position == p.previous ? TouchPhase.Stationary : TouchPhase.Moved;
        if (id == 0) mouse = at;
        return true;
    }

    private bool ApplyEnd(int id, Vector2? at, TouchPhase phase)
    {
        Pointer p = Find(id);
        if (p is null) return true;
        if (p.Ended || p.phase == TouchPhase.Began) return false;
        if (at is Vector2 v) { p.position = v; if (id == 0) mouse = v; }
        p.phase = phase;
        return true;
    }

    private bool ApplyKey(int k, bool down)
    {
        if (k <= 0 || k >= KeySlots) return true;
        if (keyDown[k] || keyUp[k]) return false;
        if (keyHeld[k] == down) return true;
        keyHeld[k] = down;
        (down ? keyDown : keyUp)[k] = true;
        keysChanged.Add(k);
        return true;
    }

    private bool ApplyScroll(Vector2 delta)
    {
        scroll += delta;
        return true;
    }
}
