using Engine;

public static partial class HomeSceneBuilder
{
    /// <summary>
    /// What the home page shows over its room while nothing is edited, in room pixels (x from the left, y down from
    /// the room's top, which is the page's): the displays' row, the mission panel, the round buttons of both side
    /// columns with their captions. The decor's select buttons keep clear of them. The play button and the bottom bar
    /// sit below the room on the shortest page.
    /// </summary>
    public static IReadOnlyList<Rect> RoomCovers => MakeRoomCovers();

    /// <summary>What stays over the room while a group is edited (the rest is put away): the coin and diamond
    /// displays' row and the decor popup's back button. The groups' buy buttons keep clear of them.</summary>
    public static IReadOnlyList<Rect> RoomCoversWhileEditing =>
    [
        MakeRoomCovers()[0],
        Rect.MinMaxRect(PopupDecorTemplate.BackX - PopupDecorTemplate.BackSize / 2f - PopupDecorTemplate.BackRim,
            PopupDecorTemplate.BackY - PopupDecorTemplate.BackSize / 2f - PopupDecorTemplate.BackRim - RoomTop,
            PopupDecorTemplate.BackX + PopupDecorTemplate.BackSize / 2f + PopupDecorTemplate.BackRim,
            PopupDecorTemplate.BackY + PopupDecorTemplate.BackSize / 2f + PopupDecorTemplate.BackRim - RoomTop),
    ];

    private static Rect[] MakeRoomCovers()
    {
        float width = RoomSize.x, top = RoomTop;
        float displaysBottom = -TopRowY + DisplayTemplates.IconSize / 2f - top;
        float missionY = -MissionPanelY - top;
        // The round buttons' rims and captions: the first button's rim top to the last caption's bottom.
        float rim = ThemeWidgets.IconButtonRim, half = RoundButtonSize / 2f + rim;
        float firstY = SideColumnTop + SideButtonDrop - top;
        float lastCaption = firstY + (RewardButtonCount - 1) * RoundButtonSpacing + RoundButtonSize / 2f + CaptionDrop + CaptionHeight;
        float columnHalf = MathF.Max(half, CaptionWidth / 2f);
        return
        [
            Rect.MinMaxRect(0f, 0f, width, displaysBottom),
            new Rect(width / 2f - MissionPanelSize.x / 2f, missionY - MissionPanelSize.y / 2f, MissionPanelSize.x, MissionPanelSize.y),
            Rect.MinMaxRect(SideColumnX - columnHalf, firstY - half, SideColumnX + columnHalf, lastCaption),
            Rect.MinMaxRect(width - SideColumnX - half, firstY - half, width - SideColumnX + half, firstY + half),
        ];
    }
}
