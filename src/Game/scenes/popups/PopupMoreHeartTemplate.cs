/*
 * Lays out the popup that refills hearts and hands its changing parts to PopupMoreHeart.
 * UIManagerBuilder puts the Template on the UIManager, and Build runs with the layer to build
 * under. Build only places widgets and links buttons to the popup's methods; the amounts, the time
 * and the state of the covers are reached through the fields it fills. A field left unset here
 * would be null in the popup's code.
 */
using Engine;

/// <summary>The heart refill popup: the hearts held with the time to the next one, and the ad and diamond refills.</summary>
public static class PopupMoreHeartTemplate
{
    public const string OfferTerm = "popup.more_lives.offer";
    public const string UsedUpTerm = "popup.more_lives.used_up";
    private static readonly Vector2 BoxSize = new(860f, 1080f);
    private static readonly Vector2 ButtonSize = new(580f, 150f);

    public static readonly Template<PopupMoreHeart> Template = new(nameof(PopupMoreHeart), Build);

    private static PopupMoreHeart Build(Transform layer)
    {
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, "popup.more_lives.title", BoxSize, out PopupMoreHeart popup);
        RectTransform content = frame.Content;

        RectTransform heart = FlowUi.Place("Heart", content, new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(250f, 250f));
        ThemeWidgets.Icon(heart, ThemeArt.Heart);
        popup.heartAmountTmp = ThemeWidgets.Caption(FlowUi.Place("Amount", heart, new Vector2(0.5f, 0.5f), new Vector2(0f, 8f), new Vector2(160f, 130f)),
            "", 110f, ThemePalette.RibbonInk);

        // The pill is 300 wide and its icon takes 13 to 83 from the left, so the time is shifted
        // 28 right of centre to keep its text off the icon.
        RectTransform timer = FlowUi.Place("Timer", content, new Vector2(0.5f, 1f), new Vector2(0f, -370f), new Vector2(300f, 84f));
        ThemeWidgets.Pill(timer, ThemePalette.Well);
        ThemeWidgets.Icon(FlowUi.Place("Icon", timer, new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(70f, 70f)), ThemeArt.Timer);
        popup.regenTimeTmp = ThemeWidgets.Text(FlowUi.Place("Time", timer, new Vector2(0.5f, 0.5f), new Vector2(28f, 0f), new Vector2(200f, 70f)),
            "", ThemeFonts.Body, ThemePalette.Ink);

        ThemeWidgets.Text(FlowUi.Place("Offer", content, new Vector2(0.5f, 1f), new Vector2(0f, -480f), new Vector2(720f, 90f)),
            OfferTerm, ThemeFonts.Body, ThemePalette.InkSoft);

        Button ads = ThemeWidgets.Button(content, "WatchAdsButton", new Vector2(0.5f, 0f), new Vector2(0f, 290f), ButtonSize,
            ThemeButtonStyle.Ad, "popup.watch_ad", popup.ButtonWatchAds, ThemeArt.AdVideo);
        // Lies over the ad button with the used-up text; the popup holds it to show or hide the
        // offer's end.
        popup.watchAdsBlockerObject = ThemeWidgets.Cover(ads.rectTransform, UsedUpTerm);

        Button gems = ThemeWidgets.Button(content, "UseDiamondButton", new Vector2(0.5f, 0f), new Vector2(0f, 110f), ButtonSize,
            ThemeButtonStyle.Price, GameConstants.REFILL_HEART_GEM_PRICE.ToString(), popup.ButtonUseDiamond, ThemeArt.Diamond);
        // Found by child name, so ThemeWidgets.Button has to keep calling its label "Caption". The
        // price constant is written at build time, and this handle lets the popup rewrite it.
        popup.gemPriceTmp = gems.transform.Find("Caption").GetComponent<Label>();
        popup.useDiamondBlockerObject = ThemeWidgets.Cover(gems.rectTransform, UsedUpTerm);
        popup.notEnough = NotEnoughNote.Build(content, new Vector2(0f, 410f), NotEnoughNote.DiamondsTerm);

        ThemeWidgets.CloseButton(frame.Box, popup.ButtonClose);
        return popup;
    }
}
