namespace LevelTools.Generate;

/// <summary>How each layer is built from the one below it.</summary>
public static class LayerModes
{
    public static readonly string[] Names = { "pyr", "cap", "wide", "bx", "by", "same", "shrink", "border", "checker", "odd" };

    public static HashSet<Cell> Next(HashSet<Cell> below, string mode) => mode switch
    {
        // A tile on every full 2 x 2 block, half a tile up and right: each covers four.
        "pyr" => BlockTops(below, 4),
        // A tile on every 2 x 2 block with at least three tiles below.
        "cap" => BlockTops(below, 3),
        // A tile on every 2 x 2 block with two or more tiles below: after a cap it spreads back out.
        "wide" => BlockTops(below, 2),
        // A tile across every horizontal pair: each covers two.
        "bx" => below.Where(c => below.Contains(c.Offset(2, 0))).Select(c => c.Offset(1, 0)).ToHashSet(),
        // A tile across every vertical pair.
        "by" => below.Where(c => below.Contains(c.Offset(0, 2))).Select(c => c.Offset(0, 1)).ToHashSet(),
        // Straight on top: each covers one.
        "same" => new HashSet<Cell>(below),
        // The tiles with all four neighbours below.
        "shrink" => below.Where(c => Neighbours(c).All(below.Contains)).ToHashSet(),
        // The outline of the layer below.
        "border" => below.Where(c => !Neighbours(c).All(below.Contains)).ToHashSet(),
        // Every other tile, chessboard-wise.
        "checker" => below.Where(c => Parity(c) == 0).ToHashSet(),
        "odd" => below.Where(c => Parity(c) == 1).ToHashSet(),
        _ => throw new ToolException($"unknown layer mode \"{mode}\"; modes: {string.Join(", ", Names)}"),
    };

    private static IEnumerable<Cell> Neighbours(Cell c)
    {
        yield return c.Offset(2, 0);
        yield return c.Offset(-2, 0);
        yield return c.Offset(0, 2);
        yield return c.Offset(0, -2);
    }

    private static int Parity(Cell c) => (((c.X + c.Y) / 2) % 2 + 2) % 2;

    private static HashSet<Cell> BlockTops(HashSet<Cell> below, int needed)
    {
        var corners = new HashSet<Cell>();
        foreach (var c in below)
            for (int dx = 0; dx <= 2; dx += 2)
                for (int dy = 0; dy <= 2; dy += 2)
                    corners.Add(c.Offset(-dx, -dy));
        var tops = new HashSet<Cell>();
        foreach (var corner in corners)
        {
            int present = 0;
            for (int dx = 0; dx <= 2; dx += 2)
                for (int dy = 0; dy <= 2; dy += 2)
                    if (below.Contains(corner.Offset(dx, dy))) present++;
            if (present >= needed) tops.Add(corner.Offset(1, 1));
        }
        return tops;
    }
}
