/*
 * Turns part-table rows into a SkeletonData that can be written as JSON. The constructor indexes
 * and checks the rows once, then Build is called for each cat with the same clip list. Within
 * Build, AddBones has to run before DefaultSkin, because it fills boneWorld and Picture subtracts
 * those positions to place each image. BoneOf and SlotOf map a part to its bone and slot for both
 * the slot list and the skin, which keeps the two in agreement. The clips also matter to the skin:
 * the items they show decide which item pictures it gets.
 */
using Engine;
using static CatRig.CatParts;

namespace CatRig;

/// <summary>
/// Builds one cat's rig from the art's part table: bones at the parts' pivots, slots in the parts' drawing order,
/// the "default" skin dressing the cat in its coat and pattern colours (and its accessory), the dumbbell and pc
/// skins, and the animations of the clip library.
/// </summary>
public sealed class RigBuilder
{
    /// <summary>Drawn sizes of items, in art pixels (the cat's head is about 350 wide).</summary>
    private const float FrontItemSize = 130f, BackItemSize = 210f, HeldItemSize = 150f, DumbbellSize = 170f, PcSize = 200f;

    private readonly Dictionary<string, RigPart> parts;
    /// <summary>
    /// Kept in table order, because the first row of a slot group decides that slot's place, bone
    /// and setup picture.
    /// </summary>
    private readonly List<RigPart> rows;
    /// <summary>Each bone's setup position relative to the ground point, y up.</summary>
    private readonly Dictionary<string, Vector2> boneWorld = new(StringComparer.Ordinal);

    /// <summary>
    /// A duplicate part name makes ToDictionary throw. The loop then guarantees the moving parts
    /// and all eye and mouth variants, so AddBones can index them unchecked.
    /// </summary>
    public RigBuilder(List<RigPart> rows)
    {
        this.rows = rows;
        parts = rows.ToDictionary(p => p.Name, StringComparer.Ordinal);
        foreach (string required in MovingParts.Concat(SlotGroups[EyesSlot]).Concat(SlotGroups[MouthSlot]))
            if (!parts.ContainsKey(required)) throw new InvalidDataException($"the rig table has no part '{required}'");
    }

    public SkeletonData Build(CatLook cat, IReadOnlyList<Clip> clips)
    {
        var rig = new SkeletonData { name = $"cat_{cat.Index}", unitsPerWorldUnit = 100f };
        AddBones(rig);
        AddSlots(rig, cat);
        rig.skins.Add(DefaultSkin(cat, clips));
        // Every look reuses one slot and attachment name, so a clip shows GymDumbbell or DeskPc
        // once and the chosen skin decides the picture.
        for (int look = 0; look < DecorLooks; look++)
        {
            rig.skins.Add(ItemSkin(DumbbellSkin(look), Held, GymDumbbell, $"art/decor/work_room/dumbbell_{look}.png", DumbbellSize));
            rig.skins.Add(ItemSkin(PcSkin(look), PropFront, DeskPc, $"art/decor/work_room/pc_{look}.png", PcSize));
        }
        foreach (Clip clip in clips) rig.animations.Add(clip.Build());
        return rig;
    }

    private void AddBones(SkeletonData rig)
    {
        AddBone(rig, Root, "", Vector2.zero);
        var pending = new List<(string name, string parent, Vector2 at)>();
        // The body hangs on Root whatever its row says. Other parts go through BoneOf, since a
        // table parent may be a part without a bone of its own.
        foreach (string name in MovingParts) pending.Add((name, name == Body ? Root : BoneOf(parts[name].Parent), Ground(parts[name])));
        // The first eye variant's pivot places the bone; Picture offsets the other variants from
        // it.
        pending.Add((Eyes, Head, Ground(parts[SlotGroups[EyesSlot][0]])));
        pending.Add((Mouth, Head, Ground(parts[SlotGroups[MouthSlot][0]])));
        // Both prop bones rest at the ground point, so a clip's Y of 70 puts the item 70 art
        // pixels above the ground.
        pending.Add((PropFront, Root, Vector2.zero));
        pending.Add((PropBack, Root, Vector2.zero));
        // The held item sits on top of the paw.
        pending.Add((Held, PawFrontR, Ground(parts[PawFrontR]) + new Vector2(0f, 40f)));

        // Parents before children.
        while (pending.Count > 0)
        {
            int i = pending.FindIndex(b => boneWorld.ContainsKey(b.parent));
            if (i < 0) throw new InvalidDataException($"bones without a placed parent: {string.Join(", ", pending.Select(b => b.name))}");
            AddBone(rig, pending[i].name, pending[i].parent, pending[i].at);
            pending.RemoveAt(i);
        }
    }

    private void AddBone(SkeletonData rig, string name, string parent, Vector2 world)
    {
        // Bones store offsets from their parent: a bone at (-40, 300) under a parent at (0, 120)
        // gets (-40, 180). The unrounded position goes into boneWorld, so later offsets start from
        // exact values.
        Vector2 local = parent.Length == 0 ? world : world - boneWorld[parent];
        rig.bones.Add(new SkeletonBoneData { name = name, parent = parent, x = Round(local.x), y = Round(local.y) });
        boneWorld[name] = world;
    }

    /// <summary>The bone a part is drawn on: its own, its group's, or the nearest parent part's.</summary>
    private string BoneOf(string partName)
    {
        // Climbs from the part itself until an ancestor has a bone; an empty parent ends the climb
        // at Root.
        for (string p = partName; p.Length > 0; p = parts[p].Parent)
        {
            if (MovingParts.Contains(p)) return p;
            if (SlotGroups[EyesSlot].Contains(p)) return Eyes;
            if (SlotGroups[MouthSlot].Contains(p)) return Mouth;
        }
        return Root;
    }

    private static string SlotOf(string partName)
    {
        foreach ((string slot, string[] members) in SlotGroups) if (members.Contains(partName)) return slot;
        return partName;
    }

    private void AddSlots(SkeletonData rig, CatLook cat)
    {
        var slots = new List<(float order, int row, SkeletonSlotData slot)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (RigPart part in rows)
        {
            string slot = SlotOf(part.Name);
            // Later members of a group add no slot; they only become further attachments of it.
            if (!seen.Add(slot)) continue;
            // A pattern the cat lacks still gets its slot, but DefaultSkin adds no picture for it.
            string setup = slot == AccessorySlot ? (cat.Accessory.Length > 0 ? Accessory : "") : part.Name;
            slots.Add((part.Order, part.Row, new SkeletonSlotData { name = slot, bone = BoneOf(part.Name), attachment = setup }));
        }
        float top = rows.Max(p => p.Order);
        slots.Add((-1f, -1, new SkeletonSlotData { name = PropBack, bone = PropBack }));
        // With the paw at order 20 this is 21.5: in front of parts up to 21, behind those from 22.
        slots.Add((parts[PawFrontR].Order + 1.5f, rows.Count, new SkeletonSlotData { name = PropFront, bone = PropFront }));
        slots.Add((top + 1f, rows.Count + 1, new SkeletonSlotData { name = Held, bone = Held }));
        // The raised paw and its sock come after Held, so they cover the item. They get no setup
        // attachment here; PawUp fills them while it empties the normal paw slots.
        slots.Add((top + 2f, rows.Count + 2, new SkeletonSlotData { name = PawUpSlot, bone = PawFrontR }));
        slots.Add((top + 3f, rows.Count + 3, new SkeletonSlotData { name = PawUpSockSlot, bone = PawFrontR }));
        rig.slots.AddRange(slots.OrderBy(s => s.order).ThenBy(s => s.row).Select(s => s.slot));
    }

    private SkeletonSkinData DefaultSkin(CatLook cat, IReadOnlyList<Clip> clips)
    {
        var skin = new SkeletonSkinData { name = "default" };
        foreach (RigPart part in rows)
        {
            bool isPattern = part.Tint == "pattern";
            if (isPattern && !cat.Patterns.Contains(part.Name)) continue;
            string slot = SlotOf(part.Name);
            if (slot == AccessorySlot)
            {
                // Stored under the shared name Accessory, matching the setup attachment, whichever
                // accessory part the cat wears.
                if (part.Name == cat.Accessory) skin.attachments.Add(Picture(part, slot, Accessory, cat));
                continue;
            }
            skin.attachments.Add(Picture(part, slot, part.Name, cat));
            // Same picture and name under the raised slot, because PawUp shows the paw there by
            // its part name.
            if (slot == PawFrontRSlot) skin.attachments.Add(Picture(part, PawUpSlot, part.Name, cat));
            if (slot == PawFrontRSockSlot) skin.attachments.Add(Picture(part, PawUpSockSlot, part.Name, cat));
        }

        // Items the clips show, drawn with the tile pictures of their names.
        var items = clips.SelectMany(c => c.Shown).Where(s => s.slot is PropFront or PropBack or Held).Distinct()
            .Where(s => s.attachment is not (GymDumbbell or DeskPc)).OrderBy(s => s.slot, StringComparer.Ordinal).ThenBy(s => s.attachment, StringComparer.Ordinal);
        // The sorted, distinct list keeps the output independent of clip order.
        foreach ((string slot, string item) in items)
        {
            float size = slot switch { PropBack => BackItemSize, Held => HeldItemSize, _ => FrontItemSize };
            skin.attachments.Add(new SkeletonAttachmentData { slot = slot, name = item, sprite = ItemPicture(item), width = size, height = size });
        }
        return skin;
    }

    private static SkeletonSkinData ItemSkin(string name, string slot, string attachment, string sprite, float size)
    {
        var skin = new SkeletonSkinData { name = name };
        skin.attachments.Add(new SkeletonAttachmentData { slot = slot, name = attachment, sprite = sprite, width = size, height = size });
        return skin;
    }

    /// <summary>A part's picture on its bone: centred where the part's box sits, tinted by the cat's colours.</summary>
    private SkeletonAttachmentData Picture(RigPart part, string slot, string name, CatLook cat)
    {
        // Pivots are measured from the box's top left with y down. A 100 x 60 part with pivot (30,
        // 20) has its centre 20 right of the pivot and 10 below it.
        Vector2 centre = Ground(part) + new Vector2(part.Width / 2f - part.PivotX, part.PivotY - part.Height / 2f);
        Vector2 offset = centre - boneWorld[BoneOf(part.Name)];
        // The pattern colour is parsed only for patterns the cat has, so a cat without any can
        // leave it empty.
        Color tint = part.Tint switch
        {
            "coat" => Color.Hex(cat.Coat),
            "pattern" => Color.Hex(cat.PatternColour),
            _ => Color.white,
        };
        return new SkeletonAttachmentData
        {
            slot = slot,
            name = name,
            sprite = "art/" + part.File,
            x = Round(offset.x),
            y = Round(offset.y),
            width = part.Width,
            height = part.Height,
            color = tint,
        };
    }

    private static Vector2 Ground(RigPart part) => new(part.GroundX, part.GroundY);

    /// <summary>
    /// Midpoints go to the even digit: 0.125 becomes 0.12.
    /// </summary>
    private static float Round(float v) => MathF.Round(v, 2);
}
