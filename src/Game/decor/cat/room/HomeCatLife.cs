using Engine;

/// <summary>
/// Puts the cat's life into the home page's rooms: the objects every room's cat shares, and each room's director
/// with its places and its decor.
/// </summary>
public static class HomeCatLife
{
    /// <summary>The zoomed cat's feet land this far down the page (a share of its height below the middle).</summary>
    public const float ZoomFeetDown = 0.25f;
    /// <summary>The home smoke's scale for a mission smoke scale of 1: the small smoke (0.36) is about as wide as the cat.</summary>
    public const float SmokeUnit = 3f;

    /// <summary>The cat's shared objects for the rooms shown in <paramref name="holder"/>, with <paramref name="smoke"/> as the films' smoke.</summary>
    public static CatSceneObjects SharedObjects(PanelHome panel, RectTransform holder, SmokeEffect smoke)
    {
        FormHome form = UIManager.InstanceExisted() ? UIManager.Instance.FormHome : null;
        RectTransform overlay = FlowUi.Fill("CatMission", form ? form.transform : panel.transform);
        (Image item, Image sunray) = CatMissionSceneBuilder.BuildItemFlight(overlay);
        return new CatSceneObjects
        {
            catHome = panel.homeCat,
            thoughtBubble = CatMissionSceneBuilder.BuildThoughtBubble(holder),
            smoke = smoke ? smoke.transform : null,
            playSmoke = smoke ? smoke.PlayAnimation : null,
            smokeUnit = SmokeUnit,
            roomHolder = holder,
            catMissionItemImage = item,
            catMissionSunrayImage = sunray,
            missionDescription = CatMissionSceneBuilder.BuildMissionDescription(overlay),
            playButtonPosition = () => panel.PlayButtonTransform ? panel.PlayButtonTransform.position : Vector3.zero,
            isMissionAnimationCompleted = () => Mission.SceneHome.MissionController.Instance?.IsAnimationCompleted ?? true,
            startFocus = done => { if (form) form.SetupStartFocusCatMission(true, done); },
            stopFocus = done => { if (form) form.SetupStopFocusCatMission(true, done); },
        };
    }

    /// <summary>Gives <paramref name="room"/> its cat director, on the room's cat layer, with the room's places and decor.</summary>
    public static CatRoomDirector Attach(DecorRoomBase room, CatSceneObjects shared, GameData data)
    {
        if (shared is null || data is null) return null;
        var layer = room.catLayer ? room.catLayer : (RectTransform)room.transform;
        CatRoomDirector director = layer.gameObject.GetComponent<CatRoomDirector>() ?? layer.gameObject.AddComponent<CatRoomDirector>();
        CatRoomPoints points = CatRoomLayouts.Build(layer, room.RoomIndex, DecorArtTable.RoomPixels);
        director.Initialize(room.roomName, points, new DecorRoomCatDecor(room), shared, data);
        if (shared.roomHolder && shared.roomHolder.parent is RectTransform page)
            director.zoomFocus = new Vector3(0f, -page.rect.height * ZoomFeetDown - shared.roomHolder.localPosition.y, 0f);
        return director;
    }
}
