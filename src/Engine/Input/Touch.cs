namespace Engine;

/// <summary>Where a touch is in its life.</summary>
public enum TouchPhase
{
    /// <summary>The finger went down this frame (for exactly one frame).</summary>
    Began = 0,
    /// <summary>The finger moved this frame.</summary>
    Moved = 1,
    /// <summary>The finger is down and did not move this frame.</summary>
    Stationary = 2,
    /// <summary>The finger was lifted this frame; the touch is gone next frame.</summary>
    Ended = 3,
    /// <summary>The system took the touch away this frame; the touch is gone next frame.</summary>
    Canceled = 4,
}

/// <summary>One pointer (finger, or the mouse as finger 0) as seen in the current frame. Positions are screen pixels.</summary>
public struct Touch
{
    /// <summary>Stable id of the pointer while it is down; the mouse is 0.</summary>
    public int fingerId;
    /// <summary>Position now.</summary>
    public Vector2 position;
    /// <summary>Where the pointer went down.</summary>
    public Vector2 pressPosition;
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 deltaPosition;
    /// <summary>Where the touch is in its life this frame.</summary>
    public TouchPhase phase;
}
