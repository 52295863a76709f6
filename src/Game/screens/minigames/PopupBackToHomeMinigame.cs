using Engine;

/// <summary>Asked when the player taps home inside either minigame: leave for the home screen, or keep playing.</summary>
public sealed class PopupBackToHomeMinigame : PopupBase
{
    public void ExitButton()
    {
        if (GameManager.InstanceExisted()) GameManager.Instance.MinigameTimestamp = GameClock.Now;
        ButtonFeedback.Press(Sound.ClickBackward, "exit_minigame", MinigameName, "minigame");
        string name = MinigameName;
        Debug.Log(name);
        if (GameManager.InstanceExisted())
            GameManager.Instance.ChangeScene(Scene.Home, true, () => FirebaseManager.Instance?.UserActivity_QuitMinigame(name));
        Close(null);
    }

    public void ContinueButton()
    {
        ButtonFeedback.Press(Sound.ClickForward, "continue_minigame", MinigameName, "minigame");
        Close(null);
    }

    /// <summary>"Cat_Jam" in the block jam's scene, else "Suffle_Sort".</summary>
    public static string MinigameName => GameManager.InstanceExisted() && GameManager.Instance.CurrentSceneIs(Scene.BlockJam_Minigame)
        ? FirebaseManager.BlockJamMinigameName
        : FirebaseManager.SortMinigameName;
}
