using Engine;

public partial class BlockSpawner
{
    /// <summary>Where a spawner faces: it pushes its blocks into the cell that way.</summary>
    public enum Direction { Up = 0, Right = 1, Down = 2, Left = 3 }

    /// <summary>The grid step of a direction: Up (0, +1), Right (+1, 0), Down (0, -1), Left (-1, 0).</summary>
    public static Vector2Int Step(Direction direction) => direction switch
    {
        Direction.Up => new Vector2Int(0, 1),
        Direction.Right => new Vector2Int(1, 0),
        Direction.Down => new Vector2Int(0, -1),
        _ => new Vector2Int(-1, 0),
    };
}
