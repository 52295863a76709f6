namespace Engine;

/// <summary>An axis-aligned box in 3D: a centre and a size.</summary>
public struct Bounds
{
    /// <summary>Centre in world units.</summary>
    public Vector3 center;
    /// <summary>Full size along each axis.</summary>
    public Vector3 size;

    /// <summary>A box of <paramref name="size"/> around <paramref name="center"/>.</summary>
    public Bounds(Vector3 center, Vector3 size) { this.center = center; this.size = size; }

    /// <summary>Half the size.</summary>
    public readonly Vector3 extents => size * 0.5f;
    /// <summary>The lowest corner.</summary>
    public readonly Vector3 min => center - extents;
    /// <summary>The highest corner.</summary>
    public readonly Vector3 max => center + extents;

    /// <summary>True when the point lies inside or on the surface.</summary>
    public readonly bool Contains(Vector3 p)
    {
        Vector3 lo = min, hi = max;
        return p.x >= lo.x && p.x <= hi.x && p.y >= lo.y && p.y <= hi.y && p.z >= lo.z && p.z <= hi.z;
    }

    /// <summary>
    /// Where the ray enters the box, if within <paramref name="maxDistance"/>. A ray that starts inside the box
    /// does not hit it. <paramref name="normal"/> is the outward normal of the face entered.
    /// </summary>
    public readonly bool IntersectRay(Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0; normal = default;
        Vector3 lo = min, hi = max, o = ray.origin, d = ray.direction;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int axis = -1; float sign = 0;
        for (int k = 0; k < 3; k++)
        {
            float ok = k == 0 ? o.x : k == 1 ? o.y : o.z;
            float dk = k == 0 ? d.x : k == 1 ? d.y : d.z;
            float lk = k == 0 ? lo.x : k == 1 ? lo.y : lo.z;
            float hk = k == 0 ? hi.x : k == 1 ? hi.y : hi.z;
            if (MathF.Abs(dk) < 1e-12f)
            {
                if (ok < lk || ok > hk) return false;
                continue;
            }
            float a = (lk - ok) / dk, b = (hk - ok) / dk;
            float s = -1; // entering through the low face: normal points down the axis
            if (a > b) { (a, b) = (b, a); s = 1; }
            if (a > enter) { enter = a; axis = k; sign = s; }
            if (b < exit) exit = b;
            if (enter > exit) return false;
        }
        if (enter < 0 || enter > maxDistance) return false;
        distance = enter;
        normal = axis == 0 ? new Vector3(sign, 0, 0) : axis == 1 ? new Vector3(0, sign, 0) : new Vector3(0, 0, sign);
        return true;
    }

    /// <summary>Centre and extents, for logs.</summary>
    public override readonly string ToString() => $"Center: {center}, Extents: {extents}";
}
