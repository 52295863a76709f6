/// <summary>The tile kinds the player has found, for the collection page.</summary>
public partial class DataManager
{
    /// <summary>Notes that the player matched a tile of <paramref name="cardId"/>; the key is no collectable.</summary>
    public void AddFoundCard(int cardId)
    {
        if (gameData is null || cardId == GameConstants.KEY_ITEM_ID || cardId < 0 || gameData.foundCardIds.Contains(cardId)) return;
        gameData.foundCardIds.Add(cardId);
        MarkDirty();
    }
}
