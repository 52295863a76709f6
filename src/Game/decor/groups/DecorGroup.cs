/*
 * Keeps the display of one room group in step with its purchase state. Initialize ties the group
 * to its room, subscribes it to the room's selection event and the currency events, and picks the
 * bought, offered or hidden view. OnClickSelect opens the decor popup and passes the group to the
 * room's SelectGroup; MyRoom_OnSelectGroup then sets the view for whichever group is selected, or
 * for none. Buying is handed to DecorManager, and this class reads groupState but does not assign
 * it.
 */
using Engine;

/// <summary>
/// One decor group of a room (a sofa, a bathtub…): bought once, then showing one of its looks. Until bought it
/// offers a select button on its spot when its parent groups are bought; selecting it opens the decor popup and
/// shows its buy button there with the price.
/// </summary>
public class DecorGroup : Behaviour
{
    public const float ButtonPopSeconds = 0.5f;
    public static readonly Color NotAffordableTint = new(0.6f, 0.6f, 0.6f, 1f);
    public static readonly Color NotAffordablePrice = Color.Hex("#E53935");

    public DecorPurchaseType purchaseType;
    public int price;
    public string groupName;
    public DecorOption[] options = [];
    /// <summary>
    /// Indices into the room's decorGroups; an entry outside that array is ignored rather than
    /// blocking the group.
    /// </summary>
    public int[] parentGroups = [];

    /// <summary>Parent of the looks.</summary>
    public GameObject optionObject;
    /// <summary>Parent of the select and buy buttons.</summary>
    public GameObject functionObject;
    /// <summary>Hint shown when a coin group cannot be paid for.</summary>
    public GameObject completeNowObject;
    public RectTransform selectButtonTransform, buyButtonTransform;
    public Label priceTmp, nameTmp;
    /// <summary>The currency picture on the buy button.</summary>
    public Image priceIcon;

    public int groupIndex;
    public DecorRoomBase myRoom;
    /// <summary>
    /// Null counts as not bought. Its selectingIndex is an index into options.
    /// </summary>
    public GroupState groupState;
    /// <summary>
    /// UpdateAffordable changes this for coin and diamond groups only, so an ad group keeps the
    /// value it has.
    /// </summary>
    public bool isAffordable = true;
    protected Image buyButtonImage;
    protected Color priceTmpOriginalColor;
    /// <summary>
    /// Read once in Awake, because Pop sets the live scale to zero and animates it; a value read
    /// later could be caught halfway.
    /// </summary>
    protected float selectButtonOriginalScale = 1f, buyButtonOriginalScale = 1f;
    /// <summary>
    /// True while the handlers are attached, so that repeated Listen calls do not attach them
    /// twice.
    /// </summary>
    private bool listening;

    public string GroupName => groupName;
    public int GroupIndex => groupIndex;
    public int RoomIndex => myRoom ? (int)myRoom.roomName : -1;
    public DecorPurchaseType PurchaseType => purchaseType;

    protected override void Awake()
    {
        if (buyButtonTransform) buyButtonImage = buyButtonTransform.GetComponent<Image>();
        // Taken before UpdateAffordable can overwrite it with the red price colour, as this is the
        // colour it goes back to.
        if (priceTmp) priceTmpOriginalColor = priceTmp.color;
        if (selectButtonTransform) selectButtonOriginalScale = selectButtonTransform.localScale.x;
        if (buyButtonTransform) buyButtonOriginalScale = buyButtonTransform.localScale.x;
        if (nameTmp && !string.IsNullOrEmpty(groupName)) nameTmp.SetTerm(groupName);
    }

    /// <summary>
    /// This can run before Initialize has given the group a room; Listen then returns without
    /// effect and Initialize calls it again.
    /// </summary>
    protected override void OnEnable() => Listen(true);

    protected override void OnDisable()
    {
        Listen(false);
        if (UIManager.InstanceExisted() && UIManager.Instance.PopupDecor is { IsShowing: true } popup)
            popup.OnSelectOption -= PopupDecor_OnSelectOption;
    }

    private void Listen(bool on)
    {
        // Without this check OnEnable followed by Initialize would subscribe twice and handle each
        // event twice.
        if (on == listening) return;
        // Returns before the flag is set, so a later call with a room can still subscribe.
        if (on && !myRoom) return;
        listening = on;
        if (myRoom)
        {
            if (on) myRoom.OnSelectGroup += MyRoom_OnSelectGroup;
            else myRoom.OnSelectGroup -= MyRoom_OnSelectGroup;
        }
        if (!DataManager.InstanceExisted()) return;
        if (on)
        {
            DataManager.Instance.OnCoinChanged += DataManager_OnCoinChanged;
            DataManager.Instance.OnDiamondChanged += DataManager_OnDiamondChanged;
        }
        else
        {
            DataManager.Instance.OnCoinChanged -= DataManager_OnCoinChanged;
            DataManager.Instance.OnDiamondChanged -= DataManager_OnDiamondChanged;
        }
    }

    /// <summary>The price on the buy button: the amount, or "WATCH" for an ad group; set only while not bought.</summary>
    public void SetPriceText()
    {
        if (!priceTmp || IsUnlocked()) return;
        if (purchaseType == DecorPurchaseType.WatchAds) priceTmp.SetTerm("decor.watch");
        else priceTmp.text = price.ToString();
    }

    public virtual void Initialize(int index, DecorRoomBase room)
    {
        myRoom = room;
        groupIndex = index;
        // Needs myRoom, set above, since Listen refuses to subscribe without a room.
        Listen(true);
        foreach (DecorOption option in options) option.Initialize(this);
        // IsOffered reads the groupState of the parent groups, so the room's states have to be in
        // place before its groups are initialized.
        if (IsUnlocked()) ShowBought();
        else if (IsOffered()) ShowOffered(pop: false);
        else HideAll();
    }

    public bool IsUnlocked() => groupState is { isUnlocked: true };

    /// <summary>Every parent group is bought.</summary>
    public bool IsParentsUnlocked()
    {
        // With no parent list or no room nothing holds the group back; an empty list also ends in
        // true. With parents 0 and 2, and only 0 bought, the loop returns false at 2.
        if (parentGroups is null || !myRoom) return true;
        foreach (int p in parentGroups)
            if (p >= 0 && p < myRoom.decorGroups.Length && !myRoom.decorGroups[p].IsUnlocked()) return false;
        return true;
    }

    /// <summary>The group may be bought now (its select button shows).</summary>
    public virtual bool IsOffered() => IsParentsUnlocked();

    /// <summary>The look shown, -1 when none.</summary>
    public int GetActiveOptionIndex()
    {
        // Tests each look's own active flag, not its parent's, so a look still counts while
        // optionObject is hidden.
        for (int i = 0; i < options.Length; i++)
            if (options[i].gameObject.ActiveSelf) return i;
        return -1;
    }

    public virtual void MyRoom_OnSelectGroup(DecorGroup group)
    {
        // Null means no group is selected: each group goes back to its resting view, and an
        // offered one pops its select button in again.
        if (group is null)
        {
            SetActive(optionObject, IsUnlocked());
            SetActive(functionObject, !IsUnlocked());
            bool select = !IsUnlocked() && IsOffered();
            SetActive(selectButtonTransform, select);
            SetActive(buyButtonTransform, false);
            if (select) Pop(selectButtonTransform, selectButtonOriginalScale);
        }
        else if (group == this && IsUnlocked()) ShowBought();
        else if (group == this && IsOffered())
        {
            SetActive(optionObject, false);
            SetActive(functionObject, true);
            SetActive(selectButtonTransform, false);
            SetActive(buyButtonTransform, true);
            // Hidden first; UpdateAffordable brings the hint back only for a coin group that
            // cannot be paid for.
            SetActive(completeNowObject, false);
            UpdateAffordable(showHint: true);
            Pop(buyButtonTransform, buyButtonOriginalScale);
        }
        else
        {
            // Reached by the groups that are not selected, and by a selected one that is neither
            // bought nor offered.
            SetActive(optionObject, IsUnlocked());
            SetActive(functionObject, false);
        }
    }

    /// <summary>The select button, and a long press on the shown look: opens the decor popup for this group.</summary>
    public void OnClickSelect()
    {
        UIManager ui = UIManager.Instance;
        // A second press while the popup shows would attach the option handler again.
        if (ui.PopupDecor is { IsShowing: true }) return;
        ButtonFeedback.Press(Sound.ClickForward, "select_decor", "home", "decor");
        ui.FormHome?.SetupStartDecor(true, null);
        PopupDecor popup = ui.OpenPopupDecor(this, groupState, options);
        if (popup)
        {
            // Attached before SelectOption is called, so a choice it reports would reach this
            // group too.
            popup.OnSelectOption += PopupDecor_OnSelectOption;
            if (IsUnlocked()) popup.SelectOption(groupState.selectingIndex, false);
        }
        if (myRoom) myRoom.SelectGroup(this);
    }

    public void OnClickBuy() => DecorManager.Instance.Buy(this);

    public virtual void PopupDecor_OnSelectOption(int index, bool isAnimation)
    {
        // Only a preview: the look on screen changes, while groupState keeps the chosen index.
        ShowOnly(index);
        if (isAnimation && index >= 0 && index < options.Length) options[index].StartAnimation();
    }

    public virtual void ChangeOption(int optionIndex)
    {
        ShowOnly(optionIndex);
        if (optionIndex >= 0 && optionIndex < options.Length) options[optionIndex].StartAnimation();
    }

    /// <summary>Bought: the chosen look shows, the buttons hide.</summary>
    public void Unlock() => ShowBought();

    protected void ShowBought()
    {
        SetActive(optionObject, true);
        SetActive(functionObject, false);
        // Falls back to look 0 when there is no state.
        ShowOnly(groupState?.selectingIndex ?? 0);
    }

    protected void ShowOffered(bool pop)
    {
        SetActive(optionObject, false);
        SetActive(functionObject, true);
        SetActive(selectButtonTransform, true);
        SetActive(buyButtonTransform, false);
        if (pop) Pop(selectButtonTransform, selectButtonOriginalScale);
    }

    protected void HideAll()
    {
        SetActive(optionObject, false);
        SetActive(functionObject, false);
    }

    protected void ShowOnly(int index)
    {
        // At most one look stays active; an index outside the array, such as -1, hides them all.
        for (int i = 0; i < options.Length; i++) options[i].gameObject.SetActive(i == index);
    }

    private void DataManager_OnCoinChanged(int amount)
    {
        // A coin change cannot affect a diamond or ad group. The hint is left as it is, since only
        // opening the buy button decides it.
        if (purchaseType == DecorPurchaseType.Coin) UpdateAffordable(showHint: false);
    }

    private void DataManager_OnDiamondChanged(int amount)
    {
        if (purchaseType == DecorPurchaseType.Diamond) UpdateAffordable(showHint: false);
    }

    /// <summary>Whether the price can be paid now, shown by the button's tint and the price's colour (and, when opened, the hint).</summary>
    private void UpdateAffordable(bool showHint)
    {
        GameData data = DataManager.Instance.gameData;
        // Having exactly the price is enough: 100 coins pay for a price of 100. An ad group
        // matches neither branch.
        if (purchaseType == DecorPurchaseType.Coin) isAffordable = data.coinAmount >= price;
        else if (purchaseType == DecorPurchaseType.Diamond) isAffordable = data.diamondAmount >= price;
        if (buyButtonImage) buyButtonImage.color = isAffordable ? Color.white : NotAffordableTint;
        if (priceTmp) priceTmp.color = isAffordable ? priceTmpOriginalColor : NotAffordablePrice;
        if (showHint) SetActive(completeNowObject, purchaseType == DecorPurchaseType.Coin && !isAffordable);
    }

    private static void Pop(Transform button, float scale)
    {
        if (!button) return;
        // A tween still running on this button would fight the new one over the same scale.
        Tween.Kill(button);
        button.localScale = Vector3.zero;
        button.TweenScale(scale, ButtonPopSeconds).SetEase(Ease.OutBack);
    }

    protected static void SetActive(GameObject go, bool active)
    {
        if (go && go.ActiveSelf != active) go.SetActive(active);
    }

    protected static void SetActive(Component c, bool active)
    {
        // Tests the component before reading its gameObject, so unassigned buttons can be passed
        // in.
        if (c) SetActive(c.gameObject, active);
    }
}
