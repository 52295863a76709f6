using System.Collections;
using Engine;
using Tamber.Singleton;

/// <summary>
/// The sort minigame's rules at play: a tap lifts the top stack of a holder, a second tap drops it on another
/// holder that is empty or whose top stack is of the same kind; the cards fly over one after another and land in
/// reverse order. Also the magnet, which gathers every stack of one kind onto a collector.
/// </summary>
public sealed class MinigameManager : SingletonMB<MinigameManager>
{
    public const float TapDistance = 100f;
    public const float CardInterval = 0.05f;
    public const float MagnetInterval = 0.4f;

    public int cardHolderLayer;
    public Camera mainCam;
    /// <summary>The holders the magnet searches.</summary>
    public CardHolder[] holderList = [];
    public CardCollector[] collectors = [];
    public Sprite[] CardTextures = [];
    public Sprite[] Card3DTextures = [];
    public CardHolder selectingHolder;
    public CardHolder preSelectHolder;
    private MinigameState currentState = MinigameState.Playing;
    /// <summary>Move routines under way; play resumes only when the last has landed.</summary>
    private int movingRoutines;

    public CardCollector[] Collectors => collectors;
    /// <summary>No move routine is under way.</summary>
    public bool IsSettled => movingRoutines == 0;
    public MinigameState CurrentState => currentState;

    protected override void Awake() => SortMinigamePause.MinigameState = paused => ChangeMinigamestate(paused ? MinigameState.Pause : MinigameState.Playing);

    protected override void OnDestroy() => SortMinigamePause.MinigameState = null;

    protected override void Start()
    {
        if (DataManager.InstanceExisted()) DataManager.Instance.CheckExecutingQuest(DailyQuestType.Play_Minigame, 1, 1);
    }

    protected override void OnApplicationQuit() => FirebaseManager.Instance?.UserActivity_OutMinigame(FirebaseManager.SortMinigameName);

    public bool MinigameStateIs(MinigameState state) => currentState == state;

    public void ChangeMinigamestate(MinigameState state) => currentState = state;

    public Sprite Card3DSprite(CardType kind) => (int)kind < Card3DTextures.Length ? Card3DTextures[(int)kind] : null;

    protected override void Update()
    {
        if (SortInput.IsBlocked || !Input.GetMouseButtonDown(0) || !MinigameStateIs(MinigameState.Playing)) return;
        if (Input.IsPointerOverUI(0) || !mainCam) return;
        Ray ray = mainCam.ScreenPointToRay(Input.mousePosition);
        CardHolder hit = Physics.Raycast(ray, out RaycastHit info, TapDistance, cardHolderLayer) ? info.collider.GetComponent<CardHolder>() : null;
        Tap(hit);
    }

    /// <summary>What a tap on <paramref name="holder"/> (none: empty space) does.</summary>
    public void Tap(CardHolder holder)
    {
        if (!holder)
        {
            if (selectingHolder) selectingHolder.ResetStackPosition();
            selectingHolder = null;
            return;
        }
        if (!selectingHolder)
        {
            if (holder.TopStack is null) return;
            selectingHolder = holder;
            holder.HighlightStack();
            SortSounds.Lift();
            return;
        }
        if (holder == selectingHolder)
        {
            holder.ResetStackPosition();
            selectingHolder = null;
            return;
        }
        CardHolder source = selectingHolder;
        selectingHolder = null;
        if (!IsLegalMove(source, holder))
        {
            source.ResetStackPosition();
            return;
        }
        CardStack stack = source.TopStack;
        preSelectHolder = source;
        source.RemoveStack(stack);
        StartCoroutine(MoveTo(stack, holder));
        source.SetColliderHeight();
        holder.SetColliderHeight();
        var recorded = new CardStack { CardList = new List<SortingCard>(stack.CardList) };
        MinigameLevelController.Instance.AddMove(new Move(source, holder, recorded));
    }

    /// <summary>A stack may go onto an empty holder or onto a top stack of its own kind.</summary>
    public static bool IsLegalMove(CardHolder source, CardHolder target)
    {
        CardStack moving = source.TopStack;
        if (moving is null || source == target) return false;
        CardStack top = target.TopStack;
        return top is null || top.CardType == moving.CardType;
    }

    /// <summary>Flies the cards of <paramref name="cardStack"/> onto <paramref name="holder"/>, the top card first,
    /// merging into a top stack of the same kind.</summary>
    public IEnumerator MoveTo(CardStack cardStack, CardHolder holder)
    {
        movingRoutines++;
        ChangeMinigamestate(MinigameState.MovingCard);
        List<SortingCard> cards = cardStack.CardList;
        for (int i = 0; i < cards.Count; i++) cards[i].SetHighlight(false);
        int baseIndex = holder.CardCount;
        CardStack into = holder.TopStack;
        CardStack fresh = null;
        if (into is null) fresh = new CardStack { CardType = cardStack.CardType };
        int c = 0;
        for (int i = cards.Count - 1; i >= 0; i--)
        {
            SortingCard card = cards[i];
            card.MoveTo(holder, baseIndex + c);
            if (fresh is not null)
            {
                fresh.CardList.Add(card);
                fresh.CardType = (int)card.Type;
            }
            else into.CardList.Add(card);
            c++;
            yield return new WaitForSeconds(CardInterval);
        }
        if (fresh is not null) holder.AddStack(fresh);
        holder.SetColliderHeight();
        EndMoveRoutine();
        holder.SetCardCountText();
    }

    /// <summary>Flies the cards of an undone move back onto <paramref name="holder"/> as a new top stack, never merged.</summary>
    public IEnumerator UndoMoveTo(CardStack cardStack, CardHolder holder)
    {
        List<SortingCard> cards = cardStack.CardList;
        int baseIndex = holder.CardCount;
        var fresh = new CardStack { CardType = cards.Count > 0 ? (int)cards[0].Type : cardStack.CardType };
        int c = 0;
        for (int i = cards.Count - 1; i >= 0; i--)
        {
            SortingCard card = cards[i];
            card.MoveTo(holder, baseIndex + c);
            fresh.CardList.Add(card);
            fresh.CardType = (int)card.Type;
            c++;
            yield return new WaitForSeconds(CardInterval);
        }
        holder.AddStack(fresh);
        holder.SetColliderHeight();
        holder.SetCardCountText();
    }

    private void EndMoveRoutine()
    {
        movingRoutines = Math.Max(0, movingRoutines - 1);
        if (movingRoutines == 0 && MinigameStateIs(MinigameState.MovingCard)) ChangeMinigamestate(MinigameState.Playing);
    }

    public List<SortingCard> GetAllCardsOnHolder(CardHolder holder)
    {
        var all = new List<SortingCard>();
        foreach (CardStack stack in holder.CardStackList) all.AddRange(stack.CardList);
        return all;
    }

    /// <summary>A random collector that is not locked; -1 when every one is.</summary>
    public int GetRandomCollectorIndex()
    {
        int open = 0;
        for (int i = 0; i < collectors.Length; i++) if (collectors[i] && !collectors[i].IsLock) open++;
        if (open == 0) return -1;
        int pick = Rng.Range(0, open);
        for (int i = 0; i < collectors.Length; i++)
        {
            if (!collectors[i] || collectors[i].IsLock) continue;
            if (pick-- == 0) return i;
        }
        return -1;
    }

    /// <summary>
    /// The magnet: a collector not locked gathers every stack of one kind from the open holders, buried ones too —
    /// its own kind when it holds cards, else a kind drawn by the number of its stacks. Its transfers are not
    /// recorded, and since they move cards out from under recorded moves, the move history is cleared.
    /// </summary>
    public IEnumerator AttractCard()
    {
        ChangeMinigamestate(MinigameState.MovingCard);
        int index = GetRandomCollectorIndex();
        CardCollector collector = index >= 0 ? collectors[index] : null;
        var gathered = new List<(CardHolder holder, CardStack stack)>();
        if (collector)
        {
            int kind;
            if (collector.CardStackList.Count > 0) kind = collector.CardStackList[0].CardType;
            else
            {
                var kinds = new List<int>();
                foreach (CardHolder h in OpenHolders()) foreach (CardStack s in h.CardStackList) kinds.Add(s.CardType);
                kind = kinds.Count > 0 ? kinds[Rng.Range(0, kinds.Count)] : -1;
            }
            foreach (CardHolder h in OpenHolders())
                foreach (CardStack s in h.CardStackList)
                    if (s.CardType == kind) gathered.Add((h, s));
        }
        if (gathered.Count > 0) MinigameLevelController.Instance.MoveHistory.Clear();
        foreach ((CardHolder holder, CardStack stack) in gathered)
        {
            holder.CardStackList.Remove(stack);
            StartCoroutine(MoveTo(stack, collector));
            yield return new WaitForSeconds(MagnetInterval);
            holder.ResetStackPosition();
            holder.SetColliderHeight();
        }
        if (MinigameStateIs(MinigameState.MovingCard) && movingRoutines == 0) ChangeMinigamestate(MinigameState.Playing);
    }

    private IEnumerable<CardHolder> OpenHolders()
    {
        foreach (CardHolder h in holderList)
            if (h && h.IsActive && !h.IsLock) yield return h;
    }

    /// <summary>The last card is gone: the pair's second level opens the end popup, any other level leads to the next.</summary>
    public void EndLevel() => MinigameLevelController.Instance.EndLevel();
}
