namespace Engine;

/// <summary>
/// Translations read from one tab-separated table: a header row <c>key	en	es	…</c>, then one row a term.
/// Blank lines and lines starting with <c>#</c> are skipped; <c>\n</c> in a cell is a line break and <c>\t</c> a
/// tab. An empty cell means "not translated" (the lookup falls back to English). A repeated key keeps its first
/// row and is reported in <see cref="Problems"/>.
/// </summary>
public sealed class TermTable
{
    private readonly Dictionary<string, string[]> rows = new(StringComparer.Ordinal);
    private readonly List<string> languages = new();
    private readonly List<string> problems = new();

    /// <summary>The language codes of the header, in its order; the first is the fallback.</summary>
    public IReadOnlyList<string> Languages => languages;
    /// <summary>Every term key, in table order.</summary>
    public IEnumerable<string> Keys => rows.Keys;
    /// <summary>What was wrong with the text: repeated keys, rows with too many cells.</summary>
    public IReadOnlyList<string> Problems => problems;

    /// <summary>Reads a table; null or empty text gives an empty table.</summary>
    public static TermTable Parse(string text)
    {
        var table = new TermTable();
        if (string.IsNullOrEmpty(text)) return table;
        int lineNo = 0;
        foreach (string raw in text.Split('\n'))
        {
            lineNo++;
            string line = raw.TrimEnd('\r');
            if (line.Length == 0 || line[0] == '#') continue;
            string[] cells = line.Split('\t');
            if (table.languages.Count == 0)
            {
                for (int i = 1; i < cells.Length; i++) table.languages.Add(cells[i].Trim());
                continue;
            }
            string key = cells[0].Trim();
            if (key.Length == 0) continue;
            if (cells.Length - 1 > table.languages.Count)
                table.problems.Add($"line {lineNo}: '{key}' has {cells.Length - 1} translations for {table.languages.Count} languages");
            if (table.rows.ContainsKey(key)) { table.problems.Add($"line {lineNo}: '{key}' is listed twice"); continue; }
            var values = new string[table.languages.Count];
            for (int i = 0; i < values.Length && i + 1 < cells.Length; i++) values[i] = Unescape(cells[i + 1]);
            table.rows[key] = values;
        }
        return table;
    }

    /// <summary>True when the table lists the term.</summary>
    public bool Has(string key) => key is not null && rows.ContainsKey(key);

    /// <summary>The term's text in a language, or null when the term or that translation is missing.</summary>
    public string Get(string key, string language)
    {
        if (key is null || !rows.TryGetValue(key, out string[] values)) return null;
        int i = languages.IndexOf(language);
        if (i < 0 || i >= values.Length) return null;
        string v = values[i];
        return string.IsNullOrEmpty(v) ? null : v;
    }

    private static string Unescape(string cell)
    {
        if (cell.IndexOf('\\') < 0) return cell;
        return cell.Replace("\\n", "\n").Replace("\\t", "\t");
    }
}
