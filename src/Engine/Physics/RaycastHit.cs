namespace Engine;

/// <summary>One box found by a 3D ray cast.</summary>
public struct RaycastHit
{
    /// <summary>The box hit.</summary>
    public BoxCollider collider;
    /// <summary>Where the ray entered the box.</summary>
    public Vector3 point;
    /// <summary>Outward normal of the face entered.</summary>
    public Vector3 normal;
    /// <summary>Distance from the ray's origin.</summary>
    public float distance;

    /// <summary>The transform of the box hit.</summary>
    public readonly Transform transform => collider is null ? null : collider.transform;
}
