/// <summary>The Shuffle button: shuffles the board and always spends a booster.</summary>
public sealed class ShuffleButtonController : BoosterButtonBase
{
    protected override string ButtonId => "use_shuffle";
    protected override int Stock(GameData gameData) => gameData.shuffleAmount;
    /// <summary>
    /// The base class subscribes in OnEnable and unsubscribes in OnDisable; using a named method,
    /// not a lambda, lets the removal match the handler added here.
    /// </summary>
    protected override void AddStockListener(DataManager data) => data.OnShuffleChanged += DataManager_OnShuffleChanged;
    protected override void RemoveStockListener(DataManager data) => data.OnShuffleChanged -= DataManager_OnShuffleChanged;
    protected override void OpenMorePopup() => UIManager.Instance.OpenPopupMoreShuffle();

    private void DataManager_OnShuffleChanged(int amount) => OnAmountChanged(amount);

    protected override void Use()
    {
        CoreManager.Instance.Shuffle();
        // OnClickUse gets here only with a non-zero stock, and charging after the shuffle means an
        // exception there costs no booster.
        DataManager.Instance.ChangeShuffle(-1, SPEND_PLACE);
    }
}
