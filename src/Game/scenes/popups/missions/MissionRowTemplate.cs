/*
 * Builds one mission row with every look it can take already in place, so that filling a row only
 * means switching objects on and setting texts. Three cards and three number discs lie on top of
 * each other, one of each per state, and two reward holders cover the one-reward and three-reward
 * cases. All of these start hidden, and the MissionRewardSetUI on the root holds references for
 * choosing among them. A row fresh from Build therefore shows no card, disc or reward until its
 * data is applied.
 */
using Engine;

/// <summary>
/// One row of the mission list: a card whose look says claimed, current or to come, the mission's number in a disc
/// at the left, what it asks for, and its rewards at the right (one, or up to three).
/// </summary>
public static class MissionRowTemplate
{
    public const string ClaimedTerm = "mission.claimed";
    private static readonly Color CurrentEdge = Color.Hex("#FFA53A");
    private static readonly Color CurrentFace = Color.Hex("#FFF1D6");
    private static readonly Color ClaimedFace = Color.Hex("#EFE6DC");
    private static readonly Color ClaimedDisc = Color.Hex("#6CC24A");
    private static readonly Color CurrentDisc = Color.Hex("#FF8A3D");
    private static readonly Color NextDisc = Color.Hex("#C9BBB0");
    private const float RewardSize = 96f;

    public static readonly Template<MissionRewardSetUI> Template = new(nameof(MissionRewardSetUI), Build);

    private static MissionRewardSetUI Build(Transform parent)
    {
        RectTransform rt = GameObject.CreateUI("MissionRow", parent).rectTransform;
        // Only the height is set here; the width of zero leaves the real width to the row's
        // anchors or to the code that lays out the list.
        rt.sizeDelta = new Vector2(0f, PopupMissionList.RowHeight);
        MissionRewardSetUI row = rt.gameObject.AddComponent<MissionRewardSetUI>();
        RectTransform card = FlowUi.Fill("Card", rt, 8f);

        // The cards are built before the disc, the texts and the rewards so that these lie over
        // whichever card is shown. The tick and the claimed text are children of the claimed card
        // and appear and vanish with it.
        row.claimedObj = State(card, "Claimed", ThemePalette.Well, ClaimedFace);
        ThemeWidgets.Icon(FlowUi.Place("Tick", row.claimedObj.transform, new Vector2(1f, 0.5f), new Vector2(-90f, 0f), new Vector2(90f, 90f)), GameArt.Check);
        ThemeWidgets.Text(FlowUi.Place("Text", row.claimedObj.transform, new Vector2(0.5f, 0.5f), new Vector2(20f, 0f), new Vector2(420f, 80f)), "",
            ThemeFonts.Caption, ThemePalette.InkSoft).SetTerm(ClaimedTerm);
        row.currentObj = State(card, "Current", CurrentEdge, CurrentFace);
        row.nextObj = State(card, "Next", ThemePalette.PanelEdge, ThemePalette.PanelFace);

        RectTransform disc = FlowUi.Place("Order", card, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(104f, 104f));
        row.claimedOrderObj = Disc(disc, "ClaimedOrder", ClaimedDisc);
        row.currentOrderObj = Disc(disc, "CurrentOrder", CurrentDisc);
        row.nextOrderObj = Disc(disc, "NextOrder", NextDisc);
        // One number label serves all three discs; it is built after them so that no disc covers
        // it.
        row.orderTmp = ThemeWidgets.Caption(FlowUi.Fill("Number", disc, 8f), "", ThemeFonts.Body, ThemePalette.Ink);
        row.goalTmp = ThemeWidgets.Text(FlowUi.Place("Goal", card, new Vector2(0f, 0.5f), new Vector2(300f, 0f), new Vector2(260f, 80f)), "",
            ThemeFonts.Caption, ThemePalette.Ink, TextAnchor.MiddleLeft);

        // The holder sits at the right edge, almost where the claimed card has its tick, so
        // rewards shown on a claimed row would cover the tick.
        row.type1Obj = FlowUi.Place("OneReward", card, new Vector2(1f, 0.5f), new Vector2(-100f, 0f), new Vector2(160f, 150f)).gameObject;
        MissionArt.RewardUI(row.type1Obj.transform, "Reward0", new Vector2(0.5f, 0.5f), Vector2.zero, RewardSize);
        row.type3Obj = FlowUi.Place("ThreeRewards", card, new Vector2(1f, 0.5f), new Vector2(-200f, 0f), new Vector2(380f, 150f)).gameObject;
        // The offsets come out as -124, 0 and 124. With icons 96 wide the three span 344, which
        // fits the holder's 380. The returned MissionRewardUI objects are not stored here, so they
        // can only be reached through the holder.
        for (int i = 0; i < 3; i++)
            MissionArt.RewardUI(row.type3Obj.transform, "Reward" + i, new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 124f, 0f), RewardSize);
        row.type1Obj.SetActive(false);
        row.type3Obj.SetActive(false);
        return row;
    }

    /// <summary>
    /// The edge panel fills the card and the face is inset by 6, which leaves a border of that
    /// width in the edge colour.
    /// </summary>
    private static GameObject State(RectTransform card, string name, Color edge, Color face)
    {
        RectTransform rt = FlowUi.Fill(name, card);
        ThemeWidgets.Panel(rt, edge);
        ThemeWidgets.Panel(FlowUi.Fill("Face", rt, 6f), face);
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    private static GameObject Disc(RectTransform disc, string name, Color colour)
    {
        RectTransform rt = FlowUi.Fill(name, disc);
        FlowUi.Image(rt, ThemeArt.Sprite(ThemeArt.Circle), colour);
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }
}
