using System.Globalization;

namespace CatRig;

/// <summary>One drawn part of the cat, a row of the art's rig table.</summary>
public sealed record RigPart(
    string Name, string File, string Parent, float PivotX, float PivotY, float CatX, float CatY,
    float Order, string Tint, float Width, float Height, int Row)
{
    /// <summary>The part's pivot relative to the cat's ground point, y up, in art pixels.</summary>
    public float GroundX => CatX - RigTables.GroundX;
    public float GroundY => RigTables.GroundY - CatY;
}

/// <summary>One cat's colouring, a row of the art's cat table.</summary>
public sealed record CatLook(int Index, string Name, string Coat, string[] Patterns, string PatternColour, string Accessory);

/// <summary>Reads the rig and cat tables that the art build writes next to the cat's pictures.</summary>
public static class RigTables
{
    /// <summary>The cat's ground point in its 560 x 600 drawing space (y down), under the body's pivot.</summary>
    public const float GroundX = 280f, GroundY = 556f;

    public static List<RigPart> ReadParts(string path)
    {
        var parts = new List<RigPart>();
        foreach (Dictionary<string, string> row in Rows(path))
        {
            parts.Add(new RigPart(row["part"], row["file"], row["parent"] == "-" ? "" : row["parent"],
                Number(row["pivot_x"]), Number(row["pivot_y"]), Number(row["cat_x"]), Number(row["cat_y"]),
                Number(row["order"]), row["tint"], Number(row["width"]), Number(row["height"]), parts.Count));
        }
        return parts;
    }

    public static List<CatLook> ReadCats(string path)
    {
        var cats = new List<CatLook>();
        foreach (Dictionary<string, string> row in Rows(path))
        {
            string[] patterns = row["patterns"] == "-" ? [] : row["patterns"].Split(',', StringSplitOptions.RemoveEmptyEntries);
            cats.Add(new CatLook(int.Parse(row["cat"], CultureInfo.InvariantCulture), row["name"], row["coat"], patterns,
                row["pattern_colour"] == "-" ? "" : row["pattern_colour"], row["accessory"] == "-" ? "" : row["accessory"]));
        }
        return cats;
    }

    /// <summary>The rows of a tab-separated table with a header line, as column-to-cell maps.</summary>
    private static IEnumerable<Dictionary<string, string>> Rows(string path)
    {
        string[] lines = File.ReadAllLines(path);
        if (lines.Length == 0) throw new InvalidDataException($"{path} is empty");
        string[] header = lines[0].Split('\t');
        for (int i = 1; i < lines.Length; i++)
        {
            if (string.IsNullOrWhiteSpace(lines[i]) || lines[i].StartsWith('#')) continue;
            string[] cells = lines[i].Split('\t');
            if (cells.Length != header.Length) throw new InvalidDataException($"{path}:{i + 1}: {cells.Length} cells, the header has {header.Length}");
            var row = new Dictionary<string, string>(StringComparer.Ordinal);
            for (int c = 0; c < header.Length; c++) row[header[c]] = cells[c].Trim();
            yield return row;
        }
    }

    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
