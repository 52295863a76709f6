/// <summary>Payments the record owes the player while a popup waits for a button, settled at the next start if the
/// game closes first.</summary>
public partial class GameData
{
    /// <summary>The won level's coins, noted with the level's advance and paid by a win-popup button.</summary>
    public int winCoinsPending = 0;
    /// <summary>The block jam's win diamonds, noted with the level's advance and paid by the win popup's button.</summary>
    public int catjamDiamondsPending = 0;
}
