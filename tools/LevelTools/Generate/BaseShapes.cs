/*
 * Turns a recipe's shape into a set of cells on a grid where touching tiles are two steps apart,
 * so one step is half a tile. Build picks a helper by shape name: some compute their cells, while
 * masks and letters read rows of '#' through FromRows. The result passes through Centre, so
 * helpers need not agree on an origin.
 */
namespace LevelTools.Generate;

/// <summary>The bottom layer of a layout, built from a shape name and its parameters, centred on the board.</summary>
public static class BaseShapes
{
    public static readonly string[] Names = { "rect", "pyramid", "diamond", "circle", "ring", "cross", "wall", "towers", "mask", "text", "letters" };

    public static HashSet<Cell> Build(LevelRecipe recipe)
    {
        // Without h the shape is as high as it is wide.
        int w = recipe.Int("w", 5), h = recipe.Int("h", w);
        var cells = recipe.Shape switch
        {
            "rect" or "pyramid" => Rect(w, h, 2),
            "towers" => Rect(w, h, 4),
            "diamond" => Diamond(recipe.Int("r", 3)),
            "circle" => Circle(recipe.Int("r", 3)),
            "ring" => Rect(w, h, 2).Where(c => IsBorder(c, w, h, recipe.Int("t", 1))).ToHashSet(),
            "cross" => Rect(w, h, 2).Where(c => Math.Abs(c.X) < recipe.Int("a", 2) || Math.Abs(c.Y) < recipe.Int("a", 2)).ToHashSet(),
            "wall" => Wall(w, h),
            "mask" => FromRows(Picture(recipe.Text("name"))),
            "text" => Word(recipe.Text("word")),
            "letters" => BigLetter(recipe.Text("word"), 0),
            _ => throw new ToolException($"unknown shape \"{recipe.Shape}\"; shapes: {string.Join(", ", Names)}"),
        };
        // Ring and cross filter by distance from zero, so they rely on Rect being centred before
        // this call.
        return Centre(cells);
    }

    /// <summary>The big letter for layer <paramref name="index"/> of a "letters" layout.</summary>
    public static HashSet<Cell> BigLetter(string word, int index)
    {
        if (string.IsNullOrEmpty(word)) throw new ToolException("letters needs word=...");
        // The index must lie within the word; Build uses 0 for the bottom layer.
        char letter = char.ToUpperInvariant(word[index]);
        if (!ShapeMasks.BigLetters.TryGetValue(letter, out var rows))
            throw new ToolException($"no big letter \"{letter}\"; letters: {string.Concat(ShapeMasks.BigLetters.Keys)}");
        return Centre(FromRows(rows));
    }

    /// <summary>A w x h grid, <paramref name="spacing"/> steps apart, centred.</summary>
    private static HashSet<Cell> Rect(int w, int h, int spacing)
    {
        var cells = new HashSet<Cell>();
        // The shift makes each axis symmetric about zero: at spacing 2, w = 5 gives X from -4 to 4
        // and w = 4 gives -3, -1, 1, 3. Spacing 4 leaves a gap one tile wide.
        for (int i = 0; i < w; i++)
            for (int j = 0; j < h; j++)
                cells.Add(new Cell(spacing * i - spacing * (w - 1) / 2, spacing * j - spacing * (h - 1) / 2));
        return cells;
    }

    /// <summary>
    /// Expects cells from Rect at spacing 2, whose outermost X is w - 1. For w = 5 and thickness 1
    /// the limit is 2, so only X = -4 and 4 count as side border; thickness 2 adds -2 and 2.
    /// </summary>
    private static bool IsBorder(Cell c, int w, int h, int thickness)
        => Math.Abs(c.X) > w - 1 - 2 * thickness || Math.Abs(c.Y) > h - 1 - 2 * thickness;

    private static HashSet<Cell> Diamond(int r)
    {
        var cells = new HashSet<Cell>();
        for (int i = -r; i <= r; i++)
            for (int j = -r; j <= r; j++)
                if (Math.Abs(i) + Math.Abs(j) <= r) cells.Add(new Cell(2 * i, 2 * j));
        return cells;
    }

    /// <summary>
    /// The extra r rounds the outline. For r = 2 the limit is 6, so (2, 1) with 5 is in and the
    /// corner (2, 2) with 8 is out, giving 21 tiles.
    /// </summary>
    private static HashSet<Cell> Circle(int r)
    {
        var cells = new HashSet<Cell>();
        for (int i = -r; i <= r; i++)
            for (int j = -r; j <= r; j++)
                if (i * i + j * j <= r * r + r) cells.Add(new Cell(2 * i, 2 * j));
        return cells;
    }

    /// <summary>Brick rows: even rows hold w bricks, odd rows w - 1 bricks set half a tile in.</summary>
    private static HashSet<Cell> Wall(int w, int h)
    {
        var cells = new HashSet<Cell>();
        for (int j = 0; j < h; j++)
        {
            // For w = 3 the even rows sit at X = -2, 0, 2 and the odd rows at -1, 1, over the
            // joints.
            int bricks = j % 2 == 0 ? w : w - 1;
            for (int i = 0; i < bricks; i++) cells.Add(new Cell(2 * i - (bricks - 1), 2 * j - (h - 1)));
        }
        return cells;
    }

    /// <summary>
    /// A missing name gets the same error as an unknown one, with the list of masks.
    /// </summary>
    private static string[] Picture(string name)
    {
        if (name is not null && ShapeMasks.Pictures.TryGetValue(name, out var rows)) return rows;
        throw new ToolException($"unknown mask \"{name}\"; masks: {string.Join(", ", ShapeMasks.Pictures.Keys)}");
    }

    private static HashSet<Cell> Word(string word)
    {
        if (string.IsNullOrEmpty(word)) throw new ToolException("text needs word=...");
        // Builds the word line by line: row r of each letter, joined by a '.' that leaves an empty
        // column between letters. Each small letter therefore needs at least five rows.
        var rows = new string[5];
        for (int r = 0; r < 5; r++)
            rows[r] = string.Join(".", word.ToUpperInvariant().Select(ch =>
                ShapeMasks.SmallLetters.TryGetValue(ch, out var letter) ? letter[r] : throw new ToolException($"no small letter \"{ch}\"")));
        return FromRows(rows);
    }

    /// <summary>One tile per '#', two steps apart; the first row is the top.</summary>
    private static HashSet<Cell> FromRows(string[] rows)
    {
        // Y grows upwards, so later rows get lower Y values.
        var cells = new HashSet<Cell>();
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
                if (rows[r][c] == '#') cells.Add(new Cell(2 * c, -2 * r));
        return cells;
    }

    /// <summary>Moves the cells so their bounding box is centred on the board.</summary>
    public static HashSet<Cell> Centre(HashSet<Cell> cells)
    {
        // Min and Max throw on an empty set.
        if (cells.Count == 0) return cells;
        // Every cell moves by the same amount, which keeps the spacing: X from 0 to 6 shifts by -3
        // and becomes -3 to 3.
        int dx = -(cells.Min(c => c.X) + cells.Max(c => c.X)) / 2;
        int dy = -(cells.Min(c => c.Y) + cells.Max(c => c.Y)) / 2;
        return cells.Select(c => c.Offset(dx, dy)).ToHashSet();
    }
}
