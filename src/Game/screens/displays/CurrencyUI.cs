using Engine;

/// <summary>
/// A display of one currency: an icon (where flying rewards land) and a number that counts to each new value.
/// It shows the current amount as it is enabled and follows the change events while enabled.
/// </summary>
public abstract class CurrencyUI : Behaviour
{
    /// <summary>Seconds a change takes to count to its new value.</summary>
    public const float ChangeSeconds = 1f;

    public Transform iconTf;
    public Label amountTMP;
    /// <summary>The display's own canvas, drawn above the popup layer while lifted.</summary>
    public Canvas canvas;

    protected int oldValue;
    private IntTween countTween;

    public Transform IconTf => iconTf;

    /// <summary>The amount held now, read from the record.</summary>
    protected abstract int CurrentAmount(GameData data);
    protected abstract void Listen(DataManager data, bool listen);

    protected override void OnEnable()
    {
        if (!DataManager.InstanceExisted()) return;
        DataManager data = DataManager.Instance;
        if (data.gameData is not null) ChangeValue(CurrentAmount(data.gameData), 0f, null);
        Listen(data, true);
    }

    protected override void OnDisable()
    {
        if (DataManager.InstanceExisted()) Listen(DataManager.Instance, false);
    }

    /// <summary>Shows <paramref name="newValue"/>, counting in whole numbers over <paramref name="duration"/> seconds (at
    /// once for 0). A count still running finishes at once first. <paramref name="OnComplete"/> runs when the count ends.</summary>
    public void ChangeValue(int newValue, float duration, Action OnComplete)
    {
        if (countTween is not null && countTween.IsActive()) countTween.Complete();
        countTween = null;
        if (Mathf.Approximately(duration, 0f))
        {
            oldValue = newValue;
            Show(newValue);
            OnComplete?.Invoke();
            return;
        }
        countTween = Tween.To(oldValue, newValue, duration, Show).SetEase(Ease.Linear).SetTarget(this);
        countTween.OnComplete(() =>
        {
            oldValue = newValue;
            Show(newValue);
            OnComplete?.Invoke();
        });
    }

    protected void DataManager_OnAmountChanged(int amount) => ChangeValue(amount, ChangeSeconds, null);

    /// <summary>While true the display draws with its own canvas order, above the popup layer.</summary>
    public void SetActiveOverrideSorting(bool isActive)
    {
        if (canvas) canvas.overrideSorting = isActive;
    }

    private void Show(int value)
    {
        if (amountTMP) amountTMP.text = value.ToString();
    }
}
