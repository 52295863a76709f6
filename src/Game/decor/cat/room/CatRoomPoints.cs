using Engine;

/// <summary>
/// The authored places of the cat in one room: its standing places, its walk routes, and the named places of its
/// missions (the sofa's book and pillow spots, the toilet, the bathtub, the sink, the stove, the bed, the desk…).
/// Every place is an object under the room, so the cat (a child of the room too) moves to its local position.
/// </summary>
public sealed class CatRoomPoints : Behaviour
{
    /// <summary>The places' names; a place of several points names them with their index ("toiletPoint0", "toiletPoint1").</summary>
    public const string BookPoint = "bookPoint", PillowPoint = "pillowPoint", SinkPoint = "sinkPoint", ToiletPoints = "toiletPoint",
        BathtubPoints = "bathtubPoint", InductionCookerPoint = "inductionCookerPoint", TablePoint = "tablePoint", MakeupPoint = "makeupPoint",
        BedPoint = "bedPoint", SleepPoint = "sleepPoint", RunPoint = "runPoint", PcPoints = "pcPoint";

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

    /// <summary>Adds a named point: "toiletPoint1" is point 1 of the place "toiletPoint"; a name without a number is point 0.</summary>
    public void AddNamed(string fullName, Transform point)
    {
        int digits = fullName.Length;
        while (digits > 0 && char.IsDigit(fullName[digits - 1])) digits--;
        string name = fullName[..digits];
        int index = digits < fullName.Length ? int.Parse(fullName[digits..]) : 0;
        Place place = places.Find(p => p.name == name);
        if (place is null) places.Add(place = new Place { name = name });
        while (place.points.Count <= index) place.points.Add(null);
        place.points[index] = point;
    }

    public bool HasRoutes => walkPointsWrappers.Exists(w => w.points.Count > 0);
}
