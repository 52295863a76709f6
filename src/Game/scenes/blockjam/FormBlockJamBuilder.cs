/*
 * Builds the form object first and then hangs the widgets under it, because the buttons bind
 * straight to the form's methods. Build makes the top bar itself and passes the form to
 * BuildTutorial and BuildBoosters, which fill in the rest of its fields. Texts are created empty
 * and get their words from a localisation term or from the level label's own component. Parts that
 * come in alternatives, such as the tutorial lines and the booster badges, are all left active
 * here, so the form has to choose which ones show.
 */
using Engine;

/// <summary>
/// The block jam's screen in canvas units of the 1080 x 1920 reference: along the top the home button, the level
/// label (with its second-part mark) and the settings button; under them the tutorial's speech panel; along the
/// bottom, above the ad banner, the Undo, Remove and Shuffle buttons with their badges and error notices.
/// </summary>
public static class FormBlockJamBuilder
{
    public const string UndoIcon = "art/ui/booster_undo.png";
    public const string RemoveIcon = "art/ui/booster_remove.png";
    public const string ShuffleIcon = "art/ui/booster_shuffle.png";
    private static readonly Vector2 BoosterSize = new(180f, 180f);
    /// <summary>
    /// Centre to centre: with buttons 180 wide, this leaves 70 between neighbours.
    /// </summary>
    private const float BoosterSpacing = 250f;
    /// <summary>
    /// The height of the row's centre above the screen's bottom edge: the banner, a gap of 30, then
    /// 90, which is half of BoosterSize.y. If the button height changes, the 90 must change with
    /// it.
    /// </summary>
    private const float BoosterRowY = AdViewsBuilder.BannerHeight + 30f + 90f;

    public static FormBlockJam_Minigame Build(Transform formLayer)
    {
        RectTransform root = FlowUi.Fill(nameof(FormBlockJam_Minigame), formLayer);
        FormBlockJam_Minigame form = root.gameObject.AddComponent<FormBlockJam_Minigame>();

        // Positions are measured from the anchor, here the top left corner, with y pointing up. A
        // centre at 100 and a size of 130 leave a margin of 35 on both sides.
        GameWidgets.IconButton(root, "HomeButton", new Vector2(0f, 1f), new Vector2(100f, -100f), new Vector2(130f, 130f), "art/ui/house.png", form.ButtonHome);
        Button setting = GameWidgets.IconButton(root, "SettingButton", new Vector2(1f, 1f), new Vector2(-100f, -100f), new Vector2(130f, 130f), "art/ui/settings.png", form.ButtonSetting);
        form.settingBtn_obj = setting.gameObject;

        RectTransform level = FlowUi.Place("Level", root, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(520f, 120f));
        ThemeWidgets.Pill(level, ThemePalette.PanelFace);
        Label levelLabel = ThemeWidgets.Text(FlowUi.Fill("Text", level, 10f), "", ThemeFonts.Heading, ThemePalette.Ink);
        // The component writes the level text, so it needs the label set on the next line before
        // it can show anything.
        form.levelText = levelLabel.gameObject.AddComponent<BlockJamLevelLocalization>();
        form.levelText.label = levelLabel;
        form.levelText_Obj = level.gameObject;
        // A child of the level pill, so hiding levelText_Obj hides this mark too. Its centre is 26
        // below the pill's bottom edge and its height is 64, so it overlaps the pill by 6.
        RectTransform part2 = FlowUi.Place("Part2", level, new Vector2(0.5f, 0f), new Vector2(0f, -26f), new Vector2(300f, 64f));
        ThemeWidgets.Pill(part2, ThemePalette.Ribbon);
        ThemeWidgets.Caption(FlowUi.Fill("Text", part2, 6f), "", ThemeFonts.Badge, ThemePalette.RibbonInk).SetTerm("blockjam.part2");
        form.levelPart2_Obj = part2.gameObject;

        BuildTutorial(root, form);
        BuildBoosters(root, form);
        return form;
    }

    private static void BuildTutorial(RectTransform root, FormBlockJam_Minigame form)
    {
        RectTransform panel = FlowUi.Place("Tutorial", root, new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(960f, 200f));
        ThemeWidgets.Panel(panel, ThemePalette.PanelEdge);
        // Inset by 8, so the panel beneath shows as a border of that width.
        ThemeWidgets.Panel(FlowUi.Fill("Face", panel, 8f), ThemePalette.PanelFace);
        ThemeWidgets.Icon(FlowUi.Place("Cat", panel, new Vector2(0f, 0.5f), new Vector2(110f, 0f), new Vector2(160f, 160f)), "art/cat/icons/cat_smile.png");
        form.tutorial_Obj = panel.gameObject;
        // Both texts fill the same area of the panel, so the form gets them as separate objects
        // and can switch each one alone.
        form.tut_text1_obj = TutorialText(panel, "Text1", "blockjam.tutorial_1");
        form.tut_text2_obj = TutorialText(panel, "Text2", "blockjam.tutorial_2");
    }

    private static GameObject TutorialText(RectTransform panel, string name, string term)
    {
        RectTransform rt = FlowUi.Fill(name, panel);
        // The cat is centred at 110 and is 160 wide, so it ends at 190; starting the text at 210
        // keeps 20 clear of it.
        rt.offsetMin = new Vector2(210f, 16f);
        rt.offsetMax = new Vector2(-30f, -16f);
        Label label = ThemeWidgets.Text(rt, "", ThemeFonts.Caption, ThemePalette.Ink, TextAnchor.MiddleLeft);
        label.overflow = TextOverflow.Wrap;
        label.SetTerm(term);
        return rt.gameObject;
    }

    private static void BuildBoosters(RectTransform root, FormBlockJam_Minigame form)
    {
        RectTransform row = FlowUi.Place("Boosters", root, new Vector2(0.5f, 0f), new Vector2(0f, BoosterRowY), new Vector2(3 * BoosterSpacing, BoosterSize.y));
        // The index counts from the middle button: -1, 0 and 1 give x of -250, 0 and 250. The two
        // out arguments are the in-hand badge and the ad badge, in that order.
        form.btnUndo = Booster(row, "Undo", -1, UndoIcon, form.ButtonUndo, out form.undo1_obj, out form.undo0_obj);
        form.btnRemove = Booster(row, "Remove", 0, RemoveIcon, form.ButtonRemove, out form.remove1_obj, out form.remove0_obj);
        form.btnSuffle = Booster(row, "Shuffle", 1, ShuffleIcon, form.ButtonSuffle, out form.suffle1_obj, out form.suffle0_obj);
        // Notices hang under the root, not the row, and exist for Undo and Remove only.
        form.undoErrorLog = ErrorLog(root, "UndoError", "blockjam.undo_error");
        form.removeErrorLog = ErrorLog(root, "RemoveError", "blockjam.remove_error");
    }

    private static Button Booster(RectTransform row, string name, int index, string icon, Action onClick, out GameObject inHand, out GameObject toEarn)
    {
        RectTransform rt = FlowUi.Place(name + "Button", row, new Vector2(0.5f, 0.5f), new Vector2(index * BoosterSpacing, 0f), BoosterSize);
        Image face = ThemeWidgets.Sliced(rt, ThemeArt.Button, ThemePalette.PanelFace);
        // The face is the surface that takes the touch; without it the Button has nothing to be
        // pressed on.
        face.raycastTarget = true;
        RectTransform picture = FlowUi.Fill("Icon", rt, 26f);
        // Lifts only the lower edge, so the bottom inset is 32 against 26 elsewhere and the
        // picture sits slightly above the middle.
        picture.offsetMin += new Vector2(0f, 6f);
        ThemeWidgets.Icon(picture, icon);
        Button button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(onClick);

        // The in-hand badge and the ad badge share the top right corner and would overlap, so the
        // form should show one of them at a time. The "1" is fixed text, not a count.
        RectTransform one = FlowUi.Place("InHand", rt, new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(76f, 76f));
        ThemeWidgets.Icon(one, ThemeArt.Circle).color = ThemePalette.Green;
        ThemeWidgets.Caption(FlowUi.Fill("Text", one, 6f), "1", ThemeFonts.Badge, ThemePalette.GreenInk);
        inHand = one.gameObject;
        RectTransform ad = FlowUi.Place("Ad", rt, new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(80f, 80f));
        ThemeWidgets.Icon(ad, ThemeArt.AdVideo);
        toEarn = ad.gameObject;
        return button;
    }

    private static ErrorLogUI ErrorLog(RectTransform root, string name, string term)
    {
        // The centre is 190 above the row's centre. With half heights of 55 and 90, that leaves 45
        // between the notice and the buttons. Both notices use this same place.
        RectTransform rt = FlowUi.Place(name, root, new Vector2(0.5f, 0f), new Vector2(0f, BoosterRowY + 190f), new Vector2(760f, 110f));
        ThemeWidgets.Pill(rt, ThemePalette.Cover.WithAlpha(0.92f));
        ThemeWidgets.Caption(FlowUi.Fill("Text", rt, 12f), "", ThemeFonts.Caption, ThemePalette.Cover).SetTerm(term);
        ErrorLogUI log = rt.gameObject.AddComponent<ErrorLogUI>();
        // The group spans the pill and its caption, so the log can change both through one
        // component.
        log.group = rt.gameObject.AddComponent<CanvasGroup>();
        return log;
    }
}
