/*
 * Opens the check-in popup from its template, handing OpenPopup the instance kept from before.
 */
using Engine;

public sealed partial class UIManager
{
    public Template<PopupDailyReward> popupDailyRewardTemplate;
    public PopupDailyReward PopupDailyReward { get; private set; }
    public void OpenPopupDailyReward() => PopupDailyReward = OpenPopup(popupDailyRewardTemplate, PopupDailyReward);
}
