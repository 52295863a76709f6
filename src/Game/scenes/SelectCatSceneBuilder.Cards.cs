/*
 * Builds a single cat card with the parts for all its states at once: two faces, the select,
 * chosen and unlock buttons, and the badge. Card stores each part in the CatOptionUI it creates
 * and switches off those that don't belong to the starting look, so a change of state only has to
 * switch objects on and off. Background, SelectButton and Indicator each return the object to
 * store. AdLock works on a card that is otherwise complete, and so runs last.
 */
using Engine;

public static partial class SelectCatSceneBuilder
{
    public static readonly Vector2 CardSize = new(440f, 940f);
    /// <summary>
    /// Card width plus gap, 476 units, is the distance from one card to the next. The card
    /// positions, the width of the row's content and the step of the arrows all follow from it.
    /// </summary>
    public const float CardGap = 36f;
    public const string SelectTerm = "selectcat.select";
    public const string ChosenTerm = "selectcat.chosen";
    public const string UnlockTerm = "selectcat.unlock";
    private const string CheckArt = "art/ui/check.png";
    private const string SpinnerArt = "art/ui/undo_arrows.png";
    private const string AdBadgeArt = "art/ui/ad_tv.png";
    private static readonly Vector2 ButtonSize = new(360f, 130f);
    /// <summary>
    /// The select, chosen and unlock buttons all use this spot, 45 to 175 units above the card's
    /// bottom edge, so only one of them should be active at a time.
    /// </summary>
    private const float ButtonY = 110f;
    private const float CatHeight = 480f;

    /// <summary>One card at <paramref name="x"/> on the row; an ad-locked entry makes a <see cref="CatOptionAdUI"/>.</summary>
    private static CatOptionUI Card(RectTransform row, int index, CardEntry entry, float x)
    {
        RectTransform rt = FlowUi.Place($"Card{index}", row, new Vector2(0f, 0.5f), new Vector2(x, -20f), CardSize);
        // The component type is settled here and decides later whether AdLock runs.
        CatOptionUI card = entry.AdLocked ? rt.gameObject.AddComponent<CatOptionAdUI>() : rt.gameObject.AddComponent<CatOptionUI>();
        // The place in the row and the cat's number are not the same: place 2 holds cat 3 and
        // place 3 holds cat 2. Keep the two apart when looking up a card or a cat.
        card.index = index;
        card.catIndex = entry.CatIndex;
        card.canvasGroup = rt.gameObject.AddComponent<CanvasGroup>();

        card.bgSelectingObj = Background(rt, "Selecting", ThemePalette.Green, glow: true);
        card.bgNormalObj = Background(rt, "Normal", ThemePalette.PanelEdge, glow: false);
        card.bgSelectingObj.SetActive(false);
        // An invisible image gives the card's own button a touch area over the whole face. It is
        // made before the select buttons, so they lie above it and get their own taps.
        Image hit = FlowUi.Image(FlowUi.Fill("Hit", rt), null, Color.clear);
        hit.raycastTarget = true;
        Button tap = rt.gameObject.AddComponent<Button>();
        tap.targetGraphic = hit;
        tap.pressedScale = 0.97f;
        tap.onClick.AddListener(card.OnClick);

        // The well is 380 wide and runs from 40 to 620 units below the card's top. The cat is
        // placed at 600, which is 20 above the well's lower edge.
        RectTransform well = FlowUi.Place("Well", rt, new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(CardSize.x - 60f, 580f));
        ThemeWidgets.Panel(well, ThemePalette.Well);
        card.catSkeleton = CatFigure.Build(rt, "Cat", new Vector2(0.5f, 1f), new Vector2(0f, -600f), CatHeight);
        // The cat's parts overlap, so it dims by its own tint instead of the card's fade.
        card.catGroup = card.catSkeleton.gameObject.AddComponent<CanvasGroup>();
        card.catGroup.ignoreParentGroups = true;
        ThemeWidgets.Text(FlowUi.Place("Name", rt, new Vector2(0.5f, 1f), new Vector2(0f, -680f), new Vector2(CardSize.x - 60f, 80f)),
            entry.NameTerm, ThemeFonts.Heading, ThemePalette.Ink);

        // Both select buttons call the same handler and differ only in look. The white one is left
        // on as the starting state.
        card.whiteSelectButtonObject = SelectButton(rt, "WhiteSelect", white: true, card.OnClickSelect);
        card.greenSelectButtonObject = SelectButton(rt, "GreenSelect", white: false, card.OnClickSelect);
        card.greenSelectButtonObject.SetActive(false);
        // Has no click handler: it only shows that this cat is the chosen one.
        card.chosenButtonObject = ThemeWidgets.Button(rt, "Chosen", new Vector2(0.5f, 0f), new Vector2(0f, ButtonY), ButtonSize,
            ThemeButtonStyle.Primary, ChosenTerm, null, CheckArt).gameObject;
        card.chosenButtonObject.SetActive(false);
        card.indicatorObject = Indicator(rt);
        // Must follow the select buttons, because AdLock switches off the white one through the
        // card's field.
        if (card is CatOptionAdUI adCard) AdLock(rt, adCard);
        return card;
    }

    /// <summary>A card face: a coloured edge around the cream face, with a soft glow behind when selected.</summary>
    private static GameObject Background(RectTransform card, string name, Color edge, bool glow)
    {
        RectTransform rt = FlowUi.Fill("Bg" + name, card);
        if (glow)
        {
            // The negative inset lets the glow reach 70 units past the card on each side. The
            // face's inset of 14 below leaves that much of the edge colour showing as a border.
            RectTransform glowRt = FlowUi.Fill("Glow", rt, -70f);
            FlowUi.Image(glowRt, ThemeArt.Sprite(ThemeArt.Glow), ThemePalette.Green.WithAlpha(0.55f));
        }
        ThemeWidgets.Panel(FlowUi.Fill("Edge", rt), edge);
        ThemeWidgets.Panel(FlowUi.Fill("Face", rt, 14f), ThemePalette.PanelFace);
        return rt.gameObject;
    }

    private static GameObject SelectButton(RectTransform card, string name, bool white, Action onClick)
    {
        ThemeButtonStyle style = white ? new ThemeButtonStyle(Color.white, ThemePalette.InkSoft) : ThemeButtonStyle.Primary;
        Button button = ThemeWidgets.Button(card, name, new Vector2(0.5f, 0f), new Vector2(0f, ButtonY), ButtonSize, style, SelectTerm, onClick);
        if (white)
        {
            // Dark text on the white face.
            Label caption = button.GetComponentInChildren<Label>();
            caption.color = ThemePalette.Ink;
            caption.outlineWidth = 0f;
        }
        return button.gameObject;
    }

    /// <summary>The check badge over the highlighted card's top edge, bobbing gently.</summary>
    private static GameObject Indicator(RectTransform card)
    {
        RectTransform rt = FlowUi.Place("Indicator", card, new Vector2(0.5f, 1f), new Vector2(0f, 10f), new Vector2(130f, 130f));
        ThemeWidgets.Icon(FlowUi.Fill("Check", rt), CheckArt);
        // The badge is switched off just below, and with tweenOnEnable the bobbing starts when the
        // card turns it on.
        rt.gameObject.AddComponent<Tamber.Components.FloatingDOTween>().tweenOnEnable = true;
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    /// <summary>The ad card's unlock button (with the ad icon, or a spinner while an ad loads) and its ad badge.</summary>
    private static void AdLock(RectTransform rt, CatOptionAdUI card)
    {
        // On a locked card the unlock button takes the place of the white select button from the
        // start.
        card.whiteSelectButtonObject.SetActive(false);
        Button unlock = ThemeWidgets.Button(rt, "Unlock", new Vector2(0.5f, 0f), new Vector2(0f, ButtonY), ButtonSize, ThemeButtonStyle.Ad,
            UnlockTerm, card.OnClickUnlock, ThemeArt.AdVideo);
        card.unlockButtonObject = unlock.gameObject;
        // Finds the icon by its object name, inactive children included. First throws if there is
        // none, so this depends on the name ThemeWidgets.Button gives its icon.
        RectTransform icon = unlock.GetComponentsInChildren<RectTransform>(true).First(t => t.name == "Icon");
        card.adIconObject = icon.gameObject;

        // Copies the icon's anchor, position and size, so the spinner appears exactly where the
        // icon was when the two are swapped.
        RectTransform spinner = FlowUi.Place("Loading", unlock.transform, icon.anchorMin, icon.anchoredPosition, icon.sizeDelta);
        ThemeWidgets.Icon(spinner, SpinnerArt);
        spinner.gameObject.AddComponent<LoadingSpinner>();
        spinner.gameObject.SetActive(false);
        card.loadingIconObject = spinner.gameObject;

        RectTransform badge = FlowUi.Place("AdBadge", rt, new Vector2(1f, 1f), new Vector2(-70f, -70f), new Vector2(110f, 110f));
        ThemeWidgets.Icon(badge, AdBadgeArt);
        card.adBadgeObject = badge.gameObject;
    }
}
