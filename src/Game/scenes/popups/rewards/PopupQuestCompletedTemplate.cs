/*
 * Builds the quest progress toast directly on a full-size root, without the popup frame, title or
 * buttons. The card starts lifted out of its resting place and the root inactive; the toast
 * receives the card and its resting height, so it can move the one to the other.
 */
using Engine;

/// <summary>The quest progress toast: a slim card at the top of the screen with the quest, its bar and its count.</summary>
public static class PopupQuestCompletedTemplate
{
    private static readonly Vector2 CardSize = new(820f, 170f);
    /// <summary>Where the card rests: just under the top edge, above the board.</summary>
    public const float RestY = -120f;

    public static readonly Template<PopupQuestCompleted> Template = new(nameof(PopupQuestCompleted), Build);

    private static PopupQuestCompleted Build(Transform layer)
    {
        RectTransform root = FlowUi.Fill(nameof(PopupQuestCompleted), layer);
        PopupQuestCompleted toast = root.gameObject.AddComponent<PopupQuestCompleted>();
        // Starts HiddenLift away from RestY, while shownY below keeps the resting value. Both must
        // use RestY, or the card would stop at a different height from the one planned here.
        RectTransform card = FlowUi.Place("Card", root, new Vector2(0.5f, 1f), new Vector2(0f, RestY + PopupQuestCompleted.HiddenLift), CardSize);
        ThemeWidgets.Panel(card, ThemePalette.PanelEdge);
        ThemeWidgets.Panel(FlowUi.Fill("Face", card, 8f), ThemePalette.PanelFace);
        toast.anim = card;
        toast.shownY = RestY;

        ThemeWidgets.Icon(FlowUi.Place("Icon", card, new Vector2(0f, 0.5f), new Vector2(85f, 0f), new Vector2(110f, 110f)), RewardArt.Scroll);
        // The offset is the left edge plus half the width: 160 + 300 here and 160 + 230 for the
        // bar, so both begin at x = 160, just right of the icon.
        toast.description_tmp = ThemeWidgets.Text(FlowUi.Place("Description", card, new Vector2(0f, 1f), new Vector2(160f + 300f, -50f), new Vector2(600f, 60f)),
            "", ThemeFonts.Caption, ThemePalette.Ink, TextAnchor.MiddleLeft);
        RectTransform bar = FlowUi.Place("Progress", card, new Vector2(0f, 0f), new Vector2(160f + 230f, 50f), new Vector2(460f, 40f));
        toast.fillProgress_image = RewardBars.Bar(bar, ThemePalette.Well, ThemePalette.Green, 5f);
        toast.progress_tmp = ThemeWidgets.Text(FlowUi.Place("Count", card, new Vector2(1f, 0f), new Vector2(-90f, 50f), new Vector2(140f, 50f)),
            "", ThemeFonts.Caption, ThemePalette.InkSoft);
        root.gameObject.SetActive(false);
        return toast;
    }
}
