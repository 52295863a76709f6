/// <summary>The number of the next level to play in its term's format ("Level {0}").</summary>
public sealed class PlayButtonLevelLocalization : FormatStringLocalization
{
    public override void UpdateLocalizedText()
    {
        int levelIndex = DataManager.InstanceExisted() && DataManager.Instance.gameData is { } data ? data.levelIndex : 0;
        Show(levelIndex + 1);
    }
}
