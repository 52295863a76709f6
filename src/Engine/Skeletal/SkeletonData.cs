namespace Engine;

// Skeletal pictures: bones carry sprites ("attachments") in slots; animations key bones and slots over time.
// The data is plain public-field records, so a rig can be authored in JSON and read with JsonUtility.

/// <summary>A bone of the setup pose, relative to its parent bone.</summary>
public sealed class SkeletonBoneData
{
    /// <summary>Name the bone is found by.</summary>
    public string name;
    /// <summary>Parent bone name; empty for the root.</summary>
    public string parent = "";
    /// <summary>Offset from the parent in skeleton units, and rotation in degrees.</summary>
    public float x, y, rotation;
    /// <summary>Scale relative to the parent.</summary>
    public float scaleX = 1, scaleY = 1;
}

/// <summary>A drawing slot on a bone; slots draw in list order (later on top).</summary>
public sealed class SkeletonSlotData
{
    /// <summary>Name the slot is found by.</summary>
    public string name;
    /// <summary>Name of the bone the slot follows.</summary>
    public string bone;
    /// <summary>Attachment shown in the setup pose; empty for none.</summary>
    public string attachment = "";
    /// <summary>Tint of the slot in the setup pose.</summary>
    public Color color = Color.white;
}

/// <summary>A picture that a slot can show, placed relative to the slot's bone.</summary>
public sealed class SkeletonAttachmentData
{
    /// <summary>Name of the slot the attachment belongs to.</summary>
    public string slot;
    /// <summary>Name the attachment is shown by.</summary>
    public string name;
    /// <summary>Sprite path (resolved through <see cref="SkeletonData.spriteResolver"/>).</summary>
    public string sprite;
    /// <summary>Offset from the bone in skeleton units, and rotation in degrees.</summary>
    public float x, y, rotation;
    /// <summary>Scale relative to the bone.</summary>
    public float scaleX = 1, scaleY = 1;
    /// <summary>Size in skeleton units; 0 uses the sprite's own size.</summary>
    public float width, height;
    /// <summary>Tint multiplied with the slot colour (cat coats, for example).</summary>
    public Color color = Color.white;
}

/// <summary>A named set of attachments; the skin named "default" is always consulted last.</summary>
public sealed class SkeletonSkinData
{
    /// <summary>Name the skin is chosen by.</summary>
    public string name;
    /// <summary>Attachments of the skin, each for one slot.</summary>
    public List<SkeletonAttachmentData> attachments = new();
}

/// <summary>A bone key: offsets added to the setup pose (scale multiplies it) at a time.</summary>
public sealed class SkeletonBoneKey
{
    /// <summary>Seconds from the start of the animation.</summary>
    public float time;
    /// <summary>Offsets added to the setup position (skeleton units) and rotation (degrees).</summary>
    public float x, y, rotation;
    /// <summary>Factors on the setup scale.</summary>
    public float scaleX = 1, scaleY = 1;
    /// <summary>Easing into the next key: "linear", "stepped", "smooth" (in-out sine), "out", "in".</summary>
    public string curve = "smooth";
}

/// <summary>The keys of one bone in an animation.</summary>
public sealed class SkeletonBoneTimeline
{
    /// <summary>Name of the keyed bone.</summary>
    public string bone;
    /// <summary>Keys in time order.</summary>
    public List<SkeletonBoneKey> keys = new();
}

/// <summary>A slot key: which attachment shows (null keeps it, empty hides it) and its alpha.</summary>
public sealed class SkeletonSlotKey
{
    /// <summary>Seconds from the start of the animation.</summary>
    public float time;
    /// <summary>Attachment to show: null keeps the current one, empty hides it.</summary>
    public string attachment;
    /// <summary>Alpha of the slot.</summary>
    public float alpha = 1;
}

/// <summary>The keys of one slot in an animation.</summary>
public sealed class SkeletonSlotTimeline
{
    /// <summary>Name of the keyed slot.</summary>
    public string slot;
    /// <summary>Keys in time order.</summary>
    public List<SkeletonSlotKey> keys = new();
}

/// <summary>A named event at a time of an animation (footsteps, sounds).</summary>
public sealed class SkeletonEventKey
{
    /// <summary>Seconds from the start of the animation.</summary>
    public float time;
    /// <summary>Event name handed to the listeners.</summary>
    public string name;
}

/// <summary>A named animation of a rig: bone and slot timelines and events.</summary>
public sealed class SkeletonAnimationData
{
    /// <summary>Name the animation is played by.</summary>
    public string name;
    /// <summary>Length in seconds; 0 takes the last key's time.</summary>
    public float duration;
    /// <summary>Bone timelines.</summary>
    public List<SkeletonBoneTimeline> bones = new();
    /// <summary>Slot timelines.</summary>
    public List<SkeletonSlotTimeline> slots = new();
    /// <summary>Named events.</summary>
    public List<SkeletonEventKey> events = new();

    /// <summary>Length in seconds.</summary>
    public float Duration
    {
        get
        {
            if (duration > 0) return duration;
            float d = 0;
            foreach (var t in bones) foreach (var k in t.keys) d = MathF.Max(d, k.time);
            foreach (var t in slots) foreach (var k in t.keys) d = MathF.Max(d, k.time);
            return d;
        }
    }
}

/// <summary>A whole rig: bones, slots, skins and animations.</summary>
public sealed class SkeletonData
{
    /// <summary>Name of the rig, used in log lines.</summary>
    public string name;
    /// <summary>Skeleton units per world unit (or per canvas unit for interface skeletons).</summary>
    public float unitsPerWorldUnit = 100f;
    /// <summary>Bones; a parent always comes before its children.</summary>
    public List<SkeletonBoneData> bones = new();
    /// <summary>Slots in drawing order, later on top.</summary>
    public List<SkeletonSlotData> slots = new();
    /// <summary>Skins; the one named "default" is consulted after the chosen one.</summary>
    public List<SkeletonSkinData> skins = new();
    /// <summary>Animations of the rig.</summary>
    public List<SkeletonAnimationData> animations = new();

    /// <summary>Turns attachment sprite paths into sprites; set by whoever loads the rig.</summary>
    [NonSerialized] public Func<string, Sprite> spriteResolver;

    /// <summary>The animation of that name, or null.</summary>
    public SkeletonAnimationData FindAnimation(string animationName)
    {
        foreach (var a in animations) if (a.name == animationName) return a;
        return null;
    }

    /// <summary>The skin of that name, or null.</summary>
    public SkeletonSkinData FindSkin(string skinName)
    {
        foreach (var s in skins) if (s.name == skinName) return s;
        return null;
    }

    /// <summary>Index of the bone of that name, or -1.</summary>
    public int BoneIndex(string boneName)
    {
        for (int i = 0; i < bones.Count; i++) if (bones[i].name == boneName) return i;
        return -1;
    }

    /// <summary>Index of the slot of that name, or -1.</summary>
    public int SlotIndex(string slotName)
    {
        for (int i = 0; i < slots.Count; i++) if (slots[i].name == slotName) return i;
        return -1;
    }
}
