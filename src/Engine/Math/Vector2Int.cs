/*
 * Immutable integer pair whose arithmetic returns new values and whose equality checks all rest on
 * the == operator, so it can serve as a dictionary or set key.
 */
namespace Engine;

/// <summary>A pair of ints: a grid cell or a step between cells.</summary>
public readonly struct Vector2Int : IEquatable<Vector2Int>
{
    public readonly int x, y;

    public Vector2Int(int x, int y) { this.x = x; this.y = y; }

    public static Vector2Int zero => default;
    /// <summary>
    /// Up is positive y, so stepping up from (2, 3) gives (2, 4).
    /// </summary>
    public static Vector2Int up => new(0, 1);
    public static Vector2Int down => new(0, -1);
    public static Vector2Int left => new(-1, 0);
    public static Vector2Int right => new(1, 0);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);
    /// <summary>
    /// Exact comparison, with no tolerance as in Vector2.
    /// </summary>
    public static bool operator ==(Vector2Int a, Vector2Int b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(Vector2Int a, Vector2Int b) => !(a == b);

    public bool Equals(Vector2Int other) => this == other;
    public override bool Equals(object obj) => obj is Vector2Int v && this == v;
    /// <summary>
    /// Must combine the same fields that == compares, so equal pairs hash alike.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(x, y);
    public override string ToString() => $"({x}, {y})";
}
