namespace Engine;

/// <summary>
/// Static face of the current world's <see cref="PhysicsWorld2D"/>: point, box and ray queries over the 2D areas
/// that are switched on. Every query has a form without a layer filter (all layers). Orders: point and box
/// queries oldest area first; ray queries nearest first, equal distances oldest first.
/// </summary>
public static class Physics2D
{
    /// <summary>The mask with every layer.</summary>
    public const int AllLayers = ~0;

    private static PhysicsWorld2D W => PhysicsWorld2D.Current;

    /// <summary>The first area (oldest) containing the point, or null.</summary>
    public static BoxCollider2D OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        var list = new List<BoxCollider2D>(4);
        W.OverlapPoint(point, layerMask, list);
        return list.Count > 0 ? list[0] : null;
    }

    /// <summary>Every area containing the point, oldest first.</summary>
    public static BoxCollider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers)
    {
        var list = new List<BoxCollider2D>(4);
        W.OverlapPoint(point, layerMask, list);
        return list.ToArray();
    }

    /// <summary>The first area (oldest) sharing interior area with the box, or null.</summary>
    public static BoxCollider2D OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = AllLayers)
    {
        var list = new List<BoxCollider2D>(4);
        W.OverlapBox(point, size, angle, layerMask, list);
        return list.Count > 0 ? list[0] : null;
    }

    /// <summary>Every area sharing interior area with the box centred on <paramref name="point"/>, turned by
    /// <paramref name="angle"/> degrees; oldest first.</summary>
    public static BoxCollider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = AllLayers)
    {
        var list = new List<BoxCollider2D>(8);
        W.OverlapBox(point, size, angle, layerMask, list);
        return list.ToArray();
    }

    /// <summary>The nearest area met by a ray in the plane (a hit that converts to false when none).</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var list = new List<RaycastHit2D>(4);
        W.Raycast(origin, direction, distance, layerMask, list);
        return list.Count > 0 ? list[0] : default;
    }

    /// <summary>Every area met by a ray in the plane, nearest first; an area holding the origin is hit at distance 0.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var list = new List<RaycastHit2D>(4);
        W.Raycast(origin, direction, distance, layerMask, list);
        return list.ToArray();
    }

    /// <summary>The nearest area a 3D ray passes through (each area lies in the plane z = its object's z).</summary>
    public static RaycastHit2D GetRayIntersection(Ray ray, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var list = new List<RaycastHit2D>(4);
        W.GetRayIntersection(ray, distance, layerMask, list);
        return list.Count > 0 ? list[0] : default;
    }

    /// <summary>Every area a 3D ray passes through, nearest first: what lies under a touch, through
    /// <see cref="Camera.ScreenPointToRay(Vector3)"/>.</summary>
    public static RaycastHit2D[] GetRayIntersectionAll(Ray ray, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var list = new List<RaycastHit2D>(4);
        W.GetRayIntersection(ray, distance, layerMask, list);
        return list.ToArray();
    }

    /// <summary>Re-tests moved areas now instead of at the next sync point, raising their overlap events.</summary>
    public static void SyncTransforms() => W.SyncTransforms();
}
