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
    /// <summary>Where the cat is drawn: above the looks, below the groups' buttons.</summary>
    public RectTransform catLayer;
    /// <summary>The groups' select and buy buttons, above everything; put away while a cat film plays.</summary>
    public RectTransform buttonsLayer;
    /// <summary>The cat's life in this room (on the cat layer): its places, its missions and films.</summary>
    public CatRoomDirector catDirector;

    public bool isInitialized;
    public int lastMissionIndex;
    public RoomState roomState;
    public GameData gameData;

    /// <summary>Raised when a group starts being edited (none: the editing ended).</summary>
    public event Action<DecorGroup> OnSelectGroup;

    public int RoomIndex => (int)roomName;

    /// <summary>The last cat mission this room plays (its missions run up to it).</summary>
    protected virtual int LastMissionIndex => CatMissionRules.LastMissionIndex(RoomIndex);

    protected override void Awake()
    {
        gameData = DataManager.InstanceExisted() ? DataManager.Instance.gameData : null;
        lastMissionIndex = LastMissionIndex;
    }

    /// <summary>Gives every group its saved state and price, initializes them and sets up the cat.</summary>
    public void Initialize()
    {
        gameData ??= DataManager.InstanceExisted() ? DataManager.Instance.gameData : null;
        lastMissionIndex = LastMissionIndex;
        if (gameData is null) return;
        roomState = gameData.roomStateList[RoomIndex];
        while (roomState.groupStateList.Count < decorGroups.Length) roomState.groupStateList.Add(new GroupState());
        for (int i = 0; i < decorGroups.Length; i++)
        {
            decorGroups[i].groupState = roomState.groupStateList[i];
            decorGroups[i].SetPriceText();
        }
        for (int i = 0; i < decorGroups.Length; i++) decorGroups[i].Initialize(i, this);
        SetupCatMission();
        isInitialized = true;
    }

    /// <summary>Set while the room is shown at no size, to grow in: the cat is set up once it has grown, as places
    /// worked out inside a room scaled to nothing would put the cat off screen.</summary>
    public bool holdCatSetup;

    protected override void OnEnable()
    {
        if (isInitialized && !holdCatSetup) SetupCatMission();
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
    public bool IsCatMissionCompleted() =>
        CatMissionRules.IsCatMissionCompleted(DataManager.Instance.GetCurrentCatMission(), RoomIndex);

    /// <summary>The current mission's decor is bought: it names none, or every group it names (ignoring negatives) is bought here.</summary>
    public bool IsDecorConditionFulfilled() =>
        CatMissionRules.IsDecorConditionFulfilled(DataManager.Instance.GetCurrentCatMission(), i => i >= 0 && i < decorGroups.Length && decorGroups[i].IsUnlocked());

    /// <summary>Puts the home cat in this room and shows what its missions have it doing (the director stops its routines when the room hides).</summary>
    public void SetupCatMission()
    {
        if (catDirector) catDirector.SetupCatMission();
    }
}
