using System;

/// <summary>What a room shows of the cat's missions, decided from the saved record and the current mission.</summary>
public enum CatMissionOutcome
{
    /// <summary>Every mission of the room is done: replay one at random.</summary>
    RoomDone,
    /// <summary>No mission left, or the current one belongs to a later room: idle and walk.</summary>
    IdleAndWalk,
    /// <summary>The current mission belongs to a later room: replay one of this room's missions.</summary>
    MissionInLaterRoom,
    /// <summary>This room's mission, but its level gate is not reached yet.</summary>
    BeforeLevelGate,
    /// <summary>This room's mission, due now: set it up.</summary>
    Current,
}

/// <summary>
/// The rules of the cat's missions that only read the record: which missions a room holds, what a room shows,
/// the level gate, the decor condition, and whether the current mission is waiting, started or finished.
/// </summary>
public static class CatMissionRules
{
    public const int RoomCount = 5;
    /// <summary>A new mission starts no sooner than this many levels after the previous one ended.</summary>
    public const int LevelsBetweenMissions = 2;

    /// <summary>The last mission index of each room: living room 4, bathroom 9, kitchen 13, bedroom 18, work room 23.</summary>
    public static int LastMissionIndex(int room) => room switch
    {
        (int)RoomName.Kitchen => 13,
        (int)RoomName.Bedroom => 18,
        (int)RoomName.WorkRoom => 23,
        _ => room * 5 + 4,
    };

    public static int FirstMissionIndex(int room) => room <= 0 ? 0 : LastMissionIndex(room - 1) + 1;

    /// <summary>The room whose index range holds mission <paramref name="index"/>; -1 outside every room.</summary>
    public static int RoomOfMission(int index)
    {
        for (int room = 0; room < RoomCount; room++)
            if (index >= FirstMissionIndex(room) && index <= LastMissionIndex(room)) return room;
        return -1;
    }

    /// <summary>The first level index at which <paramref name="mission"/> may start.</summary>
    public static int GateLevel(CatMissionData mission, GameData data) =>
        Math.Max(mission.startLevelMin, data.catMissionPreviousLevel + LevelsBetweenMissions);

    public static bool IsLevelGatePassed(CatMissionData mission, GameData data) => data.levelIndex >= GateLevel(mission, data);

    /// <summary>What room <paramref name="room"/> shows, given the current <paramref name="mission"/> (null when all are done).</summary>
    public static CatMissionOutcome Decide(int room, GameData data, CatMissionData mission)
    {
        if (data.catMissionIndex > LastMissionIndex(room)) return CatMissionOutcome.RoomDone;
        if (mission is null || room > mission.roomIndex) return CatMissionOutcome.IdleAndWalk;
        if (room < mission.roomIndex) return CatMissionOutcome.MissionInLaterRoom;
        if (!IsLevelGatePassed(mission, data)) return CatMissionOutcome.BeforeLevelGate;
        return CatMissionOutcome.Current;
    }

    /// <summary>The room's missions are done: no mission is left, or the current one belongs to a later room.</summary>
    public static bool IsCatMissionCompleted(CatMissionData mission, int room) => mission is null || mission.roomIndex > room;

    /// <summary>Every non-negative group the mission names is bought (none named: always).</summary>
    public static bool IsDecorConditionFulfilled(CatMissionData mission, Func<int, bool> isGroupBought)
    {
        if (mission?.decorIndexs is not { Length: > 0 } groups) return true;
        foreach (int group in groups)
            if (group >= 0 && !isGroupBought(group)) return false;
        return true;
    }

    /// <summary>The current mission has begun and no level has been won since.</summary>
    public static bool IsStarted(GameData data) => data.levelIndex == data.catMissionStartLevel;

    /// <summary>A replay draw: one of the room's mission indexes, uniformly.</summary>
    public static int DrawReplayIndex(int room, Func<int, int, int> range) =>
        range(FirstMissionIndex(room), LastMissionIndex(room) + 1);

    /// <summary>Mission <paramref name="index"/> is done when the current index has passed it.</summary>
    public static bool IsMissionDone(GameData data, int index) => data.catMissionIndex > index;
}
