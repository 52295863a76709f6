namespace SoundSynth.Dsp;

public enum Shape { Sine, Triangle, Saw, Square }

/// <summary>
/// A phase-accumulating oscillator whose frequency may change every sample (sweeps, vibrato).
/// Saw and square are band-limited with PolyBLEP, and the triangle is the integral of that square, so high
/// notes and fast sweeps do not alias into harsh whistles.
/// </summary>
public struct Oscillator
{
    public readonly Shape Shape;
    double phase;
    double integral;

    public Oscillator(Shape shape, double phase = 0)
    {
        Shape = shape;
        this.phase = phase - Math.Floor(phase);
        integral = 1 - 4 * Math.Abs(this.phase - 0.5); // where the triangle stands at this phase
    }

    /// <summary>The next sample in [-1, 1] at <paramref name="frequency"/> Hz.</summary>
    public double Next(double frequency, int rate)
    {
        double dt = Math.Min(0.5, Math.Abs(frequency) / rate);
        double value = Shape switch
        {
            Shape.Sine => Math.Sin(2 * Math.PI * phase),
            Shape.Triangle => Triangle(dt),
            Shape.Saw => 2 * phase - 1 - PolyBlep(phase, dt),
            _ => Square(dt),
        };
        phase += dt;
        if (phase >= 1) phase -= Math.Floor(phase);
        return value;
    }

    /// <summary>Renders a tone whose frequency follows <paramref name="frequency"/> of time in seconds.</summary>
    public static Wave Tone(Shape shape, Func<double, double> frequency, double seconds, int rate = Wave.DefaultRate, double phase = 0)
    {
        var osc = new Oscillator(shape, phase);
        return Wave.Generate(seconds, t => osc.Next(frequency(t), rate), rate);
    }

    public static Wave Tone(Shape shape, double frequency, double seconds, int rate = Wave.DefaultRate, double phase = 0) =>
        Tone(shape, _ => frequency, seconds, rate, phase);

    double Square(double dt) => (phase < 0.5 ? 1 : -1) + PolyBlep(phase, dt) - PolyBlep((phase + 0.5) % 1, dt);

    // Integrates the band-limited square; the slight leak keeps rounding errors from drifting the level.
    double Triangle(double dt)
    {
        integral = 0.99995 * integral + 4 * dt * Square(dt);
        return integral;
    }

    // Smooths the jump of a discontinuity over the samples either side of it.
    static double PolyBlep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
