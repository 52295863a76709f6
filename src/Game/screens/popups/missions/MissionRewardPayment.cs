/*
 * Turns each reward into one DataManager change picked by its type, with the amount scaled by the
 * caller's multiplier, and marks the data dirty once after the loop.
 */
using Engine;

/// <summary>Pays mission rewards through the economy, and has the record written at the end of the frame.</summary>
public static class MissionRewardPayment
{
    public static void Pay(MissionReward[] rewards, int multiplier, string place)
    {
        if (rewards is null || !DataManager.InstanceExisted()) return;
        DataManager data = DataManager.Instance;
        foreach (MissionReward reward in rewards)
        {
            // A null entry is skipped, so the rewards after it are still paid.
            if (reward is null) continue;
            // A reward of 50 with multiplier 2 pays 100; for UnlimitedLive the product is minutes,
            // so 15 becomes 30.
            int amount = reward.rewardAmount * multiplier;
            switch (reward.rewardType)
            {
                case MissionRewardType.Coin: data.ChangeCoin(amount, place); break;
                case MissionRewardType.Diamond: data.ChangeDiamond(amount, place); break;
                case MissionRewardType.UnlimitedLive: data.ChangeHeartUnlimitedTimestamp(TimeSpan.FromMinutes(amount)); break;
                case MissionRewardType.Remove: data.ChangeRemove(amount, place); break;
                case MissionRewardType.Undo: data.ChangeUndo(amount, place); break;
                case MissionRewardType.Shuffle: data.ChangeShuffle(amount, place); break;
            }
        }
        data.MarkDirty();
    }
}
