using System.Text.Json;

namespace LevelTools;

/// <summary>What the tools need of the card catalogue: how many kinds exist and which are common.</summary>
public sealed record CardCatalogueInfo(int Size, List<int> CommonIndexs, string Source)
{
    /// <summary>Used when no catalogue file exists yet: kinds 0 to 29, every kind but the key common.</summary>
    public static CardCatalogueInfo Default { get; } =
        new(30, Enumerable.Range(0, 30).Where(k => k != GameConstants.KEY_ITEM_ID).ToList(), "built-in default");

    /// <summary>Reads "cardDatas" (its length) and "commonIndexs" from the catalogue file when it exists.</summary>
    public static CardCatalogueInfo Load(string path)
    {
        if (path is null || !File.Exists(path)) return Default;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            int size = root.TryGetProperty("cardDatas", out var cards) && cards.ValueKind == JsonValueKind.Array ? cards.GetArrayLength() : Default.Size;
            var common = root.TryGetProperty("commonIndexs", out var c) && c.ValueKind == JsonValueKind.Array
                ? c.EnumerateArray().Select(e => e.GetInt32()).ToList()
                : Default.CommonIndexs;
            return new CardCatalogueInfo(size, common, path);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            throw new ToolException($"{path}: cannot read the card catalogue: {e.Message}");
        }
    }
}
