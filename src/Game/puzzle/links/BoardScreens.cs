using Engine;

/// <summary>
/// The screens the board talks to: the level-end popups and the in-game screen of the screen manager, and the
/// board's own banner for a level that cannot be played (the reason and a way out, above the loading cover).
/// </summary>
public static class BoardScreens
{
    public static void OpenPopupWin() => UIManager.Instance.OpenPopupWin();
    public static void OpenPopupLose() => UIManager.Instance.OpenPopupLose();
    public static void OpenPopupRetry() => UIManager.Instance.OpenPopupRetry();

    /// <summary>Closes the pause popup if it is open.</summary>
    public static void ClosePausePopup()
    {
        PopupPause pause = UIManager.Instance.PopupPause;
        if (FormPopupUtils.IsPopupOpening(pause)) pause.Close(null);
    }

    /// <summary>True while the level's win popup is showing.</summary>
    public static bool IsWinPopupOpen => FormPopupUtils.IsPopupOpening(UIManager.Instance.PopupWin);

    /// <summary>A level that cannot be played: the reason and a way out (retry or home).</summary>
    public static void ShowLevelError(string message) => LevelBanner.Show(message);

    /// <summary>Moves the tray and remove-area anchors to the in-game screen's places.</summary>
    public static void SetupGamePosition(Transform trayCenter, Transform removeCenter)
    {
        FormGame form = UIManager.Instance.FormGame;
        if (form) form.SetupPosition(trayCenter, removeCenter);
    }
}
