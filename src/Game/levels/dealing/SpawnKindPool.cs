using Engine;

namespace Levels.Dealing;

/// <summary>
/// The tile kinds of one level and how many tiles of each are still to be placed, with the kind draws
/// spawning makes. Draws prefer kinds absent from a place's neighbourhood, then the kinds with the most
/// tiles left. Neighbour maps are read in their own order, which breaks ties.
/// </summary>
public sealed class SpawnKindPool
{
    public const string GOLD_AMOUNT_ERROR = "Error: Gold amount % 3 != 0";

    private readonly RandomSource random;

    /// <summary>The kinds of the level, mission kind first (in a gold mission the gold kind is taken out).</summary>
    public readonly List<int> spawnList = new();
    /// <summary>Tiles of each kind still to be placed by a draw, in the order the kinds were entered.</summary>
    public readonly OrderedDictionary<int, int> amountById = new();
    /// <summary>Gold missions: the same amounts without the gold kind.</summary>
    public readonly OrderedDictionary<int, int> amountByIdNoGold = new();

    public int missionCardId = -1;
    /// <summary>The gold kind of a gold mission (the mission kind), else -1.</summary>
    public int goldCardId = -1;

    /// <summary>Drawn tiles of the mission kind (gold tiles in a gold mission).</summary>
    public int MissionAmount { get; private set; }
    /// <summary>Drawn tiles of the cat mission's kind, when a cat mission runs.</summary>
    public int CatMissionTileAmount { get; private set; }

    public SpawnKindPool(RandomSource random) { this.random = random; }

    /// <summary>Kinds of a level from its places per layer.</summary>
    public static int CalculateTypeAmount(float cardAverage)
    {
        if (cardAverage > 0 && cardAverage <= 5) return 6;
        if (cardAverage > 5 && cardAverage <= 10) return 7;
        if (cardAverage > 10 && cardAverage <= 15) return 8;
        if (cardAverage > 15 && cardAverage <= 20) return 9;
        if (cardAverage > 20 && cardAverage <= 25) return 10;
        if (cardAverage > 25 && cardAverage <= 30) return 11;
        return 12;
    }

    public static int CalculateGoldAmount(int cardTypeAmount)
        => cardTypeAmount >= 1 && cardTypeAmount <= 7 ? 6 : cardTypeAmount >= 8 && cardTypeAmount <= 10 ? 9 : 12;

    /// <summary>Kinds the level will use: the layout's override, or the computed amount capped at the common kinds.</summary>
    public static int KindAmountFor(LevelData level, int commonKindCount)
    {
        if (level.fixedTypeAmount != 0) return level.fixedTypeAmount;
        int layers = level.layers?.Count ?? 0;
        float average = layers == 0 ? 0 : (float)level.GetCardAmountNotIncludeClone() / layers;
        return Math.Min(CalculateTypeAmount(average), commonKindCount);
    }

    /// <summary>Gold tiles of the level when it is played as a gold mission.</summary>
    public static int GoldAmountFor(LevelData level, int kinds)
        => level.fixedGoldAmount != 0 ? level.fixedGoldAmount : CalculateGoldAmount(kinds);

    /// <summary>
    /// Chooses the kinds of the level and fixes the amounts of each. <paramref name="kindListRandom"/>
    /// draws the extra kinds (the game passes a freshly seeded source). Answers null or an error text.
    /// </summary>
    public string GenerateSpawnDictionary(LevelData level, DealSettings settings, RandomSource kindListRandom)
    {
        int kinds = KindAmountFor(level, settings.commonIndexs.Count);
        int gold = GoldAmountFor(level, kinds);

        string error = GenerateSpawnList(kinds, settings, kindListRandom);
        if (error is not null) return error;

        int drawn = level.GetCardAmountIncludeClone() - level.GetCardAmountWithFixedId();
        if (settings.isGoldMission)
        {
            if (gold % 3 != 0) return GOLD_AMOUNT_ERROR;
            goldCardId = missionCardId;
            spawnList.Remove(missionCardId);
            amountById[missionCardId] = gold;
            kinds -= 1;
            drawn -= gold;
        }

        if (kinds > 0)
        {
            int triples = drawn / 3;
            for (int i = 0; i < kinds && i < spawnList.Count; i++)
                amountById[spawnList[i]] = 3 * (triples / kinds) + (i < triples % kinds ? 3 : 0);
        }

        MissionAmount = amountById.TryGetValue(missionCardId, out int mission) ? mission : 0;
        if (settings.catMissionCardId >= 0)
            CatMissionTileAmount = amountById.TryGetValue(settings.catMissionCardId, out int cat) ? cat : 0;

        if (settings.isGoldMission)
            foreach (var (kind, amount) in amountById)
                if (kind != goldCardId) amountByIdNoGold[kind] = amount;
        return null;
    }

    /// <summary>Mission kind first, then the cat mission's kind, then drawn kinds until there are <paramref name="typeAmount"/>.</summary>
    public string GenerateSpawnList(int typeAmount, DealSettings settings, RandomSource kindListRandom)
    {
        missionCardId = AssignMissionCardId(settings);
        spawnList.Clear();
        if (missionCardId >= 0) spawnList.Add(missionCardId);
        if (settings.catMissionCardId >= 0 && !spawnList.Contains(settings.catMissionCardId))
            spawnList.Add(settings.catMissionCardId);

        var offered = settings.currentCardIds;
        int missing = typeAmount - spawnList.Count;
        if (missing > 0 && offered.Distinct().Count(k => !spawnList.Contains(k)) < missing)
            return $"Level error: {typeAmount} tile kinds are needed but only {offered.Distinct().Union(spawnList).Count()} are available";
        while (spawnList.Count < typeAmount)
        {
            int kind = offered[kindListRandom.Range(0, offered.Count)];
            if (!spawnList.Contains(kind)) spawnList.Add(kind);
        }
        return null;
    }

    /// <summary>The mission kind: the normal mission's, or in a gold mission a common kind drawn at random.</summary>
    public int AssignMissionCardId(DealSettings settings)
    {
        if (!settings.isGoldMission) return settings.normalMissionCardId;
        if (settings.commonIndexs.Count == 0) return -1;
        return settings.commonIndexs[random.Range(0, settings.commonIndexs.Count)];
    }

    /// <summary>Draws a kind for a place from all kinds left; -1 when none is left.</summary>
    public int GetCardIdToSpawn(IReadOnlyDictionary<int, int> around) => Draw(amountById, around);

    /// <summary>The same draw over the kinds other than the gold kind.</summary>
    public int GetCardIdToSpawnNoGold(IReadOnlyDictionary<int, int> around) => Draw(amountByIdNoGold, around);

    /// <summary>The gold kind while gold tiles are left, else the general draw.</summary>
    public int GetGoldIdToSpawn(IReadOnlyDictionary<int, int> around)
    {
        if (goldCardId >= 0 && amountById.TryGetValue(goldCardId, out int left) && left > 0)
        {
            amountById[goldCardId] = left - 1;
            return goldCardId;
        }
        return GetCardIdToSpawn(around);
    }

    /// <summary>Counts one placed tile of <paramref name="cardIdToSpawn"/> off both maps.</summary>
    public void UpdateDictionary(int cardIdToSpawn)
    {
        if (!amountById.TryGetValue(cardIdToSpawn, out int left)) return;
        if (left == 1)
        {
            amountById.Remove(cardIdToSpawn);
            amountByIdNoGold.Remove(cardIdToSpawn);
            return;
        }
        amountById[cardIdToSpawn] = left - 1;
        if (amountByIdNoGold.TryGetValue(cardIdToSpawn, out int noGold)) amountByIdNoGold[cardIdToSpawn] = noGold - 1;
    }

    private int Draw(OrderedDictionary<int, int> amounts, IReadOnlyDictionary<int, int> around)
    {
        var kinds = new List<(int kind, int amount)>();
        foreach (var (kind, amount) in amounts) if (amount > 0) kinds.Add((kind, amount));
        if (kinds.Count == 0) return -1;

        var kept = KindsAwayFromNeighbours(kinds, around) ?? KindsLeastCrowded(kinds, around);
        int chosen = kept[random.Range(0, kept.Count)];
        UpdateDictionary(chosen);
        return chosen;
    }

    /// <summary>Kinds not found nearby that have the most tiles left; null when every kind is nearby.</summary>
    private static List<int> KindsAwayFromNeighbours(List<(int kind, int amount)> kinds, IReadOnlyDictionary<int, int> around)
    {
        var absent = kinds.Where(k => !around.ContainsKey(k.kind)).ToList();
        if (absent.Count == 0) return null;
        int most = absent.Max(k => k.amount);
        return absent.Where(k => k.amount == most).Select(k => k.kind).ToList();
    }

    /// <summary>
    /// Every kind is nearby: rank A is the place by amount (most first), rank B the place by neighbour
    /// count counted from the least present; the kinds with the smallest sum are kept.
    /// </summary>
    private static List<int> KindsLeastCrowded(List<(int kind, int amount)> kinds, IReadOnlyDictionary<int, int> around)
    {
        var byAmount = kinds.OrderByDescending(k => k.amount).Select(k => k.kind).ToList();
        var byCrowd = around.OrderByDescending(a => a.Value).Select(a => a.Key).ToList();
        int Score(int kind) => byAmount.IndexOf(kind) + (byCrowd.Count - 1 - byCrowd.IndexOf(kind));
        int best = kinds.Min(k => Score(k.kind));
        return kinds.Where(k => Score(k.kind) == best).Select(k => k.kind).ToList();
    }
}
