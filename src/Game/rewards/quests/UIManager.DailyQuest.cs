/*
 * Opens the daily quest popup, passing OpenPopup the previous instance and keeping its result.
 */
using Engine;

public sealed partial class UIManager
{
    public Template<PopupDailyQuest> popupDailyQuestTemplate;
    public PopupDailyQuest PopupDailyQuest { get; private set; }
    public void OpenPopupDailyQuest() => PopupDailyQuest = OpenPopup(popupDailyQuestTemplate, PopupDailyQuest);
}
