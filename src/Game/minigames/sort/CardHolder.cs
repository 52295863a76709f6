using System.Collections;
using Engine;

/// <summary>
/// A place on the table where cards lie in stacks of one kind each, bottom stack first; the last is the top stack,
/// the only one a tap lifts. A locked holder takes no taps until a rewarded ad opens it.
/// </summary>
public class CardHolder : Behaviour
{
    public const string UnlockPlacement = "inminigame";
    public const string UnlockButtonName = "unlock_slot";
    /// <summary>Tap box height of an empty holder, so it still receives a drop.</summary>
    public const float MinColliderHeight = 0.05f;

    public List<CardStack> CardStackList = new();
    public bool IsLock;
    public bool IsActive = true;
    public Template<SortingCard> cardPrefab;
    /// <summary>The lock display; it carries the unlock button.</summary>
    public GameObject lockObj;
    public GameObject unlockObj;
    public GameObject lockGroup;
    public Button lockButton;
    /// <summary>Height of one card in the tap box.</summary>
    public float cardThick = SortingCard.CardSpacing;
    /// <summary>Shown while a rewarded ad is awaited.</summary>
    public GameObject loadingObj;
    public BoxCollider boxCol;
    private Transform tf;

    public Transform TF => tf ??= transform;

    public CardStack TopStack => CardStackList.Count > 0 ? CardStackList[^1] : null;

    public int CardCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < CardStackList.Count; i++) n += CardStackList[i].CardList.Count;
            return n;
        }
    }

    public void SetupHolder()
    {
        boxCol ??= GetComponent<BoxCollider>();
        tf = transform;
        if (!IsActive)
        {
            ShowOverlay(false);
            gameObject.SetActive(false);
            return;
        }
        gameObject.SetActive(true);
        if (lockObj) lockObj.SetActive(IsLock);
        SetLock();
        if (boxCol) boxCol.enabled = !IsLock;
        GenerateCards();
    }

    /// <summary>Hides the lock, open and waiting displays of a holder that takes no part in the level.</summary>
    private void ShowOverlay(bool shown)
    {
        if (shown) return;
        if (lockObj) lockObj.SetActive(false);
        if (unlockObj) unlockObj.SetActive(false);
        if (loadingObj) loadingObj.SetActive(false);
    }

    public virtual void SetLock()
    {
        if (unlockObj) unlockObj.SetActive(!IsLock);
        if (lockButton) lockButton.interactable = IsLock;
        if (lockObj) lockObj.SetActive(IsLock);
        if (lockGroup) lockGroup.SetActive(IsLock);
    }

    /// <summary>The lock button: opens the holder for a rewarded ad.</summary>
    public void UnlockButton()
    {
        ButtonFeedback.Press(Sound.ClickForward, UnlockButtonName, "minigame", "sort");
        StartCoroutine(IE_SetUnlock());
    }

    public virtual IEnumerator IE_SetUnlock()
    {
        if (!GameManager.InstanceExisted() || !GameManager.Instance.CurrentSceneIs(Scene.Sort_Minigame))
        {
            IsLock = false;
            SetLock();
            yield break;
        }
        if (loadingObj) loadingObj.SetActive(true);
        yield return new WaitUntil(MinigameAds.IsRewardedAdReady);
        MinigameAds.ShowRewarded(UnlockPlacement, UnlockButtonName, () =>
        {
            IsLock = false;
            if (boxCol) boxCol.enabled = true;
            SetLock();
            if (lockGroup) lockGroup.SetActive(false);
            if (loadingObj) loadingObj.SetActive(false);
        }, () =>
        {
            if (loadingObj) loadingObj.SetActive(false);
        });
    }

    public void ResetStackPosition() => SetupCards();

    public void AddStack(CardStack stack) => CardStackList.Add(stack);

    /// <summary>Takes <paramref name="stack"/>'s number of cards off the top stack; the whole top stack when it has no more.</summary>
    public void RemoveStack(CardStack stack)
    {
        CardStack top = TopStack;
        if (top is null) return;
        int d = top.CardList.Count - stack.CardList.Count;
        if (d <= 0) CardStackList.RemoveAt(CardStackList.Count - 1);
        else top.CardList.RemoveRange(d, stack.CardList.Count);
    }

    /// <summary>Lifts the top stack and outlines it.</summary>
    public void HighlightStack()
    {
        CardStack top = TopStack;
        if (top is null) return;
        for (int i = 0; i < top.CardList.Count; i++)
        {
            SortingCard card = top.CardList[i];
            Vector3 p = card.TF.position;
            card.TF.position = new Vector3(p.x, p.y + SortingCard.LiftHeight, p.z);
            card.SetHighlight(true);
        }
    }

    public void GenerateCards()
    {
        for (int s = 0; s < CardStackList.Count; s++)
        {
            CardStack stack = CardStackList[s];
            stack.CardList ??= new List<SortingCard>();
            for (int i = 0; i < stack.Amount; i++)
            {
                SortingCard card = EngineObject.Instantiate(cardPrefab, SortTable.CardRoot);
                card.SetCard(stack.Kind);
                stack.CardList.Add(card);
            }
        }
        SetupCards();
        SetColliderHeight();
    }

    /// <summary>Puts every card of the holder at its resting place, outlines off.</summary>
    public void SetupCards()
    {
        int k = 0;
        for (int s = 0; s < CardStackList.Count; s++)
        {
            List<SortingCard> cards = CardStackList[s].CardList;
            for (int i = 0; i < cards.Count; i++) cards[i].SetPosition(SortingCard.RestPosition(this, k++));
        }
    }

    /// <summary>The card count of a collector; nothing for a plain holder.</summary>
    public virtual void SetCardCountText() { }

    /// <summary>The tap box grows with the cards: one card's thickness per card, its base on the table.</summary>
    public void SetColliderHeight()
    {
        if (!boxCol) return;
        float height = Mathf.Max(MinColliderHeight, cardThick * CardCount);
        boxCol.size = new Vector3(boxCol.size.x, height, boxCol.size.z);
        boxCol.center = new Vector3(0f, height * 0.5f, 0f);
    }
}
