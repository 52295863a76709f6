public partial class GameData
{
    /// <summary>A lucky-spin reward drawn when the wheel started and not yet paid (amount 0: none); paid at the next start
    /// if the app quit during the spin.</summary>
    public SpinReward spinPendingReward = new();
    /// <summary>The owed spin reward came from the random box (reported as "spin_random").</summary>
    public bool spinPendingFromBox = false;
}
