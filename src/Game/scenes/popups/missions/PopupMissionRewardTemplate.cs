/*
 * Builds the mission reward popup with two displays in the same area: a large icon with its amount
 * in a pill, and a line of three smaller rewards. Build fills in neither; it hands both to the
 * popup, which must choose one because they overlap. The buttons are wired to the popup's collect
 * handlers, so the frame, which creates the popup, has to come first.
 */
using Engine;

/// <summary>The mission reward popup: the reward before turning rays, and Collect or Collect x2 for an ad.</summary>
public static class PopupMissionRewardTemplate
{
    public const string TitleTerm = "mission.reward_title";
    public const string CollectTerm = "mission.collect";
    public const string CollectX2Term = "mission.collect_x2";
    private static readonly Vector2 BoxSize = new(940f, 1080f);
    private static readonly Vector2 ButtonSize = new(580f, 150f);

    public static readonly Template<PopupMissionReward> Template = new(nameof(PopupMissionReward), Build);

    private static PopupMissionReward Build(Transform layer)
    {
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, "", BoxSize, out PopupMissionReward popup);
        frame.Title.SetTerm(TitleTerm);
        RectTransform content = frame.Content;

        popup.sunrayHolderTf = ThemeRays.Build(content, new Vector2(0.5f, 1f), new Vector2(0f, -270f), 700f);
        RectTransform icons = FlowUi.Place("Icons", content, new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(280f, 280f));
        // One hidden icon per reward icon index, all in the same place; index 9, for example, is
        // the gift that stands for several rewards.
        popup.rewardIconObjects = MissionArt.RewardIconSet(icons);
        RectTransform amount = FlowUi.Place("Amount", content, new Vector2(0.5f, 1f), new Vector2(0f, -470f), new Vector2(340f, 112f));
        ThemeWidgets.Pill(amount, ThemePalette.Well);
        // The pill's own object is kept beside its text so that the background can be hidden
        // together with the amount.
        popup.rewardAmountObject = amount.gameObject;
        popup.rewardAmountTmp = ThemeWidgets.Text(FlowUi.Fill("Text", amount, 8f), "", ThemeFonts.Title, ThemePalette.Ink);
        // The three stand at -170, 0 and 170, centred only 10 below the pill, so the pill and this
        // line cannot both be shown cleanly.
        popup.rewardList = new MissionRewardUI[3];
        for (int i = 0; i < 3; i++)
            popup.rewardList[i] = MissionArt.RewardUI(content, "Reward" + i, new Vector2(0.5f, 1f), new Vector2((i - 1) * 170f, -480f), 120f);

        Button x2 = ThemeWidgets.Button(content, "CollectX2Button", new Vector2(0.5f, 0f), new Vector2(0f, 280f), ButtonSize,
            ThemeButtonStyle.Ad, "", popup.ButtonCollectX2, ThemeArt.AdVideo);
        // The button is built with an empty caption and its label is then found by the child name
        // "Caption", which must stay in step with ThemeWidgets.Button.
        x2.transform.Find("Caption").GetComponent<Label>().SetTerm(CollectX2Term);
        Button collect = ThemeWidgets.Button(content, "CollectButton", new Vector2(0.5f, 0f), new Vector2(0f, 110f), ButtonSize,
            ThemeButtonStyle.Primary, "", popup.ButtonCollect);
        collect.transform.Find("Caption").GetComponent<Label>().SetTerm(CollectTerm);
        return popup;
    }
}
