namespace Engine;

/// <summary>Float maths helpers.</summary>
public static class Mathf
{
    /// <summary>The circle constant π.</summary>
    public const float PI = MathF.PI;
    /// <summary>Multiply degrees by this for radians.</summary>
    public const float Deg2Rad = MathF.PI / 180f;
    /// <summary>Multiply radians by this for degrees.</summary>
    public const float Rad2Deg = 180f / MathF.PI;
    /// <summary>The smallest positive float.</summary>
    public const float Epsilon = 1.401298E-45f;

    /// <paramref name="v"/> held within [min, max].
    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
    /// <paramref name="v"/> held within [min, max].
    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;
    /// <paramref name="v"/> held within [0, 1].
    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;
    /// <summary>From <paramref name="a"/> to <paramref name="b"/> by <paramref name="t"/>, clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    /// <summary>From <paramref name="a"/> to <paramref name="b"/> by <paramref name="t"/>, which may leave 0..1.</summary>
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>Where <paramref name="v"/> lies between a and b, clamped to 0..1; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0 : Clamp01((v - a) / (b - a));
    /// <summary>Steps from <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxDelta"/>, without overshooting.</summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
    /// <summary>Wraps <paramref name="t"/> into [0, length].</summary>
    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0, length);
    /// <summary>Bounces <paramref name="t"/> back and forth between 0 and <paramref name="length"/>.</summary>
    public static float PingPong(float t, float length) { t = Repeat(t, length * 2); return length - MathF.Abs(t - length); }
    /// <summary>True when the two are equal within a small relative tolerance (at least 1e-6).</summary>
    public static bool Approximately(float a, float b) => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-6f);
    /// <summary>Nearest int; halves round to even.</summary>
    public static int RoundToInt(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);
    /// <summary>Largest int not above <paramref name="v"/>.</summary>
    public static int FloorToInt(float v) => (int)MathF.Floor(v);
    /// <summary>Smallest int not below <paramref name="v"/>.</summary>
    public static int CeilToInt(float v) => (int)MathF.Ceiling(v);
    /// <summary>Absolute value.</summary>
    public static float Abs(float v) => MathF.Abs(v);
    /// <summary>Absolute value.</summary>
    public static int Abs(int v) => Math.Abs(v);
    /// <summary>The smaller of the two.</summary>
    public static float Min(float a, float b) => a < b ? a : b;
    /// <summary>The larger of the two.</summary>
    public static float Max(float a, float b) => a > b ? a : b;
    /// <summary>The smaller of the two.</summary>
    public static int Min(int a, int b) => a < b ? a : b;
    /// <summary>The larger of the two.</summary>
    public static int Max(int a, int b) => a > b ? a : b;
    /// <summary>1 for zero or positive, -1 for negative.</summary>
    public static float Sign(float v) => v >= 0 ? 1 : -1;
    /// <summary>Sine of an angle in radians.</summary>
    public static float Sin(float v) => MathF.Sin(v);
    /// <summary>Cosine of an angle in radians.</summary>
    public static float Cos(float v) => MathF.Cos(v);
    /// <summary>Square root.</summary>
    public static float Sqrt(float v) => MathF.Sqrt(v);
    /// <paramref name="a"/> to the power <paramref name="b"/>.
    public static float Pow(float a, float b) => MathF.Pow(a, b);
    /// <summary>Smallest signed difference between two angles in degrees.</summary>
    public static float DeltaAngle(float current, float target)
    {
        float d = Repeat(target - current, 360f);
        return d > 180f ? d - 360f : d;
    }
}
