using Engine;

/// <summary>
/// Puts the cat's life into the home page's room: its places, the shared mission objects, and the room's
/// director, set up for the shown room.
/// </summary>
public static class HomeCatLife
{
    /// <summary>The zoomed cat's feet land this far down the page (a share of its height below the middle).</summary>
    public const float ZoomFeetDown = 0.333f;

    /// <summary>Sets up the cat in <paramref name="panel"/>'s room; answers the room's director.</summary>
    public static CatRoomDirector Start(PanelHome panel)
    {
        HomeRoomView view = panel.roomView;
        if (!view || !panel.homeCat || panel.gameData is null) return null;
        var room = (RectTransform)view.transform;
        GameData data = panel.gameData;
        int roomIndex = view.roomIndex;

        CatRoomDirector director = view.gameObject.GetComponent<CatRoomDirector>();
        if (director is null)
        {
            director = view.gameObject.AddComponent<CatRoomDirector>();
            CatRoomPoints points = CatRoomLayouts.Build(room, roomIndex, HomeRoomView.RoomPixels);
            RoomState state = roomIndex >= 0 && roomIndex < data.roomStateList.Count ? data.roomStateList[roomIndex] : null;
            director.Initialize((RoomName)roomIndex, points, new HomeRoomCatDecor(state), SharedObjects(panel, room), data);
            if (room.parent is RectTransform page) director.zoomFocus = new Vector3(0f, -page.rect.height * ZoomFeetDown - room.localPosition.y, 0f);
        }
        director.SetupCatMission();
        return director;
    }

    private static CatSceneObjects SharedObjects(PanelHome panel, RectTransform room)
    {
        FormHome form = UIManager.InstanceExisted() ? UIManager.Instance.FormHome : null;
        RectTransform overlay = FlowUi.Fill("CatMission", form ? form.transform : panel.transform);
        (Image item, Image sunray) = CatMissionSceneBuilder.BuildItemFlight(overlay);
        return new CatSceneObjects
        {
            catHome = panel.homeCat,
            thoughtBubble = CatMissionSceneBuilder.BuildThoughtBubble(room),
            roomHolder = room,
            catMissionItemImage = item,
            catMissionSunrayImage = sunray,
            missionDescription = CatMissionSceneBuilder.BuildMissionDescription(overlay),
            playButtonPosition = () => panel.PlayButtonTransform ? panel.PlayButtonTransform.position : Vector3.zero,
            isMissionAnimationCompleted = () => Mission.SceneHome.MissionController.Instance?.IsAnimationCompleted ?? true,
            startFocus = done => { if (form) form.SetupStartFocusCatMission(true, done); },
            stopFocus = done => { if (form) form.SetupStopFocusCatMission(true, done); },
        };
    }
}
