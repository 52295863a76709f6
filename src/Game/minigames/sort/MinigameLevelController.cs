using Engine;
using Tamber.Singleton;

/// <summary>
/// The sort minigame's levels: level 0 is the tutorial, then pairs of an odd level and the even one after it, one
/// pair per visit. Clearing the even level opens the end popup; any other level leads to the next behind the fade.
/// </summary>
public sealed class MinigameLevelController : SingletonMB<MinigameLevelController>
{
    public const string TutorialLog = "Tutorial";

    public GameObject tutorialObj;
    /// <summary>The scene's holders; entry i is set up by the level's holder entry i.</summary>
    public CardHolder[] CardHolders = [];
    private MinigameLevelData currentLevel;
    public readonly Stack<Move> MoveHistory = new();
    private MinigameLevelWrapper levelListWrapper;
    private int currentLevelIndex;

    public MinigameLevelData CurrentLevel => currentLevel;
    public int CurrentLevelIndex => currentLevelIndex;
    public int LevelCount => levelListWrapper?.levelList.Count ?? 0;

    private static GameData Record => DataManager.Instance.gameData;

    protected override void Start()
    {
        MinigameEntry.OnMinigameEntered(Scene.Sort_Minigame);
        StartScene();
    }

    /// <summary>Picks the level the saved index asks for: the tutorial on the first visit, else the odd level of a pair.</summary>
    public void StartScene()
    {
        levelListWrapper = MinigameLevelWrapper.Load();
        if (tutorialObj) tutorialObj.SetActive(false);
        int s = Record.minigame_sort_levelIndex;
        if (s <= 0)
        {
            LoadLevel(0);
            if (tutorialObj) tutorialObj.SetActive(true);
            Debug.Log(TutorialLog);
        }
        else
        {
            s = StartIndex(s, LevelCount);
            if (s != Record.minigame_sort_levelIndex)
            {
                Record.minigame_sort_levelIndex = s;
                DataManager.Instance.MarkDirty();
            }
            LoadLevel(s);
        }
        MoveHistory.Clear();
    }

    /// <summary>
    /// The level a visit starts at: an even index (a pair left half-way) goes back to its odd level; past the last
    /// level play goes round to level 1, never to the tutorial.
    /// </summary>
    public static int StartIndex(int saved, int levelCount)
    {
        int s = saved;
        if (s % 2 == 0) s -= 1;
        if (levelCount > 1 && s >= levelCount) s = 1;
        return s;
    }

    public void LoadLevel(int levelIndex)
    {
        levelListWrapper = MinigameLevelWrapper.Load();
        if (levelListWrapper.levelList.Count == 0) return;
        levelIndex = Mathf.Clamp(levelIndex, 0, levelListWrapper.levelList.Count - 1);
        currentLevel = levelListWrapper.levelList[levelIndex];
        currentLevelIndex = levelIndex;
        ClearTable();

        for (int k = 0; k < currentLevel.CardHolderDataList.Count && k < CardHolders.Length; k++)
        {
            CardHolderData entry = currentLevel.CardHolderDataList[k];
            CardHolder holder = CardHolders[k];
            if (entry.IsActive == 1)
            {
                holder.CardStackList = entry.CardStackList;
                holder.IsLock = entry.IsLock == 1;
            }
            holder.IsActive = entry.IsActive == 1;
        }
        SortTableLayout.CentreRows(CardHolders);
        for (int k = 0; k < currentLevel.CardHolderDataList.Count && k < CardHolders.Length; k++) CardHolders[k].SetupHolder();
        MinigameManager manager = MinigameManager.Instance;
        foreach (CardCollector collector in manager.Collectors)
        {
            collector.IsLock = collector.lockedAtStart;
            collector.SetLock();
            collector.SetColliderHeight();
            collector.SetCardCountText();
        }
        if (UIManager.InstanceExisted() && UIManager.Instance.FormMinigameSort is { } form)
        {
            form.InitButton();
            form.SetupMission(currentLevel.CardTypeList);
        }
        int saved = Record.minigame_sort_levelIndex;
        if (saved > 0 && saved % 2 == 0 && UIManager.InstanceExisted()) UIManager.Instance.OpenPopupWarning();
        manager.ChangeMinigamestate(MinigameState.Playing);
    }

    /// <summary>Takes every card off the table before a level is laid out.</summary>
    private void ClearTable()
    {
        MinigameManager manager = MinigameManager.Instance;
        foreach (CardHolder holder in CardHolders) holder.CardStackList = new List<CardStack>();
        foreach (CardCollector collector in manager.Collectors) collector.CardStackList = new List<CardStack>();
        Transform root = SortTable.CardRoot;
        if (root) for (int i = root.childCount - 1; i >= 0; i--) EngineObject.Destroy(root.GetChild(i).gameObject);
        manager.selectingHolder = null;
        MoveHistory.Clear();
    }

    public void NextLevel()
    {
        int next = currentLevelIndex + 1;
        if (next == LevelCount) next = 0;
        LoadLevel(next);
    }

    public void ReplayLevel() => LoadLevel(currentLevelIndex);

    public void AddMove(Move move) => MoveHistory.Push(move);

    /// <summary>Takes back the newest move; false when there is none.</summary>
    public bool UndoMove()
    {
        if (MoveHistory.Count == 0) return false;
        Move m = MoveHistory.Pop();
        MinigameManager.Instance.StartCoroutine(MinigameManager.Instance.UndoMoveTo(m.MovedStack, m.FromHolder));
        m.ToHolder.RemoveStack(m.MovedStack);
        m.ToHolder.SetColliderHeight();
        m.ToHolder.SetCardCountText();
        return true;
    }

    /// <summary>
    /// The table is empty. The second level of a pair opens the end popup (which pays and moves the saved index on);
    /// the tutorial and a pair's first level save the next index at once and lead to the next level behind the fade.
    /// </summary>
    public void EndLevel()
    {
        MinigameManager manager = MinigameManager.Instance;
        int s = Record.minigame_sort_levelIndex;
        if (s > 0 && s % 2 == 0)
        {
            if (UIManager.InstanceExisted()) UIManager.Instance.OpenPopupEndMinigame();
            return;
        }
        manager.ChangeMinigamestate(MinigameState.Pause);
        Record.minigame_sort_levelIndex = s + 1;
        DataManager.Instance.MarkDirty();
        Action next = () =>
        {
            NextLevel();
            if (GameManager.InstanceExisted()) GameManager.Instance.FadeOutAnimation(null);
            manager.ChangeMinigamestate(MinigameState.Playing);
        };
        if (GameManager.InstanceExisted()) GameManager.Instance.FadeInAnimation(next);
        else next();
    }
}
