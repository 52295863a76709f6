using Engine;
using Tamber.Utilities;

/// <summary>
/// The daily quests: the day's quests (claimable first, then in progress, then claimed), the XP bar of 100 with its
/// five chests, and the time until the quests renew. Claimed XP counts up on the bar one point per fixed step.
/// </summary>
public sealed class PopupDailyQuest : PopupBase
{
    public const int MaxXP = 100;
    public const int XPPerChest = 20;

    public CheckpointChestButtonUI[] chestButtonList = Array.Empty<CheckpointChestButtonUI>();
    public DailyQuestUI[] questList = Array.Empty<DailyQuestUI>();
    public Image progressFill_image;
    public Label currentXP_tmp, time_tmp;
    /// <summary>Where the rows' XP pictures fly: the XP count by the bar.</summary>
    public Transform xpTarget;

    public int currentXP;
    public bool isIncreasing;
    public int startValue, endValue;
    public bool isDoneQuest;
    public List<int> questList_order = new();
    public DateTime nextDay;

    private int shownSecond = -1;

    private static GameData Record => DataManager.Instance.gameData;

    public override void Open()
    {
        base.Open();
        GameData data = Record;
        nextDay = GameClock.Now.Date.AddDays(1);
        shownSecond = -1;
        isIncreasing = false;
        isDoneQuest = data.daily_XP_value >= MaxXP;
        currentXP = data.daily_XP_value;
        ShowXP();
        SetupChests();
        questList_order = RowOrder(data);
        for (int k = 0; k < questList.Length; k++)
        {
            if (k < questList_order.Count) questList[k].SetupQuest(questList_order[k]);
            else questList[k].gameObject.SetActive(false);
        }
        RewardFlight.LiftDisplays(true, withHeart: true);
    }


    public override void Close(Action OnComplete)
    {
        if (!IsShowing) return;
        FinishCounting();
        SaveData();
        base.Close(() =>
        {
            RewardFlight.LiftDisplays(false, withHeart: true);
            OnComplete?.Invoke();
        });
        if (PanelHome.Instance) PanelHome.Instance.UpdateNotifications();
    }

    public void CloseButton()
    {
        ButtonFeedback.Click(Sound.ClickBackward);
        Close(null);
    }

    /// <summary>Quest positions: the claimable ones first, then those in progress, then the claimed ones, each in list order.
    /// Before the day's state list exists every quest counts as in progress.</summary>
    public static List<int> RowOrder(GameData data)
    {
        var order = new List<int>();
        foreach (int wanted in new[] { 1, 0, 2 })
            for (int i = 0; i < data.daily_quest_list.Count; i++)
                if (StateOf(data, i) == wanted) order.Add(i);
        return order;
    }

    private static int StateOf(GameData data, int i) => i < data.daily_quest_state.Count ? data.daily_quest_state[i] : 0;

    /// <summary>
    /// Adds claimed XP: the record holds the new total at once (with the day counted as done when it reaches 100), and
    /// the bar counts up to it.
    /// </summary>
    public void IncreaseXP(int value)
    {
        GameData data = Record;
        int before = data.daily_XP_value;
        data.daily_XP_value = before + value;
        if (before < MaxXP && data.daily_XP_value >= MaxXP)
        {
            RewardServices.Current.QuestComplete(data.daysDoneQuest);
            data.daysDoneQuest += 1;
            isDoneQuest = true;
        }
        DataManager.Instance.MarkDirty();
        if (!isIncreasing) startValue = currentXP;
        endValue = data.daily_XP_value;
        isIncreasing = currentXP < endValue;
        if (!isIncreasing) SaveData();
    }

    protected override void FixedUpdate()
    {
        if (isIncreasing)
        {
            currentXP += 1;
            ShowXP();
            OpenReachedChests();
            if (currentXP >= endValue)
            {
                isIncreasing = false;
                SaveData();
            }
        }
        DateTime now = GameClock.Now;
        if (time_tmp && now < nextDay)
        {
            double left = (nextDay - now).TotalSeconds;
            if ((int)left != shownSecond)
            {
                shownSecond = (int)left;
                time_tmp.text = TimeUtils.SecondsToString_HMS((float)left);
            }
        }
    }

    /// <summary>Writes the chests' states (and the XP) to the record and saves it at once.</summary>
    public void SaveData()
    {
        GameData data = Record;
        while (data.daily_chest_state.Count < chestButtonList.Length) data.daily_chest_state.Add((int)ChestState.NotComplete);
        for (int i = 0; i < chestButtonList.Length; i++) data.daily_chest_state[i] = (int)chestButtonList[i].GetChestState();
        data.daily_XP_value = Math.Max(data.daily_XP_value, currentXP);
        DataManager.Instance.SaveData();
    }

    /// <summary>Chests below the day's XP keep their saved state (at least opened); the others are closed.</summary>
    private void SetupChests()
    {
        GameData data = Record;
        int reached = ChestsReached(data.daily_XP_value);
        for (int i = 0; i < chestButtonList.Length; i++)
        {
            CheckpointChestButtonUI chest = chestButtonList[i];
            chest.popup = this;
            chest.SetupReward(i);
            ChestState saved = i < data.daily_chest_state.Count ? (ChestState)data.daily_chest_state[i] : ChestState.NotComplete;
            if (i >= reached) chest.SetState(ChestState.NotComplete);
            else chest.SetState(saved == ChestState.Claimed ? ChestState.Claimed : ChestState.Completed);
        }
    }

    /// <summary>How many chests <paramref name="xp"/> has reached: one every 20 XP, at most five.</summary>
    public static int ChestsReached(int xp) => Math.Clamp(xp / XPPerChest, 0, 5);

    private void OpenReachedChests()
    {
        int reached = ChestsReached(currentXP);
        for (int i = 0; i < reached && i < chestButtonList.Length; i++)
            if (chestButtonList[i].IsState(ChestState.NotComplete)) chestButtonList[i].SetState(ChestState.Completed);
    }

    private void FinishCounting()
    {
        if (!isIncreasing) return;
        currentXP = endValue;
        isIncreasing = false;
        ShowXP();
        OpenReachedChests();
    }

    private void ShowXP()
    {
        if (progressFill_image) progressFill_image.fillAmount = Math.Clamp(currentXP / (float)MaxXP, 0f, 1f);
        if (currentXP_tmp) currentXP_tmp.text = currentXP.ToString();
    }
}
