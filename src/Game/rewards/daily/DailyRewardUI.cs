using Engine;

/// <summary>
/// One day card of the check-in track: done days show their tick, the others their gifts in the layout for 1, 2, 4
/// or 5 gifts; today's card has its own background.
/// </summary>
public sealed class DailyRewardUI : Behaviour
{
    public GameObject type1Obj, type2Obj, type4Obj, type5Obj;
    public GameObject collectedObj, collectingObj;
    public Image bgImg;
    public Sprite normalBg, todayBg;
    /// <summary>Background tints that go with the two sprites (the art shares one sliced shape).</summary>
    public Color normalColor = Color.white, todayColor = Color.white;
    public Label dayTmp;
    public List<DailyRewardTypeUI> typeList = new();

    public DailyRewardData data;

    public void Init(DailyRewardData data, int todayIndex)
    {
        this.data = data;
        GameData record = DataManager.InstanceExisted() ? DataManager.Instance.gameData : null;
        int dayIndex = data?.dayIndex ?? 0;
        bool collected = record is not null && record.dr_TodayCollected;
        bool done = (collected && dayIndex == todayIndex) || dayIndex < todayIndex;
        if (collectedObj) collectedObj.SetActive(done);
        if (collectingObj) collectingObj.SetActive(!done);
        bool today = dayIndex == todayIndex;
        if (bgImg)
        {
            bgImg.sprite = today ? todayBg : normalBg;
            bgImg.color = today ? todayColor : normalColor;
        }
        if (dayTmp) dayTmp.SetTerm("daily.day", dayIndex + 1);

        typeList.Clear();
        foreach (GameObject layout in Layouts) if (layout) layout.SetActive(false);
        if (done || data is null) return;
        int count = data.dailyList.Count;
        GameObject chosen = count switch { 1 => type1Obj, 2 => type2Obj, 4 => type4Obj, 5 => type5Obj, _ => null };
        if (!chosen)
        {
            Debug.Log("Need to update logic :)))");
            return;
        }
        chosen.SetActive(true);
        Transform parent = chosen.transform;
        for (int i = 0; i < parent.childCount; i++)
            if (parent.GetChild(i).TryGetComponent(out DailyRewardTypeUI item)) typeList.Add(item);
        for (int i = 0; i < typeList.Count && i < count; i++) typeList[i].Init(data.dailyList[i]);
    }

    /// <summary>Pays and flies every gift; only the first gift's flight reports <paramref name="onComplete"/>.</summary>
    public void OnCollect(int multiplier, Action onComplete)
    {
        if (typeList.Count == 0)
        {
            onComplete?.Invoke();
            return;
        }
        for (int i = 0; i < typeList.Count; i++) typeList[i].OnCollect(multiplier, i == 0 ? onComplete : null);
    }

    private GameObject[] Layouts => [type1Obj, type2Obj, type4Obj, type5Obj];
}
