using static CatRig.CatParts;

namespace CatRig;

/// <summary>The whole-body clips: three idles, lying down, walking and boredom.</summary>
public static class FullClips
{
    /// <summary>Lengths the home's idle routine waits for (idle 1 and 2: 3 s, idle 3: 2.733 s).</summary>
    public const float IdleSeconds = 3f, GroomSeconds = 2.733f;
    public const float LieChangeSeconds = 0.8f, WalkChangeSeconds = 0.4f, WalkCycleSeconds = 0.6f;

    public static IEnumerable<Clip> All()
    {
        yield return Idle1();
        yield return Idle2();
        yield return Idle3();
        yield return LieStart();
        yield return LieLoop1();
        yield return LieLoop2();
        yield return LieEnd();
        yield return WalkStart();
        yield return Walk();
        yield return WalkEnd();
        yield return Boring();
    }

    /// <summary>Sitting: breathing, a slow tail, a blink and an ear flick.</summary>
    public static Clip Idle1() => new Clip("idle_1", IdleSeconds)
        .Breathe(1.5f).TailSway(3f, 8f).Blink(1.1f).EarFlick(EarR, 2.2f)
        .Wave(Whiskers, Ch.Rot, 0f, 1.5f, 1.5f);

    /// <summary>Looking around: the head turns one way then the other, the eyes lead.</summary>
    public static Clip Idle2() => new Clip("idle_2", IdleSeconds)
        .Breathe(1.5f).TailSway(1.5f, 11f)
        .Keys(Head, Ch.Rot, 0f, 0f, 0.75f, 7f, 1.5f, 6f, 2.25f, -6f, 3f, 0f)
        .Keys(Eyes, Ch.X, 0f, 0f, 0.6f, -9f, 1.5f, -8f, 2.1f, 8f, 2.7f, 0f)
        .Blink(2.55f).EarFlick(EarL, 1.6f);

    /// <summary>Grooming: the right paw comes up to the cheek and gets three licks.</summary>
    public static Clip Idle3()
    {
        var c = new Clip("idle_3", GroomSeconds).Breathe(GroomSeconds / 2f, 0.012f)
            .PawUp(0.2f, 2.45f, -20f, 185f, 20f)
            .Keys(Head, Ch.Rot, 0f, 0f, 0.45f, -9f, 2.2f, -9f, 2.6f, 0f)
            .Keys(Head, Ch.Y, 0f, 0f, 0.45f, -8f, 2.2f, -8f, 2.6f, 0f)
            .Show(EyesSlot, 0.4f, EyesHappy).Show(EyesSlot, 2.3f, EyesOpen)
            .TailSway(GroomSeconds, 6f);
        foreach (float lick in new[] { 0.7f, 1.15f, 1.6f })
        {
            c.Say(lick, 0.18f);
            c.Keys(PawFrontR, Ch.Y, lick, 185f, lick + 0.12f, 170f, lick + 0.3f, 185f);
        }
        return c;
    }

    public static Clip LieStart() => new Clip("lie_start", LieChangeSeconds)
        .Rest(Pose.Lie, 0f).Pose(Pose.Lie, LieChangeSeconds).Blink(0.3f);

    /// <summary>Lying awake: slow breaths, a slow blink, the tail tip flicking.</summary>
    public static Clip LieLoop1() => new Clip("lie_loop_1", IdleSeconds)
        .Pose(Pose.Lie, 0f).Pose(Pose.Lie, IdleSeconds)
        .Breathe(1.5f, 0.014f, Pose.Lie.Values[(Body, Ch.SY)], Pose.Lie.Values[(Body, Ch.SX)])
        .Wave(Tail, Ch.Rot, 30f, 38f, 1.5f)
        .Show(EyesSlot, 1.3f, EyesClosed).Show(EyesSlot, 1.55f, EyesOpen).EarFlick(EarL, 2.3f, 8f);

    /// <summary>Asleep: eyes shut, deep slow breaths.</summary>
    public static Clip LieLoop2() => new Clip("lie_loop_2", IdleSeconds)
        .Pose(Pose.Lie, 0f).Pose(Pose.Lie, IdleSeconds)
        .Breathe(3f, 0.025f, Pose.Lie.Values[(Body, Ch.SY)], Pose.Lie.Values[(Body, Ch.SX)])
        .Face(EyesClosed, MouthNeutral).Wave(Whiskers, Ch.Rot, 0f, 2f, 3f);

    public static Clip LieEnd() => new Clip("lie_end", LieChangeSeconds)
        .Pose(Pose.Lie, 0f).Rest(Pose.Lie, LieChangeSeconds).Blink(0.5f);

    public static Clip WalkStart() => new Clip("walk_start", WalkChangeSeconds)
        .Rest(Pose.Crouch, 0f).Pose(Pose.Crouch, WalkChangeSeconds)
        .Keys(PawFrontL, Ch.Y, 0f, 0f, 0.25f, 12f, WalkChangeSeconds, 0f);

    /// <summary>One step of each paw a cycle; the cat bobs twice, the tail and head swing.</summary>
    public static Clip Walk()
    {
        const float t = WalkCycleSeconds, q = t / 4f;
        return new Clip("walk", t)
            .Pose(Pose.Crouch, 0f).Pose(Pose.Crouch, t)
            .Wave(Root, Ch.Y, 0f, 9f, t / 2f)
            .Keys(PawFrontL, Ch.Y, 0f, 0f, q, 16f, 2 * q, 0f, t, 0f)
            .Keys(PawFrontR, Ch.Y, 0f, 0f, 2 * q, 0f, 3 * q, 16f, t, 0f)
            .Keys(PawBackL, Ch.Y, 0f, 0f, 2 * q, 0f, 3 * q, 10f, t, 0f)
            .Keys(PawBackR, Ch.Y, 0f, 0f, q, 10f, 2 * q, 0f, t, 0f)
            .Wave(Head, Ch.Rot, -2.5f, 2.5f, t)
            .Wave(Tail, Ch.Rot, -18f, -6f, t);
    }

    public static Clip WalkEnd() => new Clip("walk_end", WalkChangeSeconds)
        .Pose(Pose.Crouch, 0f).Rest(Pose.Crouch, WalkChangeSeconds)
        .Keys(Body, Ch.SY, 0.2f, 1.02f);

    /// <summary>Bored: a big yawn with the head thrown back, then a droopy blink.</summary>
    public static Clip Boring() => new Clip("boring", IdleSeconds)
        .Keys(Head, Ch.Rot, 0f, 0f, 0.5f, 6f, 1.4f, 6f, 1.8f, 0f)
        .Keys(Head, Ch.Y, 0f, 0f, 0.5f, 10f, 1.4f, 10f, 1.8f, 0f)
        .Keys(Body, Ch.SY, 0f, 1f, 0.5f, 1.04f, 1.4f, 1.04f, 1.9f, 0.97f, 3f, 1f)
        .Show(EyesSlot, 0.45f, EyesClosed).Show(EyesSlot, 1.5f, EyesOpen)
        .Say(0.45f, 1.05f).Ears(10f, 0.3f, 1.7f)
        .Blink(2.2f).Blink(2.55f).TailSway(3f, 5f, 8f);
}
