using System;
using System.Collections.Generic;
using Engine;

/// <summary>
/// One picture tile. It knows its kind, where it is, how many tiles lie over it and its special roles; it draws
/// itself (grey while covered) and runs its own moves between board, tray and remove area.
/// Covering is counted from the overlaps of the tiles' trigger areas: a tile with a higher stacking order that
/// overlaps this one covers it.
/// </summary>
public partial class Card : Behaviour, ITriggerHandler2D
{
    /// <summary>The physics layer of tiles, the layer named "Card".</summary>
    public const int LOCAL_LAYER = GameConstants.CARD_LAYER;

    /// <summary>A tile face in the tile's own units: 2 x 2 grid steps on a board of scale 1, at the board tile scale.</summary>
    public static readonly Vector2 FACE_SIZE = new(2 * GameConstants.SNAP_VALUE.x / GameConstants.SCALE_ACTIVE, 2 * GameConstants.SNAP_VALUE.y / GameConstants.SCALE_ACTIVE);

    /// <summary>Tint of a covered tile.</summary>
    public static readonly Color COVERED_COLOR = new(0.5f, 0.5f, 0.5f, 1f);

    public bool IsChainLock;
    public int CardId;
    public int CloneAmount;

    public SpriteRenderer cardSpriteRenderer;
    public SpriteRenderer itemSpriteRenderer;
    public BoxCollider2D boxCollider;

    public Template<GoldWrapper> goldWrapperTemplate;
    public Template<QuestionMark> questionMarkTemplate;
    public Template<ChainLock> chainLockTemplate;
    public Template<TutorialHand> tutorialHandTemplate;

    /// <summary>A chain lock lies over this tile, directly or through the tiles between, so it cannot be reached before
    /// the lock opens. Kept once set; a shuffle's swap exchanges it with the place.</summary>
    public bool IsUnderChainLock;
    public CardState state;
    public CardState activeState;
    public Vector3 ActivePosition;
    public bool isFreezeRotation;
    public bool isMystery;
    public int sortingOrder;
    public int coverAmount;
    public int oldSortingOrder;
    public int layerAmount;
    public Transform myTransform;
    /// <summary>The board holder the tile was spawned under.</summary>
    public Transform parent;

    public QuestionMark questionMark;
    public GoldWrapper goldWrapper;
    public ChainLock chainLock;
    public TutorialHand tutorialHand;

    public Sequence sequence;
    public Tween removeTween, removeScaleTween;

    public bool IsGold { get; set; }
    public int RemoveIndex { get; set; } = -1;

    /// <summary>A tile lies over this one on the board. Tiles put aside in the remove area lie side by side and are
    /// never covered, so a tile set aside can always be picked again.</summary>
    public bool IsCovered => coverAmount > 0 && state != CardState.Removed;
    public bool IsKey => CardId == GameConstants.KEY_ITEM_ID;
    public int SortingOrder => sortingOrder;
    public bool IsState(CardState s) => state == s;

    protected override void Awake()
    {
        myTransform = transform;
        boxCollider ??= GetComponent<BoxCollider2D>();
    }

    // After the tweens of the frame have turned the board, so the tile is drawn upright.
    protected override void LateUpdate()
    {
        if (isFreezeRotation) myTransform.eulerAngles = Vector3.zero;
    }

    protected override void OnDisable()
    {
        if (CoreManager.InstanceExisted()) CoreManager.Instance.OnCardPlacing -= CoreManager_OnCardPlacing;
    }

    /// <summary>Takes the kind and picture of a catalogue record, right after the tile is made.</summary>
    public void OnInstantiate(CardData cardData)
    {
        CardId = cardData.cardId;
        itemSpriteRenderer.sprite = cardData.itemSprite;
    }

    /// <summary>
    /// Places a new tile under its board holder and makes the extra tiles stacked under it, each
    /// <paramref name="layerAmount"/> steps lower, deepest listed first. <paramref name="nextCloneCardId"/> gives
    /// the kind of each extra tile in turn, top to bottom.
    /// </summary>
    public void SetupPositionAndLayer(Vector3 localPosition, int sortingOrder, int cloneAmount, int layerAmount, Func<int> nextCloneCardId)
    {
        myTransform.localPosition = localPosition;
        state = CardState.OnBoard;
        activeState = CardState.OnBoard;
        SetSortingOrder(sortingOrder);
        parent = myTransform.parent;
        ActivePosition = myTransform.position;
        this.layerAmount = layerAmount;
        CloneAmount = cloneAmount;
        if (CloneAmount == 0) return;

        CoreManager board = CoreManager.Instance;
        Card clone = board.Cards.InstantiateCard(nextCloneCardId(), parent);
        clone.SetupPositionAndLayer(localPosition, sortingOrder - layerAmount, cloneAmount - 1, layerAmount, nextCloneCardId);
        board.AddActiveCard(clone);
        CloneAmount = 0;
    }

    /// <summary>Stores the stacking order and sets the drawing orders of the face, the picture and the decorations.</summary>
    public void SetSortingOrder(int sortingOrder)
    {
        this.sortingOrder = sortingOrder;
        cardSpriteRenderer.sortingOrder = 6 * sortingOrder - 5;
        int item = 6 * sortingOrder - 4;
        itemSpriteRenderer.sortingOrder = item;
        if (goldWrapper) goldWrapper.SetSortingOrder(item);
        if (questionMark) questionMark.SetSortingOrder(item);
        if (chainLock) chainLock.SetSortingOrder(item);
    }

    /// <summary>White while uncovered, grey while covered; an uncovered question-mark tile shows its picture for good.</summary>
    public void AdjustColor()
    {
        bool covered = IsCovered;
        Color tint = covered ? COVERED_COLOR : Color.white;
        cardSpriteRenderer.color = tint;
        itemSpriteRenderer.color = tint;
        if (goldWrapper) goldWrapper.UpdateColor(covered);
        if (chainLock) chainLock.UpdateColor(covered);
        if (isMystery && !covered && questionMark && questionMark.gameObject.ActiveSelf)
        {
            questionMark.gameObject.SetActive(false);
            if (!IsGold) itemSpriteRenderer.enabled = true;
        }
    }

    public void SetCoverAmount(int amount) { coverAmount = amount; AdjustColor(); }
    public void IncreaseCoverAmount(int amount) { coverAmount += amount; AdjustColor(); }
    public void DecreaseCoverAmount(int amount) { coverAmount -= amount; AdjustColor(); }

    /// <summary>The tiles this one lies over, as the trigger areas report them.</summary>
    private readonly List<Card> lyingOver = new();

    void ITriggerHandler2D.OnTriggerEnter2D(BoxCollider2D other)
    {
        if (!other.TryGetComponent(out Card card) || card.sortingOrder == sortingOrder) return;
        if (card.sortingOrder < sortingOrder)
        {
            lyingOver.Add(card);
            if (IsChainLock || IsUnderChainLock) card.MarkUnderChainLock();
            return;
        }
        IncreaseCoverAmount(1);
        if (card.IsChainLock || card.IsUnderChainLock) MarkUnderChainLock();
    }

    void ITriggerHandler2D.OnTriggerExit2D(BoxCollider2D other)
    {
        if (!other.TryGetComponent(out Card card)) return;
        lyingOver.Remove(card);
        if (card.sortingOrder <= sortingOrder) return;
        DecreaseCoverAmount(1);
    }

    /// <summary>Marks this tile as under a chain lock, and with it every tile it lies over, however deep (the areas
    /// report their overlaps in no set order, so a mark that arrives late still goes down).</summary>
    private void MarkUnderChainLock()
    {
        if (IsUnderChainLock) return;
        IsUnderChainLock = true;
        foreach (Card lower in lyingOver) if (lower) lower.MarkUnderChainLock();
    }

    /// <summary>Switches the trigger area; switching it off uncovers, by one each, the tiles this one lay over.</summary>
    private void SetAreaActive(bool active) => boxCollider.enabled = active;
}
