namespace Engine;

/// <summary>
/// Shows the translation of <see cref="Term"/> on the <see cref="Label"/> of its object, and follows language
/// changes while enabled. With <see cref="Args"/> set, the translation is a composite format filled with them.
/// Switched off, it only holds its term and writes nothing (a format filler owns the text then).
/// </summary>
public sealed class Localize : Behaviour
{
    private string term;
    private object[] args;
    private Label label;
    private bool listening;

    /// <summary>The term key shown; setting it refreshes at once.</summary>
    public string Term { get => term; set { term = value; Refresh(); } }

    /// <summary>Values for a format term; setting them refreshes at once.</summary>
    public object[] Args { get => args; set { args = value; Refresh(); } }

    /// <summary>The label written to (the object's own unless set).</summary>
    public Label Target { get => label ??= gameObject.GetComponent<Label>(); set { label = value; Refresh(); } }

    /// <summary>Sets the term and its values in one refresh.</summary>
    public void Set(string newTerm, params object[] values) { term = newTerm; args = values; Refresh(); }

    protected internal override void OnEnable()
    {
        if (!listening) { Localization.LanguageChanged += Refresh; listening = true; }
        Refresh();
    }

    protected internal override void OnDisable()
    {
        if (listening) { Localization.LanguageChanged -= Refresh; listening = false; }
    }

    /// <summary>Writes the current translation to the label.</summary>
    public void Refresh()
    {
        if (term is null || !enabled || Target is null) return;
        Target.text = args is { Length: > 0 } ? Localization.Format(term, args) : Localization.Get(term);
    }
}

/// <summary>Binding labels to terms.</summary>
public static class LocalizeExtensions
{
    /// <summary>Shows <paramref name="term"/> on the label (filled with <paramref name="args"/> when given) and keeps
    /// it translated: adds or reuses the object's <see cref="Localize"/>.</summary>
    public static Localize SetTerm(this Label label, string term, params object[] args)
    {
        Localize l = label.gameObject.GetComponent<Localize>() ?? label.gameObject.AddComponent<Localize>();
        l.Target = label;
        l.Set(term, args);
        return l;
    }

    /// <summary>Shows <paramref name="text"/> as it is on a label that may have shown a term before: the label's
    /// <see cref="Localize"/> (if any) lets go of its term, so a language change does not write over the text.</summary>
    public static void SetPlainText(this Label label, string text)
    {
        Localize l = label.gameObject.GetComponent<Localize>();
        if (l is not null && l.Target == label) l.Set(null);
        label.text = text;
    }
}
