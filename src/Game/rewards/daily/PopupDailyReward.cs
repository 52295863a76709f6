using Engine;
using Tamber.Utilities;

/// <summary>
/// The daily check-in: seven day cards of this week's track, today's gift to claim once (or doubled for a rewarded
/// ad), and the time until tomorrow's gift once today's is taken.
/// </summary>
public sealed class PopupDailyReward : PopupBase
{
    public const string AdPlacement = "daily", AdButton = "claim_daily_x2";

    public DailyRewardUI[] dayArray = Array.Empty<DailyRewardUI>();
    public GameObject claimObj, claimX2Obj, waitingObj;
    public Label countdownTmp;

    public int todayIndex, weekIndex;
    public WeeklyRewardData weeklyData;
    public DateTime nextDay;

    private int shownSecond = -1;
    private bool collecting;

    private static GameData Record => DataManager.Instance.gameData;

    public override void Open()
    {
        base.Open();
        DateTime now = GameClock.Now;
        nextDay = now.Date.AddDays(1);
        shownSecond = -1;
        DailyRewardTrack.Open(Record, GameTime.DayNumber(now));
        DataManager.Instance.MarkDirty();
        Refresh();
        RewardFlight.LiftDisplays(true);
        ScreenServices.Current.RewardedAdsOffer(AdPlacement, AdButton);
    }

    public override void Close(Action OnComplete)
    {
        if (!IsShowing) return;
        base.Close(() =>
        {
            RewardFlight.LiftDisplays(false);
            OnComplete?.Invoke();
        });
        if (PanelHome.Instance) PanelHome.Instance.UpdateNotifications();
    }

    /// <summary>Shows this week's cards and the buttons or the countdown, as the record stands.</summary>
    public void Refresh()
    {
        GameData data = Record;
        WeeklyRewardListSO weeks = DataManager.Instance.WeeklyRewardListSo;
        int weekCount = weeks?.GetWeekAmount() ?? 0;
        todayIndex = DailyRewardTrack.TodayIndex(data);
        weekIndex = DailyRewardTrack.WeekIndex(data, weekCount);
        weeklyData = weekCount > 0 ? weeks.weeklyList[weekIndex] : null;
        ShowButtons(!data.dr_TodayCollected);

        for (int i = 0; i < dayArray.Length; i++)
        {
            DailyRewardData day = weeklyData is not null && i < weeklyData.dayArray.Length ? weeklyData.dayArray[i] : new DailyRewardData(i);
            dayArray[i].Init(day, todayIndex);
        }
        if (todayIndex < dayArray.Length) dayArray[todayIndex].transform.SetAsLastSibling();
    }

    protected override void Update()
    {
        DateTime now = GameClock.Now;
        if (!countdownTmp || now >= nextDay) return;
        float left = (float)(nextDay - now).TotalSeconds;
        int second = (int)left;
        if (second == shownSecond) return;
        shownSecond = second;
        countdownTmp.text = TimeUtils.SecondsToString_HMS(left);
    }

    public void ButtonClaim()
    {
        ButtonFeedback.Press(Sound.ClickForward, "claim_daily", "home", "daily");
        if (Record.dr_TodayCollected || collecting) return;
        RewardServices.Current.DailyClaim(todayIndex + 1, false);
        Collect(1);
    }

    /// <summary>Doubles today's gift for a rewarded ad. Nothing is marked before the ad pays, so an ad that fails or
    /// is closed early leaves the gift to claim.</summary>
    public void ButtonClaimX2()
    {
        ButtonFeedback.Press(Sound.ClickForward, "claim_daily_x2", "home", "daily");
        if (Record.dr_TodayCollected || collecting) return;
        ScreenServices.Current.ShowRewardedAd(AdPlacement, AdButton, () =>
        {
            if (Record.dr_TodayCollected || collecting) return;
            RewardServices.Current.DailyClaim(todayIndex + 1, true);
            Collect(2);
        }, null);
    }

    public void ButtonClose()
    {
        ButtonFeedback.Press(Sound.ClickBackward, "close_daily", "home", "daily");
        Close(null);
    }

    /// <summary>Marks today claimed and pays every gift in the same frame, then plays the flights behind the blocker.</summary>
    private void Collect(int multiplier)
    {
        if (todayIndex >= dayArray.Length) return;
        collecting = true;
        Record.dr_TodayCollected = true;
        DataManager.Instance.MarkDirty();
        ShowButtons(false);
        UIManager.Instance.SetActiveUIBlocker(true);
        DailyRewardUI card = dayArray[todayIndex];
        card.OnCollect(multiplier, () =>
        {
            collecting = false;
            if (card.collectedObj) card.collectedObj.SetActive(true);
            UIManager.Instance.SetActiveUIBlocker(false);
            if (PanelHome.Instance) PanelHome.Instance.UpdateNotifications();
        });
    }

    private void ShowButtons(bool claimable)
    {
        if (claimObj) claimObj.SetActive(claimable);
        if (claimX2Obj) claimX2Obj.SetActive(claimable);
        if (waitingObj) waitingObj.SetActive(!claimable);
    }
}
