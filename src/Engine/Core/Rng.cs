namespace Engine;

/// <summary>A seedable random source (xorshift128+), so tests and bots can replay a run.</summary>
public sealed class RandomSource
{
    private ulong s0, s1;

    /// <summary>Makes a source seeded with <paramref name="seed"/>.</summary>
    public RandomSource(int seed) { InitState(seed); }

    /// <summary>Resets the source so it replays the sequence of <paramref name="seed"/>.</summary>
    public void InitState(int seed)
    {
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        s0 = SplitMix(ref z); s1 = SplitMix(ref z);
        if (s0 == 0 && s1 == 0) s1 = 1;
    }

    private static ulong SplitMix(ref ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        ulong r = z;
        r = (r ^ (r >> 30)) * 0xBF58476D1CE4E5B9UL;
        r = (r ^ (r >> 27)) * 0x94D049BB133111EBUL;
        return r ^ (r >> 31);
    }

    /// <summary>The next raw 64 random bits.</summary>
    public ulong NextULong()
    {
        ulong x = s0, y = s1;
        s0 = y;
        x ^= x << 23;
        s1 = x ^ y ^ (x >> 17) ^ (y >> 26);
        return s1 + y;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform int in [min, maxExclusive); answers min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        return min + (int)(NextDouble() * ((long)maxExclusive - min));
    }

    /// <summary>Uniform float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)NextDouble() * (max - min);

    /// <summary>Uniform float in [0, 1).</summary>
    public float value => (float)NextDouble();
}

/// <summary>Static face of the current world's random source.</summary>
public static class Rng
{
    private static RandomSource S => World.Current.Random;
    /// <summary>Reseeds the current world's source.</summary>
    public static void InitState(int seed) => S.InitState(seed);
    /// <summary>Uniform int in [min, maxExclusive).</summary>
    public static int Range(int min, int maxExclusive) => S.Range(min, maxExclusive);
    /// <summary>Uniform float in [min, max].</summary>
    public static float Range(float min, float max) => S.Range(min, max);
    /// <summary>Uniform float in [0, 1).</summary>
    public static float value => S.value;
    /// <summary>Uniform point inside the unit circle.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            float a = S.Range(0f, MathF.PI * 2), r = MathF.Sqrt(S.value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }
}
