using Engine;

/// <summary>
/// The pieces every screen is built from, in one look: sliced panels, labels, icons and buttons with press feedback.
/// Placement uses <see cref="FlowUi.Place"/> and <see cref="FlowUi.Fill"/>.
/// </summary>
public static class ThemeWidgets
{
    /// <summary>Height of the darker lip under a button's face, in canvas units; captions sit above it.</summary>
    private const float ButtonLip = 10f;

    /// <summary>A rounded panel filling <paramref name="rt"/>.</summary>
    public static Image Panel(RectTransform rt, Color color) => Sliced(rt, ThemeArt.Panel, color);

    /// <summary>A pill (fully rounded ends) filling <paramref name="rt"/>.</summary>
    public static Image Pill(RectTransform rt, Color color) => Sliced(rt, ThemeArt.Pill, color);

    public static Image Sliced(RectTransform rt, string path, Color color)
    {
        Image image = FlowUi.Image(rt, ThemeArt.Sprite(path), color);
        image.type = image.sprite is { hasBorder: true } ? Image.Type.Sliced : Image.Type.Simple;
        return image;
    }

    /// <summary>A picture kept in its proportions inside <paramref name="rt"/>.</summary>
    public static Image Icon(RectTransform rt, string path) => FlowUi.Image(rt, ThemeArt.Sprite(path), Color.white, preserveAspect: true);

    /// <summary>A label in the theme's face, shrinking to fit when the text is long.</summary>
    public static Label Text(RectTransform rt, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Label label = FlowUi.Label(rt, text, size, color);
        label.font = ThemeFonts.Face;
        label.alignment = alignment;
        label.overflow = TextOverflow.ShrinkToFit;
        label.minFontSize = MathF.Min(size, ThemeFonts.Badge * 0.75f);
        return label;
    }

    /// <summary>White text with a coloured outline, for titles and captions on coloured shapes.</summary>
    public static Label Caption(RectTransform rt, string text, float size, Color outline)
    {
        Label label = Text(rt, text, size, ThemePalette.Title);
        label.outlineColor = outline;
        label.outlineWidth = ThemeFonts.Outline;
        return label;
    }

    /// <summary>
    /// A button with a caption and an optional icon before it. It shrinks a little while pressed and calls
    /// <paramref name="onClick"/> when clicked.
    /// </summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size,
        ThemeButtonStyle style, string caption, Action onClick, string iconPath = null)
    {
        RectTransform rt = FlowUi.Place(name, parent, anchor, offset, size);
        Image face = Sliced(rt, ThemeArt.Button, style.Face);
        face.raycastTarget = true;
        Button button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        if (onClick is not null) button.onClick.AddListener(onClick);

        float iconSize = size.y * 0.62f;
        bool withIcon = iconPath is not null;
        float textWidth = size.x - 48f - (withIcon ? iconSize + 12f : 0f);
        float textX = withIcon ? (iconSize + 12f) / 2f : 0f;
        if (withIcon)
        {
            float iconX = -(textWidth + 12f) / 2f;
            Icon(FlowUi.Place("Icon", rt, new Vector2(0.5f, 0.5f), new Vector2(iconX, ButtonLip / 2f), new Vector2(iconSize, iconSize)), iconPath);
        }
        Caption(FlowUi.Place("Caption", rt, new Vector2(0.5f, 0.5f), new Vector2(textX, ButtonLip / 2f), new Vector2(textWidth, size.y - ButtonLip - 16f)),
            caption, ThemeFonts.Button, style.Ink);
        return button;
    }

    /// <summary>The name of a popup's close button (Esc presses it).</summary>
    public const string CloseButtonName = "CloseButton";

    /// <summary>The round red close button at the top right corner of a popup's box.</summary>
    public static Button CloseButton(RectTransform box, Action onClick)
    {
        RectTransform rt = FlowUi.Place(CloseButtonName, box, new Vector2(1f, 1f), new Vector2(-22f, -22f), new Vector2(124f, 124f));
        Image image = Icon(rt, ThemeArt.Close);
        image.raycastTarget = true;
        Button button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A cover laid over a button that takes its touches and says why it cannot be used. It is the button's sibling,
    /// drawn after it, so no tap on it reaches the button.
    /// </summary>
    public static GameObject Cover(RectTransform button, string text)
    {
        RectTransform rt = FlowUi.Place(button.name + "Cover", button.parent, button.anchorMin, button.anchoredPosition, button.sizeDelta + new Vector2(4f, 4f));
        Image image = Sliced(rt, ThemeArt.Button, ThemePalette.Cover);
        image.raycastTarget = true;
        Icon(FlowUi.Place("Lock", rt, new Vector2(0f, 0.5f), new Vector2(70f, ButtonLip / 2f), new Vector2(72f, 72f)), ThemeArt.Lock);
        RectTransform textRt = FlowUi.Fill("Text", rt);
        textRt.offsetMin = new Vector2(120f, ButtonLip + 8f);
        textRt.offsetMax = new Vector2(-24f, -8f);
        Text(textRt, text, ThemeFonts.Caption, ThemePalette.Title);
        return rt.gameObject;
    }

    /// <summary>
    /// An on/off switch filling <paramref name="rt"/>: a green track with the knob on the right reading "ON", and a
    /// grey one with the knob on the left reading "OFF". Answers the two looks; the caller shows one of them.
    /// </summary>
    public static (GameObject on, GameObject off) Switch(RectTransform rt)
    {
        GameObject on = SwitchLook(rt, "On", ThemeButtonStyle.Primary, knobRight: true, "common.on");
        GameObject off = SwitchLook(rt, "Off", ThemeButtonStyle.Neutral, knobRight: false, "common.off");
        return (on, off);
    }

    private static GameObject SwitchLook(RectTransform parent, string name, ThemeButtonStyle style, bool knobRight, string text)
    {
        RectTransform track = FlowUi.Fill(name, parent);
        Pill(track, style.Face);
        float knob = parent.sizeDelta.y - 16f;
        float knobX = (parent.sizeDelta.x - knob) / 2f - 8f;
        RectTransform knobRt = FlowUi.Place("Knob", track, new Vector2(0.5f, 0.5f), new Vector2(knobRight ? knobX : -knobX, 0f), new Vector2(knob, knob));
        FlowUi.Image(knobRt, ThemeArt.Sprite(ThemeArt.Circle), Color.white);
        float textX = knobRight ? -knob / 2f : knob / 2f;
        Caption(FlowUi.Place("Text", track, new Vector2(0.5f, 0.5f), new Vector2(textX, 0f), new Vector2(parent.sizeDelta.x - knob - 24f, knob)),
            text, ThemeFonts.Badge, style.Ink);
        return track.gameObject;
    }

    /// <summary>How far a round icon button's rim reaches past its face.</summary>
    public const float IconButtonRim = 8f;

    /// <summary>A round button with a picture: a cream disc on a rim that shrinks a little while pressed.</summary>
    public static Button IconButton(Transform parent, string name, Vector2 anchor, Vector2 offset, float size, string iconPath, Action onClick)
    {
        RectTransform rt = FlowUi.Place(name, parent, anchor, offset, new Vector2(size, size));
        FlowUi.Image(FlowUi.Fill("Rim", rt, -IconButtonRim), ThemeArt.Sprite(ThemeArt.Circle), ThemePalette.PanelEdge);
        Image face = FlowUi.Image(FlowUi.Fill("Face", rt), ThemeArt.Sprite(ThemeArt.Circle), ThemePalette.PanelFace);
        face.raycastTarget = true;
        Icon(FlowUi.Fill("Icon", rt, size * 0.16f), iconPath);
        Button button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(onClick);
        return button;
    }
}
