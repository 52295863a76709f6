using System;

/// <summary>The Remove booster: up to three tray tiles go to the front of the remove area, where they wait to be picked again.</summary>
public partial class CoreManager
{
    /// <summary>Tiles the Remove booster takes from the tray at most.</summary>
    public const int REMOVE_AMOUNT = 3;

    /// <summary>
    /// Moves the leftmost tray tiles (up to three) into the remove area, ahead of the tiles already there. Refused when
    /// the tray is empty or the remove area has no room for three more.
    /// </summary>
    public RemoveState Remove3Cards()
    {
        if (onTrayCards.Count == 0) return RemoveState.NoCardToRemove;
        if (removeCards.Count > cardsRemovedAmountMax - REMOVE_AMOUNT) return RemoveState.NotEnoughSpace;

        int take = Math.Min(REMOVE_AMOUNT, onTrayCards.Count);
        for (int k = 0; k < take; k++)
        {
            Card card = onTrayCards[0];
            // A tile still flying to its slot must not land in the tray after it has been put aside.
            card.sequence?.Kill();
            onBoardCards.Add(card);
            removeCards.Insert(k, card);
            onTrayCards.RemoveAt(0);
        }
        ReorderRemovedCards(0);
        Reorder();
        cardToUndo = null;
        AudioManager.Instance.PlaySFX(Sound.Remove);
        return RemoveState.Success;
    }
}
