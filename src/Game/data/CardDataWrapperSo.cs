using System;
using Engine;

/// <summary>
/// The tile catalogue: one record per tile kind (a kind id is its index), the kinds every level may use and
/// the extra kinds of each room, and the template every tile is made from.
/// </summary>
[Serializable]
public class CardDataWrapperSo
{
    /// <summary>Where the packaged catalogue lives under the assets folder.</summary>
    public const string PACKAGED_PATH = "data/cards.json";

    public CardData[] cardDatas = Array.Empty<CardData>();
    /// <summary>Kinds available in every level, also used for missions and quests.</summary>
    public int[] commonIndexs = Array.Empty<int>();
    public int[] livingRoomIndexs = Array.Empty<int>();
    public int[] bathroomIndexs = Array.Empty<int>();
    public int[] kitchenIndexs = Array.Empty<int>();
    public int[] bedroomIndexs = Array.Empty<int>();
    public int[] workRoomIndexs = Array.Empty<int>();

    private Template<Card> template;

    /// <summary>The tile template; the game's own tile unless another is set.</summary>
    public Template<Card> cardTemplate
    {
        get => template ??= CardTemplate.Tile;
        set => template = value;
    }

    /// <summary>Number of tile kinds.</summary>
    public int Count => cardDatas?.Length ?? 0;

    /// <summary>The record of kind <paramref name="id"/>, or null when there is none.</summary>
    public CardData GetCardData(int id) => cardDatas is not null && id >= 0 && id < cardDatas.Length ? cardDatas[id] : null;

    /// <summary>Makes a tile of kind <paramref name="id"/> under <paramref name="parent"/>.</summary>
    public Card InstantiateCard(int id, Transform parent) => cardDatas[id].InstantiateCard(cardTemplate, parent);

    /// <summary>What makes this catalogue unusable, or null: no kinds, a kind without its record, or a kind list that is
    /// missing, empty (the common kinds) or names a kind the catalogue does not have.</summary>
    public string Problem()
    {
        if (cardDatas is null || cardDatas.Length == 0) return "it holds no tile kinds";
        for (int i = 0; i < cardDatas.Length; i++)
            if (cardDatas[i] is null) return $"tile kind {i} has no record";
        return CatalogueCheck.KindListProblem(nameof(commonIndexs), commonIndexs, Count, mayBeEmpty: false)
            ?? CatalogueCheck.KindListProblem(nameof(livingRoomIndexs), livingRoomIndexs, Count, mayBeEmpty: true)
            ?? CatalogueCheck.KindListProblem(nameof(bathroomIndexs), bathroomIndexs, Count, mayBeEmpty: true)
            ?? CatalogueCheck.KindListProblem(nameof(kitchenIndexs), kitchenIndexs, Count, mayBeEmpty: true)
            ?? CatalogueCheck.KindListProblem(nameof(bedroomIndexs), bedroomIndexs, Count, mayBeEmpty: true)
            ?? CatalogueCheck.KindListProblem(nameof(workRoomIndexs), workRoomIndexs, Count, mayBeEmpty: true);
    }

    /// <summary>Reads the packaged catalogue; null, with the reason logged, when it cannot be read.</summary>
    public static CardDataWrapperSo LoadPackaged() => CatalogueFiles.Read<CardDataWrapperSo>(PACKAGED_PATH);
}
