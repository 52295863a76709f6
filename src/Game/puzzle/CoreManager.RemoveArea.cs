using System.Collections.Generic;
using Engine;

/// <summary>The remove area above the tray: tiles put aside there stay on the board list and can be picked again.</summary>
public partial class CoreManager
{
    public List<Card> removeCards = new();
    public int cardsRemovedAmountMax = 6;

    /// <summary>Index of <paramref name="card"/> in the remove list, -1 if absent.</summary>
    public int GetRemoveIndex(Card card) => removeCards.IndexOf(card);

    /// <summary>Moves every tile of the remove list to its place in a row centred on the remove area.</summary>
    public void ReorderRemovedCards(float offsetChanged)
    {
        int n = removeCards.Count;
        for (int i = 0; i < n; i++) removeCards[i].OnRemove(GetRemovePosition(i, n));
    }

    /// <summary>World position of place <paramref name="index"/> of a remove row of <paramref name="count"/> tiles.</summary>
    public Vector3 GetRemovePosition(int index, int count)
    {
        Vector3 centre = removeCenter.position;
        return new Vector3(centre.x + GameConstants.SNAP_VALUE.x * (2 * index + 1 - count) * scale, centre.y, centre.z);
    }
}
