using System.Collections.Generic;
using Engine;

/// <summary>The tray: placing a tapped tile next to its kind, laying the slots out, and the full-tray check.</summary>
public partial class CoreManager
{
    /// <summary>Slots of the row the slot positions are laid out for; with seven slots the last place stays empty.</summary>
    public const int SLOT_ROW = 8;

    /// <summary>A valid tap on <paramref name="card"/>: it flies into the tray beside the last tile of its kind.</summary>
    public void PlaceCard(Card card)
    {
        RaiseCardPlacing(card.IsGold, card);
        if (!PassTutorialGate(card)) return;

        if (cachedThreeCards.Count == 3)
        {
            foreach (Card pending in cachedThreeCards.ToArray()) pending.CompleteMoveToTable();
            cachedThreeCards.Clear();
        }

        int at = onTrayCards.FindLastIndex(c => c.CardId == card.CardId);
        if (at >= 0) onTrayCards.Insert(at + 1, card);
        else onTrayCards.Add(card);
        onBoardCards.Remove(card);
        cardToUndo = card;
        Reorder();
        CheckFullTray();
    }

    /// <summary>A tray of <see cref="maxSlot"/> tiles goes on only while it holds a pending triple; a fuller one loses.</summary>
    private void CheckFullTray()
    {
        int n = onTrayCards.Count;
        if (n < maxSlot) return;
        if (n == maxSlot)
        {
            cachedThreeCards = new List<Card>();
            foreach (Card card in onTrayCards)
            {
                if (cachedThreeCards.Count == 0 || cachedThreeCards[0].CardId != card.CardId) cachedThreeCards.Clear();
                cachedThreeCards.Add(card);
                if (cachedThreeCards.Count == 3) return;
            }
        }
        Lose();
    }

    /// <summary>Starts a fresh move of every tray tile to its slot, left to right.</summary>
    public void Reorder()
    {
        for (int i = 0; i < onTrayCards.Count; i++)
        {
            Card card = onTrayCards[i];
            if (card.IsState(CardState.Removed) && removeCards.Contains(card))
            {
                card.RemoveIndex = removeCards.IndexOf(card);
                removeCards.Remove(card);
                ReorderRemovedCards(0);
            }
            card.MoveToTable(GetSlotPosition(i), CheckAndMatch);
        }
    }

    /// <summary>World position of tray slot <paramref name="index"/> (0 is the leftmost of an eight-slot row centred on the tray).</summary>
    public Vector3 GetSlotPosition(int index)
    {
        Vector3 centre = trayCenter.position;
        float step = GameConstants.SNAP_VALUE.x * GetDynamicTableScale() / GameConstants.SCALE_ACTIVE;
        return new Vector3(centre.x + step * (2 * index - (SLOT_ROW - 1)), centre.y, centre.z);
    }
}
