using Engine;

/// <summary>
/// The cat on a room's stage, as the mission scripts move it: to its places, in and out of sight, facing, its
/// clips, the decor's part and the kitchen's loops.
/// </summary>
public sealed class CatStage
{
    public readonly RoomName room;
    public readonly CatSkeleton cat;
    /// <summary>The object that moves and hides: the cat's holder (with its shadow), a child of the room.</summary>
    public readonly Transform body;
    public readonly CatRoomPoints points;
    public readonly ICatRoomDecor decor;
    /// <summary>Draws an int in [min, max).</summary>
    public readonly Func<int, int, int> random;
    /// <summary>The kitchen's cooking and dishes loops; none in the other rooms.</summary>
    public Action startCookingLoop, startDishesLoop;

    public CatStage(RoomName room, CatSkeleton cat, CatRoomPoints points, ICatRoomDecor decor, Func<int, int, int> random)
    {
        this.room = room;
        this.cat = cat;
        body = cat.transform.parent ?? cat.transform;
        this.points = points;
        this.decor = decor;
        this.random = random;
    }

    /// <summary>Where <paramref name="point"/> is, in the space the cat's holder moves in.</summary>
    public Vector3 LocalOf(Transform point)
    {
        Vector3 p = body.parent is { } parent ? parent.InverseTransformPoint(point.position) : point.position;
        return new Vector3(p.x, p.y, body.localPosition.z);
    }

    public void MoveTo(Transform point)
    {
        if (point) body.localPosition = LocalOf(point);
    }

    /// <summary>The cat stands at point <paramref name="index"/> of the named place.</summary>
    public void MoveToPlace(string place, int index = 0)
    {
        Transform point = points.PointOf(place, index);
        if (point) MoveTo(point);
        else Debug.LogError($"Cat: room {room} has no place {place}[{index}]");
    }

    public void MoveToStand(int index)
    {
        if (index >= 0 && index < points.catPoints.Count) MoveTo(points.catPoints[index]);
    }

    /// <summary>The face's middle above the feet and its half sizes, as shares of the cat's height.</summary>
    public const float FaceRise = 0.72f, FaceHalfWidth = 0.22f, FaceHalfHeight = 0.175f;

    /// <summary>The cat stands at one of the room's standing places, drawn uniformly among those where no decor button
    /// would sit on its face (among all when none is clear).</summary>
    public void MoveToRandomStand()
    {
        int count = points.catPoints.Count;
        if (count == 0) return;
        var clear = new List<int>(count);
        for (int i = 0; i < count; i++)
            if (!IsFaceCovered(points.catPoints[i])) clear.Add(i);
        MoveToStand(clear.Count == 0 ? random(0, count) : clear[random(0, clear.Count)]);
    }

    /// <summary>A shown decor button would lie on the cat's face if it stood at <paramref name="stand"/>.</summary>
    public bool IsFaceCovered(Transform stand)
    {
        if (decor is null || !stand) return false;
        float height = HomeSceneBuilder.HomeCatHeight;
        Vector3 face = stand.parent is { } parent ? parent.TransformPoint(stand.localPosition + new Vector3(0f, height * FaceRise, 0f)) : stand.position;
        Vector3 scale = stand.lossyScale;
        return decor.IsButtonOver(face, new Vector2(height * FaceHalfWidth * MathF.Abs(scale.x), height * FaceHalfHeight * MathF.Abs(scale.y)));
    }

    public void Play(CatClip clip) => clip.Play(cat);

    public void ShowCat() => body.gameObject.SetActive(true);

    public void HideCat() => body.gameObject.SetActive(false);

    public void Decor(CatDecorAnimation animation) => decor?.PlayCatAnimation(animation);

    /// <summary>
    /// The cat goes into a look that draws it (the bed, the treadmill) and hides. A look that cannot draw the cat
    /// leaves it in sight, playing <paramref name="own"/> where it is.
    /// </summary>
    public void HideIntoLook(CatDecorAnimation animation, CatClip own)
    {
        if (decor is not null && decor.DrawsCat(animation)) HideCat();
        else Play(own);
    }

    /// <summary>Plays the look's part only when the look draws the cat (else the cat acts it out itself, see <see cref="HideIntoLook"/>).</summary>
    public void DecorWithCat(CatDecorAnimation animation)
    {
        if (decor is not null && decor.DrawsCat(animation)) decor.PlayCatAnimation(animation);
    }

    public int ShownOption(CatDecorGroup group) => decor?.ShownOption(group) ?? 0;
}
