using Engine;

/// <summary>
/// The rig of one decor look: its picture on a bone standing at the picture's bottom centre, and an overlay slot
/// (bubbles, the cat's face) above it. It carries the looks' show animations and the animations the cat's
/// missions play on a look, and three cat skins whose overlay is the cat taking part in a mission.
/// </summary>
public static class DecorLookRig
{
    public const string ShowDrop = "show_drop", ShowPop = "show_pop", ShowSwing = "show_swing", ShowUnroll = "show_unroll";
    public static readonly string[] ShowAnimations = [ShowDrop, ShowPop, ShowSwing, ShowUnroll];

    /// <summary>Mission animations a look can play: a motion, with the overlay slot showing what it names.</summary>
    public const string Soap = "soap", ToothBrush = "tooth_brush", Mirror = "mirror", Bed = "bed", Dishes = "dishes",
        DishesRepeat = "dishes_repeat", Clean = "clean", CleanRepeat = "clean_repeat", Cook = "cook", CookRepeat = "cook_repeat",
        Pc = "pc", Run = "run";

    /// <summary>The cat skins, by skin index (Algorithm of the cat-dependent looks: 0 most cats, 1 cat 5, 2 cat 9).</summary>
    public static readonly string[] CatSkins = ["cat_plain", "cat_bow", "cat_wizard"];
    private static readonly string[] CatSkinPictures = ["art/cat/select/cat_0.png", "art/cat/select/cat_5.png", "art/cat/select/cat_9.png"];
    private const string Bubbles = "art/tiles/bubbles.png";

    /// <summary>The skin index a cat-dependent look uses for cat <paramref name="catIndex"/>.</summary>
    public static int CatSkinIndex(int catIndex) => catIndex == 9 ? 2 : catIndex == 5 ? 1 : 0;

    /// <summary>A rig drawing <paramref name="picture"/> <paramref name="size"/> units wide and tall.</summary>
    public static SkeletonData Build(string picture, float size)
    {
        var data = new SkeletonData { name = "decor_look", unitsPerWorldUnit = 1f, spriteResolver = ThemeArt.Sprite };
        data.bones.Add(new SkeletonBoneData { name = "root" });
        data.bones.Add(new SkeletonBoneData { name = "look", parent = "root" });
        data.bones.Add(new SkeletonBoneData { name = "overlay", parent = "look", y = size * 0.78f });
        data.slots.Add(new SkeletonSlotData { name = "look", bone = "look", attachment = "look" });
        data.slots.Add(new SkeletonSlotData { name = "overlay", bone = "overlay", attachment = "" });

        var defaults = new SkeletonSkinData { name = "default" };
        defaults.attachments.Add(new SkeletonAttachmentData { slot = "look", name = "look", sprite = picture, y = size / 2f, width = size, height = size });
        float small = size * 0.42f;
        defaults.attachments.Add(new SkeletonAttachmentData { slot = "overlay", name = "bubbles", sprite = Bubbles, width = small, height = small });
        defaults.attachments.Add(new SkeletonAttachmentData { slot = "overlay", name = "cat", sprite = CatSkinPictures[0], width = small, height = small });
        data.skins.Add(defaults);
        for (int i = 0; i < CatSkins.Length; i++)
        {
            var skin = new SkeletonSkinData { name = CatSkins[i] };
            skin.attachments.Add(new SkeletonAttachmentData { slot = "overlay", name = "cat", sprite = CatSkinPictures[i], width = small, height = small });
            data.skins.Add(skin);
        }

        data.animations.Add(Anim(ShowDrop, Keys(K(0f, y: size * 0.6f, sy: 1f), K(0.28f, curve: "in"), K(0.38f, sx: 1.12f, sy: 0.86f), K(0.55f))));
        data.animations.Add(Anim(ShowPop, Keys(K(0f, sx: 0f, sy: 0f), K(0.3f, sx: 1.15f, sy: 1.15f), K(0.45f))));
        data.animations.Add(Anim(ShowSwing, Keys(K(0f, rot: -16f, sx: 0.4f, sy: 0.4f), K(0.25f, rot: 10f, sx: 1.05f, sy: 1.05f), K(0.45f, rot: -5f), K(0.65f))));
        data.animations.Add(Anim(ShowUnroll, Keys(K(0f, sx: 0f), K(0.35f, sx: 1.06f), K(0.5f))));

        data.animations.Add(WithOverlay(Anim(Soap, Keys(K(0f), K(0.4f, rot: 2f), K(0.8f, rot: -2f), K(1.2f))), "bubbles"));
        data.animations.Add(WithOverlay(Anim(ToothBrush, Keys(K(0f), K(0.5f, sx: 1.03f, sy: 1.03f), K(1f))), "cat"));
        data.animations.Add(WithOverlay(Anim(Mirror, Keys(K(0f), K(0.6f, rot: 1.5f), K(1.2f))), "cat"));
        data.animations.Add(WithOverlay(Anim(Bed, Keys(K(0f), K(1f, sy: 1.025f), K(2f))), "cat"));
        data.animations.Add(WithOverlay(Anim(Dishes, Keys(K(0f), K(0.15f, x: 4f), K(0.3f, x: -4f), K(0.45f))), "bubbles"));
        data.animations.Add(WithOverlay(Anim(DishesRepeat, Keys(K(0f), K(0.3f, x: 3f), K(0.6f, x: -3f), K(0.9f))), "bubbles"));
        data.animations.Add(WithOverlay(Anim(Clean, Keys(K(0f), K(0.3f, rot: 1.5f), K(0.6f, rot: -1.5f), K(0.9f))), "bubbles"));
        data.animations.Add(WithOverlay(Anim(CleanRepeat, Keys(K(0f), K(0.4f, rot: 1f), K(0.8f, rot: -1f), K(1.2f))), "bubbles"));
        data.animations.Add(Anim(Cook, Keys(K(0f), K(0.1f, y: 6f), K(0.2f), K(0.3f, y: 6f), K(0.4f))));
        data.animations.Add(Anim(CookRepeat, Keys(K(0f), K(0.2f, y: 4f), K(0.4f))));
        data.animations.Add(Anim(Pc, Keys(K(0f), K(0.5f, sx: 1.02f, sy: 1.02f), K(1f))));
        data.animations.Add(WithOverlay(Anim(Run, Keys(K(0f), K(0.12f, y: 5f), K(0.24f))), "cat"));
        return data;
    }

    private static SkeletonBoneKey K(float time, float x = 0f, float y = 0f, float rot = 0f, float sx = 1f, float sy = 1f, string curve = "smooth") =>
        new() { time = time, x = x, y = y, rotation = rot, scaleX = sx, scaleY = sy, curve = curve };

    private static List<SkeletonBoneKey> Keys(params SkeletonBoneKey[] keys) => [.. keys];

    private static SkeletonAnimationData Anim(string name, List<SkeletonBoneKey> keys)
    {
        var a = new SkeletonAnimationData { name = name };
        a.bones.Add(new SkeletonBoneTimeline { bone = "look", keys = keys });
        // Every animation keys the overlay, so one that shows it is followed by none that leaves it up.
        a.slots.Add(new SkeletonSlotTimeline { slot = "overlay", keys = [new SkeletonSlotKey { time = 0f, attachment = "" }] });
        return a;
    }

    private static SkeletonAnimationData WithOverlay(SkeletonAnimationData a, string attachment)
    {
        a.slots[0].keys[0].attachment = attachment;
        return a;
    }
}
