namespace Engine;

/// <summary>A half-line: an origin and a unit direction.</summary>
public struct Ray
{
    private Vector3 dir;

    /// <summary>Where the ray starts, in world units.</summary>
    public Vector3 origin;

    /// <summary>Makes a ray; the direction is normalized.</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        dir = direction.normalized;
    }

    /// <summary>The unit direction (set values are normalized).</summary>
    public Vector3 direction { readonly get => dir; set => dir = value.normalized; }

    /// <summary>The point <paramref name="distance"/> units along the ray.</summary>
    public readonly Vector3 GetPoint(float distance) => origin + dir * distance;

    /// <summary>Origin and direction, for logs.</summary>
    public override readonly string ToString() => $"Origin: {origin}, Dir: {dir}";
}
