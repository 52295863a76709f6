using Engine;

namespace Levels;

/// <summary>A list of tile places: the shared shape of a layer and a group.</summary>
[Serializable]
public abstract class CardSetData
{
    public List<CardInfo> cards = new();

    /// <summary>Places plus their extra stacked tiles (negative clone amounts are skipped).</summary>
    public int GetCardAmountIncludeClone()
    {
        int total = 0;
        foreach (var card in Places()) total += 1 + Math.Max(0, card.cloneAmount);
        return total;
    }

    /// <summary>Places whose fixed kind is above 0.</summary>
    public int GetCardAmountWithFixedId()
    {
        int total = 0;
        foreach (var card in Places()) if (card.fixedCardId > 0) total++;
        return total;
    }

    internal int CountPlaces() => Places().Count();

    /// <summary>The places, skipping missing entries.</summary>
    public IEnumerable<CardInfo> Places()
    {
        if (cards is null) yield break;
        foreach (var card in cards) if (card is not null) yield return card;
    }
}

/// <summary>One layer. Extra stacked tiles of a layer place sit one layer count lower per tile.</summary>
[Serializable]
public class LayerData : CardSetData { }

/// <summary>One group, laid after all layers. Extra stacked tiles of a group place keep its sorting order.</summary>
[Serializable]
public class GroupData : CardSetData { }

/// <summary>One tile place of a layout.</summary>
[Serializable]
public class CardInfo
{
    /// <summary>The tile starts chain-locked.</summary>
    public bool isChainLock;
    /// <summary>Stacking order: a higher value lies on top of overlapping tiles; equal values do not cover.</summary>
    public int sortingOrder;
    /// <summary>Extra tiles stacked under this one at the same place (their kinds are always drawn).</summary>
    public int cloneAmount;
    /// <summary>-1: the kind is drawn at spawn; otherwise the tile kind itself (22 is the key).</summary>
    public int fixedCardId;
    /// <summary>Place on the board in grid steps from the centre (x right, y up).</summary>
    public Vector2 matrixPos;

    public CardInfo() { }

    public CardInfo(bool isChainLock, Vector2 matrixPos, int sortingOrder, int cloneAmount, int fixedCardId)
    {
        this.isChainLock = isChainLock;
        this.matrixPos = matrixPos;
        this.sortingOrder = sortingOrder;
        this.cloneAmount = cloneAmount;
        this.fixedCardId = fixedCardId;
    }
}
