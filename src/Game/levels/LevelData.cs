namespace Levels;

/// <summary>
/// One level layout: layers (stacked from the first to the last, the last on top) and groups
/// (extra tile sets laid after the layers), plus optional overrides of the kind and gold amounts.
/// </summary>
[Serializable]
public class LevelData
{
    /// <summary>Number of tile kinds; 0 lets level preparation compute it from the layout.</summary>
    public int fixedTypeAmount;
    /// <summary>Gold tiles in a gold-mission level; 0 lets preparation compute it. Otherwise a multiple of 3.</summary>
    public int fixedGoldAmount;
    /// <summary>Kept for the file format; nothing reads it.</summary>
    public int fixedMysteryAmount;
    public List<LayerData> layers = new();
    public List<GroupData> groups = new();

    /// <summary>True when the level has no layers and no groups (a missing list counts as empty).</summary>
    public bool IsEmpty() => (layers is null || layers.Count == 0) && (groups is null || groups.Count == 0);

    /// <summary>Tile places over all layers and groups, extra stacked tiles not counted.</summary>
    public int GetCardAmountNotIncludeClone() => Sum(set => set.CountPlaces());

    /// <summary>Tile places plus their extra stacked tiles (negative clone amounts are skipped).</summary>
    public int GetCardAmountIncludeClone() => Sum(set => set.GetCardAmountIncludeClone());

    /// <summary>Places whose fixed kind is above 0; extra stacked tiles are never fixed.</summary>
    public int GetCardAmountWithFixedId() => Sum(set => set.GetCardAmountWithFixedId());

    /// <summary>The tiles whose kind is drawn when the level is spawned.</summary>
    public int GetCardAmountWithRandomId() => GetCardAmountIncludeClone() - GetCardAmountWithFixedId();

    /// <summary>Layers first, then groups, skipping missing entries.</summary>
    public IEnumerable<CardSetData> AllSets()
    {
        if (layers is not null) foreach (var layer in layers) if (layer is not null) yield return layer;
        if (groups is not null) foreach (var group in groups) if (group is not null) yield return group;
    }

    private int Sum(Func<CardSetData, int> count)
    {
        int total = 0;
        foreach (var set in AllSets()) total += count(set);
        return total;
    }
}
