/*
 * Checks the decoration side of the data manager: unlocking rooms and groups, the values derived
 * from unlocked rooms, and the daily quest that depends on groups still to buy. Tests fill the
 * record's room list by hand through the Room helper, because a started run gets its rooms from
 * elsewhere, and then call the manager. Rooms and groups are addressed by their position in these
 * lists, so the order in which they are added matters.
 */
using Engine;

namespace Game.Tests.Data;

public class DecorTests
{
    private static readonly DateTime Noon = new(2024, 5, 1, 12, 0, 0);

    /// <summary>
    /// One group is added per flag, bought or not; without flags the room has no groups at all.
    /// </summary>
    private static RoomState Room(bool unlocked, params bool[] groups)
    {
        var room = new RoomState { isUnlocked = unlocked };
        foreach (bool bought in groups) room.groupStateList.Add(new GroupState { isUnlocked = bought });
        return room;
    }

    [Fact]
    public void UnlocksWriteTheRecordThenTellTheListeners()
    {
        using var run = new DataWorld(Noon).Start();
        run.Record.roomStateList.AddRange(new[] { Room(true, false, false), Room(false, false) });
        var told = new List<string>();
        // Each listener reads the record at the moment it is called, so "True" in its line proves
        // that the value was written before the event went out.
        run.Data.OnRoomUnlocked += r => told.Add($"room {r} {run.Record.roomStateList[r].isUnlocked}");
        run.Data.OnGroupUnlocked += (r, g) => told.Add($"group {r}.{g} {run.Record.roomStateList[r].groupStateList[g].isUnlocked}");
        run.Data.OnOptionAdsUnlocked += (r, g) => told.Add($"ads {r}.{g} {run.Record.roomStateList[r].groupStateList[g].isAdsUnlocked}");
        run.Data.OnOptionChanged += (r, g, o) => told.Add($"option {r}.{g}={o} {run.Record.roomStateList[r].groupStateList[g].selectingIndex}");

        run.Data.UnlockDecorGroup(0, 1);
        run.Data.UnlockOptionAds(0, 1);
        run.Data.ChangeDecorOption(0, 1, 2);
        run.Data.UnlockDecorRoom(1);

        Assert.Equal(new[] { "group 0.1 True", "ads 0.1 True", "option 0.1=2 2", "room 1 True" }, told);
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(0, 7)]
    [InlineData(-1, 0)]
    public void AnUnknownRoomOrGroupChangesNothingAndSaysSo(int room, int group)
    {
        // The record has one room with one group, so the cases are a room past the end, a group
        // past the end and a negative room.
        using var run = new DataWorld(Noon).Start();
        run.Record.roomStateList.Add(Room(true, false));
        bool told = false;
        run.Data.OnGroupUnlocked += (_, _) => told = true;

        run.Data.UnlockDecorGroup(room, group);

        Assert.False(told);
        Assert.True(run.Logged("DataManager Error: no decor", LogLevel.Error));
    }

    [Theory]
    [InlineData(new[] { true }, 0)]
    [InlineData(new[] { true, true, false }, 1)]
    [InlineData(new[] { false, true }, -1)]
    [InlineData(new bool[0], -1)]
    public void TheNewestRoomEndsTheUnbrokenRunOfUnlockedRooms(bool[] unlocked, int newest)
    {
        using var run = new DataWorld(Noon).Start();
        foreach (bool u in unlocked) run.Record.roomStateList.Add(Room(u));
        // Counting stops at the first locked room: true, true, false gives 1, while false, true
        // gives -1 although a later room is open.
        Assert.Equal(newest, run.Data.GetNewestRoomIndex());
    }

    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, "living")]
    [InlineData(1, "bathroom")]
    [InlineData(2, null)]
    public void ALevelUsesTheCommonKindsPlusThoseOfTheNewestOfTheFirstTwoRooms(int newest, string extra)
    {
        using var run = new DataWorld(Noon).Start();
        // Unlocks rooms 0 to `newest`; with -1 none is unlocked.
        for (int i = 0; i < 5; i++) run.Record.roomStateList.Add(Room(i <= newest));
        CardDataWrapperSo cards = run.Data.CardDataWrapperSo;
        int[] expected = cards.commonIndexs.Concat(extra switch
        {
            "living" => cards.livingRoomIndexs,
            "bathroom" => cards.bathroomIndexs,
            _ => Array.Empty<int>(),
        }).ToArray();

        // Order counts: the common kinds come first, then those of the newest room. Once room 2 is
        // the newest, no room kinds are added, not even those of rooms 0 and 1.
        Assert.Equal(expected, run.Data.GetCurrentCardIds());
    }

    [Theory]
    [InlineData(new[] { true, true, false }, false, true)]
    [InlineData(new[] { true, false, false }, true, false)]
    [InlineData(new[] { false, false, false, false }, true, false)]
    public void TheDecorQuestIsHiddenAndDoneWhenFewerThanTwoGroupsAreLeft(bool[] bought, bool shown, bool done)
    {
        using var run = new DataWorld(Noon).Start();
        QuestData quest = run.Record.daily_quest_list.Single(q => q.questType == DailyQuestType.Complete_Decor);
        // A coroutine needs a live behaviour to run it, which this object provides.
        var wait = new GameObject("waiter").AddComponent<CoroutineHost>();
        wait.StartCoroutine(run.Record.SetQuestCompleteDecor(quest));

        // The check waits until the shown room's groups exist.
        run.Record.roomStateList.Add(Room(true));
        // The room has no groups yet, so the check keeps waiting and the quest stays shown.
        run.Frame();
        Assert.True(quest.isDisplay);
        run.Record.roomStateList[0] = Room(true, bought);
        run.Frame();

        // With two of three groups bought one is left, so the quest is hidden and done; with one
        // of three bought two are left, so it stays open.
        Assert.Equal((shown, done), (quest.isDisplay, quest.isCompleted));
    }

    [Fact]
    public void TheDecorCheckDoesNotReopenAQuestCompletedToday()
    {
        using var run = new DataWorld(Noon).Start();
        run.Record.roomStateList.Add(Room(true, true, false, false, false));
        QuestData quest = run.Record.daily_quest_list.Single(q => q.questType == DailyQuestType.Complete_Decor);
        while (!quest.isCompleted) run.Data.CheckExecutingQuest(DailyQuestType.Complete_Decor, 0, 1);
        int position = run.Record.daily_quest_list.IndexOf(quest);
        // Completing a quest writes 1, so a 2 set by hand reveals any later write to this entry.
        run.Record.daily_quest_state[position] = 2;

        var host = new GameObject("waiter").AddComponent<CoroutineHost>();
        host.StartCoroutine(run.Record.SetQuestCompleteDecor(quest));
        run.Frame();
        // Neither the coroutine, which finds three groups left to buy, nor further progress may
        // touch the finished quest.
        run.Data.CheckExecutingQuest(DailyQuestType.Complete_Decor, 0, 1);

        Assert.True(quest.isCompleted);
        Assert.Equal(2, run.Record.daily_quest_state[position]);
    }

    [Fact]
    public void TheFullDecorToolJumpsToARoomAndOpensItAndTheNextOne()
    {
        using var run = new DataWorld(Noon).Start();
        for (int i = 0; i < 5; i++) run.Record.roomStateList.Add(Room(false, false, false));

        run.Data.UnlockFullDecor(2);

        // Rooms 0 to 2 have 5 + 5 + 4 = 14 missions, so index 14 is the first mission of room 3.
        Assert.Equal(14, run.Record.catMissionIndex);
        // Mission 13 is the last one of room 2, and the level is set one past its start level.
        Assert.Equal(1 + run.Data.catMissionWrapperSo.missions[13].startLevelMin, run.Record.levelIndex);
        // Only the chosen room and the next are completed; the earlier rooms 0 and 1 stay as they
        // were.
        Assert.Equal(new[] { false, false, true, true, false }, run.Record.roomStateList.Select(r => r.IsCompleted()));
    }

    [Fact]
    public void ARoomIsCompletedWhenUnlockedWithEveryGroupBought()
    {
        // A room without groups has nothing left to buy, so being unlocked is enough.
        Assert.True(Room(true).IsCompleted());
        Assert.False(Room(false).IsCompleted());
        Assert.False(Room(true, true, false).IsCompleted());
        RoomState room = Room(false, false, false);
        // Unlock opens the room together with its groups, including their ad options, so the room
        // is complete at once.
        room.Unlock();
        Assert.True(room.IsCompleted());
        Assert.All(room.groupStateList, g => Assert.True(g.isAdsUnlocked));
    }

    /// <summary>
    /// Adds nothing of its own; it is a concrete behaviour on which tests can start coroutines.
    /// </summary>
    private sealed class CoroutineHost : Behaviour { }
}
