/*
 * Builds the minigame, rooms and collection pages of the home form. Build hands each method an
 * empty page; the method adds the page's panel component, a title ribbon and the cards, and stores
 * in the components the objects they need later. MinigameCard and RoomCard make one card each, and
 * Badge is also used by Build for the bottom bar. The collection page reads the catalogue while it
 * is being built, so DataManager must hold it by then for tiles to appear.
 */
using Engine;

public static partial class HomeSceneBuilder
{
    /// <summary>
    /// The position in this array is the room's index: it picks the preview art, goes into
    /// RoomCardUI.roomIndex and orders roomSlots. The array's length sets how many cards
    /// RoomsPageOf makes, and the layout there is worked out for three plus two.
    /// </summary>
    public static readonly string[] RoomTerms = ["home.room.living_room", "home.room.bathroom", "home.room.kitchen", "home.room.bedroom", "home.room.work_room"];
    private const float TitleY = -190f;
    private const string TileBaseArt = "art/tiles/tile_base.png";
    private const string QuestionArt = "art/tiles/question_cover.png";

    /// <summary>The minigame page: a card for each minigame with its entry button, its visits left and its reward.</summary>
    private static PanelMinigame MinigamePageOf(RectTransform page)
    {
        // Added before the cards because they take its methods as their click handlers.
        PanelMinigame panel = page.gameObject.AddComponent<PanelMinigame>();
        // Ribbon returns its rect and not its label, so the label is looked up among the children
        // to receive the term.
        Ribbon(page, "Title", new Vector2(0.5f, 1f), new Vector2(0f, TitleY), 760f, "").GetComponentInChildren<Label>().SetTerm("sort.page_title");
        // The type argument picks the component that runs the card's button. The cards are 500
        // tall, so centres at 330 and -230 leave a gap of 60 between them.
        panel.sort_minigame_noti_obj = MinigameCard<SortMinigameButton>(page, "SortCard", 330f, "sort.sort_name", "sort.sort_caption",
            ["art/ui/minigame/sort/card_0.png", "art/ui/minigame/sort/card_3.png", "art/ui/minigame/sort/card_6.png"], new Vector2(120f, 165f),
            panel.ButtonMinigame_Sort);
        panel.catjam_minigame_noti_obj = MinigameCard<BlockjamMinigameButton>(page, "BlockJamCard", -230f, "sort.blockjam_name", "sort.blockjam_caption",
            ["art/ui/minigame/blockjam/block_red.png", "art/ui/minigame/blockjam/block_teal.png", "art/ui/minigame/blockjam/block_yellow.png"], new Vector2(140f, 140f),
            panel.ButtonMinigame_CatJam);
        return panel;
    }

    /// <summary>One minigame's card; answers its badge.</summary>
    private static GameObject MinigameCard<T>(RectTransform page, string name, float y, string titleTerm, string captionTerm, string[] pictures,
        Vector2 pictureSize, Action onPlay) where T : MinigameButton, new()
    {
        RectTransform card = FlowUi.Place(name, page, new Vector2(0.5f, 0.5f), new Vector2(0f, y), new Vector2(920f, 500f));
        ThemeWidgets.Panel(card, ThemePalette.PanelEdge);
        ThemeWidgets.Panel(FlowUi.Fill("Face", card, 14f), ThemePalette.PanelFace);
        RectTransform art = FlowUi.Place("Art", card, new Vector2(0f, 0.5f), new Vector2(230f, 0f), new Vector2(360f, 400f));
        ThemeWidgets.Panel(art, ThemePalette.Well);
        // Fans the pictures out around the middle one: picture 0 lies at (-95, -10) turned by 12
        // degrees, picture 1 at (0, 20) upright, picture 2 at (95, -10) turned by -12. The "i - 1"
        // centres the fan for exactly three pictures.
        for (int i = 0; i < pictures.Length; i++)
        {
            RectTransform p = FlowUi.Place($"Picture{i}", art, new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 95f, (i % 2) * 30f - 10f), pictureSize);
            ThemeWidgets.Icon(p, pictures[i]);
            p.localEulerAngles = new Vector3(0f, 0f, (1 - i) * 12f);
        }
        ThemeWidgets.Text(FlowUi.Place("Name", card, new Vector2(1f, 0.5f), new Vector2(-250f, 150f), new Vector2(440f, 90f)),
            "", ThemeFonts.Heading, ThemePalette.Ink).SetTerm(titleTerm);
        Label caption = ThemeWidgets.Text(FlowUi.Place("Caption", card, new Vector2(1f, 0.5f), new Vector2(-250f, 40f), new Vector2(440f, 130f)),
            "", ThemeFonts.Caption, ThemePalette.InkSoft);
        // The caption's length depends on the term's text, so it wraps inside its 440 by 130 box.
        caption.overflow = TextOverflow.Wrap;
        caption.SetTerm(captionTerm);

        // The reward a cleared pair pays, and the visits left today.
        RectTransform reward = FlowUi.Place("Reward", card, new Vector2(1f, 0.5f), new Vector2(-360f, -65f), new Vector2(200f, 70f));
        // The two pills are 200 wide with centres at -360 and -140, which leaves 20 between them
        // and centres the pair on -250, in line with the name, the caption and the play button.
        ThemeWidgets.Pill(reward, ThemePalette.Well);
        ThemeWidgets.Icon(FlowUi.Place("Diamond", reward, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(64f, 64f)), ThemeArt.Diamond);
        Label rewardText = ThemeWidgets.Text(FlowUi.Place("Text", reward, new Vector2(0.5f, 0.5f), new Vector2(25f, 0f), new Vector2(120f, 60f)),
            "", ThemeFonts.Badge, ThemePalette.Ink);
        RectTransform plays = FlowUi.Place("PlaysLeft", card, new Vector2(1f, 0.5f), new Vector2(-140f, -65f), new Vector2(200f, 70f));
        ThemeWidgets.Pill(plays, ThemePalette.Well);
        ThemeWidgets.Icon(FlowUi.Place("Ticket", plays, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(60f, 60f)), "art/ui/star.png");
        Label playsText = ThemeWidgets.Text(FlowUi.Place("Text", plays, new Vector2(0.5f, 0.5f), new Vector2(25f, 0f), new Vector2(120f, 60f)),
            "", ThemeFonts.Badge, ThemePalette.Ink);

        Button play = MinigamePopupParts.Button(card, "PlayButton", new Vector2(1f, 0.5f), new Vector2(-250f, -170f), new Vector2(420f, 130f),
            ThemeButtonStyle.Primary, "sort.play", onPlay);
        // The component goes on the play button's own object and is then given the labels and
        // objects built above and below; until those assignments are done its fields are not
        // filled.
        T button = play.gameObject.AddComponent<T>();
        button.minigame_playTurnCountText = playsText;
        // Relies on MinigamePopupParts.Button making a child named "Caption"; renaming it there
        // breaks this lookup.
        button.play_Text_obj = play.transform.Find("Caption").gameObject;
        // The ad icon is added to the same button as the caption, and both are left as created, so
        // this method does not choose between them.
        RectTransform adIcon = FlowUi.Place("AdIcon", play.transform, new Vector2(0f, 0.5f), new Vector2(70f, 5f), new Vector2(80f, 80f));
        ThemeWidgets.Icon(adIcon, ThemeArt.AdVideo);
        button.watchAdsIcon_obj = adIcon.gameObject;
        button.textReward = rewardText.gameObject.AddComponent<MinigameRewardLocalization>();
        button.textReward.label = rewardText;
        // The badge is returned switched on, unlike those from RewardButton, which start hidden.
        return Badge(card, new Vector2(-20f, -20f));
    }

    /// <summary>A red dot with a "!" at the top right corner of <paramref name="parent"/>.</summary>
    public static GameObject Badge(RectTransform parent, Vector2 offset)
    {
        // The offset moves the badge's centre from the corner: with (-20, -20) the 64 wide dot
        // reaches 52 into the parent and 12 beyond its edge.
        RectTransform badge = FlowUi.Place("Badge", parent, new Vector2(1f, 1f), offset, new Vector2(64f, 64f));
        FlowUi.Image(badge, ThemeArt.Sprite(ThemeArt.Circle), ThemePalette.Heart);
        ThemeWidgets.Caption(FlowUi.Fill("Mark", badge, 6f), "!", ThemeFonts.Badge, ThemePalette.RibbonInk);
        return badge.gameObject;
    }

    /// <summary>The rooms page: the five rooms furnished, each locked until opened.</summary>
    private static PanelBase RoomsPageOf(RectTransform page)
    {
        PanelRoom panel = page.gameObject.AddComponent<PanelRoom>();
        Ribbon(page, "Title", new Vector2(0.5f, 1f), new Vector2(0f, TitleY), 760f, "home.rooms.title");
        var size = new Vector2(330f, 367f);
        // One slot for each room, filled in index order, so roomSlots[i] is the card of
        // RoomTerms[i].
        panel.roomSlots = new RectTransform[RoomTerms.Length];
        for (int i = 0; i < RoomTerms.Length; i++)
        {
            // Three cards go in the upper row and the rest in the lower one. Indexes 0 to 2 get x
            // -350, 0 and 350; index 3 becomes column 0 at x -175 and index 4 column 1 at 175,
            // which centres the pair. Cards are 330 wide, and their edges add 10 on each side, so
            // neighbours just meet at the spacing of 350.
            int column = i < 3 ? i : i - 3;
            float x = i < 3 ? (column - 1) * 350f : (column - 0.5f) * 350f;
            float y = i < 3 ? 300f : -190f;
            panel.roomSlots[i] = RoomCard(page, i, new Vector2(x, y), size);
        }
        return panel;
    }

    /// <summary>A room's card: its furnished preview under a lock until opened; answers the card, where the room's miniature goes once opened.</summary>
    private static RectTransform RoomCard(RectTransform page, int index, Vector2 at, Vector2 size)
    {
        RectTransform card = FlowUi.Place($"Room{index}", page, new Vector2(0.5f, 0.5f), at, size);
        RoomCardUI ui = card.gameObject.AddComponent<RoomCardUI>();
        ui.roomIndex = index;
        // The negative inset makes the edge 10 larger than the card on every side, so it frames
        // the preview that covers the card.
        ThemeWidgets.Panel(FlowUi.Fill("Edge", card, -10f), ThemePalette.PanelEdge);
        FlowUi.Image(FlowUi.Fill("Preview", card), ThemeArt.Sprite(DecorArtTable.Preview(index)), Color.white);
        // The dimming cover and the lock icon share this parent, so switching lockedObj off
        // removes both and leaves the preview and the name.
        RectTransform locked = FlowUi.Fill("Locked", card);
        ThemeWidgets.Panel(locked, ThemePalette.Cover.WithAlpha(0.55f));
        ThemeWidgets.Icon(FlowUi.Place("Lock", locked, new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(120f, 120f)), ThemeArt.Lock);
        ui.lockedObj = locked.gameObject;
        // Centred 20 below the card's lower edge, the name pill hangs 56 out of it; the 490
        // between the two rows leaves space for that.
        RectTransform name = FlowUi.Place("Name", card, new Vector2(0.5f, 0f), new Vector2(0f, -20f), new Vector2(size.x + 10f, 72f));
        ThemeWidgets.Pill(name, ThemePalette.Ribbon);
        ThemeWidgets.Caption(FlowUi.Fill("Text", name, 8f), RoomTerms[index], ThemeFonts.Badge, ThemePalette.RibbonInk);
        return card;
    }

    /// <summary>The collection page: every tile kind of the catalogue but the key, with a count of the ones found.</summary>
    private static PanelBase CollectionPageOf(RectTransform page)
    {
        PanelCollection panel = page.gameObject.AddComponent<PanelCollection>();
        Ribbon(page, "Title", new Vector2(0.5f, 1f), new Vector2(0f, TitleY), 760f, "home.collection.title");
        RectTransform gridRt = FlowUi.Place("Grid", page, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(1050f, 1100f));
        CollectionGridUI grid = gridRt.gameObject.AddComponent<CollectionGridUI>();
        grid.countTmp = ThemeWidgets.Text(FlowUi.Place("Count", gridRt, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(800f, 70f)),
            "", ThemeFonts.Body, ThemePalette.Ink);

        // Seven cells of 150 fill the grid's width of 1050 exactly; tiles 132 wide leave gaps of
        // 18.
        const int columns = 7;
        const float cell = 150f;
        // Counts the tiles placed, apart from the id, so that the skipped key leaves no hole in
        // the grid.
        int slot = 0;
        // InstanceExisted is asked first, so Instance is not read when there is no manager.
        // Without a manager or a catalogue the count is 0 and the page keeps its title and count
        // label but gets no tiles.
        int kinds = DataManager.InstanceExisted() && DataManager.Instance.CardDataWrapperSo is { } catalogue ? catalogue.Count : 0;
        for (int id = 0; id < kinds; id++)
        {
            if (id == GameConstants.KEY_ITEM_ID) continue;
            int row = slot / columns, column = slot % columns;
            // Slot 0 lands at (-450, -120), and slot 8, in row 1 and column 1, at (-300, -270),
            // measured from the grid's top middle. Seven rows, or 49 tiles, fit in the grid's
            // height of 1100.
            var at = new Vector2((column - (columns - 1) / 2f) * cell, -120f - row * cell);
            RectTransform tile = FlowUi.Place($"Kind{id}", gridRt, new Vector2(0.5f, 1f), at, new Vector2(132f, 140f));
            FlowUi.Image(tile, ThemeArt.Sprite(TileBaseArt), Color.white);
            RectTransform picture = FlowUi.Place("Picture", tile, new Vector2(0.5f, 0.5f), new Vector2(0f, 5f), new Vector2(104f, 104f));
            // cardIds, pictures and covers are parallel lists: each tile adds one entry to all
            // three, so the same index means the same tile. Skipping or reordering one of these
            // additions would pair ids with the wrong pictures.
            grid.cardIds.Add(id);
            grid.pictures.Add(FlowUi.Image(picture, null, Color.white, preserveAspect: true));
            // Larger than the picture and created after it, the cover is left on for every tile
            // here, whatever has been found.
            RectTransform cover = FlowUi.Place("Cover", tile, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(132f, 132f));
            FlowUi.Image(cover, ThemeArt.Sprite(QuestionArt), Color.white);
            grid.covers.Add(cover.gameObject);
            slot++;
        }
        return panel;
    }
}
