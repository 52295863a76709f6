namespace Engine;

/// <summary>An axis-aligned rectangle given by its lower-left corner and size.</summary>
public struct Rect : IEquatable<Rect>
{
    /// <summary>Left edge.</summary>
    public float x;
    /// <summary>Bottom edge (y grows upward).</summary>
    public float y;
    /// <summary>Width, rightward from <see cref="x"/>.</summary>
    public float width;
    /// <summary>Height, upward from <see cref="y"/>.</summary>
    public float height;

    /// <summary>A rect from its lower-left corner and size.</summary>
    public Rect(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }

    /// <summary>A rect from its edges.</summary>
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    /// <summary>Left edge.</summary>
    public readonly float xMin => x;
    /// <summary>Bottom edge.</summary>
    public readonly float yMin => y;
    /// <summary>Right edge.</summary>
    public readonly float xMax => x + width;
    /// <summary>Top edge.</summary>
    public readonly float yMax => y + height;
    /// <summary>Centre point.</summary>
    public readonly Vector2 center => new(x + width / 2, y + height / 2);
    /// <summary>Width and height.</summary>
    public readonly Vector2 size => new(width, height);
    /// <summary>Lower-left corner.</summary>
    public readonly Vector2 min => new(x, y);
    /// <summary>Upper-right corner.</summary>
    public readonly Vector2 max => new(x + width, y + height);

    /// <summary>True when <paramref name="p"/> lies inside or on an edge.</summary>
    public readonly bool Contains(Vector2 p) => p.x >= x && p.x <= x + width && p.y >= y && p.y <= y + height;
    /// <summary>True when the two rectangles share interior area (touching edges do not count).</summary>
    public readonly bool Overlaps(Rect o) => o.xMax > xMin && o.xMin < xMax && o.yMax > yMin && o.yMin < yMax;

    /// <summary>Exactly equal.</summary>
    public readonly bool Equals(Rect o) => x == o.x && y == o.y && width == o.width && height == o.height;
    /// <summary>Exactly equal.</summary>
    public override readonly bool Equals(object obj) => obj is Rect r && Equals(r);
    /// <summary>Hash of the four values.</summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    /// <summary>Exactly equal.</summary>
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    /// <summary>Not exactly equal.</summary>
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    /// <summary>Position and size to two decimals, for logs.</summary>
    public override readonly string ToString() => $"(x:{x:0.##}, y:{y:0.##}, w:{width:0.##}, h:{height:0.##})";
}
