/*
 * Changes the stored state of decor rooms and their groups. The single-step methods look up their
 * target through TryRoom or TryGroup, set one field, call MarkDirty and then raise an event with
 * the ids; an unknown id logs an error and changes nothing. UnlockFullDecor works on gameData
 * directly and raises no event itself.
 */
using Engine;

public partial class DataManager
{
    /// <summary>
    /// Cat mission index that UnlockFullDecor sets, by room index; a room past the end keeps the
    /// current mission.
    /// </summary>
    private static readonly int[] fullDecorCatMissions = { 5, 10, 14, 19, 23 };

    public void UnlockDecorRoom(int roomId)
    {
        if (!TryRoom(roomId, out RoomState room)) return;
        room.isUnlocked = true;
        MarkDirty();
        OnRoomUnlocked?.Invoke(roomId);
    }

    public void UnlockDecorGroup(int roomId, int groupId)
    {
        if (!TryGroup(roomId, groupId, out GroupState group)) return;
        group.isUnlocked = true;
        MarkDirty();
        OnGroupUnlocked?.Invoke(roomId, groupId);
    }

    /// <summary>
    /// Sets only the group's ads flag; isUnlocked and the selected option stay as they are.
    /// </summary>
    public void UnlockOptionAds(int roomId, int groupId)
    {
        if (!TryGroup(roomId, groupId, out GroupState group)) return;
        group.isAdsUnlocked = true;
        MarkDirty();
        OnOptionAdsUnlocked?.Invoke(roomId, groupId);
    }

    /// <summary>
    /// Only the room and group are looked up; optionId is stored as given.
    /// </summary>
    public void ChangeDecorOption(int roomId, int groupId, int optionId)
    {
        if (!TryGroup(roomId, groupId, out GroupState group)) return;
        group.selectingIndex = optionId;
        MarkDirty();
        OnOptionChanged?.Invoke(roomId, groupId, optionId);
    }

    /// <summary>Debug tool: jumps the cat missions and the level to room <paramref name="index"/> and opens it and the next room whole.</summary>
    public void UnlockFullDecor(int index)
    {
        MarkDirty();
        if (index >= 0 && index < fullDecorCatMissions.Length) gameData.catMissionIndex = fullDecorCatMissions[index];
        CatMissionData[] missions = catMissionWrapperSo?.missions;
        int before = gameData.catMissionIndex - 1;
        // The level comes from the mission before the current one: index 1 sets mission 10, so
        // mission 9 is read, and a startLevelMin of 40 there gives level index 41.
        if (missions is not null && before >= 0 && before < missions.Length) gameData.levelIndex = 1 + missions[before].startLevelMin;
        // The mission and level changes above stay even when there is no such room.
        if (index < 0 || index >= gameData.roomStateList.Count) return;
        gameData.roomStateList[index].Unlock();
        if (index + 1 < gameData.roomStateList.Count) gameData.roomStateList[index + 1].Unlock();
    }

    private bool TryRoom(int roomId, out RoomState room)
    {
        room = roomId >= 0 && roomId < gameData.roomStateList.Count ? gameData.roomStateList[roomId] : null;
        if (room is null) Debug.LogError($"DataManager Error: no decor room {roomId}");
        return room is not null;
    }

    /// <summary>
    /// Finds a group by way of its room; for an unknown room TryRoom has already logged the error,
    /// so no second one follows.
    /// </summary>
    private bool TryGroup(int roomId, int groupId, out GroupState group)
    {
        group = null;
        if (!TryRoom(roomId, out RoomState room)) return false;
        if (groupId >= 0 && groupId < room.groupStateList.Count) group = room.groupStateList[groupId];
        else Debug.LogError($"DataManager Error: no decor group {groupId} in room {roomId}");
        return group is not null;
    }
}
