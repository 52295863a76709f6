using Engine;

/// <summary>One piece of the lucky wheel: its picture and "+amount" (a Random piece keeps its own label).</summary>
public sealed class SpinPieceUI : Behaviour
{
    public Label amountTmp;
    public Image iconImage;

    public void Init(SpinReward reward)
    {
        if (reward is null) return;
        if (amountTmp && reward.rewardType != SpinRewardType.Random) amountTmp.text = "+" + reward.amount;
    }
}
