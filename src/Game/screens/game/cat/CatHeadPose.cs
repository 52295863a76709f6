using Engine;

/// <summary>The head's face and movement at one moment of an animation.</summary>
public readonly record struct CatHeadPose(string eyes, string mouth, bool blush, float angle, float lift, float scale)
{
    private const string EyesOpen = "eyes_open", EyesClosed = "eyes_closed", EyesHappy = "eyes_happy", EyesSad = "eyes_sad";
    private const string MouthNeutral = "mouth_neutral", MouthHappy = "mouth_happy", MouthSad = "mouth_sad", MouthOpen = "mouth_open";
    /// <summary>Part of an idle's cycle with the eyes shut for a blink.</summary>
    private const float BlinkStart = 0.78f, BlinkEnd = 0.84f;

    /// <summary>The pose of <paramref name="type"/> at <paramref name="t"/> seconds of a play lasting <paramref name="duration"/>.</summary>
    public static CatHeadPose Of(CatHeadUI.Head type, float t, float duration)
    {
        float phase = duration > 0f ? t / duration : 0f;
        float wave = MathF.Sin(phase * MathF.PI * 2f);
        switch (type)
        {
            case CatHeadUI.Head.Happy:
                return new(EyesHappy, MouthOpen, true, 4f * MathF.Sin(phase * MathF.PI * 6f), Hops(phase, 3, 26f), 1f);
            case CatHeadUI.Head.Victory:
                return new(EyesHappy, MouthOpen, true, 6f * MathF.Sin(phase * MathF.PI * 4f), Hops(phase, 3, 36f), 1f + 0.04f * MathF.Sin(phase * MathF.PI));
            case CatHeadUI.Head.Sad:
            {
                float droop = Ease(MathF.Min(1f, phase * 4f));
                return new(EyesSad, MouthSad, false, -8f * droop, -14f * droop, 1f);
            }
            case CatHeadUI.Head.Lose:
            {
                float shiver = MathF.Sin(phase * MathF.PI * 16f) * (1f - phase);
                return new(EyesSad, MouthOpen, false, 5f * shiver - 4f, -10f * Ease(MathF.Min(1f, phase * 4f)), 1f);
            }
            case CatHeadUI.Head.Idle2:
                return new(Blink(phase) ? EyesClosed : EyesOpen, MouthHappy, true, -5f * wave, 4f * MathF.Sin(phase * MathF.PI * 4f), 1f);
            default:
                return new(Blink(phase) ? EyesClosed : EyesOpen, MouthNeutral, false, 3f * wave, 3f * MathF.Abs(wave), 1f);
        }
    }

    /// <summary>Where a part's top-left corner sits in the head's frame: cat drawing units from the neck, y up.</summary>
    public static Vector2 LocalTopLeft(CatHeadArt.Part part, Vector2 neck) =>
        new(part.catPoint.x - part.pivot.x - neck.x, neck.y - (part.catPoint.y - part.pivot.y));

    private static bool Blink(float phase) => phase >= BlinkStart && phase < BlinkEnd;

    private static float Hops(float phase, int count, float height) => height * MathF.Abs(MathF.Sin(phase * MathF.PI * count));

    private static float Ease(float x) => 1f - (1f - x) * (1f - x);
}
