using Engine;

/// <summary>
/// The interface root every scene has: the popup manager on three canvases (forms, popups, blocker) with the
/// full-screen blocker, and the templates of the popups any scene may open. A scene builder calls
/// <see cref="Build"/>, puts its form under <see cref="UIManager.formCanvas"/> and adds the templates of its own popups.
/// </summary>
public static class UIManagerBuilder
{
    public const int FormOrder = 0;
    public const int PopupOrder = 10;
    /// <summary>Where a lifted currency or heart display draws: above the popups, below the blocker.</summary>
    public const int LiftedDisplayOrder = 20;
    public const int BlockOrder = 30;

    public static UIManager Build()
    {
        var root = new GameObject("UIManager");
        UIManager ui = root.AddComponent<UIManager>();
        root.AddComponent<KeyboardNavigator>();

        ui.formCanvas = FlowUi.RootCanvas("FormCanvas", FormOrder, root.transform);
        ui.formCanvasGroup = ui.formCanvas.gameObject.AddComponent<CanvasGroup>();
        ui.popupCanvas = FlowUi.RootCanvas("PopupCanvas", PopupOrder, root.transform);
        ui.canvasPopupTransform = ui.popupCanvas.transform;
        ui.blockCanvas = FlowUi.RootCanvas("BlockCanvas", BlockOrder, root.transform);
        ui.canvasBlockTransform = ui.blockCanvas.transform;

        RectTransform blocker = FlowUi.FillWindow("Blocker", ui.canvasBlockTransform);
        FlowUi.Image(blocker, null, Color.clear).raycastTarget = true;
        ui.blockerObj = blocker.gameObject;

        ui.popupNoInternetTemplate = PopupNoInternetTemplate.Template;
        ui.popupSettingsTemplate = PopupSettingsTemplate.Template;
        ui.popupMoreHeartTemplate = PopupMoreHeartTemplate.Template;
        ui.popupNotEnoughCoinTemplate = PopupNotEnoughCoinTemplate.Template;
        ui.popupQuestCompletedTemplate = PopupQuestCompletedTemplate.Template;
        ui.popupThanksTemplate = PopupThanksTemplate.Template;
        return ui;
    }
}
