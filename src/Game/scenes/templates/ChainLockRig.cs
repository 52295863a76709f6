using System.Collections.Generic;
using Engine;

/// <summary>
/// The chain lock's rig: two crossed chains and a padlock, each a tile-sized picture on its own bone. Its one
/// animation, "animation", shakes the padlock, springs it open and lets the chains fall away and fade.
/// </summary>
public static class ChainLockRig
{
    /// <summary>Skeleton units per tile unit; the rig is drawn in the tile's own units.</summary>
    private const float UNITS = 100f;
    /// <summary>Drawn size of the tile-sized parts (256 x 272 px), a little larger than the tile face.</summary>
    private const float PART_WIDTH = 130f, PART_HEIGHT = 138f;

    private static readonly WorldLocal<SkeletonData> data = new(Build);

    /// <summary>The rig of the current world (its pictures belong to the world).</summary>
    public static SkeletonData Data => data.Value;

    private static SkeletonData Build()
    {
        var rig = new SkeletonData
        {
            name = "chain_lock",
            unitsPerWorldUnit = UNITS,
            spriteResolver = path => Assets.LoadSprite(path),
        };
        rig.bones.Add(new SkeletonBoneData { name = "root" });
        foreach (string bone in new[] { "chainA", "chainB", "lock" }) rig.bones.Add(new SkeletonBoneData { name = bone, parent = "root" });

        var skin = new SkeletonSkinData { name = "default" };
        AddPart(rig, skin, "chainA", "chain_a", BoardArt.CHAIN_A);
        AddPart(rig, skin, "chainB", "chain_b", BoardArt.CHAIN_B);
        AddPart(rig, skin, "lock", "padlock", BoardArt.PADLOCK);
        skin.attachments.Add(Attachment("lock", "padlock_open", BoardArt.PADLOCK_OPEN));
        rig.skins.Add(skin);
        rig.animations.Add(Unlock());
        return rig;
    }

    private static void AddPart(SkeletonData rig, SkeletonSkinData skin, string slot, string attachment, string sprite)
    {
        rig.slots.Add(new SkeletonSlotData { name = slot, bone = slot, attachment = attachment });
        skin.attachments.Add(Attachment(slot, attachment, sprite));
    }

    private static SkeletonAttachmentData Attachment(string slot, string name, string sprite)
        => new() { slot = slot, name = name, sprite = sprite, width = PART_WIDTH, height = PART_HEIGHT };

    private static SkeletonAnimationData Unlock()
    {
        var shake = new SkeletonBoneTimeline { bone = "lock" };
        float[] angles = { 0, 14, -14, 11, -11, 6, 0 };
        for (int i = 0; i < angles.Length; i++) shake.keys.Add(new SkeletonBoneKey { time = i * 0.07f, rotation = angles[i] });
        shake.keys.Add(new SkeletonBoneKey { time = 0.55f, scaleX = 1.2f, scaleY = 1.2f, curve = "out" });
        shake.keys.Add(new SkeletonBoneKey { time = 0.7f, y = 8 });
        shake.keys.Add(new SkeletonBoneKey { time = 1.5f, y = -70, rotation = -20, curve = "in" });

        return new SkeletonAnimationData
        {
            name = ChainLock.UNLOCK_ANIMATION,
            duration = ChainLock.UNLOCK_SECONDS,
            bones = new List<SkeletonBoneTimeline> { shake, Fall("chainA", -30, -35), Fall("chainB", 30, 35) },
            slots = new List<SkeletonSlotTimeline>
            {
                new() { slot = "lock", keys = { new SkeletonSlotKey { time = 0, attachment = "padlock" }, new SkeletonSlotKey { time = 0.55f, attachment = "padlock_open" }, new SkeletonSlotKey { time = 1.1f }, new SkeletonSlotKey { time = 1.6f, alpha = 0 } } },
                Fade("chainA"),
                Fade("chainB"),
            },
        };
    }

    /// <summary>A chain that holds still while the lock shakes, then drops and swings aside.</summary>
    private static SkeletonBoneTimeline Fall(string bone, float drift, float turn) => new()
    {
        bone = bone,
        keys =
        {
            new SkeletonBoneKey { time = 0 },
            new SkeletonBoneKey { time = 0.5f, y = 6, curve = "in" },
            new SkeletonBoneKey { time = 1.4f, x = drift, y = -130, rotation = turn },
        },
    };

    private static SkeletonSlotTimeline Fade(string slot) => new()
    {
        slot = slot,
        keys = { new SkeletonSlotKey { time = 0 }, new SkeletonSlotKey { time = 0.7f }, new SkeletonSlotKey { time = 1.4f, alpha = 0 } },
    };
}
