/*
 * Builds four booster popups from one layout, which differ in type, title, picture and text. Each
 * Template wraps the generic Build in a lambda that fixes these, and Build links the ad and
 * diamond buttons to methods every PopupBoosterOffer has. Price, not-enough note and cool-down
 * cover are left as fields for the popup to update. UIManagerBuilder does not register them, so a
 * scene that sells boosters has to.
 */
using Engine;

/// <summary>
/// The four popups that sell a missing booster: the booster's picture and what it does, a button that gives it for
/// an ad (covered by the cool-down's count where it has one) and a button that sells it for diamonds.
/// </summary>
public static class PopupMoreBoosterTemplate
{
    public const string RemoveTerm = "popup.booster.remove_text";
    public const string UndoTerm = "popup.booster.undo_text";
    public const string ShuffleTerm = "popup.booster.shuffle_text";
    public const string SlotTerm = "popup.booster.slot_text";
    private static readonly Vector2 BoxSize = new(860f, 980f);
    private static readonly Vector2 ButtonSize = new(560f, 150f);

    public static readonly Template<PopupMoreRemove> Remove = new(nameof(PopupMoreRemove), l => Build<PopupMoreRemove>(l, "popup.booster.remove", BoosterBarBuilder.RemoveIcon, RemoveTerm));
    public static readonly Template<PopupMoreUndo> Undo = new(nameof(PopupMoreUndo), l => Build<PopupMoreUndo>(l, "popup.booster.undo", BoosterBarBuilder.UndoIcon, UndoTerm));
    public static readonly Template<PopupMoreShuffle> Shuffle = new(nameof(PopupMoreShuffle), l => Build<PopupMoreShuffle>(l, "popup.booster.shuffle", BoosterBarBuilder.ShuffleIcon, ShuffleTerm));
    public static readonly Template<PopupUnlockSlot> Slot = new(nameof(PopupUnlockSlot), l => Build<PopupUnlockSlot>(l, "popup.booster.slot", BoosterBarBuilder.SlotIcon, SlotTerm));

    /// <summary>
    /// The constraint to PopupBoosterOffer lets one body set the shared price and note fields for
    /// each type; anything particular to a subtype needs a type test, as with the cool-down.
    /// </summary>
    private static T Build<T>(Transform layer, string title, string icon, string text) where T : PopupBoosterOffer, new()
    {
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, title, BoxSize, out T popup);
        RectTransform content = frame.Content;

        RectTransform well = FlowUi.Place("Booster", content, new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(280f, 280f));
        FlowUi.Image(well, ThemeArt.Sprite(ThemeArt.Circle), ThemePalette.Well);
        ThemeWidgets.Icon(FlowUi.Fill("Icon", well, 34f), icon);
        ThemeWidgets.Text(FlowUi.Place("Text", content, new Vector2(0.5f, 1f), new Vector2(0f, -400f), new Vector2(720f, 90f)),
            text, ThemeFonts.Body, ThemePalette.InkSoft);

        Button ads = ThemeWidgets.Button(content, "WatchAdsButton", new Vector2(0.5f, 0f), new Vector2(0f, 280f), ButtonSize,
            ThemeButtonStyle.Ad, "popup.booster.free", popup.OnClickWatchAds, ThemeArt.AdVideo);
        // Only a PopupMoreBooster has a cool-down; for other types the ad button gets no cover.
        if (popup is PopupMoreBooster cooling)
        {
            cooling.watchAdsBlockerObject = ThemeWidgets.Cover(ads.rectTransform, "");
            // Found by child name, so ThemeWidgets.Cover has to make a "Text" label even when
            // given an empty text. The popup writes the count into it.
            cooling.cooldownTimeTmp = cooling.watchAdsBlockerObject.transform.Find("Text").GetComponent<Label>();
            cooling.cooldownTimeTmp.fontSize = ThemeFonts.Button;
            // Starts hidden so the ad button can be used until the popup shows the cover.
            cooling.watchAdsBlockerObject.SetActive(false);
        }

        Button gems = ThemeWidgets.Button(content, "UseDiamondButton", new Vector2(0.5f, 0f), new Vector2(0f, 110f), ButtonSize,
            ThemeButtonStyle.Price, "", popup.OnClickUseDiamond, ThemeArt.Diamond);
        // The caption is made empty, so the price stays blank until the popup writes it here.
        popup.gemPriceTmp = gems.transform.Find("Caption").GetComponent<Label>();
        popup.notEnough = NotEnoughNote.Build(content, new Vector2(0f, 410f), NotEnoughNote.DiamondsTerm);

        ThemeWidgets.CloseButton(frame.Box, popup.ButtonClose);
        return popup;
    }
}
