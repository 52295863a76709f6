public sealed partial class GameManager
{
    /// <summary>The minigame whose visit an ad has paid for and whose play chance is spent when its scene starts;
    /// none otherwise. Not saved: a visit that never arrives costs nothing.</summary>
    public Scene? paidMinigameVisit;
}
