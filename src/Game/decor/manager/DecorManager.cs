using Engine;
using Tamber.Singleton;

/// <summary>
/// Runs the home's decoration: which room the home page shows, what may be bought and how, the rooms' progress
/// and checkpoint rewards, and the move to the next room. The rooms and their miniatures follow the saved record
/// through the record's unlock and change events. One per home scene.
/// </summary>
public sealed partial class DecorManager : SingletonMB<DecorManager>
{
    public GameData gameData;
    /// <summary>The rooms shown on the home page, made the first time each is shown.</summary>
    public readonly DecorRoomBase[] homePanelRooms = new DecorRoomBase[DecorCatalogue.RoomCount];
    /// <summary>The rooms page's miniatures, made when a room is opened.</summary>
    public readonly RoomsPanel.DecorRoom[] roomsPanelRooms = new RoomsPanel.DecorRoom[DecorCatalogue.RoomCount];

    /// <summary>Makes room <c>index</c> under the holder; set by the scene builder.</summary>
    public Func<int, Transform, DecorRoomBase> roomFactory;
    /// <summary>Makes the miniature of room <c>index</c> on the rooms page; set by the scene builder.</summary>
    public Func<int, RoomsPanel.DecorRoom> miniatureFactory;

    // Shared scene objects handed to the rooms.
    public Transform roomHolderTransform;
    public CatSkeleton catHome;
    /// <summary>What every room's cat shares (made at home start).</summary>
    public CatSceneObjects catScene;
    public SmokeEffect smokeEffect;
    public RectTransform holdProgressTransform;
    public Image catMissionItemImage, catMissionSunrayImage;

    private DecorRoomBase currentHomeRoom;
    private bool initialized;

    public DecorRoomBase CurrentHomeRoom => currentHomeRoom;
    /// <summary>A cat film in the shown room has the home's controls away.</summary>
    public bool CatHoldsStage => currentHomeRoom && currentHomeRoom.catDirector && currentHomeRoom.catDirector.HoldsStage;
    public CatSkeleton CatHome => catHome;
    public ThoughtBubble ThoughtBubble => catScene?.thoughtBubble;
    public SmokeEffect SmokeEffect => smokeEffect;
    public RectTransform HoldProgressTransform => holdProgressTransform;
    public Transform RoomHolderTransform => roomHolderTransform;
    public Image CatMissionItemImage => catMissionItemImage;
    public Image CatMissionSunrayImage => catMissionSunrayImage;

    /// <summary>A group was bought and its daily-quest step is still to be counted at the next confirm.</summary>
    public bool IsUnlockingNewDecor { get; set; }

    /// <summary>Raised after the home page's room changed.</summary>
    public event Action OnRoomChanged;

    public static DecorCatalogue Catalogue => DecorCatalogue.Current;

    protected override void Awake()
    {
        gameData = DataManager.InstanceExisted() ? DataManager.Instance.gameData : null;
        if (catHome && gameData is not null) catHome.ChangeCat(gameData.catIndex);
    }

    protected override void OnEnable()
    {
        if (!DataManager.InstanceExisted()) return;
        DataManager data = DataManager.Instance;
        data.OnRoomUnlocked += DataManager_OnRoomUnlocked;
        data.OnGroupUnlocked += DataManager_OnGroupUnlocked;
        data.OnOptionChanged += DataManager_OnOptionChanged;
    }

    protected override void OnDisable()
    {
        if (!DataManager.InstanceExisted()) return;
        DataManager data = DataManager.Instance;
        data.OnRoomUnlocked -= DataManager_OnRoomUnlocked;
        data.OnGroupUnlocked -= DataManager_OnGroupUnlocked;
        data.OnOptionChanged -= DataManager_OnOptionChanged;
    }

    protected override void Start() => Initialize();

    /// <summary>Home start: the record gets its five rooms, every opened room its miniature, and the home page its room.</summary>
    public void Initialize()
    {
        if (initialized || gameData is null) return;
        initialized = true;
        while (gameData.roomStateList.Count < DecorCatalogue.RoomCount) gameData.roomStateList.Add(new RoomState());
        if (!gameData.roomStateList[0].isUnlocked)
        {
            gameData.roomStateList[0].isUnlocked = true;
            DataManager.Instance.MarkDirty();
        }
        StartDecorQuestChecks();
        if (PanelHome.Instance is { } home && roomHolderTransform is RectTransform holder)
        {
            catScene = HomeCatLife.SharedObjects(home, holder, smokeEffect);
            catMissionItemImage = catScene.catMissionItemImage;
            catMissionSunrayImage = catScene.catMissionSunrayImage;
        }

        for (int i = 0; i < DecorCatalogue.RoomCount && gameData.roomStateList[i].isUnlocked; i++) CreateMiniature(i);

        int shown = RoomToShowAtStart(out bool missionRoom);
        if (missionRoom)
        {
            gameData.selectingRoomIndex = shown;
            DataManager.Instance.MarkDirty();
        }
        ShowRoom(Math.Clamp(gameData.selectingRoomIndex, 0, DecorCatalogue.LastRoomIndex));
        if (missionRoom) OnRoomChanged?.Invoke();

        if (IsDecorTutorial()) SetupTutorial();
        if (gameData.isCheckpointReward) StartCoroutine(OpenWaitingReward());
    }

    /// <summary>A checkpoint reward left waiting when the game closed opens at home once nothing else is on screen
    /// (a popup, a cat film, the tutorial), so a finished room's last reward, and the next room after it, are never
    /// out of reach.</summary>
    private System.Collections.IEnumerator OpenWaitingReward()
    {
        UIManager ui = UIManager.Instance;
        while (gameData.isCheckpointReward && (ui.HaveActivePopup() || ui.IsUIBlockerActive || CatHoldsStage || IsDecorTutorial()))
            yield return null;
        if (gameData.isCheckpointReward && currentHomeRoom) currentHomeRoom.ReachCheckpoint(gameData.checkpointIndex);
    }

    /// <summary>The cat mission's room when its level gate is passed and the room is open; else the chosen room.</summary>
    public int RoomToShowAtStart(out bool missionRoom)
    {
        missionRoom = false;
        CatMissionData mission = DataManager.Instance.GetCurrentCatMission();
        if (mission is not null && CatMissionRules.IsLevelGatePassed(mission, gameData)
            && mission.roomIndex >= 0 && mission.roomIndex < gameData.roomStateList.Count && gameData.roomStateList[mission.roomIndex].isUnlocked)
        {
            missionRoom = true;
            return mission.roomIndex;
        }
        return gameData.selectingRoomIndex;
    }

    private void StartDecorQuestChecks()
    {
        foreach (QuestData quest in gameData.daily_quest_list)
            if (quest is not null && quest.questType == DailyQuestType.Complete_Decor) StartCoroutine(gameData.SetQuestCompleteDecor(quest));
    }

    /// <summary>The home page's room <paramref name="index"/>, made (and initialized) the first time.</summary>
    public DecorRoomBase GetOrCreateHomeRoom(int index)
    {
        if (index < 0 || index >= homePanelRooms.Length) return null;
        if (homePanelRooms[index]) return homePanelRooms[index];
        if (roomFactory is null || !roomHolderTransform) return null;
        DecorRoomBase room = roomFactory(index, roomHolderTransform);
        if (!room) return null;
        homePanelRooms[index] = room;
        room.transform.localPosition = Vector3.zero;
        room.transform.localScale = Vector3.one;
        room.gameObject.SetActive(true);
        room.catDirector = HomeCatLife.Attach(room, catScene, gameData);
        room.Initialize();
        return room;
    }

    /// <summary>Makes room <paramref name="index"/> the one on the home page, hiding the one shown before.</summary>
    private void ShowRoom(int index)
    {
        DecorRoomBase room = GetOrCreateHomeRoom(index);
        if (!room) return;
        foreach (DecorRoomBase other in homePanelRooms)
            if (other && other != room) other.gameObject.SetActive(false);
        room.gameObject.SetActive(true);
        currentHomeRoom = room;
    }

    /// <summary>The miniature of room <paramref name="index"/> on the rooms page; making one that exists does nothing.</summary>
    public void CreateMiniature(int index)
    {
        if (index < 0 || index >= roomsPanelRooms.Length || roomsPanelRooms[index] || miniatureFactory is null) return;
        RoomsPanel.DecorRoom miniature = miniatureFactory(index);
        if (!miniature) return;
        roomsPanelRooms[index] = miniature;
        miniature.Initialize();
    }

    /// <summary>The group at <paramref name="groupIndex"/> of the home page's room <paramref name="roomIndex"/> (none when that room was never shown).</summary>
    public DecorGroup GetGroup(int roomIndex, int groupIndex)
    {
        DecorRoomBase room = roomIndex >= 0 && roomIndex < homePanelRooms.Length ? homePanelRooms[roomIndex] : null;
        return room && groupIndex >= 0 && groupIndex < room.decorGroups.Length ? room.decorGroups[groupIndex] : null;
    }

    /// <summary>Shows another opened room on the home page (the rooms page's select buttons).</summary>
    public void ChangeHomeRoom(int roomIndex)
    {
        UIManager.Instance.FormHome?.PageSwiper?.ChangePanel(HomeSceneBuilder.HomePage);
        if (roomIndex == gameData.selectingRoomIndex && currentHomeRoom) return;
        if (roomIndex < 0 || roomIndex >= gameData.roomStateList.Count || !gameData.roomStateList[roomIndex].isUnlocked) return;
        ShowRoom(roomIndex);
        gameData.selectingRoomIndex = roomIndex;
        DataManager.Instance.MarkDirty();
        OnRoomChanged?.Invoke();
    }

    public const float RoomChangeSeconds = 0.5f;

    /// <summary>After the congratulation: the finished room shrinks away and the next one grows in its place.</summary>
    public void ChangeToNewRoom()
    {
        if (gameData.selectingRoomIndex >= DecorCatalogue.LastRoomIndex) return;
        UIManager ui = UIManager.Instance;
        ui.SetActiveUIBlocker(true);
        gameData.selectingRoomIndex++;
        DataManager.Instance.MarkDirty();
        DecorRoomBase old = currentHomeRoom;
        DecorRoomBase next = GetOrCreateHomeRoom(gameData.selectingRoomIndex);
        if (next && next != old)
        {
            next.gameObject.SetActive(false);
            next.transform.localScale = Vector3.zero;
        }
        Sequence s = Tween.Sequence().SetTarget(this);
        if (old) s.Append(old.transform.TweenScale(0f, RoomChangeSeconds).SetEase(Ease.Linear));
        s.AppendCallback(() =>
        {
            if (!old) return;
            old.transform.localScale = Vector3.one;
            old.gameObject.SetActive(false);
        });
        s.AppendInterval(RoomChangeSeconds);
        s.AppendCallback(() =>
        {
            if (!next) return;
            currentHomeRoom = next;
            next.holdCatSetup = true;
            next.gameObject.SetActive(true);
        });
        if (next) s.Append(next.transform.TweenScale(1f, RoomChangeSeconds).SetEase(Ease.Linear));
        s.AppendCallback(() =>
        {
            if (!next) return;
            next.holdCatSetup = false;
            next.SetupCatMission();
        });
        s.AppendInterval(RoomChangeSeconds);
        s.AppendCallback(() =>
        {
            OnRoomChanged?.Invoke();
            ui.SetActiveUIBlocker(false);
        });
    }
}
