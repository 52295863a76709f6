namespace Levels.Dealing;

/// <summary>The outcome of dealing a level: the board, or the reason nothing can be spawned.</summary>
public sealed class DealResult
{
    /// <summary>Null on success; otherwise a message fit for the error log.</summary>
    public string error;
    /// <summary>The prepared copy of the layout (keys and locks drawn, place lists rotated).</summary>
    public LevelData level;
    /// <summary>Kinds and amounts of the level; its draws are spent by the deal.</summary>
    public SpawnKindPool pool;
    public DealtBoard board;

    public bool Success => error is null;

    public static DealResult Failed(string error, LevelData level = null, SpawnKindPool pool = null)
        => new() { error = error, level = level, pool = pool };
}
