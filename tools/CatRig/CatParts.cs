namespace CatRig;

/// <summary>The names of the rig's bones and slots, and what the cat shows when nothing is going on.</summary>
public static class CatParts
{
    // Bones. The drawn parts that move on their own have a bone of their name; the rest ride on their parent's.
    public const string Root = "root";
    public const string Body = "body";
    public const string Head = "head";
    public const string Tail = "tail";
    public const string EarL = "ear_l";
    public const string EarR = "ear_r";
    public const string PawBackL = "paw_back_l";
    public const string PawBackR = "paw_back_r";
    public const string PawFrontL = "paw_front_l";
    public const string PawFrontR = "paw_front_r";
    public const string Whiskers = "whiskers";
    /// <summary>Bone of the eyes slot, moved for glances.</summary>
    public const string Eyes = "eyes";
    public const string Mouth = "mouth";
    /// <summary>Bone of an item on the ground in front of the cat (a bowl, a toy).</summary>
    public const string PropFront = "prop_front";
    /// <summary>Bone of an item behind the cat (a pillow).</summary>
    public const string PropBack = "prop_back";
    /// <summary>Bone of an item held in the right front paw (a tooth brush, a dumbbell).</summary>
    public const string Held = "held";

    public static readonly string[] MovingParts = [Body, Tail, Head, EarL, EarR, PawBackL, PawBackR, PawFrontL, PawFrontR, Whiskers];

    // Slots that take turns between pictures.
    public const string EyesSlot = "eyes";
    public const string MouthSlot = "mouth";
    public const string AccessorySlot = "accessory";
    /// <summary>The one attachment name of the accessory slot, whichever accessory a cat wears.</summary>
    public const string Accessory = "accessory";
    public const string PawFrontRSlot = "paw_front_r";
    public const string PawFrontRSockSlot = "paw_front_r_sock";
    /// <summary>The right front paw drawn over the face, while it is raised to the face.</summary>
    public const string PawUpSlot = "paw_front_r_up";
    public const string PawUpSockSlot = "paw_front_r_sock_up";

    /// <summary>Slot groups: the slot and the parts it can show, the first shown in the setup pose.</summary>
    public static readonly Dictionary<string, string[]> SlotGroups = new()
    {
        [EyesSlot] = ["eyes_open", "eyes_closed", "eyes_happy", "eyes_sad"],
        [MouthSlot] = ["mouth_neutral", "mouth_happy", "mouth_sad", "mouth_open"],
        [AccessorySlot] = ["bow", "hat"],
    };

    public const string EyesOpen = "eyes_open", EyesClosed = "eyes_closed", EyesHappy = "eyes_happy", EyesSad = "eyes_sad";
    public const string MouthNeutral = "mouth_neutral", MouthHappy = "mouth_happy", MouthSad = "mouth_sad", MouthOpen = "mouth_open";

    /// <summary>Items the rig can show, drawn with the tile pictures of their name.</summary>
    public static string ItemPicture(string item) => $"art/tiles/{item}.png";

    /// <summary>Held by the cat at the gym; its picture comes from the dumbbell skin of the room's look.</summary>
    public const string GymDumbbell = "gym_dumbbell";
    /// <summary>In front of the cat at the desk; its picture comes from the pc skin of the room's look.</summary>
    public const string DeskPc = "desk_pc";
    public const int DecorLooks = 3;
    public static string DumbbellSkin(int look) => $"dumbbell_{look}";
    public static string PcSkin(int look) => $"pc_{look}";

    /// <summary>The state every clip starts from at time 0: open eyes, plain mouth, paws down, hands empty.</summary>
    public static readonly (string slot, string attachment)[] PlainState =
    [
        (EyesSlot, EyesOpen),
        (MouthSlot, MouthNeutral),
        (PawFrontRSlot, "paw_front_r"),
        (PawFrontRSockSlot, "paw_front_r_sock"),
        (PawUpSlot, ""),
        (PawUpSockSlot, ""),
        (PropFront, ""),
        (PropBack, ""),
        (Held, ""),
    ];
}
