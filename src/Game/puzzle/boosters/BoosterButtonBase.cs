using Engine;

/// <summary>
/// A booster button of the game screen with a stock: it shows the stock on a badge, or a plus when it is empty, and
/// follows the stock's change event while enabled. A press uses the booster when there is one and otherwise opens
/// the popup that sells it.
/// </summary>
public abstract class BoosterButtonBase : Behaviour
{
    public const string LOCATION = "game";
    public const string TYPE = "gameplay";
    /// <summary>The place a booster used in play is reported with.</summary>
    public const string SPEND_PLACE = "gameplay";

    /// <summary>The plus shown while the stock is empty.</summary>
    public GameObject moreIconObject;
    /// <summary>The badge with the stock, shown while there is any.</summary>
    public GameObject amountObject;
    public Label amountTmp;

    /// <summary>The analytics id of the button.</summary>
    protected abstract string ButtonId { get; }
    protected abstract int Stock(GameData gameData);
    protected abstract void AddStockListener(DataManager data);
    protected abstract void RemoveStockListener(DataManager data);
    /// <summary>Uses one booster on the board (stock above 0).</summary>
    protected abstract void Use();
    /// <summary>Opens the popup that sells this booster (stock 0).</summary>
    protected abstract void OpenMorePopup();

    protected override void OnEnable() => AddStockListener(DataManager.Instance);

    protected override void OnDisable()
    {
        if (DataManager.InstanceExisted()) RemoveStockListener(DataManager.Instance);
    }

    protected override void Start() => OnAmountChanged(Stock(DataManager.Instance.gameData));

    /// <summary>Shows the plus at 0, else the badge with the number.</summary>
    public virtual void OnAmountChanged(int amount)
    {
        if (moreIconObject) moreIconObject.SetActive(amount == 0);
        if (amountObject) amountObject.SetActive(amount != 0);
        if (amountTmp) amountTmp.text = amount.ToString();
    }

    /// <summary>The button's action.</summary>
    public void OnClickUse()
    {
        ButtonFeedback.Press(Sound.ClickForward, ButtonId, LOCATION, TYPE);
        if (Stock(DataManager.Instance.gameData) == 0) OpenMorePopup();
        else Use();
    }
}
