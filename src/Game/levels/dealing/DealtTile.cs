using Engine;

namespace Levels.Dealing;

/// <summary>One concrete tile of a dealt board.</summary>
public sealed class DealtTile
{
    /// <summary>Position in <see cref="DealtBoard.tiles"/> (the board list order).</summary>
    public int index;
    public int kind;
    /// <summary>Place in grid steps.</summary>
    public Vector2 matrixPos;
    /// <summary>Position under the board holder, in world units before the board is scaled.</summary>
    public Vector3 localPosition;
    public int sortingOrder;
    /// <summary>Layers of the level for layer tiles, 0 for group tiles.</summary>
    public int layerAmount;
    /// <summary>Index of the layer or group the place belongs to.</summary>
    public int setIndex;
    public bool isGroup;
    /// <summary>Position of the place in its (rotated) list.</summary>
    public int placeIndex;
    /// <summary>0 for the place's own tile, 1, 2, ... for the extra tiles stacked under it.</summary>
    public int stackDepth;
    public bool isChainLock;
    /// <summary>A chain-locked tile lies over this one, directly or through the tiles between.</summary>
    public bool isUnderChainLock;
    public bool isGold;
    public bool isMystery;
    public bool isTutorial;
    /// <summary>Tiles lying over this one: overlapping with a higher sorting order.</summary>
    public readonly List<int> coveredBy = new();
    /// <summary>Tiles this one lies over.</summary>
    public readonly List<int> covers = new();

    public bool IsKey => kind == GameConstants.KEY_ITEM_ID;
    public bool IsCoveredAtStart => coveredBy.Count > 0;
}
