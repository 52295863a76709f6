namespace Engine;

/// <summary>
/// A tween of a 3D point that follows a shape worked out when it starts (a punch, a shake, a jump) rather than a
/// straight line: <see cref="PointAt"/> gives the point for an eased progress 0..1.
/// </summary>
internal abstract class PathTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private protected Vector3 start;

    private protected PathTween(Func<Vector3> getter, Action<Vector3> setter, float duration, Ease ease) : base(duration, ease)
    {
        this.getter = getter;
        this.setter = setter;
    }

    private protected sealed override void CaptureValues()
    {
        start = getter();
        Prepare();
    }

    private protected sealed override void Render(double from, double to, bool silent) => setter(PointAt(ProgressAt(to, out _)));

    /// <summary>Works out the shape once <see cref="start"/> is known.</summary>
    private protected virtual void Prepare() { }

    private protected abstract Vector3 PointAt(float progress);
}

/// <summary>Swings out by a punch and back, a little less each time, ending where it began.</summary>
internal sealed class PunchTween : PathTween
{
    private readonly Vector3 punch;
    private readonly int swings;
    private readonly float elasticity;

    public PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(getter, setter, duration, Ease.Linear)
    {
        this.punch = punch;
        swings = Math.Max(1, vibrato);
        this.elasticity = Mathf.Clamp01(elasticity);
    }

    private protected override Vector3 PointAt(float progress)
    {
        float wave = MathF.Sin(progress * MathF.PI * swings);
        if (wave < 0) wave *= elasticity;
        return start + punch * (wave * (1 - Mathf.Clamp01(progress)));
    }
}

/// <summary>
/// Jitters around the start through random points drawn from the world's random source when it starts (so a
/// seeded world shakes the same way each run), ending where it began.
/// </summary>
internal sealed class ShakeTween : PathTween
{
    private readonly Vector3 strength;
    private readonly int vibrato;
    private readonly float randomness;
    private readonly bool fadeOut;
    private Vector3[] points;

    public ShakeTween(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(getter, setter, duration, Ease.Linear)
    {
        this.strength = strength;
        this.vibrato = Math.Max(1, vibrato);
        this.randomness = Mathf.Clamp(randomness, 0, 180);
        this.fadeOut = fadeOut;
    }

    private protected override void Prepare()
    {
        int segments = Math.Max(2, (int)MathF.Round(vibrato * duration));
        points = new Vector3[segments + 1];
        RandomSource random = World.Current.Random;
        float angle = random.Range(0f, 360f);
        for (int k = 1; k < segments; k++)
        {
            float size = fadeOut ? (segments - k) / (float)segments : 1;
            float rad = angle * Mathf.Deg2Rad;
            points[k] = new Vector3(MathF.Cos(rad) * strength.x * size, MathF.Sin(rad) * strength.y * size, 0);
            angle += 180 + random.Range(-randomness, randomness);
        }
    }

    private protected override Vector3 PointAt(float progress)
    {
        int segments = points.Length - 1;
        float s = Mathf.Clamp01(progress) * segments;
        int i = Math.Min((int)s, segments - 1);
        return start + Vector3.LerpUnclamped(points[i], points[i + 1], s - i);
    }
}

/// <summary>Moves in a straight line to the end while hopping up and down in arcs of the given height.</summary>
internal sealed class JumpTween : PathTween
{
    private readonly Vector3 givenEnd;
    private readonly float height;
    private readonly int hops;
    private Vector3 end;

    public JumpTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float height, int hops, float duration)
        : base(getter, setter, duration, TweenSystem.Current.DefaultEase)
    {
        givenEnd = end;
        this.height = height;
        this.hops = Math.Max(1, hops);
    }

    private protected override void Prepare() => end = relative ? start + givenEnd : givenEnd;

    private protected override Vector3 PointAt(float progress)
    {
        Vector3 p = Vector3.LerpUnclamped(start, end, progress);
        float hop = Mathf.Clamp01(progress) * hops;
        float f = hop - MathF.Floor(hop);
        p.y += height * 4 * f * (1 - f);
        return p;
    }
}
