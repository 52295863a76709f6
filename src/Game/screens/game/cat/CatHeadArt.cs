using System.Globalization;
using Engine;

/// <summary>
/// The pictures of a cat's head as the art drew them: the parts under the head in the cat rig (ears, overlays,
/// faces, whiskers, accessories) with their pivots in the cat's drawing space, and each cat's coat, patterns and
/// accessory. Read once per world from the art's rig and cat tables.
/// </summary>
public static class CatHeadArt
{
    public const string RigPath = "art/cat/rig.tsv";
    public const string CatsPath = "art/cat/cats.tsv";
    public const string HeadPart = "head";

    /// <summary>How a part is coloured: by the coat, by the pattern (shown only where the cat has it) or as drawn.</summary>
    public enum Tint { None, Coat, Pattern }

    /// <summary>One head part: its picture, its pivot in its own pixels, where that pivot sits in the cat's drawing
    /// space (y down), its drawing order and size.</summary>
    public sealed record Part(string name, string file, Vector2 pivot, Vector2 catPoint, int order, Tint tint, Vector2 size);

    /// <summary>One cat's look: coat colour, the pattern parts it wears with their colour, and its accessory part (or none).</summary>
    public sealed record Look(Color coat, HashSet<string> patterns, Color patternColour, string accessory);

    private sealed class Tables { public List<Part> parts; public List<Look> looks; }
    private static readonly WorldLocal<Tables> tables = new(() => new Tables());

    /// <summary>The head and every part hanging from it, in drawing order.</summary>
    public static IReadOnlyList<Part> Parts => tables.Value.parts ??= ReadParts();

    /// <summary>The look of cat <paramref name="catIndex"/>; the first cat's for an index the table lacks.</summary>
    public static Look LookOf(int catIndex)
    {
        List<Look> looks = tables.Value.looks ??= ReadLooks();
        if (looks.Count == 0) return new Look(Color.white, new HashSet<string>(), Color.white, null);
        return catIndex >= 0 && catIndex < looks.Count ? looks[catIndex] : looks[0];
    }

    private static List<Part> ReadParts()
    {
        var rows = new List<(string parent, Part part)>();
        foreach (string[] c in Rows(RigPath))
        {
            if (c.Length < 13) continue;
            Tint tint = c[10] switch { "coat" => Tint.Coat, "pattern" => Tint.Pattern, _ => Tint.None };
            rows.Add((c[2], new Part(c[0], c[1], new Vector2(F(c[3]), F(c[4])), new Vector2(F(c[7]), F(c[8])),
                (int)F(c[9]), tint, new Vector2(F(c[11]), F(c[12])))));
        }
        // Keep the head and its descendants; the rig lists parents before or after children, so walk until stable.
        var kept = new HashSet<string> { HeadPart };
        bool grew = true;
        while (grew)
        {
            grew = false;
            foreach ((string parent, Part part) in rows)
                if (kept.Contains(parent) && kept.Add(part.name)) grew = true;
        }
        return rows.Where(r => kept.Contains(r.part.name)).Select(r => r.part).OrderBy(p => p.order).ToList();
    }

    private static List<Look> ReadLooks()
    {
        var looks = new List<Look>();
        foreach (string[] c in Rows(CatsPath))
        {
            if (c.Length < 6) continue;
            var patterns = c[3] == "-" ? new HashSet<string>() : new HashSet<string>(c[3].Split(','));
            Color patternColour = c[4] == "-" ? Color.white : Color.Hex(c[4]);
            looks.Add(new Look(Color.Hex(c[2]), patterns, patternColour, c[5] == "-" ? null : c[5]));
        }
        return looks;
    }

    /// <summary>The cells of each data row of a tab-separated table (its header row skipped); none when the file is missing.</summary>
    private static IEnumerable<string[]> Rows(string path)
    {
        if (!Assets.Exists(path)) yield break;
        bool header = true;
        foreach (string line in Assets.LoadText(path).Split('\n'))
        {
            if (header) { header = false; continue; }
            if (string.IsNullOrWhiteSpace(line)) continue;
            yield return line.TrimEnd('\r').Split('\t');
        }
    }

    private static float F(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : 0f;
}
