using Engine;

/// <summary>Where a widget is on screen, and whether a tap at its centre would reach it (nothing covers it).</summary>
public static class UiReach
{
    /// <summary>The widget's centre in screen pixels.</summary>
    public static Vector2 ScreenCentre(RectTransform rt) => RectTransformUtility.WorldToScreenPoint(rt, rt.TransformPoint(rt.rect.center));

    /// <summary>True when the button is active, interactable and the top hit at its centre is the button itself or
    /// one of its parts: a cover, a popup above it or a place off screen makes it unreachable, as for a tap.</summary>
    public static bool IsReachable(Button button)
    {
        if (!button || !button.isActiveAndEnabled || !button.IsInteractable()) return false;
        EventSystem events = EventSystem.current;
        if (events is null) return false;
        Vector2 at = ScreenCentre(button.rectTransform);
        if (at.x < 0 || at.y < 0 || at.x > Screen.width || at.y > Screen.height) return false;
        RaycastResult hit = events.Raycast(at);
        if (!hit.graphic) return false;
        return ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit.graphic.gameObject) == button.gameObject;
    }
}
