namespace Levels.Dealing;

/// <summary>
/// Rules every packaged level must keep so that the game can deal and win it: the deal checks, kinds in
/// threes, board bounds, the tutorial level, the first gold level, the key-and-lock levels and gold deals.
/// </summary>
public sealed class PackagedLevelRules
{
    /// <summary>Past the end of the list, levels 30 to 99 and then from 100 on are replayed, so the list needs more than 100.</summary>
    public const int MIN_LEVEL_COUNT = 101;
    /// <summary>Layouts stay within these steps from the centre so tiles remain big enough to tap.</summary>
    public const float MAX_X_STEPS = 7, MAX_Y_STEPS = 8;
    /// <summary>The tutorial level stays small.</summary>
    public const int MAX_TUTORIAL_LEVEL_TILES = 15;
    public const int FIRST_GOLD_LEVEL = 5;

    private readonly int cardCatalogueSize;
    private readonly int commonKindCount;

    public PackagedLevelRules(int cardCatalogueSize, int commonKindCount)
    {
        this.cardCatalogueSize = cardCatalogueSize;
        this.commonKindCount = commonKindCount;
    }

    /// <summary>Problems of the level list, each naming its level; empty when every level passes.</summary>
    public List<string> CheckLevelList(LevelDataWrapper list)
    {
        var problems = new List<string>();
        var levels = list?.levels ?? new List<LevelData>();
        if (levels.Count < MIN_LEVEL_COUNT)
            problems.Add($"level list: {levels.Count} levels, at least {MIN_LEVEL_COUNT} are needed");
        for (int i = 0; i < levels.Count; i++)
        {
            if (levels[i] is null || levels[i].IsEmpty()) { problems.Add($"level {i}: the level is empty"); continue; }
            problems.AddRange(CheckLevel(levels[i], i).Select(p => $"level {i}: {p}"));
        }
        return problems;
    }

    /// <summary>Problems of the second-stage list: empty entries mean no second stage; real ones keep the general rules.</summary>
    public List<string> CheckSecondStageList(LevelDataWrapper list)
    {
        var problems = new List<string>();
        var levels = list?.levels ?? new List<LevelData>();
        for (int i = 0; i < levels.Count; i++)
        {
            if (levels[i] is null || levels[i].IsEmpty()) continue;
            problems.AddRange(CheckGeneral(levels[i]).Select(p => $"second stage {i}: {p}"));
        }
        return problems;
    }

    /// <summary>Problems of one level of the level list at <paramref name="index"/>.</summary>
    public IEnumerable<string> CheckLevel(LevelData level, int index)
    {
        var general = CheckGeneral(level, index).ToList();
        if (general.Count > 0) return general;
        var problems = new List<string>();
        if (index == 0) problems.AddRange(CheckTutorialLevel(level));
        if (index == FIRST_GOLD_LEVEL) problems.AddRange(CheckFirstGoldLevel(level));
        if (KeyAndLockPlacer.TakesKeysAndLocks(index)) problems.AddRange(CheckKeyAndLockLevel(level, index));
        if (index >= FIRST_GOLD_LEVEL) problems.AddRange(CheckGoldDeal(level, index));
        return problems;
    }

    private IEnumerable<string> CheckGeneral(LevelData level, int index = -1)
    {
        string invalid = LevelValidator.ValidateForDeal(level, cardCatalogueSize);
        if (invalid is not null) { yield return invalid; yield break; }

        if (level.fixedGoldAmount % 3 != 0 || level.fixedGoldAmount < 0)
            yield return $"fixed gold amount {level.fixedGoldAmount} is not a multiple of 3";
        if (level.fixedTypeAmount < 0 || level.fixedTypeAmount > commonKindCount)
            yield return $"fixed kind amount {level.fixedTypeAmount} is outside 0..{commonKindCount}";
        if ((level.layers?.Count ?? 0) == 0) yield return "the level has no layers";

        var dealt = index >= 0 ? AsDealt(level, index) : level;
        foreach (var group in dealt.AllSets().SelectMany(s => s.Places()).Where(c => c.fixedCardId > 0).GroupBy(c => c.fixedCardId))
            if (group.Count() % 3 != 0)
                yield return $"fixed kind {group.Key} has {group.Count()} places, not a multiple of 3";
        int locks = dealt.AllSets().SelectMany(s => s.Places()).Count(c => c.isChainLock);
        int keys = dealt.AllSets().SelectMany(s => s.Places()).Count(c => c.fixedCardId == GameConstants.KEY_ITEM_ID);
        if (locks > keys / 3) yield return $"{locks} chain locks but keys for only {keys / 3}";

        foreach (string p in CheckBounds(level)) yield return p;
    }

    private static IEnumerable<string> CheckBounds(LevelData level)
    {
        var places = level.AllSets().SelectMany(s => s.Places()).ToList();
        if (places.Count == 0) yield break;
        float minX = places.Min(c => c.matrixPos.x), maxX = places.Max(c => c.matrixPos.x);
        float minY = places.Min(c => c.matrixPos.y), maxY = places.Max(c => c.matrixPos.y);
        if (minX < -MAX_X_STEPS || maxX > MAX_X_STEPS || minY < -MAX_Y_STEPS || maxY > MAX_Y_STEPS)
            yield return $"places reach x {minX}..{maxX}, y {minY}..{maxY}; the board holds x -{MAX_X_STEPS}..{MAX_X_STEPS}, y -{MAX_Y_STEPS}..{MAX_Y_STEPS}";
        // The board is scaled from the largest x and y, so a layout reaching further left or down would leave the screen.
        if (-minX > Math.Max(0, maxX) + 1 || -minY > Math.Max(0, maxY) + 1)
            yield return $"the layout is not centred (x {minX}..{maxX}, y {minY}..{maxY})";
    }

    private static IEnumerable<string> CheckTutorialLevel(LevelData level)
    {
        if (level.layers.Count < 2 || level.layers[1].Places().Count() == 0)
        {
            yield return "the first level needs tutorial tiles in layer 1";
            yield break;
        }
        int total = level.GetCardAmountIncludeClone();
        if (total > MAX_TUTORIAL_LEVEL_TILES) yield return $"the first level has {total} tiles, at most {MAX_TUTORIAL_LEVEL_TILES} teach well";
        var everything = level.AllSets().SelectMany(s => s.Places()).ToList();
        foreach (var card in level.layers[1].Places())
        {
            if (card.isChainLock) yield return "a tutorial tile is chain-locked";
            if (everything.Any(o => o.sortingOrder > card.sortingOrder && BoardGeometry.Overlaps(o.matrixPos, card.matrixPos)))
                yield return $"the tutorial tile at ({card.matrixPos.x}, {card.matrixPos.y}) is covered, so the tutorial cannot be played";
        }
    }

    private static IEnumerable<string> CheckFirstGoldLevel(LevelData level)
    {
        var last = level.layers[^1].Places().ToList();
        if (last.Count < 3) yield return $"the first gold level needs at least 3 places in its last layer, it has {last.Count}";
        if (last.Any(c => c.fixedCardId != DealingConstants.RANDOM_CARD_ID)) yield return "the first gold level's last layer must draw every kind";
        if (level.groups is { Count: > 0 }) yield return "the first gold level lays no groups, so it must have none";
    }

    private static IEnumerable<string> CheckKeyAndLockLevel(LevelData level, int index)
    {
        if (level.layers.Count < 2) { yield return "a key-and-lock level needs at least two layers"; yield break; }
        foreach (int layerIndex in KeyAndLockPlacer.ChosenLayerIndexes(index, level.layers.Count))
        {
            var places = level.layers[layerIndex].Places().ToList();
            if (places.Count < 4) yield return $"layer {layerIndex} takes keys and a lock but has only {places.Count} places";
            if (places.Any(c => c.fixedCardId > 0 && c.fixedCardId != GameConstants.KEY_ITEM_ID))
                yield return $"layer {layerIndex} takes keys and a lock, so it may hold no fixed kinds";
        }
    }

    /// <summary>A gold deal lays the last layer first from the kinds other than gold; there must be enough of them.</summary>
    private IEnumerable<string> CheckGoldDeal(LevelData level, int index)
    {
        var dealt = AsDealt(level, index);
        int kinds = SpawnKindPool.KindAmountFor(dealt, commonKindCount);
        int gold = SpawnKindPool.GoldAmountFor(dealt, kinds);
        int drawn = dealt.GetCardAmountWithRandomId();
        if (gold > drawn) { yield return $"as a gold level it needs {gold} gold tiles but only {drawn} tiles are drawn"; yield break; }

        var last = dealt.layers[^1].Places().ToList();
        int drawnLast = last.Count(c => c.fixedCardId == DealingConstants.RANDOM_CARD_ID);
        int fixedLast = last.Count - drawnLast;
        int goldPlaces = index == FIRST_GOLD_LEVEL ? Math.Min(3, last.Count) : last.Count > 3 ? 1 : 0;
        int surelyGold = Math.Max(0, goldPlaces - fixedLast);
        int needed = drawnLast - surelyGold + last.Sum(c => c.cloneAmount);
        if (needed > drawn - gold)
            yield return $"as a gold level its last layer may need {needed} tiles of other kinds but only {drawn - gold} exist";
    }

    /// <summary>The layout with hand-placed keys and locks cleared and drawn sets counted in, as it is dealt at <paramref name="index"/>.</summary>
    private static LevelData AsDealt(LevelData level, int index)
    {
        if (!KeyAndLockPlacer.TakesKeysAndLocks(index)) return level;
        var copy = LevelDealer.Copy(level);
        KeyAndLockPlacer.ClearKeyAndLockForLevel(copy);
        foreach (int layerIndex in KeyAndLockPlacer.ChosenLayerIndexes(index, copy.layers.Count))
        {
            var open = copy.layers[layerIndex].Places().Where(c => c.fixedCardId == DealingConstants.RANDOM_CARD_ID).Take(4).ToList();
            if (open.Count < 4) continue;
            open[0].isChainLock = true;
            for (int k = 1; k < 4; k++) open[k].fixedCardId = GameConstants.KEY_ITEM_ID;
        }
        return copy;
    }
}
