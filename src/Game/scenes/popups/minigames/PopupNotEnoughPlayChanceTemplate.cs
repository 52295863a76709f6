using Engine;

/// <summary>The notice that today's visits of a minigame are used up: a sleepy cat and when to come back.</summary>
public static class PopupNotEnoughPlayChanceTemplate
{
    private static readonly Vector2 BoxSize = new(820f, 640f);

    public static readonly Template<PopupNotEnoughPlayChance> Template = new(nameof(PopupNotEnoughPlayChance), Build);

    private static PopupNotEnoughPlayChance Build(Transform layer)
    {
        ThemePopupFrame frame = MinigamePopupParts.Frame(layer, "sort.no_chance_title", BoxSize, out PopupNotEnoughPlayChance popup);
        RectTransform content = frame.Content;
        ThemeWidgets.Icon(FlowUi.Place("Timer", content, new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(200f, 200f)), ThemeArt.Timer);
        MinigamePopupParts.Message(content, "sort.no_chance_message", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(700f, 200f));
        return popup;
    }
}
