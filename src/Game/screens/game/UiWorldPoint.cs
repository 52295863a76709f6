using Engine;

/// <summary>Where the world meets the interface: the point of the world the main camera shows under an interface element.</summary>
public static class UiWorldPoint
{
    /// <summary>The world point (z = 0 in the camera's view plane) under <paramref name="element"/>'s position; false without a camera.</summary>
    public static bool TryWorldUnder(Transform element, out Vector3 world)
    {
        world = Vector3.zero;
        if (!element || Camera.main is not Camera camera) return false;
        Vector2 screen = RectTransformUtility.WorldToScreenPoint(element, element.position);
        world = camera.ScreenToWorldPoint(new Vector3(screen.x, screen.y, 0f));
        return true;
    }
}
