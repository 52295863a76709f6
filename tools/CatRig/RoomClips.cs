using static CatRig.CatParts;

namespace CatRig;

/// <summary>
/// The clips of the cat's missions in the five rooms. A start clip shows the cat wanting something (looking up at
/// its thought bubble, meowing); an end clip shows it busy with the item it got. Both loop. The living-room clips
/// are at least as long as their sounds, which repeat once per play-through.
/// </summary>
public static class RoomClips
{
    /// <summary>What the cat is after, which colours how it asks.</summary>
    public enum Mood { Playful, Hungry, Sleepy, Tidy }

    public const float WantSeconds = 2f;

    public static IEnumerable<Clip> All()
    {
        // Living room.
        yield return Want("start_mouse", Mood.Playful);
        yield return Play("end_mouse", "mouse_toy");
        yield return Want("start_wool_roll", Mood.Playful);
        yield return Play("end_wool_roll", "yarn");
        yield return Want("start_milk", Mood.Hungry);
        yield return Eat("end_milk", "milk");
        yield return Want("start_book", Mood.Tidy);
        yield return Read("end_book", "book");
        yield return Want("start_pillow", Mood.Sleepy);
        yield return Nap("end_pillow", "pillow");

        // Bathroom.
        yield return Want("start_litter_box", Mood.Tidy);
        yield return Squat("end_litter_box");
        yield return Want("start_toilet", Mood.Tidy);
        yield return Squat("end_toilet", "toilet_paper");
        yield return Want("start_soap", Mood.Tidy);
        yield return Groom("end_soap", "soap", 2f, 0.35f, mouth: MouthHappy, front: "bubbles");
        yield return Want("start_tooth_brush", Mood.Tidy);
        yield return Groom("end_tooth_brush", "toothbrush", 1.6f, 0.2f, mouth: MouthOpen, atMouth: true);
        yield return Want("start_mirror", Mood.Tidy);
        yield return Groom("end_mirror", "lotion", 2.4f, 0.5f, mouth: MouthHappy);

        // Kitchen.
        yield return Want("start_fish", Mood.Hungry);
        yield return Want("start_cooking", Mood.Hungry);
        yield return Want("start_dishes", Mood.Hungry);
        yield return Want("start_clean", Mood.Tidy);
        yield return Eat("end_fish", "fish");
        yield return Stir("end_cooking_1", "frying_pan");
        yield return Taste("end_cooking_2", "frying_pan");
        yield return Proud("end_cooking_3", "frying_pan");
        yield return Eat("end_dishes_1", "plate");
        yield return Scrub("end_dishes_2", "plate");
        yield return Proud("end_dishes_3", "plate");
        yield return Scrub("end_clean_1", "sponge");
        yield return Content("end_clean_2", "sponge");

        // Bedroom.
        yield return Nap("end_bed", null);
        yield return Fish("end_cat_fishing_pole", "fishing_pole");
        yield return Dress("end_clothes", "dress");
        yield return Groom("end_makeup", "lipstick", 2.4f, 0.4f, mouth: MouthHappy, atMouth: true);
        yield return Scratch("end_scratching");
        yield return Want("start_bed", Mood.Sleepy);
        yield return Want("start_cat_fishing_pole", Mood.Playful);
        yield return Want("start_clothes", Mood.Tidy);
        yield return Want("start_makeup", Mood.Tidy);
        yield return Want("start_scratching", Mood.Playful);

        // Work room.
        yield return Proud("end_cat_tree", null);
        yield return Gym("end_gym");
        yield return Type("end_pc");
        yield return Run("end_run");
        yield return Nap("end_sleep", null);
        yield return Want("start_cat_tree", Mood.Playful);
        yield return Want("start_gym", Mood.Playful);
        yield return Want("start_pc", Mood.Tidy);
        yield return Want("start_run", Mood.Playful);
        yield return Want("start_sleep", Mood.Sleepy);
    }

    /// <summary>
    /// Asking: the head tips up towards the thought bubble and the cat meows. Each clip leans its own way and meows
    /// at its own moment (taken from its name), so neighbouring missions do not look alike.
    /// </summary>
    public static Clip Want(string name, Mood mood)
    {
        uint h = Hash(name);
        float side = (h & 1) == 0 ? 1f : -1f;
        float meow = 0.35f + (h >> 1) % 5 * 0.1f;
        const float d = WantSeconds;
        var c = new Clip(name, d)
            .Keys(Head, Ch.Rot, 0f, 0f, 0.3f, 7f * side, d - 0.3f, 7f * side, d, 0f)
            .Keys(Eyes, Ch.Y, 0f, 0f, 0.3f, 8f, d - 0.3f, 8f, d, 0f)
            .Keys(Eyes, Ch.X, 0f, 0f, 0.3f, -5f * side, d - 0.3f, -5f * side, d, 0f);
        switch (mood)
        {
            case Mood.Playful:
                c.Pose(Pose.Crouch, 0f).Pose(Pose.Crouch, d).Wave(Body, Ch.Rot, -2.5f, 2.5f, 0.5f)
                 .Keys(PawFrontL, Ch.Y, 0f, 0f, 0.25f, 10f, 0.5f, 0f, d, 0f).Keys(PawFrontR, Ch.Y, 0f, 0f, 0.5f, 0f, 0.75f, 10f, 1f, 0f, d, 0f)
                 .TailSway(0.5f, 16f, -12f).Ears(-6f, 0f, d).Say(meow, 0.3f).Say(meow + 0.9f, 0.25f, MouthOpen, MouthHappy);
                break;
            case Mood.Hungry:
                c.Breathe(1f, 0.02f).TailSway(1f, 12f)
                 .Say(meow, 0.35f).Say(1.3f, 0.2f, MouthOpen, MouthHappy)
                 .Keys(Head, Ch.Y, 1.2f, 0f, 1.35f, -6f, 1.5f, 0f).Show(EyesSlot, 1.3f, EyesHappy).Show(EyesSlot, 1.65f, EyesOpen);
                break;
            case Mood.Sleepy:
                c.Breathe(2f, 0.025f).TailSway(2f, 5f, 6f)
                 .Show(EyesSlot, 0.3f, EyesClosed).Say(0.3f, 0.8f).Show(EyesSlot, 1.1f, EyesHappy).Show(EyesSlot, 1.6f, EyesOpen)
                 .Blink(1.85f).Ears(8f, 0.2f, 1.3f);
                break;
            default:
                c.Breathe(1f, 0.018f).TailSway(2f, 10f)
                 .Say(meow, 0.3f).EarFlick(side > 0 ? EarL : EarR, 1.2f).Blink(1.6f);
                break;
        }
        return c;
    }

    /// <summary>Batting a toy about on the floor: the paws take turns, the head and eyes follow it.</summary>
    public static Clip Play(string name, string item)
    {
        const float d = 2.4f;
        return new Clip(name, d).Face(EyesOpen, MouthHappy)
            .Show(PropFront, 0f, item)
            .Keys(PropFront, Ch.X, 0f, 95f, 0.6f, 60f, 1.2f, 110f, 1.8f, 65f, d, 95f)
            .Keys(PropFront, Ch.Y, 0f, 58f, 0.3f, 75f, 0.6f, 58f, 1.5f, 72f, 1.8f, 58f, d, 58f)
            .Wave(PropFront, Ch.Rot, -20f, 20f, 1.2f)
            .Keys(PawFrontR, Ch.Y, 0f, 0f, 0.4f, 45f, 0.6f, 0f, 1.6f, 45f, 1.8f, 0f, d, 0f)
            .Keys(PawFrontR, Ch.X, 0f, 0f, 0.4f, 20f, 0.6f, 10f, 1.6f, 20f, 1.8f, 0f, d, 0f)
            .Keys(PawFrontL, Ch.Y, 0f, 0f, 1f, 35f, 1.2f, 0f, d, 0f)
            .Keys(Head, Ch.Rot, 0f, -5f, 0.6f, -3f, 1.2f, -8f, 1.8f, -3f, d, -5f)
            .Keys(Eyes, Ch.X, 0f, 8f, 0.6f, 5f, 1.2f, 11f, 1.8f, 5f, d, 8f)
            .Keys(Eyes, Ch.Y, 0f, -5f, d, -5f)
            .Show(EyesSlot, 0.6f, EyesHappy).Show(EyesSlot, 0.85f, EyesOpen).Show(EyesSlot, 1.8f, EyesHappy).Show(EyesSlot, 2.05f, EyesOpen)
            .Pose(Pose.Crouch, 0f).Pose(Pose.Crouch, d).TailSway(0.6f, 14f, -12f);
    }

    /// <summary>Eating or drinking from a dish in front: three dips of the head, eyes shut with pleasure.</summary>
    public static Clip Eat(string name, string item)
    {
        const float d = 2.4f;
        var c = new Clip(name, d).Show(PropFront, 0f, item)
            .Keys(PropFront, Ch.X, 0f, 0f, d, 0f).Keys(PropFront, Ch.Y, 0f, 70f, d, 70f)
            .Keys(Head, Ch.Y, 0f, 0f, 0.3f, -26f, 0.6f, -16f, 0.9f, -26f, 1.2f, -16f, 1.5f, -26f, 1.9f, 0f, d, 0f)
            .Keys(Head, Ch.Rot, 0f, 0f, 0.3f, 3f, 1.5f, 3f, 1.9f, 0f, d, 0f)
            .Show(EyesSlot, 0.25f, EyesClosed).Show(EyesSlot, 1.65f, EyesHappy).Show(EyesSlot, 2.2f, EyesOpen)
            .Breathe(1.2f, 0.012f).TailSway(2.4f, 8f);
        foreach (float dip in new[] { 0.3f, 0.9f, 1.5f }) c.Say(dip, 0.15f);
        return c.Show(MouthSlot, 1.7f, MouthHappy);
    }

    /// <summary>Reading a book held up in front: small nods, eyes down, a page turned.</summary>
    public static Clip Read(string name, string item)
    {
        const float d = 3f;
        return new Clip(name, d).Show(PropFront, 0f, item)
            .Keys(PropFront, Ch.Y, 0f, 150f, 1.5f, 156f, d, 150f)
            .Keys(PropFront, Ch.SX, 0f, 1f, 1.6f, 1f, 1.75f, -1f, 1.9f, 1f, d, 1f)
            .Keys(PawFrontL, Ch.Y, 0f, 50f, d, 50f).Keys(PawFrontR, Ch.Y, 0f, 50f, d, 50f)
            .Keys(PawFrontL, Ch.X, 0f, 10f, d, 10f).Keys(PawFrontR, Ch.X, 0f, -10f, d, -10f)
            .Keys(Eyes, Ch.Y, 0f, -8f, d, -8f).Wave(Eyes, Ch.X, -6f, 6f, 1f)
            .Wave(Head, Ch.Rot, -2f, 2f, 1.5f).Keys(Head, Ch.Y, 0f, -6f, d, -6f)
            .Blink(1.2f).Blink(2.6f).EarFlick(EarR, 2f).Breathe(1.5f, 0.012f).TailSway(3f, 6f);
    }

    /// <summary>Lying asleep, on an item behind (a pillow) when one is given.</summary>
    public static Clip Nap(string name, string item)
    {
        const float d = 3f;
        var c = new Clip(name, d).Face(EyesClosed, MouthNeutral)
            .Pose(Pose.Lie, 0f).Pose(Pose.Lie, d)
            .Breathe(3f, 0.025f, Pose.Lie.Values[(Body, Ch.SY)], Pose.Lie.Values[(Body, Ch.SX)])
            .Wave(Tail, Ch.Rot, 30f, 35f, 3f).Wave(Whiskers, Ch.Rot, 0f, 2f, 1.5f).EarFlick(EarR, 2.1f, 6f);
        if (item is not null) c.Show(PropBack, 0f, item).Keys(PropBack, Ch.Y, 0f, 40f, d, 40f);
        return c;
    }

    /// <summary>Crouched and straining (eyes shut, tail up), then relieved.</summary>
    public static Clip Squat(string name, string item = null)
    {
        const float d = 3f;
        var c = new Clip(name, d)
            .Keys(Body, Ch.SY, 0f, 1f, 0.3f, 0.92f, 1.6f, 0.92f, 1.9f, 1f, d, 1f)
            .Keys(Head, Ch.SY, 0f, 1f, 0.3f, 1.08f, 1.6f, 1.08f, 1.9f, 1f, d, 1f)
            .Keys(Tail, Ch.Rot, 0f, 0f, 0.3f, -30f, 1.6f, -30f, 2f, 0f, d, 0f)
            .Wave(Body, Ch.X, -1.5f, 1.5f, 0.2f, 0.3f, 1.6f)
            .Show(EyesSlot, 0.3f, EyesClosed).Show(MouthSlot, 0.3f, MouthSad)
            .Show(EyesSlot, 1.7f, EyesHappy).Show(MouthSlot, 1.7f, MouthHappy).Show(EyesSlot, 2.7f, EyesOpen)
            .EarFlick(EarL, 1.8f).EarFlick(EarR, 1.9f);
        if (item is not null) c.Show(PropFront, 1.8f, item).Show(PropFront, 2.9f, "").Keys(PropFront, Ch.X, 0f, 110f, d, 110f).Keys(PropFront, Ch.Y, 0f, 60f, d, 60f);
        return c;
    }

    /// <summary>The raised paw rubs the cheek (or the mouth) with an item held in it.</summary>
    public static Clip Groom(string name, string item, float d, float stroke, string mouth, bool atMouth = false, string front = null)
    {
        float x = atMouth ? -42f : -20f, y = atMouth ? 215f : 185f;
        var c = new Clip(name, d).Face(EyesHappy, mouth)
            .Show(Held, 0f, item).Keys(Held, Ch.Rot, 0f, atMouth ? 70f : 20f, d, atMouth ? 70f : 20f)
            .PawUp(0f, d, x, y, 20f)
            .Keys(Head, Ch.Rot, 0f, -6f, d, -6f)
            .Breathe(d, 0.012f).TailSway(d, 8f);
        // Strokes: the paw goes to and fro while raised (replacing its resting x between the ease in and out).
        int strokes = (int)((d - 0.5f) / stroke);
        var keys = new List<float>();
        for (int i = 0; i <= strokes; i++) { keys.Add(0.25f + i * stroke); keys.Add(x + (i % 2 == 0 ? 0f : atMouth ? 22f : 16f)); }
        c.Keys(PawFrontR, Ch.X, keys.ToArray());
        if (front is not null) c.Show(PropFront, 0f, front).Keys(PropFront, Ch.X, 0f, -80f, d, -80f).Keys(PropFront, Ch.Y, 0f, 70f, d / 2f, 80f, d, 70f);
        return c;
    }

    /// <summary>Scrubbing an item held at the chest with wide strokes.</summary>
    public static Clip Scrub(string name, string item)
    {
        const float d = 2f;
        return new Clip(name, d).Face(EyesOpen, MouthNeutral)
            .Show(Held, 0f, item)
            .Keys(PawFrontR, Ch.Y, 0f, 80f, d, 80f).Wave(PawFrontR, Ch.X, -40f, 10f, 0.5f)
            .Keys(PawFrontL, Ch.Y, 0f, 60f, d, 60f)
            .Wave(Head, Ch.Rot, 3f, -3f, 0.5f).Keys(Eyes, Ch.Y, 0f, -7f, d, -7f).Wave(Eyes, Ch.X, -5f, 5f, 0.5f)
            .Blink(1.3f).Say(0.9f, 0.3f, MouthHappy).TailSway(1f, 9f);
    }

    /// <summary>Stirring a pan held in the paw, round and round.</summary>
    public static Clip Stir(string name, string item)
    {
        const float d = 2.4f;
        return new Clip(name, d).Face(EyesHappy, MouthHappy)
            .Show(Held, 0f, item).Keys(Held, Ch.Rot, 0f, -30f, d, -30f)
            .Circle(PawFrontR, -20f, 70f, 22f, 0.8f)
            .Keys(Eyes, Ch.Y, 0f, -6f, d, -6f).Wave(Head, Ch.Rot, -3f, 3f, 0.8f)
            .Blink(1.0f, EyesHappy).TailSway(1.2f, 10f);
    }

    /// <summary>Tasting from the pan held up to the mouth.</summary>
    public static Clip Taste(string name, string item)
    {
        const float d = 2.4f;
        return new Clip(name, d).Face(EyesOpen, MouthNeutral)
            .Show(Held, 0f, item).Keys(Held, Ch.Rot, 0f, -20f, d, -20f)
            .Keys(PawFrontR, Ch.Y, 0f, 60f, 0.5f, 130f, 1.5f, 130f, 2f, 60f, d, 60f)
            .Keys(PawFrontR, Ch.X, 0f, -20f, 0.5f, -40f, 1.5f, -40f, 2f, -20f, d, -20f)
            .Keys(Head, Ch.Y, 0f, 0f, 0.6f, -18f, 1.4f, -18f, 1.8f, 0f, d, 0f)
            .Say(0.7f, 0.15f).Say(1f, 0.15f).Show(EyesSlot, 0.6f, EyesClosed).Show(EyesSlot, 1.4f, EyesHappy)
            .Show(MouthSlot, 1.4f, MouthHappy).Ears(-6f, 1.4f, d).TailSway(1.2f, 12f);
    }

    /// <summary>Proudly holding an item (or just the paw) up beside the head, bouncing.</summary>
    public static Clip Proud(string name, string item)
    {
        const float d = 1.2f;
        var c = new Clip(name, d).Face(EyesHappy, MouthHappy)
            .PawUp(0f, d, 125f, 215f, -25f)
            .Keys(PawFrontR, Ch.Y, 0.6f, 235f)
            .Wave(Root, Ch.Y, 0f, 10f, 0.6f).Wave(Head, Ch.Rot, -4f, 4f, 1.2f)
            .Ears(-6f, 0f, d).TailSway(0.4f, 16f, -8f);
        if (item is not null) c.Show(Held, 0f, item).Keys(Held, Ch.Rot, 0f, 15f, d, 15f);
        return c;
    }

    /// <summary>Sitting content beside an item on the floor.</summary>
    public static Clip Content(string name, string item)
    {
        const float d = 3f;
        return new Clip(name, d).Face(EyesHappy, MouthHappy)
            .Show(PropFront, 0f, item).Keys(PropFront, Ch.X, 0f, -120f, d, -120f).Keys(PropFront, Ch.Y, 0f, 55f, d, 55f)
            .Breathe(1.5f).TailSway(1.5f, 10f).Show(EyesSlot, 1.6f, EyesOpen).Blink(2.2f).Show(EyesSlot, 2.7f, EyesHappy)
            .EarFlick(EarL, 1f);
    }

    /// <summary>Fishing: the pole held up bobs, the eyes watch the line.</summary>
    public static Clip Fish(string name, string item)
    {
        const float d = 2.4f;
        return new Clip(name, d).Face(EyesOpen, MouthNeutral)
            .Show(Held, 0f, item).Wave(Held, Ch.Rot, 10f, -4f, 0.8f)
            .Keys(PawFrontR, Ch.Y, 0f, 110f, d, 110f).Keys(PawFrontR, Ch.X, 0f, 10f, d, 10f)
            .Keys(Eyes, Ch.X, 0f, 9f, d, 9f).Wave(Eyes, Ch.Y, 4f, 8f, 0.8f)
            .Keys(Head, Ch.Rot, 0f, -5f, d, -5f)
            .Show(EyesSlot, 1.6f, EyesHappy).Show(EyesSlot, 2f, EyesOpen).EarFlick(EarR, 1.6f)
            .Breathe(1.2f, 0.012f).TailSway(1.2f, 10f);
    }

    /// <summary>Trying on clothes: the dress held against the chest, a happy sway.</summary>
    public static Clip Dress(string name, string item)
    {
        const float d = 2.4f;
        return new Clip(name, d).Face(EyesHappy, MouthHappy)
            .Show(PropFront, 0f, item).Keys(PropFront, Ch.Y, 0f, 110f, d, 110f)
            .Wave(Root, Ch.Rot, -4f, 4f, 1.2f).Wave(Head, Ch.Rot, 3f, -3f, 1.2f)
            .Keys(PawFrontL, Ch.Y, 0f, 40f, d, 40f).Keys(PawFrontR, Ch.Y, 0f, 40f, d, 40f)
            .Show(EyesSlot, 1.2f, EyesOpen).Blink(1.6f).Show(EyesSlot, 2f, EyesHappy).TailSway(0.6f, 12f);
    }

    /// <summary>Stretched up and scratching, the front paws taking turns pulling down.</summary>
    public static Clip Scratch(string name)
    {
        const float d = 1.6f;
        return new Clip(name, d).Face(EyesHappy, MouthNeutral)
            .Pose(Pose.Stretch, 0f).Pose(Pose.Stretch, d)
            .Wave(PawFrontL, Ch.Y, 150f, 105f, 0.8f).Wave(PawFrontR, Ch.Y, 105f, 150f, 0.8f)
            .Wave(Head, Ch.Rot, -3f, 3f, 0.8f).Say(0.6f, 0.25f, MouthHappy).TailSway(0.8f, 10f, -20f);
    }

    /// <summary>Curling a dumbbell (its look comes from the dumbbell skin).</summary>
    public static Clip Gym(string name)
    {
        const float d = 1.6f;
        return new Clip(name, d).Face(EyesOpen, MouthNeutral)
            .Show(Held, 0f, GymDumbbell).PawUp(0f, d, -10f, 40f, 0f)
            .Keys(PawFrontR, Ch.Y, 0.25f, 40f, 0.8f, 170f, 1.35f, 40f)
            .Keys(PawFrontR, Ch.Rot, 0.25f, 0f, 0.8f, 20f, 1.35f, 0f)
            .Show(EyesSlot, 0.6f, EyesClosed).Show(MouthSlot, 0.6f, MouthOpen).Show(EyesSlot, 1f, EyesHappy)
            .Show(MouthSlot, 1f, MouthHappy).Show(EyesSlot, 1.4f, EyesOpen).Show(MouthSlot, 1.4f, MouthNeutral)
            .Keys(Body, Ch.SY, 0f, 1f, 0.8f, 1.03f, d, 1f).TailSway(0.8f, 8f);
    }

    /// <summary>At the computer (its look comes from the pc skin): typing nods, eyes on the screen.</summary>
    public static Clip Type(string name)
    {
        const float d = 2.4f;
        return new Clip(name, d).Face(EyesOpen, MouthNeutral)
            .Show(PropFront, 0f, DeskPc).Keys(PropFront, Ch.Y, 0f, 80f, d, 80f)
            .Wave(Head, Ch.Y, 0f, -4f, 0.3f).Keys(Eyes, Ch.Y, 0f, -6f, d, -6f).Wave(Eyes, Ch.X, -7f, 7f, 1.2f)
            .Wave(PawFrontL, Ch.Y, 20f, 30f, 0.3f).Wave(PawFrontR, Ch.Y, 30f, 20f, 0.3f)
            .Blink(0.9f).Blink(2f).Show(MouthSlot, 1.5f, MouthHappy).Show(MouthSlot, 1.9f, MouthNeutral)
            .EarFlick(EarL, 1.4f).TailSway(2.4f, 6f);
    }

    /// <summary>Running on the spot, fast steps with the mouth open.</summary>
    public static Clip Run(string name)
    {
        const float t = 0.4f, q = t / 4f;
        return new Clip(name, 1.2f).Face(EyesHappy, MouthOpen)
            .Pose(Pose.Crouch, 0f).Pose(Pose.Crouch, 1.2f)
            .Wave(Root, Ch.Y, 0f, 14f, t / 2f)
            .Keys(PawFrontL, Ch.Y, 0f, 0f, q, 22f, 2 * q, 0f, t, 0f, t + q, 22f, t + 2 * q, 0f, 2 * t, 0f, 2 * t + q, 22f, 2 * t + 2 * q, 0f, 3 * t, 0f)
            .Keys(PawFrontR, Ch.Y, 0f, 0f, 2 * q, 0f, 3 * q, 22f, t, 0f, t + 2 * q, 0f, t + 3 * q, 22f, 2 * t, 0f, 2 * t + 2 * q, 0f, 2 * t + 3 * q, 22f, 3 * t, 0f)
            .Wave(Tail, Ch.Rot, -24f, -6f, t).Ears(8f, 0f, 1.2f);
    }

    /// <summary>A stable small hash of a clip's name (the runtime's string hash changes between runs).</summary>
    private static uint Hash(string text)
    {
        uint h = 2166136261;
        foreach (char ch in text) h = (h ^ ch) * 16777619;
        return h;
    }
}
