/*
 * Follows the GameData record through its life: the values of a first start, the rounding of
 * stored times, the JSON layout, saving and reloading, and recovery from old or unreadable text.
 * Most tests start a DataWorld at once and read the record. Those that plant their own text create
 * the world without starting it, put the text under DataManager.SaveKey and only then call Start,
 * so that the load finds it. No test here runs a frame, so the results come from Start, Restart, a
 * pause notice or a direct call.
 */
using Engine;

namespace Game.Tests.Data;

public class GameDataRecordTests
{
    private static readonly DateTime May1 = new(2024, 5, 1, 15, 0, 0);

    [Fact]
    public void AFirstStartMakesTheStartingRecord()
    {
        using var run = new DataWorld(May1).Start();
        GameData r = run.Record;

        Assert.Equal((5, 0, 0), (r.heartAmount, r.coinAmount, r.diamondAmount));
        Assert.Equal((0, 0, 0), (r.removeAmount, r.undoAmount, r.shuffleAmount));
        Assert.Equal((-1, -1), (r.levelCheckpoint, r.checkpointIndex));
        Assert.True(r.musicEnabled && r.soundEnabled && r.vibrationEnabled && r.isSelectCat && r.isFirstLoad);
        Assert.Equal((1, 3), (r.spinFreeAmount, r.spinAdsAmount));
        Assert.Equal((3, 3, 3), (r.heartRefillWatchAds, r.heartRefillUseDiamond, r.offerCoinAmount));
        // The first start counts as session 0 but as played day 1; the session count reaches 1
        // only with the next start.
        Assert.Equal((0, 1, 0), (r.totalSession, r.daysPlayed, r.totalDays));
        Assert.Equal(GameTime.DayNumber(May1), r.daysInstall);
        Assert.Equal(r.daysInstall, r.daysLastOpen);
        Assert.Equal(GameTime.ToTimestamp(May1), r.firstOpenTimestamp);

        // One different common kind per mission of normal set 0.
        int missions = run.Data.normalMissionWrapperSo.sets[0].missions.Length;
        // Comparing the distinct count with the number of missions catches a kind that was drawn
        // twice.
        Assert.Equal(missions, r.normalMissionCardIds.Distinct().Count());
        Assert.All(r.normalMissionCardIds, id => Assert.Contains(id, run.Data.CommonCardIds));

        // Today's quests come from the first catalogue set, first rung, shown; the tile quest asks for a common kind.
        QuestData[] templates = run.Data.DailyQuest_SO.FirstSet;
        Assert.Equal(templates.Select(t => t.questType), r.daily_quest_list.Select(q => q.questType));
        // A template lists several targets, and the record takes the first as
        // quest_first_parameter. Its own quest_first_param_list stays empty, as the next assertion
        // checks.
        Assert.Equal(templates.Select(t => t.quest_first_param_list[0]), r.daily_quest_list.Select(q => q.quest_first_parameter));
        Assert.All(r.daily_quest_list, q => Assert.True(q.isDisplay && !q.isCompleted && q.quest_first_param_list.Length == 0));
        // Single also requires exactly one tile quest in the day's list.
        Assert.Contains(r.daily_quest_list.Single(q => q.questType == DailyQuestType.Collect_Tile).quest_second_parameter, run.Data.CommonCardIds);
        Assert.Empty(r.daily_quest_state);
    }

    /// <summary>
    /// Ties go to the even neighbour: 1.5 and 2.5 both become 2, 3.5 becomes 4 and -0.5 becomes 0.
    /// Away from a tie the nearest second wins, so 59.4 becomes 59.
    /// </summary>
    [Theory]
    [InlineData(1.5, 2)]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(-0.5, 0)]
    [InlineData(59.4, 59)]
    public void StoredTimesAreWholeSecondsWithHalvesToEven(double secondsAfterOrigin, int stored)
    {
        using var host = new Engine.Hosting.HeadlessHost();
        // Ticks hold the halves exactly: 2.5 seconds are 25,000,000 ticks.
        DateTime time = GameConstants.ORIGINAL_TIME.AddTicks((long)(secondsAfterOrigin * TimeSpan.TicksPerSecond));
        Assert.Equal(stored, GameTime.ToTimestamp(time));
        // The way back gives the whole second and not the original time, so 2.5 seconds return as
        // 2.
        Assert.Equal(GameConstants.ORIGINAL_TIME.AddSeconds(stored), GameTime.FromTimestamp(stored));
    }

    /// <summary>
    /// Day 0 is 2023-03-28, and the time of day is dropped. The last row counts 366 days to
    /// 2024-03-28, because a leap day lies between, plus 34 days to May 1, which makes 400.
    /// </summary>
    [Theory]
    [InlineData("2023-03-28 00:00:00", 0)]
    [InlineData("2023-03-28 23:59:59", 0)]
    [InlineData("2023-03-29 00:00:00", 1)]
    [InlineData("2024-05-01 15:00:00", 400)]
    public void ADayNumberStartsAtMidnight(string time, int day)
    {
        // The invariant culture keeps the parsing independent of the machine's regional settings.
        Assert.Equal(day, GameTime.DayNumber(DateTime.Parse(time, System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void TheRecordIsStoredAsOneLineWithItsFieldsInOrder()
    {
        using var run = new DataWorld(May1).Start();
        // SaveData writes immediately, so no frame is needed before the text is read.
        run.Data.SaveData();
        string text = run.StoredText();

        Assert.DoesNotContain('\n', text);
        string[] keys = System.Text.Json.JsonDocument.Parse(text).RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        // Compares names, order and count together, so a key that is added, dropped or moved in
        // the record fails here.
        Assert.Equal(RecordFieldOrder, keys);
        // Enums are stored as numbers, and empty strings and lists are written out instead of
        // being left out or stored as null.
        Assert.Contains("\"questType\":6", text);
        Assert.Contains("\"quest_description\":\"\"", text);
        Assert.Contains("\"quest_first_param_list\":[]", text);
    }

    /// <summary>
    /// The expected top-level keys in stored order; the keys inside quests and rooms are not part
    /// of it. A change to the record's fields must be repeated here at the same position.
    /// </summary>
    private static readonly string[] RecordFieldOrder =
    {
        "levelIndex", "levelCheckpoint", "levelRandomList", "minigame_sort_playTurnCount", "minigame_sort_levelIndex",
        "minigame_sort_lastPlayTime", "minigame_catjam_playTurnCount", "minigame_catjam_levelIndex", "minigame_catjam_lastPlayTime",
        "diamondAmount", "coinAmount", "isHeartRegening", "isHeartUnlimited", "heartAmount", "heartRegenTimestamp",
        "heartUnlimitedOverTimestamp", "heartRefillWatchAds", "heartRefillUseDiamond", "isSelectCat", "catIndex", "isOfferCoin",
        "isCheckpointReward", "checkpointIndex", "selectingRoomIndex", "offerCoinAmount", "roomStateList", "isGoldMission",
        "normalSetIndex", "normalMissionIndex", "goldSetIndex", "goldMissionIndex", "normalMissionCollecting",
        "normalMissionCollected", "goldMissionCollecting", "goldMissionCollected", "missionEndTimestamp", "goldMissionCardId",
        "normalMissionCardIds", "isCatMissionStart", "catMissionIndex", "catMissionStartLevel", "catMissionPreviousLevel",
        "musicEnabled", "soundEnabled", "vibrationEnabled", "removeAmount", "undoAmount", "shuffleAmount",
        "removeBoosterAdsCooldown", "undoBoosterAdsCooldown", "shuffleBoosterAdsCooldown", "spinFreeAmount", "spinAdsAmount",
        "spinAdsCooldown", "dr_TodayCollected", "dr_DaysCollected", "dr_DaysLastOpen", "daily_XP_value", "daily_chest_state",
        "daily_quest_state", "daily_quest_list", "isFirstLoad", "daysInstall", "daysLastOpen", "daysPlayed", "totalDays",
        "totalSession", "firstOpenTimestamp", "totalPlayTimeInDay", "daysDoneQuest", "foundCardIds", "winCoinsPending", "catjamDiamondsPending",
        "spinPendingReward", "spinPendingFromBox",
    };

    [Fact]
    public void ProgressSurvivesAQuitAndARestart()
    {
        using var run = new DataWorld(May1).Start();
        run.Data.ChangeCoin(750);
        run.Data.ChangeUndo(2);
        run.Record.levelIndex = 12;
        run.Record.roomStateList.Add(new RoomState { isUnlocked = true, groupStateList = { new GroupState { isUnlocked = true, selectingIndex = 2 } } });
        // Depends on the clock, which has not moved since Start; the check after the restart
        // therefore counts from May1.
        run.Data.RemoveBoosterAdsCooldown = run.Now.AddSeconds(GameConstants.BOOSTER_ADS_WAIT_TIME);

        // No frame has run since the changes, so the quit inside Restart has to save them,
        // including those written straight to the record.
        run.Restart(TimeSpan.FromMinutes(1));

        Assert.Equal((750, 2, 12), (run.Record.coinAmount, run.Record.undoAmount, run.Record.levelIndex));
        Assert.Equal(2, run.Record.roomStateList[0].groupStateList[0].selectingIndex);
        Assert.Equal(May1.AddSeconds(GameConstants.BOOSTER_ADS_WAIT_TIME), run.Data.RemoveBoosterAdsCooldown);
        Assert.Equal(1, run.Record.totalSession);
    }

    [Fact]
    public void SavingBeforeTheRecordIsLoadedWritesNothing()
    {
        // Without Start there is no loaded record. A save at this point could replace the player's
        // stored progress with an empty one, so both a direct save and a pause must write nothing.
        using var run = new DataWorld(May1);
        run.Data.SaveData();
        run.Host.World.NotifyPause(true);
        Assert.Null(run.StoredText());
    }

    [Fact]
    public void LosingFocusSavesAndRegainingItDoesNot()
    {
        using var run = new DataWorld(May1).Start();
        run.Data.ChangeCoin(10);
        run.Host.World.NotifyPause(true);
        Assert.Contains("\"coinAmount\":10,", run.StoredText());

        run.Data.ChangeCoin(10);
        // The second change makes 20 coins in memory, but the stored text must still say 10. A
        // frame run before this check would write 20 and spoil it.
        run.Host.World.NotifyPause(false);
        Assert.Contains("\"coinAmount\":10,", run.StoredText());
    }

    [Fact]
    public void AnOlderRecordKeepsItsValuesAndTakesStartingValuesForMissingKeys()
    {
        using var run = new DataWorld(May1);
        int today = GameTime.DayNumber(May1);
        // Only five keys are given, and daysLastOpen is today so that the load does not see a new
        // day. The doubled braces are literal braces in the interpolated string.
        Prefs.SetString(DataManager.SaveKey, $"{{\"levelIndex\":7,\"coinAmount\":420,\"isSelectCat\":false,\"daysLastOpen\":{today},\"daysInstall\":{today - 3}}}");
        run.Start();

        GameData r = run.Record;
        // isSelectCat starts as true in a new record, so false here shows that a stored value wins
        // over the starting one.
        Assert.Equal((7, 420, false), (r.levelIndex, r.coinAmount, r.isSelectCat));
        // None of these four keys is in the text, so they show the same values as a first start.
        Assert.Equal((5, 1, 3, -1), (r.heartAmount, r.spinFreeAmount, r.spinAdsAmount, r.checkpointIndex));
        Assert.Equal(run.Data.DailyQuest_SO.FirstSet.Length, r.daily_quest_list.Count);
        Assert.NotNull(r.roomStateList);
        Assert.False(run.Logged("Load Data Error", LogLevel.Error));
    }

    /// <summary>
    /// The rows cover blank text, a cut-off object, text that is not JSON, an array as the root, a
    /// word where a number belongs and an object where a list belongs. Blank text under the key
    /// counts as unreadable, unlike a missing key, which is a normal first start.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{\"levelIndex\":31,\"coinAmount\":12")]
    [InlineData("garbage \u0000 not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"coinAmount\":\"lots\"}")]
    [InlineData("{\"roomStateList\":{\"isUnlocked\":true}}")]
    public void AnUnreadableRecordIsKeptAsideAndTheGameStartsAfresh(string bad)
    {
        using var run = new DataWorld(May1);
        Prefs.SetString(DataManager.SaveKey, bad);
        Prefs.Save();
        run.Start();

        Assert.True(run.Logged("Load Data Error: ", LogLevel.Error));
        // The cut-off row names level 31 and 12 coins, so the zeros show that nothing from a
        // partly readable text is kept.
        Assert.Equal((0, 0, true), (run.Record.levelIndex, run.Record.coinAmount, run.Record.isSelectCat));
        // The copy's key is built from the time of the failed load, and the text is kept exactly
        // as it was found.
        Assert.Equal(bad, Prefs.GetString(StoredRecord.CorruptKey(May1), null));

        // The fresh record is what the next start finds; the bad text stays kept aside.
        run.Record.levelIndex = 3;
        run.Restart(TimeSpan.FromMinutes(5));
        Assert.Equal(3, run.Record.levelIndex);
        // The key still uses May1, although the restart moved the clock five minutes on.
        Assert.Equal(bad, Prefs.GetString(StoredRecord.CorruptKey(May1), null));
    }

    [Fact]
    public void ASecondUnreadableRecordDoesNotOverwriteTheFirstCopy()
    {
        using var run = new DataWorld(May1);
        run.Host.ExpectError("Load Data Error");
        Prefs.SetString(DataManager.SaveKey, "first bad");
        run.Start();
        Prefs.SetString(DataManager.SaveKey, "second bad");
        // The clock has not moved since the first failure, so both copies ask for the same key;
        // the second one gets the suffix -1 instead.
        run.Data.LoadData();

        Assert.Equal("first bad", Prefs.GetString(StoredRecord.CorruptKey(May1), null));
        Assert.Equal("second bad", Prefs.GetString(StoredRecord.CorruptKey(May1) + "-1", null));
    }
}
