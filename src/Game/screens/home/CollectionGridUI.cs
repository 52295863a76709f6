using Engine;

/// <summary>
/// The collection page's grid of tile kinds: the kinds the player has matched in colour, the others behind a
/// question mark, with a count of those found.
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
        int found = 0;
        for (int i = 0; i < cardIds.Count; i++)
        {
            bool open = IsFound(data, cardIds[i]);
            if (open) found++;
            if (i < pictures.Count && pictures[i]) pictures[i].sprite = DataManager.Instance.GetCardData(cardIds[i])?.itemSprite;
            if (i < covers.Count && covers[i]) covers[i].SetActive(!open);
        }
        if (countTmp) countTmp.SetTerm(CountTerm, found, cardIds.Count);
    }

    /// <summary>A kind the player has matched at least once.</summary>
    public static bool IsFound(GameData data, int cardId) => data.foundCardIds.Contains(cardId);
}
