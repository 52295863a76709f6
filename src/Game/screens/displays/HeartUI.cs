using Engine;
using Tamber.Utilities;

/// <summary>
/// The hearts display: the number of hearts, the time to the next heart or "Full", and while hearts are unlimited a
/// badge with its own countdown. Follows the heart events while enabled.
/// </summary>
public sealed class HeartUI : Behaviour
{
    /// <summary>Local x of the two countdown labels with full hearts, and below full.</summary>
    public const float LabelXFull = 30f, LabelXRegen = 0.8f;

    public Transform iconTf;
    public GameObject unlimitedObj;
    public GameObject plusObj;
    public Canvas canvas;
    public Label amountTmp;
    public Label regenTimeTmp;
    public Label unlimitedTimeTmp;
    public Label fullTmp;

    private bool isUnlimited;

    public Transform IconTf => iconTf;

    protected override void OnEnable()
    {
        if (!DataManager.InstanceExisted()) return;
        DataManager data = DataManager.Instance;
        data.OnHeartAmountChanged += DataManager_OnHeartAmountChanged;
        data.OnHeartRegenTimeChanged += DataManager_OnHeartRegenTimeChanged;
        data.OnHeartUnlimitedChanged += DataManager_OnHeartUnlimitedChanged;
        data.OnHeartUnlimitedTimeChanged += DataManager_OnHeartUnlimitedTimeChanged;
        if (data.gameData is null) return;
        DataManager_OnHeartAmountChanged(data.gameData.heartAmount);
        DataManager_OnHeartUnlimitedChanged(data.gameData.isHeartUnlimited);
    }

    protected override void OnDisable()
    {
        if (!DataManager.InstanceExisted()) return;
        DataManager data = DataManager.Instance;
        data.OnHeartAmountChanged -= DataManager_OnHeartAmountChanged;
        data.OnHeartRegenTimeChanged -= DataManager_OnHeartRegenTimeChanged;
        data.OnHeartUnlimitedChanged -= DataManager_OnHeartUnlimitedChanged;
        data.OnHeartUnlimitedTimeChanged -= DataManager_OnHeartUnlimitedTimeChanged;
    }

    private void DataManager_OnHeartAmountChanged(int hearts)
    {
        bool full = hearts == DataManager.MAX_HEART;
        SetActive(plusObj, !full);
        if (amountTmp) amountTmp.text = hearts.ToString();
        float labelX = full ? LabelXFull : LabelXRegen;
        MoveX(regenTimeTmp, labelX);
        MoveX(unlimitedTimeTmp, labelX);
        // While unlimited the badge covers this place; the labels come back when it ends.
        if (isUnlimited) return;
        SetActive(fullTmp, full);
        SetActive(regenTimeTmp, !full);
    }

    private void DataManager_OnHeartRegenTimeChanged(int seconds)
    {
        if (regenTimeTmp) regenTimeTmp.text = TimeUtils.SecondsToString_MS(seconds);
    }

    private void DataManager_OnHeartUnlimitedChanged(bool unlimited)
    {
        isUnlimited = unlimited;
        SetActive(unlimitedObj, unlimited);
        SetActive(unlimitedTimeTmp, unlimited);
        SetActive(amountTmp, !unlimited);
        SetActive(regenTimeTmp, !unlimited);
        SetActive(fullTmp, !unlimited);
        if (!unlimited && DataManager.Instance.gameData is { } data) DataManager_OnHeartAmountChanged(data.heartAmount);
    }

    private void DataManager_OnHeartUnlimitedTimeChanged(int seconds)
    {
        if (unlimitedTimeTmp) unlimitedTimeTmp.text = TimeUtils.SecondsToString_MS(seconds);
    }

    /// <summary>While true the display draws with its own canvas order, above the popup layer.</summary>
    public void SetActiveOverrideSorting(bool isActive)
    {
        if (canvas) canvas.overrideSorting = isActive;
    }

    /// <summary>The plus button.</summary>
    public void OnClickMore()
    {
        ButtonFeedback.Click(Sound.ClickForward);
        UIManager.Instance.OpenPopupMoreHeart();
    }

    private static void SetActive(Component c, bool active)
    {
        if (c) c.gameObject.SetActive(active);
    }

    private static void SetActive(GameObject go, bool active)
    {
        if (go) go.SetActive(active);
    }

    private static void MoveX(Component c, float x)
    {
        if (!c) return;
        Vector3 p = c.transform.localPosition;
        c.transform.localPosition = new Vector3(x, p.y, p.z);
    }
}
