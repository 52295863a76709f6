using System.Collections;
using Engine;

/// <summary>
/// A holder that takes cards away: at ten cards of its kind it sends them to the level's mission icon for that kind,
/// one every 0.05 s from the bottom. Its lock is part of the table, not of the level; an ad opens it for the level,
/// but the magnet never chooses it.
/// </summary>
public sealed class CardCollector : CardHolder
{
    public const int CollectAmount = 10;
    public const float CollectDelay = 0.6f, CollectStep = 0.05f, AfterCollect = 1.5f;

    /// <summary>Whether the table has this collector locked when a level starts.</summary>
    public bool lockedAtStart;
    public Label cardCountText;
    public UIParticleEmitter collectEfx;
    public FormMinigame UIminigame;

    public event Action<CardCollector> OnCollected;

    public int FirstStackCount => CardStackList.Count > 0 ? CardStackList[0].CardList.Count : 0;

    protected override void Awake()
    {
        if (!UIminigame && UIManager.InstanceExisted()) UIminigame = UIManager.Instance.FormMinigameSort;
    }

    public override void SetLock()
    {
        if (boxCol) boxCol.enabled = !IsLock;
        if (lockObj) lockObj.SetActive(IsLock);
        if (unlockObj) unlockObj.SetActive(!IsLock);
    }

    public override IEnumerator IE_SetUnlock()
    {
        if (loadingObj) loadingObj.SetActive(true);
        yield return new WaitUntil(MinigameAds.IsRewardedAdReady);
        MinigameAds.ShowRewarded(UnlockPlacement, UnlockButtonName, () =>
        {
            if (loadingObj) loadingObj.SetActive(false);
            if (boxCol) boxCol.enabled = true;
            if (lockObj) lockObj.SetActive(false);
            if (unlockObj) unlockObj.SetActive(true);
        }, () =>
        {
            if (loadingObj) loadingObj.SetActive(false);
        });
    }

    /// <summary>Shows "7/10"; at ten the collection starts.</summary>
    public override void SetCardCountText()
    {
        int count = FirstStackCount;
        if (cardCountText) cardCountText.text = CountText(count);
        if (count > CollectAmount - 1 && !collecting) StartCoroutine(CollectCard());
    }

    private bool collecting;

    public static string CountText(int count) => count.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + CollectAmount;

    /// <summary>
    /// Sends ten cards of the first stack to their mission icon. Only ten go even when more lie here, so the cards
    /// of a kind that come in tens always finish whole.
    /// </summary>
    public IEnumerator CollectCard()
    {
        collecting = true;
        MinigameManager manager = MinigameManager.Instance;
        manager.ChangeMinigamestate(MinigameState.Collecting);
        SortInput.SetBlock(true);
        yield return new WaitForSeconds(CollectDelay);

        CardStack first = CardStackList.Count > 0 ? CardStackList[0] : null;
        if (first is not null)
        {
            PlayParticle(first.Kind);
            SortSounds.Collect();
            int n = Math.Min(CollectAmount, first.CardList.Count);
            for (int i = 0; i < n && first.CardList.Count > 0; i++)
            {
                SortingCard bottom = first.CardList[0];
                first.CardList.RemoveAt(0);
                if (bottom) EngineObject.Destroy(bottom.gameObject);
                SetCardCountText();
                SetupCards();
                yield return new WaitForSeconds(CollectStep);
            }
            if (first.CardList.Count == 0) CardStackList.Remove(first);
        }
        SetupCards();
        SetColliderHeight();
        if (cardCountText) cardCountText.text = CountText(FirstStackCount);
        MinigameLevelController.Instance.MoveHistory.Clear();
        OnCollected?.Invoke(this);
        yield return new WaitForSeconds(AfterCollect);

        collecting = false;
        manager.ChangeMinigamestate(MinigameState.Playing);
        SortInput.SetBlock(false);
        if (FirstStackCount >= CollectAmount) SetCardCountText();
        else if (IsEndgame()) manager.EndLevel();
    }

    public void SetupParticle(CardType kind)
    {
        if (!collectEfx) return;
        collectEfx.sprite = MinigameManager.Instance ? MinigameManager.Instance.Card3DSprite(kind) : null;
        CardRequired icon = UIminigame ? UIminigame.NextMissionOf(kind) : null;
        if (icon)
        {
            collectEfx.SetTarget(icon.RectTf);
            icon.SetCompleted();
        }
    }

    public void PlayParticle(CardType kind)
    {
        SetupParticle(kind);
        if (collectEfx) collectEfx.Play();
    }

    /// <summary>True when no card is left on the table (logged as "Remain card: n").</summary>
    public bool IsEndgame()
    {
        int remain = SortTable.RemainingCards();
        Debug.Log("Remain card: " + remain);
        return remain == 0;
    }
}
