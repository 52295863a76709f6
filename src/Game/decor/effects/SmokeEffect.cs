/*
 * Builds a five-puff smoke rig in code and plays its one animation on a SkeletonGraphic. Rig is
 * static and only returns skeleton data, so it can run before any SmokeEffect exists. Play then
 * works on an instance: it sets the scale, activates the object and starts the animation on track
 * 0. The last keys, at 0.8 s, bring the puffs to zero alpha, while the object itself stays active.
 */
using Engine;

/// <summary>The puff of smoke that hides a change in the room: a small rig that billows out and fades.</summary>
public sealed class SmokeEffect : Behaviour
{
    public const string SmokeAnimation = "Smoke";
    public SkeletonGraphic graphic;

    protected override void Awake()
    {
        // A graphic assigned beforehand is kept; the lookup on the same object is only the
        // fallback.
        if (!graphic) graphic = GetComponent<SkeletonGraphic>();
    }

    public void PlayAnimation()
    {
        if (graphic && graphic.AnimationState is not null) graphic.AnimationState.SetAnimation(0, SmokeAnimation, false);
    }

    /// <summary>Shows the smoke at <paramref name="scale"/> and plays it once.</summary>
    public void Play(float scale = 1f)
    {
        transform.localScale = new Vector3(scale, scale, 1f);
        // Activation comes before PlayAnimation, which does nothing while the graphic that Awake
        // looks up is missing.
        gameObject.SetActive(true);
        PlayAnimation();
    }

    /// <summary>The smoke's rig: five puffs that swell from the middle and fade, and a clear setup pose.</summary>
    public static SkeletonData Rig(float size)
    {
        var data = new SkeletonData { name = "smoke", unitsPerWorldUnit = 1f, spriteResolver = ThemeArt.Sprite };
        data.bones.Add(new SkeletonBoneData { name = "root" });
        var skin = new SkeletonSkinData { name = "default" };
        var anim = new SkeletonAnimationData { name = SmokeAnimation };
        for (int i = 0; i < 5; i++)
        {
            // Puffs stand 72 degrees apart, turned by 0.3 rad. For i = 1 the angle is about 1.557
            // rad, so dx is near 0 and dy near 0.3 of size.
            float angle = i * MathF.PI * 2f / 5f + 0.3f;
            string name = "puff" + i;
            data.bones.Add(new SkeletonBoneData { name = name, parent = "root" });
            data.slots.Add(new SkeletonSlotData { name = name, bone = name, attachment = "", color = new Color(1f, 1f, 1f, 0.95f) });
            skin.attachments.Add(new SkeletonAttachmentData { slot = name, name = "puff", sprite = "art/cat/smoke.png", width = size * 0.6f, height = size * 0.6f });
            float dx = MathF.Cos(angle) * size * 0.35f, dy = MathF.Sin(angle) * size * 0.3f;
            // With size 100, puff 1 is at about y 30 at 0.35 s and y 49 at 0.8 s (30 * 1.3 + 10):
            // the last key adds an upward drift to the spread.
            anim.bones.Add(new SkeletonBoneTimeline
            {
                bone = name,
                keys =
                [
                    new SkeletonBoneKey { time = 0f, scaleX = 0.2f, scaleY = 0.2f, curve = "out" },
                    new SkeletonBoneKey { time = 0.35f, x = dx, y = dy, scaleX = 1.2f, scaleY = 1.2f },
                    new SkeletonBoneKey { time = 0.8f, x = dx * 1.3f, y = dy * 1.3f + size * 0.1f, scaleX = 1.4f, scaleY = 1.4f },
                ],
            });
            anim.slots.Add(new SkeletonSlotTimeline
            {
                slot = name,
                keys = [new SkeletonSlotKey { time = 0f, attachment = "puff", alpha = 1f }, new SkeletonSlotKey { time = 0.45f, alpha = 0.9f }, new SkeletonSlotKey { time = 0.8f, attachment = "", alpha = 0f }],
            });
        }
        data.skins.Add(skin);
        data.animations.Add(anim);
        return data;
    }
}
