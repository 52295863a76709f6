/*
 * Pairs a room with a number so that animations from five separate enums can be held and compared
 * as one value. The Of overloads take the room from the enum's type; Play and NameIn switch on it
 * to cast the number back or pick the matching name list. A default clip is living room 0,
 * StartMouse, not an empty one.
 */
using Engine;

/// <summary>One of the cat's room animations: its room's action group and the value in that group's enum.</summary>
public readonly record struct CatClip(RoomName Room, int Value)
{
    /// <summary>
    /// The number alone is ambiguous: 4 is EndFish in the kitchen but EndScratching in the bedroom.
    /// </summary>
    public static CatClip Of(CatSkeleton.LivingRoom v) => new(RoomName.LivingRoom, (int)v);
    public static CatClip Of(CatSkeleton.Bathroom v) => new(RoomName.Bathroom, (int)v);
    public static CatClip Of(CatSkeleton.Kitchen v) => new(RoomName.Kitchen, (int)v);
    public static CatClip Of(CatSkeleton.Bedroom v) => new(RoomName.Bedroom, (int)v);
    public static CatClip Of(CatSkeleton.WorkRoom v) => new(RoomName.WorkRoom, (int)v);

    /// <summary>Plays it on <paramref name="cat"/> through the group's own operation (the living room's brings its sound).</summary>
    public TrackEntry Play(CatSkeleton cat, bool loop = true) => Room switch
    {
        RoomName.LivingRoom => cat.SetAnimation((CatSkeleton.LivingRoom)Value, loop),
        RoomName.Bathroom => cat.SetAnimation((CatSkeleton.Bathroom)Value, loop),
        RoomName.Kitchen => cat.SetAnimation((CatSkeleton.Kitchen)Value, loop),
        RoomName.Bedroom => cat.SetAnimation((CatSkeleton.Bedroom)Value, loop),
        RoomName.WorkRoom => cat.SetAnimation((CatSkeleton.WorkRoom)Value, loop),
        _ => null,
    };

    /// <summary>The animation's name in <paramref name="data"/>, or null.</summary>
    public string NameIn(CatData data)
    {
        string[] names = Room switch
        {
            RoomName.LivingRoom => data?.livingRoom,
            RoomName.Bathroom => data?.bathroom,
            RoomName.Kitchen => data?.kitchen,
            RoomName.Bedroom => data?.bedroom,
            RoomName.WorkRoom => data?.workRoom,
            _ => null,
        };
        // An out-of-range number gives null silently, whereas Play reaches the cat's own lookup,
        // which logs an error. With ten names, 9 is the last valid value.
        return names is not null && Value >= 0 && Value < names.Length ? names[Value] : null;
    }

    /// <summary>
    /// Kitchen 4 prints "EndFish"; a room without a group, such as None, prints "None:4".
    /// </summary>
    public override string ToString() => Room switch
    {
        RoomName.LivingRoom => ((CatSkeleton.LivingRoom)Value).ToString(),
        RoomName.Bathroom => ((CatSkeleton.Bathroom)Value).ToString(),
        RoomName.Kitchen => ((CatSkeleton.Kitchen)Value).ToString(),
        RoomName.Bedroom => ((CatSkeleton.Bedroom)Value).ToString(),
        RoomName.WorkRoom => ((CatSkeleton.WorkRoom)Value).ToString(),
        _ => $"{Room}:{Value}",
    };
}
