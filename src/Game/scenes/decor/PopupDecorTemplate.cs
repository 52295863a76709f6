/*
 * Lays out the decor popup and connects it to its PopupDecor component, which receives each part
 * that changes later. Build runs through the Template and creates the progress bar, the back
 * button and the bottom panel as separate siblings, kept as topRt, leftRt and bottomRt so that
 * each can be moved alone. Names, icons and fill are left empty here and have to be set before the
 * popup is shown. Clicks go straight to methods of the popup or, for a thumbnail, of its own
 * DecorOptionUI.
 */
using Engine;

/// <summary>
/// The decor popup: no backdrop (the room stays live behind it); a progress bar with three gift markers low on the
/// screen, a back button at the left, and at the bottom the group's name, up to four thumbnails and the confirm or
/// watch-ad button.
/// </summary>
public static class PopupDecorTemplate
{
    /// <summary>
    /// The number of slots built, and so the length of decorOptionsUi and optionCanvases; the
    /// spacing of the row below is chosen to fit four.
    /// </summary>
    public const int ThumbnailSlots = 4;
    /// <summary>The bottom panel's centre: clear of a phone banner (and the bottom bar's place) below it.</summary>
    public const float BottomY = 480f;
    /// <summary>The back button's centre (from the screen's left and top), size and rim.</summary>
    public const float BackX = 110f, BackY = 500f, BackSize = 150f, BackRim = 8f;
    public static readonly Template<PopupDecor> Template = new(nameof(PopupDecor), Build);

    private static PopupDecor Build(Transform layer)
    {
        RectTransform root = FlowUi.Fill(nameof(PopupDecor), layer);
        PopupDecor popup = root.gameObject.AddComponent<PopupDecor>();

        // The room's bar, where the home's bottom bar was.
        RectTransform top = FlowUi.Place("Top", root, new Vector2(0.5f, 0f), new Vector2(0f, BottomY), new Vector2(940f, 190f));
        ThemeWidgets.Panel(top, ThemePalette.PanelEdge);
        ThemeWidgets.Panel(FlowUi.Fill("Face", top, 10f), ThemePalette.PanelFace);
        ThemeWidgets.Text(FlowUi.Place("Caption", top, new Vector2(0.5f, 1f), new Vector2(0f, -42f), new Vector2(800f, 60f)), "", ThemeFonts.Caption, ThemePalette.Ink)
            .SetTerm("decor.room_progress");
        RectTransform track = FlowUi.Place("Track", top, new Vector2(0.5f, 0f), new Vector2(-20f, 56f), new Vector2(760f, 52f));
        ThemeWidgets.Sliced(track, "art/ui/shapes/progress_track.png", Color.white);
        RectTransform fillRt = FlowUi.Fill("Fill", track, 6f);
        Image fill = FlowUi.Image(fillRt, ThemeArt.Sprite("art/ui/shapes/progress_fill.png"), ThemePalette.Green);
        // A horizontal fill shows the part given by fillAmount, from 0 to 1, so progress is set
        // without resizing the bar.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        popup.fillImg = fill;
        popup.decorCheckpoints = new DecorCheckpoint[3];
        for (int k = 0; k < 3; k++)
        {
            // The track is 760 wide and runs from −380 to 380 about its centre. The markers land
            // at about −127, 127 and 380: one third, two thirds and the full end. A change to the
            // track's width must be repeated here.
            float x = -380f + 760f * (k + 1) / 3f;
            RectTransform marker = FlowUi.Place($"Checkpoint{k}", track, new Vector2(0.5f, 0.5f), new Vector2(x, 8f), new Vector2(96f, 96f));
            DecorCheckpoint checkpoint = marker.gameObject.AddComponent<DecorCheckpoint>();
            // The gift and the tick lie on the same marker and both start active, so the
            // checkpoint has to hide one of them.
            checkpoint.notReceivedIconObj = ThemeWidgets.Icon(FlowUi.Fill("Gift", marker), DecorArt.Gift).gameObject;
            checkpoint.receivedIconObj = ThemeWidgets.Icon(FlowUi.Fill("Done", marker, 8f), DecorArt.Check).gameObject;
            popup.decorCheckpoints[k] = checkpoint;
        }
        popup.topRt = top;

        // Left: back.
        RectTransform left = FlowUi.Place("Left", root, new Vector2(0f, 1f), new Vector2(BackX, -BackY), new Vector2(BackSize, BackSize));
        Image backFace = FlowUi.Image(left, ThemeArt.Sprite(ThemeArt.Circle), ThemePalette.PanelFace);
        backFace.raycastTarget = true;
        FlowUi.Image(FlowUi.Fill("Rim", left, -BackRim), ThemeArt.Sprite(ThemeArt.Circle), ThemePalette.PanelEdge).transform.SetAsFirstSibling();
        ThemeWidgets.Icon(FlowUi.Fill("Icon", left, 28f), DecorArt.ArrowLeft);
        Button back = left.gameObject.AddComponent<Button>();
        back.targetGraphic = backFace;
        back.onClick.AddListener(popup.ButtonBack);
        popup.leftRt = left;

        // Bottom: name, thumbnails, confirm or watch.
        RectTransform bottom = FlowUi.Place("Bottom", root, new Vector2(0.5f, 0f), new Vector2(0f, BottomY), new Vector2(1040f, 500f));
        // The panel has the same centre as the progress bar and is 500 high against 190, so it
        // covers the bar when both are in their built places.
        ThemeWidgets.Panel(bottom, ThemePalette.PanelEdge);
        ThemeWidgets.Panel(FlowUi.Fill("Face", bottom, 12f), ThemePalette.PanelFace);
        // Centred on the panel's upper edge, so half of the ribbon's 110 height stands out above
        // it.
        RectTransform nameRt = FlowUi.Place("Name", bottom, new Vector2(0.5f, 1f), new Vector2(0f, 0f), new Vector2(560f, 110f));
        ThemeWidgets.Sliced(nameRt, ThemeArt.Ribbon, ThemePalette.Ribbon);
        RectTransform nameText = FlowUi.Fill("Text", nameRt);
        // The margins leave the text 560 − 180 = 380 by 110 − 28 = 82 inside the ribbon.
        nameText.offsetMin = new Vector2(90f, 18f);
        nameText.offsetMax = new Vector2(-90f, -10f);
        popup.groupNameTmp = ThemeWidgets.Caption(nameText, "", ThemeFonts.Heading, ThemePalette.RibbonInk);

        popup.decorOptionsUi = new DecorOptionUI[ThumbnailSlots];
        var canvases = new List<Canvas>();
        for (int i = 0; i < ThumbnailSlots; i++)
        {
            // Centres the row on the panel: the four slots sit at −352.5, −117.5, 117.5 and 352.5.
            // At 215 wide they leave gaps of 20 and span 920 of the panel's 1040.
            float x = (i - (ThumbnailSlots - 1) / 2f) * 235f;
            RectTransform slot = FlowUi.Place($"Option{i}", bottom, new Vector2(0.5f, 1f), new Vector2(x, -200f), new Vector2(215f, 215f));
            // Each slot has its own canvas, collected in slot order, so optionCanvases[i] belongs
            // to decorOptionsUi[i].
            canvases.Add(slot.gameObject.AddComponent<Canvas>());
            DecorOptionUI ui = slot.gameObject.AddComponent<DecorOptionUI>();
            ui.bgNormalObj = ThemeWidgets.Panel(FlowUi.Fill("Normal", slot), ThemePalette.Well).gameObject;
            // The selected background reaches 8 beyond the slot on each side, and its inner panel,
            // inset by 14, leaves an orange frame. The inner panel is its child, so one switch
            // shows or hides both.
            Image selecting = ThemeWidgets.Panel(FlowUi.Fill("Selecting", slot, -8f), ThemePalette.Orange);
            ui.bgSelectingObj = selecting.gameObject;
            ThemeWidgets.Panel(FlowUi.Fill("Inner", selecting.rectTransform, 14f), ThemePalette.Well);
            Image icon = FlowUi.Image(FlowUi.Place("Icon", slot, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(180f, 180f)), null, Color.white);
            ui.iconImg = icon;
            RectTransform ad = FlowUi.Place("Ads", slot, new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(80f, 80f));
            ui.adsIconObj = ThemeWidgets.Icon(ad, ThemeArt.AdVideo).gameObject;
            // Created last, so this clear image covers the whole slot and gives the button a
            // single target, whichever background is showing.
            Image hit = FlowUi.Image(FlowUi.Fill("Hit", slot), null, Color.clear);
            hit.raycastTarget = true;
            Button button = slot.gameObject.AddComponent<Button>();
            button.targetGraphic = hit;
            button.onClick.AddListener(ui.OnClick);
            popup.decorOptionsUi[i] = ui;
        }
        popup.optionCanvases = canvases.ToArray();

        // Confirm and watch-ad have the same place and size, and both are left active here; the
        // popup must hide one, or the later watch-ad button covers confirm.
        Button confirm = ThemeWidgets.Button(bottom, "ConfirmButton", new Vector2(0.5f, 0f), new Vector2(0f, 95f), new Vector2(460f, 130f),
            ThemeButtonStyle.Primary, "", popup.OnClickConfirm, DecorArt.Check);
        confirm.GetComponentInChildren<Label>().SetTerm("decor.confirm");
        // A canvas of its own lets the button be sorted apart from the panel; no order is set
        // here.
        confirm.gameObject.AddComponent<Canvas>();
        popup.confirmButtonObject = confirm.gameObject;
        Button watch = ThemeWidgets.Button(bottom, "WatchAdsButton", new Vector2(0.5f, 0f), new Vector2(0f, 95f), new Vector2(460f, 130f),
            ThemeButtonStyle.Ad, "", popup.OnClickWatchAds, ThemeArt.AdVideo);
        watch.GetComponentInChildren<Label>().SetTerm("decor.unlock_look");
        popup.watchAdsButtonObject = watch.gameObject;
        popup.bottomRt = bottom;

        return popup;
    }
}
