namespace LevelTools.Generate;

/// <summary>A tile place in whole grid steps from the board centre.</summary>
public readonly record struct Cell(int X, int Y)
{
    public Cell Offset(int dx, int dy) => new(X + dx, Y + dy);
    public int DistanceSquared => X * X + Y * Y;

    /// <summary>Reading order: top row first, left to right.</summary>
    public static int ReadingOrder(Cell a, Cell b) => a.Y != b.Y ? b.Y.CompareTo(a.Y) : a.X.CompareTo(b.X);
}
