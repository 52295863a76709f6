namespace Levels.Dealing;

/// <summary>What a deal needs to know besides the layout: the level, the mission and the tile kinds on offer.</summary>
public sealed class DealSettings
{
    /// <summary>The player's level index (0-based); drives keys and locks, the tutorial, gold and question marks.</summary>
    public int levelIndex;
    /// <summary>The level is played as a gold mission.</summary>
    public bool isGoldMission;
    /// <summary>Kind of the running normal mission; -1 when there is none.</summary>
    public int normalMissionCardId = -1;
    /// <summary>Kind the running cat mission asks for; -1 when no cat mission runs.</summary>
    public int catMissionCardId = -1;
    /// <summary>Kinds available in every level (the card catalogue's common kinds); gold kinds are drawn from them.</summary>
    public List<int> commonIndexs = new();
    /// <summary>Kinds this level may use: the common kinds, plus the newest room's.</summary>
    public List<int> currentCardIds = new();
    /// <summary>Number of records in the card catalogue; fixed kinds must lie below it, so it must be set.</summary>
    public int cardCatalogueSize;
}
