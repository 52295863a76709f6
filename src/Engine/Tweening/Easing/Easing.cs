/*
 * Maps clamped time to progress through one switch, using closed-form formulas and small private
 * helpers. Out curves are mostly their In curve turned about the centre, 1 - f(1 - t), while
 * in-out curves squeeze two half-size pieces together at t = 0.5. It holds no state, so calls can
 * come in any order.
 */
namespace Engine;

/// <summary>The easing curves of <see cref="Ease"/> as functions of normalized time.</summary>
public static class Easing
{
    /// <summary>How far the Back curves swing past their ends.</summary>
    public const float BackOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2;
    private const float ElasticPeriod = 2 * MathF.PI / 3;
    private const float ElasticInOutPeriod = 2 * MathF.PI / 4.5f;

    /// <summary>Progress along <paramref name="ease"/> at normalized time <paramref name="t"/> (clamped to 0..1).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Beyond 1, the Circ square roots would get a negative number and give NaN.
        t = Mathf.Clamp01(t);
        // Expo arms pin their ends because 2^-10 is about 0.001, not 0. An undefined ease value
        // falls through to linear.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
            Ease.InQuad => PowerIn(t, 2),
            Ease.OutQuad => PowerOut(t, 2),
            Ease.InOutQuad => PowerInOut(t, 2),
            Ease.InCubic => PowerIn(t, 3),
            Ease.OutCubic => PowerOut(t, 3),
            Ease.InOutCubic => PowerInOut(t, 3),
            Ease.InQuart => PowerIn(t, 4),
            Ease.OutQuart => PowerOut(t, 4),
            Ease.InOutQuart => PowerInOut(t, 4),
            Ease.InQuint => PowerIn(t, 5),
            Ease.OutQuint => PowerOut(t, 5),
            Ease.InOutQuint => PowerInOut(t, 5),
            Ease.InExpo => t <= 0 ? 0 : MathF.Pow(2, 10 * t - 10),
            Ease.OutExpo => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
            Ease.InOutExpo => t <= 0 ? 0 : t >= 1 ? 1 : t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2,
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.OutCirc => MathF.Sqrt(1 - (t - 1) * (t - 1)),
            Ease.InOutCirc => t < 0.5f ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2 : (MathF.Sqrt(1 - (2 - 2 * t) * (2 - 2 * t)) + 1) / 2,
            Ease.InBack => BackIn(t, BackOvershoot),
            Ease.OutBack => 1 - BackIn(1 - t, BackOvershoot),
            Ease.InOutBack => t < 0.5f ? BackIn(2 * t, BackOvershoot * 1.525f) / 2 : 1 - BackIn(2 - 2 * t, BackOvershoot * 1.525f) / 2,
            Ease.InElastic => ElasticIn(t),
            Ease.OutElastic => 1 - ElasticIn(1 - t),
            Ease.InOutElastic => ElasticInOut(t),
            Ease.InBounce => 1 - BounceOut(1 - t),
            Ease.OutBounce => BounceOut(t),
            Ease.InOutBounce => t < 0.5f ? (1 - BounceOut(1 - 2 * t)) / 2 : (1 + BounceOut(2 * t - 1)) / 2,
            _ => t,
        };
    }

    private static float PowerIn(float t, int power) => MathF.Pow(t, power);

    private static float PowerOut(float t, int power) => 1 - MathF.Pow(1 - t, power);

    /// <summary>
    /// The halves meet at 0.5: with power 2, t = 0.25 gives 0.125 and t = 0.75 gives 0.875.
    /// </summary>
    private static float PowerInOut(float t, int power) =>
        t < 0.5f ? MathF.Pow(2 * t, power) / 2 : 1 - MathF.Pow(2 - 2 * t, power) / 2;

    /// <summary>
    /// Negative until t passes overshoot / (overshoot + 1), about 0.63 for BackOvershoot, dipping
    /// to about -0.1, yet exactly 1 at t = 1.
    /// </summary>
    private static float BackIn(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    private static float ElasticIn(float t)
    {
        // Without this the wave would start near -0.0005 instead of 0.
        if (t <= 0 || t >= 1) return t <= 0 ? 0 : 1;
        return -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * ElasticPeriod);
    }

    private static float ElasticInOut(float t)
    {
        if (t <= 0 || t >= 1) return t <= 0 ? 0 : 1;
        float wave = MathF.Sin((20 * t - 11.125f) * ElasticInOutPeriod);
        // At t = 0.5 the wave is -1, so both branches give 0.5 and join without a jump.
        return t < 0.5f ? -MathF.Pow(2, 20 * t - 10) * wave / 2 : MathF.Pow(2, -20 * t + 10) * wave / 2 + 1;
    }

    private static float BounceOut(float t)
    {
        // Since k equals d * d, the first parabola reaches 1 at t = 1 / d.
        const float k = 7.5625f, d = 2.75f;
        if (t < 1 / d) return k * t * t;
        // Shifting t centres each later parabola on its low point, and the added constant makes it
        // touch 1 at both edges: t = 0.5 becomes about -0.045, giving 0.7656.
        if (t < 2 / d) { t -= 1.5f / d; return k * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return k * t * t + 0.9375f; }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }
}
