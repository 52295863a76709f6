/*
 * Compares the stored JSON text, rather than the record in memory, with the value expected once a
 * frame has run. The theory lets a first frame write the start-up record, applies one operation
 * from the table and runs one more frame. PrepareQuest gives the quest row known data, and Stored
 * follows a dotted path into the JSON. The remaining tests cover changes that come from the clock,
 * from a late update, from a first start and from win coins left pending.
 */
using System.Text.Json;
using Engine;

namespace Game.Tests.Data;

/// <summary>Every change the player would mind losing is on disk when the frame in which it happened ends.</summary>
public class EndOfFrameSaveTests
{
    private static readonly DateTime May1 = new(2024, 5, 1, 15, 0, 0);

    /// <summary>
    /// Each row holds a label, the change, the path of the stored field and its value afterwards.
    /// The values are totals that build on a first-start record: stocks begin at 0, and 5 hearts
    /// minus 1 leave 4.
    /// </summary>
    public static TheoryData<string, Action<DataManager>, string, object> Operations => new()
    {
        { "coins", d => d.ChangeCoin(40), "coinAmount", 40 },
        { "diamonds", d => d.ChangeDiamond(7), "diamondAmount", 7 },
        { "remove", d => d.ChangeRemove(2), "removeAmount", 2 },
        { "undo", d => d.ChangeUndo(3), "undoAmount", 3 },
        { "shuffle", d => d.ChangeShuffle(1), "shuffleAmount", 1 },
        { "heart spent", d => d.ChangeHeart(-1), "heartAmount", 4 },
        { "unlimited hearts", d => d.ChangeHeartUnlimitedTimestamp(TimeSpan.FromHours(1)), "isHeartUnlimited", true },
        { "sort minigame entry", d => d.IncreasePlayTurn_SortCard(), "minigame_sort_playTurnCount", 1 },
        { "block jam entry", d => d.IncreasePlayTurn_CatJam(), "minigame_catjam_playTurnCount", 1 },
        { "quest progress", d => d.CheckExecutingQuest(DailyQuestType.Win_Normal_Level, 0, 1), "daily_quest_list.0.completed_value", 1 },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void AnOperationIsWrittenByTheEndOfItsFrame(string what, Action<DataManager> change, string field, object expected)
    {
        using var run = new DataWorld(May1).Start();
        // Writes the start-up record first, so that a dirty flag seen later comes from the
        // operation under test.
        run.Frame();
        Assert.False(run.Data.IsDirty);
        // Has to precede the change: the quest row reaches 1 only if quest 0 matches the type and
        // parameter that the operation passes.
        PrepareQuest(run, field);

        change(run.Data);
        Assert.True(run.Data.IsDirty, what);
        run.Frame();

        Assert.False(run.Data.IsDirty);
        // Both sides are JSON text, so 40 compares as 40 and true as true whatever the type of the
        // expected object.
        Assert.Equal(JsonSerializer.Serialize(expected), Stored(run, field));
    }

    [Fact]
    public void AHeartRefilledByTheClockIsWrittenInTheFrameItCameDue()
    {
        using var run = new DataWorld(May1).Start();
        run.Data.ChangeHeart(-1);
        run.Frame();
        // One second beyond the wait makes the heart due. No Frame call follows, so the refill and
        // its save both have to happen within Pass.
        run.Pass(GameConstants.HEART_REGEN_DURATION + TimeSpan.FromSeconds(1));
        Assert.Equal("5", Stored(run, "heartAmount"));
    }

    [Fact]
    public void AChangeMadeInAnyLateUpdateIsWrittenInThatFrame()
    {
        using var run = new DataWorld(May1).Start();
        run.Frame();
        // LateSpender pays 25 in each late update. One frame must therefore store 25; a save made
        // before the late updates would miss it, and a second frame would add another 25.
        new GameObject("late").AddComponent<LateSpender>();
        run.Frame();
        Assert.Equal("25", Stored(run, "coinAmount"));
    }

    [Fact]
    public void AFirstStartIsWrittenAtTheEndOfItsFirstFrame()
    {
        using var run = new DataWorld(May1).Start();
        // Start creates the record in memory only; the write waits for the end of the frame.
        Assert.Null(run.StoredText());
        run.Frame();
        Assert.Equal("0", Stored(run, "levelIndex"));
    }

    [Fact]
    public void WinCoinsLeftPendingAreSettledOnceAtTheNextStart()
    {
        using var run = new DataWorld(May1).Start();
        run.Data.ChangeCoin(50);
        run.Record.levelIndex = 4;
        run.Record.winCoinsPending = GameConstants.COIN_REWARD;
        // The two fields above were set straight on the record, so the save is requested
        // explicitly instead of relying on the flag that ChangeCoin raised.
        run.Data.MarkDirty();
        run.Frame();

        run.Restart(TimeSpan.FromMinutes(1));
        Assert.Equal((50 + GameConstants.COIN_REWARD, 0), (run.Record.coinAmount, run.Record.winCoinsPending));
        Assert.Contains("coins earn_place=win_reward", run.Analytics.Events);
        // The first restart paid the reward and set the pending amount to 0, so a second one must
        // find nothing left to pay.
        run.Restart(TimeSpan.FromMinutes(1));
        Assert.Equal(50 + GameConstants.COIN_REWARD, run.Record.coinAmount);
    }

    /// <summary>
    /// Rows for other fields return at once. The target of 10 keeps the quest unfinished after the
    /// single step that the test makes.
    /// </summary>
    private static void PrepareQuest(DataWorld run, string field)
    {
        if (!field.StartsWith("daily_quest_list")) return;
        QuestData quest = run.Record.daily_quest_list[0];
        quest.questType = DailyQuestType.Win_Normal_Level;
        quest.quest_second_parameter = 0;
        quest.quest_first_parameter = 10;
        quest.completed_value = 0;
    }

    /// <summary>The stored value at a dotted path ("daily_quest_list.0.completed_value") as JSON text.</summary>
    private static string Stored(DataWorld run, string path)
    {
        using JsonDocument doc = JsonDocument.Parse(run.StoredText());
        JsonElement e = doc.RootElement;
        // A numeric part indexes an array and another part names a property:
        // daily_quest_list.0.completed_value takes the list, its element 0, then the field. A
        // missing property throws and so fails the test.
        foreach (string part in path.Split('.')) e = int.TryParse(part, out int i) ? e[i] : e.GetProperty(part);
        return e.GetRawText();
    }

    private sealed class LateSpender : Behaviour
    {
        protected override void LateUpdate() => DataManager.Instance.ChangeCoin(25);
    }
}
