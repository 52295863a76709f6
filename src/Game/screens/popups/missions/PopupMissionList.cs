using Engine;
using Mission;
using Mission.SceneHome;

/// <summary>
/// The list of the running mission set: every mission as claimed, current or still to come with its rewards, the
/// current mission's progress, the progress through the whole set and the time left in the period. It closes
/// itself when the period rotates.
/// </summary>
public abstract class PopupMissionList : PopupBase
{
    public const float RowHeight = 170f;

    public Label rewardAmountTmp, countDownTmp, progressTmp;
    public Image missionItemImage;
    public Image currentMissionFillImg, allMissionFillImg;
    public ScrollRect scrollRect;
    /// <summary>Reward icons in the order of <see cref="MissionController.GetRewardObjectIndex"/>; the last stands for several rewards.</summary>
    public GameObject[] rewardIconObjects = [];
    /// <summary>The rows; listed from the last mission to the first, turned round when the popup is made.</summary>
    public List<MissionRewardSetUI> missionRewardSetsUi = new();
    /// <summary>Makes more rows when a set has more missions than the list holds.</summary>
    public Template<MissionRewardSetUI> rowTemplate;
    public GameData gameData;
    public MissionData currentMission;

    private int shownSeconds = int.MinValue;

    protected static DataManager Data => DataManager.Instance;

    protected abstract MissionDataSet CurrentSet();
    protected abstract MissionData CurrentMissionData();
    protected abstract int MissionIndex { get; }
    protected abstract int Collected { get; }
    /// <summary>The picture of the tile to collect (the normal list's changes with the mission).</summary>
    protected virtual void ShowMissionPicture() { }

    protected override void Awake()
    {
        base.Awake();
        missionRewardSetsUi.Reverse();
    }

    protected override void OnEnable()
    {
        if (DataManager.InstanceExisted()) Data.OnMissionChanged += DataManager_OnMissionChanged;
    }

    protected override void OnDisable()
    {
        if (DataManager.InstanceExisted()) Data.OnMissionChanged -= DataManager_OnMissionChanged;
    }

    private void DataManager_OnMissionChanged() => Close(null);

    public override void Open()
    {
        base.Open();
        gameData = Data.gameData;
        ShowRows();
        currentMission = CurrentMissionData();
        if (currentMission is not null) ShowCurrentMission();
        else ShowSetCompleted();
        shownSeconds = int.MinValue;
        Update();
    }

    protected override void Update() => MissionTexts.ShowPeriodLeft(countDownTmp, ref shownSeconds);

    /// <summary>One row a mission of the set, in order from the top; the list scrolls to show the current one.</summary>
    private void ShowRows()
    {
        MissionData[] missions = CurrentSet()?.missions ?? [];
        while (missionRewardSetsUi.Count < missions.Length && rowTemplate is not null && scrollRect && scrollRect.content)
            missionRewardSetsUi.Add(EngineObject.Instantiate(rowTemplate, scrollRect.content));
        for (int order = 0; order < missionRewardSetsUi.Count; order++)
        {
            MissionRewardSetUI row = missionRewardSetsUi[order];
            bool used = order < missions.Length;
            row.gameObject.SetActive(used);
            if (!used) continue;
            RectTransform rt = row.rectTransform;
            rt.anchorMin = new Vector2(0f, 1f);
            rt.anchorMax = new Vector2(1f, 1f);
            rt.pivot = new Vector2(0.5f, 1f);
            rt.sizeDelta = new Vector2(0f, RowHeight);
            rt.anchoredPosition = new Vector2(0f, -order * RowHeight);
            row.collected = Collected;
            row.Init(order, MissionIndex, missions[order]);
        }
        if (scrollRect && scrollRect.content)
        {
            RectTransform content = scrollRect.content;
            content.sizeDelta = new Vector2(content.sizeDelta.x, missions.Length * RowHeight);
            content.anchoredPosition = Vector2.zero;
            if (missions.Length > 1) scrollRect.verticalNormalizedPosition = 1f - Mathf.Clamp01(MissionIndex / (float)(missions.Length - 1));
        }
    }

    private void ShowCurrentMission()
    {
        ShowMissionPicture();
        if (missionItemImage) missionItemImage.gameObject.SetActive(true);
        int amount = currentMission.missionAmount;
        float f = amount > 0 ? Mathf.Clamp01(Collected / (float)amount) : 1f;
        int missions = CurrentSet()?.missions.Length ?? 1;
        if (currentMissionFillImg) currentMissionFillImg.fillAmount = f;
        MissionTexts.ShowText(progressTmp, MissionTexts.Progress(Collected, amount));
        if (allMissionFillImg) allMissionFillImg.fillAmount = (f + MissionIndex) / Math.Max(1, missions);

        MissionRewardBadge.Show(currentMission, rewardIconObjects, rewardAmountTmp ? rewardAmountTmp.gameObject : null, rewardAmountTmp);
    }

    private void ShowSetCompleted()
    {
        if (missionItemImage) missionItemImage.gameObject.SetActive(false);
        if (rewardAmountTmp) rewardAmountTmp.gameObject.SetActive(false);
        if (currentMissionFillImg) currentMissionFillImg.fillAmount = 1f;
        if (allMissionFillImg) allMissionFillImg.fillAmount = 1f;
        if (progressTmp) progressTmp.SetTerm(MissionTexts.CompletedTerm);
    }

    public void ButtonClose()
    {
        ButtonFeedback.Press(Sound.ClickBackward, "close_mission_list", "home", "mission");
        Close(null);
    }
}
