/*
 * Builds the home page's mission panel and fills the fields that its controller and its two looks
 * work with. HomePageOf calls MissionPanelOf, which makes one tappable holder and calls PanelLook
 * twice, for the normal and the gold look, both stretched over that holder. The marker in the
 * page's middle and the tile emitters hang on the page instead of the panel, so they are placed
 * from the page's own edges. Texts start empty and neither look is hidden here.
 */
using Engine;
using Mission.SceneHome;

public static partial class HomeSceneBuilder
{
    /// <summary>The mission panel's place under the top row, between the side columns.</summary>
    public const float MissionPanelY = -300f;
    /// <summary>
    /// MakeRoomCovers reads this size and MissionPanelY too: centred 300 below the top of a 1080
    /// wide room, the panel covers x 220 to 860 and y 195 to 405. A change here therefore also
    /// moves the area that the decor's buttons avoid.
    /// </summary>
    public static readonly Vector2 MissionPanelSize = new(640f, 210f);
    private static readonly Color GoldEdge = Color.Hex("#F2B53A");
    private static readonly Color TimerInk = Color.Hex("#8A5A44");

    /// <summary>The mission panel with its normal and gold looks; a tap on it opens the list of the running missions.</summary>
    private static void MissionPanelOf(RectTransform page, PanelHome panel)
    {
        RectTransform missions = FlowUi.Place("Missions", page, new Vector2(0.5f, 1f), new Vector2(0f, MissionPanelY), MissionPanelSize);
        MissionController controller = missions.gameObject.AddComponent<MissionController>();
        panel.missionRt = missions;

        // The controller sits on the parent of the holder, so switching the holder off leaves the
        // controller's own object active.
        RectTransform holder = FlowUi.Fill("Holder", missions);
        controller.holderObject = holder.gameObject;
        // A clear image without a sprite shows nothing but gives the button a hit area over the
        // whole panel.
        Image hit = FlowUi.Image(holder, null, Color.clear);
        hit.raycastTarget = true;
        Button button = holder.gameObject.AddComponent<Button>();
        button.targetGraphic = hit;
        button.onClick.AddListener(controller.OnClickToOpenRewardList);

        // Carries no picture: it only marks a point 80 above the page's middle, and both looks
        // share it.
        RectTransform center = FlowUi.Place("MissionCenterPoint", page, new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(10f, 10f));
        controller.normalMission = PanelLook<NormalMission>(holder, page, center, gold: false);
        controller.goldMission = PanelLook<GoldMission>(holder, page, center, gold: true);
    }

    /// <summary>One look of the panel: the tile picture, the countdown, the bar with "4/12", the reward badge, and the
    /// emitter whose tiles fly up from the play button into the picture.</summary>
    private static T PanelLook<T>(RectTransform holder, RectTransform page, Transform center, bool gold) where T : MissionPanel, new()
    {
        RectTransform root = FlowUi.Fill(gold ? "GoldMission" : "NormalMission", holder);
        T look = root.gameObject.AddComponent<T>();
        // The face is inset by 10 on top of this panel, so what stays visible of it is a border 10
        // wide.
        ThemeWidgets.Panel(root, gold ? GoldEdge : ThemePalette.PanelEdge);
        ThemeWidgets.Panel(FlowUi.Fill("Face", root, 10f), ThemePalette.PanelFace);

        RectTransform well = FlowUi.Place("TileWell", root, new Vector2(0f, 0.5f), new Vector2(105f, 0f), new Vector2(160f, 160f));
        FlowUi.Image(well, ThemeArt.Sprite(ThemeArt.Circle), ThemePalette.Well);
        RectTransform item = FlowUi.Place("MissionItem", well, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(124f, 124f));
        // The gold look has a fixed picture, while the normal one starts without a sprite and
        // keeps the aspect of whichever it is given.
        look.missionItemImage = gold ? ThemeWidgets.Icon(item, MissionArt.GoldPicture) : FlowUi.Image(item, null, Color.white, preserveAspect: true);
        look.missionItemTransform = item;

        RectTransform timer = FlowUi.Place("Countdown", root, new Vector2(0.5f, 1f), new Vector2(-20f, -52f), new Vector2(250f, 62f));
        ThemeWidgets.Pill(timer, ThemePalette.Well);
        ThemeWidgets.Icon(FlowUi.Place("Icon", timer, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(56f, 56f)), ThemeArt.Timer);
        look.countDownTmp = ThemeWidgets.Text(FlowUi.Place("Time", timer, new Vector2(0.5f, 0.5f), new Vector2(22f, 0f), new Vector2(180f, 54f)),
            "", ThemeFonts.Badge, TimerInk);

        // The 20 to the left makes room for the reward: on a 640 wide panel the bar runs from x
        // 165 to 435 and the badge starts at 465.
        RectTransform bar = FlowUi.Place("Progress", root, new Vector2(0.5f, 0f), new Vector2(-20f, 58f), new Vector2(270f, 66f));
        look.fillImage = MissionArt.ProgressBar(bar, gold ? MissionArt.GoldBarFillColour : MissionArt.BarFillColour);
        RectTransform text = FlowUi.Fill("Text", bar);
        look.progressTmp = ThemeWidgets.Caption(text, "", ThemeFonts.Badge, ThemePalette.Ink);
        look.progressTmpTransform = text;

        // RewardRest and Reward share these values, so the empty rest rect still marks the badge's
        // starting place when the badge itself is moved.
        Vector2 badgeAt = new(-100f, 4f), badgeSize = new(150f, 150f);
        RectTransform rest = FlowUi.Place("RewardRest", root, new Vector2(1f, 0.5f), badgeAt, badgeSize);
        look.rewardOriginalPoint = rest;
        look.centerPointTransform = center;
        // The glow, icons and amount are children of this rect and so move and scale with it as
        // one.
        RectTransform badge = FlowUi.Place("Reward", root, new Vector2(1f, 0.5f), badgeAt, badgeSize);
        look.rewardTransform = badge;
        FlowUi.Image(FlowUi.Place("Glow", badge, new Vector2(0.5f, 0.5f), Vector2.zero, badgeSize * 1.3f), ThemeArt.Sprite(ThemeArt.Glow), Color.white.WithAlpha(0.9f));
        look.rewardIconObjects = MissionArt.RewardIconSet(FlowUi.Place("Icons", badge, new Vector2(0.5f, 0.5f), new Vector2(0f, 18f), new Vector2(118f, 118f)));
        RectTransform amount = FlowUi.Place("Amount", badge, new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(150f, 58f));
        ThemeWidgets.Pill(amount, ThemePalette.Ribbon);
        look.rewardAmountObject = amount.gameObject;
        look.rewardAmountTmp = ThemeWidgets.Caption(FlowUi.Fill("Text", amount, 4f), "", ThemeFonts.Badge, ThemePalette.RibbonInk);

        // The tiles come out of the play button, where the level was won.
        RectTransform emitter = FlowUi.Place(root.name + "Tiles", page, new Vector2(0.5f, 0f), new Vector2(0f, PlayButtonY + PlayButtonSize.y / 2f), new Vector2(10f, 10f));
        // The emitter stands 600 + 95 = 695 above the page's bottom, whatever the page's height.
        UIParticleEmitter pi = emitter.gameObject.AddComponent<UIParticleEmitter>();
        pi.size = new RangeValue(110f, 130f);
        pi.burstRadius = 220f;
        pi.arriveScale = 0.9f;
        // Only the gold picture is known at this point; the normal look's image has no sprite yet
        // to copy.
        if (gold) pi.sprite = look.missionItemImage.sprite;
        look.missionPi = pi;
        return look;
    }
}
