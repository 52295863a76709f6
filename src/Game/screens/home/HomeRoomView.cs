using Engine;

/// <summary>
/// A home room as the player has furnished it: the room's background with the chosen look of every bought decor
/// group, placed as the art's decor table says (on a 1080 x 1200 room picture).
/// </summary>
public sealed class HomeRoomView : Behaviour
{
    public const string DecorTablePath = "art/decor/decor.tsv";
    public static readonly Vector2 RoomPixels = new(1080f, 1200f);
    public static readonly string[] RoomFolders = ["living_room", "bathroom", "kitchen", "bedroom", "work_room"];

    /// <summary>Where the cat stands in each room, on the room picture: at the front of the floor, clear of the tall furniture.</summary>
    public static readonly Vector2[] CatSpots = [new(560f, 1110f), new(650f, 1100f), new(860f, 1100f), new(820f, 1100f), new(480f, 1100f)];

    public Image background;
    /// <summary>The background again, mirrored below the room, so the floor runs on under the play button.</summary>
    public Image floorExtension;
    /// <summary>Where the looks go, filling the room picture.</summary>
    public RectTransform looksRoot;
    public int roomIndex = -1;

    /// <summary>One look of a group: its picture, centre and width on the room picture, and drawing order.</summary>
    public readonly record struct Look(int Group, int Option, string File, float X, float Y, float Width, int Order);

    private sealed class Table { public Dictionary<string, List<Look>> byRoom; }
    private static readonly WorldLocal<Table> table = new(() => new Table());

    /// <summary>Shows room <paramref name="index"/> with the bought groups of <paramref name="state"/> (none: the bare room).</summary>
    public void Show(int index, RoomState state)
    {
        if (index < 0 || index >= RoomFolders.Length) return;
        roomIndex = index;
        string folder = RoomFolders[index];
        Sprite backgroundSprite = ThemeArt.Sprite($"art/decor/{folder}/background.png");
        if (background) background.sprite = backgroundSprite;
        if (floorExtension) floorExtension.sprite = backgroundSprite;
        if (!looksRoot) return;
        foreach (Transform child in looksRoot.children.ToArray()) Destroy(child.gameObject);
        if (state is null) return;

        float scale = looksRoot.rect.width / RoomPixels.x;
        foreach (Look look in LooksOf(folder).OrderBy(l => l.Order))
        {
            if (look.Group >= state.groupStateList.Count) continue;
            GroupState group = state.groupStateList[look.Group];
            if (!group.isUnlocked || group.selectingIndex != look.Option) continue;
            RectTransform rt = FlowUi.Place($"Look{look.Group}", looksRoot, new Vector2(0f, 1f),
                new Vector2(look.X * scale, -look.Y * scale), new Vector2(look.Width * scale, look.Width * scale));
            FlowUi.Image(rt, ThemeArt.Sprite("art/" + look.File), Color.white, preserveAspect: true);
        }
    }

    /// <summary>Puts the cat's holder (its ground point) on the shown room's free spot.</summary>
    public void PlaceCat(Transform catHolder)
    {
        if (roomIndex < 0 || catHolder is not RectTransform rt || !looksRoot) return;
        float scale = looksRoot.rect.width / RoomPixels.x;
        Vector2 spot = CatSpots[roomIndex];
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
        rt.anchoredPosition = new Vector2(spot.x * scale, -spot.y * scale);
    }

    /// <summary>The looks of one room in the decor table, groups numbered in the table's order.</summary>
    public static IReadOnlyList<Look> LooksOf(string roomFolder)
    {
        Dictionary<string, List<Look>> rooms = table.Value.byRoom ??= ReadTable();
        return rooms.TryGetValue(roomFolder, out List<Look> looks) ? looks : [];
    }

    private static Dictionary<string, List<Look>> ReadTable()
    {
        var rooms = new Dictionary<string, List<Look>>(StringComparer.Ordinal);
        var groups = new Dictionary<(string room, string group), int>();
        foreach (string[] c in TabTable.Rows(DecorTablePath))
        {
            if (c.Length < 8 || !int.TryParse(c[2], out int option)) continue;
            if (!rooms.TryGetValue(c[0], out List<Look> looks)) rooms[c[0]] = looks = new List<Look>();
            if (!groups.TryGetValue((c[0], c[1]), out int group)) groups[(c[0], c[1])] = group = groups.Keys.Count(k => k.room == c[0]);
            looks.Add(new Look(group, option, c[3], Number(c[4]), Number(c[5]), Number(c[6]), (int)Number(c[7])));
        }
        return rooms;
    }

    private static float Number(string text) => TabTable.TryNumber(text, out float v) ? v : 0f;
}
