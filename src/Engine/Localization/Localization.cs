using System.Globalization;

namespace Engine;

/// <summary>
/// The current language and the translation of term keys. The table is <c>locale/terms.tsv</c> under the
/// assets, read on first use. The language is kept in the settings store under <see cref="PrefsKey"/>; with none
/// saved it is the system's language when the table has it, else the table's first language (English).
/// A missing term answers its key and is logged once; a missing translation falls back to the first language.
/// </summary>
public static class Localization
{
    /// <summary>Settings-store key of the chosen language.</summary>
    public const string PrefsKey = "Language";
    /// <summary>Asset path of the term table.</summary>
    public const string TablePath = "locale/terms.tsv";

    private sealed class State
    {
        public TermTable table;
        public string language;
        public readonly HashSet<string> reported = new(StringComparer.Ordinal);
        public Action changed;
        public Func<IEnumerable<string>> system;
        public string cultureOf;
        public CultureInfo culture;
    }

    private static readonly WorldLocal<State> S = new(() => new State());

    /// <summary>Raised after the current language changed.</summary>
    public static event Action LanguageChanged
    {
        add => S.Value.changed += value;
        remove => S.Value.changed -= value;
    }

    /// <summary>The term table in use (loaded on first use).</summary>
    public static TermTable Table
    {
        get
        {
            State s = S.Value;
            if (s.table is null)
            {
                s.table = TermTable.Parse(Assets.Exists(TablePath) ? Assets.LoadText(TablePath) : null);
                foreach (string p in s.table.Problems) Debug.LogWarning("Term table: " + p);
            }
            return s.table;
        }
    }

    /// <summary>Where the system's preferred languages come from, best first ("de-DE", "de"): the user interface
    /// culture, then the POSIX locale variables (LANGUAGE, LC_ALL, LC_MESSAGES, LANG), since a build without culture
    /// data sees only the invariant culture. Tests and hosts may replace it.</summary>
    public static Func<IEnumerable<string>> SystemLanguages
    {
        get => S.Value.system ?? DefaultSystemLanguages;
        set => S.Value.system = value;
    }

    private static IEnumerable<string> DefaultSystemLanguages()
    {
        CultureInfo ui = CultureInfo.CurrentUICulture;
        if (!string.IsNullOrEmpty(ui.Name)) yield return ui.Name;
        foreach (string variable in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string value = Environment.GetEnvironmentVariable(variable);
            if (string.IsNullOrEmpty(value)) continue;
            foreach (string code in LocaleLanguages(value)) yield return code;
        }
    }

    /// <summary>The language codes of a POSIX locale value, best first: "pt_BR.UTF-8@euro:en" gives "pt-BR", "en";
    /// "C" and "POSIX" name no language.</summary>
    internal static IEnumerable<string> LocaleLanguages(string value)
    {
        foreach (string part in value.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            string code = part.Split('.', '@')[0].Replace('_', '-');
            if (code.Length >= 2 && code != "C" && code != "POSIX") yield return code;
        }
    }

    /// <summary>Replaces the table (tests, tools).</summary>
    public static void UseTable(TermTable table)
    {
        State s = S.Value;
        s.table = table ?? TermTable.Parse(null);
        s.reported.Clear();
        if (s.language is not null && !Languages.Contains(s.language)) s.language = null;
    }

    /// <summary>The language codes the game offers, English first.</summary>
    public static IReadOnlyList<string> Languages => Table.Languages.Count > 0 ? Table.Languages : Fallback;
    private static readonly string[] Fallback = ["en"];

    /// <summary>The current language code.</summary>
    public static string Language
    {
        get
        {
            State s = S.Value;
            return s.language ??= Pick(Prefs.GetString(PrefsKey, ""));
        }
    }

    /// <summary>The culture matching the current language (for number and date forms); the invariant culture when
    /// the build has no culture data. Looked up once a language.</summary>
    public static CultureInfo Culture
    {
        get
        {
            State s = S.Value;
            string language = Language;
            if (s.cultureOf == language && s.culture is not null) return s.culture;
            try { s.culture = CultureInfo.GetCultureInfo(language); }
            catch (CultureNotFoundException) { s.culture = CultureInfo.InvariantCulture; }
            s.cultureOf = language;
            return s.culture;
        }
    }

    /// <summary>Makes <paramref name="code"/> current, saves it and raises <see cref="LanguageChanged"/>.
    /// An unknown code is ignored (logged).</summary>
    public static void SetLanguage(string code)
    {
        if (code is null || !Languages.Contains(code)) { Debug.LogWarning($"Unknown language '{code}'."); return; }
        State s = S.Value;
        if (s.language == code) return;
        s.language = code;
        Prefs.SetString(PrefsKey, code);
        Prefs.Save();
        s.changed?.Invoke();
    }

    /// <summary>True when the table lists the term.</summary>
    public static bool Has(string term) => Table.Has(term);

    /// <summary>The term's text in the current language; English when untranslated; the key itself when the
    /// term is missing (logged once per key).</summary>
    public static string Get(string term)
    {
        if (string.IsNullOrEmpty(term)) return "";
        TermTable t = Table;
        string v = t.Get(term, Language);
        if (v is not null) return v;
        if (t.Languages.Count > 0) v = t.Get(term, t.Languages[0]);
        if (v is not null) return v;
        if (S.Value.reported.Add(term)) Debug.LogWarning($"Missing term '{term}'.");
        return term;
    }

    /// <summary>The term's text as a composite format filled with <paramref name="args"/>; extra values are
    /// ignored, and a broken format shows the unfilled text (logged once).</summary>
    public static string Format(string term, params object[] args) => FormatText(Get(term), args, term);

    /// <summary>Fills a composite format the way <see cref="Format"/> does.</summary>
    public static string FormatText(string format, object[] args, string termForLog = null)
    {
        if (args is null || args.Length == 0 || format is null) return format ?? "";
        try { return string.Format(Culture, format, args); }
        catch (FormatException)
        {
            if (S.Value.reported.Add("format:" + (termForLog ?? format)))
                Debug.LogWarning($"Term '{termForLog ?? format}' has a format its values do not fit.");
            return format;
        }
    }

    private static string Pick(string saved)
    {
        IReadOnlyList<string> langs = Languages;
        if (!string.IsNullOrEmpty(saved) && langs.Contains(saved)) return saved;
        foreach (string system in SystemLanguages() ?? [])
        {
            if (string.IsNullOrEmpty(system)) continue;
            int dash = system.IndexOf('-');
            foreach (string candidate in dash > 0 ? new[] { system, system[..dash] } : new[] { system })
            {
                foreach (string l in langs)
                    if (string.Equals(l, candidate, StringComparison.OrdinalIgnoreCase)) return l;
                foreach (string l in langs)
                    if (l.StartsWith(candidate + "-", StringComparison.OrdinalIgnoreCase)) return l;
            }
        }
        return langs[0];
    }
}
