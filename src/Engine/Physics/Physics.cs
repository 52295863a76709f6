namespace Engine;

/// <summary>
/// Static face of the current world's <see cref="PhysicsWorld3D"/>: ray casts against the 3D boxes, and gravity.
/// A ray that starts inside a box does not hit that box. Every cast has a form without a layer filter.
/// </summary>
public static class Physics
{
    /// <summary>The mask with every layer.</summary>
    public const int AllLayers = ~0;

    private static PhysicsWorld3D W => PhysicsWorld3D.Current;

    /// <summary>The pull on <see cref="Rigidbody"/> bodies that use gravity (default 9.81 down).</summary>
    public static Vector3 gravity { get => W.gravity; set => W.gravity = value; }

    /// <summary>Casts a ray; <paramref name="hit"/> is the nearest box met within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
        => W.Raycast(ray, out hit, maxDistance, layerMask);

    /// <summary>Casts a ray from <paramref name="origin"/> along <paramref name="direction"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
        => W.Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    /// <summary>Every box met by the ray within <paramref name="maxDistance"/>, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var list = new List<RaycastHit>(4);
        W.RaycastAll(ray, maxDistance, layerMask, list);
        return list.ToArray();
    }
}
