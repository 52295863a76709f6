using Engine;

/// <summary>
/// The art's decor table (art/decor/decor.tsv): for every look of every decor group, its picture, centre and width
/// on the room picture (1080 x 1200, y down) and its drawing order.
/// </summary>
public static class DecorArtTable
{
    public const string Path = "art/decor/decor.tsv";
    public static readonly Vector2 RoomPixels = new(1080f, 1200f);
    /// <summary>The floor starts at this height of the room picture.</summary>
    public const float FloorY = 780f;
    public static readonly string[] RoomFolders = ["living_room", "bathroom", "kitchen", "bedroom", "work_room"];

    /// <summary>One look of a group: its group key, look number, picture, centre and width on the room picture, and drawing order.</summary>
    public readonly record struct Look(string Key, int Option, string File, float X, float Y, float Width, int Order);

    private sealed class Table { public Dictionary<string, List<Look>> byRoom; }
    private static readonly WorldLocal<Table> table = new(() => new Table());

    public static string Background(int room) => $"art/decor/{RoomFolders[room]}/background.png";
    public static string Preview(int room) => $"art/decor/{RoomFolders[room]}/preview.png";

    /// <summary>The looks of one room in the table's order.</summary>
    public static IReadOnlyList<Look> LooksOf(string roomFolder)
    {
        Dictionary<string, List<Look>> rooms = table.Value.byRoom ??= ReadTable();
        return rooms.TryGetValue(roomFolder, out List<Look> looks) ? looks : [];
    }

    /// <summary>Look <paramref name="look"/> of group <paramref name="groupKey"/> in room <paramref name="roomFolder"/>, if the table has it.</summary>
    public static bool TryLook(string roomFolder, string groupKey, int look, out Look placed)
    {
        foreach (Look l in LooksOf(roomFolder))
        {
            if (l.Key != groupKey || l.Option != look) continue;
            placed = l;
            return true;
        }
        placed = default;
        return false;
    }

    private static Dictionary<string, List<Look>> ReadTable()
    {
        var rooms = new Dictionary<string, List<Look>>(StringComparer.Ordinal);
        foreach (string[] c in TabTable.Rows(Path))
        {
            if (c.Length < 8 || !int.TryParse(c[2], out int option)) continue;
            if (!rooms.TryGetValue(c[0], out List<Look> looks)) rooms[c[0]] = looks = new List<Look>();
            looks.Add(new Look(c[1], option, "art/" + c[3], Number(c[4]), Number(c[5]), Number(c[6]), (int)Number(c[7])));
        }
        return rooms;
    }

    private static float Number(string text) => TabTable.TryNumber(text, out float v) ? v : 0f;
}
