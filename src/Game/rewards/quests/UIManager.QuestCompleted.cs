using Engine;

public sealed partial class UIManager
{
    public Template<PopupQuestCompleted> popupQuestCompletedTemplate;
    public PopupQuestCompleted PopupQuestCompleted { get; private set; }
    /// <summary>While this answers true the toast waits out of sight (set by the scene: the home's cat films).</summary>
    public Func<bool> questToastHoldBack;

    /// <summary>Shows the quest progress toast on the blocker layer, above everything, made on first use.</summary>
    public void OpenPopupQuestCompleted(int startValue, int endValue, int maxValue, QuestData quest)
    {
        if (popupQuestCompletedTemplate is null) return;
        PopupQuestCompleted ??= CreatePopup(popupQuestCompletedTemplate, canvasBlockTransform);
        if (!PopupQuestCompleted) return;
        PopupQuestCompleted.holdBack = questToastHoldBack;
        PopupQuestCompleted.Open(startValue, endValue, maxValue, quest);
    }
}
