/*
 * Changes the player's stocks of coins, diamonds and the three boosters. Each change method runs
 * the same steps: AddStock works out the new stock, the result goes into gameData, MarkDirty is
 * called, the matching event passes on the new total, and analytics is told last. Nothing here
 * refuses a purchase, so a caller checks the stock before spending. gameData must exist before any
 * of these calls.
 */
using System;
using Engine;

public partial class DataManager
{
    /// <summary>Adds coins (negative to spend); reported to analytics when <paramref name="place"/> is given.</summary>
    public void ChangeCoin(int amount, string place = null)
    {
        gameData.coinAmount = AddStock(gameData.coinAmount, amount, "Error: Coin amount < 0", isError: true);
        MarkDirty();
        // Raised after the field is stored, so a listener that reads gameData sees the same total
        // it is handed.
        OnCoinChanged?.Invoke(gameData.coinAmount);
        if (!string.IsNullOrEmpty(place)) Analytics.CoinChanged(place, amount);
    }

    /// <summary>Adds diamonds (negative to spend); reported to analytics when <paramref name="place"/> is given.</summary>
    public void ChangeDiamond(int amount, string place = null)
    {
        gameData.diamondAmount = AddStock(gameData.diamondAmount, amount, "Error: Diamond amount < 0", isError: true);
        MarkDirty();
        OnDiamondChanged?.Invoke(gameData.diamondAmount);
        if (!string.IsNullOrEmpty(place)) Analytics.DiamondChanged(place, amount);
    }

    /// <summary>
    /// Adds remove boosters (negative to spend); running short is logged as a plain message, where
    /// coins and diamonds log an error.
    /// </summary>
    public void ChangeRemove(int amount, string place = null)
    {
        gameData.removeAmount = AddStock(gameData.removeAmount, amount, "Error: Remove amount < 0", isError: false);
        MarkDirty();
        OnRemoveChanged?.Invoke(gameData.removeAmount);
        ReportBooster("remove", amount, place);
    }

    public void ChangeUndo(int amount, string place = null)
    {
        gameData.undoAmount = AddStock(gameData.undoAmount, amount, "Error: Undo amount < 0", isError: false);
        MarkDirty();
        OnUndoChanged?.Invoke(gameData.undoAmount);
        ReportBooster("undo", amount, place);
    }

    public void ChangeShuffle(int amount, string place = null)
    {
        gameData.shuffleAmount = AddStock(gameData.shuffleAmount, amount, "Error: Shuffle amount < 0", isError: false);
        MarkDirty();
        OnShuffleChanged?.Invoke(gameData.shuffleAmount);
        ReportBooster("shuffle", amount, place);
    }

    /// <summary>The stock after adding <paramref name="amount"/>, never below 0 (logging <paramref name="belowZeroMessage"/>).</summary>
    private static int AddStock(int stock, int amount, string belowZeroMessage, bool isError)
    {
        // With a stock of 20 and an amount of -50 the sum is -30, so the message is logged and the
        // stock becomes 0.
        int result = ClampedSum(stock, amount);
        if (result >= 0) return result;
        if (isError) Debug.LogError(belowZeroMessage);
        else Debug.Log(belowZeroMessage);
        return 0;
    }

    /// <summary>
    /// Reports a gain only when a place is given, but a spend with or without one; an amount of 0
    /// reports nothing.
    /// </summary>
    private void ReportBooster(string booster, int amount, string place)
    {
        if (amount > 0 && !string.IsNullOrEmpty(place)) Analytics.LifelineEarned(place, booster, gameData.levelIndex);
        else if (amount < 0) Analytics.LifelineSpended(booster, gameData.levelIndex);
    }
}
