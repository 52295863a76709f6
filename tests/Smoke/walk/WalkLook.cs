namespace Smoke.Walk;

/// <summary>One thing a screen must show: at least (or at most) so many pixels of a colour class in a window rectangle.</summary>
internal sealed record WalkLook(string what, int x0, int y0, int x1, int y1, Func<(byte r, byte g, byte b), bool> colour, int atLeast, int atMost = int.MaxValue)
{
    /// <summary>Null when the screenshot shows it; otherwise what is wrong, with the count found.</summary>
    public string Check(Screenshot shot)
    {
        int n = Count(shot);
        return n >= atLeast && n <= atMost ? null
            : $"{what}: {n} pixels in ({x0},{y0})-({x1},{y1}), expected {(atMost == int.MaxValue ? $"at least {atLeast}" : $"{atLeast}..{atMost}")}";
    }

    public int Count(Screenshot shot) => shot.Count(x0, y0, Math.Min(x1, shot.Width), Math.Min(y1, shot.Height), colour);
}
