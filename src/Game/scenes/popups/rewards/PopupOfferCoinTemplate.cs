/*
 * Builds the coin offer popup: the frame creates the PopupOfferCoin, then the pictures, texts and
 * buttons are placed in its content and wired to the popup's handlers.
 */
using Engine;

/// <summary>The coin offer: the cat over a pile of coins, "+1000", and the ad button.</summary>
public static class PopupOfferCoinTemplate
{
    private static readonly Vector2 BoxSize = new(860f, 1060f);

    public static readonly Template<PopupOfferCoin> Template = new(nameof(PopupOfferCoin), Build);

    private static PopupOfferCoin Build(Transform layer)
    {
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, "", BoxSize, out PopupOfferCoin popup);
        frame.Title.SetTerm("offer.title");
        RectTransform content = frame.Content;
        popup.cat = CatFigure.Build(content, "Cat", new Vector2(0.5f, 1f), new Vector2(0f, -400f), 300f);
        // Added after the cat and 80 units lower, so the pile draws in front of it.
        RectTransform coins = FlowUi.Place("Coins", content, new Vector2(0.5f, 1f), new Vector2(0f, -480f), new Vector2(160f, 160f));
        ThemeWidgets.Icon(coins, RewardArt.CoinExtraLarge);
        // The amount is read from PopupOfferCoin.OfferCoins, so the label follows that constant
        // when it changes.
        ThemeWidgets.Caption(FlowUi.Place("Amount", content, new Vector2(0.5f, 1f), new Vector2(0f, -600f), new Vector2(400f, 90f)),
            "+" + PopupOfferCoin.OfferCoins, ThemeFonts.Heading, ThemePalette.RibbonInk);
        ThemeWidgets.Text(FlowUi.Place("Offer", content, new Vector2(0.5f, 0f), new Vector2(0f, 240f), new Vector2(720f, 80f)), "",
            ThemeFonts.Body, ThemePalette.InkSoft).SetTerm("offer.text");
        Button watch = ThemeWidgets.Button(content, "WatchButton", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(560f, 150f),
            ThemeButtonStyle.Ad, "", popup.OnClickWatch, ThemeArt.AdVideo);
        watch.transform.Find("Caption").GetComponent<Label>().SetTerm("offer.watch");
        // Parented to the pile, so the coins start from its middle and not from the middle of the
        // box.
        popup.coinPi = RewardArt.Flight(coins, ThemeArt.Coin);
        ThemeWidgets.CloseButton(frame.Box, popup.OnClickClose);
        return popup;
    }
}
