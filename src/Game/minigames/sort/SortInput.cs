/// <summary>The tap gate of the sort minigame: the puzzle's input handler's block flag, which popups also set.</summary>
public static class SortInput
{
    public static bool IsBlocked => InputHandler.InstanceExisted() && InputHandler.Instance.IsBlock;

    public static void SetBlock(bool isBlock)
    {
        if (InputHandler.InstanceExisted()) InputHandler.Instance.SetActiveBlock(isBlock);
    }
}
