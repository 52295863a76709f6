namespace Engine;

/// <summary>Static face of the current world's <see cref="InputState"/>.</summary>
public static class Input
{
    private static InputState S => InputState.Current;

    /// <summary>Touches this frame (the mouse is finger 0), including those that ended this frame.</summary>
    public static int touchCount => S.touchCount;
    public static Touch GetTouch(int index) => S.GetTouch(index);
    /// <summary>Mouse (pointer 0) position in screen pixels, origin bottom-left.</summary>
    public static Vector3 mousePosition => S.mousePosition;
    public static Vector2 mouseScrollDelta => S.mouseScrollDelta;
    public static bool GetMouseButton(int button) => S.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);
    public static bool GetKey(KeyCode key) => S.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);
    /// <summary>True when the interface uses or lies under the pointer.</summary>
    public static bool IsPointerOverUI(int fingerId = 0) => S.IsPointerOverUI(fingerId);
}
