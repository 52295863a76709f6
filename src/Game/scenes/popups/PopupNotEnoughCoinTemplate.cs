/*
 * Lays out the popup for a player short of coins, with a way into play and a close button.
 * UIManagerBuilder gives the Template to the UIManager; Build then creates the popup under a layer
 * and links both buttons to its methods. Only the cat is handed back as a field, since the texts
 * are fixed terms.
 */
using Engine;

/// <summary>The not-enough-coins popup: the player's cat suggests playing a level to earn coins.</summary>
public static class PopupNotEnoughCoinTemplate
{
    public const string MessageTerm = "popup.no_coins.text";
    private static readonly Vector2 BoxSize = new(860f, 1040f);

    public static readonly Template<PopupNotEnoughCoin> Template = new(nameof(PopupNotEnoughCoin), Build);

    private static PopupNotEnoughCoin Build(Transform layer)
    {
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, "popup.no_coins.title", BoxSize, out PopupNotEnoughCoin popup);
        RectTransform content = frame.Content;

        // Groups glow, cat and coin so they move together; the glow is created first to lie behind
        // the other two.
        RectTransform stage = FlowUi.Place("Stage", content, new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(440f, 440f));
        FlowUi.Image(FlowUi.Fill("Glow", stage, -40f), ThemeArt.Sprite(ThemeArt.Glow), ThemePalette.Coin.WithAlpha(0.55f));
        popup.cat = CatFigure.Build(stage, "Cat", new Vector2(0.5f, 0f), new Vector2(0f, 20f), 400f);
        ThemeWidgets.Icon(FlowUi.Place("Coin", stage, new Vector2(1f, 0f), new Vector2(-40f, 50f), new Vector2(130f, 130f)), ThemeArt.Coin);

        ThemeWidgets.Text(FlowUi.Place("Message", content, new Vector2(0.5f, 0f), new Vector2(0f, 290f), new Vector2(720f, 110f)),
            MessageTerm, ThemeFonts.Body, ThemePalette.Ink);
        ThemeWidgets.Button(content, "PlayNowButton", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(600f, 150f),
            ThemeButtonStyle.Primary, "common.play_now", popup.ButtonPlayNow, ThemeArt.Play);
        ThemeWidgets.CloseButton(frame.Box, popup.ButtonClose);
        return popup;
    }
}
