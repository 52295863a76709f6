namespace Engine;

/// <summary>The live pose of a rig: bone placements, what each slot shows, and the skin.</summary>
public sealed class Skeleton
{
    internal struct Bone { public int parent; public float x, y, rotation, scaleX, scaleY; public Matrix2D world; }
    internal struct Slot { public int bone; public string attachment; public float alpha; public Color color; }

    internal readonly Bone[] bones;
    internal readonly Slot[] slots;
    private readonly Dictionary<(int slot, SkeletonSkinData skin, string name), (SkeletonAttachmentData data, Sprite sprite)> attachmentCache = new();

    /// <summary>Makes a skeleton in the setup pose of <paramref name="data"/>.</summary>
    public Skeleton(SkeletonData data)
    {
        Data = data;
        bones = new Bone[data.bones.Count];
        slots = new Slot[data.slots.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            int p = string.IsNullOrEmpty(data.bones[i].parent) ? -1 : data.BoneIndex(data.bones[i].parent);
            if (p >= i) p = -1; // parents come before children in the list
            bones[i].parent = p;
        }
        for (int i = 0; i < slots.Length; i++) slots[i].bone = Math.Max(0, data.BoneIndex(data.slots[i].bone));
        SetToSetupPose();
    }

    /// <summary>The rig this skeleton poses.</summary>
    public SkeletonData Data { get; }
    /// <summary>The chosen skin; null for the default one.</summary>
    public SkeletonSkinData Skin { get; private set; }
    /// <summary>Flips the whole rig horizontally when negative.</summary>
    public float ScaleX = 1;
    /// <summary>Flips the whole rig vertically when negative.</summary>
    public float ScaleY = 1;

    /// <summary>Puts bones and slots back to the setup pose.</summary>
    public void SetToSetupPose() { SetBonesToSetupPose(); SetSlotsToSetupPose(); }

    /// <summary>Puts the bones back to the setup pose.</summary>
    public void SetBonesToSetupPose()
    {
        for (int i = 0; i < bones.Length; i++)
        {
            var d = Data.bones[i];
            bones[i].x = d.x; bones[i].y = d.y; bones[i].rotation = d.rotation; bones[i].scaleX = d.scaleX; bones[i].scaleY = d.scaleY;
        }
    }

    /// <summary>Puts the slots' attachments, alpha and colours back to the setup pose.</summary>
    public void SetSlotsToSetupPose()
    {
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i].attachment = Data.slots[i].attachment;
            slots[i].alpha = 1;
            slots[i].color = Data.slots[i].color;
        }
    }

    /// <summary>Chooses a skin by name; an unknown name logs a warning and keeps the default skin.</summary>
    public void SetSkin(string skinName)
    {
        if (string.IsNullOrEmpty(skinName) || skinName == "default") { Skin = null; return; }
        var skin = Data.FindSkin(skinName);
        if (skin is null) { Debug.LogWarning($"Skeleton {Data.name}: no skin '{skinName}'."); return; }
        Skin = skin;
    }

    /// <summary>Shows the named attachment in a slot; an empty name hides it. Unknown slots are ignored.</summary>
    public void SetAttachment(string slotName, string attachmentName)
    {
        int s = Data.SlotIndex(slotName);
        if (s >= 0) slots[s].attachment = attachmentName;
    }

    /// <summary>Tints a slot; unknown slots are ignored.</summary>
    public void SetSlotColor(string slotName, Color color)
    {
        int s = Data.SlotIndex(slotName);
        if (s >= 0) slots[s].color = color;
    }

    internal void UpdateWorld()
    {
        for (int i = 0; i < bones.Length; i++)
        {
            ref Bone b = ref bones[i];
            Matrix2D local = Matrix2D.TRS(b.x, b.y, b.rotation, b.scaleX, b.scaleY);
            b.world = b.parent < 0 ? Matrix2D.TRS(0, 0, 0, ScaleX, ScaleY) * local : bones[b.parent].world * local;
        }
    }

    /// <summary>The attachment a slot shows through the current skin, then the default skin.</summary>
    internal (SkeletonAttachmentData data, Sprite sprite) Attachment(int slot)
    {
        string n = slots[slot].attachment;
        if (string.IsNullOrEmpty(n)) return default;
        var key = (slot, Skin, n);
        if (attachmentCache.TryGetValue(key, out var hit)) return hit;
        string slotName = Data.slots[slot].name;
        SkeletonAttachmentData found = null;
        foreach (var skin in new[] { Skin, Data.FindSkin("default") })
        {
            if (skin is null) continue;
            foreach (var a in skin.attachments) if (a.slot == slotName && a.name == n) { found = a; break; }
            if (found is not null) break;
        }
        Sprite sprite = found is null ? null : Data.spriteResolver?.Invoke(found.sprite);
        var value = (found, sprite);
        attachmentCache[key] = value;
        return value;
    }

    /// <summary>Emits every visible slot; <paramref name="rootToSpace"/> places the skeleton's origin and
    /// <paramref name="unit"/> converts skeleton units to units of that space.</summary>
    internal void Emit(DrawList list, in Matrix2D rootToSpace, Color tint, float unit)
    {
        Matrix2D toSpace = rootToSpace * Matrix2D.TRS(0, 0, 0, unit, unit);
        for (int i = 0; i < slots.Length; i++)
        {
            var (a, sprite) = Attachment(i);
            if (a is null || sprite is null || slots[i].alpha <= 0.001f) continue;
            float w = a.width > 0 ? a.width : sprite.rect.width;
            float h = a.height > 0 ? a.height : sprite.rect.height;
            Matrix2D m = toSpace * bones[slots[i].bone].world * Matrix2D.TRS(a.x, a.y, a.rotation, a.scaleX, a.scaleY);
            Color c = tint * slots[i].color * a.color;
            c.a *= slots[i].alpha;
            list.AddSprite(sprite, m, new Rect(-w * sprite.pivot.x, -h * sprite.pivot.y, w, h), c);
        }
    }
}
