using System;
using System.Collections.Generic;
using Engine;

/// <summary>
/// The Shuffle booster: the board's tiles exchange places (chain-locked tiles stay, and keys while a lock is left), after first bringing open the
/// tiles the tray needs most. The tiles gather on a circle, the board spins five turns, and every tile goes to its
/// new place. Taps are blocked from start to end.
/// </summary>
public partial class CoreManager
{
    /// <summary>Size argument of the gathering circle; its radius is half of it.</summary>
    public const float SHUFFLE_RADIUS = 3.5f;
    /// <summary>Seconds for the tiles to gather on the circle.</summary>
    public const float SHUFFLE_PREPARE_DURATION = 0.5f;
    /// <summary>Seconds of one turn of the board, and the number of turns.</summary>
    public const float SHUFFLE_TURN_DURATION = 0.75f;
    public const int SHUFFLE_TURNS = 5;

    public void Shuffle()
    {
        UIManager.Instance.SetActiveUIBlocker(true);
        cardToUndo = null;
        LandBoardMoves();

        var openCards = new List<Card>();
        foreach (Card card in onBoardCards)
            if (!card.IsCovered && !card.IsChainLock) openCards.Add(card);
        foreach (Card card in onBoardCards) card.PrepareToShuffle();

        HashSet<Card> swapped = BringNeededKindOpen(openCards);
        // While a lock is left, keys keep their places, which no lock lies over: a key never goes under a lock.
        var shuffleList = new List<Card>(onBoardCards.Count);
        foreach (Card card in onBoardCards)
            if (!swapped.Contains(card) && !(card.IsKey && chainLockCards.Count > 0)) shuffleList.Add(card);

        var random = new RandomSource(Rng.Range(0, int.MaxValue));
        for (int i = shuffleList.Count - 1; i > 0; i--) SwapCard(shuffleList[random.Range(0, i + 1)], shuffleList[i]);

        List<Vector3> circle = CreateListPositionOnCircle(cardHolder.position, onBoardCards.Count, SHUFFLE_RADIUS);
        for (int i = 0; i < onBoardCards.Count; i++) onBoardCards[i].OnShuffleStarted(circle[i], SHUFFLE_PREPARE_DURATION, i);

        Tween.DelayedCall(SHUFFLE_PREPARE_DURATION, SpinBoard, ignoreTimeScale: true);
    }

    /// <summary>
    /// Tiles still on their way into the remove area or back from the tray land now, so each is shuffled from its
    /// resting place and no arrival switches its area on in the middle of the shuffle.
    /// </summary>
    private void LandBoardMoves()
    {
        foreach (Card card in onBoardCards) Tween.Complete(card.transform);
        Physics2D.SyncTransforms();
    }

    /// <summary>
    /// Help step: when the tray holds tiles, up to the number its most frequent kind lacks for a triple, tiles of that
    /// kind not under a chain lock take the places of the first open tiles. Answers the tiles so exchanged.
    /// </summary>
    private HashSet<Card> BringNeededKindOpen(List<Card> openCards)
    {
        var swapped = new HashSet<Card>();
        if (onTrayCards.Count == 0) return swapped;

        var counts = new Dictionary<int, int>();
        foreach (Card card in onTrayCards) counts[card.CardId] = counts.GetValueOrDefault(card.CardId) + 1;
        int neededKind = onTrayCards[0].CardId;
        foreach (Card card in onTrayCards)
            if (counts[card.CardId] > counts[neededKind]) neededKind = card.CardId;
        int need = 3 - counts[neededKind];

        var helpCards = new List<Card>();
        foreach (Card card in onBoardCards)
        {
            if (helpCards.Count >= need) break;
            if (card.CardId == neededKind && !card.IsUnderChainLock) helpCards.Add(card);
        }
        if (helpCards.Count >= openCards.Count) return swapped;
        for (int k = 0; k < helpCards.Count; k++)
        {
            SwapCard(helpCards[k], openCards[k]);
            swapped.Add(helpCards[k]);
            swapped.Add(openCards[k]);
        }
        return swapped;
    }

    /// <summary>Spins the board holder five clockwise turns with the looping shuffle sound, then sends the tiles home.</summary>
    private void SpinBoard()
    {
        AudioManager.Instance.PlaySFX(Sound.ShuffleLoop, SHUFFLE_TURN_DURATION * SHUFFLE_TURNS);
        cardHolder.TweenRotate(-360f, SHUFFLE_TURN_DURATION, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear)
            .SetLoops(SHUFFLE_TURNS, LoopType.Restart)
            .OnComplete(ReturnShuffledCards);
    }

    private void ReturnShuffledCards()
    {
        cardHolder.localEulerAngles = Vector3.zero;
        int last = onBoardCards.Count - 1;
        // With no tile left to return, nothing else would lower the blocker.
        if (last < 0)
        {
            UIManager.Instance.SetActiveUIBlocker(false);
            return;
        }
        for (int i = 0; i < last; i++) onBoardCards[i].OnShuffleFinished(null);
        AudioManager.Instance.PlaySFX(Sound.ShuffleEnd);
        onBoardCards[last].OnShuffleFinished(() => UIManager.Instance.SetActiveUIBlocker(false));
    }

    /// <summary>
    /// Exchanges the places of two tiles: stacking order, where they are (board or remove area, with the remove list
    /// kept in step), where an undo returns them, their extra-tile counts and whether a chain lock lies over them. Kind,
    /// roles, cover count and parent stay with each tile. Chain-locked tiles never move, and a key never goes under a
    /// chain lock.
    /// </summary>
    public void SwapCard(Card card1, Card card2)
    {
        if (card1 == card2) return;
        if ((card1.IsKey && card2.IsUnderChainLock) || (card1.IsUnderChainLock && card2.IsKey))
        {
            Debug.Log("Shouldn't put key under lock");
            return;
        }
        if (card1.IsChainLock || card2.IsChainLock)
        {
            Debug.Log("Shouldn't shuffle chain lock");
            return;
        }

        if (card1.IsState(CardState.OnBoard) && card2.IsState(CardState.Removed)) removeCards[GetRemoveIndex(card2)] = card1;
        else if (card1.IsState(CardState.Removed))
        {
            int at1 = GetRemoveIndex(card1);
            if (card2.IsState(CardState.Removed))
            {
                int at2 = GetRemoveIndex(card2);
                removeCards[at1] = card2;
                removeCards[at2] = card1;
            }
            else if (card2.IsState(CardState.OnBoard)) removeCards[at1] = card2;
        }

        (card1.IsUnderChainLock, card2.IsUnderChainLock) = (card2.IsUnderChainLock, card1.IsUnderChainLock);
        int order1 = card1.SortingOrder;
        card1.SetSortingOrder(card2.SortingOrder);
        card2.SetSortingOrder(order1);
        (card1.state, card2.state) = (card2.state, card1.state);
        (card1.activeState, card2.activeState) = (card2.activeState, card1.activeState);
        (card1.ActivePosition, card2.ActivePosition) = (card2.ActivePosition, card1.ActivePosition);
        (card1.CloneAmount, card2.CloneAmount) = (card2.CloneAmount, card1.CloneAmount);
    }

    /// <summary>
    /// Points on a circle of radius <paramref name="radius"/> / 2 around <paramref name="center"/>, starting to its right
    /// and going counter-clockwise: <paramref name="numberOfPosition"/> + 1 of them (the last repeats the first), then
    /// the centre itself.
    /// </summary>
    public List<Vector3> CreateListPositionOnCircle(Vector3 center, int numberOfPosition, float radius)
    {
        var positions = new List<Vector3>(numberOfPosition + 2);
        for (int i = 0; i <= numberOfPosition; i++)
        {
            float angle = 2f * MathF.PI * i / numberOfPosition;
            positions.Add(center + new Vector3(MathF.Cos(angle) * radius / 2f, MathF.Sin(angle) * radius / 2f, 0f));
        }
        positions.Add(center);
        return positions;
    }
}
