using Engine;

/// <summary>
/// The screens the board talks to at the end of a level and when a level cannot be played. Until the level-end
/// popups and the in-game screen exist, the board's own banner says how the level ended and lets the player go on.
/// </summary>
public static class BoardScreens
{
    public static void OpenPopupWin() => LevelBanner.Show(LevelBanner.Kind.Win);
    public static void OpenPopupLose() => LevelBanner.Show(LevelBanner.Kind.Lose);
    public static void OpenPopupRetry() => LevelBanner.Show(LevelBanner.Kind.Lose);

    /// <summary>Closes the pause popup if it is open (the game scene has none yet).</summary>
    public static void ClosePausePopup() { }

    /// <summary>True while the level's win is being shown.</summary>
    public static bool IsWinPopupOpen => LevelBanner.IsShowing(LevelBanner.Kind.Win);

    /// <summary>A level that cannot be played: the reason and a way out (retry or home).</summary>
    public static void ShowLevelError(string message) => LevelBanner.ShowError(message);

    /// <summary>Moves the tray and remove-area anchors to the in-game screen's places; the scene's own places stand
    /// until the in-game screen exists.</summary>
    public static void SetupGamePosition(Transform trayCenter, Transform removeCenter) { }
}
