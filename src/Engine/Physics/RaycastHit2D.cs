namespace Engine;

/// <summary>One area found by a 2D ray query. A hit without a collider means nothing was hit (it converts to false).</summary>
public struct RaycastHit2D
{
    /// <summary>The area hit.</summary>
    public BoxCollider2D collider;
    /// <summary>Where the ray met the area, in world units.</summary>
    public Vector2 point;
    /// <summary>Outward normal of the face the ray entered (against the ray when it started inside).</summary>
    public Vector2 normal;
    /// <summary>Distance along the ray from its origin.</summary>
    public float distance;
    /// <summary>Distance as a fraction of the query's maximum distance (0 when that was unbounded).</summary>
    public float fraction;

    /// <summary>The transform of the area hit.</summary>
    public readonly Transform transform => collider is null ? null : collider.transform;

    /// <summary>True when the ray hit something.</summary>
    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
