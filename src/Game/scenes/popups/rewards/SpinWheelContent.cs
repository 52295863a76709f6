/// <summary>
/// The lucky wheel's pieces, clockwise from the one under the pointer at rest, with their weights (out of 100), and
/// the random box's list. A level win pays 300 coins; a spin pays about 120 coins on average, and a booster about
/// one spin in three.
/// </summary>
public static class SpinWheelContent
{
    public static SpinReward[] Pieces() =>
    [
        new(SpinRewardType.Coin, 100),
        new(SpinRewardType.Remove, 1),
        new(SpinRewardType.Coin, 300),
        new(SpinRewardType.Diamond, 5),
        new(SpinRewardType.Undo, 1),
        new(SpinRewardType.Random, 1),
        new(SpinRewardType.Shuffle, 1),
        new(SpinRewardType.Coin, 1000),
    ];

    public static int[] Weights() => [25, 12, 18, 10, 14, 8, 10, 3];

    public static SpinReward[] BoxRewards() =>
    [
        new(SpinRewardType.Coin, 200),
        new(SpinRewardType.Coin, 500),
        new(SpinRewardType.Coin, 1500),
        new(SpinRewardType.Diamond, 3),
        new(SpinRewardType.Diamond, 10),
        new(SpinRewardType.Remove, 1),
        new(SpinRewardType.Undo, 2),
        new(SpinRewardType.Shuffle, 1),
    ];

    public static int[] BoxWeights() => [30, 15, 3, 20, 5, 10, 10, 7];
}
