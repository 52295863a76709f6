namespace Levels;

/// <summary>Root of a level list text: the levels in real-level-index order.</summary>
[Serializable]
public class LevelDataWrapper
{
    public List<LevelData> levels = new();
}
