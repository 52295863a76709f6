/*
 * Finds terms by running regular expressions over the C# sources as plain text, with no compiling,
 * and looks them up in the parsed table. Each test reads the table afresh through ReadTable, so
 * the tests share only paths and patterns. UsedTerms turns the sources into pairs of term and
 * place, and Placeholders and FormatIsWellFormed judge the translated texts. Most tests collect
 * their faults in a list first, so that one failure shows them together.
 */
using System.Text.RegularExpressions;
using Engine;
using Engine.Hosting;

namespace Game.Tests.Texts;

/// <summary>
/// Checks the term table against the code: every term the code uses is listed, every row is translated into
/// every language, no key is listed twice, and every translation has the placeholders of its English text.
/// The failure messages name the key, the language and where the code uses it.
/// </summary>
public sealed class TermTableCheckTests
{
    /// <summary>
    /// English must stay first: the translation test takes it as the reference and gets the others
    /// with Skip(1).
    /// </summary>
    private static readonly string[] Languages = ["en", "es", "fr", "de", "pt-BR", "ru"];
    private static readonly string Root = AssetLocator.FindRepositoryRoot() ?? throw new DirectoryNotFoundException("repository root");
    private static readonly string TablePath = Path.Combine(Root, "assets", "locale", "terms.tsv");

    // Calls whose string argument is always a term.
    private static readonly Regex TermCall = new(
        @"(?:\.SetTerm|Localization\.Get|Localization\.Format|\.SetTermForText|FormatStringLocalization\.Bind<\w+>|FlowUi\.Show)\(\s*(?:[^,()""]+,\s*)?""([^""\\]+)""",
        RegexOptions.Compiled);
    // Constants and arrays named as terms: `const string FooTerm = "x"`, `FooTerms = ["a", "b"]`.
    private static readonly Regex TermConstant = new(@"\w+Terms?\s*=\s*(\[[^\]]*\]|""[^""]*"")", RegexOptions.Compiled);
    /// <summary>
    /// Steps over escaped quotes inside a literal and captures the text as written in the source,
    /// with its escapes not decoded.
    /// </summary>
    private static readonly Regex Literal = new(@"""((?:[^""\\]|\\.)*)""", RegexOptions.Compiled);
    /// <summary>
    /// Needs a lower-case first part and at least one dot: "home.play" matches, "Home.play" and
    /// "home" do not.
    /// </summary>
    private static readonly Regex KeyShape = new(@"^[a-z][a-z0-9_]*(\.[A-Za-z0-9_\-]+)+$", RegexOptions.Compiled);
    /// <summary>
    /// A name such as "cards.json" also has the shape of a key, so it is told apart by its ending.
    /// </summary>
    private static readonly Regex FileName = new(@"\.(json|tsv|txt|csv|png|jpg|wav|ogg|ttf|log)$", RegexOptions.Compiled);
    /// <summary>
    /// Captures the number alone, so {0}, {0:N0} and {0,5} count as the same placeholder.
    /// </summary>
    private static readonly Regex Placeholder = new(@"\{(\d+)(?:[,:][^}]*)?\}", RegexOptions.Compiled);

    private static TermTable ReadTable() => TermTable.Parse(File.ReadAllText(TablePath));

    /// <summary>
    /// The folder names are matched with a separator on both sides, so build output is left out but
    /// a folder called "binary" would stay.
    /// </summary>
    private static IEnumerable<string> SourceFiles(params string[] folders) =>
        folders.SelectMany(f => Directory.EnumerateFiles(Path.Combine(Root, f), "*.cs", SearchOption.AllDirectories))
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") &&
                        !p.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"));

    /// <summary>
    /// The index must not point at a line break itself. On the first line LastIndexOf gives -1,
    /// which becomes start 0; on a last line without a break the end is the text's length.
    /// </summary>
    private static string LineAt(string text, int index)
    {
        int start = text.LastIndexOf('\n', index) + 1, end = text.IndexOf('\n', index);
        return text[start..(end < 0 ? text.Length : end)];
    }

    private static string Where(string path, string text, int index) =>
        $"{Path.GetRelativePath(Root, path)}:{text[..index].Count(c => c == '\n') + 1}";

    /// <summary>Every term the code names, with where: term calls and term constants, and any other literal shaped
    /// like a key of one of the table's sections (captions handed to widgets), but for file names and settings keys.</summary>
    private static List<(string term, string where)> UsedTerms(TermTable table)
    {
        var used = new List<(string, string)>();
        // The sections are the parts of the keys before the first dot, so each key needs a dot for
        // the slice to work. They keep dotted literals that only look like keys out of the last
        // scan.
        var sections = table.Keys.Select(k => k[..k.IndexOf('.')]).Where(s => s.Length > 0).ToHashSet();
        foreach (string path in SourceFiles("src/Game", "src/Engine", "src/Desktop"))
        {
            string text = File.ReadAllText(path);
            foreach (Match m in TermCall.Matches(text)) used.Add((m.Groups[1].Value, Where(path, text, m.Index)));
            // A constant can hold an array, so the literals are taken out of the matched value one
            // by one. Each is reported at the line where the constant starts, and empty ones are
            // passed over.
            foreach (Match m in TermConstant.Matches(text))
                foreach (Match lit in Literal.Matches(m.Groups[1].Value))
                    if (lit.Groups[1].Value.Length > 0) used.Add((lit.Groups[1].Value, Where(path, text, m.Index)));
        }
        foreach (string path in SourceFiles("src/Game"))
        {
            string text = File.ReadAllText(path);
            foreach (Match lit in Literal.Matches(text))
            {
                string value = lit.Groups[1].Value;
                if (!KeyShape.IsMatch(value) || !sections.Contains(value[..value.IndexOf('.')]) || FileName.IsMatch(value)) continue;
                string line = LineAt(text, lit.Index);
                // A setting's key can look just like a term, so the words around it on its line
                // decide.
                if (line.Contains("ServiceSetting(") || line.Contains("Prefs.") || line.Contains("Key =")) continue;
                used.Add((value, Where(path, text, lit.Index)));
            }
        }
        return used;
    }

    [Fact]
    public void The_table_offers_the_six_languages_and_has_no_repeated_or_overlong_rows()
    {
        TermTable table = ReadTable();
        Assert.Equal(Languages, table.Languages);
        Assert.True(table.Problems.Count == 0, "assets/locale/terms.tsv: " + string.Join("; ", table.Problems));
    }

    [Fact]
    public void Every_term_the_code_uses_is_in_the_table()
    {
        TermTable table = ReadTable();
        // A term call in src/Game is found by both scans of UsedTerms. When both give the same
        // file and line, Distinct merges them; a term used in two places still shows both.
        var missing = UsedTerms(table).Where(u => !table.Has(u.term)).Select(u => $"'{u.term}' (used at {u.where})").Distinct().ToList();
        Assert.True(missing.Count == 0, "Terms missing from assets/locale/terms.tsv: " + string.Join(", ", missing));
    }

    [Fact]
    public void The_tile_names_of_the_catalogue_are_terms()
    {
        TermTable table = ReadTable();
        string cards = File.ReadAllText(Path.Combine(Root, "assets", "data", "cards.json"));
        var names = Regex.Matches(cards, @"""cardName""\s*:\s*""([^""]*)""").Select(m => m.Groups[1].Value).ToList();
        // Without this, a pattern that matched nothing would let the test pass with no name
        // checked.
        Assert.NotEmpty(names);
        var missing = names.Where(n => !table.Has(n)).ToList();
        Assert.True(missing.Count == 0, "Tile names in assets/data/cards.json missing from the term table: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_row_is_translated_into_every_language_with_the_placeholders_of_its_English_text()
    {
        TermTable table = ReadTable();
        var faults = new List<string>();
        foreach (string key in table.Keys)
        {
            string english = table.Get(key, "en");
            if (english is null) { faults.Add($"'{key}' has no English text"); continue; }
            string expected = Placeholders(english);
            foreach (string language in Languages.Skip(1))
            {
                string text = table.Get(key, language);
                if (text is null) faults.Add($"'{key}' has no {language} translation");
                else if (Placeholders(text) != expected)
                    faults.Add($"'{key}' in {language} has placeholders [{Placeholders(text)}] where English has [{expected}]");
                else if (!FormatIsWellFormed(text)) faults.Add($"'{key}' in {language} has a broken format: {text}");
            }
            if (!FormatIsWellFormed(english)) faults.Add($"'{key}' in en has a broken format: {english}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Gives the distinct numbers in numeric order: "{1} of {0}, {1}" becomes "0,1", and a text
    /// without placeholders becomes an empty string.
    /// </summary>
    private static string Placeholders(string text) =>
        string.Join(",", Placeholder.Matches(text).Select(m => int.Parse(m.Groups[1].Value)).Distinct().Order());

    private static bool FormatIsWellFormed(string text)
    {
        if (!text.Contains('{') && !text.Contains('}')) return true;
        // Ten arguments cover {0} to {9}; {10} or a lone brace throws FormatException and counts
        // as broken. The arguments are strings, so a number format after the colon is not tried
        // out.
        try { _ = string.Format(text, Enumerable.Repeat<object>("x", 10).ToArray()); return true; }
        catch (FormatException) { return false; }
    }
}
