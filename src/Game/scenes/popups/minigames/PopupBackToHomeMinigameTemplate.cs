/*
 * Builds the question shown before a minigame is left: a picture, a message and two buttons side
 * by side. The shared frame creates the popup first, because the buttons take its ExitButton and
 * ContinueButton methods as click handlers.
 */
using Engine;

/// <summary>The leave-for-home question of both minigames: the level's progress is lost; leave or keep playing.</summary>
public static class PopupBackToHomeMinigameTemplate
{
    private static readonly Vector2 BoxSize = new(860f, 820f);

    public static readonly Template<PopupBackToHomeMinigame> Template = new(nameof(PopupBackToHomeMinigame), Build);

    private static PopupBackToHomeMinigame Build(Transform layer)
    {
        ThemePopupFrame frame = MinigamePopupParts.Frame(layer, "sort.back_home_title", BoxSize, out PopupBackToHomeMinigame popup);
        RectTransform content = frame.Content;
        ThemeWidgets.Icon(FlowUi.Place("House", content, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(190f, 190f)), "art/ui/house.png");
        MinigamePopupParts.Message(content, "sort.back_home_message", new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(720f, 170f));
        // Each button is 340 wide and centred 190 from the middle, which leaves a gap of 40 and
        // makes the pair span 720, the same as the message.
        MinigamePopupParts.Button(content, "ExitButton", new Vector2(0.5f, 0f), new Vector2(-190f, 120f), new Vector2(340f, 140f),
            ThemeButtonStyle.Neutral, "sort.leave", popup.ExitButton);
        MinigamePopupParts.Button(content, "ContinueButton", new Vector2(0.5f, 0f), new Vector2(190f, 120f), new Vector2(340f, 140f),
            ThemeButtonStyle.Primary, "sort.keep_playing", popup.ContinueButton);
        // Closing counts as keep playing: it runs the same handler as ContinueButton, so only
        // ExitButton takes the other path.
        ThemeWidgets.CloseButton(frame.Box, popup.ContinueButton);
        return popup;
    }
}
