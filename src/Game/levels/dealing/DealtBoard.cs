namespace Levels.Dealing;

/// <summary>Which spawning routine laid the board.</summary>
public enum SpawnRoutine { Normal = 0, Gold = 1, FirstGold = 2 }

/// <summary>A level turned into concrete tiles, as spawning lays them out.</summary>
public sealed class DealtBoard
{
    /// <summary>The tiles in board-list order: places in the order laid, each stack deepest tile first.</summary>
    public readonly List<DealtTile> tiles = new();
    /// <summary>Chain-locked tiles (indexes into <see cref="tiles"/>) in the order they were made.</summary>
    public readonly List<int> chainLockTiles = new();
    /// <summary>Tutorial tiles of the first level, in the order they were laid.</summary>
    public readonly List<int> tutorialTiles = new();
    public SpawnRoutine routine;
    public int layerCount;
    /// <summary>Largest x and y (in steps) of the places laid, starting from 0.</summary>
    public float maxX, maxY;
    /// <summary>Board scale chosen to fit the screen.</summary>
    public float scale = 1;
    /// <summary>Triples in the level: all its tiles divided by 3.</summary>
    public int tripleCount;
}
