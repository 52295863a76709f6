using Engine;

namespace Levels.Dealing;

/// <summary>Adds key-and-lock sets to the layers of the levels that take them.</summary>
public static class KeyAndLockPlacer
{
    private const int SET_SIZE = 4;

    /// <summary>Levels above 23 whose index mod 6 is 5 or 0 take keys and locks.</summary>
    public static bool TakesKeysAndLocks(int levelIndex) => levelIndex > 23 && (levelIndex % 6 == 5 || levelIndex % 6 == 0);

    /// <summary>The layers that receive a set, in the order they receive it (valid indexes only).</summary>
    public static List<int> ChosenLayerIndexes(int levelIndex, int layerCount)
    {
        var chosen = new List<int>();
        if (layerCount <= 0) return chosen;
        chosen.Add(layerCount / 2);
        if (levelIndex > 30 && levelIndex != 59 && layerCount / 2 - 1 >= 0) chosen.Add(layerCount / 2 - 1);
        return chosen;
    }

    /// <summary>Replaces the hand-placed sets of the layers with freshly drawn ones; no key is left under a lock.</summary>
    public static void RandomKeyAndLock(LevelData level, int levelIndex, RandomSource random)
    {
        ClearKeyAndLockForLevel(level);
        if (level.layers is null) return;
        foreach (int index in ChosenLayerIndexes(levelIndex, level.layers.Count))
            if (level.layers[index] is not null) RandomKeyAndLockForLayer(level.layers[index], random);
        MoveKeysFromUnderLocks(level, random);
    }

    /// <summary>
    /// Every key that lies under a chain lock (directly or through the tiles between) moves to a place of drawn kind
    /// that no lock lies over: in its own set when one is free, else in any set. Only locks shade places, so moving a
    /// key never puts another under one. With no free place left, every key and lock of the level is taken away, so
    /// the level can still always be played out.
    /// </summary>
    public static void MoveKeysFromUnderLocks(LevelData level, RandomSource random)
    {
        HashSet<CardInfo> shaded = LockShadow.PlacesUnderLocks(level);
        if (shaded.Count == 0) return;
        List<CardSetData> sets = LockShadow.Sets(level).ToList();
        foreach (CardSetData set in sets)
            foreach (CardInfo key in set.cards.ToList())
            {
                if (key is null || key.fixedCardId != GameConstants.KEY_ITEM_ID || !shaded.Contains(key)) continue;
                CardInfo to = FreePlace(set, shaded, random) ?? sets.Select(s => FreePlace(s, shaded, random)).FirstOrDefault(p => p is not null);
                if (to is null)
                {
                    foreach (CardSetData all in sets) ClearKeyAndLockForSet(all);
                    return;
                }
                key.fixedCardId = DealingConstants.RANDOM_CARD_ID;
                to.fixedCardId = GameConstants.KEY_ITEM_ID;
            }
    }

    private static CardInfo FreePlace(CardSetData set, HashSet<CardInfo> shaded, RandomSource random)
    {
        var free = set.cards.Where(c => c is not null && !c.isChainLock && c.fixedCardId == DealingConstants.RANDOM_CARD_ID && !shaded.Contains(c)).ToList();
        return free.Count == 0 ? null : free[random.Range(0, free.Count)];
    }

    private static void ClearKeyAndLockForSet(CardSetData set)
    {
        foreach (CardInfo card in set.cards)
        {
            if (card is null) continue;
            card.isChainLock = false;
            if (card.fixedCardId == GameConstants.KEY_ITEM_ID) card.fixedCardId = DealingConstants.RANDOM_CARD_ID;
        }
    }

    /// <summary>Clears every chain lock and key of the layers; groups keep theirs.</summary>
    public static void ClearKeyAndLockForLevel(LevelData level)
    {
        if (level.layers is null) return;
        foreach (var layer in level.layers) if (layer is not null) ClearKeyAndLockForLayer(layer);
    }

    public static void ClearKeyAndLockForLayer(LayerData layer) => ClearKeyAndLockForSet(layer);

    /// <summary>Draws four different places: one becomes chain-locked, the other three keys. Layers of fewer than four places are left alone.</summary>
    public static void RandomKeyAndLockForLayer(LayerData layer, RandomSource random)
    {
        var cards = layer.cards;
        if (cards is null || cards.Count < SET_SIZE) return;
        var picked = RandomPick.DistinctIndexes(SET_SIZE, cards.Count, random);
        int lockAt = random.Range(0, SET_SIZE);
        for (int i = 0; i < SET_SIZE; i++)
        {
            var card = cards[picked[i]];
            if (card is null) continue;
            if (i == lockAt) card.isChainLock = true;
            else card.fixedCardId = GameConstants.KEY_ITEM_ID;
        }
    }
}
