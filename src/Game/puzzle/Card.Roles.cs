using Engine;

/// <summary>The special roles of a tile: question mark, gold wrapper, chain lock and tutorial target.</summary>
public partial class Card
{
    /// <summary>Hides the picture under a question mark until the tile is first uncovered.</summary>
    public void SetMystery()
    {
        isMystery = true;
        itemSpriteRenderer.enabled = false;
        questionMark = Instantiate(questionMarkTemplate, myTransform);
        questionMark.SetSortingOrder(itemSpriteRenderer.sortingOrder);
    }

    /// <summary>Wraps the tile in gold; the wrapper cracks as other tiles are placed while it lies open.</summary>
    public void SetGold()
    {
        CoreManager.Instance.OnCardPlacing += CoreManager_OnCardPlacing;
        IsGold = true;
        itemSpriteRenderer.enabled = false;
        goldWrapper = Instantiate(goldWrapperTemplate, myTransform);
        goldWrapper.Init(CardId, itemSpriteRenderer.sortingOrder, IsCovered);
    }

    /// <summary>Listens to every placement: cracks the open wrapper when another tile is placed, and opens it when
    /// this tile is placed or the wrapper is already at its last stage.</summary>
    public void CoreManager_OnCardPlacing(bool isGold, Card card)
    {
        if (!IsGold || IsCovered || IsChainLock) return;
        bool mine = card == this;
        if (!mine && goldWrapper.StateIndex < GoldWrapper.LAST_STAGE)
        {
            goldWrapper.UpdateWrapperState(false);
            return;
        }
        IsGold = false;
        itemSpriteRenderer.enabled = true;
        goldWrapper.UpdateWrapperState(mine);
    }

    /// <summary>Puts a chain lock on the tile: it cannot be picked until a key opens it.</summary>
    public void SetChainLock()
    {
        IsChainLock = true;
        chainLock = Instantiate(chainLockTemplate, myTransform);
        chainLock.Init(itemSpriteRenderer.sortingOrder, IsCovered);
    }

    /// <summary>Opens the chain lock with its animation.</summary>
    public void UnlockChainLock()
    {
        IsChainLock = false;
        if (chainLock) chainLock.Unlock();
    }

    /// <summary>Shows the tutorial hand on this tile unless it has one.</summary>
    public void ActiveTutorial()
    {
        if (tutorialHand) return;
        tutorialHand = Instantiate(tutorialHandTemplate, myTransform);
    }

    /// <summary>Takes the tutorial hand away, if there is one.</summary>
    public void DeactiveTutorial()
    {
        if (!tutorialHand) return;
        tutorialHand.DestroySelf();
        tutorialHand = null;
    }
}
