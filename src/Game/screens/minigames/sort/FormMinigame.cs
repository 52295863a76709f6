using Engine;

/// <summary>
/// The sort minigame's screen around the table: the mission icons in a centred row, the undo and the magnet (one of
/// each per level, earned by a rewarded ad), and the home and settings buttons.
/// </summary>
public sealed class FormMinigame : FormBase
{
    public const float MissionSpacing = 125f, MissionY = -18f;

    public Button undoButton, magnetButton;
    public Template<CardRequired> cardRequiredPrefab;
    public RectTransform missionRect;
    public Label coinText, diamondText;
    public GameObject undo0_obj, undo1_obj, magnet0_obj, magnet1_obj;
    public ErrorLogUI undoErrorLog;
    public UIParticleEmitter[] collectEffect = [];
    public readonly List<CardRequired> MissionList = new();
    public int undoCount, magnetCount;

    public Button UndoButton => undoButton;
    public Button MagnetButton => magnetButton;

    protected override void Start()
    {
        if (!DataManager.InstanceExisted()) return;
        FirebaseManager analytics = FirebaseManager.Instance;
        if (DataManager.Instance.gameData.minigame_sort_levelIndex == 0) analytics?.UserActivity_FirstPlayMinigame(FirebaseManager.SortMinigameName);
        else analytics?.UserActivity_PlayMinigame(FirebaseManager.SortMinigameName);
    }

    public void InitButton()
    {
        bool tutorial = MinigameLevelController.Instance.CurrentLevelIndex == 0;
        if (undoButton) undoButton.gameObject.SetActive(!tutorial);
        if (magnetButton) magnetButton.gameObject.SetActive(!tutorial);
        if (tutorial) return;
        if (undoButton) undoButton.interactable = true;
        if (magnetButton) magnetButton.interactable = true;
        undoCount = magnetCount = 0;
        SetButton();
    }

    /// <summary>Shows each button's badge: the ad offer, or one in hand; a button spent this level shows none.</summary>
    public void SetButton()
    {
        bool undoOpen = !undoButton || undoButton.interactable, magnetOpen = !magnetButton || magnetButton.interactable;
        if (undo0_obj) undo0_obj.SetActive(undoOpen && undoCount == 0);
        if (undo1_obj) undo1_obj.SetActive(undoOpen && undoCount > 0);
        if (magnet0_obj) magnet0_obj.SetActive(magnetOpen && magnetCount == 0);
        if (magnet1_obj) magnet1_obj.SetActive(magnetOpen && magnetCount > 0);
    }

    public void IncreaseUndo()
    {
        undoCount++;
        SetButton();
    }

    public void IncreaseMagnet()
    {
        magnetCount++;
        SetButton();
    }

    public void ClearMissionList()
    {
        foreach (CardRequired icon in MissionList) if (icon) EngineObject.Destroy(icon.gameObject);
        MissionList.Clear();
    }

    public void SetupMission(List<int> listType)
    {
        ClearMissionList();
        if (listType is null) return;
        int n = listType.Count;
        for (int i = 0; i < n; i++)
        {
            CardRequired icon = EngineObject.Instantiate(cardRequiredPrefab, missionRect);
            icon.transform.localPosition = new Vector3(MissionX(i, n) * MissionSpacing, MissionY, 0f);
            icon.SetImage(listType[i]);
            MissionList.Add(icon);
        }
    }

    /// <summary>Icon i of n in slots of one: centred on 0 for odd n, on the gap between the middle two for even n.</summary>
    public static float MissionX(int i, int n) => n % 2 == 1 ? i - n / 2 : i - n / 2f + 0.5f;

    /// <summary>The first icon of <paramref name="kind"/> not yet ticked (the first of that kind when all are).</summary>
    public CardRequired NextMissionOf(CardType kind)
    {
        CardRequired first = null;
        foreach (CardRequired icon in MissionList)
        {
            if (icon.CardType != kind) continue;
            if (!icon.IsCompleted) return icon;
            first ??= icon;
        }
        return first;
    }

    private static bool Playing => MinigameManager.Instance.MinigameStateIs(MinigameState.Playing);

    public void ButtonUndo()
    {
        ButtonFeedback.Press(Sound.ClickForward, "undo", "minigame", "sort");
        if (undoCount > 0)
        {
            // Cards still in flight belong to no holder yet: an undo waits for the table to settle.
            if (!Playing) return;
            if (MinigameLevelController.Instance.MoveHistory.Count == 0)
            {
                if (undoErrorLog) undoErrorLog.Play();
                return;
            }
            undoCount = 0;
            MinigameLevelController.Instance.UndoMove();
            SortSounds.Undo();
            if (undoButton) undoButton.interactable = false;
            HideBadges(undo0_obj, undo1_obj);
        }
        else if (Playing && UIManager.InstanceExisted()) UIManager.Instance.OpenPopupUndoOffer();
    }

    public void ButtonMagnet()
    {
        ButtonFeedback.Press(Sound.ClickForward, "magnet", "minigame", "sort");
        if (magnetCount > 0)
        {
            if (!Playing) return;
            magnetCount = 0;
            MinigameManager.Instance.StartCoroutine(MinigameManager.Instance.AttractCard());
            if (magnetButton) magnetButton.interactable = false;
            HideBadges(magnet0_obj, magnet1_obj);
        }
        else if (Playing && UIManager.InstanceExisted()) UIManager.Instance.OpenPopupMagnetOffer();
    }

    public void ButtonSetting()
    {
        ButtonFeedback.Press(Sound.ClickForward, "setting", "minigame", "sort");
        if (UIManager.InstanceExisted()) UIManager.Instance.OpenPopupPauseMinigame();
    }

    public void ButtonHome()
    {
        ButtonFeedback.Press(Sound.ClickForward, "home", "minigame", "sort");
        if (UIManager.InstanceExisted()) UIManager.Instance.OpenPopupBackToHome();
    }

    private static void HideBadges(GameObject a, GameObject b)
    {
        if (a) a.SetActive(false);
        if (b) b.SetActive(false);
    }
}
