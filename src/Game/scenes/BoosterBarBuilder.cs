using Engine;

/// <summary>
/// The row of booster buttons along the bottom of the game screen: Remove, Undo, Shuffle and the extra slot. Each is
/// a cream button with its booster's picture, a red badge with the stock (or a green plus while it is empty; the
/// slot's own picture is a plus), and the Remove button carries the warning that rises above it.
/// </summary>
public static class BoosterBarBuilder
{
    public const string RemoveIcon = "art/ui/booster_remove.png";
    public const string UndoIcon = "art/ui/booster_undo.png";
    public const string ShuffleIcon = "art/ui/booster_shuffle.png";
    public const string SlotIcon = "art/ui/booster_slot.png";

    /// <summary>The button size, the distance between centres, and the row's centre above the bottom edge: just over
    /// the ad banner, under the tray.</summary>
    public static readonly Vector2 ButtonSize = new(164f, 164f);
    public const float SPACING = 228f;
    public const float ROW_Y = AdViewsBuilder.BannerHeight + 8f + 82f;
    private const float BadgeSize = 70f;
    private const float IconInset = 22f;
    /// <summary>The warning is wider than its button and leans right so it stays on screen above the leftmost button.</summary>
    private const float WarningWidth = 440f, WarningShiftX = 60f;

    /// <summary>The parts of the row the game screen may need (the slot button is hidden once the slot is open).</summary>
    public readonly record struct BoosterBar(RectTransform root, RemoveButtonController remove, UndoButtonController undo,
        ShuffleButtonController shuffle, SlotButtonController slot);

    /// <summary>Builds the row under <paramref name="parent"/>, a layer filling the screen.</summary>
    public static BoosterBar Build(Transform parent)
    {
        RectTransform root = FlowUi.Place("BoosterBar", parent, new Vector2(0.5f, 0f), new Vector2(0f, ROW_Y), new Vector2(4 * SPACING, ButtonSize.y));

        var remove = Booster<RemoveButtonController>(root, 0, RemoveIcon);
        remove.warningTmp = Warning(remove.rectTransform);
        remove.warningTf = remove.warningTmp.transform;
        var undo = Booster<UndoButtonController>(root, 1, UndoIcon);
        var shuffle = Booster<ShuffleButtonController>(root, 2, ShuffleIcon);

        RectTransform slotRt = Face(root, nameof(SlotButtonController), 3, SlotIcon, out Button slotButton);
        var slot = slotRt.gameObject.AddComponent<SlotButtonController>();
        slotButton.onClick.AddListener(slot.OnClickUse);
        return new BoosterBar(root, remove, undo, shuffle, slot);
    }

    private static T Booster<T>(RectTransform row, int index, string icon) where T : BoosterButtonBase, new()
    {
        RectTransform rt = Face(row, typeof(T).Name, index, icon, out Button button);
        T booster = rt.gameObject.AddComponent<T>();
        button.onClick.AddListener(booster.OnClickUse);

        RectTransform badge = BadgeAt(rt, "Amount");
        ThemeWidgets.Icon(badge, ThemeArt.Circle).color = ThemePalette.Heart;
        booster.amountTmp = ThemeWidgets.Caption(FlowUi.Fill("Text", badge, 6f), "", ThemeFonts.Badge, ThemePalette.RibbonInk);
        booster.amountObject = badge.gameObject;
        booster.moreIconObject = Plus(rt).gameObject;
        return booster;
    }

    /// <summary>The button itself: its face, the booster's picture and the press, at place <paramref name="index"/> of the row.</summary>
    private static RectTransform Face(RectTransform row, string name, int index, string icon, out Button button)
    {
        RectTransform rt = FlowUi.Place(name, row, new Vector2(0.5f, 0.5f), new Vector2(RowX(index, 4), 0f), ButtonSize);
        Image face = ThemeWidgets.Sliced(rt, ThemeArt.Button, ThemePalette.PanelFace);
        face.raycastTarget = true;
        RectTransform picture = FlowUi.Fill("Icon", rt, IconInset);
        picture.offsetMin += new Vector2(0f, 6f);
        ThemeWidgets.Icon(picture, icon);
        button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        return rt;
    }

    /// <summary>Where button <paramref name="index"/> of a row of <paramref name="count"/> sits, the row centred.</summary>
    public static float RowX(int index, int count) => (index - (count - 1) / 2f) * SPACING;

    /// <summary>Spreads the row's shown buttons evenly about its middle (after the slot button went, say).</summary>
    public static void Centre(RectTransform row)
    {
        var shown = new List<RectTransform>();
        foreach (Transform child in row.children)
            if (child.gameObject.ActiveSelf && child is RectTransform rt) shown.Add(rt);
        for (int i = 0; i < shown.Count; i++)
            shown[i].anchoredPosition = new Vector2(RowX(i, shown.Count), shown[i].anchoredPosition.y);
    }

    private static RectTransform BadgeAt(RectTransform button, string name) =>
        FlowUi.Place(name, button, new Vector2(1f, 1f), new Vector2(-12f, -12f), new Vector2(BadgeSize, BadgeSize));

    private static RectTransform Plus(RectTransform button)
    {
        RectTransform badge = BadgeAt(button, "More");
        ThemeWidgets.Icon(badge, ThemeArt.Circle).color = ThemePalette.Green;
        ThemeWidgets.Icon(FlowUi.Fill("Plus", badge, 14f), ThemeArt.Plus);
        return badge;
    }

    /// <summary>The Remove button's warning, hidden until a press cannot put tiles aside.</summary>
    private static Label Warning(RectTransform button)
    {
        RectTransform rt = FlowUi.Place("Warning", button, new Vector2(0.5f, 0.5f), new Vector2(WarningShiftX, RemoveButtonController.WARNING_START_Y), new Vector2(WarningWidth, 80f));
        Label label = ThemeWidgets.Caption(rt, "", ThemeFonts.Caption, ThemePalette.RibbonInk);
        rt.gameObject.SetActive(false);
        return label;
    }
}
