/*
 * Builds the form that surrounds the sorting table: a top bar, a mission row, a bottom bar with
 * the undo and magnet buttons, and an error line. BuildForm creates the FormMinigame component
 * first, because the buttons are wired to its methods as they are made, and then stores in its
 * fields the objects it has to show, hide or fill. BoosterBadges makes the pair of badges for each
 * booster button. MissionIconTemplate hands the form a recipe for mission icons instead of
 * finished ones.
 */
using Engine;

public static partial class SortMinigameSceneBuilder
{
    /// <summary>
    /// Passed to MissionRowFit as the limit for the row. It is 40 less than the 1040 wide panel
    /// behind it, so a centred row at full width leaves 20 free on each side.
    /// </summary>
    public const float MissionRowWidth = 1000f;
    private const float RoundButton = 190f;

    /// <summary>
    /// Build calls this before it makes the table overlay, the collect effects and the tutorial,
    /// since all of them are parented to the returned form.
    /// </summary>
    private static FormMinigame BuildForm(UIManager ui)
    {
        FormMinigame form = FlowUi.Fill(nameof(FormMinigame), ui.formCanvas.transform).gameObject.AddComponent<FormMinigame>();
        Transform root = form.transform;

        RectTransform top = FlowUi.Place("TopBar", root, new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(1080f, 200f));
        ThemeWidgets.IconButton(top, "HomeButton", new Vector2(0f, 0.5f), new Vector2(130f, 0f), 160f, "art/ui/house.png", form.ButtonHome);
        ThemeWidgets.IconButton(top, "SettingButton", new Vector2(1f, 0.5f), new Vector2(-130f, 0f), 160f, "art/ui/settings.png", form.ButtonSetting);
        RectTransform diamonds = FlowUi.Place("Diamonds", top, new Vector2(0.5f, 0.5f), Vector2.zero, DisplayTemplates.Size);
        EngineObject.Instantiate(DisplayTemplates.Diamond, diamonds);

        RectTransform missions = FlowUi.Place("Missions", root, new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(1040f, 170f));
        ThemeWidgets.Panel(missions, ThemePalette.PanelFace.WithAlpha(0.9f));
        // The 10 by 10 size is only nominal, as the row starts with no icons in it.
        form.missionRect = FlowUi.Place("Row", missions, new Vector2(0.5f, 0.5f), new Vector2(0f, 18f), new Vector2(10f, 10f));
        form.missionRect.gameObject.AddComponent<MissionRowFit>().maxWidth = MissionRowWidth;
        form.cardRequiredPrefab = MissionIconTemplate();

        RectTransform bottom = FlowUi.Place("BottomBar", root, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(1080f, 260f));
        // The two booster buttons stand 360 apart, centre to centre, which leaves a gap of 170
        // between them at a size of 190.
        form.undoButton = ThemeWidgets.IconButton(bottom, "UndoButton", new Vector2(0.5f, 0.5f), new Vector2(-180f, 0f), RoundButton, "art/ui/booster_undo.png", form.ButtonUndo);
        (form.undo0_obj, form.undo1_obj) = BoosterBadges(form.undoButton.rectTransform);
        form.magnetButton = ThemeWidgets.IconButton(bottom, "MagnetButton", new Vector2(0.5f, 0.5f), new Vector2(180f, 0f), RoundButton, "art/ui/booster_remove.png", form.ButtonMagnet);
        (form.magnet0_obj, form.magnet1_obj) = BoosterBadges(form.magnetButton.rectTransform);

        RectTransform error = FlowUi.Place("UndoError", bottom, new Vector2(0.5f, 0.5f), new Vector2(0f, 190f), new Vector2(620f, 100f));
        ThemeWidgets.Pill(error, ThemePalette.Cover.WithAlpha(0.9f));
        // The literal text stays empty because the wording comes from the term.
        ThemeWidgets.Caption(FlowUi.Fill("Text", error, 10f), "", ThemeFonts.Caption, ThemePalette.Cover).SetTerm("sort.nothing_to_undo");
        form.undoErrorLog = error.gameObject.AddComponent<ErrorLogUI>();
        // The group sits on the pill's own object, so one alpha value covers the pill and its
        // caption together.
        form.undoErrorLog.group = error.gameObject.AddComponent<CanvasGroup>();
        return form;
    }

    /// <summary>"0": an ad offer on the button; "1": one booster in hand.</summary>
    private static (GameObject offer, GameObject inHand) BoosterBadges(RectTransform button)
    {
        // Both badges share the same corner, offset and size, so only one of them should be active
        // at a time.
        RectTransform offer = FlowUi.Place("Badge0", button, new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(80f, 80f));
        FlowUi.Image(offer, ThemeArt.Sprite(ThemeArt.Circle), ThemePalette.Blue);
        ThemeWidgets.Icon(FlowUi.Fill("Ad", offer, 10f), ThemeArt.AdVideo);
        RectTransform inHand = FlowUi.Place("Badge1", button, new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(80f, 80f));
        FlowUi.Image(inHand, ThemeArt.Sprite(ThemeArt.Circle), ThemePalette.Green);
        ThemeWidgets.Caption(FlowUi.Fill("Count", inHand, 6f), "1", ThemeFonts.Badge, ThemePalette.GreenInk);
        // Starts in the state for no booster in hand: the offer shows and the count is hidden.
        // Without this the two would be drawn on top of each other.
        inHand.gameObject.SetActive(false);
        return (offer.gameObject, inHand.gameObject);
    }


    private static Template<CardRequired> MissionIconTemplate() => new(nameof(CardRequired), parent =>
    {
        RectTransform rt = FlowUi.Place(nameof(CardRequired), parent, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(112f, 112f));
        CardRequired icon = rt.gameObject.AddComponent<CardRequired>();
        icon.RectTf = rt;
        ThemeWidgets.Panel(rt, ThemePalette.Well);
        // No picture is set yet; the kind decides which entry of CardSprites belongs here.
        icon.cardImg = FlowUi.Image(FlowUi.Fill("Picture", rt, 8f), null, Color.white, preserveAspect: true);
        icon.CardSprites = KindSprites("face_");
        RectTransform tick = FlowUi.Place("Done", rt, new Vector2(1f, 0f), new Vector2(-14f, 14f), new Vector2(64f, 64f));
        ThemeWidgets.Icon(tick, "art/ui/check.png");
        // A new icon starts as not completed, so the tick stays hidden until completedObj is
        // switched on.
        tick.gameObject.SetActive(false);
        icon.completedObj = tick.gameObject;
        RectTransform count = FlowUi.Place("Count", rt, new Vector2(0.5f, 0f), new Vector2(0f, -16f), new Vector2(80f, 44f));
        ThemeWidgets.Pill(count, ThemePalette.Ribbon);
        ThemeWidgets.Caption(FlowUi.Fill("Text", count, 4f), "10", ThemeFonts.Badge * 0.8f, ThemePalette.RibbonInk);
        // The field takes the whole pill, not just its label, so switching it off removes the
        // background as well.
        icon.textObj = count.gameObject;
        return icon;
    });
}
