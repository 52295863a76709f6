/*
 * Drives DataManager's stock changes and minigame play counts inside a DataWorld run, then checks
 * the record, the change events, the log and the analytics lines. Change and Held map a Stock
 * value to its change method and its record field, so that one theory body can serve five stocks.
 * Each test builds its own world at a fixed clock time and disposes it at the end. The play count
 * tests move that clock with Pass or Restart, because the counts depend on the calendar day.
 */
using Engine;

namespace Game.Tests.Data;

public class EconomyTests
{
    private static readonly DateTime Noon = new(2024, 5, 1, 12, 0, 0);

    public enum Stock { Coin, Diamond, Remove, Undo, Shuffle }

    /// <summary>
    /// A Stock without a case here changes nothing and raises no error, so a new enum member needs
    /// a case both here and in Held.
    /// </summary>
    private static void Change(DataManager data, Stock stock, int amount, string place)
    {
        switch (stock)
        {
            case Stock.Coin: data.ChangeCoin(amount, place); break;
            case Stock.Diamond: data.ChangeDiamond(amount, place); break;
            case Stock.Remove: data.ChangeRemove(amount, place); break;
            case Stock.Undo: data.ChangeUndo(amount, place); break;
            case Stock.Shuffle: data.ChangeShuffle(amount, place); break;
        }
    }

    /// <summary>
    /// The discard arm stands for Shuffle, so a member added to Stock without its own arm would
    /// read shuffleAmount.
    /// </summary>
    private static int Held(GameData r, Stock stock) => stock switch
    {
        Stock.Coin => r.coinAmount,
        Stock.Diamond => r.diamondAmount,
        Stock.Remove => r.removeAmount,
        Stock.Undo => r.undoAmount,
        _ => r.shuffleAmount,
    };

    /// <summary>
    /// The rows also fix the log level: an overdrawn coin or diamond stock logs an Error, an
    /// overdrawn booster only Info.
    /// </summary>
    [Theory]
    [InlineData(Stock.Coin, "Error: Coin amount < 0", LogLevel.Error)]
    [InlineData(Stock.Diamond, "Error: Diamond amount < 0", LogLevel.Error)]
    [InlineData(Stock.Remove, "Error: Remove amount < 0", LogLevel.Info)]
    [InlineData(Stock.Undo, "Error: Undo amount < 0", LogLevel.Info)]
    [InlineData(Stock.Shuffle, "Error: Shuffle amount < 0", LogLevel.Info)]
    public void AStockNeverGoesBelowZeroAndStillTellsItsListeners(Stock stock, string message, LogLevel level)
    {
        using var run = new DataWorld(Noon).Start();
        var told = new List<int>();
        // Five events feed one list, so the exact comparison below also fails if a change to one
        // stock raises the event of another.
        run.Data.OnCoinChanged += told.Add;
        run.Data.OnDiamondChanged += told.Add;
        run.Data.OnRemoveChanged += told.Add;
        run.Data.OnUndoChanged += told.Add;
        run.Data.OnShuffleChanged += told.Add;

        Change(run.Data, stock, 3, null);
        // 3 - 5 would be -2; the stock stops at 0 and listeners receive the new amount 0, not the
        // difference.
        Change(run.Data, stock, -5, null);

        Assert.Equal(0, Held(run.Record, stock));
        Assert.Equal(new[] { 3, 0 }, told);
        run.Host.ExpectError(message);
        // Single throws unless exactly one entry carries the message, so a warning logged twice
        // fails too.
        var line = run.Host.World.Log.Entries.Single(e => e.Message == message);
        Assert.Equal(level, line.Level);
    }

    [Fact]
    public void AHugeGainDoesNotWrapRoundToNothing()
    {
        using var run = new DataWorld(Noon).Start();
        // Adding 1000 here passes int.MaxValue by 995. A wrapped sum would be negative and the
        // floor at zero would then wipe out the balance, so the sum has to stop at int.MaxValue.
        run.Data.ChangeCoin(int.MaxValue - 5);
        run.Data.ChangeCoin(1000);
        Assert.Equal(int.MaxValue, run.Record.coinAmount);
    }

    /// <summary>
    /// For coins and diamonds the sign picks earn or spend, zero counts as spend, and a null or
    /// empty place suppresses the line. Boosters differ: a gain without a place is silent, while a
    /// spend is reported even without one and leaves the place out.
    /// </summary>
    [Theory]
    [InlineData(Stock.Coin, 300, "win_reward", "coins earn_place=win_reward")]
    [InlineData(Stock.Coin, -300, "revive_coin", "coins spend_place=revive_coin")]
    [InlineData(Stock.Coin, 0, "daily_reward", "coins spend_place=daily_reward")]
    [InlineData(Stock.Coin, -50, null, null)]
    [InlineData(Stock.Diamond, 10, "decor_reward", "gems earn_place=decor_reward")]
    [InlineData(Stock.Diamond, -30, "buy_remove", "gems spend_place=buy_remove")]
    [InlineData(Stock.Diamond, 5, "", null)]
    [InlineData(Stock.Remove, 1, "ads_reward", "booster earn remove at ads_reward level 8")]
    [InlineData(Stock.Undo, 2, null, null)]
    [InlineData(Stock.Shuffle, -1, null, "booster spend shuffle level 8")]
    [InlineData(Stock.Undo, -1, "gameplay", "booster spend undo level 8")]
    public void ChangesWithAPlaceAreReported(Stock stock, int amount, string place, string expected)
    {
        using var run = new DataWorld(Noon).Start();
        run.Record.levelIndex = 8;
        // One undo and one shuffle are held so that the -1 rows spend something that exists; level
        // 8 is the number expected in the booster lines.
        run.Record.shuffleAmount = run.Record.undoAmount = 1;
        // Start-up may have reported events of its own, and the final assertion compares the whole
        // list.
        run.Analytics.Events.Clear();
        run.Host.ExpectError("amount < 0"); // spending more than held clamps at 0

        Change(run.Data, stock, amount, place);

        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, run.Analytics.Events);
    }

    [Fact]
    public void AMinigameCountsAtMostTwoPlaysADayAndSavesEachEntryByTheEndOfTheFrame()
    {
        using var run = new DataWorld(new DateTime(2024, 5, 1, 22, 0, 0)).Start();
        // The third call must leave the count at 2, and the other minigame keeps a separate count.
        for (int i = 0; i < 3; i++) run.Data.IncreasePlayTurn_SortCard();
        run.Data.IncreasePlayTurn_CatJam();
        Assert.Equal((2, 1), (run.Record.minigame_sort_playTurnCount, run.Record.minigame_catjam_playTurnCount));
        run.Frame();
        // The trailing comma ends the number, so a stored value such as 20 would not match.
        Assert.Contains("\"minigame_sort_playTurnCount\":2,", run.StoredText());

        // Late the same evening nothing changes; the first frame of the next calendar day clears both counts.
        run.Pass(TimeSpan.FromHours(1.9));
        Assert.Equal(2, run.Record.minigame_sort_playTurnCount);
        // 22:00 plus 1.9 hours is 23:54, and another 0.2 hours is 00:06 on the next day.
        run.Pass(TimeSpan.FromHours(0.2));
        Assert.Equal((0, 0), (run.Record.minigame_sort_playTurnCount, run.Record.minigame_catjam_playTurnCount));
    }

    [Fact]
    public void AThirdEntryDoesNotMoveTheLastPlayTime()
    {
        using var run = new DataWorld(new DateTime(2024, 5, 1, 9, 0, 0)).Start();
        run.Data.IncreasePlayTurn_CatJam();
        run.Pass(TimeSpan.FromHours(1));
        run.Data.IncreasePlayTurn_CatJam();
        // The clock has not moved since the second entry, so this is the time that entry stored:
        // 10:00. The refused entry at 11:00 must not replace it.
        DateTime second = run.Now;
        run.Pass(TimeSpan.FromHours(1));
        run.Data.IncreasePlayTurn_CatJam();
        Assert.Equal(second, run.Data.minigame_catjam_lastPlayTimeMinigame);
    }

    [Fact]
    public void MinigameCountsFromYesterdayAreClearedAfterARestart()
    {
        using var run = new DataWorld(new DateTime(2024, 5, 1, 20, 0, 0)).Start();
        run.Data.IncreasePlayTurn_SortCard();
        run.Data.IncreasePlayTurn_SortCard();
        // 21:00 is still the same day, so the count survives the restart; four more hours lead to
        // 01:00 on the next day and clear it.
        run.Restart(TimeSpan.FromHours(1));
        run.Frame();
        Assert.Equal(2, run.Record.minigame_sort_playTurnCount);

        run.Restart(TimeSpan.FromHours(4));
        run.Frame();
        Assert.Equal(0, run.Record.minigame_sort_playTurnCount);
    }
}
