/*
 * PopupDailyQuest calls SetupQuest on each row as it opens, passing a position in the record's
 * quest list. The row copies that quest's numbers into its fields and draws them, so later
 * progress shows only after another SetupQuest. The claim state is not copied: QuestState reads it
 * from the record's parallel state list each time UpdateState picks the buttons. ClaimButton
 * writes that list and hands the XP to the popup, which keeps the total, the bar and the chests.
 */
using Engine;

/// <summary>
/// One row of the daily quest popup: the description, the progress bar and count, the XP it pays, and one of go-to
/// (in progress), claim (completed) or the completed marks (claimed).
/// </summary>
public sealed class DailyQuestUI : Behaviour
{
    public Label description_tmp, progress_tmp, completed_tmp, xp_gain_tmp;
    public GameObject gotoBtn_obj, claimBtn_obj, completed_obj, completed_block_obj;
    public Image fillProgress_image;
    public Image quest_icon_image;
    public Sprite[] card_icons = Array.Empty<Sprite>();
    public Image xpFrame_Image;
    public Sprite xpFrame_sprite, xpFrameCompleted_sprite;
    public Color xpFrameColor = Color.white, xpFrameCompletedColor = Color.white;
    public Transform xpTF;
    public UIParticleEmitter xp_PI;
    public PopupDailyQuest popup;

    public int questIndex;
    public DailyQuestType questType;
    public int target_value, completed_value, xp_gain_value;

    private static GameData Record => DataManager.Instance.gameData;

    /// <summary>
    /// Looked up in the record on each read; an index outside the list gives null, which makes
    /// SetupQuest hide the row.
    /// </summary>
    public QuestData Quest => questIndex >= 0 && questIndex < Record.daily_quest_list.Count ? Record.daily_quest_list[questIndex] : null;

    public void SetupQuest(int questIndex)
    {
        this.questIndex = questIndex;
        QuestData quest = Quest;
        if (quest is null)
        {
            gameObject.SetActive(false);
            return;
        }
        questType = quest.questType;
        target_value = quest.quest_first_parameter;
        completed_value = quest.completed_value;
        xp_gain_value = quest.XP_reward;
        // The cast keeps the fraction: 3 of 4 fills 0.75, where whole-number division would give
        // 0. A target of zero or less shows a full bar instead of dividing by it.
        if (fillProgress_image) fillProgress_image.fillAmount = target_value > 0 ? Math.Clamp((float)completed_value / target_value, 0f, 1f) : 1f;
        // The count stops at the target, so 7 of 5 reads "5/5".
        if (progress_tmp) progress_tmp.text = $"{Math.Min(completed_value, target_value)}/{target_value}";
        if (xp_gain_tmp) xp_gain_tmp.text = xp_gain_value.ToString();
        QuestText.Bind(description_tmp, quest);
        bool tile = questType == DailyQuestType.Collect_Tile;
        int kind = quest.quest_second_parameter;
        if (quest_icon_image)
        {
            // Only for tile quests is the second parameter an index into card_icons; a kind
            // outside the array hides the picture.
            quest_icon_image.gameObject.SetActive(tile && kind >= 0 && kind < card_icons.Length);
            if (tile && kind >= 0 && kind < card_icons.Length) quest_icon_image.sprite = card_icons[kind];
        }
        gameObject.SetActive(quest.isDisplay);
        UpdateState();
    }

    /// <summary>The quest's state: 0 in progress, 1 completed, 2 claimed; 0 while the day's state list is not made yet.</summary>
    public int QuestState()
    {
        List<int> states = Record.daily_quest_state;
        return questIndex >= 0 && questIndex < states.Count ? states[questIndex] : 0;
    }

    public void UpdateState()
    {
        int s = QuestState();
        SetActive(gotoBtn_obj, s == 0);
        SetActive(claimBtn_obj, s == 1);
        SetActive(completed_obj, s == 2);
        SetActive(completed_block_obj, s == 2);
        if (progress_tmp) progress_tmp.gameObject.SetActive(s == 0);
        if (completed_tmp) completed_tmp.gameObject.SetActive(s > 0);
        if (xpFrame_Image)
        {
            // Only a claimable quest gets the highlighted frame; once claimed it returns to the
            // plain one.
            xpFrame_Image.sprite = s == 1 ? xpFrameCompleted_sprite : xpFrame_sprite;
            xpFrame_Image.color = s == 1 ? xpFrameCompletedColor : xpFrameColor;
        }
    }

    /// <summary>Takes the player where the quest is done: a level, or the minigames page; then the popup closes.</summary>
    public void GoToButton()
    {
        ButtonFeedback.Click(Sound.ClickForward);
        // Quest types without a case here just close the popup.
        switch (questType)
        {
            case DailyQuestType.Play_Normal_Level:
            case DailyQuestType.Win_Normal_Level:
            case DailyQuestType.Collect_Tile:
                if (PanelHome.Instance) PanelHome.Instance.ButtonPlay();
                break;
            case DailyQuestType.Play_Minigame:
                if (UIManager.InstanceExisted() && UIManager.Instance.FormHome is { } form && form.PageSwiper) form.PageSwiper.ChangePanel(HomeSceneBuilder.MinigamePage);
                break;
        }
        if (popup) popup.Close(null);
    }

    /// <summary>Claims a completed quest's XP: the record is whole at once, then the bar counts up.</summary>
    public void ClaimButton()
    {
        ButtonFeedback.Click(Sound.ClickForward);
        // State 1 also proves questIndex is inside the state list, so the write below cannot miss.
        // Without a popup nothing is marked, as the XP would have nowhere to go.
        if (QuestState() != 1 || !popup) return;
        // Marked before IncreaseXP, which can save the record at once; a second press then finds
        // state 2 and pays nothing.
        Record.daily_quest_state[questIndex] = 2;
        SetActive(claimBtn_obj, false);
        popup.IncreaseXP(xp_gain_value);
        if (PanelHome.Instance) PanelHome.Instance.UpdateNotifications();
        if (xp_PI) ParticleFlight.Play(xp_PI, popup.xpTarget, null, null);
        UpdateState();
    }

    private static void SetActive(GameObject go, bool active)
    {
        if (go) go.SetActive(active);
    }
}
