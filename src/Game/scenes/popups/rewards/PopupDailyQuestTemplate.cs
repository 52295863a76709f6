/*
 * Builds the daily quest popup from top to bottom: the timer, the XP bar with its chests, and a
 * column of quest rows. Each chest and row is a component of its own that receives its parts and
 * handles its own clicks, while the popup keeps them in arrays, by index. Build creates the
 * possible looks of a chest or row side by side and leaves choosing among them to those
 * components. Tile pictures are loaded once and the same array goes to all rows.
 */
using Engine;

/// <summary>
/// The daily quest popup: the XP count and bar with the five chests along it and the time until the quests renew,
/// then one row per quest in a column.
/// </summary>
public static class PopupDailyQuestTemplate
{
    private static readonly Vector2 BoxSize = new(1000f, 1420f);
    /// <summary>
    /// Used for the bar's size and also handed to each chest, so that the chests and the bar keep
    /// the same scale.
    /// </summary>
    private const float BarWidth = 640f;
    private static readonly Vector2 RowSize = new(920f, 116f);
    /// <summary>
    /// Goes by index with ChestTiers, so both arrays must have the same length; index 2, for
    /// example, is the chest at 60 with tier "1". A checkpoint without a tier would fail in Chest
    /// with an index out of range.
    /// </summary>
    private static readonly int[] Checkpoints = [20, 40, 60, 80, 100];
    private static readonly string[] ChestTiers = ["0", "0", "1", "1", "2"];
    private static readonly Color XPColor = Color.Hex("#8E6CF0");
    private static readonly Color RowFace = Color.Hex("#FFFFFF");
    private static readonly Color ClaimedFace = Color.Hex("#EFE6DA");

    public static readonly Template<PopupDailyQuest> Template = new(nameof(PopupDailyQuest), Build);

    private static PopupDailyQuest Build(Transform layer)
    {
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, "", BoxSize, out PopupDailyQuest popup);
        frame.Box.anchoredPosition = new Vector2(0f, -40f);
        frame.Title.SetTerm("quest.title");
        RectTransform content = frame.Content;

        RectTransform timer = FlowUi.Place("Timer", content, new Vector2(0.5f, 1f), new Vector2(0f, -45f), new Vector2(560f, 66f));
        ThemeWidgets.Pill(timer, ThemePalette.Well);
        ThemeWidgets.Icon(FlowUi.Place("Icon", timer, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(60f, 60f)), ThemeArt.Timer);
        ThemeWidgets.Text(FlowUi.Place("Text", timer, new Vector2(0.5f, 0.5f), new Vector2(-40f, 0f), new Vector2(280f, 60f)), "",
            ThemeFonts.Badge, ThemePalette.InkSoft).SetTerm("quest.renew");
        popup.time_tmp = ThemeWidgets.Text(FlowUi.Place("Time", timer, new Vector2(1f, 0.5f), new Vector2(-95f, 0f), new Vector2(170f, 60f)),
            "", ThemeFonts.Caption, ThemePalette.Ink);

        XPBar(content, popup);

        // The area is sized for eight rows: 8 * (116 + 8) = 992. Its centre is 300 + 496 = 796
        // below the top, so the first row starts at 300. The 8 does not follow
        // DataManager.DailyQuestCount, so a change of that count needs a change here and perhaps
        // in BoxSize.
        RectTransform rows = FlowUi.Place("Rows", content, new Vector2(0.5f, 1f), new Vector2(0f, -300f - 8 * (RowSize.y + 8f) / 2f),
            new Vector2(RowSize.x, 8 * (RowSize.y + 8f)));
        // The group sets the rows' positions, from the top down with a gap of 8, which is why Row
        // places each of them at zero.
        VerticalLayoutGroup column = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 8f;
        column.childAlignment = TextAnchor.UpperCenter;
        Sprite[] tiles = TilePictures();
        // The length decides how many rows are made, and a row's place in the array is its place
        // in the column.
        popup.questList = new DailyQuestUI[DataManager.DailyQuestCount];
        for (int i = 0; i < popup.questList.Length; i++) popup.questList[i] = Row(rows, i, popup, tiles);

        ThemeWidgets.CloseButton(frame.Box, popup.CloseButton);
        return popup;
    }

    /// <summary>The star with the day's XP, the bar of 100 and the chests at 20, 40, 60, 80 and 100.</summary>
    private static void XPBar(RectTransform content, PopupDailyQuest popup)
    {
        RectTransform area = FlowUi.Place("XP", content, new Vector2(0.5f, 1f), new Vector2(0f, -175f), new Vector2(900f, 170f));
        RectTransform star = FlowUi.Place("Star", area, new Vector2(0f, 0.5f), new Vector2(80f, -10f), new Vector2(130f, 130f));
        ThemeWidgets.Icon(star, "art/ui/star.png");
        popup.currentXP_tmp = ThemeWidgets.Caption(FlowUi.Place("Amount", star, new Vector2(0.5f, 0.5f), new Vector2(0f, -4f), new Vector2(110f, 70f)),
            "0", ThemeFonts.Caption, XPColor);
        // The star's transform is kept as a target on the popup, apart from the label inside it.
        popup.xpTarget = star;

        // The centre is at 190 + 320 = 510, so the bar runs from 190 to 830 in its area. The 190
        // must match the x of the chests' holder below.
        RectTransform bar = FlowUi.Place("Bar", area, new Vector2(0f, 0.5f), new Vector2(190f + BarWidth / 2f, -10f), new Vector2(BarWidth, 44f));
        popup.progressFill_image = RewardBars.Bar(bar, ThemePalette.Well, XPColor);

        // A holder without size at the bar's left end, so a chest's x inside it is its distance
        // along the bar; 40 of 100 XP, for instance, lies at 0.4 * 640 = 256.
        RectTransform along = FlowUi.Place("Chests", area, new Vector2(0f, 0.5f), new Vector2(190f, 10f), Vector2.zero);
        popup.chestButtonList = new CheckpointChestButtonUI[Checkpoints.Length];
        for (int i = 0; i < Checkpoints.Length; i++) popup.chestButtonList[i] = Chest(along, i, Checkpoints[i]);
    }

    /// <summary>
    /// Each chest is built at the holder's origin, not at its checkpoint. It gets the bar width,
    /// its checkpoint value and its own rect, from which its place can be worked out.
    /// </summary>
    private static CheckpointChestButtonUI Chest(RectTransform along, int index, int checkpoint)
    {
        RectTransform rt = FlowUi.Place("Chest" + index, along, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(104f, 104f));
        // Reaches 40 past the chest on each side, 184 against 104, and is built first so that it
        // lies behind the picture. It starts hidden.
        RectTransform glow = FlowUi.Fill("Glow", rt, -40f);
        FlowUi.Image(glow, ThemeArt.Sprite(ThemeArt.Glow), Color.Hex("#FFE08A"));
        glow.gameObject.SetActive(false);
        string tier = ChestTiers[index];
        RectTransform picture = FlowUi.Fill("Picture", rt);
        Image chestImage = ThemeWidgets.Icon(picture, $"art/ui/chests/chest_{tier}_closed.png");
        // The chest's root has no graphic of its own, so the picture has to take the raycasts for
        // the button to be clicked.
        chestImage.raycastTarget = true;
        Button button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = chestImage;

        CheckpointChestButtonUI chest = rt.gameObject.AddComponent<CheckpointChestButtonUI>();
        button.onClick.AddListener(chest.OnClick);
        chest.barWidth = BarWidth;
        chest.xp_checkpoint_value = checkpoint;
        chest.rectTF = rt;
        chest.glowObj = glow.gameObject;
        chest.chestImage = chestImage;
        // The closed sprite is the one the picture already shows; the open and empty ones are
        // loaded for the same tier, so the three always match.
        chest.chestCloseSprite = chestImage.sprite;
        chest.chestOpenSprite = ThemeArt.Sprite($"art/ui/chests/chest_{tier}_open.png");
        chest.chestCollectedSprite = ThemeArt.Sprite($"art/ui/chests/chest_{tier}_empty.png");
        chest.xp_checkpoint_value_tmp = ThemeWidgets.Caption(FlowUi.Place("Checkpoint", rt, new Vector2(0.5f, 0f), new Vector2(0f, -48f), new Vector2(90f, 44f)),
            "", ThemeFonts.Badge, XPColor);

        RectTransform preview = FlowUi.Place("Preview", rt, new Vector2(0.5f, 1f), new Vector2(0f, 80f), new Vector2(170f, 130f));
        ThemeWidgets.Panel(preview, ThemePalette.PanelEdge);
        // Made without a picture, since the reward is not known while building.
        chest.rewardImage = ThemeWidgets.Icon(FlowUi.Place("Reward", preview, new Vector2(0.5f, 0.5f), new Vector2(0f, 16f), new Vector2(80f, 80f)), null);
        chest.rewardAmountTmp = ThemeWidgets.Caption(FlowUi.Place("Amount", preview, new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(160f, 44f)),
            "", ThemeFonts.Badge, ThemePalette.RibbonInk);
        chest.previewReward_obj = preview.gameObject;

        // The flying coins, diamonds, heart and boosters are made as children of the chest, so
        // they belong to its place on the bar wherever the chest is moved.
        chest.coinPi = RewardArt.Flight(rt, ThemeArt.Coin);
        chest.diamondPi = RewardArt.Flight(rt, ThemeArt.Diamond);
        chest.heartTF = RewardArt.FlyingIcon(rt, "FlyHeart", ThemeArt.HeartInfinite, 120f);
        chest.removeTf = RewardArt.FlyingIcon(rt, "FlyRemove", RewardArt.Remove, 120f);
        chest.undoTf = RewardArt.FlyingIcon(rt, "FlyUndo", RewardArt.Undo, 120f);
        chest.suffleTf = RewardArt.FlyingIcon(rt, "FlyShuffle", RewardArt.Shuffle, 120f);
        chest.boosterStartPos = Vector3.zero;
        return chest;
    }

    /// <summary>One quest row: tile picture (for tile quests), description, progress bar, XP badge, and go-to, claim or done.</summary>
    private static DailyQuestUI Row(RectTransform rows, int index, PopupDailyQuest popup, Sprite[] tiles)
    {
        RectTransform rt = FlowUi.Place("Quest" + index, rows, new Vector2(0.5f, 1f), Vector2.zero, RowSize);
        // The component is added before the buttons because they take its GoToButton and
        // ClaimButton methods as handlers.
        DailyQuestUI row = rt.gameObject.AddComponent<DailyQuestUI>();
        row.popup = popup;
        ThemeWidgets.Panel(rt, RowFace);
        // Every row holds the same array, so a change to one entry would show in all rows.
        row.card_icons = tiles;

        RectTransform icon = FlowUi.Place("TileIcon", rt, new Vector2(0f, 0.5f), new Vector2(72f, 0f), new Vector2(90f, 90f));
        // Starts without a sprite, as the picture depends on the quest the row is given.
        row.quest_icon_image = FlowUi.Image(icon, null, Color.white, preserveAspect: true);

        // The offsets are centres, written as left edge plus half the width: 140 + 230 here and
        // 140 + 180 for the bar, so both begin at 140.
        RectTransform text = FlowUi.Place("Description", rt, new Vector2(0f, 1f), new Vector2(140f + 230f, -36f), new Vector2(460f, 56f));
        row.description_tmp = ThemeWidgets.Text(text, "", ThemeFonts.Caption, ThemePalette.Ink, TextAnchor.MiddleLeft);

        RectTransform bar = FlowUi.Place("Progress", rt, new Vector2(0f, 0f), new Vector2(140f + 180f, 34f), new Vector2(360f, 32f));
        row.fillProgress_image = RewardBars.Bar(bar, ThemePalette.Well, ThemePalette.Green, 4f);
        row.progress_tmp = ThemeWidgets.Text(FlowUi.Place("Count", rt, new Vector2(0f, 0f), new Vector2(140f + 420f, 34f), new Vector2(110f, 42f)),
            "", ThemeFonts.Badge, ThemePalette.InkSoft);
        // Stands exactly where the count stands, so the two are alternatives and one must be
        // hidden when the other shows.
        row.completed_tmp = ThemeWidgets.Text(FlowUi.Place("Done", rt, new Vector2(0f, 0f), new Vector2(140f + 420f, 34f), new Vector2(110f, 42f)),
            "", ThemeFonts.Badge, ThemePalette.GreenInk);
        row.completed_tmp.SetTerm("quest.done");

        RectTransform xp = FlowUi.Place("XP", rt, new Vector2(1f, 0.5f), new Vector2(-255f, 0f), new Vector2(96f, 96f));
        row.xpFrame_Image = FlowUi.Image(xp, ThemeArt.Sprite(ThemeArt.Circle), Color.Hex("#E9E1FF"));
        // Both states use the same circle, so a completed badge differs only by its colour.
        row.xpFrame_sprite = row.xpFrameCompleted_sprite = row.xpFrame_Image.sprite;
        row.xpFrameColor = Color.Hex("#E9E1FF");
        row.xpFrameCompletedColor = Color.Hex("#FFD86B");
        row.xp_gain_tmp = ThemeWidgets.Caption(FlowUi.Place("Amount", xp, new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(90f, 52f)),
            "", ThemeFonts.Caption, XPColor);
        // Plain text rather than a term, so this label stays "XP" in every language.
        ThemeWidgets.Text(FlowUi.Place("Label", xp, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(80f, 34f)), "XP", ThemeFonts.Badge * 0.7f, XPColor);
        row.xpTF = xp;
        row.xp_PI = RewardArt.Flight(xp, "art/ui/star.png", 60f);

        // Go, claim and the tick share this centre, so only one of them should be active at a
        // time. The badge's left edge is 303 from the row's right, at 617 of 920, and the count
        // ends at 615, so there is no room to move either closer.
        Vector2 buttonAt = new(-100f, 0f), buttonSize = new(170f, 96f);
        Button go = ThemeWidgets.Button(rt, "GoButton", new Vector2(1f, 0.5f), buttonAt, buttonSize, ThemeButtonStyle.Primary, "", row.GoToButton);
        go.transform.Find("Caption").GetComponent<Label>().SetTerm("quest.go");
        row.gotoBtn_obj = go.gameObject;
        Button claim = ThemeWidgets.Button(rt, "ClaimButton", new Vector2(1f, 0.5f), buttonAt, buttonSize, ThemeButtonStyle.Price, "", row.ClaimButton);
        claim.transform.Find("Caption").GetComponent<Label>().SetTerm("quest.claim");
        row.claimBtn_obj = claim.gameObject;
        RectTransform tick = FlowUi.Place("Completed", rt, new Vector2(1f, 0.5f), buttonAt, new Vector2(100f, 100f));
        ThemeWidgets.Icon(tick, RewardArt.Check);
        row.completed_obj = tick.gameObject;
        // Built last so that its half-clear panel dims the whole row, the tick included.
        RectTransform block = FlowUi.Fill("CompletedCover", rt);
        ThemeWidgets.Panel(block, ClaimedFace.WithAlpha(0.45f));
        row.completed_block_obj = block.gameObject;
        return row;
    }

    /// <summary>Each tile kind's picture, by kind; none without the tile catalogue.</summary>
    private static Sprite[] TilePictures()
    {
        CardDataWrapperSo cards = DataManager.InstanceExisted() ? DataManager.Instance.CardDataWrapperSo : null;
        // Without the catalogue the rows get an empty array, so an index must be checked against
        // its length before use.
        if (cards?.cardDatas is null) return Array.Empty<Sprite>();
        var sprites = new Sprite[cards.cardDatas.Length];
        // A missing entry still takes its slot, with LoadSprite called on a null path, so later
        // pictures keep their index and the index stays equal to the tile kind.
        for (int i = 0; i < sprites.Length; i++) sprites[i] = CatalogueFiles.LoadSprite(cards.cardDatas[i]?.itemSpritePath);
        return sprites;
    }
}
