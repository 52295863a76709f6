/// <summary>The Undo button: sends the last placed tile back, spending a booster only when one went back.</summary>
public sealed class UndoButtonController : BoosterButtonBase
{
    protected override string ButtonId => "use_undo";
    protected override int Stock(GameData gameData) => gameData.undoAmount;
    protected override void AddStockListener(DataManager data) => data.OnUndoChanged += DataManager_OnUndoChanged;
    protected override void RemoveStockListener(DataManager data) => data.OnUndoChanged -= DataManager_OnUndoChanged;
    protected override void OpenMorePopup() => UIManager.Instance.OpenPopupMoreUndo();

    private void DataManager_OnUndoChanged(int amount) => OnAmountChanged(amount);

    protected override void Use()
    {
        if (CoreManager.Instance.Undo(null)) DataManager.Instance.ChangeUndo(-1, SPEND_PLACE);
    }
}
