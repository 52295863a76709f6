/*
 * Opens the mission popups and the mission reward popup from their templates. Each call hands the
 * last instance to OpenPopup and keeps what it returns in the matching property, which starts out
 * null, so callers reach a popup's instance only after its first opening.
 */
using Engine;

public sealed partial class UIManager
{
    public Template<PopupNormalMission> popupNormalMissionTemplate;
    public Template<PopupGoldMission> popupGoldMissionTemplate;
    public Template<PopupMissionReward> popupMissionRewardTemplate;
    public PopupNormalMission PopupNormalMission { get; private set; }
    public PopupGoldMission PopupGoldMission { get; private set; }
    public PopupMissionReward PopupMissionReward { get; private set; }
    public void OpenPopupNormalMission() => PopupNormalMission = OpenPopup(popupNormalMissionTemplate, PopupNormalMission);
    public void OpenPopupGoldMission() => PopupGoldMission = OpenPopup(popupGoldMissionTemplate, PopupGoldMission);
    /// <summary>Opens the mission reward popup and answers it, so the mission panel can set its callbacks.</summary>
    public PopupMissionReward OpenPopupMissionReward() => PopupMissionReward = OpenPopup(popupMissionRewardTemplate, PopupMissionReward);
}
