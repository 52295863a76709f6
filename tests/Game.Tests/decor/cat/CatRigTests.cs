/*
 * Checks each packaged cat's rig against the names and lengths that the game relies on. The tests
 * make the world current, read a cat from the catalogue and look up its animations, skins and
 * slots by name. The first two run for all ten cats, while the sound and idle lengths are measured
 * on cat 0 alone.
 */
using Engine;

namespace Game.Tests.Decor.Cat;

/// <summary>The packaged cat rigs against the cat catalogue: what the game asks a rig for, it must have.</summary>
public sealed class CatRigTests : GameTest
{
    /// <summary>
    /// Reads the catalogue through the current world's files, so each test calls MakeCurrent first.
    /// </summary>
    private static CatData CatAt(int index) => CatalogueFiles.Read<CatDataWrapperSo>(DataManager.CatsFile).catDatas[index];

    public static IEnumerable<object[]> Cats() => Enumerable.Range(0, 10).Select(i => new object[] { i });

    [Theory]
    [MemberData(nameof(Cats))]
    public void Every_animation_the_catalogue_names_is_in_the_cats_rig_with_a_length(int index)
    {
        world.MakeCurrent();
        CatData cat = CatAt(index);
        SkeletonData rig = cat.skeletonDataAsset;
        Assert.NotNull(rig);
        string[][] groups = [cat.full, cat.head, cat.livingRoom, cat.bathroom, cat.kitchen, cat.bedroom, cat.workRoom];
        // The enum values serve as indexes into the cat's name arrays, so each array must be
        // exactly as long as its enum, listed in the same order as the groups above.
        int[] enumSizes =
        [
            Enum.GetValues<CatSkeleton.Full>().Length, Enum.GetValues<CatSkeleton.Head>().Length, Enum.GetValues<CatSkeleton.LivingRoom>().Length,
            Enum.GetValues<CatSkeleton.Bathroom>().Length, Enum.GetValues<CatSkeleton.Kitchen>().Length, Enum.GetValues<CatSkeleton.Bedroom>().Length,
            Enum.GetValues<CatSkeleton.WorkRoom>().Length,
        ];
        for (int g = 0; g < groups.Length; g++)
        {
            Assert.Equal(enumSizes[g], groups[g].Length);
            // A missing animation gives null, and null > 0 is false, so the check fails with the
            // cat and clip name instead of throwing.
            foreach (string name in groups[g]) Assert.True(rig.FindAnimation(name)?.Duration > 0f, $"cat {index}: {name}");
        }
        foreach (string skin in new[] { "default", "dumbbell_0", "dumbbell_1", "dumbbell_2", "pc_0", "pc_1", "pc_2" })
            Assert.NotNull(rig.FindSkin(skin));
    }

    /// <summary>
    /// Only cats 5 and 9 have a picture for the accessory slot. For the others the slot must also
    /// be empty in the setup pose, or the rig would ask for a picture its skin does not have.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cats))]
    public void Only_the_calico_and_the_tuxedo_wear_an_accessory_and_every_cat_is_dressed_in_its_own_coat(int index)
    {
        world.MakeCurrent();
        SkeletonData rig = CatAt(index).skeletonDataAsset;
        SkeletonSkinData skin = rig.FindSkin("default");
        bool wears = skin.attachments.Any(a => a.slot == "accessory");
        Assert.Equal(index is 5 or 9, wears);
        Assert.Equal(wears ? "accessory" : "", rig.slots.First(s => s.name == "accessory").attachment);

        // Each slot of the setup pose shows a picture of this cat's skin, except the empty item slots.
        foreach (SkeletonSlotData slot in rig.slots.Where(s => s.attachment.Length > 0 && !s.name.EndsWith("_tabby") && !s.name.EndsWith("_patch")
                     && !s.name.EndsWith("_sock") && s.name is not ("body_bib" or "head_muzzle")))
            Assert.Contains(skin.attachments, a => a.slot == slot.name && a.name == slot.attachment && Assets.Exists(a.sprite));
        // Skins are found by name, so two with the same name would leave one of them out of reach.
        Assert.Equal(rig.skins.Count, rig.skins.Select(s => s.name).Distinct().Count());
    }

    /// <summary>
    /// A sound is paired with its clip by the enum's number, used as an index into livingRoom. An
    /// animation shorter than its sound would come round again before the sound had ended.
    /// </summary>
    [Fact]
    public void The_living_room_animations_last_at_least_as_long_as_the_sounds_they_repeat()
    {
        world.MakeCurrent();
        CatData cat = CatAt(0);
        foreach (LivingRoomSound sound in Enum.GetValues<LivingRoomSound>())
        {
            AudioClip clip = Assets.LoadAudioClip($"{AudioClipSet.LivingRoomFolder}/{sound}");
            float animation = cat.skeletonDataAsset.FindAnimation(cat.livingRoom[(int)sound]).Duration;
            Assert.True(animation >= clip.length, $"{sound}: {animation} s animation, {clip.length} s sound");
        }
    }

    /// <summary>
    /// The idle times are constants in CatSkeleton, apart from the rig, so changing a clip's length
    /// means changing its constant too. They must agree to three decimals.
    /// </summary>
    [Fact]
    public void The_idle_animations_last_as_long_as_the_random_idle_shows_them()
    {
        world.MakeCurrent();
        CatData cat = CatAt(0);
        Assert.Equal(CatSkeleton.Idle1Seconds, cat.skeletonDataAsset.FindAnimation(cat.full[(int)CatSkeleton.Full.Idle1]).Duration, 3);
        Assert.Equal(CatSkeleton.Idle2Seconds, cat.skeletonDataAsset.FindAnimation(cat.full[(int)CatSkeleton.Full.Idle2]).Duration, 3);
        Assert.Equal(CatSkeleton.Idle3Seconds, cat.skeletonDataAsset.FindAnimation(cat.full[(int)CatSkeleton.Full.Idle3]).Duration, 3);
    }
}
