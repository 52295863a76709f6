namespace Engine;

/// <summary>
/// A uniform grid of square cells over the plane, each listing the areas whose bounds touch it, so an
/// area is tested only against its neighbours. Areas spanning very many cells are kept in one list
/// that every query looks at. Emptied cell lists are reused, so steady play allocates nothing.
/// </summary>
internal sealed class SpatialGrid2D
{
    private const int MaxCellsPerArea = 256;

    private readonly float cellSize;
    private readonly Dictionary<long, List<BoxCollider2D>> cells = new();
    private readonly Stack<List<BoxCollider2D>> spareLists = new();
    private readonly List<BoxCollider2D> oversized = new();
    private int stamp;

    public SpatialGrid2D(float cellSize) { this.cellSize = cellSize; }

    /// <summary>Puts the area in the cells of <paramref name="bounds"/> (moving it if it was elsewhere).</summary>
    public void Place(BoxCollider2D area, Rect bounds)
    {
        CellRange range = RangeOf(bounds);
        if (area.inGrid && range.Equals(area.cells)) return;
        Remove(area);
        area.cells = range;
        area.inGrid = true;
        if (range.CellCount > MaxCellsPerArea) { oversized.Add(area); return; }
        for (int x = range.x0; x <= range.x1; x++)
            for (int y = range.y0; y <= range.y1; y++)
            {
                long key = Key(x, y);
                if (!cells.TryGetValue(key, out var list))
                {
                    list = spareLists.Count > 0 ? spareLists.Pop() : new List<BoxCollider2D>(8);
                    cells[key] = list;
                }
                list.Add(area);
            }
    }

    public void Remove(BoxCollider2D area)
    {
        if (!area.inGrid) return;
        area.inGrid = false;
        CellRange range = area.cells;
        if (range.CellCount > MaxCellsPerArea) { oversized.Remove(area); return; }
        for (int x = range.x0; x <= range.x1; x++)
            for (int y = range.y0; y <= range.y1; y++)
            {
                long key = Key(x, y);
                if (!cells.TryGetValue(key, out var list)) continue;
                list.Remove(area);
                if (list.Count == 0) { cells.Remove(key); spareLists.Push(list); }
            }
    }

    /// <summary>Adds to <paramref name="found"/>, once each, every area whose cells touch <paramref name="bounds"/>.</summary>
    public void Gather(Rect bounds, List<BoxCollider2D> found)
    {
        int s = ++stamp;
        CellRange range = RangeOf(bounds);
        for (int i = 0; i < oversized.Count; i++) Visit(oversized[i], s, found);
        if (range.CellCount > MaxCellsPerArea * 4)
        {
            // A huge query: walking the occupied cells is cheaper than walking the range.
            foreach (var pair in cells)
            {
                (int x, int y) = Unkey(pair.Key);
                if (x < range.x0 || x > range.x1 || y < range.y0 || y > range.y1) continue;
                foreach (var area in pair.Value) Visit(area, s, found);
            }
            return;
        }
        for (int x = range.x0; x <= range.x1; x++)
            for (int y = range.y0; y <= range.y1; y++)
                if (cells.TryGetValue(Key(x, y), out var list))
                    for (int i = 0; i < list.Count; i++) Visit(list[i], s, found);
    }

    private static void Visit(BoxCollider2D area, int s, List<BoxCollider2D> found)
    {
        if (area.gatherStamp == s) return;
        area.gatherStamp = s;
        found.Add(area);
    }

    private CellRange RangeOf(Rect r) => new(Cell(r.xMin), Cell(r.yMin), Cell(r.xMax), Cell(r.yMax));

    private int Cell(float v)
    {
        float c = MathF.Floor(v / cellSize);
        return c < -1e9f ? -1_000_000_000 : c > 1e9f ? 1_000_000_000 : (int)c;
    }

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;
    private static (int, int) Unkey(long key) => ((int)(key >> 32), (int)(key & 0xFFFFFFFF));
}

/// <summary>The cells an area occupies, inclusive.</summary>
internal readonly record struct CellRange(int x0, int y0, int x1, int y1)
{
    public long CellCount => ((long)x1 - x0 + 1) * ((long)y1 - y0 + 1);
}
