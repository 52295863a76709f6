using static CatRig.CatParts;

namespace CatRig;

/// <summary>
/// Motion pieces the clips are made of: breathing, blinks, ear flicks, glances, tail swings, poses. Units are
/// art pixels (y up) and degrees (counter-clockwise as seen; the cat faces the viewer, its left ear on the left).
/// </summary>
public static class Moves
{
    public const float BlinkSeconds = 0.12f;

    /// <summary>The body swells and settles once a period; the head rides on it.</summary>
    public static Clip Breathe(this Clip c, float period, float depth = 0.018f, float baseScaleY = 1f, float baseScaleX = 1f) =>
        c.Wave(Body, Ch.SY, baseScaleY, baseScaleY + depth, period)
         .Wave(Body, Ch.SX, baseScaleX, baseScaleX - depth * 0.35f, period);

    /// <summary>The tail swings between bias - swing and bias + swing once a period.</summary>
    public static Clip TailSway(this Clip c, float period, float swing, float bias = 0f) =>
        c.Wave(Tail, Ch.Rot, bias - swing, bias + swing, period);

    /// <summary>The eyes shut briefly at <paramref name="time"/> and open again to <paramref name="reopen"/>.</summary>
    public static Clip Blink(this Clip c, float time, string reopen = EyesOpen) =>
        c.Show(EyesSlot, time, EyesClosed).Show(EyesSlot, time + BlinkSeconds, reopen);

    /// <summary>An ear flicks out and back.</summary>
    public static Clip EarFlick(this Clip c, string ear, float time, float angle = 12f)
    {
        float outward = ear == EarL ? angle : -angle;
        return c.Keys(ear, Ch.Rot, time, 0f, time + 0.07f, outward, time + 0.16f, -outward * 0.3f, time + 0.28f, 0f);
    }

    /// <summary>Both ears held at an angle (positive lays them outward) from <paramref name="from"/> to <paramref name="to"/>, easing over 0.2 s.</summary>
    public static Clip Ears(this Clip c, float angle, float from, float to)
    {
        c.Keys(EarL, Ch.Rot, from, 0f, from + 0.2f, angle, to - 0.2f, angle, to, 0f);
        return c.Keys(EarR, Ch.Rot, from, 0f, from + 0.2f, -angle, to - 0.2f, -angle, to, 0f);
    }

    /// <summary>The eyes look aside by <paramref name="dx"/> (and up by <paramref name="dy"/>) for <paramref name="hold"/> seconds.</summary>
    public static Clip Glance(this Clip c, float time, float dx, float hold, float dy = 0f)
    {
        c.Keys(Eyes, Ch.X, time, 0f, time + 0.15f, dx, time + 0.15f + hold, dx, time + 0.3f + hold, 0f);
        return dy == 0f ? c : c.Keys(Eyes, Ch.Y, time, 0f, time + 0.15f, dy, time + 0.15f + hold, dy, time + 0.3f + hold, 0f);
    }

    /// <summary>The mouth shows <paramref name="mouth"/> for <paramref name="seconds"/>, then <paramref name="after"/>.</summary>
    public static Clip Say(this Clip c, float time, float seconds, string mouth = MouthOpen, string after = MouthNeutral) =>
        c.Show(MouthSlot, time, mouth).Show(MouthSlot, time + seconds, after);

    /// <summary>The face for a whole clip: these eyes and this mouth from the start.</summary>
    public static Clip Face(this Clip c, string eyes, string mouth) => c.Show(EyesSlot, 0f, eyes).Show(MouthSlot, 0f, mouth);

    /// <summary>Holds every channel of a pose at a time (a pose is a set of channel values).</summary>
    public static Clip Pose(this Clip c, Pose pose, float time)
    {
        foreach (((string bone, Ch ch), float value) in pose.Values) c.Keys(bone, ch, time, value);
        return c;
    }

    /// <summary>The channels of a pose back at rest at a time.</summary>
    public static Clip Rest(this Clip c, Pose pose, float time)
    {
        foreach (((string bone, Ch ch), _) in pose.Values) c.Keys(bone, ch, time, ch is Ch.SX or Ch.SY ? 1f : 0f);
        return c;
    }

    /// <summary>The right front paw comes up in front of the face (drawn over it) between two times, easing 0.25 s each way.</summary>
    public static Clip PawUp(this Clip c, float from, float to, float x, float y, float rotation)
    {
        const float ease = 0.25f;
        c.Keys(PawFrontR, Ch.X, from, 0f, from + ease, x, to - ease, x, to, 0f);
        c.Keys(PawFrontR, Ch.Y, from, 0f, from + ease, y, to - ease, y, to, 0f);
        c.Keys(PawFrontR, Ch.Rot, from, 0f, from + ease, rotation, to - ease, rotation, to, 0f);
        float over = from + ease * 0.4f, back = to - ease * 0.4f;
        c.Show(PawFrontRSlot, over, "").Show(PawFrontRSockSlot, over, "").Show(PawUpSlot, over, PawFrontR).Show(PawUpSockSlot, over, "paw_front_r_sock");
        return c.Show(PawFrontRSlot, back, PawFrontR).Show(PawFrontRSockSlot, back, "paw_front_r_sock").Show(PawUpSlot, back, "").Show(PawUpSockSlot, back, "");
    }

    /// <summary>A small hop of the whole cat: squash, rise, land, settle.</summary>
    public static Clip Hop(this Clip c, float time, float height, float seconds)
    {
        c.Keys(Root, Ch.Y, time, 0f, time + seconds * 0.2f, 0f, time + seconds * 0.5f, height, time + seconds * 0.8f, 0f);
        return c.Keys(Body, Ch.SY, time, 1f, time + seconds * 0.2f, 0.92f, time + seconds * 0.5f, 1.05f, time + seconds * 0.8f, 0.93f, time + seconds, 1f);
    }

    /// <summary>An item moves around a circle through eight points a turn, for stirring.</summary>
    public static Clip Circle(this Clip c, string bone, float cx, float cy, float radius, float period)
    {
        int steps = (int)MathF.Round(c.Duration / period * 8f);
        var xs = new List<float>();
        var ys = new List<float>();
        for (int i = 0; i <= steps; i++)
        {
            float t = i * period / 8f, a = i * MathF.PI / 4f;
            xs.Add(t); xs.Add(cx + radius * MathF.Cos(a));
            ys.Add(t); ys.Add(cy + radius * MathF.Sin(a) * 0.6f);
        }
        return c.Keys(bone, Ch.X, xs.ToArray()).Keys(bone, Ch.Y, ys.ToArray());
    }
}

/// <summary>A set of channel values that together make a posture.</summary>
public sealed class Pose
{
    public Dictionary<(string bone, Ch ch), float> Values { get; } = new();

    public Pose With(string bone, Ch ch, float value)
    {
        Values[(bone, ch)] = value;
        return this;
    }

    /// <summary>Lying down: the body low and wide, the head kept round, paws out in front, the tail curled.</summary>
    public static readonly Pose Lie = new Pose()
        .With(Body, Ch.SY, 0.78f).With(Body, Ch.SX, 1.08f)
        .With(Head, Ch.SY, 1.28f).With(Head, Ch.SX, 0.93f).With(Head, Ch.Y, 6f)
        .With(PawFrontL, Ch.X, -30f).With(PawFrontR, Ch.X, 30f).With(PawFrontL, Ch.Y, -10f).With(PawFrontR, Ch.Y, -10f)
        .With(PawFrontL, Ch.SY, 1.28f).With(PawFrontR, Ch.SY, 1.28f).With(PawFrontL, Ch.SX, 0.93f).With(PawFrontR, Ch.SX, 0.93f)
        .With(PawBackL, Ch.X, -22f).With(PawBackR, Ch.X, 22f).With(PawBackL, Ch.SY, 1.28f).With(PawBackR, Ch.SY, 1.28f)
        .With(Tail, Ch.Rot, 30f).With(EarL, Ch.Rot, 5f).With(EarR, Ch.Rot, -5f);

    /// <summary>Ready to move: a little lower, the tail up.</summary>
    public static readonly Pose Crouch = new Pose()
        .With(Body, Ch.SY, 0.95f).With(Head, Ch.SY, 1.05f).With(Tail, Ch.Rot, -12f);

    /// <summary>Stretched up tall, the front paws high.</summary>
    public static readonly Pose Stretch = new Pose()
        .With(Body, Ch.SY, 1.1f).With(Body, Ch.SX, 0.95f).With(Head, Ch.SY, 0.91f).With(Head, Ch.SX, 1.05f)
        .With(PawFrontL, Ch.Y, 150f).With(PawFrontR, Ch.Y, 150f).With(PawFrontL, Ch.X, -12f).With(PawFrontR, Ch.X, 12f)
        .With(Tail, Ch.Rot, -20f);
}
