namespace Engine;

/// <summary>A value picked uniformly between two bounds for each particle.</summary>
public struct RangeValue
{
    /// <summary>Lower and upper bound; equal bounds give a fixed value.</summary>
    public float min, max;
    /// <summary>A fixed value.</summary>
    public RangeValue(float value) { min = max = value; }
    /// <summary>A range from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public RangeValue(float min, float max) { this.min = min; this.max = max; }
    /// <summary>Picks a value from the range with <paramref name="r"/>; a fixed value draws no random number.</summary>
    public readonly float Pick(RandomSource r) => min == max ? min : r.Range(min, max);
    /// <summary>A fixed value.</summary>
    public static implicit operator RangeValue(float v) => new(v);
}

/// <summary>Where particles are born.</summary>
public enum EmitShape { Point = 0, Circle = 1, Cone = 2, Box = 3 }

/// <summary>The look and motion of a particle effect.</summary>
public sealed class ParticleSettings
{
    /// <summary>Seconds one cycle of emission lasts.</summary>
    public float duration = 1f;
    /// <summary>Start a new cycle when one ends instead of stopping.</summary>
    public bool loop;
    /// <summary>Start playing when the renderer is first enabled.</summary>
    public bool playOnAwake = true;
    /// <summary>Seconds each particle lives.</summary>
    public RangeValue startLifetime = new(0.6f, 1f);
    /// <summary>Speed in world units a second.</summary>
    public RangeValue startSpeed = new(1f, 2f);
    /// <summary>Size in world units.</summary>
    public RangeValue startSize = new(0.1f, 0.2f);
    /// <summary>Start rotation in degrees.</summary>
    public RangeValue startRotation = new(0, 360);
    /// <summary>Spin in degrees a second.</summary>
    public RangeValue angularVelocity = new(-90, 90);
    /// <summary>Tint at birth.</summary>
    public Color startColor = Color.white;
    /// <summary>Colour at the end of life; the tint blends from <see cref="startColor"/> to this.</summary>
    public Color endColor = new(1, 1, 1, 0);
    /// <summary>Size factor at the end of life (1 keeps the start size).</summary>
    public float endSizeFactor = 0.3f;
    /// <summary>World units a second squared, downward when positive.</summary>
    public float gravity;
    /// <summary>Velocity kept per second (1 = none lost).</summary>
    public float drag = 1f;
    /// <summary>Most particles alive at once; more are not emitted.</summary>
    public int maxParticles = 200;
    /// <summary>Particles a second while emitting.</summary>
    public float rateOverTime = 20f;
    /// <summary>Particles emitted at once when playing starts.</summary>
    public int burstCount;
    /// <summary>Where particles are born, around the emitter.</summary>
    public EmitShape shape = EmitShape.Circle;
    /// <summary>Radius of a circle or cone base, half-size of a box.</summary>
    public float radius = 0.1f;
    /// <summary>Cone spread in degrees around the emitter's up direction.</summary>
    public float coneAngle = 30f;
    /// <summary>Particles stay where they were born when the emitter moves (world space).</summary>
    public bool worldSpace = true;
    /// <summary>Run on real time, so the effect plays while the game is paused.</summary>
    public bool useUnscaledTime;
}
