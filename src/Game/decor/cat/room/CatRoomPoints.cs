using Engine;

/// <summary>
/// The authored places of the cat in one room: its standing places, its walk routes, and the named places of its
/// missions (the sofa's book and pillow spots, the toilet, the bathtub, the sink, the stove, the bed, the desk…).
/// Every place is an object under the room, so the cat (a child of the room too) moves to its local position.
/// </summary>
public sealed class CatRoomPoints : Behaviour
{
    public const string BookPoint = "bookPoint", PillowPoint = "pillowPoint", SinkPoint = "sinkPoint", ToiletPoints = "toiletPoints",
        BathtubPoints = "bathtubPoints", InductionCookerPoint = "inductionCookerPoint", TablePoint = "tablePoint", MakeupPoint = "makeupPoint",
        BedPoint = "bedPoint", SleepPoint = "sleepPoint", RunPoint = "runPoint", PcPoints = "pcPoints";

    /// <summary>A walk route: the points the cat walks through, in order.</summary>
    public sealed class WalkPoints
    {
        public List<Transform> points = new();
    }

    /// <summary>A named place with its points (two for the places where the cat waits beside and then uses the item).</summary>
    public sealed class Place
    {
        public string name;
        public List<Transform> points = new();
    }

    public List<Transform> catPoints = new();
    public List<WalkPoints> walkPointsWrappers = new();
    public List<Place> places = new();
    /// <summary>Seconds the cat takes to walk one route, end to end.</summary>
    public float walkDuration = 1.6f;

    /// <summary>Point <paramref name="index"/> of the place called <paramref name="name"/>; null when the room has no such point.</summary>
    public Transform PointOf(string name, int index = 0)
    {
        foreach (Place place in places)
            if (place.name == name) return index >= 0 && index < place.points.Count ? place.points[index] : null;
        return null;
    }

    public bool HasRoutes => walkPointsWrappers.Exists(w => w.points.Count > 0);
}
