/*
 * Builds a small, still copy of a room inside a card's slot, using the same catalogue, art table
 * and depth rule as the full room but plain images in place of skeletons. Build scales room pixels
 * to the slot's width, adds the looks group by group from back to front, then the marker for the
 * current room and the visit button. The returned DecorRoom component holds these pieces; which
 * looks and which of the two controls appear is left to it.
 */
using Engine;

/// <summary>A room's miniature on the rooms page: the room's picture with its bought looks, and a button to go there.</summary>
public static class RoomsPanelBuilder
{
    public static RoomsPanel.DecorRoom Build(int index, RectTransform slot)
    {
        DecorRoomData data = DecorCatalogue.Current.Room(index);
        // Gives null for a room missing from the catalogue and for a slot that is null or
        // destroyed.
        if (data is null || !slot) return null;
        RectTransform root = FlowUi.Fill("Miniature", slot);
        // Uses the laid-out width, or sizeDelta while the layout has no width yet. A 300 wide slot
        // for a 1200 wide room gives 0.25.
        float scale = slot.rect.width > 0f ? slot.rect.width / DecorArtTable.RoomPixels.x : slot.sizeDelta.x / DecorArtTable.RoomPixels.x;
        FlowUi.Image(FlowUi.Fill("Background", root), ThemeArt.Sprite(DecorArtTable.Background(index)), Color.white);
        RectTransform looks = FlowUi.Fill("Looks", root);

        var order = new List<(int order, float foot, int group)>();
        for (int g = 0; g < data.decorGroups.Length; g++)
        {
            DecorArtTable.TryLook(data.key, data.decorGroups[g].key, 0, out DecorArtTable.Look first);
            order.Add((first.Order, first.Y + first.Width / 2f, g));
        }
        // The same depth rule as in the full room, so the miniature overlaps its groups alike:
        // table order first, then the lower edge.
        order.Sort((a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.foot.CompareTo(b.foot));
        var groups = new RoomsPanel.DecorGroup[data.decorGroups.Length];
        foreach ((_, _, int g) in order)
        {
            DecorGroupData gd = data.decorGroups[g];
            RectTransform groupRt = FlowUi.Fill($"Group{g}_{gd.key}", looks);
            foreach (DecorOptionData od in gd.options)
            {
                if (!DecorArtTable.TryLook(data.key, gd.key, od.look, out DecorArtTable.Look look)) continue;
                // Looks are placed by their centre, so Y needs no shift to the foot. At a scale of
                // 0.25, X 800, Y 600 and width 400 become (200, −150) and 100.
                RectTransform rt = FlowUi.Place($"Option{od.look}", groupRt, new Vector2(0f, 1f), new Vector2(look.X * scale, -look.Y * scale),
                    new Vector2(look.Width * scale, look.Width * scale));
                FlowUi.Image(rt, ThemeArt.Sprite(look.File), Color.white, preserveAspect: true);
            }
            // Added once the group's images exist, and stored by catalogue index although the
            // groups are created in depth order.
            groups[g] = groupRt.gameObject.AddComponent<RoomsPanel.DecorGroup>();
        }

        RectTransform current = FlowUi.Place("Here", root, new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(230f, 58f));
        ThemeWidgets.Pill(current, ThemePalette.Green);
        ThemeWidgets.Caption(FlowUi.Fill("Text", current, 6f), "", ThemeFonts.Badge * 0.8f, ThemePalette.GreenInk).SetTerm("decor.rooms.here");

        // Declared before the button because its click handler captures this variable; the
        // component is assigned further down, before any click can arrive.
        RoomsPanel.DecorRoom room = null;
        Button visit = ThemeWidgets.Button(root, "SelectButton", new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(220f, 84f),
            ThemeButtonStyle.Price, "", () => room.OnClickSelect());
        Label caption = visit.GetComponentInChildren<Label>();
        caption.fontSize = ThemeFonts.Badge;
        caption.SetTerm("decor.rooms.visit");

        room = root.gameObject.AddComponent<RoomsPanel.DecorRoom>();
        room.roomName = (RoomName)index;
        room.decorGroups = groups;
        room.selectButtonObject = visit.gameObject;
        room.currentObject = current.gameObject;
        // Moves the miniature to second place in the slot: the first child stays behind it and the
        // others draw over it.
        room.transform.SetSiblingIndex(1);
        // A card with a built miniature no longer shows its locked picture; slots without a
        // RoomCardUI are left as they are.
        if (slot.TryGetComponent(out RoomCardUI card) && card.lockedObj) card.lockedObj.SetActive(false);
        return room;
    }
}
