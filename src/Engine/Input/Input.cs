namespace Engine;

/// <summary>Static face of the current world's <see cref="InputState"/>.</summary>
public static class Input
{
    private static InputState S => InputState.Current;

    /// <summary>Touches this frame (the mouse is finger 0), including those that ended this frame.</summary>
    public static int touchCount => S.touchCount;
    /// <summary>Touch <paramref name="index"/> of this frame, in the order the touches went down.</summary>
    public static Touch GetTouch(int index) => S.GetTouch(index);
    /// <summary>Mouse (pointer 0) position in screen pixels, origin bottom-left.</summary>
    public static Vector3 mousePosition => S.mousePosition;
    /// <summary>Scrolling this frame (y: wheel steps, up positive).</summary>
    public static Vector2 mouseScrollDelta => S.mouseScrollDelta;
    /// <summary>True while mouse button 0 (pointer 0) is down.</summary>
    public static bool GetMouseButton(int button) => S.GetMouseButton(button);
    /// <summary>True in the frame mouse button 0 (pointer 0) went down.</summary>
    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);
    /// <summary>True in the frame mouse button 0 (pointer 0) was released.</summary>
    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);
    /// <summary>True while the key is held.</summary>
    public static bool GetKey(KeyCode key) => S.GetKey(key);
    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);
    /// <summary>True in the frame the key was released.</summary>
    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);
    /// <summary>True when the interface uses or lies under the pointer.</summary>
    public static bool IsPointerOverUI(int fingerId = 0) => S.IsPointerOverUI(fingerId);
}
