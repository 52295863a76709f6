/*
 * Filters a signal sample by sample from its last two inputs and outputs. The factories and
 * setters turn a frequency and q into five coefficients, which Process then applies. Setters
 * return the same instance and leave the sample history alone, so a sweep can retune between
 * samples without restarting the filter.
 */
namespace SoundSynth.Dsp;

/// <summary>
/// A two-pole filter (the usual audio-cookbook low-pass, high-pass and band-pass).
/// Its settings can be changed every sample for sweeps and moving formants.
/// </summary>
public sealed class Biquad
{
    readonly int rate;
    double b0, b1, b2, a1, a2;
    /// <summary>
    /// This history belongs to one signal; sharing an instance between signals would mix their
    /// pasts.
    /// </summary>
    double x1, x2, y1, y2;

    Biquad(int rate) { this.rate = rate; }

    public static Biquad LowPass(double frequency, double q = 0.707, int rate = Wave.DefaultRate) => new Biquad(rate).SetLowPass(frequency, q);
    public static Biquad HighPass(double frequency, double q = 0.707, int rate = Wave.DefaultRate) => new Biquad(rate).SetHighPass(frequency, q);
    public static Biquad BandPass(double frequency, double q = 1, int rate = Wave.DefaultRate) => new Biquad(rate).SetBandPass(frequency, q);

    public Biquad SetLowPass(double frequency, double q = 0.707)
    {
        var (cos, alpha) = Angle(frequency, q);
        return Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public Biquad SetHighPass(double frequency, double q = 0.707)
    {
        var (cos, alpha) = Angle(frequency, q);
        return Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with 0 dB at the centre.</summary>
    public Biquad SetBandPass(double frequency, double q = 1)
    {
        var (cos, alpha) = Angle(frequency, q);
        return Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double Process(double x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older slot must be filled first, or the previous sample would be lost.
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }

    public Wave Apply(Wave wave) => wave.Process(Process);

    (double cos, double alpha) Angle(double frequency, double q)
    {
        // Staying below half the rate keeps the sine, and so alpha, positive: at 48000 Hz the
        // ceiling is 21600.
        double f = Math.Clamp(frequency, 10, rate * 0.45);
        double w = 2 * Math.PI * f / rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * Math.Max(0.05, q)));
    }

    /// <summary>
    /// Dividing by na0 here spares Process a division per sample.
    /// </summary>
    Biquad Set(double nb0, double nb1, double nb2, double na0, double na1, double na2)
    {
        b0 = nb0 / na0; b1 = nb1 / na0; b2 = nb2 / na0;
        a1 = na1 / na0; a2 = na2 / na0;
        return this;
    }
}
