namespace Engine;

/// <summary>
/// A box in world space after its transform: a corner and two edge vectors (a parallelogram, so a
/// rotated or sheared box is exact). Overlap is tested by separating axes and means sharing interior
/// area: boxes that only touch along an edge or at a corner do not overlap.
/// </summary>
internal readonly struct Parallelogram2D
{
    public readonly Vector2 origin, edgeX, edgeY;

    public Parallelogram2D(Vector2 origin, Vector2 edgeX, Vector2 edgeY)
    {
        this.origin = origin; this.edgeX = edgeX; this.edgeY = edgeY;
    }

    /// <summary>The box <paramref name="center"/> ± <paramref name="size"/>/2 of a local space, placed in the world.</summary>
    public static Parallelogram2D FromLocal(in Matrix2D localToWorld, Vector2 center, Vector2 size)
    {
        Vector2 corner = localToWorld.MultiplyPoint(new Vector2(center.x - size.x * 0.5f, center.y - size.y * 0.5f));
        return new Parallelogram2D(corner,
            localToWorld.MultiplyVector(new Vector2(size.x, 0)),
            localToWorld.MultiplyVector(new Vector2(0, size.y)));
    }

    private static float Cross(Vector2 a, Vector2 b) => a.x * b.y - a.y * b.x;

    /// <summary>Twice the signed area; near zero for a box without interior.</summary>
    private float Det => Cross(edgeX, edgeY);

    /// <summary>True when the box has interior area.</summary>
    public bool HasArea => MathF.Abs(Det) > 1e-12f;

    public Vector2 Center => origin + (edgeX + edgeY) * 0.5f;

    /// <summary>The smallest axis-aligned rectangle around the box.</summary>
    public Rect Bounds
    {
        get
        {
            Vector2 a = origin, b = origin + edgeX, c = origin + edgeX + edgeY, d = origin + edgeY;
            float xMin = MathF.Min(MathF.Min(a.x, b.x), MathF.Min(c.x, d.x));
            float xMax = MathF.Max(MathF.Max(a.x, b.x), MathF.Max(c.x, d.x));
            float yMin = MathF.Min(MathF.Min(a.y, b.y), MathF.Min(c.y, d.y));
            float yMax = MathF.Max(MathF.Max(a.y, b.y), MathF.Max(c.y, d.y));
            return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
        }
    }

    /// <summary>The point in box coordinates: (0,0) is the origin corner, (1,1) the opposite one.</summary>
    private bool ToUnit(Vector2 p, out float s, out float t)
    {
        float det = Det;
        s = t = 0;
        if (MathF.Abs(det) <= 1e-12f) return false;
        Vector2 d = p - origin;
        s = Cross(d, edgeY) / det;
        t = Cross(edgeX, d) / det;
        return true;
    }

    /// <summary>True when the point lies inside the box or on its edge.</summary>
    public bool Contains(Vector2 p)
    {
        const float tolerance = 1e-6f;
        return ToUnit(p, out float s, out float t)
            && s >= -tolerance && s <= 1 + tolerance && t >= -tolerance && t <= 1 + tolerance;
    }

    /// <summary>True when the two boxes share interior area.</summary>
    public bool Overlaps(in Parallelogram2D other)
    {
        if (!HasArea || !other.HasArea) return false;
        return !Separates(Perp(edgeX), this, other) && !Separates(Perp(edgeY), this, other)
            && !Separates(Perp(other.edgeX), this, other) && !Separates(Perp(other.edgeY), this, other);
    }

    private static Vector2 Perp(Vector2 v) => new(-v.y, v.x);

    private static bool Separates(Vector2 axis, in Parallelogram2D a, in Parallelogram2D b)
    {
        float len = axis.magnitude;
        if (len < 1e-12f) return false;
        axis /= len;
        a.Project(axis, out float aMin, out float aMax);
        b.Project(axis, out float bMin, out float bMax);
        // Rounding makes boxes laid edge to edge overlap by a hair; that is still only touching.
        float eps = 4e-6f * (1f + MathF.Max(MathF.Max(MathF.Abs(aMin), MathF.Abs(aMax)), MathF.Max(MathF.Abs(bMin), MathF.Abs(bMax))));
        return aMax <= bMin + eps || bMax <= aMin + eps;
    }

    private void Project(Vector2 axis, out float min, out float max)
    {
        float o = Vector2.Dot(origin, axis), x = Vector2.Dot(edgeX, axis), y = Vector2.Dot(edgeY, axis);
        min = o + MathF.Min(0, x) + MathF.Min(0, y);
        max = o + MathF.Max(0, x) + MathF.Max(0, y);
    }

    /// <summary>
    /// Where a ray from <paramref name="start"/> along the unit vector <paramref name="dir"/> first enters the box,
    /// within <paramref name="maxDistance"/>. A ray that starts inside hits at distance 0 with the normal against it.
    /// </summary>
    public bool Raycast(Vector2 start, Vector2 dir, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0; normal = default;
        if (!ToUnit(start, out float s0, out float t0) || !ToUnit(start + dir, out float s1, out float t1)) return false;
        float ds = s1 - s0, dt = t1 - t0;
        float enter = 0, exit = maxDistance;
        int enterAxis = -1; float enterSign = 0;
        if (!Slab(s0, ds, ref enter, ref exit, 0, ref enterAxis, ref enterSign)) return false;
        if (!Slab(t0, dt, ref enter, ref exit, 1, ref enterAxis, ref enterSign)) return false;
        distance = enter;
        if (enterAxis < 0) { normal = -dir; return true; }
        // The face crossed is s = 0 or 1 (or t = 0 or 1); its outward normal is perpendicular to the other edge.
        Vector2 along = enterAxis == 0 ? edgeY : edgeX, across = enterAxis == 0 ? edgeX : edgeY;
        Vector2 n = Perp(along).normalized;
        if (Vector2.Dot(n, across) * enterSign > 0) n = -n;
        normal = n;
        return true;
    }

    private static bool Slab(float p0, float dp, ref float enter, ref float exit, int axis, ref int enterAxis, ref float enterSign)
    {
        if (MathF.Abs(dp) < 1e-12f) return p0 >= 0 && p0 <= 1;
        float a = (0 - p0) / dp, b = (1 - p0) / dp;
        float sign = 1; // entering through the face at 0 while moving towards +1
        if (a > b) { (a, b) = (b, a); sign = -1; }
        if (a > enter) { enter = a; enterAxis = axis; enterSign = sign; }
        if (b < exit) exit = b;
        return enter <= exit;
    }
}
