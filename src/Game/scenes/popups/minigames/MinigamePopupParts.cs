/*
 * Wraps the theme's builders for popups whose texts are terms: each method builds its piece with
 * an empty text and then calls SetTerm on the label.
 */
using Engine;

/// <summary>Pieces the minigames' popups share: a frame whose title is a term, a message, a button with a term caption.</summary>
public static class MinigamePopupParts
{
    /// <summary>
    /// T is inferred from the out argument, so the popup type the caller declares decides which
    /// popup is created.
    /// </summary>
    public static ThemePopupFrame Frame<T>(Transform layer, string titleTerm, Vector2 boxSize, out T popup) where T : PopupBase, new()
    {
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, "", boxSize, out popup);
        frame.Title.SetTerm(titleTerm);
        return frame;
    }

    public static Label Message(RectTransform parent, string term, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize = ThemeFonts.Body)
    {
        Label label = ThemeWidgets.Text(FlowUi.Place("Message", parent, anchor, offset, size), "", fontSize, ThemePalette.Ink);
        label.overflow = TextOverflow.Wrap;
        label.SetTerm(term);
        return label;
    }

    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, ThemeButtonStyle style,
        string captionTerm, Action onClick, string iconPath = null)
    {
        Button button = ThemeWidgets.Button(parent, name, anchor, offset, size, style, "", onClick, iconPath);
        // The label is reached through the child name "Caption", so this relies on
        // ThemeWidgets.Button giving that name to a child that carries a Label.
        button.transform.Find("Caption").GetComponent<Label>().SetTerm(captionTerm);
        return button;
    }
}
