using Engine;

/// <summary>The block jam's level label: saved indices 1 and 2 read as level 1, 3 and 4 as level 2, and so on.</summary>
public sealed class BlockJamLevelLocalization : Behaviour
{
    public const string Term = "blockjam.level";
    public Label label;

    public static int ShownLevel(int savedIndex) => (int)MathF.Ceiling(savedIndex * 0.5f);

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (!label) label = GetComponent<Label>();
        if (!label || !DataManager.InstanceExisted()) return;
        label.SetTerm(Term, ShownLevel(DataManager.Instance.gameData.minigame_catjam_levelIndex));
    }
}
