using Engine;
using Mission.SceneGame;

/// <summary>
/// The in-level mission counters on the in-game screen: matches still needed, the normal mission's tiles or the gold
/// tiles gathered, and the cat mission's tiles still to match. Each widget shows while its counter is in play; the
/// counters write their own numbers and ticks, and the normal mission's count is read from its counter. The flying
/// gold tiles are sent to the gold widget's icon wherever the layout puts it.
/// </summary>
public sealed class MissionCountersUI : Behaviour
{
    public GameObject matchWidget;
    public GameObject normalWidget;
    public Image normalIconImage;
    public Label normalAmountTmp;
    public GameObject goldWidget;
    public Image goldIconImage;
    /// <summary>The gold widget's icon, where flying gold tiles land.</summary>
    public RectTransform goldIconTf;
    public GameObject catWidget;
    public Image catIconImage;

    private int shownNormalAmount = -1;

    private static MissionController Missions => MissionController.InstanceExisted() ? MissionController.Instance : null;

    protected override void LateUpdate()
    {
        if (Missions is not MissionController missions) return;
        Show(matchWidget, missions.MatchThreeMission);
        Show(catWidget, missions.CatMission);
        Show(goldWidget, missions.GoldMission);
        bool normal = IsCounting(missions.NormalMission);
        if (normalWidget && normalWidget.ActiveSelf != normal) normalWidget.SetActive(normal);
        if (normal) ShowNormal(missions.NormalMission);
        if (goldWidget && goldWidget.ActiveSelf)
        {
            if (goldIconImage && goldIconImage.sprite is null) goldIconImage.sprite = MissionCards.GoldMissionPicture(missions.GoldMission.gameData);
            KeepGoldTarget(missions.GoldMission);
        }
        ShowIcon(normalIconImage);
        ShowIcon(goldIconImage);
        ShowIcon(catIconImage);
    }

    /// <summary>An icon draws only once it has its picture.</summary>
    private static void ShowIcon(Image icon)
    {
        if (icon && icon.enabled != icon.sprite is not null) icon.enabled = icon.sprite is not null;
    }


    private static void Show(GameObject widget, Component counter)
    {
        bool active = counter && counter.gameObject.activeInHierarchy;
        if (widget && widget.ActiveSelf != active) widget.SetActive(active);
    }

    /// <summary>The normal counter is in play and has a tile kind to show (none once the set is completed).</summary>
    private static bool IsCounting(NormalMission counter)
    {
        if (!counter || !counter.gameObject.activeInHierarchy || counter.isCurrentSetCompleted) return false;
        return MissionCards.NormalMissionCardId(counter.gameData) >= 0;
    }

    private void ShowNormal(NormalMission counter)
    {
        if (normalIconImage && normalIconImage.sprite is null)
            normalIconImage.sprite = DataManager.Instance.GetCardData(MissionCards.NormalMissionCardId(counter.gameData))?.itemSprite;
        if (shownNormalAmount == counter.CurrentAmount) return;
        shownNormalAmount = counter.CurrentAmount;
        if (normalAmountTmp) normalAmountTmp.text = shownNormalAmount.ToString();
    }

    /// <summary>Keeps the world point the gold tiles fly to under the gold icon.</summary>
    private void KeepGoldTarget(GoldMission gold)
    {
        if (!gold || !gold.counterTransform || !UiWorldPoint.TryWorldUnder(goldIconTf, out Vector3 world)) return;
        gold.counterTransform.position = new Vector3(world.x, world.y, gold.counterTransform.position.z);
    }
}
