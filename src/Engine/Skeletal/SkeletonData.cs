namespace Engine;

// Skeletal pictures: bones carry sprites ("attachments") in slots; animations key bones and slots over time.
// The data is plain public-field records, so a rig can be authored in JSON and read with JsonUtility.

/// <summary>A bone of the setup pose, relative to its parent bone.</summary>
public sealed class SkeletonBoneData
{
    public string name;
    /// <summary>Parent bone name; empty for the root.</summary>
    public string parent = "";
    public float x, y, rotation;
    public float scaleX = 1, scaleY = 1;
}

/// <summary>A drawing slot on a bone; slots draw in list order (later on top).</summary>
public sealed class SkeletonSlotData
{
    public string name;
    public string bone;
    /// <summary>Attachment shown in the setup pose; empty for none.</summary>
    public string attachment = "";
    public Color color = Color.white;
}

/// <summary>A picture that a slot can show, placed relative to the slot's bone.</summary>
public sealed class SkeletonAttachmentData
{
    public string slot;
    public string name;
    /// <summary>Sprite path (resolved through <see cref="SkeletonData.spriteResolver"/>).</summary>
    public string sprite;
    public float x, y, rotation;
    public float scaleX = 1, scaleY = 1;
    /// <summary>Size in skeleton units; 0 uses the sprite's own size.</summary>
    public float width, height;
    /// <summary>Tint multiplied with the slot colour (cat coats, for example).</summary>
    public Color color = Color.white;
}

/// <summary>A named set of attachments; the skin named "default" is always consulted last.</summary>
public sealed class SkeletonSkinData
{
    public string name;
    public List<SkeletonAttachmentData> attachments = new();
}

/// <summary>A bone key: offsets added to the setup pose (scale multiplies it) at a time.</summary>
public sealed class SkeletonBoneKey
{
    public float time;
    public float x, y, rotation;
    public float scaleX = 1, scaleY = 1;
    /// <summary>Easing into the next key: "linear", "stepped", "smooth" (in-out sine), "out", "in".</summary>
    public string curve = "smooth";
}

public sealed class SkeletonBoneTimeline
{
    public string bone;
    public List<SkeletonBoneKey> keys = new();
}

/// <summary>A slot key: which attachment shows (null keeps it, empty hides it) and its alpha.</summary>
public sealed class SkeletonSlotKey
{
    public float time;
    public string attachment;
    public float alpha = 1;
}

public sealed class SkeletonSlotTimeline
{
    public string slot;
    public List<SkeletonSlotKey> keys = new();
}

/// <summary>A named event at a time of an animation (footsteps, sounds).</summary>
public sealed class SkeletonEventKey
{
    public float time;
    public string name;
}

public sealed class SkeletonAnimationData
{
    public string name;
    /// <summary>Length in seconds; 0 takes the last key's time.</summary>
    public float duration;
    public List<SkeletonBoneTimeline> bones = new();
    public List<SkeletonSlotTimeline> slots = new();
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
    public string name;
    /// <summary>Skeleton units per world unit (or per canvas unit for interface skeletons).</summary>
    public float unitsPerWorldUnit = 100f;
    public List<SkeletonBoneData> bones = new();
    public List<SkeletonSlotData> slots = new();
    public List<SkeletonSkinData> skins = new();
    public List<SkeletonAnimationData> animations = new();

    /// <summary>Turns attachment sprite paths into sprites; set by whoever loads the rig.</summary>
    [NonSerialized] public Func<string, Sprite> spriteResolver;

    public SkeletonAnimationData FindAnimation(string animationName)
    {
        foreach (var a in animations) if (a.name == animationName) return a;
        return null;
    }

    public SkeletonSkinData FindSkin(string skinName)
    {
        foreach (var s in skins) if (s.name == skinName) return s;
        return null;
    }

    public int BoneIndex(string boneName)
    {
        for (int i = 0; i < bones.Count; i++) if (bones[i].name == boneName) return i;
        return -1;
    }

    public int SlotIndex(string slotName)
    {
        for (int i = 0; i < slots.Count; i++) if (slots[i].name == slotName) return i;
        return -1;
    }
}
