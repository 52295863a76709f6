using System;
using Engine;

/// <summary>The moves of a tile between the board, the tray and the remove area.</summary>
public partial class Card
{
    /// <summary>Stacking order of a tile on its way into the tray or back.</summary>
    public const int MOVING_ORDER = 100;
    /// <summary>Stacking order of a tile that has landed in the tray.</summary>
    public const int TRAY_ORDER = -100;
    /// <summary>Stacking order of a tile in the remove area.</summary>
    public const int REMOVED_ORDER = 0;
    /// <summary>Stacking order of a matched tile while it shrinks away.</summary>
    public const int COLLECTED_ORDER = -200;

    /// <summary>
    /// Flies the tile to a tray slot. A tile taken from its resting place remembers that place for an undo. Earlier
    /// tray moves go on; the first to end lands the tile (then <paramref name="CheckAndMatch"/> runs with its kind),
    /// the newest decides where it ends.
    /// </summary>
    public void MoveToTable(Vector3 destination, Action<int> CheckAndMatch)
    {
        IsGold = false;
        // Only a tile at rest records its place; one still flying from an earlier move keeps the place it left.
        if (state == CardState.OnBoard && boxCollider.enabled) ActivePosition = myTransform.position;
        SetAreaActive(false);
        myTransform.SetParent(null, true);
        SetSortingOrder(MOVING_ORDER);
        float tableScale = CoreManager.GetDynamicTableScale();
        sequence = Tween.Sequence()
            .Append(myTransform.TweenScale(tableScale, GameConstants.TIME_MOVE_CARD).SetEase(Ease.Linear))
            .Join(myTransform.TweenMove(destination, GameConstants.TIME_MOVE_CARD).SetEase(Ease.Linear));
        sequence.OnComplete(() =>
        {
            if (state == CardState.OnTray || state == CardState.Collected) return;
            SetSortingOrder(TRAY_ORDER);
            state = CardState.OnTray;
            CheckAndMatch(CardId);
        });
    }

    /// <summary>Jumps the current tray move to its end (the tile lands now).</summary>
    public void CompleteMoveToTable() => sequence?.Complete();

    /// <summary>Shrinks the matched tile away and destroys it; <paramref name="OnComplete"/> runs just before.</summary>
    public void OnMatch(Action OnComplete)
    {
        sequence?.Kill();
        state = CardState.Collected;
        SetSortingOrder(COLLECTED_ORDER);
        myTransform.TweenScale(0f, GameConstants.TIME_COLLECT_CARD).OnComplete(() =>
        {
            OnComplete?.Invoke();
            Destroy(gameObject);
        });
    }

    /// <summary>Moves the tile into the remove area, where it can be picked again once it has landed.</summary>
    public void OnRemove(Vector3 destination)
    {
        removeTween?.Kill();
        removeScaleTween?.Kill();
        SetSortingOrder(REMOVED_ORDER);
        activeState = CardState.Removed;
        myTransform.SetParent(parent, true);
        removeScaleTween = myTransform.TweenScale(GameConstants.SCALE_ACTIVE, GameConstants.TIME_MOVE_CARD).SetEase(Ease.Linear);
        removeTween = myTransform.TweenMove(destination, GameConstants.TIME_MOVE_CARD).SetEase(Ease.Linear).OnComplete(() =>
        {
            state = CardState.Removed;
            ActivePosition = destination;
            SetAreaActive(true);
        });
    }

    /// <summary>Sends the tile back to where it was picked (board or remove area).</summary>
    public void OnUndo(Action OnComplete)
    {
        SetSortingOrder(MOVING_ORDER);
        myTransform.SetParent(parent, true);
        myTransform.TweenScale(GameConstants.SCALE_ACTIVE, GameConstants.TIME_MOVE_CARD).SetEase(Ease.Linear);
        myTransform.TweenMove(ActivePosition, GameConstants.TIME_MOVE_CARD).SetEase(Ease.Linear).OnComplete(() =>
        {
            state = activeState;
            SetAreaActive(true);
            OnComplete?.Invoke();
        });
    }

    /// <summary>Takes the tile off the board for a shuffle: its area goes off and it remembers where it lies.</summary>
    public void PrepareToShuffle()
    {
        SetAreaActive(false);
        ActivePosition = myTransform.position;
    }

    /// <summary>Gathers the tile on the shuffle circle, upright while the board spins.</summary>
    public void OnShuffleStarted(Vector3 position, float duration, int tempOrder)
    {
        isFreezeRotation = true;
        oldSortingOrder = sortingOrder;
        myTransform.TweenMove(position, duration);
        SetSortingOrder(tempOrder);
    }

    /// <summary>Returns the tile from the shuffle circle to its (possibly exchanged) place.</summary>
    public void OnShuffleFinished(Action OnComplete)
    {
        isFreezeRotation = false;
        myTransform.localEulerAngles = Vector3.zero;
        myTransform.TweenMove(ActivePosition, GameConstants.TIME_MOVE_CARD).SetEase(Ease.Linear).OnComplete(() =>
        {
            SetSortingOrder(oldSortingOrder);
            SetAreaActive(true);
            OnComplete?.Invoke();
        });
    }
}
