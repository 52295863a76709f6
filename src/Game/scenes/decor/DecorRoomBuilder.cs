/*
 * Builds a room's whole object tree in code and returns its room component, or null when the
 * catalogue has no such room. Build stacks the background, floor strips, looks, cat layer and
 * buttons as siblings in that order, gets one button spot per group from DecorButtonLayout, then
 * calls BuildGroup for each group from back to front. BuildGroup hangs the looks on one layer
 * through BuildOption and the buttons on another through BuildButtons. Centres, spots and the
 * finished groups share the catalogue's group index, while creation order decides depth. The root,
 * the looks and the button sets are left inactive, so other code has to switch them on.
 */
using Engine;

/// <summary>
/// Builds a room of the home page from the decor catalogue and the art's decor table: the background, every
/// group's looks in depth order (back to front, then by where they stand on the floor), the cat's layer, and the
/// groups' select and buy buttons above everything, each on the spot where its group appears.
/// </summary>
public static class DecorRoomBuilder
{
    public static readonly Vector2 SelectButtonSize = new(150f, 150f);
    /// <summary>
    /// The ring lies outside SelectButtonSize, so the circle seen is 150 + 2 × 10 = 170 across
    /// while the face that takes taps stays 150.
    /// </summary>
    public const float SelectRingWidth = 10f;
    public static readonly Vector2 BuyButtonSize = new(330f, 126f);
    /// <summary>The group's name over the buy button: how far its centre rises above the button's top, and its size.</summary>
    public const float NameRise = 40f;
    /// <summary>
    /// With a rise of 40 and a height of 64, the pill's lower edge sits 40 − 32 = 8 above the
    /// button.
    /// </summary>
    public static readonly Vector2 NameSize = new(300f, 64f);
    /// <summary>The missing-coins hint under the buy button: how far its centre drops below the button, and its size.</summary>
    public const float HintDrop = 44f;
    /// <summary>
    /// With a drop of 44 and a height of 60, the hint's upper edge sits 44 − 30 = 14 below the
    /// button.
    /// </summary>
    public static readonly Vector2 HintSize = new(380f, 60f);
    private static readonly Color SelectRing = Color.Hex("#FFFFFF");

    /// <summary>Makes room <paramref name="index"/> in <paramref name="holder"/>; its buttons keep clear of
    /// <paramref name="homeCovers"/> (what the home page shows over the room) and, while a group is edited, of
    /// <paramref name="editCovers"/> (what the decor popup shows), both in room pixels from the top-left.</summary>
    public static DecorRoomBase Build(int index, Transform holder, IReadOnlyList<Rect> homeCovers, IReadOnlyList<Rect> editCovers)
    {
        DecorRoomData data = DecorCatalogue.Current.Room(index);
        // An index without catalogue data gives null before anything is created, so callers must
        // check the result.
        if (data is null) return null;
        Vector2 size = DecorArtTable.RoomPixels;
        RectTransform root = FlowUi.Place(data.key, holder, new Vector2(0.5f, 0.5f), Vector2.zero, size);
        // Switched off before the room component is added and still off on return; whoever shows
        // the room has to activate it.
        root.gameObject.SetActive(false);
        // The index is cast straight to RoomName, so the catalogue's room order and the enum's
        // values have to agree.
        DecorRoomBase room = AddRoom(root.gameObject, (RoomName)index);
        room.roomName = (RoomName)index;
        room.decorRewardSets = data.decorRewardSets;

        Sprite background = ThemeArt.Sprite(DecorArtTable.Background(index));
        FlowUi.Image(FlowUi.Fill("Background", root), background, Color.white);
        ExtendFloor(root, background, size);

        // The three layers are created after the background and floor, and in this order, because
        // later siblings draw over earlier ones: looks, then the cat, then buttons.
        RectTransform looks = FlowUi.Fill("Looks", root);
        room.catLayer = FlowUi.Fill("CatLayer", root);
        RectTransform buttons = FlowUi.Fill("Buttons", root);
        room.buttonsLayer = buttons;

        // Centres are room pixels taken from each group's first option. A group without options or
        // without art for that look keeps (0, 0), so the array still has one entry per group.
        var centres = new Vector2[data.decorGroups.Length];
        for (int g = 0; g < centres.Length; g++)
            if (data.decorGroups[g].options is { Length: > 0 } looks0
                && DecorArtTable.TryLook(data.key, data.decorGroups[g].key, looks0[0].look, out DecorArtTable.Look first))
                centres[g] = new Vector2(first.X, first.Y);
        // Spots come back in the order of the centres, so spots[g] belongs to decorGroups[g]
        // whatever the drawing order turns out to be.
        DecorButtonLayout.Spot[] spots = DecorButtonLayout.Place(centres, homeCovers, editCovers, size);

        var groups = new DecorGroup[data.decorGroups.Length];
        var drawOrder = new List<(int order, float foot, int index)>();
        for (int g = 0; g < groups.Length; g++)
        {
            DecorGroupData gd = data.decorGroups[g];
            // Look 0 alone decides the group's depth, so switching to another look doesn't move
            // the group in front of or behind its neighbours.
            DecorArtTable.TryLook(data.key, gd.key, 0, out DecorArtTable.Look place);
            // Y is the centre of a square picture and grows downwards, so Y + Width / 2 is its
            // lower edge: Y 900 and Width 400 give a foot at 1100.
            drawOrder.Add((place.Order, place.Y + place.Width / 2f, g));
        }
        // The table's Order wins; within one Order, the group standing higher on the screen is
        // drawn first. Feet at 1100 and 1300 put the second group in front. The sort isn't stable,
        // so groups equal in both values may come out either way round.
        drawOrder.Sort((a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.foot.CompareTo(b.foot));
        // Groups are created in drawing order, which fixes their sibling order, but stored under
        // their catalogue index g.
        foreach ((_, _, int g) in drawOrder) groups[g] = BuildGroup(data, g, looks, buttons, index, spots[g]);
        room.decorGroups = groups;

        // Only room 0 gets the tutorial, on the first group in the catalogue and not the rearmost
        // one.
        if (index == 0 && groups.Length > 0) AddTutorialRoom(room, groups[0]);
        return room;
    }

    /// <summary>Floor pixels at the foot of every room picture, below its baseboard and contact shadow.</summary>
    public const float FloorBandPixels = 400f;
    /// <summary>How far below the room the floor goes on: enough for the tallest window.</summary>
    public const float FloorExtensionDepth = 1600f;

    // A tall window shows more than the room's picture below it: the boards go on, mirrored back and forth so
    // their edges meet, and never the wall.
    private static void ExtendFloor(RectTransform root, Sprite background, Vector2 size)
    {
        if (background is null) return;
        // A picture shorter than the band is used whole, so the cut never reaches outside it.
        float band = MathF.Min(FloorBandPixels, background.rect.height);
        // A second sprite over the same texture, covering just the band that starts at the
        // picture's lower edge.
        var floor = new Sprite("floor", background.texture, new Rect(background.rect.x, background.rect.y, background.rect.width, band),
            new Vector2(0.5f, 0.5f), background.pixelsPerUnit);
        // Converts the band from picture pixels to room pixels: a 400 band of a picture 2400 high,
        // shown in a room 1200 high, becomes 200.
        float height = band * size.y / background.rect.height;
        // Strips are added until they reach FloorExtensionDepth: a height of 200 takes 8, a height
        // of 300 takes 6 and ends at 1800. The height > 0 test prevents an endless loop, as i * 0
        // would stay below the depth.
        for (int i = 0; height > 0f && i * height < FloorExtensionDepth; i++)
        {
            // Strip i hangs below the room's lower edge; at a height of 400 the centres are −200,
            // −600, −1000 and −1400.
            RectTransform strip = FlowUi.Place($"FloorExtension{i}", root, new Vector2(0.5f, 0f), new Vector2(0f, -height / 2f - i * height),
                new Vector2(size.x, height));
            // Even strips are flipped. Strip 0 then meets the picture's last row with that same
            // row, and strip 1, unflipped, meets strip 0 at the band's upper row.
            if (i % 2 == 0) strip.localScale = new Vector3(1f, -1f, 1f);
            FlowUi.Image(strip, floor, Color.white);
        }
    }

    /// <summary>
    /// Picks the component class for the room; a value without its own case becomes a LivingRoom.
    /// </summary>
    private static DecorRoomBase AddRoom(GameObject go, RoomName name) => name switch
    {
        RoomName.Bathroom => go.AddComponent<Bathroom>(),
        RoomName.Kitchen => go.AddComponent<Kitchen>(),
        RoomName.Bedroom => go.AddComponent<Bedroom>(),
        RoomName.WorkRoom => go.AddComponent<WorkRoom>(),
        _ => go.AddComponent<LivingRoom>(),
    };

    private static DecorGroup BuildGroup(DecorRoomData room, int index, RectTransform looks, RectTransform buttons, int roomIndex, DecorButtonLayout.Spot spot)
    {
        DecorGroupData data = room.decorGroups[index];
        RectTransform groupRt = FlowUi.Fill($"Group{index}_{data.key}", looks);
        DecorGroup group = DecorGroupKinds.Add(groupRt.gameObject, (RoomName)roomIndex, data);
        group.purchaseType = data.purchaseType;
        group.price = data.price;
        group.groupName = data.groupName;
        // A missing parent list becomes an empty one, so readers can loop over it without a null
        // check.
        group.parentGroups = data.parentGroups ?? [];

        RectTransform optionsRt = FlowUi.Fill("Options", groupRt);
        group.optionObject = optionsRt.gameObject;
        var options = new DecorOption[data.options.Length];
        for (int o = 0; o < options.Length; o++)
        {
            DecorOptionData od = data.options[o];
            // A look without art is skipped and leaves a gap in the array, which is closed below.
            if (!DecorArtTable.TryLook(room.key, data.key, od.look, out DecorArtTable.Look look)) continue;
            options[o] = BuildOption(optionsRt, o, od, look, DecorGroupKinds.AddOption);
            options[o].gameObject.SetActive(false);
        }
        // Closing the gaps can shift positions: if the second of three options has no art, the
        // third ends up at index 1. The object's name keeps the catalogue index.
        group.options = Array.FindAll(options, x => x is not null);

        BuildButtons(group, data, buttons, spot);
        return group;
    }

    /// <summary>
    /// Makes one look as a square standing on its foot: a skeleton graphic for display and an
    /// invisible image of the same picture for taps. The add callback supplies the option
    /// component, so the group kind decides its class.
    /// </summary>
    private static DecorOption BuildOption(RectTransform parent, int index, DecorOptionData data, DecorArtTable.Look look,
        Func<GameObject, DecorOptionData, DecorOption> add)
    {
        float w = look.Width;
        RectTransform rt = FlowUi.Place($"Option{index}", parent, new Vector2(0f, 1f), new Vector2(look.X, -(look.Y + w / 2f)), new Vector2(w, w));
        // With the pivot at the bottom middle, scaling and turning act about the point where the
        // decor stands.
        rt.pivot = new Vector2(0.5f, 0f);
        // Written again after the pivot change, since the position now names the foot. X 500, Y
        // 900 and width 400 put the foot at (500, −1100), and the picture covers 700 to 1100 from
        // the top.
        rt.anchoredPosition = new Vector2(look.X, -(look.Y + w / 2f));
        DecorOption option = add(rt.gameObject, data);
        option.isAds = data.isAds;
        option.showAnimation = data.showAnimation;
        option.isOverrideSorting = data.isOverrideSorting;
        option.iconSprite = ThemeArt.Sprite(look.File);
        // Only options that override sorting get a canvas; for the others the field isn't set
        // here.
        if (data.isOverrideSorting) option.canvas = rt.gameObject.AddComponent<Canvas>();

        RectTransform rig = FlowUi.Fill("Rig", rt);
        // The rig's pivot is moved to the foot as well, and its position zeroed so that it still
        // covers the option exactly.
        rig.pivot = new Vector2(0.5f, 0f);
        rig.anchoredPosition = Vector2.zero;
        SkeletonGraphic graphic = rig.gameObject.AddComponent<SkeletonGraphic>();
        graphic.skeletonDataAsset = DecorLookRig.Build(look.File, w);
        graphic.startingAnimation = data.showAnimation;
        graphic.startingLoop = false;
        option.optionGraphic = graphic;

        // Clear in colour but a raycast target, so the look can be tapped although the skeleton
        // draws what is seen.
        Image tap = FlowUi.Image(FlowUi.Fill("Tap", rt), option.iconSprite, Color.clear);
        tap.raycastTarget = true;
        option.selectButtonImage = tap;
        return option;
    }

    private static void BuildButtons(DecorGroup group, DecorGroupData data, RectTransform buttons, DecorButtonLayout.Spot spot)
    {
        // A point without size at the select spot; both buttons are placed relative to it, and
        // switching it off hides the whole set.
        RectTransform function = FlowUi.Place($"Buttons{group.name}", buttons, new Vector2(0f, 1f), Down(spot.select), Vector2.zero);
        group.functionObject = function.gameObject;

        RectTransform select = FlowUi.Place("SelectButton", function, new Vector2(0.5f, 0.5f), Vector2.zero, SelectButtonSize);
        FlowUi.Image(FlowUi.Fill("Ring", select, -SelectRingWidth), ThemeArt.Sprite(ThemeArt.Circle), SelectRing.WithAlpha(0.9f));
        Image face = FlowUi.Image(FlowUi.Fill("Face", select), ThemeArt.Sprite(ThemeArt.Circle), ThemePalette.Orange);
        face.raycastTarget = true;
        ThemeWidgets.Icon(FlowUi.Fill("Icon", select, 30f), DecorArt.SelectIcon);
        Button selectButton = select.gameObject.AddComponent<Button>();
        selectButton.targetGraphic = face;
        selectButton.onClick.AddListener(group.OnClickSelect);
        group.selectButtonTransform = select;

        // The buy button's offset is measured from the select spot and then flipped. With select
        // at (300, 800) and buy at (450, 700), the difference (150, −100) becomes 150 right and
        // 100 up.
        RectTransform buy = FlowUi.Place("BuyButton", function, new Vector2(0.5f, 0.5f), Down(spot.buy - spot.select), BuyButtonSize);
        Image buyFace = ThemeWidgets.Sliced(buy, ThemeArt.Button, ThemePalette.Green);
        buyFace.raycastTarget = true;
        Button buyButton = buy.gameObject.AddComponent<Button>();
        buyButton.targetGraphic = buyFace;
        buyButton.onClick.AddListener(group.OnClickBuy);
        // Any purchase type other than diamonds or ads shows the coin.
        string icon = data.purchaseType switch
        {
            DecorPurchaseType.Diamond => ThemeArt.Diamond,
            DecorPurchaseType.WatchAds => ThemeArt.AdVideo,
            _ => ThemeArt.Coin,
        };
        group.priceIcon = ThemeWidgets.Icon(FlowUi.Place("Icon", buy, new Vector2(0f, 0.5f), new Vector2(70f, 5f), new Vector2(84f, 84f)), icon);
        group.priceTmp = ThemeWidgets.Caption(FlowUi.Place("Price", buy, new Vector2(0.5f, 0.5f), new Vector2(40f, 5f), new Vector2(200f, 90f)),
            "", ThemeFonts.Button, ThemePalette.GreenInk);
        group.buyButtonTransform = buy;

        // The name and the hint below are children of the buy button, so they move and disappear
        // with it.
        RectTransform name = FlowUi.Place("Name", buy, new Vector2(0.5f, 1f), new Vector2(0f, NameRise), NameSize);
        ThemeWidgets.Pill(name, ThemePalette.Ribbon);
        group.nameTmp = ThemeWidgets.Caption(FlowUi.Fill("Text", name, 6f), "", ThemeFonts.Badge, ThemePalette.RibbonInk);

        RectTransform hint = FlowUi.Place("CompleteNow", buy, new Vector2(0.5f, 0f), new Vector2(0f, -HintDrop), HintSize);
        ThemeWidgets.Pill(hint, ThemePalette.PanelFace.WithAlpha(0.92f));
        ThemeWidgets.Text(FlowUi.Fill("Text", hint, 6f), "", ThemeFonts.Badge * 0.8f, ThemePalette.Ink).SetTerm("decor.need_coins");
        group.completeNowObject = hint.gameObject;
        hint.gameObject.SetActive(false);
        // The select button is left on inside the inactive parent, so activating functionObject
        // shows it alone; the buy button and the hint each need their own switch.
        buy.gameObject.SetActive(false);
        function.gameObject.SetActive(false);
    }

    // Room pixels run down from the top; anchored positions run up.
    private static Vector2 Down(Vector2 roomPixels) => new(roomPixels.x, -roomPixels.y);

    /// <summary>
    /// Needs a group that has been through BuildButtons, whose button transforms and functionObject
    /// it reads. The tutorial listeners come on top of the group's own, and DecorManager.Instance
    /// is looked up at each click, not while building.
    /// </summary>
    private static void AddTutorialRoom(DecorRoomBase room, DecorGroup first)
    {
        TutorialRoom tutorial = room.gameObject.AddComponent<TutorialRoom>();
        tutorial.selectButton = first.selectButtonTransform;
        tutorial.buyButton = first.buyButtonTransform;
        tutorial.buttonCanvas = first.functionObject.AddComponent<Canvas>();
        first.selectButtonTransform.GetComponent<Button>().onClick.AddListener(() => DecorManager.Instance.StartSelectBuyTutorial());
        first.buyButtonTransform.GetComponent<Button>().onClick.AddListener(() => DecorManager.Instance.StopSelectBuyTutorial());
    }
}
