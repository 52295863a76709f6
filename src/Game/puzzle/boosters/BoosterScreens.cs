using Engine;

/// <summary>
/// The popups the booster buttons open: the three that sell a booster when its stock is empty, and the one that sells
/// the extra tray slot (which then calls <see cref="CoreManager.OnUnlockSlot"/>). Until those popups are in the game
/// each call is written to the log and nothing else happens.
/// </summary>
public static class BoosterScreens
{
    public static void OpenPopupMoreRemove() => NotYetInGame("PopupMoreRemove");
    public static void OpenPopupMoreUndo() => NotYetInGame("PopupMoreUndo");
    public static void OpenPopupMoreShuffle() => NotYetInGame("PopupMoreShuffle");
    public static void OpenPopupUnlockSlot() => NotYetInGame("PopupUnlockSlot");

    private static void NotYetInGame(string popup) => Debug.Log($"{popup}: this popup is not in the game yet");
}
