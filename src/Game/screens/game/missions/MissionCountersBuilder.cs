/*
 * Builds the counter pills and wires them to two owners. The returned MissionCountersUI gets the
 * widgets and icons, which its LateUpdate shows or hides, while the mission objects get the labels
 * and ticks they write themselves. The normal count is the exception: the UI writes it, so that
 * label goes to the UI.
 */
using Engine;
using Mission.SceneGame;

/// <summary>
/// The mission counters' widgets under the in-game screen's top bar: matches left at the left; the normal or the gold
/// mission and the cat mission at the right. The counters are given their number labels, ticks and icons.
/// </summary>
public static class MissionCountersBuilder
{
    private static readonly Vector2 PillSize = new(200f, FormGameBuilder.CounterHeight);
    private const float SideMargin = 40f, Spacing = 16f;

    public static MissionCountersUI Build(RectTransform form, MissionController missions)
    {
        RectTransform root = FlowUi.Fill("MissionCounters", form);
        MissionCountersUI ui = root.gameObject.AddComponent<MissionCountersUI>();
        float y = -FormGameBuilder.CounterTop - FormGameBuilder.CounterHeight / 2f;

        var match = GameWidgets.CountPill(root, "MatchCounter", PillSize, GameArt.Target);
        // The offset is the pill's centre, 40 + 100 = 140 from the left, which leaves its left
        // edge at the 40-unit margin.
        Pin(match.pill, new Vector2(0f, 1f), new Vector2(SideMargin + PillSize.x / 2f, y));
        ui.matchWidget = match.pill.gameObject;

        // The row holds two pills, 416 wide, centred at -40 - 200 - 8 = -248, so its right edge
        // also keeps the 40-unit margin.
        RectTransform right = FlowUi.Place("MissionRow", root, new Vector2(1f, 1f), new Vector2(-SideMargin - PillSize.x - Spacing / 2f, y),
            new Vector2(2 * PillSize.x + Spacing, PillSize.y));
        var row = right.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = Spacing;
        row.childAlignment = TextAnchor.MiddleRight;

        // No picture is passed here; MissionCountersUI keeps the icon disabled until it has a
        // sprite.
        var normal = GameWidgets.CountPill(right, "NormalCounter", PillSize, null);
        ui.normalWidget = normal.pill.gameObject;
        ui.normalIconImage = normal.icon;
        ui.normalAmountTmp = normal.amount;
        normal.amount.text = "0";

        var gold = GameWidgets.CountPill(right, "GoldCounter", PillSize, null);
        ui.goldWidget = gold.pill.gameObject;
        ui.goldIconImage = gold.icon;
        ui.goldIconTf = gold.icon.rectTransform;
        gold.amount.text = "0";

        var cat = GameWidgets.CountPill(right, "CatCounter", PillSize, null);
        ui.catWidget = cat.pill.gameObject;
        ui.catIconImage = cat.icon;

        // Without a controller the widgets are still built and returned, but no mission is given
        // its labels.
        if (missions)
        {
            missions.matchThreeMission.matchAmountTmp = match.amount;
            missions.matchThreeMission.doneObject = match.done;
            missions.goldMission.amountTmp = gold.amount;
            missions.catMission.amountTmp = cat.amount;
            missions.catMission.doneObject = cat.done;
            missions.catMission.iconImage = cat.icon;
        }
        return ui;
    }

    private static void Pin(RectTransform rt, Vector2 anchor, Vector2 offset)
    {
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = offset;
    }
}
