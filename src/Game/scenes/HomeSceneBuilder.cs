using Engine;

/// <summary>
/// The home scene: the screen manager with the home form — a row of four pages (minigames, rooms, the home page
/// with the room and the cat, collection), each a screen wide, and the bottom bar of page buttons.
/// </summary>
public static partial class HomeSceneBuilder
{
    public const int MinigamePage = 0, RoomsPage = 1, HomePage = CatSoundGate.HomePanelIndex, CollectionPage = 3;
    public static readonly string[] PageNames = ["Games", "Rooms", "Home", "Collection"];
    /// <summary>The bottom bar's caption terms, one a page in the order of <see cref="PageNames"/>.</summary>
    public static readonly string[] PageTerms = ["home.page.games", "home.page.rooms", "home.page.home", "home.page.collection"];

    public static void Build(LoadedScene scene)
    {
        UIManager ui = UIManagerBuilder.Build();
        // In a wide window the home stands as a middle column over a quieter copy of its backdrop; the pages beside
        // the shown one stay inside the column.
        FlowUi.Image(FlowUi.FillWindow("WindowBackdrop", ui.formCanvas.transform), ThemeArt.Sprite(PageBackgrounds[HomePage]), SideTint);
        FormHome form = FlowUi.Fill(nameof(FormHome), ui.formCanvas.transform).gameObject.AddComponent<FormHome>();
        form.gameObject.AddComponent<RectMask2D>();
        ui.formHome = form;
        MissionPopupTemplates.AddTo(ui);
        RewardPopupTemplates(ui);

        RectTransform row = FlowUi.Fill("Pages", form.transform);
        PageSwiper swiper = row.gameObject.AddComponent<PageSwiper>();
        form.pageSwiper = swiper;

        PanelMinigame minigames = MinigamePageOf(Page(row, MinigamePage));
        form.panelMinigame = minigames;
        form.panelRoom = RoomsPageOf(Page(row, RoomsPage));
        form.panelHome = HomePageOf(Page(row, HomePage));
        form.panelCollection = CollectionPageOf(Page(row, CollectionPage));
        form.panelRtArray = [(RectTransform)form.panelMinigame.transform, (RectTransform)form.panelRoom.transform,
            (RectTransform)form.panelHome.transform, (RectTransform)form.panelCollection.transform];
        swiper.buttonRectList.AddRange(form.panelRtArray);

        form.bottomBarRt = BottomBar(form.transform, swiper);
        minigames.noti_obj = Badge(swiper.homeButtonList[MinigamePage].buttonRt, new Vector2(-30f, -6f));
        ui.popupNotEnoughPlayChanceTemplate = PopupNotEnoughPlayChanceTemplate.Template;
        Decor(ui, form, form.panelHome, (PanelRoom)form.panelRoom);
    }

    /// <summary>
    /// Page <paramref name="index"/> of the row: a screen wide, placed that many screens to the side of the home
    /// page (its anchors run past the row's edges), on a background that takes the drags that start on it.
    /// </summary>
    private static RectTransform Page(RectTransform row, int index)
    {
        RectTransform page = FlowUi.Fill(PageNames[index] + "Page", row);
        page.anchorMin = new Vector2(index - HomePage, 0f);
        page.anchorMax = new Vector2(index - HomePage + 1, 1f);
        Image background = FlowUi.Image(FlowUi.Fill("Background", page), ThemeArt.Sprite(PageBackgrounds[index]), Color.white);
        background.raycastTarget = true;
        return page;
    }

    private static readonly Color SideTint = new(0.82f, 0.78f, 0.76f, 1f);

    private static readonly string[] PageBackgrounds =
    [
        "art/ui/backgrounds/bg_1.png", "art/ui/backgrounds/bg_2.png", "art/ui/backgrounds/bg_0.png", "art/ui/backgrounds/bg_1.png",
    ];

    /// <summary>A title ribbon with white outlined text, as the screens and popups carry them.</summary>
    public static RectTransform Ribbon(Transform parent, string name, Vector2 anchor, Vector2 offset, float width, string text)
    {
        RectTransform ribbon = FlowUi.Place(name, parent, anchor, offset, new Vector2(width, 170f));
        ThemeWidgets.Sliced(ribbon, ThemeArt.Ribbon, ThemePalette.Ribbon);
        RectTransform textRt = FlowUi.Fill("Text", ribbon);
        textRt.offsetMin = new Vector2(120f, 26f);
        textRt.offsetMax = new Vector2(-120f, -16f);
        ThemeWidgets.Caption(textRt, text, ThemeFonts.Title, ThemePalette.RibbonInk);
        return ribbon;
    }
}
