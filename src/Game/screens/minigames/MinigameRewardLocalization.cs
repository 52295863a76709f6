using Engine;

/// <summary>A label showing a reward amount through its term (argument {0}); it changes only through <see cref="SetRewardAmount"/>.</summary>
public sealed class MinigameRewardLocalization : Behaviour
{
    public const string DefaultTerm = "sort.reward";

    public Label label;
    public string term = DefaultTerm;
    public int rewardAmount;

    public void SetRewardAmount(int amount)
    {
        rewardAmount = amount;
        if (label) label.SetTerm(term, amount);
    }
}
