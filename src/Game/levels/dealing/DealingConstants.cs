namespace Levels.Dealing;

public static class DealingConstants
{
    /// <summary>A place whose kind is drawn at spawn.</summary>
    public const int RANDOM_CARD_ID = -1;
}
