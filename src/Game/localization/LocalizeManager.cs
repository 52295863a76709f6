using Engine;
using Tamber.Singleton;

/// <summary>Sets the term a text shows at run time; the text's <see cref="Localize"/> then shows its translation.</summary>
public sealed class LocalizeManager : SingletonMB<LocalizeManager>
{
    /// <summary>Binds <paramref name="text"/> to <paramref name="term"/>, adding the text's localization component when it has none.</summary>
    public void SetTermForText(Label text, string term)
    {
        if (text is null) return;
        Localize localize = text.gameObject.GetComponent<Localize>() ?? text.gameObject.AddComponent<Localize>();
        localize.Target = text;
        localize.Term = term;
    }
}
