/*
 * Lays out the popup for a lost level, with two alternative upper halves over one shared set of
 * buttons. Build fills both halves and hands their root objects to PopupLose, which has to choose
 * between them, as they fill the same content. Price, mission amount and mission picture are left
 * blank for the popup to set. UIManagerBuilder does not register the Template, so the level's
 * scene has to.
 */
using Engine;

/// <summary>
/// The lose popup: the mission tiles a give-up would lose (or the sad cat), a revive for coins with its price and the
/// not-enough note that rises over it, a revive for an ad, and a quiet "levelend.lose.no_thanks".
/// </summary>
public static class PopupLoseTemplate
{
    public const string TitleTerm = "levelend.lose.title";
    public const string KeepTerm = "levelend.lose.keep";
    public const string ReviveTerm = "levelend.lose.revive_text";
    public const string NotEnoughTerm = "levelend.lose.not_enough";
    private static readonly Vector2 BoxSize = new(880f, 1180f);
    private static readonly Vector2 ButtonSize = new(580f, 150f);

    public static readonly Template<PopupLose> Template = new(nameof(PopupLose), Build);

    private static PopupLose Build(Transform layer)
    {
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, TitleTerm, BoxSize, out PopupLose popup);
        RectTransform content = frame.Content;
        // Hands over the title's label, so the popup can change the text set from TitleTerm.
        popup.titleTmp = frame.Title;

        // Root of the mission half; everything that belongs to it must be its child, so that
        // switching missionObject takes it all along.
        RectTransform mission = FlowUi.Fill("Mission", content);
        popup.missionObject = mission.gameObject;
        RectTransform well = FlowUi.Place("Tiles", mission, new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(420f, 250f));
        ThemeWidgets.Panel(well, ThemePalette.Well);
        // The tile spans 35 to 225 of the well's 420 and the amount 230 to 410, so the two offsets
        // have to change together.
        RectTransform tile = FlowUi.Place("Tile", well, new Vector2(0.5f, 0.5f), new Vector2(-80f, 0f), new Vector2(190f, 202f));
        ThemeWidgets.Icon(tile, GameArt.TileBase);
        // Has no sprite yet; the popup sets the mission's picture. The gold item below shares its
        // centre, so only one of the two should be visible at a time.
        popup.normalMissionItemImage = FlowUi.Image(FlowUi.Place("Item", tile, new Vector2(0.5f, 0.5f), new Vector2(0f, 8f), new Vector2(150f, 150f)), null, Color.white, preserveAspect: true);
        RectTransform goldItem = FlowUi.Place("GoldItem", tile, new Vector2(0.5f, 0.5f), new Vector2(0f, 8f), new Vector2(176f, 176f));
        ThemeWidgets.Icon(goldItem, "art/tiles/gold/apple_0.png");
        popup.goldMissionItemObject = goldItem.gameObject;
        popup.missionCollectingAmountTmp = ThemeWidgets.Text(FlowUi.Place("Amount", well, new Vector2(0.5f, 0.5f), new Vector2(110f, 0f), new Vector2(180f, 120f)),
            "", ThemeFonts.Title, ThemePalette.Ink);
        ThemeWidgets.Text(FlowUi.Place("Text", mission, new Vector2(0.5f, 1f), new Vector2(0f, -420f), new Vector2(740f, 80f)),
            KeepTerm, ThemeFonts.Body, ThemePalette.InkSoft);

        // Root of the cat half, over the same area as the mission half and switched through
        // catObject.
        RectTransform catPage = FlowUi.Fill("CatPage", content);
        popup.catObject = catPage.gameObject;
        popup.cat = CatFigure.Build(catPage, "Cat", new Vector2(0.5f, 1f), new Vector2(0f, -370f), 320f);
        ThemeWidgets.Text(FlowUi.Place("Text", catPage, new Vector2(0.5f, 1f), new Vector2(0f, -430f), new Vector2(740f, 80f)),
            ReviveTerm, ThemeFonts.Body, ThemePalette.InkSoft);

        Button coins = ThemeWidgets.Button(content, "ReviveCoinButton", new Vector2(0.5f, 0f), new Vector2(0f, 420f), ButtonSize,
            ThemeButtonStyle.Price, "", popup.ButtonContinue, ThemeArt.Coin).BackIcon();
        // Depends on the button's label being a child named "Caption"; the price is blank until
        // the popup writes it.
        popup.revivePriceTmp = coins.transform.Find("Caption").GetComponent<Label>();
        ThemeWidgets.Button(content, "ReviveAdButton", new Vector2(0.5f, 0f), new Vector2(0f, 250f), ButtonSize,
            ThemeButtonStyle.Ad, "levelend.lose.revive", popup.ButtonContinueAds, ThemeArt.AdVideo);
        // Built after both revive buttons so that it is drawn over them.
        popup.notEnough = NotEnoughNote.Build(content, new Vector2(0f, 530f), NotEnoughTerm);

        RectTransform noThanks = FlowUi.Place("NoThanksButton", content, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(400f, 100f));
        // Text is all this button shows, so the text itself has to take the taps.
        ThemeWidgets.Text(noThanks, "levelend.lose.no_thanks", ThemeFonts.Body, ThemePalette.InkSoft).raycastTarget = true;
        noThanks.gameObject.AddComponent<Button>().onClick.AddListener(popup.ButtonNothanks);

        ThemeWidgets.CloseButton(frame.Box, popup.ButtonClose);
        return popup;
    }
}
