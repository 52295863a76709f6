/// <summary>The home page's daily buttons: check-in, lucky spin and daily quests.</summary>
public sealed partial class PanelHome
{
    /// <summary>
    /// Listens for finished quests only while the page is enabled; OnDisable removes the same
    /// handler, so the event does not keep calling a disabled page or add it twice on re-enabling.
    /// </summary>
    protected override void OnEnable()
    {
        if (DataManager.InstanceExisted()) DataManager.Instance.OnQuestCompleted += DataManager_OnQuestCompleted;
    }

    protected override void OnDisable()
    {
        if (DataManager.InstanceExisted()) DataManager.Instance.OnQuestCompleted -= DataManager_OnQuestCompleted;
    }

    /// <summary>
    /// The quest index is ignored: the badges are all worked out again from the game data.
    /// </summary>
    private void DataManager_OnQuestCompleted(int questIndex) => UpdateNotifications();

    public void ButtonDailyReward()
    {
        ButtonFeedback.Press(Sound.ClickForward, "open_daily", "home", "daily");
        if (UIManager.InstanceExisted()) UIManager.Instance.OpenPopupDailyReward();
    }

    public void ButtonLuckySpin()
    {
        ButtonFeedback.Press(Sound.ClickForward, "open_spin", "home", "spin");
        if (UIManager.InstanceExisted()) UIManager.Instance.OpenPopupSpin();
    }

    public void ButtonDailyQuest()
    {
        // Passes only a sound, without the event names the other two buttons give.
        ButtonFeedback.Click(Sound.ClickForward);
        if (UIManager.InstanceExisted()) UIManager.Instance.OpenPopupDailyQuest();
    }
}
