namespace Engine;

/// <summary>What a raycast into the interface hit: the topmost graphic under a screen point.</summary>
public struct RaycastResult
{
    /// <summary>The graphic that was hit; null when nothing was.</summary>
    public Graphic graphic;
    /// <summary>The canvas that draws the graphic (a root, or a nested canvas with override sorting).</summary>
    public Canvas canvas;
    /// <summary>The hit point in the canvas's world space.</summary>
    public Vector2 worldPosition;
    /// <summary>The screen point that was tested, in pixels.</summary>
    public Vector2 screenPosition;

    /// <summary>The object of the hit graphic, or null.</summary>
    public readonly GameObject gameObject => graphic is null ? null : graphic.gameObject;
    /// <summary>True when something live was hit.</summary>
    public readonly bool isValid => graphic is not null && graphic.gameObject;
}

/// <summary>One pointer's state as the interface events see it. Positions are screen pixels, origin bottom-left.</summary>
public sealed class PointerEventData
{
    /// <summary>The mouse button of a press; touches count as left.</summary>
    public enum InputButton { Left = 0, Right = 1, Middle = 2 }

    /// <summary>The finger id (the mouse is 0).</summary>
    public int pointerId;
    /// <summary>The button pressed.</summary>
    public InputButton button;
    /// <summary>Current screen position.</summary>
    public Vector2 position;
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 delta;
    /// <summary>Where the pointer went down.</summary>
    public Vector2 pressPosition;
    /// <summary>Wheel steps this frame (scroll events only).</summary>
    public Vector2 scrollDelta;

    /// <summary>What lies under the pointer this frame.</summary>
    public RaycastResult pointerCurrentRaycast;
    /// <summary>What lay under the pointer when it went down.</summary>
    public RaycastResult pointerPressRaycast;
    /// <summary>The object that took the press (its down, up and click events).</summary>
    public GameObject pointerPress;
    /// <summary>The object hit when the pointer went down, handler or not.</summary>
    public GameObject rawPointerPress;
    /// <summary>The object that receives the drag events of this press.</summary>
    public GameObject pointerDrag;
    /// <summary>The object the pointer is over, for enter and exit events.</summary>
    public GameObject pointerEnter;

    /// <summary>True once the press moved past the drag threshold and a drag began.</summary>
    public bool dragging;
    /// <summary>True until something (a drag) rules out a click for this press.</summary>
    public bool eligibleForClick;
    /// <summary>False to let a drag begin at the first movement.</summary>
    public bool useDragThreshold = true;
    /// <summary>Set by a handler that consumed the event.</summary>
    public bool used;

    /// <summary>Marks the event as consumed.</summary>
    public void Use() => used = true;

    internal void ResetPress()
    {
        pointerPress = rawPointerPress = pointerDrag = null;
        dragging = eligibleForClick = false;
        useDragThreshold = true;
        pointerPressRaycast = default;
    }

    /// <summary>Id, position and press state, for logs.</summary>
    public override string ToString() => $"pointer {pointerId} at {position} (press {pressPosition}, dragging {dragging})";
}
