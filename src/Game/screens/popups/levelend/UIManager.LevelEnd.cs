/*
 * Opens the level's popups on demand: each open method hands OpenPopup a template together with
 * the popup its property holds now, then stores the returned one there, so a later opening passes
 * the earlier popup back in.
 */
using Engine;

public sealed partial class UIManager
{
    public Template<PopupPause> popupPauseTemplate;
    public PopupPause PopupPause { get; private set; }
    public void OpenPopupPause() => PopupPause = OpenPopup(popupPauseTemplate, PopupPause);

    public Template<PopupWin> popupWinTemplate;
    public PopupWin PopupWin { get; private set; }
    public void OpenPopupWin() => PopupWin = OpenPopup(popupWinTemplate, PopupWin);

    public Template<PopupLose> popupLoseTemplate;
    public PopupLose PopupLose { get; private set; }
    public void OpenPopupLose() => PopupLose = OpenPopup(popupLoseTemplate, PopupLose);

    public Template<PopupRetry> popupRetryTemplate;
    public PopupRetry PopupRetry { get; private set; }
    public void OpenPopupRetry() => PopupRetry = OpenPopup(popupRetryTemplate, PopupRetry);
}
