using Engine;

namespace LevelTools.Sort;

// The sort minigame's level file, as the game reads it (MinigameLevelWrapper and its parts): the same keys, without
// the game's run-time card lists.
[Serializable]
public sealed class SortLevelList { public List<SortLevel> levelList = new(); }

[Serializable]
public sealed class SortLevel
{
    public List<SortHolder> CardHolderDataList = new();
    public List<int> CardTypeList = new();
}

[Serializable]
public sealed class SortHolder
{
    public List<SortStack> CardStackList = new();
    public int IsActive;
    public int IsLock;
}

[Serializable]
public sealed class SortStack
{
    public int CardType;
    public int Amount;
}

/// <summary>The table the levels are laid out for: eight holders, and the collectors open without an ad.</summary>
public static class SortTableShape
{
    public const int Holders = 8;
    public const int OpenCollectors = 2;
    public const int Kinds = 11;
    public const int Collect = 10;

    public static string DefaultPath => Path.Combine(RepoPaths.Root, "assets", "levels", "MiniLevelWrapper.json");

    public static SortLevelList Read(string path) =>
        JsonUtility.FromJson<SortLevelList>(File.ReadAllText(path)) ?? throw new ToolException($"{path}: no level list");
}
