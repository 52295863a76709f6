using static CatRig.CatParts;

namespace CatRig;

/// <summary>The face clips the screens use when they show the cat's head: two idles, happy, sad, victory, loss.</summary>
public static class HeadClips
{
    public static IEnumerable<Clip> All()
    {
        yield return new Clip("head_idle_1", 3f).Breathe(1.5f).Blink(1.3f).EarFlick(EarL, 2.3f).TailSway(3f, 8f);

        yield return new Clip("head_idle_2", 3f).Breathe(1.5f)
            .Keys(Head, Ch.Rot, 0f, 0f, 0.75f, -6f, 1.5f, -5f, 2.25f, 5f, 3f, 0f)
            .Glance(0.4f, 8f, 0.6f).Glance(1.9f, -8f, 0.5f).Blink(1.45f).EarFlick(EarR, 2.6f).TailSway(1.5f, 10f);

        // Delight: smiling eyes, an open smile, the head bouncing and the tail going fast.
        yield return new Clip("head_happy", 1.2f).Face(EyesHappy, MouthHappy)
            .Wave(Head, Ch.Y, 0f, 12f, 0.6f).Wave(Head, Ch.Rot, -4f, 4f, 1.2f)
            .Ears(-6f, 0f, 1.2f).TailSway(0.4f, 16f);

        // Sorrow: sad eyes with a tear, ears drooping, the head low and swaying slowly.
        yield return new Clip("head_sad", 2.4f).Face(EyesSad, MouthSad)
            .Keys(Head, Ch.Y, 0f, -10f, 1.2f, -14f, 2.4f, -10f).Wave(Head, Ch.Rot, -3f, 3f, 2.4f)
            .Keys(EarL, Ch.Rot, 0f, 18f, 2.4f, 18f).Keys(EarR, Ch.Rot, 0f, -18f, 2.4f, -18f)
            .Breathe(2.4f, 0.01f).TailSway(2.4f, 4f, 10f);

        // A win: a jump with the mouth open and the tail up.
        yield return new Clip("head_victory", 1.2f).Face(EyesHappy, MouthOpen)
            .Hop(0f, 70f, 0.8f).Say(0.8f, 0.4f, MouthHappy, MouthOpen)
            .Ears(-8f, 0f, 1.2f).TailSway(0.6f, 14f, -10f);

        // A loss: the head drops and shakes, eyes shut then sad.
        yield return new Clip("head_lose", 2.4f).Face(EyesClosed, MouthSad)
            .Show(EyesSlot, 0.9f, EyesSad)
            .Keys(Head, Ch.Y, 0f, -6f, 0.5f, -18f, 2.4f, -6f)
            .Keys(Head, Ch.Rot, 0f, 0f, 0.3f, 6f, 0.6f, -6f, 0.9f, 4f, 1.2f, 0f, 2.4f, 0f)
            .Keys(EarL, Ch.Rot, 0f, 25f, 2.4f, 25f).Keys(EarR, Ch.Rot, 0f, -25f, 2.4f, -25f)
            .Breathe(2.4f, 0.01f);
    }
}
