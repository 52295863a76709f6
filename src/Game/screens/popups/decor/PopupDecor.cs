using Engine;

/// <summary>
/// Editing a decor group: a bar with the room's progress and its three checkpoints slides in (from below, where
/// the home's bottom bar was, clear of the wall decor's buy buttons) while the group is for sale; the looks'
/// thumbnails with the confirm button slide in under it once it is bought; a back button sits at the side. The
/// room behind stays live, so the group's buy button on its spot can be pressed.
/// </summary>
public sealed class PopupDecor : PopupBase
{
    public const float SlideSeconds = 0.5f;
    /// <summary>How far each part waits off screen: the bottom panel far enough that the group's ribbon on its top edge
    /// does not peek over the screen's bottom either.</summary>
    public const float TopSlide = -700f, LeftSlide = -500f, BottomSlide = -820f;
    /// <summary>How far the progress bar rises to make room for the thumbnails when a group is bought while editing.</summary>
    public const float TopRise = 380f;
    /// <summary>While the looks are chosen the room rises (at most this far) until the group's look shows above the
    /// progress bar; it settles back, a little quicker than the popup leaves, when the editing ends.</summary>
    public const float MaxRoomRise = 700f, RoomRiseMargin = 30f, RoomSettleSeconds = 0.4f;

    public RectTransform topRt, leftRt, bottomRt;
    public GameObject confirmButtonObject, watchAdsButtonObject;
    public Label groupNameTmp;
    public Image fillImg;
    public DecorOptionUI[] decorOptionsUi = [];
    public DecorCheckpoint[] decorCheckpoints = [];
    public Canvas[] optionCanvases = [];

    private Vector2 topOpen, leftOpen, bottomOpen;
    private RectTransform raisedRoom;
    private Vector2 roomRest;
    public Canvas confirmButtonCanvas;
    public int optionIndex;
    public DecorGroup selectingGroup;
    public GroupState selectingGroupState;
    public DecorOption[] options = [];
    public int[] amountCheckpointList = [0, 0, 0];
    private bool confirmed, listening;

    public override bool IsPopupDecor => true;

    /// <summary>A look was selected (index, whether with its show animation).</summary>
    public event Action<int, bool> OnSelectOption;

    protected override void Awake()
    {
        base.Awake();
        topOpen = Record(topRt, new Vector2(0f, TopSlide));
        leftOpen = Record(leftRt, new Vector2(LeftSlide, 0f));
        bottomOpen = Record(bottomRt, new Vector2(0f, BottomSlide));
        if (confirmButtonObject) confirmButtonCanvas = confirmButtonObject.GetComponent<Canvas>();
    }

    private static Vector2 Record(RectTransform rt, Vector2 slide)
    {
        if (!rt) return Vector2.zero;
        Vector2 open = rt.anchoredPosition;
        rt.anchoredPosition = open + slide;
        return open;
    }

    protected override void OnEnable()
    {
        if (listening || !DataManager.InstanceExisted()) return;
        DataManager.Instance.OnGroupUnlocked += DataManager_OnGroupUnlocked;
        DataManager.Instance.OnOptionAdsUnlocked += DataManager_OnOptionAdsUnlocked;
        listening = true;
    }

    protected override void OnDisable()
    {
        if (!listening || !DataManager.InstanceExisted()) return;
        DataManager.Instance.OnGroupUnlocked -= DataManager_OnGroupUnlocked;
        DataManager.Instance.OnOptionAdsUnlocked -= DataManager_OnOptionAdsUnlocked;
        listening = false;
    }

    public override void OpenAnimation()
    {
        Slide(leftRt, leftOpen);
        BlockFor(SlideSeconds);
    }

    public void OnOpen(DecorGroup group, GroupState groupState, DecorOption[] decorOptions)
    {
        selectingGroup = group;
        selectingGroupState = groupState;
        options = decorOptions ?? [];
        confirmed = false;
        optionIndex = groupState?.selectingIndex ?? 0;
        for (int i = 0; i < decorOptionsUi.Length; i++)
        {
            bool used = i < options.Length;
            decorOptionsUi[i].gameObject.SetActive(used);
            if (used) decorOptionsUi[i].Init(i, options[i], groupState, this);
        }
        if (groupNameTmp && group) groupNameTmp.SetTerm(group.GroupName);
        if (group && group.IsUnlocked())
        {
            Slide(bottomRt, bottomOpen);
            RaiseRoomToShow(group, LooksPanelTop);
        }
        else if (group && group.PurchaseType != DecorPurchaseType.WatchAds) Slide(topRt, topOpen);
        ShowConfirm(true);

        int room = group ? group.RoomIndex : 0;
        DecorRoomBase roomObj = group ? group.myRoom : null;
        amountCheckpointList = DecorProgress.Segments(roomObj ? roomObj.GetNotAdsGroupAmount() : 0);
        float progress = DecorManager.Instance.RoomProgress(room);
        if (fillImg) fillImg.fillAmount = progress;
        for (int k = 0; k < decorCheckpoints.Length; k++) decorCheckpoints[k].Init(DecorProgress.CheckpointPosition(k), progress);
        if (DecorManager.Instance.IsTutorialBackgroundActive()) StartSelectOptionTutorial();
    }

    /// <summary>Previews look <paramref name="index"/>; an ad look not yet opened shows the watch-ad button instead of confirm.</summary>
    public void SelectOption(int index, bool isAnimation)
    {
        optionIndex = index;
        bool adLocked = index >= 0 && index < options.Length && options[index].IsAds && selectingGroupState is { isAdsUnlocked: false };
        ShowConfirm(!adLocked);
        OnSelectOption?.Invoke(index, isAnimation);
        if (isAnimation) ButtonFeedback.Click(Sound.BuyDecor);
    }

    private void ShowConfirm(bool confirm)
    {
        if (confirmButtonObject) confirmButtonObject.SetActive(confirm);
        if (watchAdsButtonObject) watchAdsButtonObject.SetActive(!confirm);
    }

    public void OnClickOption(int index)
    {
        ButtonFeedback.Press(Sound.ClickBackward, "change_option", "home", "decor");
        SelectOption(index, false);
    }

    public void OnClickConfirm()
    {
        ButtonFeedback.Press(Sound.ClickBackward, "confirm_option", "home", "decor");
        if (selectingGroup && selectingGroup.IsUnlocked())
            DataManager.Instance.ChangeDecorOption(selectingGroup.RoomIndex, selectingGroup.GroupIndex, optionIndex);
        confirmed = true;
        StopConfirmOptionTutorial();
        EndEditing();
    }

    public void ButtonBack()
    {
        ButtonFeedback.Press(Sound.ClickBackward, "back_decor_1", "home", "decor");
        if (selectingGroup && selectingGroup.IsUnlocked()) selectingGroup.PopupDecor_OnSelectOption(selectingGroupState.selectingIndex, false);
        confirmed = false;
        EndEditing();
    }

    public void OnClickWatchAds()
    {
        ButtonFeedback.Press(Sound.ClickBackward, "unlock_option_ads", "home", "ads");
        if (!selectingGroup) return;
        int room = selectingGroup.RoomIndex, group = selectingGroup.GroupIndex;
        ScreenServices.Current.ShowRewardedAd(DecorManager.AdPlacement, "unlock_option_ads", () =>
        {
            DataManager.Instance.UnlockOptionAds(room, group);
            DataManager.Instance.MarkDirty();
        }, null);
    }

    private void EndEditing()
    {
        SettleRoom();
        UIManager.Instance.FormHome?.SetupStopDecor(true, null);
        DecorManager.Instance.CurrentHomeRoom?.SelectGroup(null);
        bool wasConfirm = confirmed;
        Close(() => DecorManager.Instance.OnPopupDecorClosed(wasConfirm));
    }

    public override void Close(Action OnComplete)
    {
        OnSelectOption = null;
        base.Close(OnComplete);
    }

    public override void CloseAnimation(Action OnComplelete)
    {
        Slide(topRt, topOpen + new Vector2(0f, TopSlide));
        Slide(leftRt, leftOpen + new Vector2(LeftSlide, 0f));
        Slide(bottomRt, bottomOpen + new Vector2(0f, BottomSlide));
        UIManager.Instance.SetActiveUIBlocker(true);
        Tween.DelayedCall(SlideSeconds, () =>
        {
            OnComplelete?.Invoke();
            UIManager.Instance.SetActiveUIBlocker(false);
            GameData data = DataManager.Instance.gameData;
            if (data.isOfferCoin && data.offerCoinAmount > 0) DecorManager.Instance.RaiseCoinOfferDue();
        }).SetTarget(this);
    }

    /// <summary>The group being edited was bought: its first look shows with its animation, and the bar fills.</summary>
    private void DataManager_OnGroupUnlocked(int room, int group)
    {
        if (!IsShowing || !selectingGroup || selectingGroup.RoomIndex != room || selectingGroup.GroupIndex != group) return;
        SelectOption(0, true);
        Slide(bottomRt, bottomOpen);
        if (selectingGroup.PurchaseType != DecorPurchaseType.WatchAds) Slide(topRt, topOpen + new Vector2(0f, TopRise));
        RaiseRoomToShow(selectingGroup, selectingGroup.PurchaseType != DecorPurchaseType.WatchAds && topRt
            ? topOpen.y + TopRise + topRt.rect.height / 2f : LooksPanelTop);
        if (selectingGroup.PurchaseType == DecorPurchaseType.WatchAds || !fillImg) return;
        float to = DecorManager.Instance.RoomProgress(room);
        Tween.Kill(fillImg);
        Tween.To(() => fillImg.fillAmount, v => fillImg.fillAmount = v, to, SlideSeconds).SetEase(Ease.Linear).SetTarget(fillImg)
            .OnComplete(() => { foreach (DecorCheckpoint c in decorCheckpoints) c.UpdateState(to); });
    }

    private void DataManager_OnOptionAdsUnlocked(int room, int group)
    {
        if (!IsShowing || !selectingGroup || selectingGroup.RoomIndex != room || selectingGroup.GroupIndex != group) return;
        ShowConfirm(true);
        if (optionIndex >= 0 && optionIndex < decorOptionsUi.Length) decorOptionsUi[optionIndex].OnOptionAdsUnlocked();
    }

    /// <summary>In the tutorial: the confirm button and the thumbnails draw above the tutorial's background.</summary>
    public void StartSelectOptionTutorial()
    {
        SetLift(confirmButtonCanvas, true);
        foreach (Canvas c in optionCanvases) SetLift(c, true);
    }

    public void StopConfirmOptionTutorial()
    {
        if (!DecorManager.Instance.IsTutorialBackgroundActive()) return;
        SetLift(confirmButtonCanvas, false);
        foreach (Canvas c in optionCanvases) SetLift(c, false);
        DecorManager.Instance.StopConfirmOptionTutorial();
    }

    private static void SetLift(Canvas canvas, bool on)
    {
        if (!canvas) return;
        canvas.overrideSorting = on;
        canvas.sortingOrder = DecorManager.LiftedPopupOrder;
    }

    /// <summary>The group's ribbon rises this far above the looks' panel.</summary>
    public const float RibbonRise = 55f;

    // The top of the looks' panel with its ribbon, open, in interface units from the screen's bottom.
    private float LooksPanelTop => bottomRt ? bottomOpen.y + bottomRt.rect.height / 2f + RibbonRise : 0f;

    // The room rises until the look's bottom clears what covers the room's lower part, whose top is at panelTop
    // (interface units from the screen's bottom).
    private void RaiseRoomToShow(DecorGroup group, float panelTop)
    {
        RectTransform room = DecorManager.Instance ? DecorManager.Instance.RoomHolderTransform as RectTransform : null;
        int shown = group ? group.GetActiveOptionIndex() : -1;
        if (!room || shown < 0 || shown >= group.options.Length) return;
        Canvas canvas = room.GetComponentInParent<Canvas>()?.rootCanvas;
        float scale = canvas ? canvas.scaleFactor : 1f;
        if (!raisedRoom) roomRest = room.anchoredPosition;
        float lookBottom = (DrawnOver.ScreenRect(group.options[shown].rectTransform).yMin - (room.anchoredPosition.y - roomRest.y) * scale) / scale;
        float rise = Math.Clamp(panelTop + RoomRiseMargin - lookBottom, 0f, MaxRoomRise);
        raisedRoom = room;
        Tween.Kill(room);
        room.TweenAnchorPos(roomRest + new Vector2(0f, rise), SlideSeconds);
    }

    private void SettleRoom()
    {
        if (!raisedRoom) return;
        Tween.Kill(raisedRoom);
        raisedRoom.TweenAnchorPos(roomRest, RoomSettleSeconds);
        raisedRoom = null;
    }

    private void Slide(RectTransform rt, Vector2 to)
    {
        if (!rt) return;
        Tween.Kill(rt);
        rt.TweenAnchorPos(to, SlideSeconds).SetEase(Ease.Linear);
    }

    private void BlockFor(float seconds)
    {
        UIManager.Instance.SetActiveUIBlocker(true);
        Tween.DelayedCall(seconds, () => UIManager.Instance.SetActiveUIBlocker(false)).SetTarget(this);
    }
}
