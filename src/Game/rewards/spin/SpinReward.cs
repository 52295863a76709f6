using System;

/// <summary>What a piece of the lucky wheel (or its random box) pays; Random opens the box.</summary>
public enum SpinRewardType { Coin = 0, Diamond = 1, Remove = 2, Undo = 3, Shuffle = 4, Random = 5 }

/// <summary>One reward of the lucky wheel or of its random box.</summary>
[Serializable]
public class SpinReward
{
    public int amount;
    public SpinRewardType rewardType;

    public SpinReward() { }
    public SpinReward(SpinRewardType rewardType, int amount)
    {
        this.rewardType = rewardType;
        this.amount = amount;
    }
}
