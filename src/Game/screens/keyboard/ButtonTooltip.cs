using Engine;

/// <summary>
/// A tooltip over a button while the mouse rests on it: the button's name and its key ("Undo — key U"), in a
/// bubble above the button. It takes no touches.
/// </summary>
public sealed class ButtonTooltip : Behaviour
{
    public const string FormatTerm = "game.tooltip.key";
    /// <summary>Seconds the mouse rests on the button before the tooltip shows.</summary>
    public const float Delay = 0.35f;

    public Button button;
    public string nameTerm;
    public string keyName;
    public GameObject bubble;
    public Label text;

    private float restingSince = -1f;

    /// <summary>Builds the (hidden) bubble above <paramref name="target"/>.</summary>
    public static ButtonTooltip Attach(Button target, string nameTerm, string keyName)
    {
        RectTransform rt = target.rectTransform;
        RectTransform bubble = FlowUi.Place("Tooltip", rt, new Vector2(0.5f, 1f), new Vector2(0f, 70f), new Vector2(420f, 90f));
        ThemeWidgets.Pill(bubble, ThemePalette.Ink.WithAlpha(0.92f));
        ButtonTooltip tip = target.gameObject.AddComponent<ButtonTooltip>();
        tip.button = target;
        tip.nameTerm = nameTerm;
        tip.keyName = keyName;
        tip.bubble = bubble.gameObject;
        tip.text = ThemeWidgets.Text(FlowUi.Fill("Text", bubble, 10f), "", ThemeFonts.Caption, ThemePalette.Title);
        bubble.gameObject.SetActive(false);
        return tip;
    }

    /// <summary>The tooltip's words in the current language.</summary>
    public string Text => Localization.Format(FormatTerm, Localization.Get(nameTerm), keyName);

    protected override void Update()
    {
        bool over = IsMouseOver();
        if (!over) restingSince = -1f;
        else if (restingSince < 0f) restingSince = Time.unscaledTime;
        bool show = over && Time.unscaledTime - restingSince >= Delay;
        if (show && text) text.SetPlainText(Text);
        if (bubble && bubble.ActiveSelf != show) bubble.SetActive(show);
    }

    private bool IsMouseOver()
    {
        if (!button || !button.isActiveAndEnabled || EventSystem.current is not { } events) return false;
        RaycastResult hit = events.Raycast(Input.mousePosition);
        return hit.graphic && ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit.graphic.gameObject) == button.gameObject;
    }
}
