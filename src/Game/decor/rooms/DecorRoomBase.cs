using Engine;

/// <summary>
/// A room of the home as the home page shows it: its background, its decor groups in order, the cat's standing
/// places and walks, and the checkpoint rewards of its progress bar. The five rooms derive from it; their cat
/// missions extend <see cref="SetupCatMission"/>.
/// </summary>
public abstract class DecorRoomBase : Behaviour
{
    public RoomName roomName;
    public DecorGroup[] decorGroups = [];
    public DecorRewardSet[] decorRewardSets = [];
    /// <summary>Where the cat may stand, on the room.</summary>
    public RectTransform[] catPoints = [];
    /// <summary>The cat's walks: each a list of points it walks through.</summary>
    public List<RectTransform[]> walkPointsWrappers = new();
    /// <summary>Named places of the room's cat missions (bookPoint, sinkPoint…), on the room.</summary>
    public readonly Dictionary<string, RectTransform> missionPoints = new(StringComparer.Ordinal);
    public float walkDuration = 1.6f;
    /// <summary>Where the cat is drawn: above the looks, below the groups' buttons.</summary>
    public RectTransform catLayer;

    public bool isInitialized;
    public int lastMissionIndex;
    public RoomState roomState;
    public GameData gameData;
    protected Transform roomHolderTransform;
    protected Image catMissionItemImage, catMissionSunrayImage;
    protected CatSkeleton catHome;
    protected Component thoughtBubble;
    protected SmokeEffect smokeEffect;
    protected CatMissionData catMission;

    /// <summary>Raised when a group starts being edited (none: the editing ended).</summary>
    public event Action<DecorGroup> OnSelectGroup;

    public int RoomIndex => (int)roomName;

    /// <summary>The last cat mission this room plays (its missions run up to it).</summary>
    protected virtual int LastMissionIndex => RoomIndex * 5 + 4;

    protected override void Awake()
    {
        gameData = DataManager.InstanceExisted() ? DataManager.Instance.gameData : null;
        lastMissionIndex = LastMissionIndex;
    }

    /// <summary>Gives every group its saved state and price, initializes them, takes the shared scene objects and sets up the cat.</summary>
    public void Initialize()
    {
        if (gameData is null) return;
        roomState = gameData.roomStateList[RoomIndex];
        while (roomState.groupStateList.Count < decorGroups.Length) roomState.groupStateList.Add(new GroupState());
        for (int i = 0; i < decorGroups.Length; i++)
        {
            decorGroups[i].groupState = roomState.groupStateList[i];
            decorGroups[i].SetPriceText();
        }
        for (int i = 0; i < decorGroups.Length; i++) decorGroups[i].Initialize(i, this);

        DecorManager manager = DecorManager.Instance;
        roomHolderTransform = manager.RoomHolderTransform;
        catMissionItemImage = manager.CatMissionItemImage;
        catMissionSunrayImage = manager.CatMissionSunrayImage;
        catHome = manager.CatHome;
        thoughtBubble = manager.ThoughtBubble;
        smokeEffect = manager.SmokeEffect;
        SetupCatMission();
        isInitialized = true;
    }

    protected override void OnEnable()
    {
        if (isInitialized) SetupCatMission();
    }

    protected override void OnDisable()
    {
        StopCatRoutines();
        if (catHome) Tween.Kill(catHome.transform.parent ? catHome.transform.parent : catHome.transform);
    }

    public void SelectGroup(DecorGroup group) => OnSelectGroup?.Invoke(group);

    public void UnlockGroup(int groupIndex)
    {
        if (groupIndex >= 0 && groupIndex < decorGroups.Length) decorGroups[groupIndex].Unlock();
    }

    public void ChangeOption(int groupIndex, int optionIndex)
    {
        if (groupIndex >= 0 && groupIndex < decorGroups.Length) decorGroups[groupIndex].ChangeOption(optionIndex);
    }

    /// <summary>Every group that is not an ad group is bought.</summary>
    public bool IsNotAdsCompleted() => GetNotAdsUnlockedGroupAmount() == GetNotAdsGroupAmount();

    public int GetNotAdsGroupAmount()
    {
        int n = 0;
        foreach (DecorGroup g in decorGroups)
            if (g.PurchaseType != DecorPurchaseType.WatchAds) n++;
        return n;
    }

    public int GetNotAdsUnlockedGroupAmount()
    {
        int n = 0;
        foreach (DecorGroup g in decorGroups)
            if (g.PurchaseType != DecorPurchaseType.WatchAds && g.IsUnlocked()) n++;
        return n;
    }

    public DecorPurchaseType GetGroupPurchaseType(int groupIndex) => decorGroups[groupIndex].PurchaseType;

    /// <summary>Opens the reward of checkpoint <paramref name="checkpointIndex"/>.</summary>
    public void ReachCheckpoint(int checkpointIndex) => DecorManager.Instance.OpenCheckpointReward(RoomIndex, checkpointIndex);

    /// <summary>The room's cat missions are done: none is left, or the current one belongs to a later room.</summary>
    public virtual bool IsCatMissionCompleted()
    {
        CatMissionData mission = DataManager.Instance.GetCurrentCatMission();
        return mission is null || mission.roomIndex > RoomIndex;
    }

    /// <summary>The current mission's decor is bought: it names none, or every group it names (ignoring negatives) is bought here.</summary>
    public bool IsDecorConditionFulfilled()
    {
        CatMissionData mission = catMission ?? DataManager.Instance.GetCurrentCatMission();
        if (mission?.decorIndexs is not { Length: > 0 } needs) return true;
        foreach (int i in needs)
        {
            if (i < 0) continue;
            if (i >= decorGroups.Length || !decorGroups[i].IsUnlocked()) return false;
        }
        return true;
    }

    /// <summary>Puts the home cat in this room and starts what the room shows it doing.</summary>
    public virtual void SetupCatMission()
    {
        if (!catHome) return;
        Transform holder = catHome.transform.parent ? catHome.transform.parent : catHome.transform;
        holder.gameObject.SetActive(true);
        holder.SetParent(catLayer ? catLayer : transform, false);
        catMission = DataManager.Instance.GetCurrentCatMission();
        PlayCatIdleAndWalkAnimation();
    }

    /// <summary>The cat idles at one of the room's standing places.</summary>
    public virtual void PlayCatIdleAndWalkAnimation()
    {
        StopCatRoutines();
        SetRandomCatPosition();
        if (catHome) catHome.SetRandomFullIdleAnimation();
    }

    /// <summary>Puts the cat's holder at a random standing place of the room.</summary>
    public void SetRandomCatPosition()
    {
        if (!catHome || catPoints.Length == 0) return;
        RectTransform point = catPoints[World.Current.Random.Range(0, catPoints.Length)];
        if (catHome.transform.parent is RectTransform holder && point)
        {
            holder.SetParent(point.parent, false);
            holder.anchorMin = holder.anchorMax = point.anchorMin;
            holder.anchoredPosition = point.anchoredPosition;
            holder.SetParent(catLayer ? catLayer : transform, true);
        }
    }

    /// <summary>Stops the cat's routines of this room (walks, mission loops).</summary>
    protected virtual void StopCatRoutines() { }
}
