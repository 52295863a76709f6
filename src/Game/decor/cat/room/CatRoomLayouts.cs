using System;
using Engine;

/// <summary>The cat's places in every room, as authored in <c>data/cat_rooms.json</c> (pixels of the 1080 x 1200 room picture, y down).</summary>
[Serializable]
public class CatRoomLayouts
{
    public const string File = "data/cat_rooms.json";

    public CatRoomLayout[] rooms = Array.Empty<CatRoomLayout>();

    [Serializable]
    public class CatRoomLayout
    {
        public int roomIndex;
        public float walkDuration = 1.6f;
        public Vector2[] catPoints = Array.Empty<Vector2>();
        public Route[] walkRoutes = Array.Empty<Route>();
        public PlaceData[] places = Array.Empty<PlaceData>();
    }

    [Serializable]
    public class Route
    {
        public Vector2[] points = Array.Empty<Vector2>();
    }

    [Serializable]
    public class PlaceData
    {
        public string name;
        public Vector2[] points = Array.Empty<Vector2>();
    }

    private sealed class Cache { public CatRoomLayouts value; }
    private static readonly WorldLocal<Cache> cache = new(() => new Cache());

    /// <summary>The packaged layouts (read once per world; none when the file is missing or broken).</summary>
    public static CatRoomLayouts Packaged => cache.Value.value ??= CatalogueFiles.Read<CatRoomLayouts>(File) ?? new CatRoomLayouts();

    public CatRoomLayout Of(int roomIndex) => Array.Find(rooms, r => r.roomIndex == roomIndex);

    /// <summary>
    /// Puts the cat's places of room <paramref name="roomIndex"/> under <paramref name="room"/> (a rectangle showing
    /// the room picture at its width) and answers them; a room without a layout gets no places.
    /// </summary>
    public static CatRoomPoints Build(RectTransform room, int roomIndex, Vector2 roomPixels, CatRoomLayouts layouts = null)
    {
        CatRoomPoints points = room.gameObject.GetComponent<CatRoomPoints>() ?? room.gameObject.AddComponent<CatRoomPoints>();
        CatRoomLayout layout = (layouts ?? Packaged).Of(roomIndex);
        if (layout is null) return points;
        RectTransform holder = FlowUi.Fill("CatPoints", room);
        float scale = room.rect.width > 0f ? room.rect.width / roomPixels.x : 1f;
        Vector2 At(Vector2 pixel) => new(pixel.x * scale, -pixel.y * scale);

        points.walkDuration = layout.walkDuration > 0f ? layout.walkDuration : 1.6f;
        for (int i = 0; i < layout.catPoints.Length; i++) points.catPoints.Add(Place($"Stand{i}", holder, At(layout.catPoints[i])));
        for (int r = 0; r < layout.walkRoutes.Length; r++)
        {
            var route = new CatRoomPoints.WalkPoints();
            Vector2[] pts = layout.walkRoutes[r].points;
            for (int i = 0; i < pts.Length; i++) route.points.Add(Place($"Route{r}_{i}", holder, At(pts[i])));
            points.walkPointsWrappers.Add(route);
        }
        foreach (PlaceData data in layout.places)
        {
            var place = new CatRoomPoints.Place { name = data.name };
            for (int i = 0; i < data.points.Length; i++) place.points.Add(Place($"{data.name}{i}", holder, At(data.points[i])));
            points.places.Add(place);
        }
        return points;
    }

    /// <summary>An empty point anchored at the top left of its parent, as the cat's holder is.</summary>
    private static RectTransform Place(string name, Transform parent, Vector2 at)
    {
        return FlowUi.Place(name, parent, new Vector2(0f, 1f), at, Vector2.zero);
    }
}
