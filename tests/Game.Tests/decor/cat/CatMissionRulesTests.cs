/*
 * Checks the mission rules and progress on records built in memory, with no scene. Decide compares
 * the room asked about with the current mission's room, then holds the mission back until its
 * level gate. Begin and Complete change the record that these rules read, and the last test
 * follows one mission through both to the gate of the next.
 */
namespace Game.Tests.Decor.Cat;

/// <summary>What a room shows of the cat's missions, from the record alone.</summary>
public sealed class CatMissionRulesTests : GameTest
{
    /// <summary>
    /// The test framework builds the class anew for each test, so each one starts with its world
    /// made current.
    /// </summary>
    public CatMissionRulesTests() => world.MakeCurrent();

    private static GameData Record(int missionIndex, int level, int previousLevel = 0) =>
        new() { catMissionIndex = missionIndex, levelIndex = level, catMissionPreviousLevel = previousLevel };

    /// <summary>
    /// Leaving out the decor gives an empty array rather than null, so the null case has to be
    /// built by hand.
    /// </summary>
    private static CatMissionData Mission(int room, int startLevelMin = 0, params int[] decor) =>
        new() { roomIndex = room, startLevelMin = startLevelMin, decorIndexs = decor };

    /// <summary>
    /// In room 1 with the previous mission ended at 20 and an own level of 18, the gate is max(18,
    /// 20 + 2) = 22: level 21 waits and 22 plays. With 10 in place of 20 the mission's own 18
    /// decides. A room before the current mission's is done, and one after it idles and walks.
    /// </summary>
    public static IEnumerable<object[]> Outcomes() =>
    [
        // room, mission index (its room), level, previous end level, start level min, outcome
        [0, 5, 1, 10, 20, 0, CatMissionOutcome.RoomDone],
        [1, 0, 0, 10, 0, 0, CatMissionOutcome.IdleAndWalk],
        [4, 24, -1, 200, 0, 0, CatMissionOutcome.RoomDone],
        [2, 24, -1, 200, 0, 0, CatMissionOutcome.RoomDone],
        [1, 3, 0, 10, 0, 0, CatMissionOutcome.IdleAndWalk],
        // The gate is the later of the mission's own level and two levels after the previous mission ended.
        [1, 6, 1, 21, 20, 18, CatMissionOutcome.BeforeLevelGate],
        [1, 6, 1, 22, 20, 18, CatMissionOutcome.Current],
        [1, 6, 1, 17, 10, 18, CatMissionOutcome.BeforeLevelGate],
        [1, 6, 1, 18, 10, 18, CatMissionOutcome.Current],
        [0, 0, 0, 1, 0, 2, CatMissionOutcome.BeforeLevelGate],
        [0, 0, 0, 2, 0, 2, CatMissionOutcome.Current],
    ];

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_room_replays_idles_waits_for_the_gate_or_sets_up_the_mission(int room, int index, int missionRoom, int level, int previous,
        int startLevelMin, CatMissionOutcome expected)
    {
        // A negative room stands for no mission left, which Decide receives as null.
        CatMissionData mission = missionRoom < 0 ? null : Mission(missionRoom, startLevelMin);
        Assert.Equal(expected, CatMissionRules.Decide(room, Record(index, level, previous), mission));
    }

    /// <summary>
    /// The third room has four missions and the others five, so the room cannot be found by
    /// dividing the index by five. Index 24, one past the last mission, belongs to no room and
    /// gives -1.
    /// </summary>
    [Fact]
    public void The_rooms_hold_the_mission_ranges_0_4_5_9_10_13_14_18_19_23()
    {
        int[][] ranges = [[0, 4], [5, 9], [10, 13], [14, 18], [19, 23]];
        for (int room = 0; room < ranges.Length; room++)
        {
            Assert.Equal(ranges[room][0], CatMissionRules.FirstMissionIndex(room));
            Assert.Equal(ranges[room][1], CatMissionRules.LastMissionIndex(room));
            for (int i = ranges[room][0]; i <= ranges[room][1]; i++) Assert.Equal(room, CatMissionRules.RoomOfMission(i));
        }
        Assert.Equal(-1, CatMissionRules.RoomOfMission(24));
    }

    [Fact]
    public void The_decor_condition_ignores_negative_entries_and_needs_every_named_group()
    {
        Func<int, bool> bought = g => g is 0 or 2;
        // No entries and a null array both count as fulfilled. The call after them names 0, -1 and
        // 2, where -1 is skipped and the other two are bought; the last names 0 and 1, and 1 is
        // missing.
        Assert.True(CatMissionRules.IsDecorConditionFulfilled(Mission(0), bought));
        Assert.True(CatMissionRules.IsDecorConditionFulfilled(new CatMissionData { decorIndexs = null }, bought));
        Assert.True(CatMissionRules.IsDecorConditionFulfilled(Mission(0, 0, 0, -1, 2), bought));
        Assert.False(CatMissionRules.IsDecorConditionFulfilled(Mission(0, 0, 0, 1), bought));
    }

    /// <summary>
    /// The rooms are compared by index. A current mission in an earlier room, 0 against 1, means
    /// this room's missions are still to come, so they are not complete.
    /// </summary>
    [Fact]
    public void A_rooms_missions_are_complete_once_the_current_mission_is_in_a_later_room_or_none_is_left()
    {
        Assert.True(CatMissionRules.IsCatMissionCompleted(null, 0));
        Assert.True(CatMissionRules.IsCatMissionCompleted(Mission(2), 1));
        Assert.False(CatMissionRules.IsCatMissionCompleted(Mission(1), 1));
        Assert.False(CatMissionRules.IsCatMissionCompleted(Mission(0), 1));
    }

    [Fact]
    public void Beginning_records_the_start_level_once_and_ending_opens_the_next_mission_from_this_level()
    {
        var data = new GameData { levelIndex = 7, catMissionIndex = 3, isCatMissionStart = true };
        // Only the first Begin takes effect: it stores level 7 and lowers the flag. The second, at
        // level 8, returns false and leaves the 7, so coming home again cannot move the start
        // level.
        Assert.True(CatMissionProgress.Begin(data));
        data.levelIndex = 8;
        Assert.False(CatMissionProgress.Begin(data));
        Assert.Equal(7, data.catMissionStartLevel);
        Assert.False(data.isCatMissionStart);

        CatMissionProgress.Complete(data);
        Assert.Equal(4, data.catMissionIndex);
        Assert.True(data.isCatMissionStart);
        Assert.Equal(8, data.catMissionPreviousLevel);
        // The mission ended at level 8, and 8 + 2 = 10 is later than the next mission's own level
        // 9.
        Assert.Equal(10, CatMissionRules.GateLevel(Mission(0, 9), data));
    }
}
