/// <summary>The sort minigame's entry button.</summary>
public sealed class SortMinigameButton : MinigameButton
{
    public override void SetupComponents() => Setup(MinigameInfo.Sort);
}
