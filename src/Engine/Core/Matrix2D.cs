namespace Engine;

/// <summary>A 2D affine transform: (x, y) maps to (a·x + c·y + tx, b·x + d·y + ty).</summary>
public struct Matrix2D
{
    /// <summary>Linear part (a, b, c, d) and translation (tx, ty).</summary>
    public float a, b, c, d, tx, ty;

    /// <summary>The matrix that changes nothing.</summary>
    public static Matrix2D Identity => new() { a = 1, d = 1 };

    /// <summary>Translate, rotate (degrees) and scale, applied scale first.</summary>
    public static Matrix2D TRS(float x, float y, float rotationDeg, float sx, float sy)
    {
        float r = rotationDeg * Mathf.Deg2Rad;
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new Matrix2D { a = cos * sx, b = sin * sx, c = -sin * sy, d = cos * sy, tx = x, ty = y };
    }

    /// <summary>Composes two matrices: <paramref name="l"/> is applied first, then <paramref name="p"/>.</summary>
    public static Matrix2D operator *(Matrix2D p, Matrix2D l) => new()
    {
        a = p.a * l.a + p.c * l.b,
        b = p.b * l.a + p.d * l.b,
        c = p.a * l.c + p.c * l.d,
        d = p.b * l.c + p.d * l.d,
        tx = p.a * l.tx + p.c * l.ty + p.tx,
        ty = p.b * l.tx + p.d * l.ty + p.ty,
    };

    /// <summary>Maps a point, translation included.</summary>
    public readonly Vector2 MultiplyPoint(Vector2 v) => new(a * v.x + c * v.y + tx, b * v.x + d * v.y + ty);
    /// <summary>Maps a direction, ignoring translation.</summary>
    public readonly Vector2 MultiplyVector(Vector2 v) => new(a * v.x + c * v.y, b * v.x + d * v.y);

    /// <summary>The inverse matrix.</summary>
    public readonly Matrix2D Inverse()
    {
        float det = a * d - b * c;
        if (MathF.Abs(det) < 1e-12f) return Identity;
        float inv = 1f / det;
        var m = new Matrix2D { a = d * inv, b = -b * inv, c = -c * inv, d = a * inv };
        m.tx = -(m.a * tx + m.c * ty);
        m.ty = -(m.b * tx + m.d * ty);
        return m;
    }

    /// <summary>Rotation of the x axis in degrees.</summary>
    public readonly float Rotation => MathF.Atan2(b, a) * Mathf.Rad2Deg;
    /// <summary>Length of the mapped x axis.</summary>
    public readonly float ScaleX => MathF.Sqrt(a * a + b * b);
    /// <summary>Scale along y; negative when the matrix mirrors.</summary>
    public readonly float ScaleY => (a * d - b * c) / MathF.Max(ScaleX, 1e-12f);
}
