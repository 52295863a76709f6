/*
 * Chooses the component class for each group and for each of its looks. Add decides from the room
 * and the group key, and AddOption follows the group class it finds, so the group has to be added
 * before its looks. The pairs must match: a mission group asks for its own look class, and with
 * another class its animation would not play.
 */
using Engine;

/// <summary>Which group and look classes a room's groups use: the ones the cat's missions play on, by room and group key.</summary>
public static class DecorGroupKinds
{
    public static DecorGroup Add(GameObject go, RoomName room, DecorGroupData data)
    {
        // Tested before the key, so a last group in the bathroom keyed "mirror" still becomes a
        // LastDecorGroup.
        if (data.isLast) return go.AddComponent<LastDecorGroup>();
        // Room and key must both match exactly: "mirror" in the bedroom falls through to a plain
        // DecorGroup.
        return (room, data.key) switch
        {
            (RoomName.Bathroom, "bathtub") => go.AddComponent<BathroomBathtubGroup>(),
            (RoomName.Bathroom, "mirror") => go.AddComponent<BathroomMirrorGroup>(),
            (RoomName.Bedroom, "bed") => go.AddComponent<BedroomBedGroup>(),
            (RoomName.Bedroom, "makeup") => go.AddComponent<BedroomMakeupGroup>(),
            (RoomName.Kitchen, "sink") => go.AddComponent<KitchenSinkGroup>(),
            (RoomName.Kitchen, "stove") => go.AddComponent<KitchenStoveGroup>(),
            (RoomName.Kitchen, "table") => go.AddComponent<KitchenTableGroup>(),
            (RoomName.WorkRoom, "desk") => go.AddComponent<WorkRoomDeskGroup>(),
            (RoomName.WorkRoom, "pc") => go.AddComponent<WorkRoomPcGroup>(),
            (RoomName.WorkRoom, "treadmill") => go.AddComponent<WorkRoomTreadmillGroup>(),
            (RoomName.WorkRoom, "dumbbell") => go.AddComponent<WorkRoomDumbbellGroup>(),
            _ => go.AddComponent<DecorGroup>(),
        };
    }

    /// <summary>The look class of a group's option, chosen by the group class already on <paramref name="go"/>'s group.</summary>
    public static DecorOption AddOption(GameObject go, DecorOptionData data)
    {
        // Looks on the object itself and then up its parents, so the look must already sit under
        // its group.
        DecorGroup group = go.GetComponentInParent<DecorGroup>();
        // A group class with no arm here, such as LastDecorGroup, gets a plain DecorOption, and so
        // does a missing group.
        return group switch
        {
            BathroomBathtubGroup => go.AddComponent<BathroomBathtubOption>(),
            BathroomMirrorGroup => go.AddComponent<BathroomMirrorOption>(),
            BedroomBedGroup => go.AddComponent<BedroomBedOption>(),
            BedroomMakeupGroup => go.AddComponent<BedroomMakeupOption>(),
            KitchenSinkGroup => go.AddComponent<KitchenSinkOption>(),
            KitchenStoveGroup => go.AddComponent<KitchenStoveOption>(),
            KitchenTableGroup => go.AddComponent<KitchenTableOption>(),
            WorkRoomDeskGroup => go.AddComponent<WorkRoomDeskOption>(),
            WorkRoomPcGroup => go.AddComponent<WorkRoomPcOption>(),
            WorkRoomTreadmillGroup => go.AddComponent<WorkRoomTreadmillOption>(),
            _ => go.AddComponent<DecorOption>(),
        };
    }
}
