/// <summary>Puts the mission popups' templates on a scene's screen manager.</summary>
public static class MissionPopupTemplates
{
    public static void AddTo(UIManager ui)
    {
        ui.popupNormalMissionTemplate = PopupMissionListTemplate.Normal;
        ui.popupGoldMissionTemplate = PopupMissionListTemplate.Gold;
        ui.popupMissionRewardTemplate = PopupMissionRewardTemplate.Template;
    }
}
