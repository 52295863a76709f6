using Engine;

namespace Levels.Dealing;

/// <summary>
/// Board geometry of tile places. Places are in grid steps; a tile is 2 x 2 steps. Two tiles overlap
/// when their boxes share interior area (touching edges do not count).
/// </summary>
public static class BoardGeometry
{
    public static float STEP_X => GameConstants.SNAP_VALUE.x;
    public static float STEP_Y => GameConstants.SNAP_VALUE.y;
    /// <summary>Width and height of a tile, in steps.</summary>
    public const float TILE_STEPS = 2f;
    /// <summary>Width and height of the neighbour scan box (two by two tiles), in steps.</summary>
    public const float SCAN_STEPS = 4f;
    public const float MAX_CARD_HOLDER_SCALE = 1.4f;

    private const float EPSILON = 1e-4f;

    /// <summary>Local position under the board holder for a place in steps.</summary>
    public static Vector3 LocalPosition(Vector2 matrixPos) => new(matrixPos.x * STEP_X, matrixPos.y * STEP_Y, 0);

    /// <summary>True when tiles at the two places share interior area.</summary>
    public static bool Overlaps(Vector2 a, Vector2 b) => BoxesOverlap(a, b, TILE_STEPS / 2 + TILE_STEPS / 2);

    /// <summary>True when a tile of sorting order <paramref name="upperOrder"/> at <paramref name="upper"/> lies over one of
    /// <paramref name="lowerOrder"/> at <paramref name="lower"/>: they overlap and the first is higher.</summary>
    public static bool LiesOver(int upperOrder, Vector2 upper, int lowerOrder, Vector2 lower) =>
        upperOrder > lowerOrder && Overlaps(upper, lower);

    /// <summary>True when a tile at <paramref name="tile"/> lies in the neighbour scan box centred at <paramref name="centre"/>.</summary>
    public static bool InScan(Vector2 centre, Vector2 tile) => BoxesOverlap(centre, tile, SCAN_STEPS / 2 + TILE_STEPS / 2);

    /// <summary>Board scale that fits the layout: the least of 8/(maxX+1), 8/(maxY+1) and 1.4.</summary>
    public static float BoardScale(float maxX, float maxY)
        => MathF.Min(MathF.Min(8f / (maxX + 1), 8f / (maxY + 1)), MAX_CARD_HOLDER_SCALE);

    private static bool BoxesOverlap(Vector2 a, Vector2 b, float reach)
        => MathF.Abs(a.x - b.x) < reach - EPSILON && MathF.Abs(a.y - b.y) < reach - EPSILON;
}
