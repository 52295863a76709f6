/*
 * Builds both mission lists with one generic method, where the type argument gives the popup class
 * and the gold flag picks the title, the colours and the tile picture. Build lays out the fixed
 * upper part, then the scrolling list, and then creates the rows in advance, as many as the
 * longest set needs. References to everything that changes go to the popup, which has to fill in
 * the texts, bars and rows. MissionRowTemplate supplies the rows and MissionArt the bars and
 * reward icons.
 */
using Engine;

/// <summary>
/// The normal and the gold mission lists: the time left at the top, the current mission (its tile, bar with "4/12"
/// and reward), the bar of the whole set, and below a scrolling column of one row per mission.
/// </summary>
public static class PopupMissionListTemplate
{
    public const string NormalTitleTerm = "mission.list_title";
    public const string GoldTitleTerm = "mission.gold_list_title";
    public const string SetTerm = "mission.set_progress";
    private static readonly Vector2 BoxSize = new(960f, 1480f);
    /// <summary>
    /// Distance from the content's top to the list window. The set bar is placed from it too, so
    /// changing it moves both, but not the current mission's card, whose lower edge is at 350.
    /// </summary>
    private const float ListTop = 520f;

    public static readonly Template<PopupNormalMission> Normal = new(nameof(PopupNormalMission), layer => Build<PopupNormalMission>(layer, gold: false));
    public static readonly Template<PopupGoldMission> Gold = new(nameof(PopupGoldMission), layer => Build<PopupGoldMission>(layer, gold: true));

    private static T Build<T>(Transform layer, bool gold) where T : PopupMissionList, new()
    {
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, "", BoxSize, out T popup);
        frame.Title.SetTerm(gold ? GoldTitleTerm : NormalTitleTerm);
        RectTransform content = frame.Content;

        RectTransform timer = FlowUi.Place("Countdown", content, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(330f, 72f));
        ThemeWidgets.Pill(timer, ThemePalette.Well);
        ThemeWidgets.Icon(FlowUi.Place("Icon", timer, new Vector2(0f, 0.5f), new Vector2(38f, 0f), new Vector2(64f, 64f)), ThemeArt.Timer);
        popup.countDownTmp = ThemeWidgets.Text(FlowUi.Place("Time", timer, new Vector2(0.5f, 0.5f), new Vector2(26f, 0f), new Vector2(240f, 62f)),
            "", ThemeFonts.Caption, ThemePalette.Ink);

        CurrentMission(content, popup, gold);

        // The centre lies at -520 + 70 = -450 and the height is 60, so the bar's area ends 40
        // above the list.
        RectTransform set = FlowUi.Place("Set", content, new Vector2(0.5f, 1f), new Vector2(0f, -ListTop + 70f), new Vector2(820f, 60f));
        ThemeWidgets.Text(FlowUi.Place("Label", set, new Vector2(0f, 0.5f), new Vector2(120f, 0f), new Vector2(240f, 60f)), "",
            ThemeFonts.Badge, ThemePalette.InkSoft, TextAnchor.MiddleLeft).SetTerm(SetTerm);
        popup.allMissionFillImg = MissionArt.ProgressBar(FlowUi.Place("Bar", set, new Vector2(1f, 0.5f), new Vector2(-280f, 0f), new Vector2(560f, 40f)),
            gold ? MissionArt.GoldBarFillColour : ThemePalette.Orange);

        popup.scrollRect = List(content);
        popup.rowTemplate = MissionRowTemplate.Template;
        // The count is taken once, while the popup is built, so the catalogues should be loaded
        // before then for the rows to cover their sets.
        int rows = MostMissionsInASet();
        // The rows are identical copies and the counter is not used in the body, so only the
        // number of rounds matters. Each new row becomes a child of the scroll content and joins
        // the popup's list in the same order.
        for (int i = rows - 1; i >= 0; i--)
            popup.missionRewardSetsUi.Add(EngineObject.Instantiate(MissionRowTemplate.Template, popup.scrollRect.content));

        ThemeWidgets.CloseButton(frame.Box, popup.ButtonClose);
        return popup;
    }

    /// <summary>The current mission's card: its tile in a well, the bar with "4/12", and its reward.</summary>
    private static void CurrentMission(RectTransform content, PopupMissionList popup, bool gold)
    {
        // The card is 840 wide: the well takes 30 to 210 from its left edge, the bar 230 to 590
        // and the reward 635 to 805. Widening one means moving its neighbours.
        RectTransform card = FlowUi.Place("CurrentMission", content, new Vector2(0.5f, 1f), new Vector2(0f, -235f), new Vector2(840f, 230f));
        ThemeWidgets.Panel(card, gold ? Color.Hex("#F2B53A") : ThemePalette.PanelEdge);
        ThemeWidgets.Panel(FlowUi.Fill("Face", card, 8f), ThemePalette.Well);

        RectTransform well = FlowUi.Place("TileWell", card, new Vector2(0f, 0.5f), new Vector2(120f, 0f), new Vector2(180f, 180f));
        FlowUi.Image(well, ThemeArt.Sprite(ThemeArt.Circle), ThemePalette.PanelFace);
        RectTransform item = FlowUi.Place("MissionItem", well, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(140f, 140f));
        // The gold list gets its fixed picture here. The normal list starts without a sprite,
        // because its tile depends on the current mission, and keeps the aspect of whatever sprite
        // is set later.
        popup.missionItemImage = gold ? ThemeWidgets.Icon(item, MissionArt.GoldPicture) : FlowUi.Image(item, null, Color.white, preserveAspect: true);

        RectTransform bar = FlowUi.Place("Progress", card, new Vector2(0.5f, 0.5f), new Vector2(-10f, 0f), new Vector2(360f, 76f));
        popup.currentMissionFillImg = MissionArt.ProgressBar(bar, gold ? MissionArt.GoldBarFillColour : MissionArt.BarFillColour);
        popup.progressTmp = ThemeWidgets.Caption(FlowUi.Fill("Text", bar), "", ThemeFonts.Caption, ThemePalette.Ink);

        RectTransform reward = FlowUi.Place("Reward", card, new Vector2(1f, 0.5f), new Vector2(-120f, 6f), new Vector2(170f, 170f));
        // All the icons start hidden and keep the order of MissionArt.RewardIcons, so the popup
        // can switch one on by its reward icon index.
        popup.rewardIconObjects = MissionArt.RewardIconSet(FlowUi.Place("Icons", reward, new Vector2(0.5f, 0.5f), new Vector2(0f, 16f), new Vector2(128f, 128f)));
        popup.rewardAmountTmp = ThemeWidgets.Caption(FlowUi.Place("Amount", reward, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(190f, 56f)),
            "", ThemeFonts.Badge, ThemePalette.RibbonInk);
    }

    /// <summary>The scrolling column of rows, clipped to its window, below the set bar.</summary>
    private static ScrollRect List(RectTransform content)
    {
        RectTransform viewport = FlowUi.Fill("List", content);
        // With the viewport stretched over the content, these offsets are margins: 30 at the
        // sides, 40 at the bottom and ListTop at the top.
        viewport.offsetMin = new Vector2(30f, 40f);
        viewport.offsetMax = new Vector2(-30f, -ListTop);
        // A clear image that takes raycasts lets a drag start anywhere in the window, also in the
        // gaps between rows.
        Image hit = FlowUi.Image(viewport, null, Color.clear);
        hit.raycastTarget = true;
        viewport.gameObject.AddComponent<RectMask2D>();
        RectTransform rows = GameObject.CreateUI("Rows", viewport).rectTransform;
        // Stretched across the top edge with the pivot at the top, the content grows downwards
        // when its height is raised. It starts one row high, and this class does not change that
        // when it adds rows.
        rows.anchorMin = new Vector2(0f, 1f);
        rows.anchorMax = new Vector2(1f, 1f);
        rows.pivot = new Vector2(0.5f, 1f);
        rows.anchoredPosition = Vector2.zero;
        rows.sizeDelta = new Vector2(0f, PopupMissionList.RowHeight);
        ScrollRect scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.content = rows;
        scroll.viewport = viewport;
        scroll.horizontal = false;
        scroll.vertical = true;
        scroll.movementType = ScrollRect.MovementType.Elastic;
        return scroll;
    }

    /// <summary>As many rows as the longest mission set of the catalogues asks for.</summary>
    private static int MostMissionsInASet()
    {
        // Starting at one guarantees a row even without a DataManager or with empty catalogues.
        int most = 1;
        if (!DataManager.InstanceExisted()) return most;
        // Both catalogues are counted for either popup: if the longest normal set has 5 missions
        // and the longest gold set 8, both lists get 8 rows. A missing catalogue or set list is
        // skipped, but each set itself must have a missions array.
        foreach (MissionDataWrapperSO catalogue in new[] { DataManager.Instance.normalMissionWrapperSo, DataManager.Instance.goldMissionWrapperSo })
            foreach (MissionDataSet set in catalogue?.sets ?? [])
                most = Math.Max(most, set.missions.Length);
        return most;
    }
}
