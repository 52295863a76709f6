using System;

/// <summary>The Undo booster: the last placed tile goes back to where it was picked, board or remove area.</summary>
public partial class CoreManager
{
    /// <summary>
    /// Sends the last placed tile back once it has landed in the tray; <paramref name="OnComplete"/> runs when it is
    /// back. False (nothing changes) when there is no such tile, it is still flying or it has been matched.
    /// </summary>
    public bool Undo(Action OnComplete)
    {
        Card card = cardToUndo;
        if (!card || !card.IsState(CardState.OnTray)) return false;

        card.OnUndo(OnComplete);
        onTrayCards.Remove(card);
        onBoardCards.Add(card);
        if (card.activeState == CardState.Removed)
        {
            if (card.RemoveIndex == -1) removeCards.Add(card);
            else removeCards.Insert(card.RemoveIndex, card);
        }
        cardToUndo = null;
        ReorderRemovedCards(0);
        Reorder();
        AudioManager.Instance.PlaySFX(Sound.Undo);
        return true;
    }
}
