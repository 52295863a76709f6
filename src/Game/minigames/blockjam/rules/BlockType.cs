/// <summary>The nine kinds of block; arrays of nine are indexed by it.</summary>
public enum BlockType { Cat2 = 0, Cat3 = 1, Cat4 = 2, Cat5 = 3, Cat6 = 4, Cat7 = 5, Cat8 = 6, Cat9 = 7, Cat10 = 8 }

/// <summary>The block jam's play state.</summary>
public enum GameState { Playing = 0, Pause = 1, End = 2 }

/// <summary>One pending block kind.</summary>
public sealed class BlockInfo
{
    public BlockType Type;

    public BlockInfo() { }
    public BlockInfo(BlockType type) => Type = type;
}
