/// <summary>The block jam's entry button.</summary>
public sealed class BlockjamMinigameButton : MinigameButton
{
    public override void SetupComponents() => Setup(MinigameInfo.BlockJam);
}
