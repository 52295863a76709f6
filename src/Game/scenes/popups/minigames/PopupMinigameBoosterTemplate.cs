/*
 * Builds a booster offer popup whose title, picture, message and button caption all come from an
 * Offer. Make captures the offer in the template's build function, so one template serves one
 * offer and every popup built from it gets that same object. Build also stores the offer on the
 * popup, for use after building.
 */
using Engine;

/// <summary>The booster offer both minigames show: the booster's picture in a glow, what it does, and the watch-ad button.</summary>
public static class PopupMinigameBoosterTemplate
{
    private static readonly Vector2 BoxSize = new(860f, 940f);
    private static readonly Vector2 StageSize = new(300f, 300f);
    private static readonly Vector2 ButtonSize = new(560f, 150f);

    public static Template<PopupMinigameBooster> Make(string name, PopupMinigameBooster.Offer offer) => new(name, layer => Build(layer, offer));

    private static PopupMinigameBooster Build(Transform layer, PopupMinigameBooster.Offer offer)
    {
        ThemePopupFrame frame = MinigamePopupParts.Frame(layer, offer.TitleTerm, BoxSize, out PopupMinigameBooster popup);
        popup.offer = offer;

        RectTransform content = frame.Content;
        RectTransform stage = FlowUi.Place("Stage", content, new Vector2(0.5f, 1f), new Vector2(0f, -215f), StageSize);
        // The negative inset lets the glow reach 45 past the stage on each side, 390 against 300,
        // and it is built before the icon so that it lies behind.
        FlowUi.Image(FlowUi.Fill("Glow", stage, -45f), ThemeArt.Sprite(ThemeArt.Glow), ThemePalette.Coin.WithAlpha(0.5f));
        ThemeWidgets.Icon(FlowUi.Fill("Icon", stage), offer.Icon);
        MinigamePopupParts.Message(content, offer.MessageTerm, new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(720f, 160f));
        MinigamePopupParts.Button(content, "ReceiveButton", new Vector2(0.5f, 0f), new Vector2(0f, 130f), ButtonSize,
            ThemeButtonStyle.Ad, offer.ButtonTerm, popup.ButtonReceive, ThemeArt.AdVideo);
        ThemeWidgets.CloseButton(frame.Box, popup.ButtonClose);
        return popup;
    }
}
