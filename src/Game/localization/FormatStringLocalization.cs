using Engine;

/// <summary>
/// A text whose translation is a composite format filled with run-time values by a derived filler. The term is
/// held by the <see cref="Localize"/> on the same object, which is switched off so that only the filler writes the
/// text. While enabled the filler follows language changes (unless it says otherwise) and refreshes once.
/// </summary>
public abstract class FormatStringLocalization : Behaviour
{
    public Label localizedTmp;
    public Localize localize;
    private bool listening;

    /// <summary>Whether enabling subscribes to language changes; a filler refreshed by its owner says no.</summary>
    protected virtual bool ListensWhenEnabled => true;

    /// <summary>The term the text shows.</summary>
    public string Term => localize?.Term;

    protected override void Awake() => Bind();

    protected override void OnEnable()
    {
        Bind();
        if (ListensWhenEnabled) Listen();
        UpdateLocalizedText();
    }

    protected override void OnDisable()
    {
        if (listening) { Localization.LanguageChanged -= UpdateLocalizedText; listening = false; }
    }

    /// <summary>Writes the filled translation to the text; nothing in the base.</summary>
    public virtual void UpdateLocalizedText() { }

    /// <summary>Makes <paramref name="text"/> a format-string text of <paramref name="term"/> filled by a
    /// <typeparamref name="T"/>; its localization component only holds the term from here on.</summary>
    public static T Bind<T>(Label text, string term) where T : FormatStringLocalization, new()
    {
        GameObject go = text.gameObject;
        Localize localize = go.GetComponent<Localize>() ?? go.AddComponent<Localize>();
        localize.enabled = false;
        localize.Target = text;
        localize.Term = term;
        T filler = go.GetComponent<T>() ?? go.AddComponent<T>();
        filler.localizedTmp = text;
        filler.localize = localize;
        if (filler.enabled && go.activeInHierarchy) filler.UpdateLocalizedText();
        return filler;
    }

    /// <summary>Refreshes now and follows language changes from here on.</summary>
    public void UpdateLocalizedTextManual()
    {
        Bind();
        Listen();
        UpdateLocalizedText();
    }

    /// <summary>The term's translation filled with <paramref name="values"/>; extra values are ignored.</summary>
    protected void Show(params object[] values)
    {
        if (localizedTmp is null || string.IsNullOrEmpty(Term)) return;
        localizedTmp.text = Localization.FormatText(Localization.Get(Term), values, Term);
    }

    private void Listen()
    {
        if (listening) return;
        Localization.LanguageChanged += UpdateLocalizedText;
        listening = true;
    }

    private void Bind()
    {
        localizedTmp ??= gameObject.GetComponent<Label>();
        localize ??= gameObject.GetComponent<Localize>() ?? gameObject.AddComponent<Localize>();
        if (localize.enabled) localize.enabled = false;
    }
}
