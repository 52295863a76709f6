using System.Collections.Generic;
using Engine;
using MemberPool = Tamber.ObjectPooling.Version1.SimplePool;

/// <summary>Matching three landed tiles of a kind, and the key that a matched triple of keys sends to a chain lock.</summary>
public partial class CoreManager
{
    /// <summary>Called by a tile when it lands in the tray: three landed tiles of its kind are collected.</summary>
    public void CheckAndMatch(int cardID)
    {
        var matched = new List<Card>(3);
        foreach (Card card in onTrayCards)
        {
            if (card.CardId != cardID || !card.IsState(CardState.OnTray)) continue;
            matched.Add(card);
            if (matched.Count == 3) break;
        }
        if (matched.Count < 3) return;

        for (int i = 0; i < 3; i++)
        {
            onTrayCards.Remove(matched[i]);
            matched[i].OnMatch(i == 2 ? CheckWin : null);
        }
        AudioManager.Instance.PlaySFX(Sound.MatchThree);
        if (gameData.levelIndex > 1) DataManager.Instance.CheckExecutingQuest(DailyQuestType.Collect_Tile, cardID, 3);
        RaiseMatched(cardID);
        Reorder();
        if (cardID == GameConstants.KEY_ITEM_ID && chainLockCards.Count > 0) FlyKeyRoutine(matched[1].transform.position);
    }

    /// <summary>Flies a key to a chain lock (the last uncovered one in the list, else the first) and opens it.</summary>
    public void FlyKeyRoutine(Vector3 startPosition)
    {
        Card target = chainLockCards[0];
        foreach (Card card in chainLockCards) if (!card.IsCovered) target = card;

        UIManager.Instance.SetActiveUIBlocker(true);
        InputHandler.Instance.SetActiveBlock(true);
        FlyKey key = MemberPool.Spawn<FlyKey>(flyKeyTemplate, startPosition, Vector3.zero);
        key.StartFlying(target.transform.position, () =>
        {
            UIManager.Instance.SetActiveUIBlocker(false);
            InputHandler.Instance.SetActiveBlock(false);
            chainLockCards.Remove(target);
            target.UnlockChainLock();
            MemberPool.Despawn(key);
        });
    }
}
