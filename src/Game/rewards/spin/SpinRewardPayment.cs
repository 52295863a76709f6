using Engine;

/// <summary>
/// Pays lucky-spin rewards. The reward of a spin is kept in the record from the moment the wheel starts until it is
/// paid, so a quit during the spin pays it at the next start, and a paid reward is never paid again.
/// </summary>
public static class SpinRewardPayment
{
    /// <summary>Keeps <paramref name="reward"/> in the record as owed.</summary>
    public static void Owe(GameData data, SpinReward reward, bool fromBox)
    {
        data.spinPendingReward = reward is null ? new SpinReward() : new SpinReward(reward.rewardType, reward.amount);
        data.spinPendingFromBox = fromBox;
        RewardFlight.Saved();
    }

    /// <summary>Pays what the record owes and clears it; false when nothing was owed. Wheel rewards report coins and
    /// diamonds at "spin_reward" and boosters at "spin"; box rewards report at "spin_random".</summary>
    public static bool PayOwed(DataManager data)
    {
        SpinReward owed = data.gameData?.spinPendingReward;
        if (owed is null || owed.amount <= 0) return false;
        bool box = data.gameData.spinPendingFromBox;
        data.gameData.spinPendingReward = new SpinReward();
        data.gameData.spinPendingFromBox = false;
        string currency = box ? "spin_random" : "spin_reward", booster = box ? "spin_random" : "spin";
        switch (owed.rewardType)
        {
            case SpinRewardType.Coin: data.ChangeCoin(owed.amount, currency); break;
            case SpinRewardType.Diamond: data.ChangeDiamond(owed.amount, currency); break;
            case SpinRewardType.Remove: data.ChangeRemove(owed.amount, booster); break;
            case SpinRewardType.Undo: data.ChangeUndo(owed.amount, booster); break;
            case SpinRewardType.Shuffle: data.ChangeShuffle(owed.amount, booster); break;
            default: Debug.LogError("Invalid spin reward type !!?"); break;
        }
        data.MarkDirty();
        return true;
    }
}
