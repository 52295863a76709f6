using Engine;

/// <summary>
/// The collection page's grid of tile kinds: the kinds levels can deal now (the common ones and those of every
/// opened room) in colour, the others behind a question mark, with a count of those found.
/// </summary>
public sealed class CollectionGridUI : Behaviour
{
    public List<int> cardIds = new();
    /// <summary>One picture and one cover per entry of <see cref="cardIds"/>.</summary>
    public List<Image> pictures = new();
    public List<GameObject> covers = new();
    public Label countTmp;

    public const string CountTerm = "home.collection.count";

    protected override void OnEnable()
    {
        if (!DataManager.InstanceExisted() || DataManager.Instance.gameData is not { } data) return;
        CardDataWrapperSo catalogue = DataManager.Instance.CardDataWrapperSo;
        int found = 0;
        for (int i = 0; i < cardIds.Count; i++)
        {
            bool open = IsFound(catalogue, data, cardIds[i]);
            if (open) found++;
            if (i < pictures.Count && pictures[i]) pictures[i].sprite = DataManager.Instance.GetCardData(cardIds[i])?.itemSprite;
            if (i < covers.Count && covers[i]) covers[i].SetActive(!open);
        }
        if (countTmp) countTmp.SetTerm(CountTerm, found, cardIds.Count);
    }

    /// <summary>A common kind, or a kind of a room that has been opened.</summary>
    public static bool IsFound(CardDataWrapperSo catalogue, GameData data, int cardId)
    {
        if (catalogue is null) return false;
        if (catalogue.commonIndexs.Contains(cardId)) return true;
        int[][] rooms = [catalogue.livingRoomIndexs, catalogue.bathroomIndexs, catalogue.kitchenIndexs, catalogue.bedroomIndexs, catalogue.workRoomIndexs];
        for (int room = 0; room < rooms.Length; room++)
            if (rooms[room].Contains(cardId)) return room < data.roomStateList.Count && data.roomStateList[room].isUnlocked;
        return false;
    }
}
