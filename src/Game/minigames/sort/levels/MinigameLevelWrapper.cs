using Engine;

/// <summary>The sort minigame's level file ("MiniLevelWrapper"): every level, the tutorial first.</summary>
[Serializable]
public sealed class MinigameLevelWrapper
{
    public const string ResourcePath = "levels/MiniLevelWrapper.json";

    public List<MinigameLevelData> levelList = new();

    /// <summary>Reads the packaged file afresh; a missing or broken file logs and answers an empty list.</summary>
    public static MinigameLevelWrapper Load()
    {
        try
        {
            var wrapper = JsonUtility.FromJson<MinigameLevelWrapper>(Assets.LoadText(ResourcePath));
            if (wrapper?.levelList is not null) return wrapper;
        }
        catch (Exception e)
        {
            Debug.LogError("Minigame level file error: " + e.Message);
            return new MinigameLevelWrapper();
        }
        Debug.LogError("Minigame level file error: no levels");
        return new MinigameLevelWrapper();
    }
}

/// <summary>One level: entry i configures the scene's holder i; the kinds asked for, one mission icon each.</summary>
[Serializable]
public sealed class MinigameLevelData
{
    public List<CardHolderData> CardHolderDataList = new();
    public List<int> CardTypeList = new();
}

/// <summary>One holder of a level: its stacks from the bottom, whether it takes part, whether it starts locked.</summary>
[Serializable]
public sealed class CardHolderData
{
    public List<CardStack> CardStackList = new();
    /// <summary>1: the holder takes part in the level; anything else hides it.</summary>
    public int IsActive;
    /// <summary>1: the holder starts locked.</summary>
    public int IsLock;
}

/// <summary>Cards of one kind lying together on a holder, bottom card first.</summary>
[Serializable]
public sealed class CardStack
{
    /// <summary>The stack's cards, bottom first; filled at run time, never read from the file.</summary>
    [System.NonSerialized] public List<SortingCard> CardList = new();
    public int CardType;
    /// <summary>How many cards the level creates for the stack.</summary>
    public int Amount;

    public CardType Kind => (CardType)CardType;
}
