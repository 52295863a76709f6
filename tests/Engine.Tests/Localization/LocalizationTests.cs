/*
 * Checks term lookup, formatting, label binding and the choice of language against a small
 * three-language table. The constructor loads the table and selects English before each test; a
 * test then changes the language and reads either Localization directly or a label that follows
 * it. Warnings are read from the world's log, and the saved language from Prefs.
 */
using Engine.Tests.UI;

namespace Engine.Tests.Localization;

using Localization = Engine.Localization;

/// <summary>
/// The alias above is needed because this namespace also ends in Localization: without it the plain
/// name would mean the namespace and not the class.
/// </summary>
public class LocalizationTests : UITest
{
    /// <summary>
    /// Tab-separated: the first row names the languages and the first column holds the keys. The
    /// only.en row has empty cells to force the fallback, and the lines row holds a backslash and
    /// an n, which must come out as a real line break.
    /// </summary>
    private const string Table =
        "key\ten\tde\tru\n" +
        "# test\n" +
        "greet\tHello\tHallo\tПривет\n" +
        "only.en\tJust English\t\t\n" +
        "count\t{0} of {1}\t{0} von {1}\t{0} из {1}\n" +
        "lines\tOne\\nTwo\tEins\\nZwei\tРаз\\nДва\n";

    public LocalizationTests()
    {
        // The table comes first because SetLanguage refuses a language that is not on offer.
        // Choosing English outright keeps the tests independent of the machine's own language.
        Localization.UseTable(TermTable.Parse(Table));
        Localization.SetLanguage("en");
    }

    private Label MakeLabel() => MakeRect("label", MakeCanvas(), new Vector2(400, 100)).gameObject.AddComponent<Label>();

    [Theory]
    [InlineData("de", "greet", "Hallo")]
    [InlineData("ru", "greet", "Привет")]
    [InlineData("de", "only.en", "Just English")]
    [InlineData("ru", "lines", "Раз\nДва")]
    public void A_term_shows_its_language_and_an_untranslated_one_falls_back_to_English(string language, string term, string expected)
    {
        Localization.SetLanguage(language);
        Assert.Equal(expected, Localization.Get(term));
    }

    [Fact]
    public void A_missing_term_shows_its_key_and_is_logged_once()
    {
        Assert.Equal("no.such", Localization.Get("no.such"));
        Assert.Equal("no.such", Localization.Get("no.such"));
        // Two lookups, one entry: a label asking for a missing term again and again must not flood
        // the log.
        Assert.Single(world.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'no.such'"));
    }

    [Fact]
    public void Extra_format_values_are_ignored_and_a_format_short_of_values_shows_unfilled()
    {
        Assert.Equal("3 of 10", Localization.Format("count", 3, 10, 99));
        // One value for two slots gives the raw pattern and a warning naming the term, not an
        // exception or a half-filled text.
        Assert.Equal("{0} of {1}", Localization.Format("count", 3));
        Assert.True(world.Log.Contains("'count'", LogLevel.Warning));
    }

    [Fact]
    public void A_bound_label_follows_the_language_at_once_and_plain_text_lets_go_of_the_term()
    {
        Label label = MakeLabel();
        label.SetTerm("count", 2, 5);
        Assert.Equal("2 of 5", label.text);
        // The label keeps the values 2 and 5 along with the term, so a new language formats them
        // again without another SetTerm call.
        Localization.SetLanguage("ru");
        Assert.Equal("2 из 5", label.text);

        label.SetPlainText("09:59");
        Localization.SetLanguage("de");
        Assert.Equal("09:59", label.text);
    }

    [Fact]
    public void A_switched_off_localize_holds_its_term_without_writing()
    {
        Label label = MakeLabel();
        label.text = "filled";
        Localize localize = label.gameObject.AddComponent<Localize>();
        // Switched off before the term is set, so both the assignment and the language change
        // reach a disabled component; the term is stored but the label keeps its text.
        localize.enabled = false;
        localize.Term = "greet";
        Localization.SetLanguage("de");
        Assert.Equal("filled", label.text);
        Assert.Equal("greet", localize.Term);
    }

    [Fact]
    public void The_language_is_saved_and_an_unknown_one_is_refused()
    {
        Localization.SetLanguage("ru");
        Assert.Equal("ru", Prefs.GetString(Localization.PrefsKey, ""));
        // Refused without an exception: the earlier choice stays.
        Localization.SetLanguage("xx");
        Assert.Equal("ru", Localization.Language);
    }

    /// <summary>
    /// Country, encoding and modifier are cut off, so ru_UA.UTF-8@euro gives ru. A colon separates
    /// choices tried in order: ja is not in the table and C names no language, so de wins. A saved
    /// choice goes before the system's, unless the table lacks it, like xx.
    /// </summary>
    [Theory]
    [InlineData("de_AT.UTF-8", "", "de")]
    [InlineData("ru_RU.UTF-8", "", "ru")]
    [InlineData("ru_UA.UTF-8@euro", "", "ru")]
    [InlineData("ja_JP:C:de", "", "de")]
    [InlineData("C.UTF-8", "", "en")]
    [InlineData("ja_JP", "", "en")]
    [InlineData("de_DE", "ru", "ru")]
    [InlineData("de_DE", "xx", "de")]
    public void With_no_saved_choice_the_language_is_the_system_s_when_offered_else_English(string system, string saved, string expected)
    {
        // The constructor has already chosen English in the test's own world, so a host without
        // any choice is needed.
        using var fresh = new Engine.Hosting.HeadlessHost();
        try
        {
            Localization.SystemLanguages = () => Localization.LocaleLanguages(system);
            // The saved choice and the system languages must be in place before the language is
            // read; an empty string means that nothing was saved.
            if (saved.Length > 0) Prefs.SetString(Localization.PrefsKey, saved);
            Localization.UseTable(TermTable.Parse(Table));
            Assert.Equal(expected, Localization.Language);
        }
        finally { world.MakeCurrent(); }
    }

    [Fact]
    public void The_table_reports_repeated_keys_and_keeps_the_first()
    {
        TermTable table = TermTable.Parse("key\ten\tde\na\tOne\tEins\na\tTwo\tZwei\n");
        Assert.Equal("One", table.Get("a", "en"));
        // A repeated key does not stop the parse; it is listed in Problems for the caller to look
        // at.
        Assert.Contains(table.Problems, p => p.Contains("'a' is listed twice"));
    }
}
