using Engine;

/// <summary>
/// What a popup does to the sort minigame: opening one pauses the minigame and blocks its taps, closing one resumes
/// play at once. The minigame installs <see cref="MinigameState"/> while it runs.
/// </summary>
public static class SortMinigamePause
{
    private sealed class Hook { public Action<bool> setPaused; }
    private static readonly WorldLocal<Hook> hook = new(() => new Hook());

    /// <summary>Sets the minigame's state to paused (true) or playing (false); none outside the minigame.</summary>
    public static Action<bool> MinigameState
    {
        get => hook.Value.setPaused;
        set => hook.Value.setPaused = value;
    }

    public static bool InSortMinigame() => ScreenScenes.IsCurrent(Scene.Sort_Minigame);

    public static void SetPaused(bool paused)
    {
        if (InputHandler.InstanceExisted()) InputHandler.Instance.SetActiveBlock(paused);
        MinigameState?.Invoke(paused);
    }
}
