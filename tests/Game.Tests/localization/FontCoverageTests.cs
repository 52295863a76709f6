/*
 * Reads two font files byte by byte and holds the text of terms.tsv against the characters they
 * map. The test calls Cmap once for each font, then walks the table's lines and collects the
 * characters found in neither set. It gathers them before it asserts, so that one run names them
 * all.
 */
using Engine.Hosting;

namespace Game.Tests.Texts;

/// <summary>Every letter of every translation is drawn by the game's face or by its fallback face.</summary>
public sealed class FontCoverageTests
{
    private static readonly string Root = AssetLocator.FindRepositoryRoot() ?? throw new DirectoryNotFoundException("repository root");

    [Fact]
    public void Every_character_of_the_term_table_is_in_the_main_face_or_the_fallback()
    {
        HashSet<int> main = Cmap(Path.Combine(Root, "assets", "fonts", "Quicksand-Bold.ttf"));
        HashSet<int> fallback = Cmap(Path.Combine(Root, "assets", "fonts", "DejaVuSans-Bold.ttf"));
        // These two probes stop the test early if a map was read as empty, instead of letting it
        // report nearly the whole table as missing.
        Assert.Contains('A', main);
        Assert.Contains('Ж', fallback);

        var missing = new SortedDictionary<string, string>();
        foreach (string raw in File.ReadAllLines(Path.Combine(Root, "assets", "locale", "terms.tsv")))
        {
            if (raw.Length == 0 || raw[0] == '#') continue;
            string[] cells = raw.Split('\t');
            // Cell 0 is the key and is left out. The two characters backslash and n become a
            // space, or the backslash itself would be looked up in the fonts.
            string text = string.Join(" ", cells.Skip(1)).Replace("\\n", " ");
            for (int i = 0; i < text.Length; i++)
            {
                int c = char.ConvertToUtf32(text, i);
                // ConvertToUtf32 has read both halves of a surrogate pair at the first one. The
                // second must be skipped, as a call that starts on it throws.
                if (char.IsSurrogate(text[i])) i++;
                if (c == ' ' || main.Contains(c) || fallback.Contains(c)) continue;
                missing.TryAdd($"U+{c:X4} '{char.ConvertFromUtf32(c)}'", cells[0]);
            }
        }
        Assert.True(missing.Count == 0, "Characters neither face draws (first term using each): " +
            string.Join(", ", missing.Select(m => $"{m.Key} in '{m.Value}'")));
    }

    /// <summary>The characters a TrueType font maps to a glyph (Unicode cmap, format 4 or 12).</summary>
    private static HashSet<int> Cmap(string path)
    {
        byte[] f = File.ReadAllBytes(path);
        int U16(int at) => (f[at] << 8) | f[at + 1];
        int S16(int at) => (short)U16(at);
        long U32(int at) => ((long)f[at] << 24) | ((long)f[at + 1] << 16) | ((long)f[at + 2] << 8) | f[at + 3];
        int tables = U16(4), cmap = -1;
        for (int t = 0; t < tables; t++)
        {
            int rec = 12 + 16 * t;
            if (f[rec] == 'c' && f[rec + 1] == 'm' && f[rec + 2] == 'a' && f[rec + 3] == 'p') cmap = (int)U32(rec + 8);
        }
        Assert.True(cmap >= 0, $"{path} has no cmap table");
        var chars = new HashSet<int>();
        int subtables = U16(cmap + 2);
        for (int s = 0; s < subtables; s++)
        {
            int rec = cmap + 4 + 8 * s;
            int platform = U16(rec), encoding = U16(rec + 2), at = cmap + (int)U32(rec + 4);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int format = U16(at);
            if (format == 4)
            {
                int segs = U16(at + 6) / 2;
                // The extra 2 steps over the padding word between the end and start codes. With 3
                // segments, starts lies 8 bytes after ends, and deltas 6 after starts.
                int ends = at + 14, starts = ends + 2 * segs + 2, deltas = starts + 2 * segs, ranges = deltas + 2 * segs;
                for (int i = 0; i < segs; i++)
                {
                    int end = U16(ends + 2 * i), start = U16(starts + 2 * i), delta = S16(deltas + 2 * i), range = U16(ranges + 2 * i);
                    for (int c = start; c <= end && c != 0xFFFF; c++)
                    {
                        // With range 0 the glyph is the character plus delta, modulo 65536: 65
                        // with delta -29 gives 36. Otherwise range is a byte distance counted from
                        // its own slot, so the slot's address is part of the sum.
                        int glyph = range == 0 ? (c + delta) & 0xFFFF : U16(ranges + 2 * i + range + 2 * (c - start));
                        // A 0 read from the glyph array means no glyph and must stay 0, so delta
                        // is not added to it.
                        if (range != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                        if (glyph != 0) chars.Add(c);
                    }
                }
            }
            else if (format == 12)
            {
                long groups = U32(at + 12);
                for (int g = 0; g < groups; g++)
                {
                    int rec12 = at + 16 + 12 * g;
                    long start = U32(rec12), end = U32(rec12 + 4), glyph = U32(rec12 + 8);
                    for (long c = start; c <= end; c++) if (glyph + (c - start) != 0) chars.Add((int)c);
                }
            }
        }
        return chars;
    }
}
