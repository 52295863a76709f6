namespace Engine.Hosting;

/// <summary>
/// Injected input. Events take effect at the start of the next frame (see <see cref="InputState"/>): after
/// <c>Tap(p)</c> the next <see cref="Step"/> sees the touch begin and the one after sees it end.
/// Screen points are pixels with (0, 0) at the bottom-left.
/// </summary>
public sealed partial class HeadlessHost
{
    private InputState InputOfWorld
    {
        get { World.MakeCurrent(); return InputState.Current; }
    }

    /// <summary>Presses and releases a pointer at a screen point: it begins next frame and ends the frame after.</summary>
    public void Tap(Vector2 screenPoint, int fingerId = 0)
    {
        InputState input = InputOfWorld;
        input.PointerDown(fingerId, screenPoint);
        input.PointerUp(fingerId, screenPoint);
    }

    /// <summary>Taps the screen point where the main camera shows <paramref name="worldPoint"/>.</summary>
    public void TapWorld(Vector3 worldPoint, int fingerId = 0) => Tap(WorldToScreen(worldPoint), fingerId);

    /// <summary>Puts a pointer down at a screen point (it begins next frame).</summary>
    public void PointerDown(Vector2 screenPoint, int fingerId = 0) => InputOfWorld.PointerDown(fingerId, screenPoint);
    /// <summary>Moves a pointer (the mouse hovers when it is up).</summary>
    public void PointerMove(Vector2 screenPoint, int fingerId = 0) => InputOfWorld.PointerMove(fingerId, screenPoint);
    /// <summary>Lifts a pointer at a screen point.</summary>
    public void PointerUp(Vector2 screenPoint, int fingerId = 0) => InputOfWorld.PointerUp(fingerId, screenPoint);

    /// <summary>
    /// Drags a pointer from one screen point to another over <paramref name="seconds"/>, running the frames:
    /// it goes down at <paramref name="from"/>, moves an equal step each frame, and is lifted at <paramref name="to"/>;
    /// returns after the frame in which it ended.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, float seconds, int fingerId = 0)
    {
        int moves = Math.Max(1, (int)MathF.Round(seconds / FrameSeconds));
        PointerDown(from, fingerId);
        Step();
        for (int i = 1; i <= moves; i++)
        {
            PointerMove(Vector2.LerpUnclamped(from, to, i / (float)moves), fingerId);
            Step();
        }
        PointerUp(to, fingerId);
        Step();
    }

    /// <summary>Drags between two world points as the main camera shows them.</summary>
    public void DragWorld(Vector3 from, Vector3 to, float seconds, int fingerId = 0) =>
        Drag(WorldToScreen(from), WorldToScreen(to), seconds, fingerId);

    /// <summary>Presses and releases a key: down next frame, up the frame after.</summary>
    public void PressKey(KeyCode key)
    {
        InputState input = InputOfWorld;
        input.KeyDown(key);
        input.KeyUp(key);
    }

    /// <summary>Scrolls the mouse wheel by <paramref name="delta"/> in the next frame.</summary>
    public void Scroll(Vector2 delta) => InputOfWorld.Scroll(delta);

    private Vector2 WorldToScreen(Vector3 worldPoint)
    {
        World.MakeCurrent();
        Camera camera = Camera.main;
        if (camera is null) throw new InvalidOperationException("There is no enabled camera to tap through.");
        return camera.WorldToScreenPoint(worldPoint);
    }
}
